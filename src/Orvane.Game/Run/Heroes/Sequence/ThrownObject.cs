using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Managers;

namespace Orvane.Generic;

/// <summary>Flies from its thrower's lane to another, in timed phases that each aim for a distance from him.</summary>
public sealed class ThrownObject : PoolChild
{
    /// <summary>How high above the thrower's feet it flies.</summary>
    public required float _anchorOffset;

    /// <summary>The world x of each lane.</summary>
    public required float[] _lane;

    /// <summary>The seconds of each phase. The distances and speeds have an entry for each.</summary>
    public required float[] _delay;
    public required float[] _distance;
    public required float[] _speed;

    /// <summary>It may stay in the thrower's lane.</summary>
    internal bool _laneOverlap = false;

    public Action? OnThrowObject { get; set; }

    public void Init(Transform anchor) => StartRoutine(Fly(anchor));

    public void ReturnToPool() => Manager.Get<PoolManager>()?.Release(PoolManager.PoolType.GameplaySpawn, Object);

    protected override void OnEnable() => WorldOrigin.Shifted += FollowOriginShift;

    protected override void OnDisable() => WorldOrigin.Shifted -= FollowOriginShift;

    void FollowOriginShift(Vector3 delta) => Transform.Position -= delta;

    IEnumerator<Wait> Fly(Transform anchor)
    {
        var hand = anchor.Position + Vector3.Up * _anchorOffset;
        var startX = _lane.MinBy(x => Math.Abs(x - hand.X));
        Transform.Position = hand with { X = startX };
        OnThrowObject?.Invoke();

        var target = hand with { X = Rng.Pick(_laneOverlap ? _lane : Array.FindAll(_lane, x => x != startX)) };
        for (var phase = 0; phase < _delay.Length; phase++)
        for (var time = 0f; time < _delay[phase]; time += GameTime.Delta)
        {
            target.Z = anchor.Position.Z + _distance[phase];
            var place = Maths.MoveTowards(Transform.Position, target, _speed[phase] * GameTime.Delta);
            Transform.Position = place;
            yield return Wait.NextFrame;
            if (!anchor.Object.IsActiveInHierarchy || (phase == _delay.Length - 1 && place == target))
                break;
        }
        ReturnToPool();
    }
}
