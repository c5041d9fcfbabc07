using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>Replaces the active scene after a delay, on its own or when a control asks.</summary>
public sealed class LoadSceneController : Component
{
    public required SceneList.SceneNames _sceneToLoad;
    internal SceneList.SceneNames _sceneToUnload = SceneList.SceneNames.None;
    internal SceneObject? _loadingScreen = null;
    internal bool _loadOnAwake = true;
    internal float _loadDelay = 0;

    SceneLoadingManager? _sceneLoadingManager;

    public void ChangeScene() => StartRoutine(ChangeAfterDelay());

    public void SetSceneToLoad(int sceneToLoad) => _sceneToLoad = (SceneList.SceneNames)sceneToLoad;

    protected override void OnCreate()
    {
        _sceneLoadingManager = Manager.Get<SceneLoadingManager>();
        if (_loadOnAwake)
            ChangeScene();
    }

    /// <summary>The manager is looked for once: a scene that comes before it gives it a frame, and no more.</summary>
    IEnumerator<Wait> ChangeAfterDelay()
    {
        if (_sceneLoadingManager is null)
            yield return Wait.NextFrame;
        yield return Wait.Seconds(_loadDelay);
        var sceneToUnload = _sceneToUnload == SceneList.SceneNames.None ? null : _sceneToUnload.ToString();
        _sceneLoadingManager?.ChangeSceneByName(_sceneToLoad.ToString(), sceneToUnload, _loadingScreen);
    }
}
