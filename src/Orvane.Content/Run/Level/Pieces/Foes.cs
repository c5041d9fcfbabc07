/*
 * Builds the two enemies and the shot that one of them fires. Each enemy is a root with an
 * ObstacleBase, which its attacking component also refers to, and a trigger zone ahead of it,
 * toward negative Z, where the runner comes from. The guard's zone wakes a walker that is
 * otherwise disabled; the cannon's zone goes to the component that aims and fires. A guard that
 * comes back into play has to be put back to its start, because its march moves it within its
 * root.
 */
using Orvane.Audio;
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Physics;
using Orvane.Generic;
using Orvane.LevelGeneration.Obstacles;

namespace Orvane.Content.Run;

/// <summary>The enemies, which are the same in every biome. Each keeps to its lane and faces the runner.</summary>
public static class Foes
{
    static readonly LayerMask Ground = LayerMask.Of(Layers.Ground);

    /// <summary>A cannon at the far end of its range is heard at half strength; one beside the camera, in full.</summary>
    static readonly Curve ReportOverDistance = Curve.Linear((15, 1), (65, 0.5f));

    static readonly ParticleStyle Gunsmoke = new()
    {
        Burst = 9,
        Duration = 0.1f,
        Look = ParticleLooks.Puff,
        Colors = [Paints.Cream, Paints.Gold, Paints.Ember],
        Shape = EmitterShape.Cone(Vector3.Forward, 40, 0.2f),
        Speed = (3, 8),
        Drag = 5,
        Gravity = -4,
        Size = (0.5f, 0.9f),
        Lifetime = (0.35f, 0.6f),
    };

    /// <summary>Marches about 7 m towards the runner, from when he comes within 40 m.</summary>
    public static SceneObject Guard()
    {
        const float sight = 40;
        // Created first because the walker's component needs it, though it is attached only to the
        // root at the end.
        var obstacle = new ObstacleBase();
        var walker = new SceneObject("Walker", Enemies.Melee.Build()) { Layer = Layers.Obstacles };
        // Disabled until the alarm zone is entered. Enabling it is what sets off the alarm sound
        // as well as the march.
        var melee = walker.Add(
            new MeleeObstacle
            {
                Enabled = false,
                _obstacle = obstacle,
                _collider = walker.Add(new BoxCollider { Size = new(1.4f, 2.3f, 0.9f), Center = new(0, 1.15f, 0) }),
                _direction = new Vector3(0, 0, -3.5f),
                _mask = Ground,
                _climbSpeed = 4,
                _gravity = 9,
                _onEnableEvent = walker.AddSound(TrackSounds.GuardAlarm, positional: true),
                _deathEvent = walker.AddSound(TrackSounds.GuardFelled) + (() => DropCoins(walker.Transform)),
            }
        );
        // Centred 20 m ahead and 40 m long, the zone runs from the guard to 40 m before it, and it
        // spans five lanes so that a runner in any of the track's lanes wakes him. It belongs to
        // the root and not the walker, so it stays put while he marches.
        var alarm = Solids
            .Zone(5 * Track.LaneWidth, 8, sight)
            .At(0, 4, -sight / 2)
            .With(
                new TriggerResponse { OnTriggerEnterEvent = () => melee.Enabled = true },
                new OnEnableResponse { OnEnableEvent = StandToAttention }
            );
        return new SceneObject("Guard", walker, alarm).With(obstacle);

        // Undoes the last march when the guard is enabled again. Without it he would start from
        // where he had got to, and already awake, so that entering the zone would change nothing.
        void StandToAttention() => (melee.Enabled, walker.Transform.LocalPosition) = (false, Vector3.Zero);
    }

    /// <summary>Fires at a runner who is in its lane, 25 to 55 m away. A shot can be jumped, slid under or dodged.</summary>
    public static SceneObject Cannon()
    {
        var obstacle = new ObstacleBase();
        var looks = Enemies.Ranged.Build();
        var (turret, muzzle) = (looks.FindDescendant("Turret")!, looks.FindDescendant("Muzzle")!);
        // Does not play by itself: the cannon group restarts it along with the smoke at each shot,
        // so a recoil still under way begins again.
        var recoil = turret.Add(new TweenPlayer(Motions.Punch(0.35f), 0.35f) { AutoPlay = false });
        var smoke = muzzle.Add(new ParticleEffect(Gunsmoke));
        // Between the ends of the curve the volume falls evenly: at 40 m, halfway from 15 to 65,
        // it is 0.75.
        var report = muzzle.Add(
            new RaiseEventWithVolumeModifier
            {
                _audioEvent = LevelEvents.CannonFired,
                _volumeOverDistance = ReportOverDistance,
            }
        );

        // The box is centred 40 m ahead and is 30 m long, which gives the range of 25 to 55 m. At
        // 0.6 m wide it stays well inside the cannon's own lane, so a runner in the next one is
        // not fired at.
        var sights = new SceneObject("Sights");
        sights.Add(
            new RangedObstacle
            {
                _obstacle = obstacle,
                _eye = muzzle.Transform,
                _loSTrigger = sights.Add(
                    new BoxCollider
                    {
                        Size = new(0.6f, 6, 30),
                        Center = new(0, 2, -40),
                        IsTrigger = true,
                    }
                ),
                _playerMask = LayerMask.Of(Layers.Player),
                _rayMask = Ground,
                _visible = turret.Transform,
                _visibleDefaultAngle = new Vector3(0, 180, 0),
                _targetOffset = Vector3.Up,
                _shootHorizontal = true,
                _firingSequence = [0.05f],
                _cooldown = 2,
                _cannonGroup = [new TurretCannonGroup(muzzle.Transform, smoke.Play + (Action)recoil.Restart)],
                _projectilePrefab = Shot,
                _shootEvent = report.AudioEventRaise,
            }
        );
        return new SceneObject("Cannon", looks, Solids.Hazard(1.7f, 0, 1.9f, 1.6f), sights).With(obstacle);
    }

    /// <summary>
    /// The position is read when the guard falls, not when he is built, since he may have marched
    /// some way by then. The coins start 1 m above his feet.
    /// </summary>
    static void DropCoins(Transform fallen) =>
        World.Instantiate(Coins.Burst, fallen.Position + Vector3.Up, Quaternion.Identity);

    /// <summary>
    /// Passed to the cannon as a factory. At a speed of 11 for 2.2 seconds a shot covers about 24
    /// m, less than the 25 m at which the sights begin, so it counts on the runner coming to meet
    /// it.
    /// </summary>
    static RangedProjectile Shot()
    {
        var looks = Enemies.Projectile.Build();
        return new SceneObject("Shot", looks) { Layer = Layers.Obstacles }
            .Sounding(TrackSounds.Shot, positional: true)
            .With(new Body { IsKinematic = true }, new SphereCollider { Radius = 0.28f, IsTrigger = true })
            .Add(
                new RangedProjectile
                {
                    _description = "Shot",
                    _speed = 11,
                    _lifetime = 2.2f,
                    _visible = looks.Transform,
                    _destroyMask = Ground,
                }
            );
    }
}
