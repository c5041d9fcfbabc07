namespace Orvane.Desktop.Windowing;

/// <summary>
/// Numbers the clicks and the key presses overheard on X11 as they arrive, so that a click between two keys of the
/// same frame is handed to the game between them.
/// </summary>
internal static class X11Arrival
{
    static long _last;

    /// <summary>Called on the thread that reads the window's events.</summary>
    public static long Next() => ++_last;
}
