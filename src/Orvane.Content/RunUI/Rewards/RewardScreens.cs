using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>The two ways in which granted rewards are presented: one alone, or several in a list.</summary>
public static class RewardScreens
{
    /// <summary>It lives as long as the interface, so that it is there when a reward is granted.</summary>
    public static SceneObject Panel()
    {
        var (icon, title) = (RewardWidgets.Icon(380).Anchored(Anchor.Center), Ui.Title().Wrapping());
        icon.Object.Swaying(Motions.ScaleTo(1.08f), 0.9f);
        var ok = Ui.Button("common_continue", ButtonLook.Primary).GoingBack();
        var showcase = Ui.Group(Ui.Rays(Theme.Gold, 760), icon, Flourishes.Confetti(playsWhenShown: true))
            .Sized(0, 520);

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

    public static UIRewardsPopUp Popup()
    {
        var lines = Ui.Grid(3, new Vector2(270)).Spaced(0);
        var ok = Ui.Button("common_continue", ButtonLook.Primary).GoingBack();
        var dialog = Ui.Dialog("rewards_title", lines, ok, Flourishes.Confetti(playsWhenShown: true));
        dialog.Root.Announcing(RunUiEvents.RewardShown);

        var popup = dialog.Add(
            new UIRewardsPopUp
            {
                _root = dialog.Root,
                _parent = lines,
                _prefab = RewardWidgets.Line,
            }
        );
        ok.Clicked += popup.CloseThisPopUp;
        return popup;
    }
}
