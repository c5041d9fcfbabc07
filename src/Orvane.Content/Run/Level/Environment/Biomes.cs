/*
 * Turns the art of each biome into the LevelBiomeSO that the orchestrator works with. Packaged
 * pairs a path with a deferred load; the load waits for the models to be prepared and then calls
 * Build. Build wraps every obstacle and piece of scenery in factories for pooled objects, and
 * Profile translates the lighting into the settings of a lighting profile.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Rendering;
using Orvane.LevelGeneration;

namespace Orvane.Content.Run;

/// <summary>The biomes as the orchestrator loads them: each one's art, made solid and poolable, and its light.</summary>
public static class Biomes
{
    /// <summary>
    /// The names are the last part of the path under which a biome is looked up, and differ from
    /// the names of the enum, so changing one does not change the other.
    /// </summary>
    public static IReadOnlyList<AssetReference<LevelBiomeSO>> Packaged =>
        [
            Package("Base", BiomeType.Duskspire_Base),
            Package("Cliff", BiomeType.Duskspire_Cliff),
            Package("proteinld", BiomeType.Event_Proteinld),
            Package("frostld", BiomeType.Event_Frostld),
        ];

    /// <summary>
    /// Obstacles and scenery take the same route and differ only in the bodies put around their
    /// models. The name of the type serves both as the biome's key and as the name of its lighting
    /// profile.
    /// </summary>
    public static LevelBiomeSO Build(BiomeType type)
    {
        var art = BiomeArt.Of(type);
        return new LevelBiomeSO
        {
            _type = type.ToString(),
            _lightingProfile = Profile(type.ToString(), art),
            _obstacleDefinitions =
            [
                .. art.Obstacles.Select(each => new ObstaclePooledCollection(
                    each.Key,
                    Variants(type, each.Value, looks => ObstacleBodies.Around(each.Key, looks))
                )),
            ],
            _propDefinitions =
            [
                .. art.Scenery.Select(each => new ScenarioPooledCollection(
                    each.Key,
                    Variants(type, each.Value, looks => SceneryBodies.Around(each.Key, looks))
                )),
            ],
        };
    }

    static AssetReference<LevelBiomeSO> Package(string name, BiomeType type) =>
        new(OrchestratorController.BIOMES_PATH + name, () => LoadAsync(type));

    /// <summary>No track is laid until everything is modelled, so that no frame of a run has to do it.</summary>
    static async Task<LevelBiomeSO> LoadAsync(BiomeType type)
    {
        // This has to be awaited before Build, whose result can be asked for objects as soon as it
        // is handed over.
        await MainLoop.Offload(RunModels.PrepareAsync);
        return Build(type);
    }

    /// <summary>
    /// Each model becomes one variant, all of equal weight. The model is built inside the factory,
    /// so every call makes a separate object. The pool controller goes on what embody returns, not
    /// on the bare model, and its description names the biome and the model for tracing an object
    /// back.
    /// </summary>
    static WeightedPooledObject[] Variants(
        BiomeType biome,
        IEnumerable<Model> models,
        Func<SceneObject, SceneObject> embody
    ) =>
        [
            .. models.Select(model => new WeightedPooledObject(Weight: 1, () =>
                embody(model.Build()).Add(new PooledObjectController { _description = $"{biome}/{model.Name}" })
            )),
        ];

    static LightingProfileSettings Profile(string name, BiomeArt art)
    {
        var light = art.Lighting;
        // The glow is drawn in the sun's colour at low opacity, and takes no part in bend or fog,
        // since it stands for the far horizon. The rim colour does double duty: its alpha is also
        // the intensity of the reflection.
        return new LightingProfileSettings(name)
        {
            Skybox = light.Sky,
            CameraQuadSkyBox = Material.Additive with
            {
                Texture = Texture.SoftDisc,
                Tint = light.SunColor.WithAlpha(0.22f),
                Bends = false,
                IsFogged = false,
                Order = -1,
            },
            SkyboxParticleSystem = art.Backdrop.Build,
            _ambientMode = AmbientMode.Trilight,
            _ambientSkyColor = light.AmbientSky,
            _ambientEquatorColor = light.AmbientEquator,
            _ambientGroundColor = light.AmbientGround,
            _sun = light.SunDirection,
            _sunColor = light.SunColor,
            _sunIntensity = light.SunIntensity,
            _fog = light.HasFog,
            _fogMode = light.FogMode,
            _fogColor = light.FogColor,
            _fogDensity = light.FogDensity,
            _fogStartDistance = light.FogStart,
            _fogEndDistance = light.FogEnd,
            _customReflection = light.Rim,
            _reflectionIntensity = light.Rim.A,
            _shadowDistance = light.ShadowDistance,
        };
    }
}
