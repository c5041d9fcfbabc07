/*
 * Builds the heroes' parts of the run's display and wires them to the run's and heroes' events.
 * The meter, the taunt holder and the ice prompt each listen for themselves once built. Speech
 * bubbles are made by Bubble, which HeroBilling puts behind each hero's taunt prefabs, while
 * Taunts supplies the container and the requests. The ice prompt leaves a burst of particles
 * behind when it is hidden, picked from the templates in Breaks.
 */
using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>The heroes' share of the head-up display: their meter, their speech bubbles, and the way out of the ice.</summary>
static class HeroWidgets
{
    const float MeterSize = 148;
    /// <summary>
    /// The face grows in step with the meter: 1.1 times its size at a fill of 0.5, and 1.2 at 1 or
    /// anything above, since the fill is clamped.
    /// </summary>
    const float FaceGrowth = 0.2f;
    /// <summary>
    /// Outlasts the slowest shard, which is emitted within 0.05 seconds and lives for up to 1.1, so
    /// 1.15 in all.
    /// </summary>
    const float ShatterSeconds = 1.2f;

    static readonly ParticleStyle Shards = new()
    {
        Burst = 26,
        Duration = 0.05f,
        Shape = EmitterShape.Circle(1.2f),
        Lifetime = (0.6f, 1.1f),
        Speed = (6, 14),
        Size = (0.3f, 0.6f),
        Spin = (-500, 500),
        Gravity = 12,
        Drag = 1.5f,
        Colors = [Theme.HeroSteel, Theme.HeroBlue, Theme.Text],
        Look = ParticleLooks.Chip,
        IsLocal = true,
        Unscaled = true,
    };

    /// <summary>
    /// Takes its shape, lifetime, drag and the rest from Shards. Static fields are set in the order
    /// they are written, so Shards must stay above this one, and both above Breaks.
    /// </summary>
    static readonly ParticleStyle Frost = Shards with
    {
        Burst = 8,
        Speed = (1, 3),
        Size = (1.6f, 2.6f),
        Spin = (-40, 40),
        Gravity = 0,
        Colors = [Theme.HeroSteel.WithAlpha(0.6f), Theme.HeroBlue.WithAlpha(0.5f)],
        Look = ParticleLooks.Mist,
    };

    /// <summary>How the ice gives way once the runner is out: it flies apart, or it flies apart in a cloud of frost.</summary>
    static readonly Template[] Breaks = [Break(Shards), Break(Shards, Frost)];

    public static SceneObject Meter()
    {
        var ring = Ui.Ring(Theme.HeroBlue, MeterSize);
        var slider = ring.Object.Add(
            new Slider
            {
                Fill = ring,
                Interactable = false,
                BlocksPointer = false,
            }
        );
        var face = Ui.Icon(Pictures.Get("icons/hero"), 96).Anchored(Anchor.Center);
        var rays = Ui.Rays(Theme.HeroSteel, 280).Object.SpringingIn().Hidden();
        var dial = Ui.Group(rays, Ui.Icon(Pictures.Get("run/medallion"), 0).Inset(14), ring, face).Hidden();

        var meter = new UIHeroMeter
        {
            _content = dial,
            _slider = slider,
            _face = face,
            _onMeterPercentageUpdate = RunEvents.MeterPercentage,
            _onFilled = RunUiEvents.HeroMeterFilled.Raise,
        };
        // One punch serves both the filled meter and the hero's arrival; Restart plays it from the
        // beginning even if the last one is still running.
        var punch = Flourishes.Punch(dial, 0.6f, 0.6f);
        meter._onFilled += punch.Restart;
        meter._onFilled += () => rays.SetActive(true);
        // The listeners sit on this outer group, which stays active while the dial inside it is
        // hidden.
        return Ui.Group(dial)
            .Named("Hero meter")
            .Sized(MeterSize, MeterSize)
            .With(
                meter,
                // The face leans out as the hero draws near, and the dial jolts when he arrives.
                new GameEventListenerFloat
                {
                    _event = RunEvents.MeterPercentage,
                    _response = fill => face.Object.Scaled(1 + FaceGrowth * Maths.Clamp01(fill)),
                },
                new GameEventListenerHeroConfig { _event = RunEvents.HeroRunStarted, _response = _ => punch.Restart() }
            );
    }

