namespace Orvane.Engine.Rendering;

/// <param name="Position">In screen pixels from the bottom left.</param>
/// <param name="Color">With its alpha premultiplied; it multiplies the texture.</param>
public readonly record struct OverlayVertex(Vector2 Position, Vector2 Uv, Rgba Color)
{
    /// <summary>From a colour with straight alpha.</summary>
    public OverlayVertex(Vector2 position, Vector2 uv, Color color)
        : this(position, uv, Rgba.Premultiplied(color)) { }
}
