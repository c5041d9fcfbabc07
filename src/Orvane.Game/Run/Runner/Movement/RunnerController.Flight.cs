using Orvane.Engine.Physics;
using Orvane.Managers;

namespace Orvane.Controllers;

// Flying: after a revive, and with the perks that lift him.
public sealed partial class RunnerController
{
    const float AscentSmoothTime = 0.5f;

    /// <summary>
    /// The share of the flight's height that a revive lifts him where he fell, before the track moves on: enough to
    /// clear a tower or a wagon, so that he is seen to rise over what killed him rather than through it.
    /// </summary>
    const float RiseInPlace = 0.7f;

    /// <summary>
    /// How far back from the face of what he ran into a revive sets off: his reach in flight, with his fist and the
    /// revive's staff thrown forward, and a little for the looks that stand proud of an obstacle's body.
    /// </summary>
    const float ReviveRoom = 1.8f;

    /// <summary>How far clear of the rim of the fire that he fell in a granted revive sets him down.</summary>
    const float FireRimRoom = 0.8f;

    /// <summary>How far below him the fire of a pit that holds him may lie.</summary>
    const float PitFireDepth = 1.5f;

    /// <summary>Enough for the longest run of lava that the levels lay.</summary>
    const int MostFireSteps = 24;

    bool _isAscendingToFly;
    bool _isHoverFlying;
    bool _isDescendingFromFly;
    bool _isReviving;
    bool _isRisingInPlace;
    float _flyYVelocity;
    Routine? _flyRoutine;

    public bool IsInFlyMode => IsAloft || _isDescendingFromFly;

    /// <summary>From the offer of a revive until its flight turns to descent.</summary>
    public bool IsInFlyModeReviving => _isReviving;

    bool IsAloft => _isAscendingToFly || _isHoverFlying;

    /// <summary>Flies for at least that long, and on until the track offers a clear stretch to land on.</summary>
    public void ReviveFlyForDuration(float duration)
    {
        if (IsInFlyMode)
            return;
        _flyRoutine?.Stop();
        _flyRoutine = StartRoutine(Fly(duration));
    }

    public void SetFlyMode(bool active)
    {
        LeaveWall();
        DropQueuedActions();
        if (active && !IsAloft)
            TakeOff();
        else if (!active && IsAloft)
            Descend();
    }

    /// <summary>Drops him where he is. Nothing cuts a revive short.</summary>
    public void FlyModeInterrupt()
    {
        if (_isReviving)
            return;
        (_isAscendingToFly, _isHoverFlying, _isDescendingFromFly) = (false, false, false);
        Float();
        _rb.UsesGravity = true;
        EndFlightPace();
        _localEvents.OnFlyModeStartDescent?.Invoke();
    }

    void PrepareRevive()
    {
        _isReviving = true;
        _laneRunner.FollowSpeed = FlightSpeed;
        SetAnimatorsBool(RunnerAnimation.IsReviving, true);
    }

    void BeginRevive()
    {
        _isRisingInPlace = true;
        ReviveFlyForDuration(_gameData.ReviveFlyModeDuration);
        _localEvents.OnRevive?.Invoke();
        _skinController?.ReviveToggle(true);
        DropQueuedActions();
    }

    /// <summary>
    /// A revive granted to him in lava, or in a pit of fire, sets him on his feet on the ground before it at once, so
    /// that he is not seen burning through the count back into the run. He rises from there.
    /// </summary>
    void StepOutOfTheFire()
    {
        if (!_isReviving || !IsDead || FireRimZ() is not { } rim)
            return;
        var track = _laneRunner.Transform.Position with { Z = rim - ClearOfFire };
        _laneRunner.Transform.Position = track;
        _rb.Teleport(track);
        SetAnimatorsTrigger(RunnerAnimation.Reset);
        SetAnimatorsBool(RunnerAnimation.IsInLava, false);
        _localEvents.OnStepOutOfFire?.Invoke();
    }

    float ClearOfFire => GetCapsuleRadius() + FireRimRoom;

    /// <summary>The near edge of the fire that he is in, walked back over each tile of it; none when he is not in fire.</summary>
    float? FireRimZ()
    {
        float? rim = null;
        var place = _rb.Position;
        for (var step = 0; step < MostFireSteps && NearestFireZ(place) is { } near; step++)
            (rim, place.Z) = (near, near - ClearOfFire);
        return rim;
    }

    /// <summary>Also a little lower: a pit holds him just over the fire that fills it.</summary>
    float? NearestFireZ(Vector3 place)
    {
        var near = float.MaxValue;
        foreach (var depth in (ReadOnlySpan<float>)[0, PitFireDepth])
        {
            var count = Probe.Overlap(
                GetWorldCapsule(place - Vector3.UnitY * depth),
                Config.ObstaclesLayer | Config.InstaDeathLayer,
                _overlaps
            );
            foreach (var fire in _overlaps.AsSpan(0, count))
                if (IsLava(fire.Object))
                    near = Math.Min(near, fire.Bounds.Min.Z);
        }
        return near == float.MaxValue ? null : near;
    }

