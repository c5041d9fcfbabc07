namespace Orvane.Desktop.Graphics;

/// <summary>Whole pixels of a framebuffer, from its bottom left.</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public PixelArea(int width, int height)
        : this(0, 0, width, height) { }

    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public int Right => X + Width;
    public int Top => Y + Height;
}
