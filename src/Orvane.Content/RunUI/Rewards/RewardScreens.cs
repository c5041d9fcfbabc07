using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Content.Shell;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>The two ways in which granted rewards are presented: one alone, or several in a list.</summary>
public static class RewardScreens
{
    const float SwingSeconds = 0.9f,
        TwinkleSeconds = 0.2f;

    /// <summary>It lives as long as the interface, so that it is there when a reward is granted.</summary>
    public static SceneObject Panel()
    {
        var (icon, title) = (RewardWidgets.Icon(380).Anchored(Anchor.Center), Ui.Title().Wrapping());
        var ok = Ui.Button("common_continue", ButtonLook.Primary).GoingBack();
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

    /// <summary>The reward swells and shrinks, and catches the light at the end of each swing.</summary>
    static SceneObject Twinkling(SceneObject icon)
    {
        var twinkle = Ui.Glow(Theme.Text, 150).Object.Anchored(Anchor.Center, 120, 120).Hidden();
        twinkle.Add(new DisableOnEnable { _timeBeforeDisable = TwinkleSeconds });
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
        var lines = Ui.Grid(3, new Vector2(270, 480)).Spaced(0);
        var ok = Ui.Button("common_continue", ButtonLook.Primary).GoingBack();
        var dialog = Ui.Dialog("rewards_title", lines, ok, Flourishes.Confetti(playsWhenShown: true));
        dialog.Root.Announcing(RunUiEvents.RewardShown);

        var popup = dialog.Add(
            new UIRewardsPopUp
            {
                _root = dialog.Root,
                _parent = lines,
                _prefab = RewardWidgets.NamedLine,
            }
        );
        ok.Clicked += popup.CloseThisPopUp;
        return popup;
    }
}
