/*
 * Fits the label's text to its rectangle and paints it. Arrange finds the scale and places the
 * letters; Paint and ShownSize call it first, and it works anew only when the rectangle changes or
 * Redraw has cleared _arrangedIn. The block stays laid out at the full font size, and _shrink is
 * applied as letters are drawn.
 */
namespace Orvane.Engine.UI;

public sealed partial class Label
{
    const float ShrinkStep = 0.96f;
    const float Tolerance = 0.5f;
    const int LargestGlyph = 400;

    Rect? _arrangedIn;
    float _shrink = 1;

    /// <summary>The font size after shrinking to fit.</summary>
    public float ShownSize
    {
        get
        {
            Arrange(RectTransform.Rect);
            return Size * _shrink;
        }
    }

    /// <summary>Whether the text, shrunk as far as it may be, still leaves its rectangle or has a word split.</summary>
    public bool Overflows => !FitsIn(RectTransform.Size * Size / ShownSize);

    internal static int PixelsFor(float size, float resolution) =>
        Math.Clamp((int)MathF.Round(size * resolution), 1, LargestGlyph);

    internal override void Paint(Painter painter, Rect area)
    {
        Arrange(area);
        var ink = OutlineColor.WithAlpha(OutlineColor.A * Alpha);
        // Back to front: the shadow, then the outline, then the letters over both.
        if (Shadow > 0)
            PaintLetters(painter, Outline, Shadow, ink);
        if (Outline > 0)
            PaintLetters(painter, Outline, 0, ink);
        PaintLetters(painter, 0, 0, null);
    }

    void Arrange(Rect area)
    {
        if (_arrangedIn == area)
            return;
        _arrangedIn = area;
        // A MinSize above Size gives 1, so nothing shrinks.
        var smallest = Math.Min(1, (MinSize ?? Size) / Size);
        // The room grows instead of the text shrinking: at 0.5, 300 by 50 is tested as 600 by 100.
        // FitsIn comes first so that the block is also broken at the smallest scale.
        for (_shrink = 1; !FitsIn(area.Size / _shrink) && _shrink > smallest; )
            _shrink = Math.Max(smallest, _shrink * ShrinkStep);
        _block.Arrange(new Rect(area.Min / _shrink, area.Size / _shrink), Alignment, Wraps);
    }

    bool FitsIn(Vector2 room)
    {
        var excess = Measure(room.X) - room;
        return excess.X <= Tolerance && excess.Y <= Tolerance && !_block.SplitsWord;
    }

    void PaintLetters(Painter painter, float outline, float drop, Color? ink)
    {
        foreach (ref readonly var letter in _block.Letters)
        {
            if (letter.IsBlank)
                continue;
            var size = letter.Size * _shrink;
            var pixels = PixelsFor(size, painter.Resolution);
            var (rasterSize, patch, bounds) = Atlas.Of(letter.Glyph, pixels, outline);
            var pen = letter.Position * _shrink;
            pen.Y = painter.SnapY(pen.Y) - drop * size;
            // Below the cap the rounded size counts, so 53.2 pixels become 53; at the cap the
            // glyph is stretched to its full size.
            var unit = (pixels < LargestGlyph ? pixels / painter.Resolution : size) / rasterSize;
            var color = ink ?? letter.Color?.WithAlpha(Alpha) ?? Color;
            painter.Quad(patch, new Rect(pen + bounds.Min * unit, bounds.Size * unit), color);
        }
    }
}
