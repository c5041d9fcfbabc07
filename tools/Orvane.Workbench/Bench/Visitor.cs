using System.Diagnostics;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Testing;

namespace Orvane.Workbench.Bench;

/// <summary>Sits inside the real program, clicks its buttons between frames, and reports on the standard output.</summary>
internal sealed class Visitor(Visit visit)
{
    public const string VisitVariable = "ORVANE_VISIT";
    public const string Arrived = "visitor: arrived";
    public const string PeakBytes = "visitor: peak bytes ";

    const int FramesBetweenClicks = 20;

    static readonly TimeSpan Playtime = TimeSpan.FromSeconds(45);
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>Whichever of these can be clicked leads on. A first visit ends before it would press Play.</summary>
    static readonly string[] WaysOnward =
    [
        "common_continue",
        "Age",
        "consent_agree",
        "notifications_yes",
        "login_guest",
        "download_start",
        "tip_close",
        "Play",
        "Comic",
        "Perk 2",
        "revive_decline",
        "results_run_again",
        "results_menu",
    ];

    readonly Stopwatch _stay = Stopwatch.StartNew();
    bool _hasArrived;
    bool _hasRun;

    static GameStates? State => Manager.Get<GameManager>()?.CurrentGameState;
    static bool SeesQuestion => State == GameStates.ConsentScreen && GameDriver.ControlWithinReach("Age") is not null;
    static bool SeesMenu => State == GameStates.MainMenu && GameDriver.ControlWithinReach("Play") is not null;

    bool IsDone => visit == Visit.First ? SeesMenu : _hasRun && _stay.Elapsed > Playtime;

    public static void Enter() =>
        Desktop.Program.FrameShown += new Visitor(
            Enum.Parse<Visit>(Environment.GetEnvironmentVariable(VisitVariable)!)
        ).Look;

    void Look()
    {
        if (_stay.Elapsed > Patience)
            throw new TimeoutException($"The visitor is stuck in the state {State}.");
        _hasRun |= State == GameStates.Running;
        if (!_hasArrived)
            Arrive();
        else if (IsDone)
            Leave();
        else if (GameTime.Frame % FramesBetweenClicks == 0)
            GoOn();
    }

    void Arrive()
    {
        _hasArrived = visit == Visit.First ? SeesQuestion : SeesMenu;
        if (!_hasArrived)
            return;
        Console.WriteLine(Arrived);
        _stay.Restart();
    }

    static void GoOn()
    {
        if (WaysOnward.Select(GameDriver.ControlWithinReach).FirstOrDefault(each => each is not null) is { } control)
            GameDriver.FeedClick(control);
        else if (State == GameStates.Running)
            PlayerInput.Current.FeedKey(Key.Up);
    }

    static void Leave()
    {
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(PeakBytes + self.PeakWorkingSet64);
        Application.Quit();
    }
}
