/*
 * Runs an action after a delay in seconds or frames, as a routine of the component that asks for
 * it. The number's type picks the overload: a delay of 2 waits two frames, 2f waits two seconds.
 */
namespace Orvane.ExtensionMethods;

/// <summary>Delayed actions that are dropped when their component's object is switched off.</summary>
public static class CoroutineExtensions
{
    public static IEnumerator<Wait> ActionDelayed(float seconds, Action? action)
    {
        // Zero or a negative delay yields nothing, so the action runs in the routine's first step.
        if (seconds > 0)
            yield return Wait.Seconds(seconds);
        action?.Invoke();
    }

    public static IEnumerator<Wait> ActionDelayed(int frames, Action? action)
    {
        for (var i = 0; i < frames; i++)
            yield return Wait.NextFrame;
        action?.Invoke();
    }

    public static Routine Invoke(this Component component, Action? action, float seconds) =>
        component.StartRoutine(ActionDelayed(seconds, action));

    public static Routine Invoke(this Component component, Action? action, int frames) =>
        component.StartRoutine(ActionDelayed(frames, action));

    /// <returns>Whether there was a routine.</returns>
    public static bool StopAndClearCoroutine(this Component _, ref Routine? routine)
    {
        // True also for a routine that has already run out, since only this call clears the
        // caller's field.
        var wasSet = routine is not null;
        routine?.Stop();
        routine = null;
        return wasSet;
    }
}
