using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>
/// Brannoc runs a length ahead of the runner, who can pass behind him unhurt: only a marked lane is deadly. He jumps
/// what is low, and is felled by what is tall, hanging or bottomless.
/// </summary>
public static class BrannocChase
{
    const float Lead = 1.9f;
    const float DropHeight = 18;
    const float DropSeconds = 1;

    /// <summary>
    /// He is the first hero that a player meets: a marked lane must show long enough, and his blows come far enough
    /// apart, for a newcomer to see the mark, understand it and leave the lane before it strikes.
    /// </summary>
    const float WarningSeconds = 1.2f;
    const float JumpHeight = 2.2f;

    /// <summary>A bubble lasts as long as an attack: if he cried out at each, he would never be silent.</summary>
    const int AttacksPerCry = 4;

    static readonly HeroSounds Sounds = HeroSounds.Of("brannoc");

    /// <summary>He drops onto this lane as the runner reaches the cell, and lands five lines on.</summary>
    public static SceneObject Arrival(int lane)
    {
        var brannoc = Hero(lane);
        return new SceneObject("Brannoc's arrival", brannoc, Warnings.Lookout(0, () => brannoc.SetActive(true)));
    }

    /// <summary>Fells him across the whole track, if nothing else has. Every chase needs one before its segment ends.</summary>
    public static SceneObject Downfall() =>
        Solids.Box("Brannoc's downfall", Layers.HeroTraps, 16, -2, 20, 1, isTrigger: true);

    static SceneObject Hero(int lane)
    {
        var looks = HeroArt.Brannoc().At(0, 0, Lead);
        looks.Add(new BlobShadow(1) { Ground = LayerMask.Of(Layers.Ground) });
        var body = new SceneObject("Body", looks) { Layer = Layers.Heroes };
        var root = new SceneObject("Brannoc", body) { IsActive = false };
        var blows = new Blows();

        var hero = root.Add(
            new BrannocRunner
            {
                _rigidbody = body.Add(Vertical()),
                _colliderSelf = body.Add(Bulk()),
                _animator = looks.Require<Animator>(),
                _cameraSet = HeroViews.Wide(),
                _cameraReset = HeroViews.Usual(),
                _addTargetEvent = RunnerEvents.AddCameraTarget,
                _removeTargetEvent = RunnerEvents.RemoveCameraTarget,
                _playerDeathEvent = RunnerEvents.Died,
                _playerReviveEvent = HeroEvents.RunnerRevived,

                _lane = lane,
                _laneForeshadow = root.AddChild(blows.LandingMark),
                _spawnExplosion = blows.Landing,
                _introLandingDuration = DropSeconds + 0.1f,
                _deathDuration = 1.5f,
                _maxSuccessDuration = 12,

                _groundLayer = LayerMask.Of(Layers.Ground),
                _jumpLayer = LayerMask.Of(Layers.Ground, Layers.Obstacles),
                _jumpForce = MathF.Sqrt(2 * RunnerTuning.Gravity * JumpHeight),
                _jumpRayOffset = new(0, 0.6f, Lead),
                _jumpRayLength = 6.5f,
                _isGroundedRayLength = 0.7f,

                _minMaxLaneChangeDelay = new(2.2f, 3f),
                _laneChangeForeshadow = root.AddChild(blows.BargeMark),
                _laneChangeExplosionCollider = blows.Barge,
                _laneChangeForeshadowDuration = WarningSeconds,
                _laneChangeSpeed = 14,
                _laneChangeFinishDelay = 0.35f,
                _laneChangeRayLength = 1.4f,
                _laneChangeLayer = LayerMask.Of(Layers.Ground, Layers.Bounce),
                _laneForeshadowGroundRayLength = 6,
                _laneBlast = root.AddChild(blows.BlastMark),
                _laneBlastChance = 0.45f,
                _laneBlastDuration = WarningSeconds + 0.8f,
            }
        );
        body.Add(
            new BrannocCollider
            {
                _brannocRunner = hero,
                _deathLayer = LayerMask.Of(Layers.Obstacles, Layers.InstaDeath, Layers.HeroTraps),
            }
        );
        Wire(hero);
        return root;
    }

