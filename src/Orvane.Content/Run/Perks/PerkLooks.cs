using Orvane.Content.Kit;
using Orvane.Content.Kit.Modelling;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;

namespace Orvane.Content.Run;

/// <summary>The perks' art, put together and set in motion. Nothing here collides or makes a sound.</summary>
static class PerkLooks
{
    public const string Arrive = "Intro";
    public const string Depart = "Outro";
    public const float DepartureSeconds = 0.8f;

    /// <summary>How long a ramp is for each metre of its height.</summary>
    public const float RampRun = 2.5f;

    const int RampSteps = 12;
    const string Bird = "Bird";

    /// <summary>White at its core, and amber at its edges.</summary>
    static readonly Material BeamLight = Material.Transparent with { Texture = Texture.Computed(4, 64, static uv =>
        {
            var edge = Math.Abs(uv.Y * 2 - 1);
            var light = Gradient.Through(Color.White, Paints.Cream, Paints.Gold, Paints.Ember).Evaluate(edge);
            return light.WithAlpha(Maths.Clamp01((1 - edge) * 3));
        }) };

    static readonly AnimatorController Swoop = BuildSwoop();

    /// <summary>Clear in the middle, and solid in the corners.</summary>
    public static Sprite Vignette { get; } =
        new(
            Texture.Computed(64, 64, static uv =>
                Color.White.WithAlpha(Maths.SmoothStep(Maths.Clamp01((uv * 2 - Vector2.One).Length() * 1.3f - 0.5f)))
            )
        );

    /// <summary>The small thing that stands for a villain's perk.</summary>
    public static Model Charm(PerkTypes perk) =>
        perk switch
        {
            PerkTypes.JumpStack => PerkArt.Spring,
            PerkTypes.Shield => PerkArt.MirrorCharm,
            PerkTypes.CoinMagnet => PerkArt.Magnet,
            PerkTypes.CoinMultiplier => PerkArt.Flask,
            PerkTypes.ObstacleDestroyer => PerkArt.Keg,
            PerkTypes.DestroyingLaser => PerkArt.Lantern,
            PerkTypes.Lifesaver => PerkArt.Lifebuoy,
            PerkTypes.WallRun => PerkArt.Gecko,
            PerkTypes.FastFallAoE => PerkArt.Anvil,
            PerkTypes.HazardWalk => PerkArt.Wisp,
            PerkTypes.RampDeployment => PerkArt.Hammer,
            PerkTypes.FlyOver => PerkArt.Parcel,
            PerkTypes.Slowmotion => PerkArt.Clock,
            PerkTypes.Doppelganger => PerkArt.PaperDoll,
            _ => throw new ArgumentOutOfRangeException(nameof(perk)),
        };

    /// <summary>Springs to its size each time it is shown.</summary>
    public static SceneObject PoppingUp(SceneObject looks) =>
        new SceneObject(looks.Name, looks).With(
            new TweenPlayer(Motions.ScaleFrom(0.2f), 0.25f) { Ease = Ease.OutBack, RestartOnEnable = true }
        );

    public static Line Beam() =>
        new() { Material = BeamLight, Width = Curve.Linear((0, 0.6f), (0.1f, 1.3f), (1, 2.2f)) };

    public static SceneObject Vulture() =>
        new SceneObject("Kravvik", new SceneObject(Bird, PerkArt.Vulture.Build().Scaled(0.85f))).With(
            new Animator { Controller = Swoop },
            new Upright()
        );

    public static SceneObject Double(Body body) =>
        PoppingUp(new SceneObject("Paper", PerkArt.PaperClone.Build()).With(new Twirl(body)));

    /// <summary>Bottom first. Together they climb one unit, to end at the origin.</summary>
    public static SceneObject[] Steps() =>
        [
            .. Enumerable
                .Range(0, RampSteps)
                .Select(step =>
                    PerkArt
                        .RampStep.Build()
                        .Scaled(1, (step + 0.5f) / RampSteps, RampRun / RampSteps)
                        .At(0, 0, RampRun * ((float)step / RampSteps - 1))
                ),
        ];

    /// <summary>One of everything, each under a player that shows it, for the warm-up scene.</summary>
    public static SceneObject Samples()
    {
        var beam = Beam();
        beam.Connect(Vector3.Zero, Vector3.One);
        SceneObject[] things =
        [
            new SceneObject("Beam").With(beam),
            PerkArt.Shield.Build(),
            PerkArt.KegBlast.Build(),
            PerkArt.HookAndChain.Build(),
            PerkArt.RampStep.Build(),
            PerkArt.PaperClone.Build(),
            PerkArt.Warning.Build(),
            PerkArt.PickupRing.Build(),
            PerkArt.ChoiceGate.Build(),
            .. PerkArt.ChoiceGateCards.Select(card => card.Build()),
            Vulture(),
            Emitters.WhileShown(PerkParticles.Splinters),
            PerkArt.Hourglass.Build(),
            .. Cast.Villains.VillainsData.Select(villain => Charm(villain.PerkType).Build()),
        ];
        return new SceneObject("Perks", [.. things.Select(Sample)]);

        static SceneObject Sample(SceneObject thing)
        {
            thing.SetActive(false);
            return new SceneObject("Sample", thing).With(new FeedbackPlayer(Feedback.Show(thing)));
        }
    }

    static AnimatorController BuildSwoop()
    {
        var controller = new AnimatorController();
        var layer = controller.Layer("Base Layer");
        var arriving = layer.State(Clip.Once("Arrive", 0.35f).Move(Bird, (0, 0, 3, -4), (1, 0, 0, 0)));
        var leaving = layer.State(Clip.Once("Depart", DepartureSeconds).Move(Bird, (0, 0, 0, 0), (1, 7, 12, 8)));
        layer.On(Arrive, arriving, fade: 0).On(Depart, leaving, fade: 0);
        return controller;
    }

    /// <summary>Spins like a leaf while the body rises, and finishes the turn that it is in.</summary>
    sealed class Twirl(Body body) : Component
    {
        const float DegreesPerSecond = 600;
        const float JumpingSpeed = 5;

        float _degreesLeft;

        protected override void OnFrame()
        {
            if (_degreesLeft == 0 && body.Velocity.Y > JumpingSpeed)
                _degreesLeft = 360;
            _degreesLeft = Maths.MoveTowards(_degreesLeft, 0, DegreesPerSecond * GameTime.Delta);
            Transform.LocalRotation = Rotations.Euler(0, _degreesLeft, 0);
        }
    }

    /// <summary>Stays level, however the joint that carries it is turned.</summary>
    sealed class Upright : Component
    {
        protected override void OnLateFrame() => Transform.Rotation = Quaternion.Identity;
    }
}