    /// <summary>
    /// Where along the track a revive rises: where he fell, or far enough back from the face that he ran into, or fell
    /// through, for his figure to rise clear of it. Lava and whatever he is deep inside leave him where he is.
    /// </summary>
    float RevivalZ()
    {
        var (here, capsule) = (_rb.Position.Z, GetWorldCapsule(_rb.Position));
        var face = float.MaxValue;
        var count = Probe.Overlap(capsule, Config.ObstaclesLayer, _overlaps);
        foreach (var obstacle in _overlaps.AsSpan(0, count))
            if (!IsLava(obstacle.Object) && obstacle.Bounds.Min.Z > here - ReviveRoom)
                face = Math.Min(face, obstacle.Bounds.Min.Z);
        if (
            Probe.Sweep(capsule, Vector3.UnitZ, ReviveRoom, Config.ObstaclesLayer, out var ahead)
            && !IsLava(ahead.Collider.Object)
        )
            face = Math.Min(face, ahead.Point.Z);
        return Math.Min(here, face - ReviveRoom);
    }

    IEnumerator<Wait> Fly(float duration)
    {
        ResetEnvironment();
        SetFlyMode(true);
        var orchestrator = Manager.Get<OrchestratorManager>()?.Orchestrator;
        yield return orchestrator is null
            ? Wait.Seconds(duration)
            : Wait.For(orchestrator.FlyingReviveRoutine(duration));
        SetFlyMode(false);
    }

    void TakeOff()
    {
        (_isAscendingToFly, _isDescendingFromFly, _shouldUpdateCameraY) = (true, false, true);
        Float();
        SetAnimatorsTrigger(RunnerAnimation.Reset);
        SetAnimatorsBool(RunnerAnimation.IsGrounded, false);
        SetAnimatorsBool(RunnerAnimation.IsInLava, false);
        _laneRunner.FollowSpeed = FlightSpeed;
        _localEvents.OnFlyModeStartAscent?.Invoke();
        if (_isReviving)
            _localEvents.OnFlyReviveModeAscentStarted?.Invoke();
    }

    void SetOff()
    {
        _isRisingInPlace = false;
        if (IsGameRunning)
            _laneRunner.IsFollowing = true;
    }

    void Descend()
    {
        _isRisingInPlace = false;
        (_isAscendingToFly, _isHoverFlying, _isDescendingFromFly) = (false, false, true);
        Float();
        _localEvents.OnFlyModeStartDescent?.Invoke();
        if (_isReviving)
        {
            _localEvents.OnReviveEnd?.Invoke();
            _skinController?.ReviveToggle(false);
        }
        _isReviving = false;
        _gameManager?.IsRunnerReviving = false;
        EndFlightPace();
    }

    void FinishDescent()
    {
        if (!_isDescendingFromFly)
            return;
        (_isDescendingFromFly, _rb.UsesGravity) = (false, true);
        _localEvents.OnLandAfterFlyMode?.Invoke();
    }

    void Float() => (_flyYVelocity, _rb.UsesGravity, _rb.Velocity) = (0, false, Vector3.Zero);

    void EndFlightPace()
    {
        _laneRunner.FollowSpeed = TopSpeed;
        SetAnimatorsBool(RunnerAnimation.IsReviving, false);
        _flyRoutine?.Stop();
    }

    void MoveInFlight()
    {
        if (!IsInFlyMode)
            return;
        (_rb.Velocity, _rb.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        var position = _rb.Position;
        var trackY = _laneRunner.Transform.Position.Y;
        if (IsAloft)
        {
            var target = trackY + _gameData.FlyHeight;
            position.Y = Maths.SmoothDamp(position.Y, target, ref _flyYVelocity, AscentSmoothTime, GameTime.Delta);
            if (Math.Abs(position.Y - target) < _gameData.FlyHoverThreshold)
                (_isAscendingToFly, _isHoverFlying) = (false, true);
            if (_isRisingInPlace && position.Y >= trackY + _gameData.FlyHeight * RiseInPlace)
                SetOff();
        }
        else if (!IsGrounded)
        {
            var bottom = GetCapsuleBottomYAt(position);
            var lowest = trackY - _gameData.FlyHeight + BottomLift;
            position.Y += Maths.MoveTowards(bottom, lowest, _gameData.FlyVerticalSpeed * GameTime.Delta) - bottom;
        }
        _rb.Position = position;
    }
}
