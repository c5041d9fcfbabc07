using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>
/// Carries the runner who touches it until the ride is cancelled or he flies off. It needs a kinematic body, and takes
/// no rider before it has met a lane zone that requires a vehicle.
/// </summary>
public sealed class Vehicle : Component, ITriggerListener
{
    /// <summary>The rider's parent during the ride.</summary>
    public required Transform _anchor;
    public required LayerMask _playerLayer;
    public required GameEvent _cancelEvent;
    internal Action? _onActivateEvent = null;
    internal Action? _onCancelEvent = null;
    internal Action? _onUsableEvent = null;
    internal Action? _onUnusableEvent = null;
    internal Action? _onStopAudioLoop = null;

    bool _audioLoop;
    Vector3 _localPosition;
    SceneObject? _parent;
    SceneObject? _ridersParent;
    RunnerController? _runnerController;

    public bool CanBeUsed
    {
        get;
        set
        {
            field = value;
            (value ? _onUsableEvent : _onUnusableEvent)?.Invoke();
        }
    }

    /// <summary>After the lane runner has moved, and before the rider chases it.</summary>
    protected override int Order => -50;

    public void OnTriggerEntered(Collider other)
    {
        if (other.Object.Get<LaneRunnerSetParameter>() is { RequireVehicle: true })
            CanBeUsed = true;
        if (_runnerController is not null || !CanBeUsed || !_playerLayer.Contains(other.Object.Layer))
            return;
        if (other.Object.Get<RunnerController>() is { IsOnVehicle: false } runner && !runner.IsOutOfReach())
            Board(runner);
    }

    public void CancelVehicle()
    {
        if (_runnerController is not { } rider)
            return;
        StopListening();
        _runnerController = null;
        rider.Object.SetParent(_ridersParent);
        (rider.IsOnVehicle, rider.CanSlide) = (false, true);
        _onCancelEvent?.Invoke();
        StopAudioLoop();
        Object.ReturnTo(_parent);
        Transform.LocalPosition = _localPosition;
    }

    protected override void OnCreate() => (_parent, _localPosition) = (Object.Parent, Transform.LocalPosition);

    protected override void OnEnable() => CanBeUsed = false;

    protected override void OnPhysicsStep()
    {
        if (_runnerController is not { } rider)
            return;
        Transform.Position = rider.GetLaneRunner.Transform.Position;
        if (rider.IsDead && _audioLoop)
            StopAudioLoop();
        if (rider.IsInFlyMode)
            CancelVehicle();
    }

    protected override void OnDestroy() => StopListening();

    /// <summary>It moves right under him first, since he cannot move along it afterwards.</summary>
    void Board(RunnerController rider)
    {
        (_runnerController, _ridersParent, _audioLoop) = (rider, rider.Object.Parent, true);
        Object.LeaveParent();
        Transform.Position = rider.Transform.Position with { Y = Transform.Position.Y };
        rider.Object.SetParent(_anchor.Object);
        (rider.IsOnVehicle, rider.CanSlide) = (true, false);
        _cancelEvent.Subscribe(CancelVehicle);
        WorldOrigin.Shifted += FollowOriginShift;
        _onActivateEvent?.Invoke();
    }

    void FollowOriginShift(Vector3 delta) => Object.Require<Body>().Shift(-delta);

    void StopAudioLoop()
    {
        _audioLoop = false;
        _onStopAudioLoop?.Invoke();
    }

    void StopListening()
    {
        _cancelEvent.Unsubscribe(CancelVehicle);
        WorldOrigin.Shifted -= FollowOriginShift;
    }
}
