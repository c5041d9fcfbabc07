using System.Text;
using Orvane.Engine.UI;

namespace Orvane.Engine.Tests.UI;

/// <summary>Texts are written with the caret as | and, where there is a selection, its other end as ^.</summary>
public class EditableTextTests
{
    [Theory]
    [InlineData("ab|c", "x", "abx|c")]
    [InlineData("a^bc|", "x", "ax|")]
    [InlineData("ab|", "Backspace", "a|")]
    [InlineData("|ab", "Backspace", "|ab")]
    [InlineData("a^bc|", "Backspace", "a|")]
    [InlineData("a|bc^", "Delete", "a|")]
    [InlineData("ab|c", "Delete", "ab|")]
    [InlineData("ab|", "Delete", "ab|")]
    [InlineData("a😀|", "Backspace", "a|")]
    [InlineData("a|😀b", "Right", "a😀|b")]
    [InlineData("foo bar|", "Ctrl+Backspace", "foo |")]
    [InlineData("foo |bar baz", "Ctrl+Delete", "foo | baz")]
    [InlineData("foo, bar|", "Ctrl+Left", "foo, |bar")]
    [InlineData("foo, |bar", "Ctrl+Left", "|foo, bar")]
    [InlineData("|foo, bar", "Ctrl+Right", "foo|, bar")]
    [InlineData("foo|, bar", "Ctrl+Right", "foo, bar|")]
    [InlineData("ab|c", "Shift+Left", "a|b^c")]
    [InlineData("a|b^c", "Shift+Right", "ab|c")]
    [InlineData("a|bc^", "Left", "a|bc")]
    [InlineData("a|bc^", "Right", "abc|")]
    [InlineData("a|bc", "Ctrl+Shift+Right", "a^bc|")]
    [InlineData("ab|c", "Home", "|abc")]
    [InlineData("a|bc", "Shift+End", "a^bc|")]
    [InlineData("ab|c", "Shift+Home", "|ab^c")]
    [InlineData("a|bc", "Ctrl+A", "^abc|")]
    public void Keys_edit_and_move_as_on_any_desktop(string before, string stroke, string after)
    {
        var text = Parse(before);
        text.Apply(Stroke(stroke));
        Assert.Equal(after, Show(text));
    }

    [Theory]
    [InlineData(TextContent.Standard, 3, "ab|", "c", "abc|")]
    [InlineData(TextContent.Standard, 3, "abc|", "d", "abc|")]
    [InlineData(TextContent.Standard, 3, "a^bc|", "d", "ad|")]
    [InlineData(TextContent.EmailAddress, 0, "a|", " ", "a|")]
    [InlineData(TextContent.Password, 0, "pass wo|rd", "Ctrl+Left", "|pass word")]
    [InlineData(TextContent.Password, 0, "pass |word", "Ctrl+Backspace", "|word")]
    public void What_a_field_holds_limits_what_may_be_typed(
        TextContent content,
        int maxLength,
        string before,
        string stroke,
        string after
    )
    {
        var text = Parse(before, content, maxLength);
        text.Apply(Stroke(stroke));
        Assert.Equal(after, Show(text));
    }

    [Fact]
    public void Pasting_keeps_one_line_and_the_limit_and_a_masked_text_is_never_copied()
    {
        World.Reset();
        var text = Parse("a^bc|", maxLength: 6);
        Assert.True(text.Apply(Stroke("Ctrl+X")));
        Assert.Equal(("a|", "bc"), (Show(text), Clipboard.Paste()));

        Clipboard.Copy("x\r\ny\tz\u0007 and far too much");
        text.Apply(Stroke("Ctrl+V"));
        Assert.Equal("ax y z|", Show(text));

        var password = Parse("^secret|", TextContent.Password);
        Clipboard.Copy("before");
        password.Apply(Stroke("Ctrl+C"));
        password.Apply(Stroke("Ctrl+X"));
        Assert.Equal(("^secret|", "before"), (Show(password), Clipboard.Paste()));
    }

    [Theory]
    [InlineData("name@host.example", 1, "^name|@host.example")]
    [InlineData("name@host.example", 4, "name^@|host.example")]
    [InlineData("two  blanks", 4, "two^  |blanks")]
    [InlineData("word", 4, "^word|")]
    public void A_double_press_selects_the_run_it_lands_in(string start, int index, string after)
    {
        var text = new EditableText { Text = start };
        text.SelectWordAt(index);
        Assert.Equal(after, Show(text));
    }

    static EditableText Parse(string marked, TextContent content = TextContent.Standard, int maxLength = 0)
    {
        var plain = marked.Replace("|", "").Replace("^", "");
        var text = new EditableText
        {
            MaxLength = maxLength,
            IsMasked = content == TextContent.Password,
            AllowsBlanks = content != TextContent.EmailAddress,
            Text = plain,
        };
        var caret = marked.Replace("^", "").IndexOf('|');
        var anchor = marked.Replace("|", "").IndexOf('^');
        text.MoveTo(anchor < 0 ? caret : anchor);
        text.MoveTo(caret, extend: true);
        return text;
    }

    static string Show(EditableText text)
    {
        var shown = text.Text.Insert(text.Caret, "|");
        return text.HasSelection ? shown.Insert(text.Anchor + (text.Anchor > text.Caret ? 1 : 0), "^") : shown;
    }

    static Keystroke Stroke(string written)
    {
        if (written.Length == 1)
            return Keystroke.Typed(new Rune(written[0]));
        var parts = written.Split('+');
        var modifiers =
            (parts.Contains("Shift") ? KeyModifiers.Shift : KeyModifiers.None)
            | (parts.Contains("Ctrl") ? KeyModifiers.Word : KeyModifiers.None);
        var key = parts[^1] switch
        {
            "A" => TextKey.SelectAll,
            "C" => TextKey.Copy,
            "X" => TextKey.Cut,
            "V" => TextKey.Paste,
            var name => Enum.Parse<TextKey>(name),
        };
        return new Keystroke(key, modifiers);
    }
}
