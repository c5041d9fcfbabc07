/*
 * Makes the runner jump, dive, slide and strike, and keeps a move that comes too early for the
 * landing. Jump spends _jumpReady, which RegainFooting gives back; without it, TryTakeAirJump
 * grants a jump in the air or may queue one. FastFall queues a slide, which TryLand starts on
 * touching down. Slide hands over to the routine StayLow, which holds the low posture until
 * _slidingTimer has run its course and there is room overhead.
 */
using Orvane.Data.Enums;
using Orvane.Engine.Physics;
using Orvane.ExtensionMethods;

namespace Orvane.Controllers;

// Jumping, sliding and the other things that he does within his lane.
public sealed partial class RunnerController
{
    const float QueuedJumpDelay = 0.05f;

    /// <summary>
    /// Spent by a jump, and also by OnPhysicsStep when he runs off an edge, so that a jump begun
    /// after that has to pass TryTakeAirJump.
    /// </summary>
    internal bool _jumpReady = true;
    bool _isExtraJumping;
    bool _queuedJump;
    internal bool _queuedSlide;
    internal float _slidingTimer;
    Routine? _queuedJumpRoutine;

    public bool CanJump { get; set; } = true;
    public bool CanDoubleJump { get; set; } = true;
    public bool CanSlide { get; set; } = true;
    public bool CanFastFall { get; set; } = true;

    /// <summary>Allows one jump in the air.</summary>
    public bool ForceExtraJump { get; set; }

    public bool IsSliding { get; private set; }

    public bool IsRising => _rb.Velocity.Y > 0;

    /// <summary>Whether a lesson of the first runs still keeps the move of this gesture from him.</summary>
    public bool IsHeldBackForLesson(FtueGesturesTypes gesture) =>
        !IsDead
        && !IsInFlyMode
        && gesture switch
        {
            FtueGesturesTypes.Up => !CanJump,
            // A ride keeps him from sliding by itself, not a lesson.
            FtueGesturesTypes.Down => !IsOnVehicle && (IsGrounded ? !CanSlide : !CanFastFall),
            // A teleport takes the lanes from him too, and the rest of his control with them: no lesson holds that.
            FtueGesturesTypes.Sides => Enabled && !CanChangeLane,
            _ => false,
        };

    /// <summary>A jump that is refused on the way down is made on landing.</summary>
    /// <param name="jumpMultiplier">Multiplies the height.</param>
    public void Jump(float jumpMultiplier)
    {
        if (IsDead || IsInFlyMode || !CanJump)
            return;
        // LeaveWall acts as well as answers: without Config.CanWallJump the gesture is used up by
        // dropping off the wall.
        if (LeaveWall() && !Config.CanWallJump)
            return;
        // On the ground a spent jump is simply refused; only in the air is TryTakeAirJump asked,
        // which may queue it instead.
        if (!_jumpReady && (IsGrounded || !TryTakeAirJump()))
            return;

        _isExtraJumping |= !IsGrounded;
        (_jumpReady, _shouldUpdateCameraY, ForceExtraJump) = (false, false, false);
        // The take-off speed for a height h is the root of 2gh. With gravity 10, a JumpHeight of
        // 1.25 and a multiplier of 1 it is 5; a multiplier of 4 doubles it to 10. It replaces his
        // vertical velocity, so a fall takes nothing from a jump in the air, and
        // _environmentJumpModifier scales the speed, not the height.
        var takeOff = MathF.Sqrt(2 * PhysicsWorld.Current.Gravity.Length() * Config.JumpHeight * jumpMultiplier);
        _rb.Velocity = _rb.Velocity with { Y = takeOff * _environmentJumpModifier };

        _localEvents.OnJumpPerformed?.Invoke();
        SetAnimatorsTrigger(RunnerAnimation.Jump);
        RecordAbility("flapgrub_jump");
    }

    /// <summary>A jump that needs no ground.</summary>
    public void FreeJump(float jumpMultiplier)
    {
        _jumpReady = true;
        Jump(jumpMultiplier);
    }

    /// <param name="jumpForce">The height of a jump, where <paramref name="jumpOverride"/> is set.</param>
    public void ForcedAction(PlayerActionType action, bool jumpOverride, float jumpForce)
    {
        switch (action)
        {
            case PlayerActionType.Jump:
                // Jump multiplies by Config.JumpHeight again, so the division leaves jumpForce as
                // the height: 3 over a JumpHeight of 2 gives 1.5, and 1.5 times 2 is 3.
                FreeJump(jumpOverride ? jumpForce / Config.JumpHeight : 1);
                break;
            case PlayerActionType.Slide:
                Slide();
                break;
            case PlayerActionType.GoLeft or PlayerActionType.GoRight:
                AttemptChangeLane(isRightDir: action == PlayerActionType.GoRight);
                break;
            case PlayerActionType.GoRandom:
                AttemptChangeLane(isRightDir: CurrentRunnerLane == 1 || (!IsOnLastLane && Rng.Value > 0.5f));
                break;
        }
    }

