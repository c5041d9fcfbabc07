using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>
/// The weekly event's panel on the menu: the mission's badge by difficulty, what to do, how far along, the reward
/// and the time left.
/// </summary>
public static class PassiveEventPanel
{
    /// <summary>
    /// How far the goal's tag and the prize stand out past the panel's sides, which leaves the most room between them
    /// on the rim and keeps them within the reach of the glow at its largest.
    /// </summary>
    const float RimReach = 12;

    /// <summary>How far the glow of a mission won reaches past the panel's sides, at the largest of its sway.</summary>
    const float GlowReach = 10;

    const float GlowSway = 1.02f;

    /// <summary>Between the glow's widest reach and an event's button, on either side.</summary>
    const float ClearGap = 16;

    /// <summary>
    /// Between the active events' buttons at the menu's edges, with a clear gap on either side, the tags and the glow
    /// on its rim included: the buttons stand beside it whatever the foot above Play holds, as high or as low as that
    /// sets the panel.
    /// </summary>
    const float Width = (ActiveEventButtons.RoomBetween - 2 * ClearGap) / GlowSway - 2 * GlowReach;
    const float Height = 300;
    const float BadgeSize = 88;
    const float DoneSize = 56;
    const float MissionText = 38;

    /// <summary>The words on the rims: the goal's tag and the prize, over the smallest, as the panel's own heading.</summary>
    const float RimText = 32;

    /// <summary>The time's unit letters are 6 smaller, so that at this size they are still of a note's size.</summary>
    const float TimeText = Theme.NoteSize + 6;
    const float RewardText = 38;

    /// <summary>What a prize of pieces is, and how far along the mission is, are read as notes are.</summary>
    const float PrizeNameText = 36;
    const float PrizeNameHeight = 44;
    const float BarHeight = 48;
    const float CountText = Theme.NoteSize;
    const float BodyTop = 40;
    const float BodyBottom = 50;
    const float BodyGap = 4;
    const float MissionHeight = Height - BodyTop - BodyBottom - BodyGap - BarHeight;

    /// <summary>The words for the decorations, in their order.</summary>
    static readonly LocalizedString[] DifficultyNames =
    [
        "passive_event_difficulty_easy",
        "passive_event_difficulty_medium",
        "passive_event_difficulty_hard",
    ];

    /// <summary>From the easiest: its colour and its badge.</summary>
    public static MissionDecorationData Decorations =>
        World.Once(static () =>
            new MissionDecorationData
            {
                Decorations =
                [
                    new(Pictures.Get("news/difficulty_easy"), Theme.Magic),
                    new(Pictures.Get("news/difficulty_medium"), Theme.Gold),
                    new(Pictures.Get("news/difficulty_hard"), Theme.Crimson),
                ],
            }
        );

