namespace Orvane.Engine.Rendering;

/// <summary>The light, air and sky of the world or of a stage. The defaults are a warm dusk.</summary>
public sealed class Lighting
{
    /// <summary>The optical depth at which less than half a percent of a surface shows through fog.</summary>
    public const float OpaqueDepth = 5.5f;

    /// <summary>The world's.</summary>
    public static Lighting Current => World.System<RenderSystem>().Lighting;

    /// <summary>Without one, the background is black on the screen and clear in a texture.</summary>
    public Sky? Sky { get; set; } = Sky.Dusk;

    /// <summary>The way the sunlight travels.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new(0.28f, -0.8f, 0.53f));

    public Color SunColor { get; set; } = Color.Hex(0xFFE9C8);
    public float SunIntensity { get; set; } = 1;

    /// <summary>The light on surfaces that face up.</summary>
    public Color AmbientSky { get; set; } = new(0.58f, 0.58f, 0.70f);

    public Color AmbientEquator { get; set; } = new(0.56f, 0.50f, 0.62f);
    public Color AmbientGround { get; set; } = new(0.46f, 0.34f, 0.42f);
    public float AmbientIntensity { get; set; } = 1;

    /// <summary>The light that catches upright edges; its alpha is its strength.</summary>
    public Color Rim { get; set; } = Color.Hex(0xFFB98A, 0.3f);

    public bool HasFog { get; set; } = true;
    public FogMode FogMode { get; set; } = FogMode.Linear;
    public Color FogColor { get; set; } = Sky.Dusk.Horizon;
    public float FogDensity { get; set; } = 0.01f;
    public float FogStart { get; set; } = 35;
    public float FogEnd { get; set; } = 170;

    /// <summary>No shadow is drawn further from the camera than this.</summary>
    public float ShadowDistance { get; set; } = 50;

    /// <summary>The distance beyond which fog hides everything.</summary>
    public float Visibility =>
        (HasFog, FogMode) switch
        {
            (false, _) => float.PositiveInfinity,
            (_, FogMode.Linear) => FogEnd,
            (_, FogMode.Exponential) => OpaqueDepth / FogDensity,
            _ => MathF.Sqrt(OpaqueDepth) / FogDensity,
        };
}
