/*
 * Starts and stops the unattended run and ties it to the game's events. StartTraceRun starts the
 * chores, loads the forever level, sets the game manager to a normal run and raises the start
 * events. StopAutomation undoes the run's hold on the game; the death and outro events, disabling
 * the component and the chores themselves lead to it. Both depend on _isStarted, which also
 * decides whether a perk choice is answered and the player protected.
 */
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>
/// Plays a run unattended, fast, in flight and with one perk after another, so that a trace records all that a run
/// draws. Development builds only.
/// </summary>
public sealed partial class GraphicsStateCollectorTraceRun : Component
{
    const int XpPerEventAction = 5;

    /// <summary>
    /// These references may be null: a missing event is skipped, and a missing level is logged as a
    /// warning.
    /// </summary>
    internal EndlessLevel? _foreverLevelReference;
    internal GameEvent? _startGameEvent;
    internal GameEvent? _menuToMemeGameEvent;
    internal GameEvent? _perkChoiceMomentEvent;
    internal GameEvent? _perkSelectionEndedEvent;
    internal GameEvent? _playerDeathEvent;
    internal GameEvent? _ftueOutroEvent = null;

    bool _isStarted;
    GameManager? _gameManager;

    public static bool IsDevelopmentBuild => Application.IsDevelopmentBuild;

    /// <summary>The runner cannot die.</summary>
    public bool IsProtectingPlayer => IsDevelopmentBuild && IsRunning && _isStarted;

    public void StartTraceRun()
    {
        if (!IsDevelopmentBuild)
            return;
        // A second call while started loads the level again but must not add a second set of
        // chores.
        if (!_isStarted)
            StartChores();
        _isStarted = true;
        if (_gameManager is not { } game)
        {
            // The chores have been started by now but stay idle, because IsRunUnderWay needs the
            // game manager's state.
            Warn("GameManager is not available for Graphics State Collector trace run.");
            return;
        }

        if (Manager.Get<GameSceneController>() is { } scene && _foreverLevelReference is { } level)
            scene.ForceLoadForeverLevelAndStartGame(level);
        else
            Warn("Forever level reference or GameSceneController is missing for Graphics State Collector trace run.");

        (game.CurrentActiveEventRun, game.IsEventRunActive, game.XpPerEventAction) = ("", false, XpPerEventAction);
        (game.IsHeroRunReady, game.IsHeroRunActive, game.CurrentRunType) = (false, false, RunType.Normal);
        // Raised after the run's type and flags are set, so that listeners find them in place.
        _startGameEvent?.Raise();
        _menuToMemeGameEvent?.Raise();
    }

    public void StopAutomation()
    {
        // Several paths can lead here for one run, such as a death and then a disable; only the
        // first has anything to undo.
        if (!_isStarted)
            return;
        // Ends the three chores and a perk pick that is still waiting.
        StopAllRoutines();
        (_isStarted, _isHandlingPerkChoiceMoment) = (false, false);
        (_pauseStartedAt, _timeScaleResumeAt, _nextPerkIndex) = (null, 0, 0);
        ReleaseRunnerCollider();
        // Returns the time scale to 1 only if it still is the one this run set, so a pause made by
        // something else stays.
        SlowDown();
    }

    protected override void OnCreate()
    {
        if (IsDevelopmentBuild)
            _gameManager = Manager.Get<GameManager>();
        else
            Object.Destroy();
    }

    /// <summary>
    /// Keep this list in step with OnDisable: a handler left subscribed would still be called on a
    /// disabled component.
    /// </summary>
    protected override void OnEnable()
    {
        if (!IsDevelopmentBuild)
            return;
        _perkChoiceMomentEvent?.Subscribe(PerkChoiceMomentTriggered);
        _perkSelectionEndedEvent?.Subscribe(PerkSelectionEnded);
        _playerDeathEvent?.Subscribe(StopAutomation);
        _ftueOutroEvent?.Subscribe(StopAutomation);
    }

    protected override void OnDisable()
    {
        _perkChoiceMomentEvent?.Unsubscribe(PerkChoiceMomentTriggered);
        _perkSelectionEndedEvent?.Unsubscribe(PerkSelectionEnded);
        _playerDeathEvent?.Unsubscribe(StopAutomation);
        _ftueOutroEvent?.Unsubscribe(StopAutomation);
        // A component that is disabled in mid-run must give back the runner's collider and the
        // time scale, as its routines no longer look after them.
        StopAutomation();
    }

    static void Warn(string message) => GameLog.Warning(GameLogCategory.Performance).Log(message);
}
