namespace Orvane.Engine.Rendering;

/// <param name="Glow">From 0, lit like everything else, to 1, shining in its own colour.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Rgba Color, float Glow = 0, Vector2 Uv = default)
{
    public Vertex(Vector3 position, Vector3 normal, Color color, float glow = 0, Vector2 uv = default)
        : this(position, normal, Rgba.From(color), glow, uv) { }
}
