/*
 * Holds the life cycle of the scripted run: StartSequence starts Perform, which waits until
 * OnTriggerEntered has recorded the runner, detaches the hero from his segment and plays the steps
 * in turn. Cancel ends a running sequence, whether after the last step, from a step that finds the
 * runner out of reach, or on a game over or revive prompt. It returns him to his segment, and the
 * next OnEnable restores his place and allows another start.
 */
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.Generic;

/// <summary>
/// A hero who leaves his segment to run through a script of steps around the runner, whom he first has to meet with
/// one of his triggers. He can start once for each time he is switched on.
/// </summary>
public sealed partial class GorrumSequence : Component, ITriggerListener
{
    public required LayerMask _playerMask;
    public required LaneRunnerSetParameter _cameraReset;
    internal SceneObject? _obstacleDestroyer = null;
    internal Animator? _animator = null;

    /// <summary>The sequence has ended, however that came about.</summary>
    internal Action? _deathEvent = null;
    internal Action? _cancelOnStartEvent = null;
    internal Action? _onEnableEvent = null;

    bool _hasStarted;
    Vector3 _startLocalPosition;
    SceneObject? _parent;
    Routine? _sequenceCoroutine;
    RunnerController? _runnerController;
    GameManager? _gameManager;

    public Action? OnGorrumHitsPlayer { get; set; }
    public Animator? Animator => _animator;

    /// <summary>Ends the current step.</summary>
    public bool SkipSequence { private get; set; }

    public void StartSequence()
    {
        // The flag stays set after the sequence has ended; OnEnable clears it.
        if (_hasStarted)
            return;
        _hasStarted = true;
        _sequenceCoroutine = StartRoutine(Perform());
    }

    /// <summary>
    /// A contact during the run also refreshes the position from which the next stride is measured.
    /// </summary>
    public void OnTriggerEntered(Collider other)
    {
        if (!_playerMask.Contains(other.Object.Layer) || other.Object.Get<RunnerController>() is not { } runner)
            return;
        (_runnerController, _lastPlayerPosition) = (runner, runner.Transform.Position);
        OnGorrumHitsPlayer?.Invoke();
    }

    protected override void OnCreate()
    {
        (_parent, _startLocalPosition) = (Object.Parent, Transform.LocalPosition);
        _gameManager = Manager.Get<GameManager>();
        _gameManager?.OnStateChange += HandleStateChange;
        WorldOrigin.Shifted += FollowOriginShift;
    }

    protected override void OnEnable()
    {
        // On the first enabling there is nothing to undo, so the hero keeps the place that he was
        // given.
        if (_hasStarted)
        {
            (Transform.LocalPosition, Transform.Rotation) = (_startLocalPosition, Rotations.Euler(0, 180, 0));
            (_runnerController, _sequenceCoroutine, _throwObjectsCoroutine) = (null, null, null);
            (_hasStarted, SkipSequence) = (false, false);
            _obstacleDestroyer?.SetActive(true);
        }
        _onEnableEvent?.Invoke();
    }

    protected override void OnDisable()
    {
        if (_hasStarted)
            Transform.Position = Vector3.Zero;
    }

    protected override void OnDestroy()
    {
        _gameManager?.OnStateChange -= HandleStateChange;
        WorldOrigin.Shifted -= FollowOriginShift;
    }

    void HandleStateChange(GameStates state)
    {
        if (state == GameStates.GameOver)
            Manager.Get<AudioManager>()?.StopAllLoopingSFXClips();
        if (state is GameStates.GameOver or GameStates.ReviveAsk)
            Cancel();
    }

    IEnumerator<Wait> Perform()
    {
        while (_runnerController is null)
            yield return Wait.NextFrame;
        var runner = _runnerController;
        // This exit comes before he leaves his segment, so there is nothing for Cancel to undo and
        // _deathEvent is not raised.
        if (runner.IsOutOfReach())
        {
            _cancelOnStartEvent?.Invoke();
            yield break;
        }

        // Begin draws a lane again, so a first step with neither ChasePlayer nor StayInLane may
        // cross from this lane to another; with StayInLane alone he keeps this one.
        var x = _step[0].ChasePlayer ? runner.Transform.Position.X : RandomLaneX();
        Transform.Position = Transform.Position with { X = x };
        Object.LeaveParent();
        foreach (var step in _step)
            yield return Wait.For(TakeStep(step, runner));
        Cancel();
    }

    void Cancel()
    {
        // Lets only a running sequence be cancelled, so a game over after the last step does not
        // raise _deathEvent again.
        if (_sequenceCoroutine is not { IsDone: false })
            return;
        this.StopAndClearCoroutine(ref _sequenceCoroutine);
        this.StopAndClearCoroutine(ref _throwObjectsCoroutine);
        TakeBackThrownObjects();
        _cameraReset.SetLaneParameter(_runnerController);
        _deathEvent?.Invoke();
        Object.ReturnTo(_parent);
    }
}
