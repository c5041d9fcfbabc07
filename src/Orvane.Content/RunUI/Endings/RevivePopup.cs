using Orvane.Animation;
using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>The offer shown after a death: pay tokens, watch an advertisement, or give up.</summary>
public static class RevivePopup
{
    const int SecondsToDecide = 10;

    /// <summary>The seconds at the end of the offer for which its ring shows red.</summary>
    const int EndingSeconds = 3;

    public static UIRevivePopup Build()
    {
        var (clock, seconds) = Clock();
        var scene = Ui.Group(Fallen().Inset(new Insets(0, 0, 250, 0)), clock).Sized(0, 330);
        var nextReward = DistanceBar.Card();

        var tokens = new TokenPart();
        var watch = Ui.Button("revive_with_ad", ButtonLook.Magic, Pictures.Get("icons/ad"));
        var adSpent = Ui.Caption("revive_ad_spent", Theme.NoteSize).Object.Hidden();
        var watchPlace = Ui.Group(watch, adSpent).Named("Advertisement place").Sized(0, Theme.ButtonHeight);
        var decline = Ui.SmallButton("revive_decline", ButtonLook.Quiet);

        var priceRule = Ui.Caption(size: Theme.NoteSize).Sized(0, 100);
        // What he gets up for: the run goes on from its distance and coins, which giving up would bank as they stand.
        var stakes = Ui.Heading(size: 44).Named("Stakes");
        var dialog = Ui.Dialog(
            "revive_title",
            scene,
            stakes.Object.Sized(0, 56),
            nextReward,
            tokens.Purse,
            tokens.Pay,
            priceRule,
            watchPlace,
            decline
        );
        // The offer comes up in the middle of a run: a key or a tap meant for the run pays or declines nothing.
        dialog.Panel.Spaced(22).HoldingPresses(UiSystem.ArrivalSeconds);
        var countDown = ComingBack(dialog);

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
                _reviveWithAdsPlace = watchPlace,
                _adSpentNote = adSpent,
                _tokenLeftLabel = tokens.Balance,
                _nextReviveCostLabel = tokens.Price,
                _priceRuleLabel = priceRule,
                _stakesLabel = stakes,
                _stakesFormat = "revive_stakes",
                _stakesWithoutCoinsFormat = "revive_stakes_distance",
                _priceRuleFirst = "revive_price_first",
                _priceRuleNext = "revive_price_next",
                _priceRuleShortWithAd = "revive_short_free",
                _shortOfTokens = tokens.TooFew,
                _tokensShortEvent = RunUiEvents.ReviveTokensShort,
                _shortOfTokensText = tokens.TooFew.GetInChildren<Label>()!.Localized(),
                _shortText = "revive_short",
                _shortWithoutBundleText = "revive_short_shop",
                _reviveWithTokensButton = tokens.Pay,
                _reviveWithTokensText = tokens.Action.Localized(),
                _reviveText = "revive_with_tokens",
                _tokenOfferWords = MenuWidgets.TokenOfferWords("revive_buy_tokens", "revive_get_tokens"),
                _offerPriceLabel = tokens.OfferPrice,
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
                _unpaidTitle = "revive_unpaid_title",
                _unpaidBody = "revive_unpaid_body",
            }
        );
        // The keys that take the offer's two ways on, named on their buttons: Enter as a tip or a lone perk takes it, and
        // Esc as every dialog's way back, which the cross is. Enter revives only with the tokens held: short of them, the button leads to a
        // paid offer, which a key pressed in the heat of a run should not open, and the key shakes the shortfall instead.
        tokens.Pay.Object.Add(
            new KeyShortcut(tokens.Pay, Key.Enter)
            {
                When = () => popup.TokensCoverRevive,
                Otherwise = () =>
                {
                    if (!watch.Object.IsActiveInHierarchy)
                        popup.OnTokenKeyShort();
                },
            }
        );
        popup._tokenKeyName = Ui.KeyNameOn(tokens.Pay, "key_enter");
        // Short of tokens, the free way back leads, and Enter takes it.
        watch.Object.Add(new KeyShortcut(watch, Key.Enter) { When = () => !popup.TokensCoverRevive });
        var adKey = Ui.KeyNameOn(watch, "key_enter");
        dialog.Object.Add(
            new ReviveLead
            {
                _popup = popup,
                _tokens = tokens.Pay.Object.Require<ButtonSkin>(),
                _tokensPlace = tokens.Pay.Object,
                _advertisement = watch.Object.Require<ButtonSkin>(),
                _advertisementPlace = watchPlace,
                _advertisementKey = adKey,
            }
        );
        Ui.KeyNameOn(decline, "key_escape");
        tokens.Pay.Clicked += () => popup.Revive(UIRevivePopup.TOKEN_REVIVE);
        watch.Clicked += () => popup.Revive(UIRevivePopup.ADS_REVIVE);
        decline.Clicked += popup.OnDeclineSelected;
        // The cross skips the offer, which Esc takes as every dialog's way back; it ends the offer as declining does. It
        // stands at the left, well away from the pause button that the run's display keeps at the top right: a player
        // reaching for the pause as he falls must not throw the run away as the offer comes up under his finger. It
        // sits down on the panel's corner, clear of the run's score above it, which the offer keeps in sight.
        var close = dialog.AddCloseButton(onLeft: true);
        close.Object.Rect().AnchoredPosition -= new Vector2(0, CrossBelowScore);
        close.Clicked += popup.SkipReviveScreen;
        return popup;
    }

    /// <summary>How far the cross sits below a dialog's usual place, so that the score at the top stays clear.</summary>
    const float CrossBelowScore = 76;

    /// <summary>Turns him from the half turn in which the tumble seats him to face the camera full on.</summary>
    const float FacingTheCamera = 216;

    /// <summary>Vorgath where he fell, in the look that he wears and holding what he holds, sat dazed with his crown askew.</summary>
    static SceneObject Fallen()
    {
        // The offer holds the run's time, so he sways in real time. He is sat facing the camera from the first frame.
        var figure = Wardrobe
            .WornFigure(VorgathAnimators.Fallen)
            .Turned(0, FacingTheCamera, 0)
            .With(new AnimatorFrameRateQuantizer { useUnscaledTime = true, targetFPS = 60 });
        // Near enough that his dazed face reads at a glance beside the seconds, with room over the crown.
        var lens = new StageLens(new(0, 1.1f, 4.3f), new(4, 180, 0), FieldOfView: 30);
        var (stage, picture, _) = Ui.Staged(figure, new(720, 440), lens, Ui.FigureLight);
        // A warm spot on him and a slow sway of rays behind, as on the stage he means to get back onto.
        var rays = Ui.Group(Ui.Rays(Theme.Gold.WithAlpha(0.5f), 620))
            .Sized(10, 10)
            .Anchored(Anchor.Center)
            .Swaying(Motions.ScaleTo(1.08f), 1.4f);
        var glow = Ui.Glow(Theme.Ember.WithAlpha(0.45f), 420).Anchored(Anchor.Center);
        return Ui.Group(stage, rays, glow, picture);
    }

    /// <summary>Counts back into the run, and lifts the dimmer: the player must see the track he returns to.</summary>
    static (SceneObject Root, Label Number) ComingBack(UiDialog dialog)
    {
        var countDown = Flourishes.CountDown("revive_back", RunUiEvents.ReviveTick);
        var dimmer = dialog.Root.GetInChildren<Image>(includeInactive: true)!;
        dialog.Root.Containing(
            countDown.Root.On(RunUiEvents.ReviveTick, () => dimmer.Tinted(Theme.Ink.WithAlpha(0.15f)))
        );
        return countDown;
    }

    /// <summary>A ring that drains from the moment it is shown, around the seconds that are left.</summary>
    static (SceneObject Root, Label Seconds) Clock()
    {
        var seconds = Ui.Heading(size: 112);
        var ring = Ui.Ring(Theme.Ember, 240).Containing(seconds);
        // The last seconds turn the ring to danger's red, so that a glance tells the offer is about to go.
        var (calm, ending) = (ring.Sprite, Surfaces.RingFill(Theme.Crimson));
        ring.Object.Add(
            new TweenPlayer(_ => elapsed => Drain(elapsed), SecondsToDecide)
            {
                Ease = Ease.Linear,
                Unscaled = true,
                RestartOnEnable = true,
            }
        );
        // The unit under the ring, so that a glance tells a countdown of seconds from a price or a score.
        var unit = Ui.Body("revive_seconds_left").Tinted(Theme.MutedText);
        var clock = Ui.Column(ring, unit).Spaced(4).Anchored(Anchor.Right);
        return (clock.On(RunUiEvents.DecisionTick, Flourishes.Punch(seconds).Restart), seconds);

        void Drain(float elapsed)
        {
            ring.FillAmount = 1 - elapsed;
            var sprite = elapsed * SecondsToDecide >= SecondsToDecide - EndingSeconds ? ending : calm;
            if (ring.Sprite != sprite)
                ring.Sprite = sprite;
        }
    }

    /// <summary>What a revive costs in tokens, and how many the player has.</summary>
    sealed class TokenPart
    {
        public TokenPart()
        {
            // The token on the main action beats like a heart while the seconds run out.
            var heart = Token(84);
            heart.Object.Throbbing();
            Pay = Ui.ButtonAround(Ui.Row(Action, heart, Price, OfferPrice).Spaced(14), ButtonLook.Primary, 160)
                .Named("Revive");
            Purse = Ui.Row(Ui.Body("revive_balance"), Token(64), Balance, TooFew).Spaced(14).Sized(0, 64);
            OfferPrice.Object.SetActive(false);
        }

        public Label Action { get; } = Ui.Heading("revive_with_tokens", 60);
        public Label Price { get; } = Ui.Heading(size: 60);
        public Label Balance { get; } = Ui.Heading(size: 44);

        /// <summary>What a bundle of tokens costs, while the button leads to one.</summary>
        public Label OfferPrice { get; } = Ui.Heading(size: 60);
        public SceneObject TooFew { get; } = ShortfallTag();
        public Button Pay { get; }
        public SceneObject Purse { get; }

        /// <summary>Says that the tokens held are too few, and shakes when the key to pay with them is pressed.</summary>
        static SceneObject ShortfallTag()
        {
            // A note, not an alarm: being out of tokens is no fault of the player's.
            var tag = Ui.Tag("revive_short", Theme.Plum);
            return tag.On(RunUiEvents.ReviveTokensShort, Flourishes.Punch(tag, 0.12f).Restart).Hidden();
        }

        static Image Token(float size) => Ui.Icon(RewardPictures.Currencies.GetSprite(Currencies.Revive_Token), size);
    }
}
