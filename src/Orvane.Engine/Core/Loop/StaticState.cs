namespace Orvane.Engine;

/// <summary>The one place that clears process-wide state, so that a process can boot the game more than once.</summary>
public static class StaticState
{
    static Action? _resets;

    /// <summary>Call once, from the static constructor of the class that owns the state.</summary>
    public static void OnReset(Action reset) => _resets += reset;

    internal static void Reset() => _resets?.Invoke();
}
