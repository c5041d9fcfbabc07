using Orvane.Engine.Physics;

namespace Orvane.Controllers;

// Sweeping the body toward the lane runner. It always counts as standing, so no slide passes under solid ground.
public sealed partial class RunnerController
{
    const float BottomLift = 0.01f;
    const float SweepPadding = 0.005f;
    const float SnapRayLift = 2;
    const float SnapRayLength = 5;

    /// <summary>Ground higher than this above the lane runner is a ramp or a platform, and is held to at any cost.</summary>
    const float RaisedGround = 0.1f;

    public float GetCapsuleRadius()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        return _capsuleCollider.Radius * Math.Max(scale.X, scale.Z);
    }

    public ConvexShape GetWorldCapsule(Vector3 centerPosition) =>
        ConvexShape.Capsule(
            centerPosition + Transform.TransformDirection(Config.RunnerColliderCenterDefault),
            Transform.Rotation,
            Config.RunnerColliderHeightDefault * Math.Abs(Transform.WorldScale.Y),
            GetCapsuleRadius()
        );

    public float GetCapsuleBottomYAt(Vector3 centerPosition) =>
        GetWorldCapsule(centerPosition).Bounds.Min.Y + BottomLift;

    void ChaseLaneRunner()
    {
        if (IsDead)
            return;
        if (Config.CopyYawFromTarget)
            Transform.Rotation = Rotations.Euler(0, _laneRunner.Transform.Euler.Y, 0);
        if (SweepToward(_laneRunner.Transform.Position) is not { } reached)
            return;

        NoticeLaneArrival();
        if (IsAloft)
        {
            _rb.Position = reached;
            return;
        }
        _rb.Position = IsGrounded && !_hasBounced ? SnappedToGround(reached) : reached;
        ResolvePenetration();
    }

    /// <summary>
    /// How far he gets, or nothing when a wall has bounced him back. The probe glides up slopes, while his own height
    /// rises only by steps; the ground snap does the rest.
    /// </summary>
    Vector3? SweepToward(Vector3 target)
    {
        var start = _rb.Position;
        var way = (target - start) with { Y = 0 };

        // He takes off from the foot of the wall that killed him, which would hold him while the flight left.
        if (_isAscendingToFly)
            return start + way;

        var (probe, height, heading) = (start, start.Y, way.Normalized);
        for (var remaining = way.Length(); remaining > 0; remaining -= Config.MaxSweepStep)
        {
            var step = Math.Min(remaining, Config.MaxSweepStep);
            if (!IsBlocked(probe, heading, step, out var hit))
                probe += heading * step;
            else if (TryBounce(hit.Collider, start with { Y = height }))
                return null;
            else if (_hasBounced || hit.Normal.AngleTo(Vector3.Up) > Config.MaxClimbAngle)
                probe += heading * hit.Distance;
            else
            {
                var gain = hit.Point.Y + BottomLift - GetCapsuleBottomYAt(start with { Y = height });
                height += Math.Clamp(gain, 0, Config.SnapUpMax);
                heading = (heading - hit.Normal * Vector3.Dot(heading, hit.Normal)).Normalized;
                probe += heading * (step - hit.Distance);
            }
        }
        return probe with { Y = height };
    }

    bool IsBlocked(Vector3 from, Vector3 heading, float length, out ProbeHit hit)
    {
        var capsule = GetWorldCapsule(from) with { Radius = Math.Max(GetCapsuleRadius() - SweepPadding, 0.0001f) };
        return Probe.Sweep(capsule, heading, length, Config.GroundLayer | Config.BounceLayer, out hit, Triggers.Ignore);
    }

    Vector3 SnappedToGround(Vector3 position)
    {
        if (
            !Probe.SolidRay(
                position + Vector3.Up * SnapRayLift,
                Vector3.Down,
                SnapRayLength,
                Config.GroundLayer,
                out var hit
            )
        )
            return position;
        var top = hit.Point.Y + BottomLift;
        var correction = top - GetCapsuleBottomYAt(position);
        var isRaised = top - _laneRunner.Transform.Position.Y > RaisedGround;
        return isRaised || Math.Abs(correction) <= Config.SnapUpMax ? position + Vector3.Up * correction : position;
    }
}
