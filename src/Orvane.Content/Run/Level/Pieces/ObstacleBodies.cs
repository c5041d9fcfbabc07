/*
 * Wraps the looks of an obstacle in a root that carries ObstacleBase and a body that holds the
 * looks beside a collider. The collider is chosen by type, partly from fixed sizes and partly from
 * the measured bounds of the looks. Some types then get movement, a shadow or a fade. What is
 * moved matters: a moving obstacle shifts its whole body, collider included, while a falling one
 * moves only its looks.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;
using Orvane.Generic;
using Orvane.LevelGeneration.Obstacles;
using static Orvane.Content.Run.Solids;
using static Orvane.Data.Enums.ObstacleType;

namespace Orvane.Content.Run;

/// <summary>Gives each type of obstacle its colliders, a little smaller than it looks, and its behaviour.</summary>
static class ObstacleBodies
{
    const float OneLane = 2;
    /// <summary>
    /// Each further lane adds a full lane width to the trimmed single lane, so the margin left at
    /// the outer edges is the same for one, two or three lanes.
    /// </summary>
    const float TwoLanes = OneLane + Track.LaneWidth;
    const float ThreeLanes = TwoLanes + Track.LaneWidth;
    const float LowTop = Barriers.JumpHeight - 0.15f;
    const float BarTop = 1.75f;
    const float BarLength = 0.4f;

    /// <summary>Short of the 4 m that it looks, so that even on a platform it stays below a flight.</summary>
    const float TallTop = 3.75f;

    static readonly ParticleStyle Impact = new()
    {
        Burst = 14,
        Duration = 0.1f,
        Look = ParticleLooks.Puff,
        Colors = [Paints.Cream.WithAlpha(0.8f), Paints.Bone.WithAlpha(0.7f)],
        Shape = EmitterShape.Ring(1.2f),
        Speed = (4, 7),
        Drift = Vector3.Up * 1.5f,
        Drag = 4,
        Size = (0.7f, 1.2f),
    };

    public static SceneObject Around(ObstacleType type, SceneObject looks)
    {
        // The bounds are measured before the looks get a parent or a tween, so they describe the
        // model as it was built.
        var body = new SceneObject("Body", looks, BodyOf(type, BoundsOf(looks)));
        var root = new SceneObject(looks.Name, body).With(new ObstacleBase());
        // The second test relies on the order of the enum: every type declared from
        // MovingBlock_2hx2x2h onward moves, so a new member placed there will move too. The
        // falling obstacle is tested first and never gets to that comparison.
        if (type == FallingObstacle_2hx4x2)
            DropWhenApproached(root, looks);
        else if (type >= MovingBlock_2hx2x2h)
            body.Add(new MovingObstacle { _ratio = -0.25f, _maxDistance = 56 });
        else if (type is Pillar_1hx8x1h or Pillar_1hx20x1h)
            looks.Add(new BlobShadow(1.7f) { Ground = LayerMask.Of(Layers.Ground) });
        // Nearly as tall as the camera is high, it would fill the picture as the camera passes just over it.
        else if (type == SlideOnly1Lane_2hx4x2)
            looks.Add(new FadesBeforeTheCamera());
        return root;
    }

    static SceneObject BodyOf(ObstacleType type, Bounds looks)
    {
        // Three quarters of the visible depth, so a model 2 m deep gets a collider 1.5 m long,
        // with 0.25 m spared at each end if it is centred.
        var length = looks.Size.Z * 0.75f;
        // Where the looks vary, their bounds are limited: a floating obstacle's underside is
        // raised to at least SlideGap, so that a slide fits beneath it, and a pillar is cut off at
        // Track.Headroom. A type without an entry throws as soon as it is built, so a new obstacle
        // type needs a line here.
        return type switch
        {
            Jump1Lane_2hx2x2 or Jump1Lane_Mostercave => Hazard(OneLane, 0, LowTop, length),
            Jump2Lane_5x2x2h => Hazard(TwoLanes, 0, LowTop, length),
            PipeTop_2x1hx2 => Hazard(1.7f, 0, 1.3f, length),

            SlideOrJump1Lane_2hx2x2 or SlideOrJump1Lane_MonsterCave => Hazard(
                OneLane,
                Barriers.SlideGap,
                BarTop,
                BarLength
            ),
            SlideOrJump3Lanes_7hx2x1 or SlideOrJump3LanesSuspended_7hx1hx1h => Hazard(
                ThreeLanes,
                Barriers.SlideGap,
                BarTop,
                BarLength
            ),
            SlideOnly1Lane_2hx4x2 => Hazard(OneLane, Barriers.SlideGap, 3.9f, BarLength),
            FloatingObstacle_2hx4x10 or FloatingGuardsVehicle => Hazard(
                OneLane,
                Math.Max(looks.Min.Y, Barriers.SlideGap),
                looks.Max.Y,
                length
            ),

            JumpMid1Lane_2hx3x2 => Block(OneLane, 3, length),
            JumpTall1Lane_2hx4x2h or JumpTall1Lane_IceObstacle_2hx4x2h or FallingObstacle_2hx4x2 => Block(
                OneLane,
                TallTop,
                length
            ),
            Pillar_1hx8x1h or Pillar_1hx20x1h or PipeBody_2x5x2 => Block(
                1.5f,
                Math.Min(looks.Max.Y, Track.Headroom),
                1.5f
            ),

            MovingBlock_2hx2x2h or Jump1LaneRollingObstacle_2hx2hx2h => Hazard(OneLane, 0, 1.7f, 1.6f),
            RollingCilinderObstacle_5x2x2 => Hazard(TwoLanes, 0, 1.5f, 1.2f),
            RollingObstacle2Lane_5x5x5 => Hazard(4, 0, 4.4f, 3),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No body for this obstacle."),
        };
    }

    /// <summary>
    /// Aggregate has no seed, so looks without a single MeshRenderer throw here. That holds even
    /// for types whose collider ignores the bounds, because they are measured for every type.
    /// </summary>
    static Bounds BoundsOf(SceneObject looks) =>
        looks
            .GetAllInChildren<MeshRenderer>()
            .Select(part => part.Bounds)
            .Aggregate((all, part) => all.Including(part));

    /// <summary>It has landed a good second before the runner gets there, so only its looks need to fall.</summary>
    static void DropWhenApproached(SceneObject root, SceneObject looks)
    {
        // The dust belongs to the root, so it rises where the obstacle lands and does not travel
        // down with the looks.
        var dust = root.AddEmitter(Impact);
        // The ease makes the fall gather speed: halfway through the 0.45 seconds it has dropped
        // only a quarter of the 7 m.
        var drop = looks.Add(
            new TweenPlayer(Motions.MoveFrom(Vector3.Up * 7), 0.45f) { Ease = Ease.InQuad, AutoPlay = false }
        );
        drop.Completed = dust.Play + (Action)LevelEvents.DeadweightLanded.Raise;
        // When the segment comes back, the tween of the last fall is rewound so that the obstacle
        // can drop again. There may be no tween yet, hence the null check.
        looks.With(
            new BlobShadow(1.6f) { Ground = LayerMask.Of(Layers.Ground) },
            new OnEnableResponse { OnEnableEvent = () => drop.Tween?.Rewind() }
        );
        // An empty object whose MovingObstacle serves only to notice the runner at 42 m and start
        // the fall. At 25 m/s he needs about 1.7 seconds for that distance, which leaves over 1.2
        // after the landing.
        root.AddChild(
            new SceneObject("Lookout").With(
                new MovingObstacle
                {
                    _ratio = 0,
                    _maxDistance = 42,
                    _onStartMovingEvent = drop.Restart,
                }
            )
        );
    }
}
