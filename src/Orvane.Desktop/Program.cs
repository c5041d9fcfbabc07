/*
 * Runs the game from command line to exit code. Play locks the data folder, starts background
 * preparation and the services, opens the window, sets the engine's shared state, and boots the
 * game. RunUntilQuit then alternates waiting and drawing on the main thread until a quit is
 * requested. A LaunchFailure thrown on the way up ends in Main as a printed sentence and an exit
 * code.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Orvane.Content.Services;
using Orvane.Content.Shell;
using Orvane.Desktop.Launch;
using Orvane.Desktop.Sound;
using Orvane.Desktop.Windowing;
using Orvane.Engine.Audio;

namespace Orvane.Desktop;

internal static class Program
{
    /// <summary>How long the report of the session's end may delay the exit.</summary>
    static readonly TimeSpan LastRequestsTimeout = TimeSpan.FromSeconds(2);

    /// <summary>For the benchmark, which watches the program from inside: the work of each frame, its wait left out.</summary>
    internal static event Action<TimeSpan>? FrameShown;

    static int Main(string[] arguments)
    {
        try
        {
            Play(LaunchOptions.Parse(arguments));
            return 0;
        }
        catch (LaunchFailure failure)
        {
            return failure.Report();
        }
    }

    static void Play(LaunchOptions options)
    {
        // Declared first and so disposed last: the speakers, services and window are gone before
        // another copy can take the folder.
        using var folderLock = DataFolderLock.Acquire(options.DataFolder);
        HeadStart.Begin(options.DataFolder);
        var startingServices = HostedServices.StartAsync(options.DataFolder);
        using var window = new GameWindow();
        // Blocks until the services are up. GetResult rethrows a LaunchFailure as itself, where
        // Result would wrap it in an AggregateException that Main does not catch.
        using var services = startingServices.GetAwaiter().GetResult();
        PrepareEngine(options, window);
        using var speakers = new Speakers(AudioOutput.Current);
        GameBoot.Start(services.Settings);
        RunUntilQuit(window);
    }

    static void PrepareEngine(LaunchOptions options, GameWindow window)
    {
        World.Reset();
        (Application.DataFolder, Application.IsDevelopmentBuild, var link) = options;
        if (link is not null)
            ServiceLayers.Attribution.Open(link);
        DeviceFacts.Current = DeviceFacts.Current with { GraphicsDevice = window.Renderer.DeviceName };
        EngineLog.Output = static entry => Console.WriteLine(entry);
        WebOpener.Browser = WebOpener.SystemBrowser;
        Clipboard.Device = new WindowClipboard();
        try
        {
            ProtectedStorage.Open();
        }
        catch (InvalidDataException damage)
        {
            throw new LaunchFailure(damage.Message, damage);
        }
    }

    static void RunUntilQuit(GameWindow window)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        // Both registrations last until this method returns, so a signal during the final requests
        // below still reaches the handler.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        var pacer = new FramePacer();
        while (!Application.IsQuitRequested)
        {
            var seconds = pacer.WaitForFrame();
            // Taken after the pacer's wait, so that FrameShown reports only the work of RunFrame.
            var start = Stopwatch.GetTimestamp();
            window.RunFrame(seconds);
            FrameShown?.Invoke(Stopwatch.GetElapsedTime(start));
        }
        Application.End();
        MainLoop.FinishBackgroundWork(LastRequestsTimeout);
    }

    /// <summary>The first signal ends the game as closing its window does; a second one ends the process.</summary>
    static void QuitInOrder(PosixSignalContext signal)
    {
        // Must be read before Quit is called. Cancel holds back the system's default action, so it
        // is true for the first signal and false once a quit is under way.
        signal.Cancel = !Application.IsQuitRequested;
        Application.Quit();
    }
}
