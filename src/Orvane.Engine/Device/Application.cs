namespace Orvane.Engine;

/// <summary>The running program, as the game sees it. The desktop program, or a test, fills it in and drives it.</summary>
public static class Application
{
    public const string ProductName = "Orvane";

    static string? _dataFolder;

    static Application() => StaticState.OnReset(Reset);

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>The folder that holds everything stored on the device.</summary>
    public static string DataFolder
    {
        get => _dataFolder ?? throw new InvalidOperationException("No data folder has been chosen.");
        set => _dataFolder = value;
    }

    public static bool IsDevelopmentBuild { get; set; }

    /// <summary>The size, in pixels, of the area that the game is drawn in.</summary>
    public static Vector2 ScreenSize { get; set; } = DefaultScreenSize;

    public static int TargetFrameRate { get; set; } = 60;
    public static bool KeepScreenAwake { get; set; }
    public static bool HasFocus { get; private set; } = true;

    /// <summary>True while the window is minimised.</summary>
    public static bool IsPaused { get; private set; }

    public static bool IsQuitRequested { get; private set; }

    static Vector2 DefaultScreenSize => new(540, 960);

    /// <summary>Asks the program to end after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    public static void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        World.Broadcast(focused ? Callback.FocusGained : Callback.FocusLost);
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        World.Broadcast(paused ? Callback.Paused : Callback.Resumed);
    }

    /// <summary>Ends the game: it loses focus, everything is destroyed, and the settings are flushed.</summary>
    public static void End()
    {
        SetFocus(false);
        World.Broadcast(Callback.Quit);
        World.Shutdown();
        DeviceSettings.Save();
    }

    static void Reset()
    {
        (_dataFolder, IsDevelopmentBuild, ScreenSize) = (null, false, DefaultScreenSize);
        (TargetFrameRate, KeepScreenAwake) = (60, false);
        (HasFocus, IsPaused, IsQuitRequested) = (true, false, false);
    }
}
