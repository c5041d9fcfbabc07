using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Managers;
using Orvane.UI.FTUE;
using static Orvane.Data.ContextualFTUEConfig;

namespace Orvane.Managers;

/// <summary>
/// Shows each tip once, the first time the player meets its subject, once no other popup stands, and never over the
/// results: one asked for there comes at the next run's start. A request during another tip, or while one waits its
/// turn, is refused. A tip also waits while something else may still come up
/// unasked, such as the news on the launch's first menu. What comes unasked comes with a breath between: a feature's
/// tip asked for soon after another tip or the news waits it out, and is left for another time if the game moves on.
/// </summary>
public sealed class ContextualFTUEManager : Manager
{
    const string PLAYER_PREFS_PREFIX = "ContextualFTUE.";

    /// <summary>How long the screen must stay clear of other popups before a tip comes.</summary>
    const float CalmSeconds = 0.6f;

    /// <summary>
    /// How long after one interruption closes a feature's tip waits: a breath, enough to see the screen again, and
    /// short, so that the tip still finds the player there; one who moves on meanwhile meets it another time. A tip
    /// that waits holds back any other that is asked for meanwhile, too.
    /// </summary>
    internal const float QuietSeconds = 2;

    public required ContextualFTUEConfig _contextualFTUEConfig;

    /// <summary>Time stands still while a tip is shown.</summary>
    internal bool _pauseGame;

    static TimeManager TimeManager => GetInstance<TimeManager>();

    public bool IsShowing { get; private set; }

    /// <summary>While above 0, something else may come up unasked at any moment, and tips wait for it.</summary>
    int _holds;

    /// <summary>When the last thing that came unasked closed, in unscaled seconds; none yet.</summary>
    float? _interruptedAt;

    bool _arriving;

    /// <summary>
    /// A tip is about to open, or stands open. The screen under it takes no press meanwhile, so that a tap meant for
    /// the screen does not land on the tip, nor one meant for the tip on the screen.
    /// </summary>
    public bool IsComing => IsShowing && _arriving;

    bool _opening;

    /// <summary>A tip is opening or stands open: past the wait for a clear screen, which <see cref="IsComing"/> spans too.</summary>
    public bool IsUp => IsShowing && _opening;

    public static bool HasBeenShown(ContextualFTUEId id) => DeviceSettings.GetInt(KeyOf(id)) == 1;

    public static void MarkAsShown(ContextualFTUEId id) => DeviceSettings.SaveInt(KeyOf(id), 1);

    /// <summary>The tip shows again the next time the player meets its subject.</summary>
    public static void ResetShown(ContextualFTUEId id)
    {
        DeviceSettings.Delete(KeyOf(id));
        DeviceSettings.Save();
    }

    public static void ResetAllShown()
    {
        foreach (var id in Enum.GetValues<ContextualFTUEId>())
            DeviceSettings.Delete(KeyOf(id));
        DeviceSettings.Save();
    }

    public bool CanShow(ContextualFTUEId id, bool force) => !IsShowing && (force || !HasBeenShown(id));

    /// <summary>Something other than a tip came up unasked and has just closed, such as the news.</summary>
    public void NoteInterruption() => _interruptedAt = GameTime.UnscaledNow;

    /// <summary>
    /// A feature's tip waits out the breath after the last interruption. A tip that is asked for only once, the
    /// lair's greeting on its first opening and the first hero run's, and a character's tip, which follows the room
    /// that the player has just opened, are not held back.
    /// </summary>
    bool IsTooSoon(ContextualFTUEId id) =>
        id.ToString().StartsWith("GameEvent", StringComparison.Ordinal)
        && id is not (ContextualFTUEId.GameEventDuskspire or ContextualFTUEId.GameEventFirstHeroRun)
        && GameTime.UnscaledNow - _interruptedAt < QuietSeconds;

