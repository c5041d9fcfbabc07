using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Orvane.Desktop.Graphics;
using Orvane.Desktop.Launch;
using Raylib_cs;

namespace Orvane.Desktop.Windowing;

/// <summary>The one window. Everything about it belongs to the thread that opened it.</summary>
internal sealed class GameWindow : IDisposable
{
    const int DefaultHeight = 960;
    const int SmallestHeight = 480;

    /// <summary>Room for a title bar and a task bar.</summary>
    const int DesktopMargin = 64;

    readonly Letterbox _letterbox = new();
    readonly WindowInput _input;

    /// <param name="isHidden">For taking pictures without showing anything.</param>
    /// <param name="waitsForDisplay">Off, frames are shown as fast as they can be drawn.</param>
    public unsafe GameWindow(bool isHidden = false, bool waitsForDisplay = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.AlwaysRunWindow
                | (isHidden ? ConfigFlags.HiddenWindow : 0)
                | (waitsForDisplay && !isHidden ? ConfigFlags.VSyncHint : 0)
        );
        Raylib.InitWindow(WidthFor(DefaultHeight), DefaultHeight, Application.ProductName);
        // The library keeps the flags of any earlier window of this process.
        if (!isHidden)
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetWindowMinSize(WidthFor(SmallestHeight), SmallestHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        FitOnMonitor();
        WindowIcon.Apply();
        Renderer = new FrameRenderer();
        _input = new WindowInput(_letterbox);
    }

    public FrameRenderer Renderer { get; }

    /// <summary>Takes in what the player did, advances the world, and shows it. A minimised game stands still.</summary>
    public void RunFrame(float realSeconds)
    {
        FrameParts.BeginFrame();
        Raylib.PollInputEvents();
        ReportWindowState();
        FrameParts.End("window events");
        if (Application.IsPaused)
        {
            GameTime.PassIdly(realSeconds);
            return;
        }
        _input.Feed(PlayerInput.Current);
        var frame = World.System<RenderSystem>();
        World.Tick(realSeconds);
        Present(frame);
    }

    /// <summary>Shows the latest frame of a world that something else advances.</summary>
    public void Show() => Show(World.System<RenderSystem>());

    public void Show(RenderSystem frame)
    {
        Raylib.PollInputEvents();
        _letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Present(frame);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Raylib.CloseWindow();
    }

    static int WidthFor(int height) => height * 9 / 16;

    static void FitOnMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = Raylib.GetMonitorHeight(monitor) - DesktopMargin;
        if (room is >= DefaultHeight or < SmallestHeight)
            return;
        var height = room - DesktopMargin;
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(WidthFor(height), height);
        Raylib.SetWindowPosition((int)Raylib.GetWindowPosition().X, (int)corner.Y + DesktopMargin);
    }

    /// <summary>The library carries on without a window and crashes, so its warning is the only chance to stop.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var sentence = new string(format) switch
        {
            "GLFW: Failed to initialize GLFW" => "Orvane needs a display to open its window on, and found none.",
            "GLFW: Failed to initialize Window" => "Orvane needs OpenGL 3.3, which this display does not offer.",
            _ => null,
        };
        if (sentence is not null)
            Environment.Exit(new LaunchFailure(sentence).Report());
    }

    void Present(RenderSystem frame)
    {
        Renderer.Draw(frame, _letterbox.PlayArea, _letterbox.Surround, _letterbox.Window);
        Raylib.SwapScreenBuffer();
        FrameParts.End("swapping buffers");
        FrameParts.EndFrame();
    }

    void ReportWindowState()
    {
        _letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Application.ScreenSize = _letterbox.PlayArea.Size;

        bool isFocused = Raylib.IsWindowFocused();
        if (Application.HasFocus && !isFocused)
            PlayerInput.Current.FeedCancel();
        Application.SetFocus(isFocused);
        Application.SetPaused(Raylib.IsWindowMinimized());
        if (Raylib.WindowShouldClose())
            Application.Quit();
    }
}
