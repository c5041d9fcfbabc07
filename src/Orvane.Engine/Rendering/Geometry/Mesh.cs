using System.Runtime.InteropServices;

namespace Orvane.Engine.Rendering;

/// <summary>
/// Triangles that never change; build one once and share it, so that its copies are drawn together. A triangle a, b, c
/// faces along Cross(b - a, c - a), which is clockwise seen from outside. The world's bend and the fog are worked out
/// at vertices, so a surface that runs along the track needs one at least every five metres.
/// </summary>
public sealed class Mesh
{
    Vertex[] _vertices;
    int[] _indices;

    /// <summary>From three vertices per triangle; equal vertices are stored once.</summary>
    public Mesh(ReadOnlySpan<Vertex> triangles)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException("A mesh needs three vertices per triangle.", nameof(triangles));

        Dictionary<Vertex, int> indexOf = new(triangles.Length);
        List<Vertex> vertices = [];
        _indices = new int[triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
        {
            ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(indexOf, triangles[i], out var isKnown);
            if (!isKnown)
            {
                index = vertices.Count;
                vertices.Add(triangles[i]);
            }
            _indices[i] = index;
        }
        _vertices = [.. vertices];
        (VertexCount, IndexCount) = (_vertices.Length, _indices.Length);
        Bounds = BoundsOf(_vertices);
        FirstUse.Report($"a mesh of {_indices.Length / 3} triangles");
    }

    /// <summary>A white unit square in the xy plane that faces -z and shows a whole texture upright.</summary>
    public static Mesh Quad { get; } = new(Face(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY));

    /// <summary>A white unit cube.</summary>
    public static Mesh Cube { get; } =
        new([
            .. new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ }
                .SelectMany(static axis => new[] { axis, -axis })
                .SelectMany(static normal => Face(normal / 2, normal, normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ)),
        ]);

    public ReadOnlySpan<Vertex> Vertices => IsLetGo ? throw LetGoError() : _vertices;
    public ReadOnlySpan<int> Indices => IsLetGo ? throw LetGoError() : _indices;
    public int VertexCount { get; }
    public int IndexCount { get; }
    public Bounds Bounds { get; }

    /// <summary>Its triangles are kept by a copy of its own, and no longer here.</summary>
    public bool IsLetGo { get; private set; }

    /// <summary>
    /// For the only holder of a copy of its own, once made: the vertices and indices go. The software renderer keeps
    /// its copies in the process's own memory, where the game's models were held twice, some 26 MB of arrays among them.
    /// </summary>
    public void LetGo()
    {
        (_vertices, _indices, IsLetGo) = ([], [], true);
    }

    /// <summary>For the holder that it let go to, as it goes: the triangles that its copy kept.</summary>
    public void TakeBack(Vertex[] vertices, int[] indices)
    {
        if (vertices.Length != VertexCount || indices.Length != IndexCount)
            throw new ArgumentException("These are not the mesh's triangles.");
        (_vertices, _indices, IsLetGo) = (vertices, indices, false);
    }

    static InvalidOperationException LetGoError() =>
        new("The mesh has let go of its triangles, which only the copy made from them still holds.");

    static Bounds BoundsOf(Vertex[] vertices)
    {
        var bounds = vertices.Length == 0 ? default : new Bounds(vertices[0].Position, vertices[0].Position);
        foreach (var vertex in vertices)
            bounds = bounds.Including(vertex.Position);
        return bounds;
    }

    static Vertex[] Face(Vector3 center, Vector3 normal, Vector3 up)
    {
        var right = Vector3.Cross(normal, up);
        return [Corner(0, 1), Corner(0, 0), Corner(1, 0), Corner(0, 1), Corner(1, 0), Corner(1, 1)];

        Vertex Corner(float u, float v) =>
            new(center + right * (u - 0.5f) + up * (0.5f - v), normal, Color.White, uv: new Vector2(u, v));
    }
}
