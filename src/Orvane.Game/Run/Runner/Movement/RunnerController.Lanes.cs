using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;

namespace Orvane.Controllers;

// Changing lanes, and being bounced back.
public sealed partial class RunnerController
{
    const float BounceRayLength = 2;
    const float ValidatorRayHeight = 1.25f;
    const float ValidatorRayLength = 3.5f;

    static readonly LayerMask Validators = LayerMask.Of(Layers.LaneValidator);

    internal LaneChangeDirection _laneChangeDirection;
    bool _isSnappedOnLane = true;
    bool _hasBounced;
    bool _canChangeLaneLeft = true;
    bool _canChangeLaneRight = true;

    public bool CanChangeLane { get; set; } = true;

    /// <summary>Set while the camera looks back at him, so that left stays left on the screen.</summary>
    public bool SwipeInverted { get; set; }

    /// <summary>The lane that the last change left.</summary>
    public int CurrentCunnerOldLane { get; private set; }

    bool IsOnLastLane => CurrentRunnerLane == CurrentRunnerLaneCount;

    public void AttemptChangeLane(bool isRightDir) => AttemptChangeLane(isRightDir ? 1 : -1);

    /// <param name="direction">-1 for left and 1 for right, as the player sees it.</param>
    public void AttemptChangeLane(int direction)
    {
        var isBusy = direction == (int)_laneChangeDirection || (!_isSnappedOnLane && !_isOnSlipperySurface);
        if (IsDead || isBusy || Maths.Approximately(_laneRunner.SwitchSpeed, 0))
            return;

        var side = direction < 0 != SwipeInverted ? LaneChangeDirection.Left : LaneChangeDirection.Right;
        if (_isWallRunning && side == _wallRunDirection)
            return;
        LeaveWall();
        if (Config.CanWallRun && !IsInFlyMode && TryStartWallRun(side))
            return;

        ChangeLane(side);
        if (IsInFlyMode && HasPerk(PerkTypes.FlyOver))
            _localEvents.OnFlyOverLaneChanged?.Invoke();
    }

    /// <summary>Without any check, animation or event.</summary>
    public void HardSetLane(int lane) => _laneRunner.Lane = lane;

    /// <summary>To any lane but the current one, without any check, animation or event.</summary>
    public void TeleportToRandomLane()
    {
        if (CurrentRunnerLaneCount < 2)
            return;
        var drawn = Rng.Range(1, CurrentRunnerLaneCount);
        CurrentCunnerOldLane = _laneRunner.Lane = drawn < CurrentRunnerLane ? drawn : drawn + 1;
    }

    /// <param name="lane">The number of lanes.</param>
    public void GetLaneRunnerParameter(out int lane, out float width) =>
        (lane, width) = (_laneRunner.LaneCount, _laneRunner.Width);

    /// <summary>Adds or removes lanes on both sides alike, and gives the camera the view that suits them.</summary>
    /// <param name="lane">The number of lanes.</param>
    /// <param name="forced">Only matters to the caller, who decides whether a dead or flying runner is left out.</param>
    public void SetLaneRunnerParameter(
        int lane,
        float width,
        Vector2 cameraClamp,
        float cameraBias,
        Vector3 cameraRotation,
        Curve? rotationCurve,
        Vector3 offset,
        float fov,
        float pitch,
        float nearClipDistance,
        float farClipDistance,
        bool forced
    )
    {
        var renumbered = CurrentRunnerLane + (lane - CurrentRunnerLaneCount) / 2;
        (_laneRunner.LaneCount, _laneRunner.Width) = (lane, width);
        _laneRunner.Lane = renumbered;
        _laneRunner.LastLane = _laneRunner.Lane;
        _laneRunner.Blend = 1;
        _cameraController.SetCameraParameters(
            cameraClamp,
            cameraBias,
            cameraRotation,
            rotationCurve,
            offset,
            fov,
            pitch,
            nearClipDistance,
            farClipDistance
        );
    }

    void ChangeLane(LaneChangeDirection side)
    {
        var isLeft = side == LaneChangeDirection.Left;
        if (!CanChangeLane || !(isLeft ? _canChangeLaneLeft : _canChangeLaneRight))
            return;
        CurrentCunnerOldLane = CurrentRunnerLane;
        _laneRunner.Lane += (int)side;
        if (CurrentRunnerLane == CurrentCunnerOldLane)
            return;

        if (!_isOnSlipperySurface)
            SetAnimatorsTrigger(isLeft ? RunnerAnimation.LeftLane : RunnerAnimation.RightLane);
        _isSnappedOnLane = false;
        (isLeft ? _localEvents.OnLaneChangeLeft : _localEvents.OnLaneChangeRight)?.Invoke();
        _laneChangeDirection = side;
    }

    void NoticeLaneArrival()
    {
        if (!_isSnappedOnLane && _laneRunner.Blend == 1)
        {
            _localEvents.OnLaneSnap?.Invoke();
            (_hasBounced, _isSnappedOnLane) = (false, true);
            if (_isOnSlipperySurface)
                SkidOnward();
        }
        if (_isSnappedOnLane)
            _laneChangeDirection = LaneChangeDirection.None;
    }

    /// <summary>On ice he keeps crossing lanes, and turns back at each edge.</summary>
    void SkidOnward()
    {
        if (_laneChangeDirection == LaneChangeDirection.None)
            return;
        var goesRight = _laneChangeDirection == LaneChangeDirection.Right ? !IsOnLastLane : CurrentRunnerLane == 1;
        _laneChangeDirection = LaneChangeDirection.None;
        AttemptChangeLane(goesRight);
    }

    /// <summary>Only a wall that was already beside the lane he left bounces him, and only once in a change.</summary>
    bool TryBounce(Collider wall, Vector3 position)
    {
        var side = (int)_laneChangeDirection;
        if (_hasBounced || side == 0 || !Config.BounceLayer.Contains(wall.Object.Layer))
            return false;
        var origin = position with { X = _laneRunner.LaneX(CurrentCunnerOldLane) };
        origin.Y += _gameData.BounceRayHeight;
        if (!Probe.SolidRay(origin, Vector3.Right * side, BounceRayLength, Config.BounceLayer, out _))
            return false;

        _localEvents.OnWallBounce?.Invoke();
        var blend = _laneRunner.Blend;
        (_laneRunner.Lane, CurrentCunnerOldLane) = (CurrentCunnerOldLane, CurrentRunnerLane);
        _laneRunner.Blend = 1 - blend;
        (_laneChangeDirection, _hasBounced) = ((LaneChangeDirection)(-side), true);
        return true;
    }

    void ValidateLanes()
    {
        var isShielded = HasPerk(PerkTypes.Shield);
        _canChangeLaneLeft = isShielded || IsOpenToward(-Transform.Right);
        _canChangeLaneRight = isShielded || IsOpenToward(Transform.Right);
    }

    bool IsOpenToward(Vector3 side)
    {
        var origin = _rb.Position + Vector3.Up * ValidatorRayHeight;
        return !Probe.Ray(origin, Transform.Forward * 2 + side, ValidatorRayLength, Validators, out _);
    }
}
