namespace Orvane.Engine;

/// <summary>Loads and unloads scenes by name. Changes land at the start of a frame, unloads first.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<IEnumerable<SceneObject>>> Builders = [];
    static readonly List<SceneLoad> Loads = [];
    static readonly Queue<(string Name, TaskCompletionSource Done)> Unloads = [];

    /// <summary>Holds the objects that survive every load, and all objects while no scene is loaded.</summary>
    static readonly Scene Lasting = new("Lasting");

    static Scenes() => StaticState.OnReset(Reset);

    /// <summary>Raised after a scene's creation and enable callbacks.</summary>
    public static event Action<Scene>? Loaded;

    /// <summary>The scene that objects without a parent join: the oldest loaded one, unless another is chosen.</summary>
    public static Scene Active
    {
        get => field is not null && All.Contains(field) ? field : All[Math.Min(1, All.Count - 1)];
        set;
    }

    internal static List<Scene> All { get; } = [Lasting];

    public static void Register(string name, Func<IEnumerable<SceneObject>> build) => Builders[name] = build;

    public static Scene? Find(string name)
    {
        foreach (var scene in All)
            if (scene.Name == name)
                return scene;
        return null;
    }

    public static bool IsLoaded(string name) => Find(name) is not null;

    /// <summary>Loads a scene beside those that are loaded.</summary>
    public static SceneLoad Add(string name) => Begin(new SceneLoad(name, replacesAll: false));

    /// <summary>Loads a scene in place of all others.</summary>
    public static SceneLoad ReplaceAll(string name) => Begin(new SceneLoad(name, replacesAll: true));

    /// <summary>Does nothing if the scene is not loaded by then. A scene may unload itself.</summary>
    public static Task UnloadAsync(string name)
    {
        var done = new TaskCompletionSource();
        Unloads.Enqueue((name, done));
        return done.Task;
    }

    /// <summary>Makes the object a root that no load or unload destroys, bringing it to life if it is detached.</summary>
    public static SceneObject KeepAcrossLoads(SceneObject root)
    {
        root.SetParent(null);
        root.Join(Lasting);
        SceneObject.RefreshActivity(root);
        return root;
    }

    internal static void Advance()
    {
        for (var count = Unloads.Count; count > 0; count--)
        {
            var (name, done) = Unloads.Dequeue();
            if (Find(name) is { } scene)
                Unload(scene);
            done.SetResult();
        }

        // Loads asked for from here on wait for the next frame, which gives their callers time to hold them.
        for (int i = 0, count = Loads.Count; i < count; i++)
        {
            var load = Loads[i];
            load.Progress = SceneLoad.ReadyProgress;
            if (load.IsHeld)
                continue;
            Loads.RemoveAt(i--);
            count--;
            Finish(load);
        }
    }

    internal static void DestroyEverything()
    {
        UnloadAll();
        Empty(Lasting);
    }

    static SceneLoad Begin(SceneLoad load)
    {
        if (!Builders.ContainsKey(load.Name))
            throw new ArgumentException($"There is no scene named \"{load.Name}\".");
        Loads.Add(load);
        return load;
    }

    static void Finish(SceneLoad load)
    {
        try
        {
            if (load.ReplacesAll)
                UnloadAll();
            Build(load);
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
            load.Done.SetException(failure);
            return;
        }
        load.Progress = 1;
        load.Done.SetResult();
    }

    static void Build(SceneLoad load)
    {
        SceneObject[] roots = [.. Builders[load.Name]()];
        var scene = new Scene(load.Name);
        All.Add(scene);
        if (load.BecomesActive)
            Active = scene;
        foreach (var root in roots)
            root.Join(scene);
        SceneObject.RefreshActivity(roots);
        Loaded?.Invoke(scene);
    }

    static void UnloadAll()
    {
        while (All[^1] != Lasting)
            Unload(All[^1]);
    }

    static void Unload(Scene scene)
    {
        Empty(scene);
        All.Remove(scene);
    }

    static void Empty(Scene scene)
    {
        // A destruction callback may leave new objects behind in the dying scene.
        while (scene.RootList.Count > 0)
            SceneObject.DestroyNow([.. scene.RootList]);
    }

    static void Reset()
    {
        Builders.Clear();
        Loads.Clear();
        Unloads.Clear();
        Loaded = null;
    }
}