    public void HandleSwipeDownAction()
    {
        if (IsGrounded)
            Slide();
        else if (!IsInFlyMode)
            FastFall();
    }

    public void Slide()
    {
        if (!Config.CanSlide || !CanSlide || IsDead || (IsSliding && !Config.CanSpamSlide))
            return;
        LeaveWall();
        // Reset before the test below: while he slides, the running StayLow reads this same field,
        // so a repeated slide prolongs it and needs no second routine.
        _slidingTimer = 0;
        if (IsSliding)
        {
            SetAnimatorsTrigger(RunnerAnimation.SlideContinue);
            return;
        }

        SetAnimatorsTrigger(RunnerAnimation.Slide);
        ResetAnimatorsTrigger(RunnerAnimation.FastFall);
        StartRoutine(StayLow());
        _localEvents.OnPlayerSlide?.Invoke();
    }

    /// <summary>Dives to the ground, and slides on landing.</summary>
    public void FastFall()
    {
        if (IsDead || !Config.CanFastFall || !CanFastFall)
            return;
        LeaveWall();
        _rb.Push(-Transform.Up * Config.FastFallForce, PushMode.Impulse);
        SetAnimatorsTrigger(RunnerAnimation.FastFall);
        (_queuedJump, _queuedSlide) = (false, true);
        _localEvents.OnSlideOnAir?.Invoke();
    }

    public void HandleDoubleTap()
    {
        if (!IsDead && !_isReviving && !_isIceBlockTrapped)
            _localEvents.OnDoubleTap?.Invoke();
    }

    public void DoMeleeAttack()
    {
        if (IsDead)
            return;
        SetAnimatorsTrigger(RunnerAnimation.Attack);
        _localEvents.OnMeleeAttack?.Invoke();
    }

    bool TryTakeAirJump()
    {
        if (CanDoubleJump && (_perksController.ActivatePerkOnJumpActivationStored() || ForceExtraJump))
            return true;
        // Asked for while rising, the jump is forgotten; while falling, it waits for
        // ReleaseQueuedJump.
        _queuedJump |= _rb.Velocity.Y < 0;
        return false;
    }

    void ReleaseQueuedJump()
    {
        if (!_queuedJump || IsDead)
            return;
        DropQueuedActions();
        // A release still waiting is stopped, or both would call Jump. The delayed Jump makes its
        // own checks again, so a death within the delay cancels it.
        _queuedJumpRoutine?.Stop();
        _queuedJumpRoutine = this.Invoke(() => Jump(1), QueuedJumpDelay);
    }

    void DropQueuedActions() => (_queuedJump, _queuedSlide) = (false, false);

    IEnumerator<Wait> StayLow()
    {
        SetPosture(sliding: true);
        while (_slidingTimer < Config.SlideDuration || HasObstacleOverhead())
        {
            _slidingTimer += GameTime.Delta;
            yield return Wait.NextFrame;
        }

        SetPosture(sliding: false);
        _queuedSlide = false;
        // The posture is restored even after a death; only the animation is left out.
        if (!IsDead)
            SetAnimatorsTrigger(RunnerAnimation.SlideEnd);
    }

    /// <summary>Measured from the physical position, which is where he would stand up.</summary>
    bool HasObstacleOverhead() =>
        Probe.Sweep(
            ConvexShape.Sphere(_rb.Position, _capsuleCollider.Radius),
            Vector3.Up,
            Config.RunnerColliderHeightDefault,
            Config.ObstaclesLayer,
            out _
        );

    void SetPosture(bool sliding)
    {
        IsSliding = sliding;
        var center = sliding ? Config.RunnerColliderCenterWhileSliding : Config.RunnerColliderCenterDefault;
        var height = sliding ? Config.RunnerColliderHeightWhileSliding : Config.RunnerColliderHeightDefault;
        (_capsuleCollider.Center, _capsuleCollider.Height) = (center, height);
        // Center and height take the same ratio, which keeps the bottom in place: with 1.2, a
        // height of 2 becomes 2.4 and a center at 1 moves to 1.2, so the bottom stays at 0.
        _fragileObstacleDestroyer?.Center = center * Config.FragileObstacleDestroyerColliderRatio;
        _fragileObstacleDestroyer?.Height = height * Config.FragileObstacleDestroyerColliderRatio;
    }
}
