using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvane.Engine.Rendering;

/// <summary>What one camera sees in this frame, culled and sorted into as few draw calls as it can be.</summary>
public sealed class SceneView
{
    /// <summary>A batch that has been empty for this many frames lets go of its mesh.</summary>
    const int IdleFrames = 20_000;

    readonly Dictionary<BatchKey, Batch> _known = [];
    readonly List<Batch> _batches = [];
    readonly Frustum _frustum = new();
    float _fogLimit;

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }
    public Vector3 Forward { get; private set; }

    /// <inheritdoc cref="SceneCamera.Spread"/>
    public Vector2 Spread { get; private set; }

    public Matrix4x4 ViewProjection { get; private set; }
    public Curvature Curvature { get; private set; }
    public Lighting Lighting { get; private set; } = null!;

    /// <summary>None for the screen.</summary>
    public Texture? Target { get; private set; }

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Whether any of a world-space box could show, once it is bent and fogged as the material says.</summary>
    public bool Sees(in Bounds bounds, Material material)
    {
        if (material.IsFogged && Vector3.DistanceSquared(Vector3.Clamp(Eye, bounds.Min, bounds.Max), Eye) > _fogLimit)
            return false;
        return _frustum.Touches(material.Bends ? Curvature.Bend(bounds) : bounds);
    }

    /// <summary>Draws a copy of a mesh, without culling it.</summary>
    public void Add(
        Mesh mesh,
        Material material,
        in Matrix4x4 matrix,
        Color tint,
        Color emission = default,
        float frame = 0
    )
    {
        if (tint.A <= 0)
            return;
        var blending = material.Blending == Blending.Opaque && tint.A < 1 ? Blending.Transparent : material.Blending;
        var isMirrored =
            Vector3.Dot(Vector3.Cross(matrix.X.AsVector3(), matrix.Y.AsVector3()), matrix.Z.AsVector3()) < 0;
        var instance = Instance(material, matrix, tint, emission, frame);
        Use(new BatchKey(mesh, material, blending, isMirrored))
            .Add(instance, Vector3.DistanceSquared(matrix.Translation, Eye));
    }

    /// <summary>This frame's loose triangles in a material. See-through ones are drawn over meshes of the same order.</summary>
    public GeometryStream Stream(Material material)
    {
        var batch = Use(new BatchKey(null, material, material.Blending, IsMirrored: false));
        if (batch.Instances.IsEmpty)
            batch.Add(Instance(material, Matrix4x4.Identity, Color.White, Color.Clear, 0), distance: 0);
        return batch.Stream!;
    }

    /// <summary>Its camera's <see cref="SceneCamera.StandsStillWhenDimmed"/>.</summary>
    public bool StandsStillWhenDimmed { get; private set; }

    internal void Build(SceneCamera camera, List<Renderer> renderers)
    {
        StandsStillWhenDimmed = camera.StandsStillWhenDimmed;
        Aim(camera);
        ClearBatches();
        foreach (var renderer in CollectionsMarshal.AsSpan(renderers))
            renderer.Draw(this);
        _batches.Sort(Batch.InDrawingOrder);
    }

    static MeshInstance Instance(Material material, in Matrix4x4 matrix, Color tint, Color emission, float frame)
    {
        var added = emission.ToVector() * emission.A;
        return new MeshInstance(matrix, (material.Tint * tint).ToVector(), added with { W = MathF.Floor(frame) });
    }

    void Aim(SceneCamera camera)
    {
        var pose = camera.Transform;
        (Eye, Right, Up, Forward) = (pose.Position, pose.Right, pose.Up, pose.Forward);
        (ViewProjection, Spread, Target) = (camera.ViewProjection, camera.Spread, camera.Target);
        Curvature = Curvature.SeenBy(camera);
        Lighting = camera.Stage?.Lighting ?? Lighting.Current;
        _frustum.Set(ViewProjection);
        _fogLimit = Lighting.Visibility * Lighting.Visibility;
    }

    void ClearBatches()
    {
        foreach (var batch in _batches)
            batch.Clear();
        _batches.Clear();
        if (GameTime.Frame % IdleFrames != 0)
            return;
        foreach (var (key, batch) in _known)
            if (GameTime.Frame - batch.LastUsedFrame > IdleFrames)
                _known.Remove(key);
    }

    Batch Use(BatchKey key)
    {
        ref var batch = ref CollectionsMarshal.GetValueRefOrAddDefault(_known, key, out _);
        batch ??= new Batch(key.Mesh, key.Material, key.Blending, key.IsMirrored);
        if (batch.Instances.IsEmpty)
        {
            batch.LastUsedFrame = GameTime.Frame;
            _batches.Add(batch);
        }
        return batch;
    }

    /// <summary>Compares materials by identity, which is much cheaper than by value.</summary>
    readonly record struct BatchKey(Mesh? Mesh, Material Material, Blending Blending, bool IsMirrored)
    {
        public bool Equals(BatchKey other) =>
            Mesh == other.Mesh
            && ReferenceEquals(Material, other.Material)
            && Blending == other.Blending
            && IsMirrored == other.IsMirrored;

        public override int GetHashCode() =>
            RuntimeHelpers.GetHashCode(Mesh) * 31 + RuntimeHelpers.GetHashCode(Material);
    }
}
