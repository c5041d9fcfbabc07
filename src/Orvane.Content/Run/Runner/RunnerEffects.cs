using Orvane.Content.Kit;
using Orvane.Controllers;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Feedbacks;
using Orvane.Generic;
using Orvane.Managers;
using static Orvane.Content.Run.RunnerParticles;

namespace Orvane.Content.Run;

/// <summary>Gives everything that the runner does or suffers an answer that can be seen at once.</summary>
sealed class RunnerEffects(RunnerController runner, SceneObject lens)
{
    static readonly Vector3 Feet = new(0, 0.12f, 0);
    static readonly Vector3 Chest = new(0, 0.9f, 0);
    static readonly Vector3 Seat = new(0, 0.55f, -0.35f);
    static readonly Vector3 Brink = new(0, 1.3f, 0.9f);

    /// <summary>
    /// The soot comes over him after the leap has begun, and the heat shows only as a warm flush: a glow as bright as
    /// the flames turned the whole of him the lava's colour, a pale copy of him that players took for a stretched
    /// ghost rather than Vorgath on fire.
    /// </summary>
    static readonly Gradient Charring = new(
        (0, Color.White),
        (0.2f, Color.White),
        (0.6f, Color.Hex(0x6B5A5E)),
        (1, Color.Hex(0x857278))
    );
    static readonly Gradient Glowing = new(
        (0, Color.Clear),
        (0.25f, Paints.Ember.WithAlpha(0.3f)),
        (0.7f, Paints.Ember.WithAlpha(0.15f)),
        (1, Color.Clear)
    );

    readonly SceneObject _root = runner.Object.AddChild(new SceneObject("Effects"));
    readonly RunnerLocalEvents _events = runner._localEvents;

    public static void AddTo(RunnerController runner, SceneObject lens)
    {
        var effects = new RunnerEffects(runner, lens);
        effects.AddMoves();
        effects.AddMishaps();
        effects.AddFlight();
        effects.AddSurroundings();
    }

    void AddMoves()
    {
        var (footfall, slide) = (_root.AddEmitter(Footfall, Feet), _root.AddEmitter(SlideDust, Feet));
        _events.OnPlayerStep += footfall.Play;
        _events.OnPlayerSlide += slide.Play;
        _events.OnJumpPerformed += slide.Stop;
        _events.OnJumpPerformed += _root.AddEmitter(TakeOff, Feet).Play;
        _events.OnPlayerLanded += _root.AddEmitter(Landing, Feet).Play;
        _events.OnPlayerDeath += slide.Stop;

        _events.OnLaneChangeLeft += Streaks(0, 90).Play;
        _events.OnLaneChangeRight += Streaks(0, -90).Play;
        _events.OnSlideOnAir += Streaks(-90, 0).Play;
        _events.OnWallRunStart += Streaks(90, 0).Play;

        runner._introVorgathFeedbacks = Sequence(
            Feedback.Particles(_root.AddEmitter(Smoke, Chest)),
            Feedback.Particles(_root.AddEmitter(MagicBurst, Chest))
        );
    }

