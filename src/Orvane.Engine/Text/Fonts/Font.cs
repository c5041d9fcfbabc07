using SkiaSharp;

namespace Orvane.Engine.Text;

/// <summary>One weight of a typeface. Its measures are fractions of the font size.</summary>
public sealed class Font
{
    internal const float LineHeight = 1.18f;

    /// <summary>From the top of a line to its baseline, which puts capitals in the middle of the line.</summary>
    internal const float Ascent = 0.945f;

    const float MeasuringSize = 256;

    readonly Lazy<SKFont> _face;
    readonly Dictionary<int, Glyph> _glyphs = [];

    Font(string weight)
    {
        _face = new Lazy<SKFont>(() => Load($"Roboto-{weight}.ttf"));
        StaticState.OnReset(Fallbacks.Clear);
    }

    public static Font Regular { get; } = new("Regular");
    public static Font Bold { get; } = new("Bold");
    public static Font Black { get; } = new("Black");

    /// <summary>Asked in order for the characters that this font lacks.</summary>
    public List<Font> Fallbacks { get; } = [];

    internal Glyph GlyphFor(int codePoint)
    {
        var own = Lookup(codePoint);
        if (own.Id != 0)
            return own;
        foreach (var fallback in Fallbacks)
            if (fallback.Lookup(codePoint) is { Id: not 0 } found)
                return found;
        return own;
    }

    /// <summary>How far a line of plain text reaches at a font size.</summary>
    internal float Advance(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += GlyphFor(rune.Value).Advance;
        return width * size;
    }

    /// <summary>The glyph's shape at a font size, y down from the baseline.</summary>
    internal SKPath Trace(ushort glyph, float size)
    {
        var path = _face.Value.GetGlyphPath(glyph) ?? new SKPath();
        path.Transform(SKMatrix.CreateScale(size / MeasuringSize, size / MeasuringSize));
        return path;
    }

    static SKFont Load(string file)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream(file);
        using var data = SKData.Create(stream);
        return new SKFont(SKTypeface.FromData(data), MeasuringSize)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
    }

    Glyph Lookup(int codePoint)
    {
        if (_glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;
        var id = _face.Value.GetGlyph(codePoint);
        return _glyphs[codePoint] = new Glyph(this, id, _face.Value.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}
