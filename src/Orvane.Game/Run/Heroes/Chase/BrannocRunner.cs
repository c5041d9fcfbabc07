/*
 * Brings the hero onto the track, keeps him level with the runner, and takes him off again in a
 * state from which he can return. OnEnable detaches him from his parent, points the camera at him,
 * subscribes to the player's death and revival, and starts Land. He ends either through Die, or
 * through Leave, which follows a cheer or the runner's fly mode; both finish in RemoveFromTrack.
 * Once _isDead or _isSuccess is set, HasStopped halts his physics steps, his keeping level and any
 * second ending.
 */
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>
/// A hero who runs level with the runner and attacks the lanes beside him. He arrives when his object is switched on,
/// and switches it off when he leaves. This file holds his coming and going.
/// </summary>
public sealed partial class BrannocRunner : Component
{
    /// <summary>On a child: the root keeps his place along and across the track, and the body his height.</summary>
    public required Body _rigidbody;
    public required Animator _animator;
    public required LaneRunnerSetParameter _cameraSet;
    internal LaneRunnerSetParameter? _cameraReset = null;

    /// <summary>Marks where he will land.</summary>
    public required SceneObject _laneForeshadow;
    public required Collider _spawnExplosion;

    public required float _introLandingDuration;
    public required float _deathDuration;
    public required float _maxSuccessDuration;
    public required GameEvent _playerDeathEvent;
    public required GameEvent _playerReviveEvent;
    public required TransformEvent _addTargetEvent;
    public required TransformEvent _removeTargetEvent;
    internal BrannocRunnerEvent _localEvents = new();

    internal string _landingTrigger = "doLanding";
    internal string _deathTrigger = "doDeath";
    internal string _successTrigger = "doSuccess";

    /// <summary>Nothing ever removes him.</summary>
    internal bool _isInvincible = false;

    bool _isDead;
    bool _isSuccess;
    bool _isPlayerRevive;
    bool _isIntroLanding;
    int _defaultLane;
    SceneObject? _parent;
    Vector3 _localPosition;

    RunnerController Runner => field ??= TrackActors.Runner;
    bool HasStopped => _isDead || _isSuccess;

    /// <summary>
    /// His own two explosion colliders cannot kill him. An invincible hero still raises OnDeath on
    /// a deadly touch, but carries on.
    /// </summary>
    public void DoDeathByCollision(Collider collider)
    {
        if (HasStopped || collider == _laneChangeExplosionCollider || collider == _spawnExplosion)
            return;
        _localEvents.OnDeath?.Invoke();
        if (!_isInvincible)
            StartRoutine(Die());
    }

    /// <summary>
    /// Remembers parent, place and lane before OnEnable detaches him and lane changes alter the
    /// lane; RemoveFromTrack puts all three back.
    /// </summary>
    protected override void OnCreate()
    {
        (_parent, _localPosition, _defaultLane) = (Object.Parent, Transform.LocalPosition, _lane);
        _laneChangeForeshadow.SetActive(false);
        _laneBlast.SetActive(false);
    }

    protected override void OnEnable()
    {
        // Checked first, so that a hero who arrives too late is neither detached nor subscribed to
        // anything.
        if (Runner.IsOutOfReach())
        {
            Leave();
            return;
        }

        Object.LeaveParent();
        KeepLevel();
        _cameraSet.SetLaneParameter(Runner);
        _addTargetEvent.Raise(Transform);
        _playerDeathEvent.Subscribe(Celebrate);
        _playerReviveEvent.Subscribe(NoteRevive);
        WorldOrigin.Shifted += FollowOriginShift;
        DrawAttackDelay();
        StartRoutine(Land());
    }

    protected override void OnFrame()
    {
        if (Runner.IsInFlyMode)
            Leave();
        else if (!HasStopped)
            KeepLevel();
    }

    protected override void OnDisable()
    {
        _playerDeathEvent.Unsubscribe(Celebrate);
        _playerReviveEvent.Unsubscribe(NoteRevive);
        WorldOrigin.Shifted -= FollowOriginShift;
    }

    /// <summary>
    /// Matches z alone: x belongs to the lane changes, and height to the body.
    /// </summary>
    void KeepLevel() => Transform.Position = Transform.Position with { Z = Runner.Transform.Position.Z };

    /// <summary>
    /// Without a parent to carry him, he must follow the shift himself: at z 130, a shift of 100
    /// leaves him at 30.
    /// </summary>
    void FollowOriginShift(Vector3 delta) => Transform.Position -= delta;

    void NoteRevive() => _isPlayerRevive = true;

    IEnumerator<Wait> Land()
    {
        (_isIntroLanding, _ignoreNextLandEvent) = (true, true);
        _animator.SetTrigger(_landingTrigger);
        _localEvents.OnIntroLanding?.Invoke();
        yield return Wait.Seconds(_introLandingDuration);
        _isIntroLanding = false;
        // If he is still in the air, TouchDown raises OnRunStart when he lands, as _isIntroLanding
        // is now off.
        if (_isGrounded && !HasStopped)
            _localEvents.OnRunStart?.Invoke();
    }

    IEnumerator<Wait> Die()
    {
        // Set before the wait, so that he stops at once and the loops of a lane change end early.
        _isDead = true;
        _animator.SetTrigger(_deathTrigger);
        GiveCameraBack();
        yield return Wait.Seconds(_deathDuration);
        RemoveFromTrack();
    }

    void Celebrate()
    {
        if (!_isInvincible && !HasStopped)
            StartRoutine(Cheer());
    }

    IEnumerator<Wait> Cheer()
    {
        _isSuccess = true;
        _animator.SetTrigger(_successTrigger);
        _localEvents.OnSuccess?.Invoke();
        // Waits for the player's revival, but no longer than the longest cheer.
        for (var cheered = 0f; !_isPlayerRevive && cheered < _maxSuccessDuration; cheered += GameTime.Delta)
            yield return Wait.NextFrame;
        Leave();
    }

    void Leave()
    {
        if (_isInvincible)
            return;
        // Die has already given the camera back, so a Leave during its wait must not do it twice.
        if (!_isDead)
            GiveCameraBack();
        RemoveFromTrack();
    }

    void GiveCameraBack()
    {
        _cameraReset?.SetLaneParameter(Runner);
        _removeTargetEvent.Raise(Transform);
    }

    /// <summary>Leaves him as he was made, so that he can arrive again.</summary>
    void RemoveFromTrack()
    {
        Object.SetActive(false);
        _laneForeshadow.SetActive(false);
        _laneChangeForeshadow.SetActive(false);
        _laneBlast.SetActive(false);
        _laneChangeExplosionCollider.Enabled = false;
        // The markers are placed before the body and root are reset, because PlaceOnGround reads
        // the positions of both.
        PlaceOnGround(_laneBlast);
        PlaceOnGround(_laneChangeForeshadow);

        (_rigidbody.Velocity, _rigidbody.Transform.LocalPosition) = (Vector3.Zero, Vector3.Zero);
        // An attack or jump that was cut short may not have cleared its own flags; left set, they
        // would hold up his next attack or ground test.
        _isJumpAscending = _isGrounded = _isLaneChanging = _isLaneBlasting = false;
        _isDead = _isSuccess = _isPlayerRevive = _isIntroLanding = _ignoreNextLandEvent = false;
        _lane = _defaultLane;
        Object.ReturnTo(_parent);
        // Set after the return to the parent, because the stored position is relative to it.
        Transform.LocalPosition = _localPosition;
    }
}
