using Orvane.Data;

namespace Orvane.Managers;

/// <summary>Loads scenes on top of each other and keeps track of the active one, which new objects join.</summary>
public sealed class SceneLoadingManager : Manager
{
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

    public bool ContainScene(string name) => Scenes.IsLoaded(name);

    public void UpdateActiveScene(string sceneName)
    {
        if (EnumName.TryParse(sceneName, out SceneList.SceneNames known))
            _activeSceneName = known;
        _activeScene = sceneName;
        if (Scenes.Find(sceneName) is not { } scene)
            return;
        Scenes.Active = scene;
        OnSceneLoaded?.Invoke(_activeSceneName);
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
}
