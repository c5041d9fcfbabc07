namespace Orvane.Engine.Rendering;

/// <summary>A soft shadow on the ground beneath the object, which shrinks and fades as the object rises.</summary>
public sealed class BlobShadow : Renderer
{
    const float Reach = 9;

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

    protected internal override void Draw(SceneView view)
    {
        var position = Transform.Position;
        var column = new Bounds(position - new Vector3(Radius, Reach, Radius), position + new Vector3(Radius));
        if (Vector3.Distance(position, view.Eye) > view.Lighting.ShadowDistance || !view.Sees(column, Material))
            return;

        var (point, normal) = (position with { Y = 0 }, Vector3.UnitY);
        var nearness = 1 - Maths.Clamp01((position.Y - point.Y) / Reach);
        var size = Radius * float.Lerp(0.55f, 1, nearness);
        var right = Vector3.Cross(normal, Vector3.UnitZ).Normalized * size;
        var ahead = Vector3.Cross(right, normal);
        view.Stream(Material).AddCard(point + normal * Lift, right, ahead, Tint.WithAlpha(Tint.A * nearness));
    }
}
