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

        // The view is knocked askew as well as shaken, so that the blow is felt before the tumble is seen.
        var crash = Sequence(
            Feedback.Particles(_root.AddEmitter(Bump, Chest)),
            Feedback.Particles(_root.AddEmitter(CrashStars, Chest)),
            Feedback.Particles(_root.AddEmitter(Smoke, Chest)),
            Shake(0.42f, 0.5f),
            Feedback.Animate(lens, Motions.Wiggle(new(0, 0, 5), swings: 3), 0.55f, Ease.Linear)
        );
        _events.OnPlayerDeath += crash.Play;

        // Lava that kills him leaves his seat smoking while he hops about on it, and so does a pit of fire that he sits
        // in, until a revive lifts him off.
        var smoulder = _root.AddEmitter(SeatSmoke, Seat);
        _events.OnPlayerDeath += () =>
        {
            if (runner.IsFootingLava || Manager.Get<GameManager>() is { LastRoundDiedInLava: true })
                smoulder.Play();
        };
        _events.OnStepOutOfFire += smoulder.Stop;
        _events.OnRevive += smoulder.Stop;

        var flicker = Sequence(new FlickerFeedback { Seconds = 0.3f, Blinks = 2 });
        var binder = flicker.Object.Add(
            new FeedbackRendererBinder { _feedbackPlayer = flicker, _startRoot = runner._visualsParent.Transform }
        );
        runner._feedbackRendererBinders = [binder];
        // Bound again at each knock, so that it also takes in whatever the runner has come to carry or ride since.
        _events.OnCollideWithObstacle += binder.ConfigureAndPlayNoInit;
    }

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
