namespace Orvane.Engine;

/// <summary>
/// A piece of behaviour on a scene object. An exception in a callback is logged and does not stop the frame.
/// </summary>
public abstract partial class Component
{
    bool _enabled = true;
    bool _created;
    bool _hadFirstFrame;
    CancellationTokenSource? _lifetime;

    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;

    /// <summary>The component's own switch. Switching it off leaves its routines running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Object is not null)
                Refresh();
        }
    }

    /// <summary>True between the enable and the disable callback.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Cancelled when the component is destroyed, for tasks that should not outlive it.</summary>
    public CancellationToken Destroyed => IsDestroyed ? new CancellationToken(true) : (_lifetime ??= new()).Token;

    internal bool IsDestroyed { get; private set; }

    /// <summary>One bit for each <see cref="CallbackList"/> that currently holds this component.</summary>
    internal int ListedIn { get; set; }

    /// <summary>Components with a lower order get their per-frame callbacks first.</summary>
    protected internal virtual int Order => 0;

    /// <summary>Once, when the object is first active in the world, even if this component is switched off.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first physics step or frame callback.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that had its creation callback.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>When the component is added to its object, which may still be detached or switched off.</summary>
    internal virtual void OnAttach() { }

    internal void EnsureCreated()
    {
        if (_created || IsDestroyed || !Object.IsActiveInHierarchy)
            return;
        _created = true;
        Call(Callback.Create);
    }

    /// <summary>Runs whichever of the creation, enable and disable callbacks is due. Safe to re-enter.</summary>
    internal void Refresh()
    {
        EnsureCreated();
        var shouldRun = _enabled && _created && !IsDestroyed && Object.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            World.Callbacks.Enlist(this, needsFirstFrame: !_hadFirstFrame);
        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Enabled = false;
        StopAllRoutines();
        if (_created)
            Call(Callback.Destroy);
        IsDestroyed = true;
        try
        {
            _lifetime?.Cancel();
        }
        catch (AggregateException failure)
        {
            EngineLog.Exception(failure);
        }
    }

    internal void Call(Callback callback)
    {
        var start = FrameParts.IsTiming ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
        try
        {
            Dispatch(callback);
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure, this);
        }
        if (start != 0)
            FrameParts.Within(callback, this, start);
    }

    void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.FirstFrame when !_hadFirstFrame:
                _hadFirstFrame = true;
                OnFirstFrame();
                break;
            case Callback.PhysicsStep when _hadFirstFrame:
                OnPhysicsStep();
                break;
            case Callback.Frame when _hadFirstFrame:
                OnFrame();
                break;
            case Callback.LateFrame when _hadFirstFrame:
                OnLateFrame();
                break;
            case Callback.Create:
                OnCreate();
                break;
            case Callback.Enable:
                OnEnable();
                break;
            case Callback.Disable:
                OnDisable();
                break;
            case Callback.Destroy:
                OnDestroy();
                break;
            case Callback.FocusGained or Callback.FocusLost:
                OnApplicationFocus(callback == Callback.FocusGained);
                break;
            case Callback.Paused or Callback.Resumed:
                OnApplicationPause(callback == Callback.Paused);
                break;
            case Callback.Quit:
                OnApplicationQuit();
                break;
        }
    }

    public override string ToString() => $"{GetType().Name} on {Object}";
}
