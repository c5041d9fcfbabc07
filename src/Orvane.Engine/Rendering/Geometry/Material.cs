namespace Orvane.Engine.Rendering;

/// <summary>
/// How a surface is drawn. Only surfaces that share one instance are drawn together, so keep materials in static
/// properties; what changes from frame to frame belongs on the <see cref="Renderer"/>.
/// </summary>
public sealed record Material
{
    public static Material Lit { get; } = new();
    public static Material Unlit { get; } = new() { IsLit = false };

    /// <summary>Lit and see-through: ice, glass, shields.</summary>
    public static Material Glass { get; } = new() { Blending = Blending.Transparent };

    /// <summary>Unlit, see-through and two-sided: mist, smoke, markers.</summary>
    public static Material Transparent { get; } = Unlit with { Blending = Blending.Transparent, IsTwoSided = true };

    /// <summary>Beams, sparks and halos.</summary>
    public static Material Additive { get; } = Transparent with { Blending = Blending.Additive };

    /// <summary>Far scenery that neither bends nor fades.</summary>
    public static Material Backdrop { get; } = Unlit with { Bends = false, IsFogged = false };

    public bool IsLit { get; init; } = true;
    public Blending Blending { get; init; }

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; init; } = Color.White;

    public Texture? Texture { get; init; }

    /// <summary>Above 1, the texture is a flip-book of that many pictures side by side.</summary>
    public int Frames { get; init; } = 1;

    /// <summary>For lava and water: bright ripples drift over the surface, in metres per second of world space.</summary>
    public Vector3 Flow { get; init; }

    public bool IsTwoSided { get; init; }

    /// <summary>Whether the surface follows the world's curvature.</summary>
    public bool Bends { get; init; } = true;

    public bool IsFogged { get; init; } = true;

    /// <summary>Among see-through surfaces, a lower order is drawn first.</summary>
    public int Order { get; init; }
}
