using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>
/// A plank that drops beside the tapped slot, with the items that may go into it on a strip and the upgrade of the one
/// that stands there. A tap anywhere else puts it away.
/// </summary>
public static class SwapPopup
{
    public const float PanelWidth = 1040;

    /// <summary>Points that include the bonus of an item in its own room, which the vault's plain points lack.</summary>
    public static readonly Color BonusPoints = Theme.Magic;

    /// <summary>A loss of collector points or of a level, light enough to read on a raised slab.</summary>
    static readonly Color LevelLoss = Color.Hex(0xFF6B6B);

    /// <summary>The strip's margin at either end, which a card's swell as it is chosen needs.</summary>
    const float StripMargin = 8;

    /// <summary>Three whole cards across the strip: a fourth and more are reached by scrolling, never cut in half.</summary>
    public const float EntryWidth = (PanelWidth - 2 * Theme.Gap - 2 * StripMargin - 2 * Theme.Gap) / 3;

    public const float EntryHeight = 470;

    /// <summary>Below the cards, for the strip's scroll bar.</summary>
    const float BarRoom = 22;
    const float PictureWell = 220;
    const float FadeSeconds = 0.3f;
    const float PictureScale = 0.8f;
    const float CrossSize = 96;

    /// <summary>
    /// The top of the panel that its title ribbon hangs over: standing its rise above the panel's edge, the ribbon's
    /// banner reaches some 96 below it, and the cards' top corners start clear of it.
    /// </summary>
    const float TitleRoom = 104;

    public static SwapPuzzleItemsController Build()
    {
        var entries = Ui.Row()
            .Spaced(Theme.Gap)
            .Padded(new Insets(StripMargin, 0, StripMargin, BarRoom))
            .Named("Choices");
        // The strip's bar runs beneath the cards, which a fourth and more are scrolled to.
        var strip = Ui.Scroll(entries, Axis.Horizontal).Named("Strip").Sized(0, EntryHeight + BarRoom);
        var empty = Ui.Row(
                Ui.Icon(Pictures.Get("lair/shard"), 160),
                Ui.Column(
                        Ui.Heading("swap_nothing_title", 48).Tinted(Theme.Gold).Outlined(),
                        Ui.Body("swap_nothing_to_place", 36).Wrapping()
                    )
                    .Spaced(16)
                    .Growing()
            )
            .Spaced(Theme.Gap * 2)
            .Padded(new Insets(48, 0))
            .Named("Nothing to place")
            .Inset();
        var choices = Ui.Group(strip.Object.Inset(), empty).Sized(0, EntryHeight + BarRoom);

        // The item that stands in the slot, by name, with its level and what it gives there: what a choice replaces.
        var level = Ui.Heading(size: 40).Tinted(Theme.Gold).Named("Level");
        var slotName = Ui.Heading(size: 40).Named("Slot item");
        var slotPoints = Ui.Heading(size: 40).Named("Slot points");
        var slotWords = Ui.Column(
                Ui.Caption("swap_in_slot"),
                Ui.Row(
                        slotName.Object.Hugging(height: false),
                        level.Object.Hugging(height: false),
                        Ui.Icon(Pictures.Get("lair/collector"), 44),
                        slotPoints.Object.Hugging(height: false)
                    )
                    .Spaced(12)
                    .Sized(0, 48)
            )
            .Spaced(2)
            .Growing();
        var cost = Ui.Heading(size: 40).Named("Upgrade cost");
        var face = Ui.Row(Ui.Heading("swap_upgrade", 38), Ui.Icon(Icons.Coin, 56), cost).Spaced(12);
        var upgrade = Ui.ButtonAround(face.Padded(new Insets(28, 0)), ButtonLook.Reward, Theme.SmallButtonHeight)
            .Named("Upgrade item");
        var upgradeRow = Ui.Row(slotWords, upgrade.Object.Hugging(height: false))
            .Spaced(18)
            .Named("In the slot")
            .Sized(0, Theme.SmallButtonHeight);

        var ribbon = Ui.Ribbon("swap_title").Anchored(Anchor.Top, 0, UiDialog.RibbonRise);
        var close = Ui.IconButton(Icons.Close, ButtonLook.Danger, CrossSize)
            .Named("Close")
            .Anchored(Anchor.TopRight, -CrossSize / 4, CrossSize / 2);
        // The strip's points for this room's own items hold their bonus there, and so differ from the vault's.
        var bonusHint = Ui.Caption("swap_bonus_hint").Aligned(Anchor.Center).Named("Bonus hint");
        var panel = Ui.Slab(Theme.Panel, choices, bonusHint, upgradeRow, ribbon, close.Object)
            .Named("Swap panel")
            .Padded(new Insets(Theme.Gap, TitleRoom, Theme.Gap, Theme.Gap))
            .Spaced(Theme.Gap)
            .Sized(PanelWidth, 0)
            .Anchored(Anchor.Center)
            .SpringingIn();
        var fade = panel.Add(new CanvasGroup());
        var outside = Ui.TapArea("Beside the panel").GoingBack();
        var root = Ui.Group(outside, panel).Named("Root").Inset();

        var popup = root.Add(
            new SwapPuzzleItemsController
            {
                _root = root,
                _overlaySwapItems = panel.Rect(),
                _scrollRect = strip,
                _content = entries.Rect(),
                _entryTemplate = Entry,
                _upgradeButton = upgrade,
                _currentLevelText = level,
                _currentCostText = cost,
                _emptyWarningText = empty,
                _bonusHint = bonusHint.Object,
                _upgradeRoot = upgrade.Object,
                _slotItemRoot = upgradeRow,
                _slotItemName = slotName,
                _slotItemPoints = slotPoints,
                _onSelectionAnimationDelay = FadeSeconds,
                _onPanelDisappearAnimationDelay = FadeSeconds,
                // Under the lair's top bar, with the title's ribbon and the cross that rise over the panel's top.
                _keepClearAbove = Theme.BarHeight + Math.Max(UiDialog.RibbonRise, CrossSize / 2) + Theme.Gap,
            }
        );
        popup._onDisappearEvent = root.Cue(FadeSeconds, t =>
        {
            fade.Alpha = 1 - t;
            panel.Scaled(float.Lerp(1, 0.92f, t));
        });
        popup._onItemUpgraded = root.AddSound(LairSounds.ItemUpgraded) + Flourishes.Punch(upgradeRow, 0.15f).Restart;
        outside.Clicked += popup.TapOutside;
        close.Clicked += popup.TapOutside;
        return popup;
    }

