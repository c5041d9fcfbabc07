/*
 * Pushes the runner's capsule out of solid ground and, where that fails, teleports him to a point
 * under the lane runner. ResolvePenetration moves him through TryStepOutOf; when no solid lets him
 * out, it turns to TrySafetyRepositioning, which then acts only if IsStuckAtWall agrees.
 * KeepUpWithLaneRunner forces the same method when he is too far from the lane runner along the
 * track. FindSafeSpot picks the point, and without one he stays where he is.
 */
using Orvane.Data;
using Orvane.Engine.Physics;

namespace Orvane.Controllers;

// Getting the body out of the ground, and back on the track when it is stuck.
public sealed partial class RunnerController
{
    const float ContactOffset = 0.001f;

    /// <summary>A wall's normal is level only to within rounding.</summary>
    const float LevelTolerance = 1e-3f;

    static readonly Vector3 StandingRoom = new(0.4f, 0.9f, 0.4f);

    /// <summary>
    /// The buffers are reused, so entries past the latest count are left over from earlier probes.
    /// Ground and danger need one each, because FindSafeSpot reads them side by side.
    /// </summary>
    readonly Collider[] _overlaps = new Collider[10];
    readonly ProbeHit[] _groundHits = new ProbeHit[10];
    readonly ProbeHit[] _dangerHits = new ProbeHit[10];

    /// <param name="forced">Otherwise only a harmless wall straight ahead is reason enough.</param>
    public void TrySafetyRepositioning(bool forced)
    {
        if (IsInFlyMode || IsOnVehicle || IsOriginReset || _hasBounced || !(forced || IsStuckAtWall()))
            return;
        if (FindSafeSpot() is { } spot)
            _rb.Teleport(spot);
    }

    void ResolvePenetration()
    {
        var solids = Config.GroundLayer | Config.InstaDeathLayer;
        for (var pass = 0; pass < Config.ResolveIterations; pass++)
        {
            var count = Probe.Overlap(GetWorldCapsule(_rb.Position), solids, _overlaps, Triggers.Ignore);
            if (count == 0)
                return;
            FinishDescent();

            var hasMoved = false;
            foreach (var solid in _overlaps.AsSpan(0, count))
                hasMoved |= solid.Body != _rb && TryStepOutOf(solid);
            // Stepping out of one solid may press him into another, so the next pass probes
            // afresh.
            if (hasMoved)
                continue;
            TrySafetyRepositioning(forced: false);
            return;
        }
    }

    /// <summary>Never downwards, and never into other ground.</summary>
    bool TryStepOutOf(Collider solid)
    {
        var capsule = GetWorldCapsule(_rb.Position);
        if (!Probe.Penetration(capsule, solid, out var direction, out var depth) || direction.Y < -LevelTolerance)
            return false;
        var outside = _rb.Position + direction * (depth + ContactOffset);
        if (!HasRoomAt(outside))
            return false;
        _rb.Position = outside;
        return true;
    }

    bool HasRoomAt(Vector3 position)
    {
        // Slimmer by five percent, so that ground he merely brushes does not count: a radius of
        // 0.4 is tested as 0.38.
        var slimmed = GetWorldCapsule(position) with { Radius = GetCapsuleRadius() * 0.95f };
        return !Probe.IsOccupied(slimmed, Config.GroundLayer, Triggers.Ignore);
    }

    bool IsStuckAtWall()
    {
        const float reach = 2;
        // Starts one unit behind him, so that a wall he is already in can still be met from
        // outside; facing along +Z, the ray ends one unit ahead.
        var origin = _rb.Position + new Vector3(0, 0.1f, -1);
        var ahead = Transform.Forward;
        if (!Probe.SolidRay(origin, ahead, reach, Config.GroundLayer, out var wall))
            return false;
        // Head-on, the wall's normal points back at him and the angle is a half turn; a wall he
        // runs alongside gives only a quarter turn.
        if (ahead.AngleTo(wall.Normal) < _gameData.WallDetectAngleThreshold)
            return false;
        var isUntouchable = IsInvincible && _isImmune && HasPerk(PerkTypes.Shield);
        return isUntouchable || !Probe.SolidRay(origin, ahead, reach, Config.ObstaclesLayer, out _);
    }

    /// <summary>The nearest harmless ground beneath the lane runner, for choice with room to stand on it.</summary>
    Vector3? FindSafeSpot()
    {
        var length = Config.SafetyRepositioningRayLength;
        // Half the ray lies above the lane runner and half below: a length of 10 searches from 5
        // above to 5 below.
        var origin = _laneRunner.Transform.Position + Vector3.Up * length / 2;
        var grounds = Probe.RayAll(origin, Vector3.Down, length, Config.GroundLayer, _groundHits, Triggers.Ignore);
        var deadly = Config.InstaDeathLayer | Config.ObstaclesLayer;
        var dangers = _dangerHits.AsSpan(0, Probe.RayAll(origin, Vector3.Down, length, deadly, _dangerHits));

        Vector3? best = null;
        var bestRank = (IsCramped: true, Distance: float.PositiveInfinity);
        foreach (var ground in _groundHits.AsSpan(0, grounds))
        {
            var room = ConvexShape.Box(ground.Point + Vector3.Up, StandingRoom);
            var isCramped = Probe.IsOccupied(room, Config.GroundLayer, Triggers.Ignore);
            // Tuples compare their first item first, and false comes before true, so a roomy point
            // at distance 4 beats a cramped one at 1. Distance decides only between equals.
            var rank = (isCramped, Vector3.Distance(ground.Point, _rb.Position));
            if (rank.CompareTo(bestRank) < 0 && !Includes(dangers, ground.Point))
                (best, bestRank) = (ground.Point, rank);
        }
        return best;
    }

    static bool Includes(ReadOnlySpan<ProbeHit> hits, Vector3 point)
    {
        foreach (var hit in hits)
            if (Vector3.DistanceSquared(hit.Point, point) < 1e-10f)
                return true;
        return false;
    }
}
