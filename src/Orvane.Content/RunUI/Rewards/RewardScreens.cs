using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Content.Shell;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>The two ways in which granted rewards are presented: one alone, or several in a list.</summary>
public static class RewardScreens
{
    const float SwingSeconds = 0.9f,
        TwinkleSeconds = 0.2f;

    static readonly ParticleStyle TwinkleSparks = new()
    {
        Burst = 7,
        Duration = 0.05f,
        Shape = EmitterShape.Circle(0.2f),
        Lifetime = (0.18f, 0.3f),
        Speed = (3, 6),
        Size = (0.35f, 0.6f),
        Drag = 3,
        Colors = [Theme.Text, Theme.Gold],
        Look = ParticleLooks.Star,
        IsLocal = true,
        Unscaled = true,
    };

    /// <summary>It lives as long as the interface, so that it is there when a reward is granted.</summary>
    public static SceneObject Panel()
    {
        var (icon, title) = (RewardWidgets.Icon(380).Anchored(Anchor.Center), Ui.Title().Wrapping());
        var ok = Ui.Button("common_continue", ButtonLook.Primary).GoingBack().TakingEnter();
        var showcase = Ui.Group(
                Ui.Rays(Theme.Gold, 760),
                icon.Object.Containing(Twinkling(icon.Object)),
                Flourishes.Confetti(playsWhenShown: true)
            )
            .Sized(0, 520)
            .With(new GameObjectEnableSequence { SequenceDelay = 0.12f });

        var dialog = Ui.Dialog("rewards_title", showcase, title, ok);
        dialog.Canvas.SortingOrder = ScreenTable.PopupOrder + 10;
        dialog.Root.Announcing(RunUiEvents.RewardShown).Hidden();
        ok.Clicked += dialog
            .Add(
                new UIRewardPanel
                {
                    _content = dialog.Root,
                    _rewardIcon = icon,
                    _title = title,
                }
            )
            .Close;
        return dialog;
    }

    /// <summary>
    /// The reward swells and shrinks, and catches the light at the end of each swing, never twice alike: a soft glow, a
    /// warmer glint or a spray of sparks.
    /// </summary>
    static SceneObject Twinkling(SceneObject icon)
    {
        var twinkle = Ui.Group().Sized(10, 10).Anchored(Anchor.Center, 120, 120).Hidden();
        twinkle.Add(new DisableOnEnable { _timeBeforeDisable = TwinkleSeconds });
        twinkle.Add(
            new RandomSpawner
            {
                Pool = [() => Glint(Theme.Text, 150), () => Glint(Theme.Gold, 110), Sparks],
                SpawnOnStart = false,
                SpawnOnEnable = true,
            }
        );
        var toggle = icon.Add(new ToggleGameObject { _gameObjectToToggle = twinkle });
        icon.Swaying(Motions.ScaleTo(1.08f), SwingSeconds)
            .Add(
                new TriggerOnEffectTweenerLoop
                {
                    _delayForEvent = SwingSeconds - TwinkleSeconds,
                    _runInFirstLoop = true,
                    OnThreshold = toggle.ToggleGameObjectState,
                }
            );
        return twinkle;
    }

    public static UIRewardsPopUp Popup()
    {
        var lines = Ui.Grid(3, new Vector2(270, 500)).Spaced(0);
        var ok = Ui.Button("common_continue", ButtonLook.Primary).GoingBack().TakingEnter();
        var dialog = Ui.Dialog("rewards_popup_title", lines, ok, Flourishes.Confetti(playsWhenShown: true));
        dialog.Root.Announcing(RunUiEvents.RewardShown);
        // What a shop or an offer has just given is shown over it, not over the menu behind it.
        dialog.Root.Get<DialogLayer>()!.LeavesBelowInView = true;

        var popup = dialog.Add(
            new UIRewardsPopUp
            {
                _root = dialog.Root,
                _parent = lines,
                _prefab = RewardWidgets.NamedLine,
                _newSkinText = "rewards_new_skin",
                _newPropText = "rewards_new_prop",
            }
        );
        ok.Clicked += popup.CloseThisPopUp;
        return popup;
    }

    static SceneObject Glint(Color color, float size) => Ui.Glow(color, size).Object;

    static SceneObject Sparks()
    {
        var spot = Ui.Group().Sized(10, 10);
        spot.Add(new ParticleEffect(TwinkleSparks) { PlayOnEnable = true });
        spot.Add(new CanvasParticles { Scale = 80 });
        return spot;
    }
}
