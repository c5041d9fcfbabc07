using Orvane.Engine.Physics;

namespace Orvane.Generic;

// Finding somewhere to send him.
public sealed partial class PlayerTeleportSequence
{
    /// <summary>A lane whose landing places lie this far off or farther is no lane for a given place.</summary>
    const float LaneReach = 99;

    /// <summary>Each lane's x, from the middle of the track.</summary>
    public required float[] _teleportEndXCoordinate;

    /// <summary>Every whole number of metres ahead from the least up to, but without, the most is a candidate.</summary>
    public required (int Min, int Max) _teleportMinMaxDistance;

    /// <summary>What he may leave from, and what he may land on.</summary>
    public required LayerMask _groundMask;
    public required LayerMask _surfaceMask;
    public required float _rayLength;
    public required float _rayRadius;

    public required LayerMask _obstacleMask;

    /// <summary>Half the size of the room that he needs above and ahead of a landing place.</summary>
    public required Vector3 _obstacleCheckBox;

    float _worldXOffset;

    IEnumerable<int> Lanes => Enumerable.Range(1, _teleportEndXCoordinate.Length);

    float LaneX(int lane) => _worldXOffset + _teleportEndXCoordinate[lane - 1];

    /// <summary>None when the place is nowhere near the track.</summary>
    int? NearestLane(float x)
    {
        var nearest = Lanes.MinBy(lane => Math.Abs(LaneX(lane) - x));
        return Math.Abs(LaneX(nearest) - x) < LaneReach ? nearest : null;
    }

    (int Lane, ProbeHit Surface)? FindLanding(Vector3 departure)
    {
        var (min, max) = _teleportMinMaxDistance;
        var candidates = Lanes.SelectMany(lane => Enumerable.Range(min, max - min).Select(metres => (lane, metres)));
        foreach (var (lane, metres) in candidates.OrderBy(_ => Rng.Value))
        {
            var place = new Vector3(LaneX(lane), departure.Y, departure.Z + metres);
            var room = ConvexShape.Box(place + _obstacleCheckBox with { X = 0 }, _obstacleCheckBox, Transform.Rotation);
            if (!Probe.IsOccupied(room, _obstacleMask) && FindSurface(place, _surfaceMask, out var surface))
                return (lane, surface);
        }
        return null;
    }

    bool FindSurface(Vector3 near, LayerMask layers, out ProbeHit surface)
    {
        var probe = ConvexShape.Sphere(near + Vector3.Up * _rayLength / 2, _rayRadius);
        return Probe.Sweep(probe, Vector3.Down, _rayLength, layers, out surface, Triggers.Ignore);
    }
}
