/*
 * Holds the values of one lighting profile and writes them to the current Lighting. Apply sets
 * sky, ambient light, sun, fog, rim and shadow distance in one pass, while ApplyFog can also be
 * called alone with a given Lighting. Values that the chosen ambient or fog mode does not use are
 * not written, so whatever the Lighting held there before stays.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>The light, fog and background of the run for one biome or one hero.</summary>
public sealed class LightingProfileSettings(string name)
{
    public string? HeroId;
    public Sky? Skybox;

    /// <summary>For the background quad behind the scene.</summary>
    public Material? CameraQuadSkyBox;

    /// <summary>What travels with the camera: far scenery, drifting sparks.</summary>
    public Template? SkyboxParticleSystem;

    internal bool _ignoreSettings = false;
    internal AmbientMode _ambientMode = AmbientMode.Skybox;
    internal Color _ambientSkyColor = new(0.21f, 0.26f, 0.3f);
    internal Color _ambientEquatorColor = new(0.21f, 0.21f, 0.21f);
    internal Color _ambientGroundColor = new(0.1f, 0.1f, 0.1f);
    internal float _ambientIntensity = 1;

    /// <summary>The way the sunlight travels; without it the sun stays where it is.</summary>
    internal Vector3? _sun = null;
    internal float _sunIntensity = 1;
    internal Color _sunColor = Color.White;

    internal bool _fog = false;
    internal FogMode _fogMode = FogMode.Exponential;
    internal Color _fogColor = new(0.5f, 0.5f, 0.5f);
    internal float _fogDensity = 0.01f;
    internal float _fogStartDistance = 0;
    internal float _fogEndDistance = 300;

    /// <summary>Flat-shaded surfaces reflect nothing but a rim of light. Without a colour of its own it is the horizon's.</summary>
    internal Color? _customReflection = null;
    internal float _reflectionIntensity = 1;

    internal float _shadowDistance = 50;

    public string Name => name;

    public void Apply()
    {
        // Leaves the Lighting untouched, but RenderManager still raises ProfileApplied afterwards,
        // so the background quad and effect change even for an ignored profile.
        if (_ignoreSettings)
        {
            EngineLog.Warning("Lighting settings are ignored in this profile.");
            return;
        }

        var lighting = Lighting.Current;
        lighting.Sky = Skybox;
        ApplyAmbient(lighting);
        // Normalized here, so the profile may hold a direction of any length.
        lighting.SunDirection = _sun?.Normalized ?? lighting.SunDirection;
        (lighting.SunColor, lighting.SunIntensity) = (_sunColor, _sunIntensity);
        ApplyFog(lighting);
        // The first colour found wins: the custom one, then the sky's horizon, then black if there
        // is no sky. Its alpha carries the reflection intensity.
        lighting.Rim = (_customReflection ?? Skybox?.Horizon ?? Color.Black).WithAlpha(_reflectionIntensity);
        lighting.ShadowDistance = _shadowDistance;
        EngineLog.Info("Lighting profile applied.");
    }

    internal void ApplyFog(Lighting lighting)
    {
        lighting.HasFog = _fog;
        if (!_fog)
            return;
        (lighting.FogMode, lighting.FogColor) = (_fogMode, _fogColor);
        // Linear fog is bounded by two distances; the other modes take a density instead.
        if (_fogMode == FogMode.Linear)
            (lighting.FogStart, lighting.FogEnd) = (_fogStartDistance, _fogEndDistance);
        else
            lighting.FogDensity = _fogDensity;
    }

    void ApplyAmbient(Lighting lighting)
    {
        switch (_ambientMode)
        {
            case AmbientMode.Skybox:
                lighting.AmbientSky = _ambientSkyColor;
                break;
            case AmbientMode.Trilight:
                lighting.AmbientSky = _ambientSkyColor;
                lighting.AmbientEquator = _ambientEquatorColor;
                lighting.AmbientGround = _ambientGroundColor;
                break;
            case AmbientMode.Flat:
                lighting.AmbientSky = lighting.AmbientEquator = lighting.AmbientGround = _ambientSkyColor;
                break;
            default:
                // Only the intensity is written here, held between 0 and 1, so 1.5 counts as 1.
                lighting.AmbientIntensity = Maths.Clamp01(_ambientIntensity);
                break;
        }
    }
}