    public static SceneObject Build()
    {
        var rim = Ui.Glow(Theme.Gold, 0).Named("Rim glow").Inset(-GlowReach);
        var badgeGlow = Ui.Glow(Theme.Gold, BadgeSize * 1.9f);
        var badgeBack = Ui.Icon(Pictures.Get("news/badge"), BadgeSize).Anchored(Anchor.Center);
        var badgeIcon = Ui.Icon(Pictures.Get("news/difficulty_easy"), BadgeSize * 0.66f).Anchored(Anchor.Center);
        // The difficulty in a word on a chip at the badge's foot, in the badge's colour, so that the badge need not be
        // decoded, and the mission keeps the whole height beside it.
        var difficulty = Ui.Heading(size: Theme.SmallestText).Named("Difficulty word");
        var rank = Ui.Row(difficulty)
            .OnChip(Theme.Ink.WithAlpha(0.9f), new Insets(10, 0))
            .Anchored(Anchor.Bottom, 0, -14);
        // A tick on the badge's shoulder once the mission is done, for the moment before its reward comes by itself.
        var done = Ui.Icon(Icons.Check, DoneSize)
            .Named("Mission done")
            .Anchored(Anchor.TopRight, DoneSize / 3, DoneSize / 3);
        done.Object.SetActive(false);
        var badge = Ui.Group(badgeGlow, badgeBack, badgeIcon, rank, done.Object)
            .Named("Difficulty")
            .Sized(BadgeSize, BadgeSize);
        var description = Ui.Heading(size: MissionText).Wrapping().Aligned(Anchor.Left).Named("Mission").Growing();
        // Over the mission, under the prize on the rim, what a prize that is not a count is, which its small picture
        // cannot say; above, so that it keeps clear of the difficulty's word at the badge's foot.
        var prizeName = Ui.Heading(size: PrizeNameText).Tinted(Theme.Gold).Aligned(Anchor.Left).Named("Prize name");
        prizeName.Object.Sized(0, PrizeNameHeight);
        prizeName.Object.SetActive(false);
        var words = Ui.Column(prizeName, description).Spaced(0).Growing();
        var (progress, bar, count) = Ui.FiguredBar(Theme.Magic, BarHeight, CountText);

        // The prize stands on the panel's top rim, opposite the goal's tag, named as the prize and on a gold rim: at
        // the bar's end its picture and amount read as the bar's own unit, and the bar has the whole width for its count.
        var rewardIcon = Ui.Icon(null, 50);
        var quantity = Ui.Heading(size: RewardText).Tinted(Theme.Gold);
        // A prize of an item's pieces says so beside their number, as the item's name over the mission cannot; in the
        // place of the prize's own word, so that the rim keeps clear of the goal's tag in every language.
        var unit = Ui.Heading(size: RimText).Tinted(Theme.Gold).Named("Prize unit");
        unit.Object.SetActive(false);
        var word = Ui.Heading("passive_event_prize_word", RimText);
        var reward = Ui.Row(word, rewardIcon, quantity, unit)
            .Spaced(4)
            .Aligned(Anchor.Center)
            .Named("Reward")
            .OnChip(Theme.Ink, new Insets(12, 0, 12, 0));
        var prize = Ui.Row(reward).Named("Prize").OnChip(Theme.Gold, new Insets(4, 4));
        prize.Anchored(Anchor.TopRight, RimReach, 36);

        // The week's time stands on the foot of the panel, apart from the goal's tag on the top, so that it reads as
        // the week's end, for every goal of it, and not as the goal's own.
        var (timerChip, timer) = Ui.TimeLeft(TimeText, Theme.Ink, 40, new Insets(16, 2));
        // Centred on the rim, astride it.
        timerChip.Anchored(Anchor.Bottom, 0, 0);
        // What a run has just added stands in the time's place for the moment that the bar fills, in the prize's gold,
        // so that the bar's figures count up in sight over it.
        var gain = Ui.Heading(size: TimeText).Tinted(Theme.Gold).Named("Gain");
        var gainChip = Ui.Row(gain)
            .OnChip(Theme.Ink, new Insets(16, 4))
            .Named("Gain chip")
            .Anchored(Anchor.Bottom, 0, 0);
        gainChip.SetActive(false);
        // A tag of the smallest words, so that the week's name and how far through its missions the player is stand
        // clear of the time left beside them.
        var title = Ui.Row(Ui.Heading(size: RimText))
            .Named("Tag")
            .OnChip(Theme.Plum, new Insets(10, 11))
            .Anchored(Anchor.TopLeft, -RimReach, 26);

        // The title and the time left sit on the panel's top rim, and the reward at the end of the bar, so that the
        // mission has the width and the height beside its badge, and the bar room for the largest count.
        // Of a fixed height, so that a long mission shrinks its words rather than push the bar under the time left.
        // The difficulty's chip is wider than the badge: the gap leaves its word clear of the mission's.
        var mission = Ui.Row(badge, words).Spaced(28).Sized(0, MissionHeight);
        var body = Ui.Column(mission, progress).Spaced(BodyGap).Padded(new Insets(18, BodyTop, 18, BodyBottom));
        var confetti = Flourishes.Confetti(scale: 70);
        var content = Ui.Group(
                rim,
                Ui.Slab(Theme.Panel.WithAlpha(0.94f), body).Inset(),
                title,
                prize,
                timerChip,
                gainChip,
                confetti.Object
            )
            .Named("Weekly event")
            .Sized(Width, Height)
            .SpringingIn(0.2f);
        rim.Object.Swaying(Motions.ScaleTo(GlowSway), 0.6f);
        badgeGlow.Object.Swaying(Motions.ScaleTo(1.1f), 0.5f);

        var holder = Ui.Group(content).Named("Passive event").Sized(Width, Height);
        var panel = holder.Add(
            new UIPassiveEvent
            {
                _missionDecorationData = Decorations,
                _featureFlagsData = GameConfig.Features,
                _content = content,
                _icon = badgeIcon,
                _iconBackground = badgeBack,
                _missionDescriptionLabel = description,
                _xpSlider = bar,
                _sliderText = count,
                _rewardIcon = rewardIcon,
                _rewardQuantityHolder = quantity.Object,
                _rewardQuantityLabel = quantity,
                _timerContainer = timerChip,
                _timerLabel = timer,
                _rewardTimerText = "passive_event_ends_in",
                _glows = [rim, badgeGlow],
                _completeMark = done.Object,
                _difficultyLabel = difficulty,
                _difficultyHolder = rank,
                _difficultyNames = DifficultyNames,
                _missionPlaceLabel = title.Label(),
                _rewardNameLabel = prizeName,
                _rewardUnitLabel = unit,
                _rewardWord = word.Object,
                _duskspireData = LairRooms.Catalog,
                _delayToAutoClaim = 1500,
                _gainColor = Theme.Gold,
                _gainChip = gainChip,
                _gainLabel = gain,
            }
        );
        // A mission won bursts and bumps on the menu as its jingle plays, before the next mission takes its place.
        var bump = content.Add(
            new TweenPlayer(Motions.Punch(0.08f, swings: 1), 0.35f) { AutoPlay = false, Unscaled = true }
        );
        panel._onClaimed = holder.AddSound(InterfaceSounds.MeterFull) + confetti.Play + bump.Restart;
        return holder;
    }
}
