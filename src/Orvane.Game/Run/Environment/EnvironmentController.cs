/*
 * Saves the scene's fog and quad material once, then polls for a hero id and applies the profile
 * that matches it, or the default one if none does or the time runs out. Each time RenderManager
 * applies a profile of its own, the hero's is laid over it again at the end of that frame.
 * OnDestroy puts the saved look back.
 */
using Orvane.Data;
using Orvane.Data.Managers.Controllers;
using Orvane.Engine.Rendering;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>Lays the fog and background of the run's hero over those of the biome, until its scene goes.</summary>
public sealed class EnvironmentController : Component
{
    const string LogPrefix = "[EnvironmentController] ";

    /// <summary>Asks the run's scene controller for its hero.</summary>
    internal Func<HeroConfig?>? _gameSceneController = null;
    internal MeshRenderer? _cameraQuadRenderer = null;
    internal Transform? _cameraEffectsRoot = null;
    internal List<LightingProfileSettings> _profiles = [];
    internal LightingProfileSettings? _defaultProfile = null;
    internal float _timeoutSeconds = 10;
    internal float _pollIntervalSeconds = 0.05f;
    internal bool _logDetails = true;

    string? _lastAppliedHeroId;
    (FogSettings Fog, Material? QuadMaterial)? _originals;
    RenderManager? _renderManager;

    protected override void OnEnable()
    {
        _renderManager = Manager.Get<RenderManager>();
        _renderManager?.ProfileApplied += HandleProfileApplied;
    }

    protected override void OnFirstFrame() => StartRoutine(AwaitHero());

    protected override void OnDisable() => _renderManager?.ProfileApplied -= HandleProfileApplied;

    protected override void OnDestroy()
    {
        // Nothing was saved if the object goes before its first frame and before any profile was
        // applied.
        if (_originals is not var (fog, quadMaterial))
            return;
        fog.Restore(Lighting.Current);
        if (quadMaterial is not null)
            _cameraQuadRenderer?.Material = quadMaterial;
        Log("Configuración inicial por defecto restaurada.");
    }

    /// <summary>
    /// Ignores case and outer spaces, so " Ana " matches "ana"; a profile with a null id matches no
    /// hero.
    /// </summary>
    static bool IsSameHero(string? a, string b) =>
        string.Equals(a?.Trim(), b.Trim(), StringComparison.OrdinalIgnoreCase);

    IEnumerator<Wait> AwaitHero()
    {
        SaveOriginals();
        // Adds up nominal intervals, not measured time: 10 / 0.05 gives about 200 attempts. The
        // interval must be above zero, or the wait never times out.
        for (var waited = 0f; waited < _timeoutSeconds; waited += _pollIntervalSeconds)
        {
            if (HeroId() is { } heroId)
            {
                ApplyHero(heroId, forced: false);
                yield break;
            }
            yield return Wait.RealSeconds(_pollIntervalSeconds);
        }
        ApplyDefault("No se pudo leer el Hero Id antes de terminar el tiempo de espera.");
    }

    void HandleProfileApplied(LightingProfileSettings profile)
    {
        Log("RenderManager aplicó un perfil. Esperando al final del frame para re-aplicar preset del héroe...");
        StartRoutine(ReapplyAtFrameEnd());
    }

    IEnumerator<Wait> ReapplyAtFrameEnd()
    {
        // Waiting for the end of the frame keeps the hero's look from being overwritten by what is
        // still being applied in this one.
        yield return Wait.EndOfFrame;
        ApplyHeroOrDefault("RenderManager actualizó y no hay Hero Id activo.");
    }

    string? HeroId()
    {
        if (_gameSceneController is null)
            EngineLog.Warning(LogPrefix + "Falta asignar GameSceneController.");
        // An empty id counts as no hero, so that the polling goes on.
        return _gameSceneController?.Invoke()?.Id is { Length: > 0 } id ? id : null;
    }

    void ApplyHeroOrDefault(string reason)
    {
        if (HeroId() is { } heroId)
            ApplyHero(heroId, forced: true);
        else
            ApplyDefault(reason);
    }

    void ApplyHero(string heroId, bool forced)
    {
        // A forced call skips this check: after RenderManager's profile the id is the same, but
        // the look has been overwritten.
        if (!forced && IsSameHero(_lastAppliedHeroId, heroId))
            return;
        if (_profiles.Find(each => IsSameHero(each.HeroId, heroId)) is not { } profile)
        {
            ApplyDefault($"No existe un LightingProfileSettings para Hero Id '{heroId}'.");
            return;
        }
        Apply(profile, heroId);
        Log($"Aplicado perfil de Environment '{profile.Name}' para Hero Id '{heroId}' (Forzado: {forced}).");
    }

    void ApplyDefault(string reason)
    {
        // Without a default profile the present look stays as it is.
        if (_defaultProfile is null)
        {
            EngineLog.Warning($"{LogPrefix}{reason} No hay perfil default configurado.");
            return;
        }
        Apply(_defaultProfile, "default");
        Log($"{reason} Se aplicó el perfil default '{_defaultProfile.Name}'.");
    }

    void Apply(LightingProfileSettings profile, string heroId)
    {
        // A profile event can come before AwaitHero has saved anything, so the originals are
        // secured here before the first change.
        SaveOriginals();
        profile.ApplyFog(Lighting.Current);
        // A profile without a background leaves the quad's present material in place.
        if (profile.CameraQuadSkyBox is { } background)
            _cameraQuadRenderer?.Material = background;
        SkyboxUpdater.ShowEffect(profile, _cameraEffectsRoot);
        _lastAppliedHeroId = heroId;
    }

    void SaveOriginals()
    {
        // Only the first call may save; a later one would take a hero's fog for the original.
        if (_originals is not null)
            return;
        _originals = (FogSettings.Of(Lighting.Current), _cameraQuadRenderer?.Material);
        Log("Configuración inicial por defecto respaldada correctamente.");
    }

    void Log(string message)
    {
        // Silences only the information lines; warnings go straight to EngineLog.
        if (_logDetails)
            EngineLog.Info(LogPrefix + message);
    }
}
