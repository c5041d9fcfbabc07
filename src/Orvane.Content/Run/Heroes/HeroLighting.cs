/*
 * Derives a hero's lighting profile from the profile of the current biome. Moods holds a colour, a
 * sight distance, a particle style and a fog mode under each hero's id, and Of blends the chosen
 * mood into the biome's settings. It returns new settings and assigns nothing on the biome's. The
 * particle styles are copies of Motes or Flakes with a few values replaced, so a change to Motes
 * reaches the moods that do not override it.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;

namespace Orvane.Content.Run;

/// <summary>Each hero tints the biome's fog, lights its horizon and fills its air with something of their own.</summary>
static class HeroLighting
{
    /// <summary>Any more, and far things would stand out against the sky instead of melting into it.</summary>
    const float FogTint = 0.4f;

    /// <summary>
    /// Motes grow from nothing over the first quarter of their life and shrink away over the last
    /// fifth, so they neither pop in nor vanish abruptly. No colours are set here; a mood that
    /// gives none, such as pibbit's, keeps the style's default.
    /// </summary>
    static readonly ParticleStyle Motes = new()
    {
        Loops = true,
        Rate = 36,
        Shape = EmitterShape.Box(new(22, 9, 30)),
        Speed = 0.5f,
        Size = (0.18f, 0.34f),
        Lifetime = 1.7f,
        SizeOverLife = Curve.Smooth((0, 0), (0.25f, 1), (0.8f, 1), (1, 0)),
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so Motes must stay above
    /// Flakes, and both above Moods, or the copies would start from an unset value.
    /// </summary>
    static readonly ParticleStyle Flakes = Motes with
    {
        Look = ParticleLooks.Chip,
        Size = (0.12f, 0.2f),
        Spin = (-200, 200),
        Drift = new(1, -1.5f, 0),
    };

    /// <summary>
    /// The keys must match the hero ids exactly, case included. HeroRig asks for a mood for every
    /// hero in the cast, so a new hero needs an entry here even before anyone plays it.
    /// </summary>
    static readonly Dictionary<string, Mood> Moods = new()
    {
        ["brannoc"] = new(0x3A5FA8, 130, Motes with { Colors = [Paints.Lamplight] }),
        ["gorrum"] = new(0x7FA650, 150, Flakes with { Colors = [Paints.Timber, Color.Hex(0x7FA650)] }),
        ["pibbit"] = new(
            0xCDEFFF,
            125,
            Motes with
            {
                Look = ParticleLooks.Puff,
                Size = (0.1f, 0.2f),
                Drift = new(-1, -3, 0),
            }
        ),
        ["kessrin"] = new(0xFFD36B, 170, Flakes with { Colors = [Paints.HeroBlue, Paints.Cream] }),
        ["ferrond"] = new(0x6B5B5B, 140, Motes with { Colors = [Paints.Ember], Drift = new(0, 2, 0) }),
        ["caelin"] = new(0xFF6A2B, 150, Motes with { Colors = [Paints.Gold, Paints.Lava], Drift = new(0, 3, 0) }),
        ["tallox"] = new(
            0x4FD0E3,
            160,
            Motes with
            {
                Look = ParticleLooks.Ring,
                Colors = [Paints.Ice],
                Drift = Vector3.Up,
            }
        ),
        // Her smoke leaves the near track sharp and swallows the distance all at once.
        ["wyrena"] = new(
            0xA866E0,
            125,
            Motes with
            {
                Look = ParticleLooks.Star,
                Colors = [HeroParticles.Lilac, Paints.Magic],
            },
            FogMode.ExponentialSquared
        ),
    };

    /// <summary>
    /// An id without a mood throws a KeyNotFoundException.
    /// </summary>
    public static LightingProfileSettings Of(string heroId, LightingProfileSettings biome)
    {
        var mood = Moods[heroId];
        var color = Color.Hex(mood.Rgb);
        // Linear fog closes at the end distance, while squared exponential fog thins light by
        // exp(-(density × distance)²). Dividing the root of OpaqueDepth by Sight makes that
        // exponent equal OpaqueDepth exactly at Sight, so wyrena's 125 means the same reach in
        // either mode. The fog colour keeps 60% of the biome's own. A biome without a sky quad
        // stays without one, and one without sky particles gets an empty object beside the hero's
        // air.
        return new LightingProfileSettings($"{biome.Name}, {heroId}")
        {
            HeroId = heroId,
            CameraQuadSkyBox = biome.CameraQuadSkyBox is { } glow ? glow with { Tint = color.WithAlpha(0.5f) } : null,
            SkyboxParticleSystem = () =>
                new SceneObject(
                    "Skyline",
                    biome.SkyboxParticleSystem?.Invoke() ?? new SceneObject(),
                    Emitters.WhileShown(mood.Air).At(0, 5, 30)
                ),
            _fog = true,
            _fogMode = mood.Fog,
            _fogColor = Color.Lerp(biome._fogColor, color, FogTint),
            _fogStartDistance = biome._fogStartDistance,
            _fogEndDistance = mood.Sight,
            _fogDensity = MathF.Sqrt(Lighting.OpaqueDepth) / mood.Sight,
        };
    }

    /// <param name="Sight">How far one sees through the fog, whichever way it thickens.</param>
    sealed record Mood(int Rgb, float Sight, ParticleStyle Air, FogMode Fog = FogMode.Linear);
}