    /// <summary>Holds the tips back until the returned hold is disposed, while something else may still come up unasked.</summary>
    public IDisposable HoldOff()
    {
        _holds++;
        return new Hold(this);
    }

    sealed class Hold(ContextualFTUEManager tips) : IDisposable
    {
        bool _released;

        public void Dispose()
        {
            if (!_released)
                tips._holds--;
            _released = true;
        }
    }

    public Task<bool> TryShowAsync(ContextualFTUEId id, bool force = false) =>
        ShowAsync(id, force, trackAnalytics: true, markAsShown: true);

    /// <summary>Shows a tip again on demand, and leaves no trace of it.</summary>
    public Task<bool> PreviewAsync(ContextualFTUEId id) =>
        ShowAsync(id, force: true, trackAnalytics: false, markAsShown: false);

    public Task<bool> TryShowGameEventAsync(ContextualFTUEId id) =>
        id.ToString().StartsWith("GameEvent", StringComparison.Ordinal) ? TryShowAsync(id) : Task.FromResult(false);

    public Task<bool> TryShowHeroAsync(string? heroId) => TryShowAboutAsync("hero", heroId);

    public Task<bool> TryShowPerkAsync(string? villainId) => TryShowAboutAsync("perk", villainId);

    /// <returns>Whether the tip was shown and closed.</returns>
    public async Task<bool> ShowAsync(ContextualFTUEId id, bool force, bool trackAnalytics, bool markAsShown)
    {
        if (!CanShow(id, force))
            return false;
        if (!_contextualFTUEConfig.TryGet(id, out var tip))
            return Fail($"ContextualFTUEManager missing configuration id:{id}");
        if (Get<UIManager>() is not { } ui)
            return Fail("ContextualFTUEManager missing UIManager");

        var popup = ContextualFTUEPopupController.GetPopupType(tip.Type);
        var unasked = markAsShown && !force;
        if (unasked && Get<GameManager>() is { CurrentGameState: GameStates.ResultScreen } ended)
            if (!await AwaitNextRunAsync(ui, ended) || !CanShow(id, force))
                return false;
        IsShowing = true;
        var timeScale = GameTime.Scale;
        var paused = false;
        var opened = false;
        try
        {
            // A tip that the player asks to see again is no interruption: it opens at once. One that a run raises
            // comes at the moment its level chose, where the way ahead is safe.
            var game = Get<GameManager>();
            var running = game?.CurrentGameState == GameStates.Running;
            if (markAsShown && !running && !await AwaitClearScreenAsync(ui, unasked ? id : null))
                return false;
            _arriving = _opening = true;
            timeScale = GameTime.Scale;
            paused = _pauseGame;
            // Held by the time manager as well, so that a pause menu opened over the tip cannot start time again
            // under it, nor it under the pause menu.
            if (paused)
                TimeManager.SetTimeScale(this, 0);
            if (await OpenAsync(ui, popup) is not { } view)
                return Fail($"ContextualFTUEManager popup:{popup} missing IContextualFTUEView");
            opened = unasked;
            await PresentAsync(view, tip, trackAnalytics, markAsShown);
            return true;
        }
        finally
        {
            if (opened)
                NoteInterruption();
            _arriving = _opening = false;
            if (paused)
            {
                TimeManager.Remove(this);
                GameTime.Scale = Math.Min(timeScale, GameTime.Scale);
            }
            ui.SetPopupActive(popup, false);
            IsShowing = false;
        }
    }

