using Orvane.Engine.Text;

namespace Orvane.Engine.Tests.Text;

public class TextBlockTests
{
    /// <summary>The words of each line, after the text has been broken at the width of its first line's words.</summary>
    static string[] Lines(string text, string firstLine)
    {
        var block = new TextBlock();
        block.Read(firstLine, Font.Regular, 40, isPlain: true);
        var width = block.Break(float.PositiveInfinity).X;
        block.Read(text, Font.Regular, 40, isPlain: true);
        block.Arrange(new Rect(0, 0, width, 1000), Vector2.Zero, wraps: true);
        return
        [
            .. block
                .Letters.ToArray()
                .Select((letter, index) => (letter, character: text[index]))
                .GroupBy(each => each.letter.Position.Y)
                .Select(line => new string([.. line.Select(each => each.character)]).Trim()),
        ];
    }

    [Theory]
    // A short text's last word is joined by another, in as many lines.
    [InlineData("Vorgath is feeling generous. It will not last.", "Vorgath is feeling generous. It will not", 2)]
    // Its lines are as many as before, not more: a text that only fits on two lines keeps two.
    [InlineData("Wait for me.", "Wait for", 2)]
    public void A_short_text_leaves_no_word_alone_on_its_last_line(string text, string firstLine, int lines)
    {
        var broken = Lines(text, firstLine);
        Assert.Equal(lines, broken.Length);
        Assert.Contains(' ', broken[^1]);
    }

    [Fact]
    public void A_text_of_many_lines_keeps_them_full()
    {
        const string text = "one two three four five six seven eight nine ten eleven twelve thirteen fourteen fifteen";
        var broken = Lines(text, "one two three");
        Assert.Equal("one two three", broken[0]);
    }
}
