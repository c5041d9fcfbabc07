namespace Orvane.Engine;

/// <summary>Everything that is alive, and the frame that drives it. There is one world per process.</summary>
public static class World
{
    static readonly Dictionary<Type, WorldSystem> SystemsByType = [];
    static readonly Dictionary<Delegate, object> Shared = [];
    static readonly Queue<SceneObject> DoomedObjects = [];
    static WorldSystem[] _systems = [];

    internal static FrameCallbacks Callbacks { get; private set; } = new();
    internal static RoutineScheduler Routines { get; private set; } = new();

    /// <summary>Ends the current world, clears all static state, and makes the calling thread the main thread.</summary>
    public static void Reset()
    {
        Shutdown();
        Shared.Clear();
        Callbacks = new FrameCallbacks();
        Routines = new RoutineScheduler();
        StaticState.Reset();
        MainLoop.Begin();
    }

    /// <summary>Destroys every object, running its callbacks, and stops every system.</summary>
    public static void Shutdown()
    {
        using var onMainLoop = MainLoop.Enter();
        Scenes.DestroyEverything();
        DoomedObjects.Clear();
        foreach (var system in _systems)
            system.Shutdown();
        SystemsByType.Clear();
        _systems = [];
    }

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the last one.</summary>
    public static void Tick(float realSeconds)
    {
        using var onMainLoop = MainLoop.Enter();
        GameTime.BeginFrame(realSeconds);
        Scenes.Advance();
        FrameParts.End("scenes");
        RunSystems(FramePhase.Input);
        while (GameTime.TryBeginPhysicsStep())
            StepPhysics();
        FrameParts.End("physics");

        Callbacks.RunFirstFrames();
        FrameParts.End("first frames");
        Callbacks.Frame.Run();
        FrameParts.End("frame callbacks");
        Routines.Resume(WaitPoint.Frame);
        FrameParts.End("routines");
        MainLoop.RunContinuations();
        FrameParts.End("continuations");
        RunSystems(FramePhase.Animation);

        Callbacks.RunFirstFrames();
        FrameParts.End("first frames");
        Callbacks.LateFrame.Run();
        FrameParts.End("late callbacks");
        RunSystems(FramePhase.Late);
        RunSystems(FramePhase.Layout);
        RunSystems(FramePhase.Draw);
        Routines.Resume(WaitPoint.EndOfFrame);
        FrameParts.End("end of frame");
        DestroyDoomed();
        FrameParts.End("destruction");
    }

    public static T System<T>()
        where T : WorldSystem, new()
    {
        if (SystemsByType.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var system = new T();
        SystemsByType[typeof(T)] = system;
        _systems = [.. _systems.Append(system).OrderBy(static each => each.Order)];
        return system;
    }

    /// <summary>
    /// A configuration or event asset: made on first use, it outlives scenes. The lambda is the asset's identity,
    /// so it must be <c>static</c>.
    /// </summary>
    public static T Once<T>(Func<T> create)
        where T : class
    {
        if (!Shared.TryGetValue(create, out var asset))
            Shared[create] = asset = create();
        return (T)asset;
    }

    /// <summary>Brings a detached tree to life, keeping its local pose, under a parent or in the active scene.</summary>
    public static SceneObject Spawn(SceneObject root, SceneObject? parent = null)
    {
        if (parent is not null)
            return parent.AddChild(root);
        root.Join(Scenes.Active);
        SceneObject.RefreshActivity(root);
        return root;
    }

    public static SceneObject Instantiate(Template template, SceneObject? parent = null) => Spawn(template(), parent);

    public static T Instantiate<T>(Template<T> template, SceneObject? parent = null)
        where T : Component
    {
        var component = template();
        Spawn(component.Object.Root, parent);
        return component;
    }

    /// <summary>Instantiates at a world pose, which the creation callbacks already see.</summary>
    public static SceneObject Instantiate(
        Template template,
        Vector3 position,
        Quaternion rotation,
        SceneObject? parent = null
    )
    {
        var root = template();
        var space = parent?.Transform;
        root.Transform.LocalPosition = space?.InverseTransformPoint(position) ?? position;
        root.Transform.LocalRotation = space is null ? rotation : Quaternion.Conjugate(space.Rotation) * rotation;
        return Spawn(root, parent);
    }

    /// <summary>The first match on an active object. It walks every scene, so keep the answer.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var scene in Scenes.All)
        foreach (var root in scene.RootList)
            if (root.IsActiveInHierarchy && root.GetInChildren<T>() is { } found)
                return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var scene in Scenes.All)
        foreach (var root in scene.RootList)
            if (includeInactive || root.IsActiveInHierarchy)
                root.GetAllInChildren(includeInactive, found);
        return found;
    }

    internal static void DestroyAtFrameEnd(SceneObject target) => DoomedObjects.Enqueue(target);

    internal static void Broadcast(Callback callback)
    {
        using var onMainLoop = MainLoop.Enter();
        foreach (var component in FindAll<Component>())
            if (component.IsRunning)
                component.Call(callback);
    }

    static void StepPhysics()
    {
        Callbacks.RunFirstFrames();
        Callbacks.PhysicsStep.Run();
        RunSystems(FramePhase.Physics);
        Routines.Resume(WaitPoint.PhysicsStep);
        GameTime.EndPhysicsStep();
    }

    static void RunSystems(FramePhase phase)
    {
        foreach (var system in _systems)
        {
            try
            {
                system.Run(phase);
            }
            catch (Exception failure)
            {
                EngineLog.Exception(failure, system);
            }
            if (FrameParts.IsTiming)
                FrameParts.End($"{phase} {system.GetType().Name}");
        }
    }

    static void DestroyDoomed()
    {
        while (DoomedObjects.TryDequeue(out var target))
            if (target.IsAlive())
                SceneObject.DestroyNow(target);
    }
}
