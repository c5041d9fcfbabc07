using Orvane.Engine.Physics;

namespace Orvane.Engine.Rendering;

/// <summary>A soft shadow on the ground beneath the object, which shrinks and fades as the object rises.</summary>
public sealed class BlobShadow : Renderer
{
    const float Reach = 9;

    /// <summary>Feet may sink a little into a slope, so the search for ground starts above them.</summary>
    const float Headroom = 0.5f;

    /// <summary>Keeps the shadow clear of a bent floor.</summary>
    const float Lift = 0.04f;

    static readonly Material Shade = Material.Transparent with { Texture = Texture.SoftDisc, Order = -100 };

    public BlobShadow(float radius = 0.6f)
    {
        Radius = radius;
        Material = Shade;
        Tint = Color.Hex(0x1B1420, 0.55f);
    }

    public float Radius { get; set; }

    /// <summary>The layers that catch the shadow. With none, it lies at the object's own origin.</summary>
    public LayerMask Ground { get; set; }

    protected internal override void Draw(SceneView view)
    {
        var position = Transform.Position;
        var column = new Bounds(position - new Vector3(Radius, Reach, Radius), position + new Vector3(Radius));
        if (Vector3.Distance(position, view.Eye) > view.Lighting.ShadowDistance || !view.Sees(column, Material))
            return;

        if (GroundBeneath(position) is not var (point, normal))
            return;
        var nearness = 1 - Maths.Clamp01((position.Y - point.Y) / Reach);
        var size = Radius * float.Lerp(0.55f, 1, nearness);
        var right = Vector3.Cross(normal, Vector3.UnitZ).Normalized * size;
        var ahead = Vector3.Cross(right, normal);
        view.Stream(Material).AddCard(point + normal * Lift, right, ahead, Tint.WithAlpha(Tint.A * nearness));
    }

    (Vector3 Point, Vector3 Normal)? GroundBeneath(Vector3 position)
    {
        if (Ground == LayerMask.None)
            return (position, Vector3.Up);
        var start = position + Vector3.Up * Headroom;
        return Probe.SolidRay(start, Vector3.Down, Reach, Ground, out var hit) ? (hit.Point, hit.Normal) : null;
    }
}
