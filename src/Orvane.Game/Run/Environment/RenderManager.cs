using Orvane.Data;

namespace Orvane.Managers;

/// <summary>Lights the run with its biome's profile as the comic gives way to it.</summary>
public sealed class RenderManager : Component
{
    LightingProfileSettings? _lightingProfile;
    GameManager? _gameManager;

    public event Action<LightingProfileSettings>? ProfileApplied;

    public void SetProfile(LightingProfileSettings profile) => _lightingProfile = profile;

    protected override void OnCreate()
    {
        _gameManager = Manager.Get<GameManager>();
        _gameManager?.OnStateChange += HandleStateChange;
    }

    protected override void OnDestroy() => _gameManager?.OnStateChange -= HandleStateChange;

    void HandleStateChange(GameStates state)
    {
        // The track already shows around the comic's second panel, and must not change its light in plain view.
        if (state is not (GameStates.MemeTransition or GameStates.MemeDisplayEnd))
            return;
        Manager.Get<SceneLoadingManager>()?.UpdateActiveScene(nameof(SceneList.SceneNames.Game));
        if (_lightingProfile is null)
            return;
        _lightingProfile.Apply();
        ProfileApplied?.Invoke(_lightingProfile);
    }
}
