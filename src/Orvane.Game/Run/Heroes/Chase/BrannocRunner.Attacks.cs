using Orvane.Engine.Physics;

namespace Orvane.Generic;

// His two attacks on a neighbouring lane: barging into it, and blasting it.
public sealed partial class BrannocRunner
{
    /// <summary>From 1. He arrives on the one that he is made with.</summary>
    public required int _lane;
    internal float _worldOffsetX = 100;

    /// <summary>The least (x) and the most (y) seconds between attacks.</summary>
    public required Vector2 _minMaxLaneChangeDelay;

    public required SceneObject _laneChangeForeshadow;
    public required Collider _laneChangeExplosionCollider;
    public required float _laneChangeForeshadowDuration;
    public required float _laneChangeSpeed;

    /// <summary>How long the move lasts at least, once the warning is over.</summary>
    public required float _laneChangeFinishDelay;
    public required float _laneChangeRayLength;

    /// <summary>What holds up a lane change.</summary>
    public required LayerMask _laneChangeLayer;

    public required SceneObject _laneBlast;
    public required float _laneBlastChance;
    public required float _laneBlastDuration;

    /// <summary>How far above and below a marker its ground is looked for.</summary>
    public required float _laneForeshadowGroundRayLength;
    public required Collider _colliderSelf;

    internal string _attackTrigger = "doAttack";
    internal string _laneChangeLeftTrigger = "doLeftLane";
    internal string _laneChangeRightTrigger = "doRightLane";

    readonly ProbeHit[] _hitCheck = new ProbeHit[MostHits];
    bool _isLaneChanging;
    bool _isLaneBlasting;
    float _laneChangeTimer;

    static void MoveToX(Transform moved, float x) => moved.Position = moved.Position with { X = x };

    void DrawAttackDelay() => _laneChangeTimer = Rng.Range(_minMaxLaneChangeDelay.X, _minMaxLaneChangeDelay.Y);

    /// <summary>A run that is given up announces no death, and he must not go on attacking behind its results.</summary>
    void CountDownToAttack()
    {
        if (_isLaneChanging || _isLaneBlasting || Runner.IsDead)
            return;
        _laneChangeTimer -= GameTime.Delta;
        if (_laneChangeTimer >= 0)
            return;
        StartRoutine(Rng.Value < _laneBlastChance ? Blast() : ChangeLane());
        DrawAttackDelay();
        _localEvents.OnAttackStart?.Invoke();
    }

    IEnumerator<Wait> Blast()
    {
        _isLaneBlasting = true;
        MoveToX(_laneBlast.Transform, LaneX(NeighbouringLane()));
        _laneBlast.SetActive(true);
        _animator.SetTrigger(_attackTrigger);
        yield return Wait.Seconds(_laneBlastDuration);
        _isLaneBlasting = false;
        _laneBlast.SetActive(false);
        _localEvents.OnAttackEnd?.Invoke();
    }

    IEnumerator<Wait> ChangeLane()
    {
        (_lane, _isLaneChanging) = (NeighbouringLane(), true);
        var targetX = LaneX(_lane);
        _laneChangeExplosionCollider.Enabled = false;
        _laneChangeForeshadow.Transform.Position = Transform.Position with { X = targetX };
        _laneChangeForeshadow.SetActive(true);

        for (var warned = 0f; warned <= _laneChangeForeshadowDuration && !_isDead; warned += GameTime.Delta)
            yield return Wait.NextFrame;
        yield return Wait.For(Barge(targetX));

        _isLaneChanging = false;
        _laneChangeExplosionCollider.Enabled = false;
        _laneChangeForeshadow.SetActive(false);
        _localEvents.OnAttackEnd?.Invoke();
    }

    /// <summary>A wall beside him holds the move up until he is past it.</summary>
    IEnumerator<Wait> Barge(float targetX)
    {
        var x = Transform.Position.X;
        var (goesLeft, hasSetOff) = (targetX < x, false);
        for (var spent = 0f; !_isDead && (x != targetX || spent < _laneChangeFinishDelay); spent += GameTime.Delta)
        {
            if (!Feels(goesLeft ? -Transform.Right : Transform.Right, _laneChangeRayLength, _laneChangeLayer))
            {
                if (!hasSetOff)
                    SetOff(goesLeft);
                hasSetOff = true;
                x = Maths.MoveTowards(x, targetX, _laneChangeSpeed * GameTime.Delta);
            }
            MoveToX(Transform, x);
            MoveToX(_laneChangeForeshadow.Transform, targetX);
            yield return Wait.NextFrame;
        }
    }

    void SetOff(bool goesLeft)
    {
        _localEvents.OnLaneChange?.Invoke();
        _laneChangeExplosionCollider.Enabled = true;
        _animator.SetTrigger(goesLeft ? _laneChangeLeftTrigger : _laneChangeRightTrigger);
    }

    int NeighbouringLane() =>
        _lane == 1 || (_lane < Runner.CurrentRunnerLaneCount && Rng.Value > 0.5f) ? _lane + 1 : _lane - 1;

    float LaneX(int lane)
    {
        Runner.GetLaneRunnerParameter(out var count, out var width);
        return _worldOffsetX + width / (count - 1) * (lane + (1 - count) / 2 - 1);
    }

    /// <summary>A marker climbs onto whatever stands on the floor of its lane.</summary>
    void PlaceOnGround(SceneObject marker)
    {
        var (place, reach) = (marker.Transform.Position, _laneForeshadowGroundRayLength);
        var above = new Vector3(place.X, place.Y + reach, Transform.Position.Z);
        var count = Probe.RayAll(above, Vector3.Down, 2 * reach, _groundLayer, _hitCheck, Triggers.Ignore);
        if (count == 0 || (count == 1 && _hitCheck[0].Collider == _colliderSelf))
            return;

        var height = Math.Min(Transform.Position.Y, _rigidbody.Position.Y);
        for (var i = 0; count > 1 && i < count; i++)
            if (_hitCheck[i].Collider != _colliderSelf)
                height = Math.Max(height, _hitCheck[i].Point.Y);
        marker.Transform.Position = place with { Y = height };
    }
}
