using Orvane.Data;
using Orvane.Engine.Physics;

namespace Orvane.Controllers;

// The physics step: what is underfoot, and landing on it.
public sealed partial class RunnerController
{
    const float GroundRayLift = 0.2f;
    const float GroundRayLength = 0.5f;
    const float CameraRayLength = 1;

    /// <summary>Any faster upwards, and the ground nearby is being left rather than stood on.</summary>
    const float RisingSpeed = 0.01f;

    bool _shouldUpdateCameraY = true;

    public bool IsGrounded { get; private set; } = true;

    /// <summary>False during an ordinary jump, through which the camera holds its height.</summary>
    public bool ShouldUpdateCameraY => _shouldUpdateCameraY || _isExtraJumping || IsInFlyMode || _isWallRunning;

    /// <summary>For a moment after the world's origin has shifted, the runner neither moves nor feels anything.</summary>
    public bool IsOriginReset { get; private set; }

    protected override void OnPhysicsStep()
    {
        _rb.PassesThrough = LayersToPassThrough();
        if (IsDead || _isWallRunning || IsOriginReset)
            return;

        // Only the chase moves him along and across the track, never what a slope has made of his fall.
        _rb.Velocity = Vector3.Up * _rb.Velocity.Y;
        var wasGrounded = IsGrounded;
        var underfoot = TestGround();
        if (Config.BlockLaneChanges)
            ValidateLanes();
        MoveInFlight();
        if (IsGrounded && !_rb.UsesGravity)
        {
            _rb.UsesGravity = true;
            RegainFooting();
        }

        var surface =
            underfoot is not null && DoDeadlyFloorCheck(underfoot, isTrigger: false) is not null ? underfoot : null;
        if (!IsGrounded || wasGrounded)
            SetLavaEventState(IsGrounded && IsLava(surface?.Object));
        else if (!TryLand(surface))
            return;

        ChaseLaneRunner();
        if (wasGrounded && !IsGrounded)
            _jumpReady = false;
        if (!IsDead)
            SetAnimatorsBool(RunnerAnimation.IsGrounded, IsGrounded);
        KeepUpWithLaneRunner();
    }

    /// <summary>What cannot hurt him must not hold him up either. A flight may begin inside the wall that he hit.</summary>
    LayerMask LayersToPassThrough()
    {
        if (_isAscendingToFly)
            return LayerMask.All;
        return !IsDead && (IsInvincible || _isImmune) ? Config.ObstaclesLayer : LayerMask.None;
    }

    Collider? TestGround()
    {
        var origin = _rb.Position + Vector3.Up * GroundRayLift;
        _shouldUpdateCameraY = Probe.SolidRay(
            origin,
            -Transform.Up,
            CameraRayLength,
            Config.IsGroundedLayer,
            out var hit
        );
        var underfoot = _shouldUpdateCameraY && hit.Distance <= GroundRayLength ? hit.Collider : null;

        IsGrounded = underfoot is not null && _rb.Velocity.Y <= RisingSpeed && !IsAloft;
        if (IsGrounded && _rb.Velocity.Y < 0)
            _rb.Velocity = Vector3.Zero;
        return underfoot;
    }

    /// <returns>False when the step ends with what he has landed on.</returns>
    bool TryLand(Collider? surface)
    {
        if (surface is not null)
        {
            ShowFooting(surface.Object);
            if (IsHurtBy(surface.Object) && !SurvivesLandingOn(surface))
                return false;
        }

        _localEvents.OnPlayerLanded?.Invoke();
        RegainFooting();
        FinishDescent();
        if (IsDead)
            return true;
        if (_queuedSlide && Config.CanSlide && !IsOnVehicle)
            Slide();
        else
            SetAnimatorsTrigger(RunnerAnimation.Land);
        return true;
    }

    bool SurvivesLandingOn(Collider obstacle)
    {
        if (!IsLava(obstacle.Object))
            HitObstacle(obstacle, fromAbove: true);
        else if (IsOnVehicle)
        {
            // Or he could not jump again for the rest of the ride.
            RegainFooting();
            return false;
        }
        else
            FallOnObstacle(obstacle);
        return !IsDead;
    }

    void RegainFooting() => (_jumpReady, _shouldUpdateCameraY, _isExtraJumping) = (true, true, false);

    void KeepUpWithLaneRunner()
    {
        var target = _laneRunner.Transform.Position;
        if (Math.Abs(target.Z - _rb.Position.Z) > Config.SafetyRepositioningDistance)
            TrySafetyRepositioning(forced: true);

        var limit = Math.Abs(target.X);
        var within = _rb.Position with { X = Math.Clamp(_rb.Position.X, -limit, limit) };
        if (within != _rb.Position && HasRoomAt(within))
            _rb.Position = within;
    }

    /// <summary>A vehicle carries its rider through the shift by itself.</summary>
    void OnOriginReset(Vector3 delta)
    {
        if (IsOnVehicle)
            return;
        _rb.Shift(-delta);
        if (!IsOriginReset)
            StartRoutine(SitOutOriginReset());
    }

    IEnumerator<Wait> SitOutOriginReset()
    {
        var layer = Object.Layer;
        (Object.Layer, IsOriginReset) = (Layers.Default, true);
        yield return Wait.PhysicsStep;
        yield return Wait.NextFrame;
        (Object.Layer, IsOriginReset) = (layer, false);
    }
}
