/*
 * Computes the largest centred 9:16 area for a window and rebuilds the bars around it. Fit does
 * both, and only when the size has changed; it must run before the areas or ToPlayArea are used.
 * AddBar makes each bar from two bands, a gradient and a thin trim.
 */
using Orvane.Desktop.Graphics;

namespace Orvane.Desktop.Windowing;

/// <summary>Fits the portrait play area into a window of any shape, and frames it.</summary>
internal sealed class Letterbox
{
    const float Aspect = 9f / 16;
    const int TrimWidth = 2;

    static readonly Color Outer = Color.Hex(0x1B1420);
    static readonly Color Inner = Color.Hex(0x33263A);
    static readonly Color Trim = Color.Hex(0x4D3A52);

    public PixelArea Window { get; private set; }
    public PixelArea PlayArea { get; private set; }

    /// <summary>What fills the window around the play area.</summary>
    public Overlay Surround { get; } = new();

    public void Fit(int windowWidth, int windowHeight)
    {
        // At least one pixel each way, so that a window reported as zero still gives a usable
        // area.
        var window = new PixelArea(Math.Max(windowWidth, 1), Math.Max(windowHeight, 1));
        if (window == Window)
            return;
        // A 1920 by 1080 window gives a width of 608 (607.5 rounded up) and the full height, so
        // the play area starts at x = 656.
        var width = Math.Min(window.Width, (int)MathF.Ceiling(window.Height * Aspect));
        var height = Math.Min(window.Height, (int)MathF.Ceiling(window.Width / Aspect));
        // Set before the bars are added, because AddBand reads Window.
        Window = window;
        PlayArea = new PixelArea((window.Width - width) / 2, (window.Height - height) / 2, width, height);

        Surround.Clear();
        AddBar(Vector2.UnitX, from: PlayArea.X, to: 0);
        AddBar(Vector2.UnitX, from: PlayArea.Right, to: window.Width);
        AddBar(Vector2.UnitY, from: PlayArea.Y, to: 0);
        AddBar(Vector2.UnitY, from: PlayArea.Top, to: window.Height);
    }

    /// <summary>From window pixels, counted from the top left, to the game's screen points.</summary>
    public Vector2 ToPlayArea(Vector2 point) => new Vector2(point.X, Window.Height - point.Y) - PlayArea.Min;

    /// <summary>
    /// Runs from the play area's edge to the window's; equal ends mean no bar on that side. The
    /// sign points the trim outwards: from 656 to 0, it covers 656 to 654.
    /// </summary>
    void AddBar(Vector2 axis, int from, int to)
    {
        if (from == to)
            return;
        AddBand(axis, from, Inner, to, Outer);
        AddBand(axis, from, Trim, from + Math.Sign(to - from) * TrimWidth, Trim);
    }

    void AddBand(Vector2 axis, int from, Color fromColor, int to, Color toColor)
    {
        // Keeps only the other axis, so a band along x spans the window's whole height.
        var across = Window.Size * (Vector2.One - axis);
        Surround.AddPolygon(
            Texture.White,
            new OverlayVertex(axis * from, default, fromColor),
            new OverlayVertex(axis * from + across, default, fromColor),
            new OverlayVertex(axis * to + across, default, toColor),
            new OverlayVertex(axis * to, default, toColor)
        );
    }
}
