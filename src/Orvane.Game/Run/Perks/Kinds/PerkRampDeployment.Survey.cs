using Orvane.Engine.Physics;

namespace Orvane.Player.Perks;

// Finding the wall ahead, and measuring it.
public sealed partial class PerkRampDeployment
{
    const float ShortProbe = 1;

    public required float _deployRange;

    /// <summary>The probe's height above the runner's feet, and how far it stands back from the wall.</summary>
    public required float _raycastStartingOffset;

    /// <summary>Walls are measured in steps of this height.</summary>
    public required float _raycastVerticalIncrement;

    /// <summary>How far a wall may be turned away from him, in degrees.</summary>
    public required float _raycastHitAngleThreshold;
    public required float _maxRampHeight;

    /// <summary>What a ramp is built against.</summary>
    public required LayerMask _deployMask;

    /// <summary>Other solids, behind which no ramp is built. The ramp itself must be in none of the masks.</summary>
    public required LayerMask _defaultMask;
    public required LayerMask _groundMask;

    /// <summary>Triggers with these tags also forbid a ramp behind them.</summary>
    internal List<string> _tagExceptions = [];

    readonly ProbeHit[] _colliderHits = new ProbeHit[10];

    Vector3 Lift => Vector3.Up * _raycastStartingOffset;

    Wall? FindWall()
    {
        var eye = Transform.Position + Lift;
        if (
            !Probe.SolidRay(eye, Vector3.Forward, _deployRange, _deployMask | _defaultMask, out var face)
            || _defaultMask.Contains(face.Collider.Object.Layer)
            || face.Normal.AngleTo(-Vector3.Forward) > _raycastHitAngleThreshold
            || !Probe.SolidRay(face.Point, Vector3.Down, _maxRampHeight, _groundMask, out var ground)
        )
            return null;

        var foot = face.Point with { Y = ground.Point.Y };
        return MeasureHeight(foot) is { } height && !IsForbidden(eye, face.Distance) && HasFloor(foot)
            ? new Wall(face.Collider, foot, height)
            : null;
    }

    /// <returns>Nothing for a wall that is too high, or open at its foot.</returns>
    float? MeasureHeight(Vector3 foot)
    {
        var probe = foot + Lift - Vector3.Forward * _raycastStartingOffset;
        var climbed = 0f;
        while (Probe.SolidRay(probe + Vector3.Up * climbed, Vector3.Forward, ShortProbe, _deployMask, out _))
        {
            climbed += _raycastVerticalIncrement;
            if (climbed > _maxRampHeight)
                return null;
        }
        return climbed > 0 ? MathF.Round(_raycastStartingOffset) + climbed : null;
    }

    bool IsForbidden(Vector3 eye, float distance)
    {
        var count = Probe.RayAll(eye, Vector3.Forward, distance, _defaultMask, _colliderHits);
        foreach (var hit in _colliderHits.AsSpan(0, count))
            if (_tagExceptions.Contains(hit.Collider.Object.Tag))
                return true;
        return false;
    }

    bool HasFloor(Vector3 foot) => Probe.SolidRay(foot + Lift, Vector3.Down, ShortProbe, _groundMask, out _);

    readonly record struct Wall(Collider Collider, Vector3 Foot, float Height);
}
