/*
 * Holds the runner against a wall for at most the length of Config.WallRunCurve. AttemptChangeLane
 * tries TryStartWallRun before it changes lanes; on success the routine RunAlongWall sets his
 * position at each physics step, while OnPhysicsStep returns early because of _isWallRunning.
 * KeepsToWall tells the routine where the wall ends, perhaps with a climb into the next lane. The
 * routine and LeaveWall both finish through StopWallRunCoroutine, which gives gravity back.
 */
using Orvane.Engine.Physics;

namespace Orvane.Controllers;

// Running along a wall instead of bouncing off it.
public sealed partial class RunnerController
{
    /// <summary>A wall that cannot be climbed must be at least this tall.</summary>
    const float WallRunFullHeight = 2;

    const float OnWallTolerance = 0.1f;
    const float WallTouchReach = 1;
    const float WallTopMargin = 0.5f;
    const int RightmostClimbLane = 3;

    internal bool _isWallRunning;
    LaneChangeDirection _wallRunDirection;
    Routine? _wallRunRoutine;
    Routine? _wallTiltRoutine;

    Vector3 TowardWall => Transform.Right * (int)_wallRunDirection;

    /// <param name="attempClimb">The direction of a lane change over the wall's top, or 0 for none.</param>
    public void StopWallRunCoroutine(int attempClimb)
    {
        if (_isWallRunning)
        {
            _wallRunRoutine?.Stop();
            TiltTo(0);
        }
        (_rb.UsesGravity, _isWallRunning) = (true, false);
        ApplyBodyConstraints();
        SetAnimatorsBool(RunnerAnimation.IsWallRunLeft, false);
        SetAnimatorsBool(RunnerAnimation.IsWallRunRight, false);
        // Comes after _isWallRunning is cleared, for until then AttemptChangeLane refuses a change
        // toward the wall he is on.
        if (attempClimb != 0)
            AttemptChangeLane(isRightDir: attempClimb == 1);
    }

    /// <returns>Whether he was on one.</returns>
    bool LeaveWall()
    {
        if (!_isWallRunning)
            return false;
        StopWallRunCoroutine(0);
        return true;
    }

    bool TryStartWallRun(LaneChangeDirection side)
    {
        // Needed before the probes, since TowardWall is built from it. A failed attempt leaves it
        // set, so it tells something only while _isWallRunning holds.
        _wallRunDirection = side;
        if (!SeesWallAt(Config.WallRunMinimalHeight, out var wall) || wall.Collider.Object.Tag == Config.NoWallRunTag)
            return false;
        if (!Config.CanWallClimb && !SeesWallAt(WallRunFullHeight, out _))
            return false;

        (_rb.Velocity, _rb.UsesGravity, IsGrounded, _isWallRunning) = (Vector3.Zero, false, false, true);
        ApplyBodyConstraints();
        _jumpReady |= Config.CanWallJump;
        _localEvents.OnWallRunStart?.Invoke();

        var isLeft = side == LaneChangeDirection.Left;
        SetAnimatorsBool(isLeft ? RunnerAnimation.IsWallRunLeft : RunnerAnimation.IsWallRunRight, true);
        SetAnimatorsTrigger(isLeft ? RunnerAnimation.WallRunLeft : RunnerAnimation.WallRunRight);
        TiltTo(Config.WallRunTilt * (int)side);
        // With a wall at X 3 on his right and a distance of 0.5, he runs at X 2.5. The Y is that
        // of the probe, WallRunMinimalHeight above his position, and the curve's heights are added
        // to it.
        _wallRunRoutine = StartRoutine(RunAlongWall(wall.Point - TowardWall * Config.WallRunDistanceFromWall));
        return true;
    }

    bool SeesWallAt(float height, out ProbeHit wall) =>
        Probe.SolidRay(
            _rb.Position + Vector3.Up * height,
            TowardWall,
            Config.WallRunRaycastLength,
            Config.WallRunSurfaceMask,
            out wall
        );

    IEnumerator<Wait> RunAlongWall(Vector3 line)
    {
        var position = _rb.Position;
        var climb = 0;
        for (var timer = 0f; timer < Config.WallRunCurve.Duration; )
        {
            yield return Wait.PhysicsStep;
            timer += GameTime.PhysicsStep;
            // X closes a fixed share of the gap at each step: a lerp of 10 and a step of 0.02
            // leave 0.8 of it, then 0.64. Z is copied from the lane runner, so he keeps level with
            // it.
            position = new Vector3(
                Maths.Lerp(position.X, line.X, Config.WallRunXPositionLerp * GameTime.PhysicsStep),
                line.Y + Config.WallRunCurve.Evaluate(timer),
                _laneRunner.Transform.Position.Z
            );
            // Asked only close to the line, for from farther out the short rays could miss the
            // wall and end the run at once.
            if (Math.Abs(position.X - line.X) < OnWallTolerance && !KeepsToWall(ref position, out climb))
                break;
            _rb.Position = position;
        }
        StopWallRunCoroutine(climb);
    }

    /// <summary>Where the wall ends beside him he climbs over it if he may, and else keeps just below its top.</summary>
    bool KeepsToWall(ref Vector3 next, out int climb)
    {
        climb = 0;
        var origin = _rb.Position;
        if (!TouchesWallSurface(origin, TowardWall))
        {
            var isLeft = _wallRunDirection == LaneChangeDirection.Left;
            if (Config.CanWallClimb && (isLeft ? CurrentRunnerLane > 1 : CurrentRunnerLane < RightmostClimbLane))
                climb = (int)_wallRunDirection;
            // With the wall's top at 2.8 and his position at 3, the first ray misses but one from
            // 2.5 touches, so he keeps his height of 3 instead of following the curve.
            origin.Y -= WallTopMargin;
            if (climb != 0 || !TouchesWallSurface(origin, TowardWall))
                return false;
            next.Y = _rb.Position.Y;
        }
        // A wall-run surface close beneath him ends the run too, with no climb.
        return !TouchesWallSurface(origin, -Transform.Up);
    }

    bool TouchesWallSurface(Vector3 origin, Vector3 direction) =>
        Probe.SolidRay(origin, direction, WallTouchReach, Config.WallRunSurfaceMask, out _);

    void TiltTo(float roll)
    {
        _wallTiltRoutine?.Stop();
        _wallTiltRoutine = StartRoutine(Tilt(CurrentState.Visible.Transform, roll));
    }

    IEnumerator<Wait> Tilt(Transform visuals, float goal)
    {
        // MoveTowards returns the goal itself on the last step, so the exact comparison ends the
        // loop: from 0 to 15 by 4 it goes 4, 8, 12, 15.
        for (var roll = visuals.LocalEuler.Z; roll != goal; )
        {
            roll = Maths.MoveTowards(roll, goal, Config.WallRunTiltSpeed * GameTime.Delta);
            visuals.LocalEuler = new Vector3(0, 0, roll);
            yield return Wait.NextFrame;
        }
    }
}
