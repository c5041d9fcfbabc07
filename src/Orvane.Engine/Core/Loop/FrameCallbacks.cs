/*
 * Sorts components into one list per frame callback, which World runs in turn, with RunFirstFrames
 * ahead of each. Enlist finds by reflection, once per type, which lists a component belongs in.
 */
using System.Reflection;

namespace Orvane.Engine;

/// <summary>Calls components every frame, but only those whose class overrides the callback.</summary>
internal sealed class FrameCallbacks
{
    static readonly Dictionary<Type, (bool PhysicsStep, bool Frame, bool LateFrame)> Overrides = [];

    readonly CallbackList _firstFrame = new(Callback.FirstFrame);

    public CallbackList PhysicsStep { get; } = new(Callback.PhysicsStep);
    public CallbackList Frame { get; } = new(Callback.Frame);
    public CallbackList LateFrame { get; } = new(Callback.LateFrame);

    public void Enlist(Component component, bool needsFirstFrame)
    {
        var type = component.GetType();
        if (!Overrides.TryGetValue(type, out var wants))
            Overrides[type] = wants = (Has(type, "OnPhysicsStep"), Has(type, "OnFrame"), Has(type, "OnLateFrame"));

        if (needsFirstFrame)
            _firstFrame.Add(component);
        if (wants.PhysicsStep)
            PhysicsStep.Add(component);
        if (wants.Frame)
            Frame.Add(component);
        if (wants.LateFrame)
            LateFrame.Add(component);
    }

    /// <summary>Includes the components that these callbacks themselves bring to life.</summary>
    public void RunFirstFrames()
    {
        // Run admits the newcomers before calling them, so another pass happens only if those
        // calls enlisted more; a chain that keeps spawning would not end.
        while (_firstFrame.HasNewcomers)
            _firstFrame.Run();
    }

    /// <summary>
    /// GetMethod finds the most derived version, so an override inherited from a class in between
    /// counts too. The names are strings and must match Component's methods.
    /// </summary>
    static bool Has(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(Component);
}
