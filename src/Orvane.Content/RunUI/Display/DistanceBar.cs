using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>The way to the next distance reward: as a bar of the head-up display, and as a card.</summary>
static class DistanceBar
{
    const float PrizeSize = 124;
    const float CelebrationSeconds = 1.5f;
    const float LengthSize = 46;

    /// <summary>How far the prize leaps below the bar and out to the right, and its rays' size: it lands over the town
    /// to the right, clear of the far end of the lanes, where the next obstacle comes into sight.</summary>
    const float LeapDrop = 170,
        LeapAside = 150,
        LeapRays = 340;

    const float BonusGap = 14;

    public static SceneObject Build()
    {
        // The metres left are read mid-jump, as large as the bar lets them stand.
        var length = Ui.Heading(size: LengthSize).Outlined();
        var (track, bar, prize, amount) = Track();
        bar.Containing(
            Ui.Row(length, Ui.Heading("hud_meters", LengthSize).Outlined()).Spaced(8).Inset(new Insets(0, 0, 0, 2))
        );
        // The hero run's bonus stands just past the prize, in the gap before the hero's meter.
        var bonus = Ui.Tag(null, Theme.HeroBlue).Anchored(Anchor.Right, BonusGap, 0).Hidden();
        bonus.Rect().Pivot = new Vector2(0, 0.5f);
        var (celebration, celebrate) = Celebration();

        var root = Ui.Group(track.Containing(bonus).Hidden(), celebration).Named("Distance bar").Sized(700, PrizeSize);
        return root.With(
            new RunwayUI
            {
                _runwaySliderParent = track,
                _runwaySlider = bar,
                _runwayRewardImage = prize,
                _qtyRewardText = amount,
                _meteresThreshold = length,
                _heroRunIndicator = bonus,
                _heroBonusText = bonus.Label(),
                _featureFlagsData = GameConfig.Features,
                _updateIntervalForScore = HeadUpDisplay.RefreshInterval,
                _rewardThresholdReach = celebrate,
            }
        );
    }

    public static RunwayFlyoutView Card()
    {
        var description = Ui.Heading(size: 42);
        var (track, bar, prize, amount) = Track();
        return Ui.Slab(description, track.Sized(0, PrizeSize))
            .Spaced(0)
            .Add(
                new RunwayFlyoutView
                {
                    _slider = bar,
                    _rewardIcon = prize,
                    _rewardQtyText = amount,
                    _description = description,
                    _localizedString = "revive_next_reward",
                }
            );
    }

    static (SceneObject Root, Slider Bar, RewardIcon Prize, Label Amount) Track()
    {
        var bar = Ui.Bar(Theme.Magic, 0).Inset(new Insets(50, 32, PrizeSize - 30, 32));
        var boot = Ui.Icon(Pictures.Get("icons/distance"), 92).Anchored(Anchor.Left);
        var prize = RewardWidgets.Medallion(PrizeSize).Anchored(Anchor.Right);
        var amount = Ui.Heading(size: 38).Sized(150, 50).Anchored(Anchor.BottomRight, 13, -16);
        return (Ui.Group(bar, boot, prize, amount), bar, prize, amount);
    }

    /// <summary>The prize leaps out of the bar, shows itself in a burst of confetti, and is gone.</summary>
    static (SceneObject Root, Action<RunwayThresholdData> Play) Celebration()
    {
        var (icon, text) = (Ui.Icon(null, 190).Anchored(Anchor.Center), Ui.Heading(size: 76).Tinted(Theme.Gold));
        var prize = Ui.Group(Ui.Rays(Theme.Gold, LeapRays), icon, text.Sized(360, 100).Anchored(Anchor.Center, 0, -120))
            .Sized(200, 200)
            .Anchored(Anchor.Center);
        var reward = prize.Add(new UIRunwayReward { _image = icon, _text = text });
        var confetti = Flourishes.Confetti(scale: 60);
        var root = Ui.Group(confetti, prize.Hidden())
            .Named("Celebration")
            .Sized(PrizeSize, PrizeSize)
            .Anchored(Anchor.Right);
        var leap = root.Add(
            new TweenPlayer(_ => progress => ShowLeap(prize, progress), CelebrationSeconds)
            {
                AutoPlay = false,
                Ease = Ease.Linear,
            }
        );
        return (root, Play);

        void Play(RunwayThresholdData leg)
        {
            reward.SetImage(leg.RewardDecoration?.Icon);
            reward.SetText(leg.RewardQty.Length > 0 ? $"+{leg.RewardQty}" : "");
            leap.Restart();
            confetti.Play();
            RunUiEvents.DistanceRewardReached.Raise();
        }
    }

    static void ShowLeap(SceneObject prize, float progress)
    {
        var (arrival, departure) = (
            Ease.OutBack(Maths.Clamp01(progress * 5)),
            Ease.InBack(Maths.Clamp01(progress * 5 - 4))
        );
        prize.SetActive(progress is > 0 and < 1);
        prize.Rect().AnchoredPosition = new Vector2(LeapAside, -LeapDrop) * arrival;
        prize.Scaled(MathF.Max(0.01f, arrival * (1 - departure)));
    }
}