    /// <summary>A card of the strip: an item with its gem, room, name, level and points, or the way to empty the slot.</summary>
    public static PuzzleSwapItemController Entry()
    {
        var picture = Ui.Icon(null, 0).Named("Picture").Sized(PictureWell, PictureWell * 0.75f).Anchored(Anchor.Center);
        // The picture takes the size of its shape, and the card shows it a little smaller.
        var holder = Ui.Group(picture).Sized(PictureWell, PictureWell).Anchored(Anchor.Center).Scaled(PictureScale);
        var rarity = Ui.Icon(null, 72).Anchored(Anchor.TopLeft, -8, 8);
        var room = Ui.Icon(null, 60).Anchored(Anchor.TopRight, 4, 4);
        var well = Ui.Well().Sized(0, PictureWell * PictureScale + 16);
        well.Containing(holder, rarity, room);

        var name = Ui.Heading(size: 34).Wrapping();
        var level = Ui.Heading(size: 32).Tinted(Theme.Gold);
        var points = Ui.Heading(size: 32);
        var pointsRoot = Ui.Row(Ui.Icon(Pictures.Get("lair/collector"), 44), points).Spaced(8).Hugging(height: false);
        var figures = Ui.Row(level, Ui.Spacer(), pointsRoot).Sized(0, 44);
        var item = Ui.Column(well, name.Object.Sized(0, 80), figures).Spaced(6).Inset();

        // An emptied slot, with the cross of what leaves it.
        var cross = Ui.Icon(Icons.Close, 110).Tinted(Theme.Crimson).Anchored(Anchor.Center);
        var remove = Ui.Column(
                Ui.Well(cross).Sized(0, PictureWell * PictureScale + 16),
                Ui.Heading("swap_take_out", 40).Wrapping().Aligned(Anchor.Center)
            )
            .Spaced(10)
            .Named("Take out")
            .Inset()
            .Hidden();

        // What the choice does to the collector score and level, read before it is taken.
        var scoreChange = Ui.Heading(size: 32).Named("Score change");
        var levelChange = Ui.Heading(size: 30).Named("Level change");
        scoreChange.MinSize = levelChange.MinSize = Theme.SmallestText;
        var changes = Ui.Column(scoreChange.Object.Sized(0, 40), levelChange.Object.Sized(0, 38)).Spaced(0);
        var body = Ui.Column(Ui.Group(item, remove).Growing(), changes).Spaced(6).Inset(new Insets(14, 14, 14, 22));
        // A card whose choice costs a level glows red about its words.
        var warning = Ui.Picture(Surfaces.Chip(Color.White))
            .Tinted(Theme.Crimson.WithAlpha(0.3f))
            .Named("Level warning")
            .Inset(new Insets(6, 6, 6, 6 + Surfaces.SlabShadow));
        warning.Object.Hidden();

        var card = Ui.Slab(Theme.Raised, warning, body).Named("Choice").Sized(EntryWidth, EntryHeight);
        var fade = card.Add(new CanvasGroup());
        var tap = Ui.Tappable(card);
        var entry = card.Add(
            new PuzzleSwapItemController
            {
                _root = card.Rect(),
                _itemDataContainer = item,
                _button = tap,
                _pointsRoot = pointsRoot,
                _pointsText = points,
                _removeItemText = remove,
                _itemNameText = name,
                _levelText = level,
                _puzzleImage = picture,
                _rarityIcon = rarity,
                _roomIcon = room,
                _bonusPointsColor = BonusPoints,
                _plainPointsColor = Theme.Text,
                _scoreChangeText = scoreChange,
                _levelChangeText = levelChange,
                _gainColor = Theme.Gold,
                _lossColor = LevelLoss,
                _onLowersLevel = lowers => warning.Object.SetActive(lowers),
            }
        );
        entry._onDisappearEvent = card.Cue(FadeSeconds, t =>
        {
            fade.Alpha = 1 - t;
            card.Scaled(float.Lerp(1, 0.8f, t));
        });
        var chosen = Flourishes.Punch(card, 0.12f, FadeSeconds);
        var (placed, removed) = (card.AddSound(LairSounds.ItemPlaced), card.AddSound(LairSounds.ItemRemoved));
        entry._onSelectedEvent = () =>
        {
            chosen.Restart();
            (remove.IsActiveInHierarchy ? removed : placed)();
        };
        return entry;
    }
}
