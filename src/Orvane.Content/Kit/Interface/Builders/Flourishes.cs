using Orvane.Data;
using Orvane.Data.Managers.Controllers.Behaviors.Generic;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.UI;
using Orvane.Generic;

namespace Orvane.Content.Kit;

/// <summary>Small movements that bring a widget to life. All play in real time, and allocate nothing once made.</summary>
static class Flourishes
{
    static readonly ParticleStyle ConfettiStyle = new()
    {
        Burst = 46,
        Shape = EmitterShape.Circle(0.4f),
        Lifetime = (0.8f, 1.4f),
        Speed = (5, 14),
        Size = (0.2f, 0.36f),
        Spin = (-400, 400),
        Gravity = 9,
        Drag = 2.4f,
        Colors = [Theme.Gold, Theme.Ember, Theme.Magic, Theme.Text, Theme.Crimson],
        Look = ParticleLooks.Chip,
        IsLocal = true,
        Unscaled = true,
    };

    /// <summary>Makes the widget swell and settle each time the tween is restarted.</summary>
    public static TweenPlayer Punch(Widget target, float amount = 0.25f, float seconds = 0.3f) =>
        target.Object.Add(
            new TweenPlayer(Motions.Punch(amount, swings: 1), seconds) { AutoPlay = false, Unscaled = true }
        );

    /// <summary>
    /// What plays a pose from 0 to 1, by default on the clock that a paused game keeps. Called before the owner has
    /// first been shown, it does nothing.
    /// </summary>
    public static Action Cue(
        this SceneObject owner,
        float seconds,
        Action<float> pose,
        float delay = 0,
        bool unscaled = true
    ) =>
        owner
            .Add(
                new TweenPlayer(_ => pose, seconds)
                {
                    AutoPlay = false,
                    Delay = delay,
                    Ease = Ease.Linear,
                    Unscaled = unscaled,
                }
            )
            .Restart;

    /// <summary>Plays once, when the widget is first shown. Unless told otherwise, it overshoots a little.</summary>
    public static SceneObject Entering(
        this SceneObject target,
        Motion motion,
        float seconds,
        float delay = 0,
        Func<float, float>? ease = null
    ) =>
        target.With(
            new TweenPlayer(motion, seconds)
            {
                Delay = delay,
                Ease = ease ?? Ease.OutBack,
                Unscaled = true,
            }
        );

    /// <summary>Moves a widget from its anchored place, wherever layout later finds that to be.</summary>
    public static Motion Drift(float x, float y) =>
        target =>
        {
            var rect = target.Rect();
            var start = rect.AnchoredPosition;
            return progress => rect.AnchoredPosition = start + new Vector2(x, y) * progress;
        };

    /// <summary>Plays to and fro for as long as the widget is shown.</summary>
    public static SceneObject Swaying(this SceneObject target, Motion motion, float seconds) =>
        target.With(
            new TweenPlayer(motion, seconds)
            {
                Loops = Tween.Forever,
                PingPong = true,
                Ease = Ease.InOut,
                Unscaled = true,
            }
        );

    public static SceneObject Throbbing(this SceneObject target) => target.Swaying(Motions.ScaleTo(1.07f), 0.5f);

    /// <summary>A burst from the middle of its parent.</summary>
    public static ParticleEffect Confetti(bool playsWhenShown = false, float scale = 100)
    {
        var spot = Ui.Group().Named("Confetti").Sized(10, 10).Anchored(Anchor.Center);
        var effect = spot.Add(new ParticleEffect(ConfettiStyle) { PlayOnEnable = playsWhenShown });
        spot.Add(new CanvasParticles { Scale = scale });
        return effect;
    }

    /// <summary>
    /// Bursts for a spawner to leave behind: they play as soon as they are shown, in the middle of where they are
    /// placed, and the whole goes once it has played.
    /// </summary>
    public static SceneObject Spent(string name, float seconds, float scale, params ParticleStyle[] styles)
    {
        var spot = Ui.Group().Named(name).Sized(10, 10);
        foreach (var style in styles)
            spot.AddChild(
                Ui.Group()
                    .Sized(10, 10)
                    .Anchored(Anchor.Center)
                    .With(new ParticleEffect(style) { PlayOnEnable = true }, new CanvasParticles { Scale = scale })
            );
        var expiry = spot.Add(new DestroyGO { _destroyAfterTime = seconds });
        return spot.With(new OnEnableResponse { OnEnableEvent = expiry.DestroyAfterFixedTime });
    }

    /// <summary>A huge number under a heading, in the middle of the screen, that jumps at each tick.</summary>
    public static (SceneObject Root, Label Number) CountDown(string heading, GameEvent tick)
    {
        // Low enough that the words stay clear of a hero's speech at the top left.
        var number = Ui.Heading(size: 380).Tinted(Theme.Gold).Sized(500, 460).Anchored(Anchor.Center, 0, -60);
        var root = Ui.Group(
            Ui.Glow(Theme.Ink.WithAlpha(0.75f), 1300).Anchored(Anchor.Center, 0, 20),
            Ui.Heading(heading, 84).Sized(1000, 120).Anchored(Anchor.Center, 0, 210),
            number
        );
        return (root.Named("Countdown").On(tick, Punch(number, 0.3f, 0.25f).Restart).Hidden(), number);
    }
}
