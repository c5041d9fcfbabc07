namespace Orvane.Engine.Rendering;

/// <summary>One draw call: the copies of a mesh, or the contents of a stream, in one material.</summary>
public sealed class Batch
{
    readonly FrameList<MeshInstance> _instances = new();

    internal Batch(Mesh? mesh, Material material, Blending blending, bool isMirrored)
    {
        (Mesh, Material, Blending, IsMirrored) = (mesh, material, blending, isMirrored);
        Stream = mesh is null ? new GeometryStream() : null;
    }

    public Mesh? Mesh { get; }
    public GeometryStream? Stream { get; }
    public Material Material { get; }

    /// <summary>The material's, unless its opaque surface is being faded out.</summary>
    public Blending Blending { get; }

    /// <summary>Its copies are inside out, so their other side is the front.</summary>
    public bool IsMirrored { get; }

    public ReadOnlySpan<MeshInstance> Instances => _instances.Items;
    public int IndexCount => Mesh?.IndexCount ?? Stream!.Indices.Length;
    public int TriangleCount => IndexCount / 3 * _instances.Count;

    /// <summary>The squared distance from the eye to the nearest copy.</summary>
    internal float Distance { get; private set; } = float.MaxValue;

    internal int LastUsedFrame { get; set; }

    /// <summary>Opaque surfaces from near to far, so that hidden ones cost less; then the rest from far to near.</summary>
    internal static int InDrawingOrder(Batch a, Batch b) => a.SortKey.CompareTo(b.SortKey);

    (int Order, float Depth) SortKey =>
        Blending == Blending.Opaque ? (int.MinValue, Distance) : (Material.Order, -Distance);

    internal void Add(in MeshInstance instance, float distance)
    {
        _instances.Add(instance);
        Distance = Math.Min(Distance, distance);
    }

    internal void Clear()
    {
        _instances.Clear();
        Stream?.Clear();
        Distance = float.MaxValue;
    }
}
