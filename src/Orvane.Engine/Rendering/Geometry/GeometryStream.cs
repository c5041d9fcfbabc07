namespace Orvane.Engine.Rendering;

/// <summary>World-space triangles that last one frame, such as particles and lines. One stream is one draw call.</summary>
public sealed class GeometryStream
{
    static readonly Rect WholeTexture = new(0, 0, 1, 1);

    readonly FrameList<Vertex> _vertices = new();
    readonly FrameList<int> _indices = new();

    public ReadOnlySpan<Vertex> Vertices => _vertices.Items;
    public ReadOnlySpan<int> Indices => _indices.Items;

    /// <summary>Corners in order around the edge, clockwise if the material is one-sided.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        var first = _vertices.Count;
        ReadOnlySpan<Vertex> corners = [a, b, c, d];
        ReadOnlySpan<int> indices = [first, first + 1, first + 2, first, first + 2, first + 3];
        corners.CopyTo(_vertices.Extend(4));
        indices.CopyTo(_indices.Extend(6));
    }

    /// <summary>A card that reaches from its centre by <paramref name="right"/> and <paramref name="up"/> each way.</summary>
    public void AddCard(Vector3 center, Vector3 right, Vector3 up, Color color, Rect? uv = null)
    {
        var (packed, normal, region) = (Rgba.From(color), Vector3.Cross(up, right), uv ?? WholeTexture);
        var (min, max) = (region.Min, region.Max);
        AddQuad(
            new Vertex(center - right - up, normal, packed, 0, new Vector2(min.X, max.Y)),
            new Vertex(center - right + up, normal, packed, 0, min),
            new Vertex(center + right + up, normal, packed, 0, new Vector2(max.X, min.Y)),
            new Vertex(center + right - up, normal, packed, 0, max)
        );
    }

    internal void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }
}
