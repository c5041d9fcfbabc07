using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.Shell;
using Orvane.Engine.Animation;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;
using Orvane.Utilities;

namespace Orvane.Content.Menus;

/// <summary>The popup of an active event, and the content that the news shows the same way.</summary>
public static class ActiveEventPopups
{
    const float ArtWidth = 812;
    const float ArtHeight = 250;
    const float TileScale = 0.8f;
    const float FeaturedNameHeight = 88;
    const float PrizeSize = 120;
    const float PrizeScale = 1.35f;
    const float PrizeGap = 10;

    /// <summary>Between the prize, the bar and the road.</summary>
    const float ProgressGap = 14;

    /// <summary>Under the prize, so that its amount keeps clear of the bar once it has grown.</summary>
    const float GrownRoom = PrizeSize * (PrizeScale - 1) / 2 + 4;
    const float CompleteHeadingSize = 48;
    const float PrizeSeconds = 0.4f;
    const float RaysSize = 340;
    const float DescriptionText = 36;

    /// <summary>Eight steps across the popup, their amounts' chips clear of each other.</summary>
    const float RoadStepSize = 86,
        RoadSpacing = 14;

    /// <summary>Four lines of the description's words.</summary>
    const float DescriptionMostHeight = 4 * DescriptionText * 1.2f;

    const float ClockSize = 84;

    /// <summary>What the bar is towards and the reward's name, at its left.</summary>
    const float NameWidth = 320,
        NameGap = 22;

    /// <summary>How far above the reward a won step's words stand: clear of the reward once it has grown.</summary>
    const float CompleteHeadingRise = PrizeSize * (PrizeScale - 1) / 2 + 16;
    const float ClockIconShare = 0.5f;

    /// <summary>How far the amount's chip reaches past the reward's right edge.</summary>
    const float AmountChipReach = 6;

    /// <summary>Between the amount's chip and the clock, before the prize grows: a clear gap, not a touch, once it has.</summary>
    const float ClockGap = 32;

    /// <summary>
    /// How long a full step's reward is on show before it is claimed, which its clock counts down: the bar's second of
    /// filling, and three more for the words that say what the step has won to be read.
    /// </summary>
    const int ClaimMilliseconds = 4000;

    /// <summary>How far what the claim is not about stands back while a won step pays out.</summary>
    const float StandingBack = 0.3f;
    const float Spacing = 10;
    const float PlayHeight = Theme.ButtonHeight;

    public static UIActiveEventsPopup Popup()
    {
        var (content, dialog, play) = Build();
        // The popup's one way on; in the news, the page's own way on takes the key instead.
        play.TakingEnter();
        // Nearly a screen tall, it stands at the foot of the screen, so that its ribbon and cross keep off the menu's
        // counters along the top.
        dialog.Panel.Anchored(Anchor.Bottom, 0, Theme.Gap / 2);
        dialog.Root.Sounding(InterfaceSounds.PopupOpen);
        var popup = dialog.Add(new UIActiveEventsPopup { _root = dialog.Root, _activeEventsPopupContent = content });
        return popup;
    }

    /// <summary>The same content on its panel alone, without the dimmed screen behind it, as a slide of the news shows it.</summary>
    public static UIActiveEventsPopupContent Card()
    {
        var (content, dialog) = Dialog();
        dialog.Panel.SetParent(null, keepWorldPose: false);
        return content;
    }

    /// <summary>The dialog whose content does the work; its cross is the content's close button.</summary>
    public static (UIActiveEventsPopupContent Content, UiDialog Dialog) Dialog()
    {
        var (content, dialog, _) = Build();
        return (content, dialog);
    }

