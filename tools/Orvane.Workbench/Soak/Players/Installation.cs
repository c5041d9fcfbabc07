using System.Diagnostics;
using Orvane.Server;
using Orvane.Testing;
using Orvane.Workbench.RealProgram;

namespace Orvane.Workbench.Soak;

/// <summary>
/// The real program on a screen and a data folder of its own, played by someone who clicks whatever they recognise.
/// </summary>
internal sealed class Installation : IDisposable
{
    public const string Menu = "Play";
    public const string Revive = "revive_decline";
    public const string Results = "results_menu";

    static readonly string[] FirstBoot =
    [
        "Age",
        "common_continue",
        "consent_agree",
        "notifications_yes",
        "login_guest",
    ];

    static readonly string[] Round = [Menu, Revive, Results];
    static readonly string[] Keys = ["Left", "Up", "Right", "Down", "2", "Return"];
    static readonly TimeSpan GlanceInterval = TimeSpan.FromMilliseconds(200);

    readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("orvane-soak");
    readonly VirtualScreen _screen = new();
    RehearsedClick[]? _known;
    bool _isAtResults;

    /// <summary>How many runs have been seen to their results since the launch.</summary>
    public int RunsFinished { get; private set; }

    public string DataFolder => Path.Combine(_root.FullName, "data");

    /// <summary>The server's own folder inside the data folder.</summary>
    public string ServerFolder => Path.Combine(DataFolder, Desktop.Launch.HostedServices.ServerFolder);

    public GameProcess Launch()
    {
        _known ??=
        [
            .. Rehearsal.Of(TestPlayer.New, FirstBoot, _screen),
            .. Rehearsal.Of(TestPlayer.Returning, Round, _screen),
        ];
        (RunsFinished, _isAtResults) = (0, false);
        return new(_screen, "--dev", "--data", DataFolder);
    }

    /// <returns>False if the program ended first.</returns>
    public bool Reach(GameProcess game, string goal) =>
        Play(game, GameProcess.Patience * 2, goal)
        || (game.HasExited ? false : throw new TimeoutException($"\"{goal}\" never came into sight."));

    /// <summary>Plays from wherever the game is, until the time is up or the control with that name is in sight.</summary>
    public bool Play(GameProcess game, TimeSpan time, string? goal = null)
    {
        var played = Stopwatch.StartNew();
        for (var glance = 0; played.Elapsed < time && !game.HasExited; glance++)
        {
            Thread.Sleep(GlanceInterval);
            // Until the game logs, the program may still refuse to start and take its window away.
            if (!game.Log.Any())
                continue;
            var inSight = Glance();
            if (inSight.Exists(click => click.Name == goal))
                return true;
            inSight.ForEach(click => _screen.Click(click.Place.Center));
            _screen.Point(Vector2.Zero);
            _screen.Press(Keys[glance % Keys.Length]);
        }
        return false;
    }

    /// <summary>Every account on the server. It reads a copy, so that the game is the first to open what a kill left.</summary>
    public List<PlayerSnapshot> Accounts()
    {
        var copy = Path.Combine(_root.FullName, "inspected");
        Mirror(ServerFolder, copy);
        using var server = OrvaneServer.StartAsync(new ServerOptions { DataFolder = copy }).GetAwaiter().GetResult();
        return [.. server.BackOffice.UserIds.Select(server.BackOffice.Inspect)];
    }

    public void BackUp(string name) => Mirror(DataFolder, BackupOf(name));

    public void Restore(string name) => Mirror(BackupOf(name), DataFolder);

    public void Dispose()
    {
        _screen.Dispose();
        _root.Delete(recursive: true);
    }

    string BackupOf(string name) => Path.Combine(_root.FullName, $"backup-{name}");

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

    List<RehearsedClick> Glance()
    {
        var shown = _screen.Screenshot();
        var inSight = _known!.Where(click => click.IsShownIn(shown)).ToList();
        if (inSight.Exists(click => click.Name == Menu))
            _isAtResults = false;
        else if (!_isAtResults && inSight.Exists(click => click.Name == Results))
            (_isAtResults, RunsFinished) = (true, RunsFinished + 1);
        return inSight;
    }
}
