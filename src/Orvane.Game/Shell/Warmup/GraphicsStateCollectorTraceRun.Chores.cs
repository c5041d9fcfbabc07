/*
 * Keeps the unattended run moving. Three endless routines raise the time scale, renew the flight
 * and activate perks in turn; each skips its turn unless the run is under way and time is not
 * stopped. The frame step overrules a time stop that lasts too long, and the physics step turns
 * the runner's collider into a trigger until the automation stops. A perk choice holds all but the
 * collider step back through _isHandlingPerkChoiceMoment and _timeScaleResumeAt, which
 * IsRunUnderWay reads.
 */
using Orvane.Data;
using Orvane.Engine.Physics;
using Orvane.Managers;

namespace Orvane.Controllers;

// What it does again and again while the run is under way.
public sealed partial class GraphicsStateCollectorTraceRun
{
    const float DEFAULT_FLY_DURATION = 600;
    const float DEFAULT_FLY_REFRESH_INTERVAL = 0.5f;
    const float DEFAULT_PERK_ACTIVATION_INTERVAL = 5;
    const float DEFAULT_TIME_SCALE = 8;
    const float DEFAULT_TIME_SCALE_REFRESH_INTERVAL = 3;
    const float DEFAULT_PAUSE_TIMEOUT = 2;
    /// <summary>
    /// Lower bound in seconds for the chores' intervals and the pause timeout: a setting of 0 or
    /// less counts as 0.1, so a routine cannot loop without waiting.
    /// </summary>
    const float ShortestInterval = 0.1f;

    static readonly PerkTypes[] _perkTypes = Enum.GetValues<PerkTypes>();

    internal float _flyDuration = DEFAULT_FLY_DURATION;
    internal float _flyRefreshInterval = DEFAULT_FLY_REFRESH_INTERVAL;
    internal float _perkActivationInterval = DEFAULT_PERK_ACTIVATION_INTERVAL;
    internal float _timeScale = DEFAULT_TIME_SCALE;
    internal float _timeScaleRefreshInterval = DEFAULT_TIME_SCALE_REFRESH_INTERVAL;

    /// <summary>A pause that lasts this long is overruled.</summary>
    internal float _pauseTimeout = DEFAULT_PAUSE_TIMEOUT;

    int _nextPerkIndex;
    /// <summary>
    /// A point on the GameTime.RealNow clock. It is infinite while a perk choice is open, which
    /// keeps the run from counting as under way, and 0 after a stop, which holds nothing back.
    /// </summary>
    float _timeScaleResumeAt;
    float? _pauseStartedAt;
    CapsuleCollider? _runnerCollider;
    bool _runnerColliderWasTrigger;

    static RunnerController? Runner => Manager.Get<RunnerController>();
    static bool IsTimeStopped => GameTime.Scale <= float.Epsilon;

    bool IsRunUnderWay =>
        IsProtectingPlayer
        && !_isHandlingPerkChoiceMoment
        && GameTime.RealNow >= _timeScaleResumeAt
        && _gameManager?.CurrentGameState == GameStates.Running;

    bool CanResumeAutomation => IsRunUnderWay && !IsTimeStopped;
    /// <summary>
    /// A missing runner does not count as dead, so the automation goes on without one.
    /// </summary>
    bool ShouldStopAutomation => _gameManager?.CurrentGameState == GameStates.Running && Runner?.IsDead == true;

    protected override void OnFrame()
    {
        if (!IsRunUnderWay || !IsTimeStopped)
        {
            _pauseStartedAt = null;
            return;
        }
        // Measured in real time, since the time scale is zero here. With a timeout of 2, a stop
        // first seen at 100 is overruled at 102; any frame in which time moves clears the start,
        // so short stops do not add up.
        _pauseStartedAt ??= GameTime.RealNow;
        if (GameTime.RealNow - _pauseStartedAt < Math.Max(_pauseTimeout, ShortestInterval))
            return;
        if (ShouldStopAutomation)
            StopAutomation();
        else
            SpeedUp();
    }

    /// <summary>As a trigger, the runner passes through everything.</summary>
    protected override void OnPhysicsStep()
    {
        // A collider already taken must not be taken again: its flag is true by then, and the
        // saved original value would be lost.
        if (!IsProtectingPlayer || _runnerCollider is not null || Runner is not { IsDead: false } runner)
            return;
        _runnerCollider = runner._capsuleCollider;
        (_runnerColliderWasTrigger, _runnerCollider.IsTrigger) = (_runnerCollider.IsTrigger, true);
    }

    void ReleaseRunnerCollider()
    {
        _runnerCollider?.IsTrigger = _runnerColliderWasTrigger;
        // Cleared so that the next run takes the collider, and its flag, afresh.
        _runnerCollider = null;
    }

    /// <summary>
    /// The intervals are passed as values, so changing the fields has no effect on routines already
    /// started.
    /// </summary>
    void StartChores()
    {
        StartRoutine(Repeat(SpeedUp, Wait.RealSeconds, _timeScaleRefreshInterval));
        StartRoutine(Repeat(KeepFlying, Wait.RealSeconds, _flyRefreshInterval));
        StartRoutine(Repeat(ActivateNextPerk, Wait.Seconds, _perkActivationInterval));
    }

    /// <summary>
    /// Waits before the first turn, so nothing happens at the moment of the start. A turn that
    /// falls in a pause or a perk choice is dropped, not made up later.
    /// </summary>
    IEnumerator<Wait> Repeat(Action chore, Func<float, Wait> clock, float interval)
    {
        while (true)
        {
            yield return clock(Math.Max(interval, ShortestInterval));
            if (!CanResumeAutomation)
                continue;
            // StopAutomation stops all routines, this one included, which is the way out of the
            // endless loop.
            if (ShouldStopAutomation)
                StopAutomation();
            else
                chore();
        }
    }

    void SpeedUp()
    {
        // A setting of 0 or less leaves the time scale as it is.
        if (_timeScale > 0)
            GameTime.Scale = _timeScale;
    }

    /// <summary>Leaves alone a time scale that something else has set.</summary>
    void SlowDown()
    {
        if (Maths.Approximately(GameTime.Scale, _timeScale))
            GameTime.Scale = 1;
    }

    void KeepFlying()
    {
        if (Runner is { } runner)
            runner.ReviveFlyForDuration(_flyDuration);
        else
            Warn("RunnerController is not available for Graphics State Collector trace run fly moment.");
    }

    /// <summary>
    /// Activates at most one perk a turn and tries each type no more than once. The index moves on
    /// past skipped types too: with 4 types and the index at 3, if type 3 is already active and
    /// type 0 can be activated, type 0 is chosen and the next turn begins at 1. If none fits, the
    /// index comes back to where it began.
    /// </summary>
    void ActivateNextPerk()
    {
        var perks = Manager.Get<PerksController>();
        for (var tried = 0; tried < _perkTypes.Length; tried++)
        {
            var perk = perks?.GetPerk(_perkTypes[_nextPerkIndex]);
            _nextPerkIndex = (_nextPerkIndex + 1) % _perkTypes.Length;
            if (perk is not { IsRunning: true, IsPerkActive: false })
                continue;
            perk.Activate();
            return;
        }
    }
}