    /// <summary>Keeps to the left, so that it never hides the hero who hovers on the right.</summary>
    public static SceneObject Taunts()
    {
        var bubbles = Ui.Group().Named("Taunts").Sized(620, 262);
        // The bubbles lie over the run, so the group lets touches through to whatever is beneath.
        return bubbles.With(
            new CanvasGroup { BlocksPointer = false },
            new UIHeroTaunt
            {
                _heroTauntContainer = bubbles,
                _heroConfigs = Cast.Heroes,
                _onHeroRunStarted = RunEvents.HeroRunStarted,
                _requestHeroTaunt = HeroEvents.TauntRequested,
                _requestHeroTauntAttack = HeroEvents.AttackTauntRequested,
                _requestHeroTauntDefeat = HeroEvents.DefeatTauntRequested,
                _autoPlay = true,
            }
        );
    }

    /// <summary>The hero's face and what it says, unseen until its item appears.</summary>
    public static SceneObject Bubble(HeroConfig hero, HeroTauntType type)
    {
        // The type picks the balloon's picture, the face's gesture and the voice together; a type
        // without a case of its own gets the ordinary set.
        var (picture, motion, voice) = type switch
        {
            HeroTauntType.Attack => ("attack", Motions.Wiggle(new(0, 0, 5), 7), HeroSounds.Taunt),
            HeroTauntType.Defeated => ("defeated", Motions.TurnBy(new(0, 0, 16)), HeroSounds.Defeated),
            _ => ("ordinary", Motions.Punch(0.1f, 6), HeroSounds.Taunt),
        };
        var words = Ui.Body(size: 40).Tinted(Theme.Ink).Inset(new Insets(52, 76, 52, 50));
        (words.Font, words.MinSize) = (Font.Black, 32);
        // The left inset of 140 makes room for the face, which is 200 wide and starts at -10, so
        // the balloon overlaps it by 50.
        var balloon = Ui.Block(Color.White).Containing(words).Inset(new Insets(140, 0, 0, 0));
        balloon.Sprite = Pictures.Get($"bubbles/{picture}");
        var face = Ui.Group(Ui.Icon(hero.PortraitImage, 0)).Sized(200, 200).Anchored(Anchor.TopLeft, -10, 60);
        // The gesture plays on the icon inside the face's group, and only when OnAppear restarts
        // it.
        var acting = face.Children[0].Add(new TweenPlayer(motion, 0.9f) { AutoPlay = false });

        var root = Ui.Group(face, balloon).Named($"{type} taunt");
        var fade = root.Add(new CanvasGroup { Alpha = 0 });
        return root.With(
            new UIItem
            {
                OnAppear = root.Cue(0.25f, Show) + root.AddSound(voice) + acting.Restart,
                OnDisappear = root.Cue(0.18f, t => Show(1 - t)),
            },
            new UIHeroTauntItem
            {
                SpeechText = words,
                SpeechBubble = balloon,
                tauntType = type,
            }
        );

        // Serves both ways: appearing runs it from 0 to 1, disappearing from 1 back to 0. Opacity
        // is full from a third of the way, so the bubble is solid early and fades only at the very
        // end of its exit. OutBack overshoots, so the scale passes 1 briefly before it settles.
        void Show(float progress)
        {
            fade.Alpha = Maths.Clamp01(progress * 3);
            root.Scaled(float.Lerp(0.6f, 1, Ease.OutBack(progress)));
        }
    }

    public static SceneObject IcePrompt()
    {
        var hand = Ui.Icon(Pictures.Get("run/hand"), 190).Object.Anchored(Anchor.Bottom, -130, 0);
        var words = Ui.Heading("hero_ice_prompt", 72).Tinted(Theme.HeroSteel).Sized(1000, 100).Anchored(Anchor.Top);
        var prompt = Ui.Group(
            Ui.Glow(Theme.HeroBlue.InShade(0.5f), 800),
            words,
            hand.Swaying(Flourishes.Drift(260, 0), 0.22f)
        );
        // Hiding the prompt is what sets off the break, so switching it off for any other reason
        // would shatter the ice too.
        prompt.Add(
            new RandomSpawner
            {
                Pool = Breaks,
                SpawnOnStart = false,
                SpawnOnDisable = true,
            }
        );
        // The events are heard on this outer group because the prompt itself starts hidden.
        // Started shows it, each chip punches the words, and the end hides it.
        return Ui.Group(prompt.SpringingIn().Hidden())
            .Named("Ice prompt")
            .Sized(1000, 310)
            .On(HeroEvents.IceBlockStarted, () => prompt.SetActive(true))
            .On(HeroEvents.IceBlockChipped, Flourishes.Punch(words).Restart)
            .On(HeroEvents.IceBlockEnded, () => prompt.SetActive(false));
    }

    /// <summary>
    /// Returns a recipe rather than an effect, so that the particles are made afresh at each spawn.
    /// </summary>
    static Template Break(params ParticleStyle[] styles) =>
        () => Flourishes.Spent("Ice breaking", ShatterSeconds, 80, styles);
}
