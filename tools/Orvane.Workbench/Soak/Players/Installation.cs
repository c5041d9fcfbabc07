using System.Diagnostics;
using Orvane.Data;
using Orvane.Server;
using Orvane.Testing;
using Orvane.Workbench.RealProgram;

namespace Orvane.Workbench.Soak;

/// <summary>
/// The real program on a screen and a data folder of its own, played by someone who clicks whatever they recognise.
/// What the game is doing is read from its log.
/// </summary>
internal sealed class Installation : IDisposable
{
    static readonly string[] FirstBoot =
    [
        "Age",
        "common_continue",
        "consent_agree",
        "notifications_yes",
        "login_guest",
        "download_start",
    ];

    static readonly string[] Round = ["download_start", "Play", "revive_decline", "results_menu"];
    static readonly string[] Keys = ["Left", "Up", "Right", "Down", "2", "Return"];
    static readonly TimeSpan GlanceInterval = TimeSpan.FromMilliseconds(200);

    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("orvane-soak");
    readonly VirtualScreen _screen = new();
    readonly RehearsedClick[] _firstBoot;
    readonly RehearsedClick[] _round;

    public Installation()
    {
        _firstBoot = Rehearsal.Of(TestPlayer.New, FirstBoot, _screen);
        _round = Rehearsal.Of(TestPlayer.Returning, Round, _screen);
    }

    public string DataFolder => Path.Combine(_root.FullName, "data");

    string Backup => Path.Combine(_root.FullName, "backup");

    public static int TimesIn(GameProcess game, GameStates state) =>
        game.Log.Count(line => line.Contains("GameManager_ChangeState") && line.Contains($": {state} "));

    public GameProcess Launch() => new(_screen, "--dev", "--data", DataFolder);

    /// <returns>False if the program ended first.</returns>
    public bool ReachMenu(GameProcess game)
    {
        if (!Play(game, _firstBoot, [], GameProcess.Patience * 3, () => TimesIn(game, GameStates.MainMenu) > 0))
            return game.HasExited
                ? false
                : throw new TimeoutException($"The menu never came:\n{string.Join('\n', game.Log.TakeLast(8))}");
        return true;
    }

    /// <summary>Plays from wherever the game is, until the time is up or the condition holds.</summary>
    public bool Play(GameProcess game, TimeSpan time, Func<bool> isDone) =>
        Play(game, [.. _firstBoot, .. _round], Keys, time, isDone);

    /// <summary>Every account on the server. It reads a copy, so that the game is the first to open what a kill left.</summary>
    public List<PlayerSnapshot> Accounts()
    {
        var copy = Path.Combine(_root.FullName, "inspected");
        Mirror(Path.Combine(DataFolder, Desktop.Launch.HostedServices.ServerFolder), copy);
        using var server = OrvaneServer.StartAsync(new ServerOptions { DataFolder = copy }).GetAwaiter().GetResult();
        return [.. server.BackOffice.UserIds.Select(server.BackOffice.Inspect)];
    }

    public void BackUp() => Mirror(DataFolder, Backup);

    public void Restore() => Mirror(Backup, DataFolder);

    public void Dispose()
    {
        _screen.Dispose();
        _root.Delete(recursive: true);
    }

    static void Mirror(string from, string to)
    {
        Directory.CreateDirectory(to).Delete(recursive: true);
        if (!Directory.Exists(from))
            return;
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(to, Path.GetRelativePath(from, file)));
            copy.Directory!.Create();
            File.Copy(file, copy.FullName);
        }
    }

    bool Play(GameProcess game, RehearsedClick[] clicks, string[] keys, TimeSpan time, Func<bool> isDone)
    {
        var played = Stopwatch.StartNew();
        for (var glance = 0; played.Elapsed < time && !game.HasExited; glance++)
        {
            if (isDone())
                return true;
            Thread.Sleep(GlanceInterval);
            // The window of a program that refuses to start could go in the middle of a glance.
            if (TimesIn(game, GameStates.Loading) == 0)
                continue;
            var shown = _screen.Screenshot();
            foreach (var click in clicks.Where(each => each.IsShownIn(shown)))
                _screen.Click(click.Place.Center);
            _screen.Point(Vector2.Zero);
            if (keys.Length > 0)
                _screen.Press(keys[glance % keys.Length]);
        }
        return false;
    }
}
