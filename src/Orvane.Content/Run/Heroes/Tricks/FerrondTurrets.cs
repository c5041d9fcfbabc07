using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;
using Orvane.Generic;
using Orvane.LevelGeneration.Obstacles;

namespace Orvane.Content.Run;

/// <summary>
/// A turret blocks its own lane. When the runner is twelve lines away it swings to his, marks it, and fires so that the
/// shells meet him on the mark, about four lines before the turret. Nothing solid may stand in between.
/// </summary>
public static class FerrondTurrets
{
    const float Sight = 58;
    const float AimSeconds = 0.35f;
    const float ShellSpeed = 14;

    /// <summary>How far before the turret a shell and the runner meet, give or take 2 m with his speed.</summary>
    const float Meeting = 21;

    static readonly HeroSounds Sounds = HeroSounds.Of("ferrond");
    static readonly LayerMask Ground = LayerMask.Of(Layers.Ground);

    /// <summary>Two shells in quick succession at the runner's lane: leave it, jump or slide.</summary>
    public static SceneObject Sniper() => Turret(shellsAbreast: 1, AimSeconds - 0.06f, 0.12f);

    /// <summary>One shell at the runner's lane and one at each beside it: jump or slide.</summary>
    public static SceneObject Broadside() => Turret(shellsAbreast: 3, AimSeconds);

    static SceneObject Turret(int shellsAbreast, params float[] volleys)
    {
        var obstacle = new ObstacleBase();
        var looks = HeroArt.Turret.Build();
        var (turret, muzzle) = (looks.FindDescendant("Turret")!, looks.FindDescendant("Muzzle")!);
        var recoil = turret.Add(new TweenPlayer(Motions.Punch(0.35f), 0.3f) { AutoPlay = false });
        var smoke = muzzle.AddEmitter(HeroParticles.Gunsmoke);

        var target = new SceneObject("Target") { IsActive = false }.Sounding(Sounds.Warning);
        for (var shell = 0; shell < shellsAbreast; shell++)
            target.AddChild(Warnings.Strip(-5, 5).At((shell - shellsAbreast / 2) * Track.LaneWidth, 0, 0));

        var sights = new SceneObject("Sights", target);
        var gun = sights.Add(
            new RangedObstacle
            {
                _obstacle = obstacle,
                _eye = muzzle.Transform,
                _loSTrigger = sights.Add(Range()),
                _playerMask = LayerMask.Of(Layers.Player),
                _rayMask = Ground,
                _faceTarget = true,
                _visible = turret.Transform,
                _visibleDefaultAngle = new Vector3(0, 180, 0),
                _visibleAngleLerp = 8,
                _lead = Vector3.Forward * (Sight - Meeting),
                _targetOffset = Vector3.Up,
                _shootHorizontal = true,
                _shootCount = shellsAbreast,
                _shootArc = MathF.Atan(Track.LaneWidth / Meeting) * Maths.ToDegrees,
                _firingSequence = volleys,
                _cooldown = 5,
                _cannonGroup = [new TurretCannonGroup(muzzle.Transform, null)],
                _projectilePrefab = Shell,
                _shootEvent = sights.AddSound(Sounds.Strike) + smoke.Play + recoil.Restart,
            }
        );
        sights.With(
            new TriggerResponse { OnTriggerEnterEvent = Mark, OnTriggerExitEvent = () => target.SetActive(false) },
            new OnEnableResponse { OnEnableEvent = () => target.SetActive(false) }
        );
        return new SceneObject("Turret", looks, Solids.Hazard(1.7f, 0, 1.9f, 1.6f), sights).With(obstacle);

        void Mark()
        {
            if (target.IsActive)
                return;
            var place = gun.Transform.Position - Vector3.Forward * Meeting;
            target.Transform.Position = place with { X = TrackActors.Runner.Transform.Position.X };
            target.SetActive(true);
        }
    }

    /// <summary>From where the runner is seen to just past the mark, and below any flight.</summary>
    static BoxCollider Range()
    {
        const float near = Meeting - 5;
        return new()
        {
            Size = new(16, 6, Sight - near),
            Center = new(0, 2, -(Sight + near) / 2),
            IsTrigger = true,
        };
    }

    static RangedProjectile Shell()
    {
        var looks = HeroArt.Shell.Build();
        return new SceneObject("Shell", looks) { Layer = Layers.Obstacles }
            .With(
                new Body { IsKinematic = true },
                new SphereCollider { Radius = 0.3f, IsTrigger = true },
                new HeroStrike()
            )
            .Add(
                new RangedProjectile
                {
                    _description = "Shell",
                    _speed = ShellSpeed,
                    _lifetime = 2.1f,
                    _visible = looks.Transform,
                    _destroyMask = Ground,
                }
            );
    }
}
