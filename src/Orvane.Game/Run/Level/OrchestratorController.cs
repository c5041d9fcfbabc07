/*
 * Keeps the run's difficulty, queues special segments into the level generator and decides when a
 * flight ends. OnCreate subscribes to the game's events and publishes this controller through
 * OrchestratorManager; the biome starts loading on the first frame. While the game is running,
 * each frame raises the difficulty, which segments read when they are enabled. FlyingReviveRoutine
 * and the empty-segment handler share IsFlying: the routine sets it, the handler clears it, and
 * segments hear of both changes through OnPlayerFlyingChanged.
 */
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Endless;
using Orvane.Managers;

namespace Orvane.LevelGeneration;

/// <summary>Steers the level during a run: its difficulty, its biome, its special segments and its tutorial.</summary>
public sealed partial class OrchestratorController : Component, IOrchestratorController
{
    public required GameData _gameData;
    public required LevelGenerator _levelGenerator;
    public required RunnerController _runnerController;

    /// <summary>The segment on which a flight ends.</summary>
    public required Template<Segment> _emptySegment;
    public required GameEvent _onEnterEmptySegment;
    public required GameEvent _flymodeExtensionEvent;
    public required GameEvent _onConditionMetForPCMEvent;
    internal Template<Segment>? _pcmSegment = null;

    GameManager? _gameManager;
    Template<Segment>? _levelEmptySegment;
    bool _isRunning;
    bool _permanentFloatingCoins;

    /// <summary>A flight is yet to queue its empty segment.</summary>
    bool _hasEmptyInQueue;

    /// <summary><see cref="IsFlying"/> or <see cref="PermanentFloatingCoins"/> has changed.</summary>
    public event Action? OnPlayerFlyingChanged;

    public float CurrentDifficulty { get; private set; }
    public CurveRange DifficultyCurve => _gameData.DifficultyCurve;
    /// <summary>
    /// Grows in steps, once per whole unit of difficulty: at 2.7 with an increase of 0.1 per cycle
    /// it is 0.1 x 2 = 0.2, and from 0 up to 1 it is 0.
    /// </summary>
    public float DifficultyOffset => _gameData.DifficultyIncreasePerCycle * MathF.Floor(CurrentDifficulty);

    /// <summary>From the start of a flight until the runner enters the empty segment.</summary>
    public bool IsFlying { get; private set; }

    /// <summary>Every segment shows the coins that are otherwise only there during a flight.</summary>
    public bool PermanentFloatingCoins
    {
        get => _permanentFloatingCoins;
        set
        {
            _permanentFloatingCoins = value;
            OnPlayerFlyingChanged?.Invoke();
        }
    }

    internal Template<Segment> EmptySegment => _levelEmptySegment ?? _emptySegment;

    public void InjectSegmentIntoLevel(Template<Segment> segment) => _levelGenerator.Queue(segment);

    /// <param name="segment">None for the default one.</param>
    public void SetEmptySegment(Template<Segment>? segment) => _levelEmptySegment = segment;

    /// <summary>
    /// Writes the field and not the property, so no change event is raised and segments already in
    /// place are not told.
    /// </summary>
    public void RestoreEmptySegment() => (_levelEmptySegment, _permanentFloatingCoins) = (null, false);

    public void MultiplyDifficulty() => CurrentDifficulty *= _ftueResetMultiplier;

    /// <summary>
    /// As an iterator it does nothing until it is first advanced. It then flies for the duration,
    /// queues the empty segment and keeps yielding until the runner enters it.
    /// </summary>
    public IEnumerator<Wait> FlyingReviveRoutine(float duration)
    {
        // A flight that was cut short may have left its handler behind.
        _onEnterEmptySegment.Unsubscribe(HandleEnterEmptySegment);
        IsFlying = true;
        OnPlayerFlyingChanged?.Invoke();
        // While this is set ExtendFlight queues nothing, because the routine will queue an empty
        // segment itself when the time is up.
        _hasEmptyInQueue = true;
        yield return Wait.Seconds(duration);

        _hasEmptyInQueue = false;
        // Subscribed only after the duration, so that an empty segment entered earlier does not
        // end the flight.
        _onEnterEmptySegment.Subscribe(HandleEnterEmptySegment);
        InjectSegmentIntoLevel(EmptySegment);
        while (IsFlying)
            yield return Wait.NextFrame;
        // The handler has only cleared IsFlying; this second raise is what lets segments hide
        // their flight coins.
        OnPlayerFlyingChanged?.Invoke();
    }

    protected override void OnCreate()
    {
        _gameManager = Manager.Get<GameManager>();
        _gameManager?.OnStateChange += HandleStateChange;
        _gameManager?.PCMLevel = _pcmSegment;
        _onConditionMetForPCMEvent.Subscribe(InjectPCMSegmentIntoLevel);
        _flymodeExtensionEvent.Subscribe(ExtendFlight);
        ListenToTutorial();
        Manager.Require<OrchestratorManager>().Orchestrator = this;
    }

    protected override void OnFirstFrame() => LoadBiomeAsync().Forget();

    protected override void OnFrame()
    {
        // With an increase of 0.01 per second, 60 seconds of running add 0.6.
        if (_isRunning)
            CurrentDifficulty += _gameData.DifficultyIncreasePerSecond * GameTime.Delta;
    }

    protected override void OnDestroy()
    {
        _gameManager?.OnStateChange -= HandleStateChange;
        _onConditionMetForPCMEvent.Unsubscribe(InjectPCMSegmentIntoLevel);
        _flymodeExtensionEvent.Unsubscribe(ExtendFlight);
        // A flight may still be waiting for its landing when this is destroyed, so its handler is
        // removed here as well.
        _onEnterEmptySegment.Unsubscribe(HandleEnterEmptySegment);
        StopListeningToTutorial();
        _biomeHandle?.Release();
    }

    void HandleStateChange(GameStates state)
    {
        // StartRunning resets the difficulty and leaves the running flag alone. Any other state
        // sets the flag, so leaving Running stops the climb but keeps the value reached, and
        // returning to it carries on from there.
        if (state == GameStates.StartRunning)
            CurrentDifficulty = _gameData.StartingDifficulty;
        else
            _isRunning = state == GameStates.Running;

        if (state != GameStates.GameOver)
            return;
        // What a segment changed for this run must not carry over into the next, and a tutorial
        // hold must not outlast it.
        RestoreEmptySegment();
        AbandonTutorialHold();
    }

    void InjectPCMSegmentIntoLevel()
    {
        if (_gameManager is not { } game)
            return;
        var log = GameLog.Debug(GameLogCategory.Run);
        // Logged ahead of the checks, so that a request they turn down still leaves a trace.
        log.Log(
            $"InjectPCMSegmentIntoLevel pcmSegment:{_pcmSegment is not null} "
                + $"gameState:{(RunnerState)game.CurrentRunnerState} perksAvailable:{game.ArePerksAvailable}"
        );
        if (_pcmSegment is null || !game.ShowPCM || !game.ArePerksAvailable)
            return;
        log.Log("PCM segment queued");
        InjectSegmentIntoLevel(_pcmSegment);
    }

    void ExtendFlight()
    {
        // Once the flight has queued its own empty segment, an extension queues another.
        if (!_hasEmptyInQueue)
            InjectSegmentIntoLevel(EmptySegment);
    }

    void HandleEnterEmptySegment()
    {
        IsFlying = false;
        _onEnterEmptySegment.Unsubscribe(HandleEnterEmptySegment);
    }
}