    void AddMishaps()
    {
        var bump = Sequence(Feedback.Particles(_root.AddEmitter(Bump, Chest)), Shake(0.08f, 0.2f));
        _events.OnWallBounce += bump.Play;
        _events.OnMeleeAttack += bump.Play;

        var blows = new Dictionary<DeathBlow, FeedbackPlayer>
        {
            // The view is knocked askew as well as shaken, so that the blow is felt before the tumble is seen.
            [DeathBlow.Crash] = Sequence(
                Feedback.Particles(_root.AddEmitter(Bump, Chest)),
                Feedback.Particles(_root.AddEmitter(CrashStars, Chest)),
                Feedback.Particles(_root.AddEmitter(Chips, Chest)),
                Feedback.Particles(_root.AddEmitter(CrashDust, Feet)),
                Shake(0.8f, 0.65f),
                Feedback.Animate(lens, Motions.Wiggle(new(0, 0, 8), swings: 3), 0.6f, Ease.Linear)
            ),
            // A hero's blow lands in his colours, and harder than any crate.
            [DeathBlow.Caught] = Sequence(
                Feedback.Particles(_root.AddEmitter(HeroClout, Chest)),
                Feedback.Particles(_root.AddEmitter(HeroStars, Chest)),
                Feedback.Particles(_root.AddEmitter(CrashStars, Chest)),
                Feedback.Particles(_root.AddEmitter(CrashDust, Feet)),
                Shake(0.55f, 0.6f),
                Feedback.Animate(lens, Motions.Wiggle(new(0, 0, 8), swings: 3), 0.6f, Ease.Linear)
            ),
            // Coming down on it jolts the view up and down, not aside.
            [DeathBlow.Trip] = Sequence(
                Feedback.Particles(_root.AddEmitter(Bump, Feet)),
                Feedback.Particles(_root.AddEmitter(TripDust, Feet)),
                Feedback.Particles(_root.AddEmitter(CrashDust, Feet)),
                Feedback.Animate(lens, Motions.Shake(new(0.1f, 0.4f, 0), rattles: 6), 0.4f, Ease.Linear)
            ),
            // Nothing is hit: the brink crumbles after him, and the view leans over it to watch him go.
            [DeathBlow.Drop] = Sequence(
                Feedback.Particles(_root.AddEmitter(BrinkCrumbs, Brink)),
                Feedback.Animate(lens, Motions.Wiggle(new(9, 0, 0), swings: 1), 1.3f, Ease.Linear),
                Shake(0.12f, 0.3f)
            ),
            [DeathBlow.Burn] = Sequence(
                Feedback.Particles(_root.AddEmitter(Flare, Feet)),
                Feedback.Particles(_root.AddEmitter(Embers, Feet)),
                Feedback.Particles(_root.AddEmitter(SeatSmoke, Seat)),
                // The fire throws him as hard as a crash does, and the view reels with it.
                Shake(0.35f, 0.45f),
                Feedback.Animate(lens, Motions.Wiggle(new(0, 0, 5), swings: 3), 0.55f, Ease.Linear),
                new MaterialPropertyFeedback
                {
                    Seconds = 0.6f,
                    Tint = Charring,
                    Emission = Glowing,
                }
            ),
        };
        var burn = blows[DeathBlow.Burn];
        var charred = burn.Object.Add(
            new FeedbackRendererBinder { _feedbackPlayer = burn, _startRoot = runner._visualsParent.Transform }
        );
        var cleaned = Sequence(new MaterialPropertyFeedback { Seconds = 0.2f, Tint = Color.White });
        var cleaner = cleaned.Object.Add(
            new FeedbackRendererBinder { _feedbackPlayer = cleaned, _startRoot = runner._visualsParent.Transform }
        );

        _events.OnPlayerDeath += () =>
        {
            var blow = DeathBlows.Of(Manager.Get<GameManager>(), runner);
            runner.SetAnimatorsFloat(VorgathAnimators.DeathWay, AnimatedWay(blow));
            // Lava under him already says so; a pit of fire must say it too, or he tumbles into the flames.
            if (blow == DeathBlow.Burn)
            {
                runner.SetAnimatorsBool(RunnerAnimation.IsInLava, true);
                charred.ConfigureAndPlayNoInit();
            }
            else
                blows[blow].Play();
        };
        // The smoke stops as he stands up out of the fire for a revive, and the soot goes as he rises.
        _events.OnStepOutOfFire += burn.Stop;
        _events.OnRevive += burn.Stop;
        _events.OnRevive += cleaner.ConfigureAndPlayNoInit;

        var flicker = Sequence(new FlickerFeedback { Seconds = 0.3f, Blinks = 2 });
        var binder = flicker.Object.Add(
            new FeedbackRendererBinder { _feedbackPlayer = flicker, _startRoot = runner._visualsParent.Transform }
        );
        runner._feedbackRendererBinders = [binder];
        // Bound again at each knock, so that it also takes in whatever the runner has come to carry or ride since.
        _events.OnCollideWithObstacle += binder.ConfigureAndPlayNoInit;
        // The flicker says that a shield took the knock. A knock that kills is told by its own effects, and Vorgath
        // must be seen whole from its first frame: blinking white in the dust, he read as a pale blot.
        _events.OnPlayerDeath += flicker.Stop;
    }

    static float AnimatedWay(DeathBlow blow) =>
        blow switch
        {
            DeathBlow.Drop => VorgathAnimators.DropDeath,
            DeathBlow.Trip => VorgathAnimators.TripDeath,
            _ => 0,
        };

    void AddFlight()
    {
        var lines = _root.AddEmitter(SpeedLines, new(0, 2, 13));
        _events.OnFlyModeStartAscent += lines.Play;
        _events.OnFlyModeStartDescent += lines.Stop;
        _events.OnRevive += _root.AddEmitter(MagicBurst, Chest).Play;
    }

    void AddSurroundings()
    {
        var embers = _root.AddEmitter(Embers, Feet);
        _events.OnPlayerStepLava += embers.Play;
        _events.OnEnterLava += embers.Play;

        var shards = _root.AddEmitter(IceShards, Chest);
        _events.OnIceFrozen += shards.Play;
        _events.OnIceUnfrozen += shards.Play;

        runner._frozenEffects = WhileShown(Frost, Chest);
        runner._backFogEffects = WhileShown(BackFog, Vector3.Zero)
            .With(
                new RunnerBackFog
                {
                    _runner = runner,
                    _offset = new(0, 0, -90),
                    _clampX = RunnerTuning.TrackX,
                }
            );
        // It has to wake once, to leave the runner and hide itself.
        runner._backFogEffects.SetActive(true);
    }

    /// <summary>The angles turn them from flying ahead to trailing behind his move.</summary>
    ParticleEffect Streaks(float pitch, float yaw)
    {
        var streaks = _root.AddEmitter(Swish, Chest);
        streaks.Object.Turned(pitch, yaw, 0);
        return streaks;
    }

    SceneObject WhileShown(ParticleStyle style, Vector3 place) =>
        _root.AddChild(
            new SceneObject("Particles") { IsActive = false }
                .At(place)
                .With(new ParticleEffect(style) { PlayOnEnable = true })
        );

    FeedbackPlayer Sequence(params Feedback[] steps) =>
        _root.AddChild(new SceneObject("Feedback")).Add(new FeedbackPlayer(steps));

    Feedback Shake(float reach, float seconds) =>
        Feedback.Animate(lens, Motions.Shake(new(reach, reach, 0)), seconds, Ease.Linear);
}
