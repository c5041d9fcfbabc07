/*
 * Turns a string into one Letter per code point, each with its glyph, size and color, and adds
 * them to the caller's list without clearing it. Parse walks the text from the front and keeps a
 * stack of styles: Restyled derives the style for an opening tag, and a closing tag drops back
 * one. Plain gives the whole text one style.
 */
using System.Globalization;
using System.Text;

namespace Orvane.Engine.Text;

/// <summary>
/// Reads a text with the tags size (in units, in percent or relative), color (#RRGGBB) and b, which may nest.
/// Anything else in angle brackets is shown as it stands.
/// </summary>
static class RichText
{
    /// <summary>
    /// Counts the base style at index 0, so seven tags can be open at once; a further opening tag
    /// is shown as text.
    /// </summary>
    const int DeepestNesting = 8;

    public static void Parse(ReadOnlySpan<char> text, Font font, float size, List<Letter> letters)
    {
        Span<Style> styles = stackalloc Style[DeepestNesting];
        styles[0] = new Style(size, null, false);
        var depth = 0;
        while (!text.IsEmpty)
        {
            var tag = text[0] == '<' && text.IndexOf('>') is > 0 and var end ? text[1..end] : [];
            var length = tag.Length + 2;
            // The name is not matched against the open tag: any closing tag pops the latest style,
            // and the base style stays.
            if (tag is "/size" or "/color" or "/b")
                depth = Math.Max(0, depth - 1);
            else if (depth + 1 < DeepestNesting && Restyled(styles[depth], tag, size) is { } style)
                styles[++depth] = style;
            else
            {
                // Overwrites the tag's length with the one or two chars consumed, so an unknown
                // tag is shown character by character.
                Rune.DecodeFromUtf16(text, out var rune, out length);
                var face = styles[depth].IsBold ? Font.Black : font;
                if (rune.Value != '\r')
                    letters.Add(
                        new Letter(rune.Value, face.GlyphFor(rune.Value), styles[depth].Size, styles[depth].Color)
                    );
            }
            text = text[length..];
        }
    }

    /// <summary>Reads a text with no tags, as one that the player typed.</summary>
    public static void Plain(ReadOnlySpan<char> text, Font font, float size, List<Letter> letters)
    {
        foreach (var rune in text.EnumerateRunes())
            letters.Add(new Letter(rune.Value, font.GlyphFor(rune.Value), size, null));
    }

    static Style? Restyled(Style style, ReadOnlySpan<char> tag, float baseSize)
    {
        if (tag is "b")
            return style with { IsBold = true };
        if (tag.StartsWith("color=#") && int.TryParse(tag[7..], NumberStyles.HexNumber, null, out var rgb))
            return style with { Color = Color.Hex(rgb) };
        if (
            !tag.StartsWith("size=")
            || !float.TryParse(tag[5..].TrimEnd('%'), CultureInfo.InvariantCulture, out var amount)
        )
            return null;
        // Both forms count from the base size, not the enclosing tag's: with base 40, "50%" gives
        // 20 and "+5" gives 45.
        var size =
            tag[^1] == '%' ? baseSize * amount / 100
            : tag[5] is '+' or '-' ? baseSize + amount
            : amount;
        return float.IsFinite(size) ? style with { Size = Math.Max(1, size) } : null;
    }

    readonly record struct Style(float Size, Color? Color, bool IsBold);
}
