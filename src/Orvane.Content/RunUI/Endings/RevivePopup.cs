using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>The offer shown after a death: pay tokens, watch an advertisement, or give up.</summary>
public static class RevivePopup
{
    const int SecondsToDecide = 10;

    public static UIRevivePopup Build()
    {
        var (clock, seconds) = Clock();
        var scene = Ui.Group(Ui.Icon(Pictures.Get("run/vorgath_down"), 0).Inset(new Insets(0, 0, 250, 0)), clock)
            .Sized(0, 330);
        var nextReward = DistanceBar.Card();

        var (price, balance) = (Ui.Heading(size: 60), Ui.Heading(size: 44));
        var pay = Ui.ButtonAround(
                Ui.Row(Ui.Heading("revive_with_tokens", 60), Token(84), price).Spaced(14),
                ButtonLook.Primary,
                160
            )
            .Named("Revive");
        var tooFew = Ui.Tag("revive_short", Theme.Crimson).Hidden();
        var watch = Ui.Button("revive_with_ad", ButtonLook.Magic, Pictures.Get("icons/ad"));
        var decline = Ui.SmallButton("revive_decline", ButtonLook.Quiet);
        var purse = Ui.Row(Ui.Body("revive_balance"), Token(64), balance, tooFew).Spaced(14).Sized(0, 64);

        var dialog = Ui.Dialog("revive_title", scene, nextReward, purse, pay, watch, decline);
        dialog.Panel.Spaced(22);
        var countDown = Flourishes.CountDown("revive_back", RunUiEvents.ReviveTick);
        var dimmer = dialog.Root.GetInChildren<Image>(includeInactive: true)!;
        // The player must see the track that he is coming back to.
        dialog.Root.Containing(
            countDown.Root.On(RunUiEvents.ReviveTick, () => dimmer.Tinted(Theme.Ink.WithAlpha(0.15f)))
        );

        var popup = dialog.Add(
            new UIRevivePopup
            {
                _root = dialog.Root,
                _popupContainer = dialog.Panel,
                _selectCountDownContainer = clock,
                _selectCounterLabel = seconds,
                _waitUntilSelect = SecondsToDecide,
                _countDownContainer = countDown.Root,
                _counterLabel = countDown.Number,
                _reviveWithAdsButton = watch,
                _tokenLeftLabel = balance,
                _nextReviveCostLabel = price,
                _shortOfTokens = tooFew,
                _achievementFlyoutBox = nextReward.Object,
                _achievementFlyoutView = nextReward,
                _featureFlagsData = GameConfig.Features,

                _reviveScreenEvent = RunUiEvents.ReviveOffered,
                _countdownTickEvent = RunUiEvents.DecisionTick,
                _countdownReviveEvent = RunUiEvents.ReviveTick,
                _reviveEvent = RunUiEvents.Revived,

                _noAdWarnTitle = "revive_no_ad_title",
                _noAdWarnBody = "revive_no_ad_body",
                _noAdWarnOkButon = "common_ok",
                _noConnectionTitle = "revive_offline_title",
                _noConnectionBody = "revive_offline_body",
            }
        );
        pay.Clicked += () => popup.Revive(UIRevivePopup.TOKEN_REVIVE);
        watch.Clicked += () => popup.Revive(UIRevivePopup.ADS_REVIVE);
        decline.Clicked += popup.OnDeclineSelected;
        return popup;
    }

    static Image Token(float size) => Ui.Icon(Pictures.Get("icons/revive_token"), size);

    /// <summary>A ring that drains from the moment it is shown, around the seconds that are left.</summary>
    static (SceneObject Root, Label Seconds) Clock()
    {
        var seconds = Ui.Heading(size: 112);
        var ring = Ui.Ring(Theme.Ember, 240).Containing(seconds).Anchored(Anchor.Right);
        ring.Object.Add(
            new TweenPlayer(_ => elapsed => ring.FillAmount = 1 - elapsed, SecondsToDecide)
            {
                Ease = Ease.Linear,
                Unscaled = true,
                RestartOnEnable = true,
            }
        );
        return (ring.Object.On(RunUiEvents.DecisionTick, Flourishes.Punch(seconds).Restart), seconds);
    }
}