    static (UIActiveEventsPopupContent Content, UiDialog Dialog, Button Play) Build()
    {
        var backdrop = Ui.Picture(Pictures.Get("tips/game-event-weekly-event")).Inset();
        var stars = Ui.Group(Ui.Rays(Theme.Gold.WithAlpha(0.35f), 620), Ui.Glow(Theme.Gold.WithAlpha(0.5f), 420))
            .Named("Stars")
            .Anchored(Anchor.Left, 200, 0);
        // Whole, crown and all, within the art's height.
        var character = Ui.Picture(null).Sized(ArtHeight, ArtHeight).Anchored(Anchor.BottomLeft, 10, 0);
        var decoration = Ui.Group().Inset().Named("Decoration");
        var (timeBox, timer) = Ui.TimeLeft();
        timeBox.Anchored(Anchor.TopRight, -18, -18);
        var (tokenIcon, balance) = (Ui.Icon(Pictures.Get("icons/event_token"), 72), Ui.Heading(size: 52).Showing("0"));
        // Named over the figure, so that the count on the art reads as what the player holds, which Play spends.
        // Beside the count, what a run takes of them and that more come each day, so that the tokens read as the runs
        // that they pay for, and the player knows where the next ones come from before he runs short.
        var perRun = Ui.Heading(size: Theme.SmallestText).Tinted(Theme.Gold).Named("Cost per run").Aligned(Anchor.Left);
        var daily = Ui.Heading("active_event_tokens_daily", Theme.SmallestText)
            .Tinted(Theme.Magic)
            .Aligned(Anchor.Left);
        var terms = Ui.Column(perRun, daily).Spaced(0).Named("Token terms");
        var wallet = Ui.Column(
                Ui.Heading("active_event_your_tokens", Theme.SmallestText).Tinted(Theme.MutedText),
                Ui.Row(tokenIcon, balance, terms).Spaced(10).Aligned(Anchor.Center)
            )
            .Spaced(0)
            .OnChip(Theme.Ink.WithAlpha(0.85f), new Insets(18, 6, 24, 8))
            .Named("Tokens")
            .Anchored(Anchor.BottomRight, -18, 18);
        var art = Ui.Group(Ui.Block(Theme.SkyTop).Inset(), backdrop, stars, character, decoration, timeBox, wallet)
            .Named("Art")
            .Sized(ArtWidth, ArtHeight)
            .With(new ClipMask());

        var description = Ui.Body(size: DescriptionText).Wrapping().Aligned(Anchor.Center);
        // A longer description shrinks its words rather than push the popup's cross up over the menu's top bar.
        description.Object.Add(
            new ClampedSizeFitter { FitsHeight = true, sizeMax = new(ArtWidth, DescriptionMostHeight) }
        );
        var (meter, bar, figures) = Ui.FiguredBar(Theme.Gold, 56, Theme.CaptionSize);
        meter.Growing();
        var (tallied, rewardIcon, amountChip, amount) = RewardWidgets.Tallied(
            110,
            Theme.CaptionSize,
            new(AmountChipReach, -6)
        );
        var nextReward = Ui.Group(Ui.Glow(Theme.Gold.WithAlpha(0.6f), 200), tallied.Inset())
            .Named("Next reward")
            .Sized(PrizeSize, PrizeSize);
        var nextHeading = Ui.Heading("active_event_next_reward", Theme.CaptionSize).Tinted(Theme.MutedText);
        // Written as the step fills, naming what it has won.
        var completeHeading = Ui.Heading(size: CompleteHeadingSize).Tinted(Theme.Gold).Named("Step complete");
        // Beside the reward, as the claim's clock is on its other side, so that the road of steps has the room under it.
        var rewardName = Ui.Heading(size: Theme.CaptionSize)
            .Tinted(Theme.Gold)
            .Wrapping()
            .Aligned(Anchor.Right)
            .Named("Next reward name");
        // Under the won step's words, what else the run won, which waits for the next opening of the popup.
        var moreWon = Ui.Heading(size: Theme.CaptionSize).Tinted(Theme.Text).Wrapping().Named("More steps won");
        moreWon.Object.SetActive(false);
        var claimIn = Ui.Heading(size: Theme.CaptionSize).Tinted(Theme.Gold).Named("Claim in");
        var (prize, showPrize, countDown, stopCountDown) = Prize(
            nextReward,
            nextHeading,
            completeHeading,
            moreWon,
            rewardName,
            claimIn
        );
        // The prize grows once its step is full, and its amount must stay clear of the bar beneath it.
        // Which of the event's steps the bar fills, so that the player knows how many rewards are still to come.
        var stepPlace = Ui.Tag(null, Theme.Plum);
        // And under the bar, every step in turn, so that what is paid, what is under way and what is still to come read at
        // once.
        var (road, stepRoad) = EventStepRoad.Build(RoadStepSize, RoadSpacing);
        var progress = Ui.Column(
                Ui.Column(prize).Padded(new Insets(0, 0, 0, GrownRoom)),
                Ui.Row(stepPlace, meter).Spaced(12).Aligned(Anchor.Center),
                Ui.Column(road).Padded(new Insets(0, 0, 0, EventStepRoad.ChipBelow))
            )
            .Spaced(ProgressGap);

        // Shown in a recess, as on a shelf, under words that say why: they are among the prizes, and nothing to press.
        var tiles = new[] { Tile(), Tile(), Tile() };
        var featured = Ui.Column(
                Ui.Heading("active_event_featured", Theme.CaptionSize).Tinted(Theme.MutedText),
                Ui.Well(Ui.Row(tiles[0].Holder, tiles[1].Holder, tiles[2].Holder).Spaced(12).Aligned(Anchor.Center))
                    .Padded(new Insets(12, 10))
            )
            .Named("Featured")
            .Spaced(8);
        var descriptionFade = description.Object.Add(new CanvasGroup());
        var featuredFade = featured.Add(new CanvasGroup());

        var cost = Ui.Heading(size: 52).Tinted(Theme.Gold);
        var costIcon = Ui.Icon(Pictures.Get("icons/event_token"), 72);
        var playWord = Ui.Heading("active_event_play", 60);
        // Short of tokens, Play leads to a bundle of them and says what it costs after the token.
        var offerPrice = Ui.Heading(size: 52);
        offerPrice.Object.SetActive(false);
        var playFace = Ui.Row(playWord, costIcon, cost, offerPrice)
            .Spaced(14)
            .Aligned(Anchor.Center)
            .Padded(new Insets(40, 0));
        var play = Ui.ButtonAround(playFace, ButtonLook.Primary, PlayHeight).Named("Play event").Sized(620, 0);
        play.Object.Swaying(Motions.ScaleTo(1.035f), 0.8f);

        var dialog = Ui.Dialog(null, art, description, progress, featured, play);
        dialog.Panel.Spaced(Spacing);
        var close = dialog.AddCloseButton();
        var content = dialog.Panel.Add(
            new UIActiveEventsPopupContent
            {
                _duskspireData = LairRooms.Catalog,
                _activeEventsData = LiveEvents.ActiveEvents,
                _currencyMapData = RewardPictures.Currencies,
                _startGameEvent = GameEvents.GameStart,
                _menuToMemeGameEvent = GameEvents.IntroToMeme,
                _characterIcon = character,
                _bgPopupImage = backdrop,
                _uiCurrencyIcon = tokenIcon,
                _costTokenIcon = costIcon,
                _closeButton = close,
                _uiCurrencyText = balance,
                _activeEventTitle = dialog.Title,
                _activeEventDescription = description,
                _activeEventTimer = timer,
                _costTokensText = cost,
                _costPerRunText = perRun,
                _playText = playWord.Localized(),
                _playLocalizedText = "active_event_play",
                _tokenOfferWords = MenuWidgets.TokenOfferWords("active_event_buy_tokens", "active_event_get_tokens"),
                _offerPriceText = offerPrice,
                _playGreyed = play.Object.Add(new Greyscale { Enabled = false }),
                _playFade = play.Object.Add(new CanvasGroup()),
                _standBackWhileClaiming = [featuredFade],
                _giveWayWhileClaiming = [descriptionFade],
                _standBackAlpha = StandingBack,
                _progressSlider = bar,
                _progressText = figures,
                _stepPlaceText = stepPlace.Label(),
                _nextRewardHeading = nextHeading.Object,
                // The chip that the words stand on.
                _stepCompleteHeading = completeHeading.Object.Parent,
                _stepCompleteText = completeHeading,
                _moreStepsWonText = moreWon,
                _nextRewardAmount = amount,
                _nextRewardAmountHolder = amountChip,
                _nextRewardName = rewardName,
                _nextReward = nextReward,
                _nextRewardIcon = rewardIcon,
                _starsVfxContainer = stars,
                _stepRoad = stepRoad,
                _popUpRoot = decoration,
                _puzzleItemsHighlight01 = tiles[0].Tile,
                _puzzleItemsHighlight02 = tiles[1].Tile,
                _puzzleItemsHighlight03 = tiles[2].Tile,
                _barFillBumpStartEvent = dialog.Root.AddSound(InterfaceSounds.CountUp),
                // The bar bumps as it comes to rest; the jingle is kept for a step that is won.
                _barFullEvent = meter
                    .Add(new TweenPlayer(Motions.Punch(0.06f, swings: 1), 0.3f) { AutoPlay = false, Unscaled = true })
                    .Restart,
                _autoClaimReachedEvent = showPrize,
                _autoClaimCountdown = countDown,
                _autoClaimMissedEvent = stopCountDown,
                _autoClaimRewardDisplayDelay = ClaimMilliseconds,
            }
        );
        play.Clicked += content.StartLevel;
        close.Clicked += dialog.Root.AddSound(InterfaceSounds.PopupClose);
        close.Clicked += content.ClosePopup;
        return (content, dialog, play);
    }

