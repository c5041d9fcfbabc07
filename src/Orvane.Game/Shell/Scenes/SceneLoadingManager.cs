using Orvane.Data;

namespace Orvane.Managers;

/// <summary>Loads scenes on top of each other and keeps track of the active one, which new objects join.</summary>
public sealed class SceneLoadingManager : Manager
{
    /// <summary>Shown during a scene change whose caller gives no loading screen of its own.</summary>
    internal SceneObject? _defaultLoadingScreen = null;

    /// <summary>In order of loading. A scene that unloads itself stays listed.</summary>
    readonly List<string> _loadedScenes = [];
    SceneList.SceneNames _activeSceneName;
    string _activeScene = "";

    /// <summary>A scene has become the active one: because it was loaded, or because a later one was unloaded.</summary>
    public event Action<SceneList.SceneNames>? OnSceneLoaded;

    /// <summary>Returns at once; wait for <see cref="OnSceneLoaded"/> or <see cref="ContainScene"/>.</summary>
    public void LoadSceneAdditive(string sceneName) => LoadAsync(sceneName).Forget();

    /// <summary>Does nothing for a scene that was not loaded through this manager.</summary>
    public async Task UnloadSceneAsync(string? sceneToUnload)
    {
        if (sceneToUnload is null || !_loadedScenes.Contains(sceneToUnload))
            return;
        await MainLoop.WaitAsync(Wait.For(Scenes.UnloadAsync(sceneToUnload)), Destroyed);
        _loadedScenes.Remove(sceneToUnload);
        UpdateActiveScene(_loadedScenes.LastOrDefault(""));
    }

    public void UnloadScenes(string[]? scenesToUnload)
    {
        foreach (var name in scenesToUnload ?? [])
            UnloadSceneAsync(name).Forget();
    }

    /// <summary>Unloads a scene without choosing another active one, as a scene that unloads itself does.</summary>
    public void UnloadScene(Scene scene) => Scenes.UnloadAsync(scene.Name).Forget();

    public bool ContainScene(string name) => Scenes.IsLoaded(name);

    public void UpdateActiveScene(string sceneName)
    {
        if (EnumName.TryParse(sceneName, out SceneList.SceneNames known))
            _activeSceneName = known;
        _activeScene = sceneName;
        if (Scenes.Find(sceneName) is not { } scene)
            return;
        Scenes.Active = scene;
        GameLog.Verbose(GameLogCategory.General).Log($"The active scene is {sceneName}");
        OnSceneLoaded?.Invoke(_activeSceneName);
    }

    /// <summary>
    /// Replaces the active scene behind a loading screen. The scene named for unloading is not the one unloaded: the
    /// active scene is.
    /// </summary>
    public void ChangeSceneByName(string sceneToLoad, string? sceneToUnload, SceneObject? loadingScreen) =>
        ChangeSceneAsync(sceneToLoad, loadingScreen ?? _defaultLoadingScreen).Forget();

    /// <summary>Unloads every scene, and with them every manager, and boots again.</summary>
    public void RestartApp()
    {
        try
        {
            Scenes.ReplaceAll(SceneList.Preload);
        }
        catch (Exception failure)
        {
            GameLog.Debug(GameLogCategory.General).Log(failure.ToString());
        }
    }

    protected override void OnCreate() => _loadedScenes.Add(_activeScene = Scenes.Active.Name);

    async Task LoadAsync(string sceneName)
    {
        var load = Scenes.Add(sceneName);
        load.BecomesActive = true;
        await MainLoop.WaitAsync(Wait.For(load.Completion), Destroyed);
        await load.Completion;
        _loadedScenes.Remove(sceneName);
        _loadedScenes.Add(sceneName);
        UpdateActiveScene(sceneName);
    }

    async Task ChangeSceneAsync(string sceneToLoad, SceneObject? loadingScreen)
    {
        loadingScreen?.SetActive(true);
        await UnloadSceneAsync(_activeScene);
        await LoadAsync(sceneToLoad);
        loadingScreen?.SetActive(false);
    }
}