    /// <summary>
    /// A tip waits its turn behind whatever popup the player is reading, or the tutorial's word, and then a moment
    /// more, so that it never lies over one, nor over the screen that a closing popup leads to, and never comes on the
    /// heels of another interruption: the tip of <paramref name="quietFor"/> waits out the breath after the last one. It
    /// waits for a request's blocker too: a request begun by a tap while the tip waited (a room bought in the lair) goes
    /// on in the game's time, which the tip would stop, under a blocker that would keep the tip's own button out of
    /// reach. Should the game move on to another screen meanwhile, the tip is left for the next time.
    /// </summary>
    async Task<bool> AwaitClearScreenAsync(UIManager ui, ContextualFTUEId? quietFor)
    {
        var game = Get<GameManager>();
        var state = game?.CurrentGameState;
        for (var calm = 0f; calm < CalmSeconds; )
        {
            await MainLoop.NextFrame();
            if (!ui.IsAlive() || game?.CurrentGameState != state)
                return false;
            calm =
                _holds > 0 || ui.IsShowingAnyFTUE || ui.ActivePopupCount > 0 || quietFor is { } id && IsTooSoon(id)
                    ? 0
                    : calm + GameTime.UnscaledDelta;
            // Counting down to the tip: the screen under it stops taking presses.
            _arriving = calm > 0;
        }
        return true;
    }

    /// <summary>
    /// A tip asked for on the results is about the run: it would lie over the run's figures, which the player reads
    /// first, and on the menu what it names is out of sight. It comes at the next run's start, beside the run's display
    /// and the boosters on offer, and is left for another time should the player leave the game first. A hero run, or
    /// a run without a perk choice, offers no boosters, so the tip waits on for a run that does. It waits without
    /// standing in the way of the tips that the screens in between ask for.
    /// </summary>
    static async Task<bool> AwaitNextRunAsync(UIManager ui, GameManager game)
    {
        while (ui.IsAlive() && game.IsAlive() && !IsRunWithBoosters(game))
            await MainLoop.NextFrame();
        return ui.IsAlive() && game.IsAlive();
    }

    static bool IsRunWithBoosters(GameManager game) =>
        game.CurrentGameState == GameStates.Running && !game.IsHeroRunActive && game.ShowPCM;

    /// <summary>The tip about a hero or a villain, whose id counts by its letters and digits alone.</summary>
    internal static bool TryGetId(string prefix, string? sourceId, out ContextualFTUEId id) =>
        Enum.TryParse(prefix + string.Concat((sourceId ?? "").Where(char.IsLetterOrDigit)), ignoreCase: true, out id);

    protected override void OnCreate() => _contextualFTUEConfig.BakeMap();

    /// <summary>The device setting that remembers the tip as shown.</summary>
    public static string KeyOf(ContextualFTUEId id) => PLAYER_PREFS_PREFIX + id;

    static bool Fail(string message)
    {
        GameLog.Error(GameLogCategory.UI).Log(message);
        return false;
    }

    static async Task<IContextualFTUEView?> OpenAsync(UIManager ui, GamePopupType popup)
    {
        ui.SetPopupActive(popup, true);
        GameScreen? screen;
        while (!ui.TryGetScreenInstance(popup, out screen) && ui.IsPopupActive(popup))
            await MainLoop.NextFrame();
        return screen as IContextualFTUEView;
    }

    static void TrackContextualFTUE(string eventName, string step, ContextualFTUEId id)
    {
        var name = id.ToString();
        Dictionary<string, string> metadata = new()
        {
            ["tutorial_id"] = char.ToLowerInvariant(name[0]) + name[1..],
            ["stepDescription"] = step,
        };
        Get<SatoriManager>()?.SendSatoriEvent(eventName, "1", "events", metadata).Forget();
    }

    static async Task PresentAsync(
        IContextualFTUEView view,
        ContextualFTUEData tip,
        bool trackAnalytics,
        bool markAsShown
    )
    {
        if (trackAnalytics)
            TrackContextualFTUE("tutorialStarted", "None", tip.Id);
        await view.ShowAsync(tip);
        if (markAsShown)
            MarkAsShown(tip.Id);
        if (trackAnalytics)
            TrackContextualFTUE("tutorialCompleted", "Done", tip.Id);
    }

    Task<bool> TryShowAboutAsync(string prefix, string? sourceId) =>
        TryGetId(prefix, sourceId, out var id) ? TryShowAsync(id) : Task.FromResult(false);
}