    static void Wire(BrannocRunner hero)
    {
        var (root, body, events) = (hero.Object, hero._rigidbody, hero._localEvents);
        var attacks = 0;
        var warn = root.AddSound(Sounds.Warning);
        var reward = root.Add(new GetRunEventXP { _type = ActiveEventProgression.AbilityTriggerTypes.brannoc_attacks });

        events.OnIntroLanding += () => body.Teleport(root.Transform.Position + Vector3.Up * DropHeight);
        events.OnIntroLanding += () => hero._laneForeshadow.SetActive(true);
        events.OnIntroLanding += warn;
        events.OnLand += body.Object.AddEmitter(RunnerParticles.Landing, new(0, 0.1f, Lead)).Play;
        events.OnAttackStart += warn;
        events.OnAttackStart += () =>
        {
            if (++attacks % AttacksPerCry == 2)
                HeroEvents.AttackTauntRequested.Raise();
        };
        events.OnLaneChange += root.AddSound(Sounds.Strike);
        events.OnLaneChange += hero._laneChangeForeshadow.AddEmitter(HeroParticles.Shockwave, new(0, 0.3f, 1)).Play;
        events.OnAttackEnd += () =>
        {
            if (!TrackActors.Runner.IsDead)
                reward.OnGetEventXP();
        };
        events.OnRunStart += HeroEvents.TauntRequested.Raise;
        events.OnSuccess += HeroEvents.TauntRequested.Raise;
        events.OnDeath += HeroEvents.DefeatTauntRequested.Raise;
        events.OnDeath += root.AddSound(TrackSounds.GuardFelled);
        events.OnDeath += body.Object.AddEmitter(RunnerParticles.CrashStars, new(0, 2, Lead)).Play;
    }

    /// <summary>Physics moves the body only up and down: its root keeps his place along and across the track.</summary>
    static Body Vertical() =>
        new()
        {
            FrozenPosition = Axes.X | Axes.Z,
            FrozenRotation = Axes.All,
            Interpolates = true,
        };

    static CapsuleCollider Bulk() =>
        new()
        {
            Radius = 0.45f,
            Height = 2.3f,
            Center = new(0, 1.15f, Lead),
        };

    /// <summary>Too high to jump, and narrow enough to spare a runner who is nearly out of the lane.</summary>
    static BoxCollider Blow() =>
        Solids
            .Box("Blow", Layers.Obstacles, 1.3f, 0, 5, 3, isTrigger: true)
            .With(new HeroStrike())
            .Require<BoxCollider>();

    static SceneObject Marked(Collider blow) =>
        new("Marked lane", Warnings.Strip(-2.5f, 7.5f), blow.Object) { IsActive = false };

    static SceneObject Struck(Collider blow, float warningSeconds, float blowSeconds = float.PositiveInfinity)
    {
        blow.Object.IsActive = false;
        blow.Object.Sounding(Sounds.Strike).AddChild(Emitters.WhileShown(HeroParticles.Shockwave).At(0, -2.2f, 1));
        return Marked(blow).With(new DelayedStrike(blow.Object, warningSeconds) { BlowSeconds = blowSeconds });
    }

    static SceneObject Lantern() =>
        HeroArt
            .LanternBlast.Build()
            .At(0, -2.5f, 0.5f)
            .With(new TweenPlayer(Motions.ScaleFrom(0.2f), 0.12f) { RestartOnEnable = true });

    /// <summary>
    /// His three blows, each under the mark that warns of it: as he lands, as he barges into a lane, and as his lantern
    /// blasts one.
    /// </summary>
    sealed class Blows
    {
        public Blows()
        {
            Blast.Object.AddChild(Lantern());
            Barge.Enabled = false;
            LandingMark = Struck(Landing, DropSeconds, blowSeconds: 0.3f);
            BargeMark = Marked(Barge);
            BlastMark = Struck(Blast, WarningSeconds);
        }

        public BoxCollider Landing { get; } = Blow();
        public BoxCollider Barge { get; } = Blow();
        public BoxCollider Blast { get; } = Blow();
        public SceneObject LandingMark { get; }
        public SceneObject BargeMark { get; }
        public SceneObject BlastMark { get; }
    }
}