    /// <summary>
    /// What the step pays, under the words that say what it is, in the middle above the bar: a prize on show there, and
    /// not a button at the bar's end to press, with nothing of the menu's to open under it once the popup has gone. Once
    /// a full step's bar has filled, the words and the reward rise above whatever holds the screen still, the reward
    /// grows in a burst of confetti before turning rays, and a jingle plays, so that the pause before the claim reads as
    /// the step being won and shows what it pays before it goes to its counter. Beside the reward a gold clock counts
    /// down the claim's own pause, so that the player sees that it comes to him by itself, and when. The reward rises
    /// as the bar comes full, on the game's time that fills the bar.
    /// </summary>
    static (SceneObject Prize, Action Show, Action<float, float> CountDown, Action StopCountDown) Prize(
        SceneObject reward,
        Label next,
        Label complete,
        Label moreWon,
        Label name,
        Label claimIn
    )
    {
        var rays = Ui.Rays(Theme.Gold.WithAlpha(0.7f), RaysSize).Object.Named("Prize rays");
        var confetti = Flourishes.Confetti(scale: 90);
        // The clock drains as the pause runs and says the seconds in words beside the reward, not as a bare figure
        // beside it, which reads as how many of the reward the step pays.
        var clock = Ui.Ring(Theme.Gold, ClockSize)
            .Containing(Ui.Icon(Pictures.Get("icons/distance"), ClockSize * ClockIconShare).Anchored(Anchor.Center));
        // Clear of the reward and of its amount's chip, and of the words above it, however much the reward grows: the
        // clock grows with it, so the gap does too.
        clock
            .Object.Named("Claim clock")
            .Anchored(Anchor.Center, PrizeSize / 2 + AmountChipReach + ClockGap + ClockSize / 2, 0)
            .SetActive(false);
        var holder = Ui.Group(rays, clock.Object, reward.Anchored(Anchor.Center), confetti.Object)
            .Named("Prize")
            .Sized(PrizeSize, PrizeSize);
        rays.Transform.LocalScale = Vector3.Zero;
        var jingle = holder.AddSound(InterfaceSounds.MeterFull);
        // What the bar is towards and what the reward is called stand at the reward's left, as the claim's clock does at
        // its right, so that the road of steps has the room under the bar.
        claimIn.Object.SetActive(false);
        var told = Ui.Column(next.Wrapping().Aligned(Anchor.Right), name, claimIn.Aligned(Anchor.Right))
            .Spaced(4)
            .Aligned(Anchor.Right)
            .Sized(NameWidth, 0)
            .Anchored(Anchor.Center, -(PrizeSize / 2 + NameGap), 0);
        told.Rect().Pivot = new(1, 0.5f);
        // A won step's words stand over the reward, clear of it however much it grows, in the place of the event's
        // words, which give way meanwhile; under them, the steps that the run won besides, which wait for the next
        // opening.
        var won = Ui.Column(complete, moreWon.Aligned(Anchor.Center))
            .Spaced(0)
            .Aligned(Anchor.Center)
            .OnChip(Theme.Ink.WithAlpha(0.85f), new Insets(24, 4))
            .Anchored(Anchor.Top, 0, CompleteHeadingRise);
        won.Rect().Pivot = new(0.5f, 0);
        won.SetActive(false);
        var prize = Ui.Group(told, holder.Anchored(Anchor.Center), won).Named("Step reward").Sized(0, PrizeSize);
        var above = prize.Add(
            new Canvas
            {
                OverrideSorting = true,
                SortingOrder = ScreenTable.BlockerOrder + 1,
                Enabled = false,
            }
        );
        var show = holder.Cue(
            PrizeSeconds,
            progress =>
            {
                // Started, the cue shows its first pose at once: the reward rises only when the delay is over.
                var rising = progress > 0;
                if (rising && !above.Enabled)
                {
                    confetti.Play();
                    jingle();
                }
                above.Enabled = rising;
                holder.Transform.LocalScale = new Vector3(1 + (PrizeScale - 1) * Ease.OutBack(progress));
                rays.Transform.LocalScale = new Vector3(Ease.OutBack(progress));
            },
            delay: UIActiveEventsPopupContent.SLIDER_ANIM_DURATION,
            unscaled: false
        );
        var shown = -1;
        LocalizedString claimWords = "active_event_claim_in";
        void CountDown(float left, float pause)
        {
            clock.Object.SetActive(true);
            claimIn.Object.SetActive(true);
            clock.FillAmount = pause > 0 ? left / pause : 0;
            var seconds = Math.Max((int)MathF.Ceiling(left), 1);
            if (seconds == shown)
                return;
            shown = seconds;
            claimIn.Text = claimWords.Get(seconds);
        }
        void StopCountDown()
        {
            clock.Object.SetActive(false);
            claimIn.Object.SetActive(false);
            shown = -1;
        }
        return (prize, show, CountDown, StopCountDown);
    }

    /// <summary>A lair item's tile, scaled into a holder of its shown size, so that three fit across.</summary>
    static (SceneObject Holder, PuzzleItemController Tile) Tile()
    {
        var tile = PuzzleTiles.Tile();
        tile.Object.Anchored(Anchor.Center).Sized(PuzzleTiles.TileWidth, PuzzleTiles.TileHeight);
        tile.Object.ScaledReadably(TileScale);
        // A featured item is complete and shows no bar of pieces, so its name has the room for two lines at that size.
        tile._itemNameText.Object.Sized(0, FeaturedNameHeight);
        // On show only, standing on the shelf without a card of its own: it neither sinks nor clicks under a finger.
        tile._interactionButton.Enabled = false;
        tile.Object.Get<Image>()?.Enabled = false;
        var holder = Ui.Group(tile.Object)
            .Named("Featured item")
            .Sized(PuzzleTiles.TileWidth * TileScale, PuzzleTiles.TileHeight * TileScale);
        return (holder, tile);
    }
}
