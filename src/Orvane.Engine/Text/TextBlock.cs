using System.Runtime.InteropServices;

namespace Orvane.Engine.Text;

/// <summary>A text's letters, broken into lines. Sizes and places are those before any shrinking to fit.</summary>
sealed class TextBlock
{
    /// <summary>Keeps a text that is given exactly its own width from wrapping over a rounding error.</summary>
    const float Slack = 0.05f;

    readonly List<Letter> _letters = [];
    readonly List<Line> _lines = [];

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    /// <summary>Whether the last breaking had to split a word that was wider than a line.</summary>
    public bool SplitsWord { get; private set; }

    public void Read(ReadOnlySpan<char> text, Font font, float size, bool isPlain = false)
    {
        _letters.Clear();
        if (isPlain)
            RichText.Plain(text, font, size, _letters);
        else
            RichText.Parse(text, font, size, _letters);
    }

    /// <summary>
    /// Breaks the text into lines no wider than the limit, and returns the size that they take. A short text that would
    /// leave one word alone on its last line is broken narrower into as many lines, so that its lines even out.
    /// </summary>
    public Vector2 Break(float widthLimit)
    {
        var size = BreakGreedily(widthLimit);
        var lines = _lines.Count;
        if (lines is < 2 or > MostLinesEvened || !float.IsFinite(widthLimit) || SplitsWord || !EndsWithLoneWord())
            return size;
        var (narrowest, widest) = (widthLimit / lines, widthLimit);
        for (var step = 0; step < EvenSteps; step++)
        {
            var width = (narrowest + widest) / 2;
            BreakGreedily(width);
            if (_lines.Count == lines && !SplitsWord)
                widest = width;
            else
                narrowest = width;
        }
        return BreakGreedily(widest);
    }

    /// <summary>Longer texts keep their lines full: evening them out would leave too much of the width empty.</summary>
    const int MostLinesEvened = 4;

    /// <summary>Halvings of the width tried in evening a text's lines; a tenth of a unit is close enough.</summary>
    const int EvenSteps = 12;

    Vector2 BreakGreedily(float widthLimit)
    {
        _lines.Clear();
        SplitsWord = false;
        var size = Vector2.Zero;
        for (var start = 0; start < _letters.Count; start = _lines[^1].End)
        {
            var line = Measure(start, EndOfLine(start, widthLimit + Slack));
            _lines.Add(line);
            size = new Vector2(Math.Max(size.X, line.Width), size.Y + line.FontSize * Font.LineHeight);
        }
        return size;
    }

    /// <summary>Whether the last line holds a single word, after a line broken where the text ran out of width.</summary>
    bool EndsWithLoneWord()
    {
        var (before, last) = (_lines[^2], _lines[^1]);
        if (before.End > 0 && _letters[before.End - 1].CodePoint == '\n')
            return false;
        var (inWord, words) = (false, 0);
        foreach (var letter in Letters[last.Start..last.End])
        {
            if (!letter.IsBlank && !inWord)
                words++;
            inWord = !letter.IsBlank;
        }
        return words == 1;
    }

    /// <summary>Breaks the text and places its letters in an area, y up.</summary>
    public void Arrange(Rect area, Vector2 alignment, bool wraps)
    {
        var height = Break(wraps ? area.Width : float.PositiveInfinity).Y;
        var top = area.Max.Y - (area.Height - height) * (1 - alignment.Y);
        foreach (var line in _lines)
        {
            var pen = new Vector2(area.X + (area.Width - line.Width) * alignment.X, top - line.FontSize * Font.Ascent);
            foreach (ref var letter in CollectionsMarshal.AsSpan(_letters)[line.Start..line.End])
            {
                letter.Position = pen;
                pen.X += letter.Advance;
            }
            top -= line.FontSize * Font.LineHeight;
        }
    }

    int EndOfLine(int start, float widthLimit)
    {
        var (width, wordStart) = (0f, start);
        for (var i = start; i < _letters.Count; i++)
        {
            var letter = _letters[i];
            width += letter.Advance;
            if (letter.CodePoint == '\n')
                return i + 1;
            if (letter.IsBlank)
                wordStart = i + 1;
            else if (width > widthLimit && i > start)
            {
                SplitsWord |= wordStart == start;
                return wordStart > start ? wordStart : i;
            }
        }
        return _letters.Count;
    }

    Line Measure(int start, int end)
    {
        var (pen, width, fontSize) = (0f, 0f, 0f);
        foreach (var letter in Letters[start..end])
        {
            pen += letter.Advance;
            width = letter.IsBlank ? width : pen;
            fontSize = Math.Max(fontSize, letter.Size);
        }
        return new Line(start, end, width, fontSize);
    }

    readonly record struct Line(int Start, int End, float Width, float FontSize);
}
