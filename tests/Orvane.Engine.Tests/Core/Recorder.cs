/*
 * Funnels the engine's callbacks through Note, so recorders that share one list show the order of
 * calls across objects.
 */
namespace Orvane.Engine.Tests.Core;

/// <summary>Writes its callbacks into a shared list, and can react to one of them.</summary>
internal sealed class Recorder(List<string> calls, string on = "", Action<Recorder>? react = null) : Component
{
    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnApplicationFocus(bool focused) => Note($"focus {focused}");

    void Note(string callback)
    {
        // Trim cuts " physics" to "physics" when the object's name is empty.
        calls.Add($"{Object.Name} {callback}".Trim());
        // The note goes in first, so whatever the reaction sets off is listed after it.
        if (callback == on)
            react?.Invoke(this);
    }
}
