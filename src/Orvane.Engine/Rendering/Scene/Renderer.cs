namespace Orvane.Engine.Rendering;

/// <summary>A component that puts something in front of the cameras while it is enabled.</summary>
public abstract class Renderer : Component
{
    public Material Material { get; set; } = Material.Lit;

    /// <summary>
    /// Another renderer whose material this one wears in place of its own, so that a model in several parts changes
    /// its look as one when that renderer's material is swapped.
    /// </summary>
    public Renderer? MaterialFrom { get; set; }

    /// <summary>What the renderer is drawn with in this frame.</summary>
    public Material Wearing => MaterialFrom?.Material ?? Material;

    /// <summary>Multiplies the material's tint. An alpha below 1 makes even an opaque material see-through.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Light added to this renderer alone, scaled by its alpha: a flash.</summary>
    public Color Emission { get; set; }

    /// <summary>Which picture of a flip-book material shows.</summary>
    public float Frame { get; set; }

    /// <summary>Its place among the renderers of its stage.</summary>
    internal int Slot { get; set; }

    internal List<Renderer>? Peers { get; set; }

    /// <summary>Called once per camera and frame, after everything has moved.</summary>
    protected internal abstract void Draw(SceneView view);

    protected override void OnEnable() => World.System<RenderSystem>().Add(this);

    protected override void OnDisable() => RenderSystem.Remove(this);
}
