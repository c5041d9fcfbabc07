namespace Orvane.Engine;

/// <summary>An engine facility with state. <see cref="World.System{T}"/> makes one per world, on first use.</summary>
public abstract class WorldSystem
{
    /// <summary>Within a phase, systems with a lower order run first.</summary>
    protected internal virtual int Order => 0;

    protected internal virtual void Run(FramePhase phase) { }

    /// <summary>The world is ending; all of its objects have been destroyed.</summary>
    protected internal virtual void Shutdown() { }
}
