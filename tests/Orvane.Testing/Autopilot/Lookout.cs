using System.Runtime.InteropServices;
using Orvane.Content.Run;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Physics;
using Orvane.Generic;

namespace Orvane.Testing;

/// <summary>Reads the track ahead from the physical world, and tells what moves from where it was at the last look.</summary>
sealed class Lookout
{
    const float Behind = 20;
    const float Ahead = 75;

    /// <summary>Anything faster has been put somewhere else, by a pool or an origin shift.</summary>
    const float FastestMover = 90;

    /// <summary>The share of a warning's time within which its lane is left.</summary>
    const float Haste = 0.8f;

    static readonly Vector3 MarkedSpace = new(1.5f, 20, 10);

    static readonly LayerMask Watched = LayerMask.Of(
        Layers.Default,
        Layers.Ground,
        Layers.Bounce,
        Layers.Obstacles,
        Layers.InstaDeath,
        Layers.DeployedRamp,
        Layers.Heroes
    );

    readonly Collider[] _found = new Collider[1024];
    readonly List<Feature> _features = [];
    readonly Dictionary<SceneObject, float> _markedSince = [];
    Dictionary<Collider, Vector3> _places = new(512);
    Dictionary<Collider, Vector3> _lastPlaces = new(512);
    float _lastTime;

    public ReadOnlySpan<Feature> Look(RunnerController runner)
    {
        var elapsed = GameTime.Now - _lastTime;
        (_places, _lastPlaces, _lastTime) = (_lastPlaces, _places, GameTime.Now);
        _places.Clear();
        _features.Clear();

        var middle = new Vector3(RunnerTuning.TrackX, 0, runner._rb.Position.Z + (Ahead - Behind) / 2);
        var view = ConvexShape.Box(middle, new Vector3(20, 20, (Ahead + Behind) / 2));
        foreach (var collider in _found.AsSpan(0, Probe.Overlap(view, Watched, _found)))
        {
            if (collider.Object.Get<BrannocCollider>() is { _brannocRunner: var hero })
                AddMarkedLanes(hero, runner);
            else if (collider.Body != runner._rb && Recognise(collider) is { } feature)
                _features.Add(feature with { Velocity = VelocityOf(collider, elapsed) });
        }
        return CollectionsMarshal.AsSpan(_features);
    }

    /// <summary>A hero who runs alongside marks a lane before he strikes it, and the mark keeps pace with the runner.</summary>
    void AddMarkedLanes(BrannocRunner hero, RunnerController runner)
    {
        foreach (
            var marker in (ReadOnlySpan<SceneObject?>)
                [hero._laneForeshadow, hero._laneChangeForeshadow, hero._laneBlast]
        )
        {
            if (marker is not { IsActive: true })
            {
                if (marker is not null)
                    _markedSince.Remove(marker);
                continue;
            }
            _markedSince.TryAdd(marker, GameTime.Now);
            var lane = Bounds.Around(runner._rb.Position with { X = marker.Transform.Position.X }, MarkedSpace);
            _features.Add(
                new Feature(FeatureKind.Deadly, lane)
                {
                    Velocity = Vector3.Forward * runner._laneRunner.FollowSpeed,
                    Delay = _markedSince[marker] + hero._laneChangeForeshadowDuration * Haste - GameTime.Now,
                }
            );
        }
    }

    static Feature? Recognise(Collider collider) =>
        collider.Object.Layer switch
        {
            Layers.Ground or Layers.Bounce or Layers.DeployedRamp => collider.IsTrigger ? null : Ground(collider.Shape),
            Layers.Obstacles when collider.Object.Tag == Tags.Lava => new Feature(FeatureKind.Lava, collider.Bounds),
            Layers.Obstacles => new Feature(FeatureKind.Deadly, collider.Bounds),

            // Once he is below the brink nothing saves him, so a pit is as deadly as a pool of lava at its mouth.
            Layers.InstaDeath => new Feature(
                FeatureKind.Deadly,
                collider.Bounds.Including(collider.Bounds.Center with { Y = 0.05f })
            ),
            _ => Zone(collider),
        };

    static Feature Ground(in ConvexShape shape)
    {
        var along = shape.Rotation.Rotate(Vector3.Forward);
        if (Math.Abs(along.Y) < 0.01f)
            return new Feature(FeatureKind.Ground, shape.Bounds);

        // A ramp is a tilted box, of which only the stretch beneath its top face is above the floor.
        var top = shape.Center + shape.Rotation.Rotate(Vector3.Up) * shape.HalfExtents.Y;
        var reach = Math.Abs(along.Z) * shape.HalfExtents.Z;
        var box = new Bounds(shape.Bounds.Min with { Z = top.Z - reach }, shape.Bounds.Max with { Z = top.Z + reach });
        return new Feature(FeatureKind.Ground, box) { Slope = along.Y / along.Z };
    }

    static Feature? Zone(Collider collider)
    {
        var zone = collider.Object;
        if (
            zone.Get<RunnerMetricsTrigger>() is { _isIceBlock: true }
            || zone.Get<PlayerTeleporter>() is { _destination: [] }
        )
            return new Feature(FeatureKind.Nuisance, collider.Bounds);
        var rule = zone.Get<RunnerMetricsTrigger>()
            ?? zone.Get<PlayerTeleporter>()
            ?? zone.Get<Vehicle>()
            ?? zone.Get<LaneRunnerSetParameter>()
            ?? (Component?)zone.Get<ForcePlayerAction>();
        return rule is null ? null : new Feature(FeatureKind.Zone, collider.Bounds) { Rule = rule };
    }

    Vector3 VelocityOf(Collider collider, float elapsed)
    {
        var place = _places[collider] = collider.Shape.Center;
        if (elapsed <= 0 || !_lastPlaces.TryGetValue(collider, out var before))
            return Vector3.Zero;
        var velocity = (place - before) / elapsed;
        return velocity.Length() > FastestMover ? Vector3.Zero : velocity;
    }
}
