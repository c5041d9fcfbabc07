/*
 * Plays the game by itself from a handler on FrameShown, which calls Look once for each frame
 * shown. Look first waits for the arrival, then clicks whatever leads onward until the visit is
 * done, and quits the program. A later visit puts a walk through the sights between the two, and
 * while _sights is set, See takes every frame and nothing is clicked here. The results leave as
 * prefixed lines on the standard output, the details on the standard error.
 */
using System.Diagnostics;
using System.Globalization;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Testing;

namespace Orvane.Workbench.Bench;

/// <summary>Sits inside the real program, clicks its buttons between frames, and reports on the standard output.</summary>
internal sealed class Visitor(Visit visit)
{
    public const string VisitVariable = "ORVANE_VISIT";
    public const string Arrived = "visitor: arrived";
    /// <summary>
    /// The number follows the prefix directly, hence the space at its end.
    /// </summary>
    public const string PeakBytes = "visitor: peak bytes ";
    public const string OpeningRatio = "visitor: opening ratio ";
    public const string ScrollingRatio = "visitor: scrolling ratio ";

    const int FramesBetweenClicks = 20;

    /// <summary>
    /// Both spans are held against _stay, which starts again at the arrival and again when the
    /// sights have been seen.
    /// </summary>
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

    /// <summary>
    /// Measures the present stage of the visit and not the whole of it, since Arrive and See
    /// restart it.
    /// </summary>
    readonly Stopwatch _stay = Stopwatch.StartNew();
    readonly SightFrames _frames = new();
    readonly MemoryCensus _memory = new();
    bool _hasArrived;
    bool _hasRun;

    /// <summary>A later visit sees every screen of the metagame before it plays.</summary>
    IEnumerator<Sight>? _sights;
    Sight _sight;
    ProcessorTime _workedBefore = ProcessorTime.Quickly;
    IDisposable? _watching;

    /// <summary>
    /// Null until there is a GameManager, which makes each comparison with a state false during
    /// start-up.
    /// </summary>
    static GameStates? State => Manager.Get<GameManager>()?.CurrentGameState;
    static string Popups =>
        Manager.Get<UIManager>() is { } ui
            ? $"popups [{string.Join(", ", Enum.GetValues<GamePopupType>().Where(ui.IsPopupActive))}]"
            : "no interface";
    static bool SeesQuestion => State == GameStates.ConsentScreen && GameDriver.ControlWithinReach("Age") is not null;
    static bool SeesMenu => State == GameStates.MainMenu && GameDriver.ControlWithinReach("Play") is not null;

    /// <summary>What the player is shown at once on a later launch: the menu, or an offer or tip that pops up over it.</summary>
    static bool SeesMenuOrPopup =>
        SeesMenu || State == GameStates.MainMenu && Manager.Get<UIManager>()?.ActivePopupCount > 0;

    /// <summary>
    /// A later visit needs both a run and the 45 seconds. If no run has begun by then, it goes on
    /// clicking until Patience runs out.
    /// </summary>
    bool IsDone => visit == Visit.First ? SeesMenu : _hasRun && _stay.Elapsed > Playtime;

    /// <summary>
    /// Parsing throws if the variable is missing or names no Visit. The event's reference to Look
    /// is what keeps the visitor alive.
    /// </summary>
    public static void Enter() =>
        Desktop.Program.FrameShown += new Visitor(
            Enum.Parse<Visit>(Environment.GetEnvironmentVariable(VisitVariable)!)
        ).Look;

    void Look(TimeSpan frame)
    {
        // This comes before the check of Patience, so a long walk through the sights does not
        // count as being stuck.
        if (_sights is not null)
        {
            See(frame);
            return;
        }
        if (_stay.Elapsed > Patience)
            throw new TimeoutException($"The visitor is stuck in the state {State}, {Popups}.");
        // Kept once set, because the run may be over and another state showing by the time IsDone
        // asks.
        _hasRun |= State == GameStates.Running;
        _memory.Note(State.ToString() ?? "start-up");
        if (!_hasArrived)
            Arrive();
        else if (IsDone)
            Leave();
        else if (GameTime.Frame % FramesBetweenClicks == 0)
            GoOn();
    }

    void Arrive()
    {
        _hasArrived = visit == Visit.First ? SeesQuestion : SeesMenuOrPopup;
        if (!_hasArrived)
            return;
        Console.WriteLine(Arrived);
        _stay.Restart();
        if (visit == Visit.Later)
        {
            _sights = Sightseeing.Walk().GetEnumerator();
            FrameParts.IsTiming = true;
            // Look runs on this thread, so the watcher can tell what was made here, during the
            // current sight, from what other threads made meanwhile.
            var main = Environment.CurrentManagedThreadId;
            _watching = FirstUse.Watch(thing =>
            {
                if (Environment.CurrentManagedThreadId == main)
                    _frames.Made(_sight, thing);
            });
        }
    }

    /// <summary>The frame just shown followed the sight that the last one stepped to.</summary>
    void See(TimeSpan frame)
    {
        // The work of a frame is the difference between two readings, so each reading is kept for
        // the next call.
        var worked = ProcessorTime.Quickly;
        _frames.Add(_sight, frame, worked - _workedBefore);
        _workedBefore = worked;
        _memory.Note($"{_sight.Moment} {_sight.Name}");
        // Moving on performs the next step of the walk, whose effect shows in the next frame. That
        // is why the old sight is booked above before the new one is stored.
        if (_sights!.MoveNext())
        {
            _sight = _sights.Current;
            return;
        }
        _sights.Dispose();
        // Hands the frames after this one back to the clicking in Look.
        _sights = null;
        FrameParts.IsTiming = false;
        _watching?.Dispose();
        foreach (var line in _frames.Report())
            Console.Error.WriteLine(line);
        // The invariant culture writes a decimal point whatever the machine's settings, so the
        // line can be parsed anywhere.
        Console.WriteLine(OpeningRatio + _frames.Ratio(Moment.Opening).ToString(CultureInfo.InvariantCulture));
        Console.WriteLine(ScrollingRatio + _frames.Ratio(Moment.Scrolling).ToString(CultureInfo.InvariantCulture));
        _stay.Restart();
    }

    static void GoOn()
    {
        // The first name within reach wins, so the order of WaysOnward is a ranking. Only when
        // none is there does a run get a key press.
        if (WaysOnward.Select(GameDriver.ControlWithinReach).FirstOrDefault(each => each is not null) is { } control)
            GameDriver.FeedClick(control);
        else if (State == GameStates.Running)
            PlayerInput.Current.FeedKey(Key.Up);
    }

    void Leave()
    {
        foreach (var line in _memory.Report())
            Console.Error.WriteLine(line);
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(PeakBytes + self.PeakWorkingSet64);
        Application.Quit();
    }
}
