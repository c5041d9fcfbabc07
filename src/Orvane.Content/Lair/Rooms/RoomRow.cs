using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Protocol;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>
/// One floor of the tower: the den in its wall, the character's plaque on the left, and on the right the perk and the
/// room's level.
/// </summary>
public static class RoomRow
{
    public const float Height = 480;
    const float DenWidth = 1000;
    const float DenHeight = 400;
    const float PlaqueWidth = 300;
    const float PlaqueHeight = 210;
    const float SlotGap = 8;
    const float ShelfPadding = 8;

    /// <summary>
    /// The perk's panel keeps to the row's right, clear of the slots' shelf, and leaves the den's middle in view. Its
    /// two perk texts take its whole width and most of its height, so that the longest of them, in any language, wraps
    /// in three lines at a note's size.
    /// </summary>
    const float DetailsWidth = 510;
    const float DetailsMargin = 14;
    const float PerkTextHeight = 128;
    const float PerkTextSize = 36;

    public static DuskspireRoomController Build() => Row(isFirstRoom: false);

    /// <summary>The floor at the foot of the tower. Before the first room is bought it lies in rubble.</summary>
    public static DuskspireRoomController FirstRoom() => Row(isFirstRoom: true);

    static DuskspireRoomController Row(bool isFirstRoom)
    {
        var wall = Ui.Picture(TowerPictures.BaseWall).Named("Wall").Inset();
        var loading = Ui.Group(
                Ui.Picture(TowerPictures.BaseWall).Tinted(Theme.Disabled).Inset(),
                Ui.Spinner(120).Anchored(Anchor.Center)
            )
            .Named("Loading")
            .Inset();

        var denGlow = Ui.Picture(null).Named("Den glow").Tinted(Theme.Gold.WithAlpha(0.3f));
        var den = Ui.Picture(null).Named("Den");
        // A glow reaches a little beyond what it lights. It is stretched there from the picture's own box, so that it is
        // drawn from the same raster rather than from one of its own at a size a step larger.
        var dens = Ui.Group(denGlow.Object.Inset().Scaled(1 + 16 / DenWidth, 1 + 16 / DenHeight, 1), den.Object.Inset())
            .Sized(DenWidth, DenHeight)
            .Anchored(Anchor.Top, 0, -8);

        var plaqueGlow = Ui.Picture(null).Named("Plaque glow").Tinted(Theme.Gold.WithAlpha(0.45f));
        var plaque = Ui.Picture(null).Named("Plaque");
        var plaqueRoot = Ui.Group(
                plaqueGlow.Object.Inset().Scaled(1 + 20 / PlaqueWidth, 1 + 20 / PlaqueHeight, 1),
                plaque.Object.Inset()
            )
            .Sized(PlaqueWidth, PlaqueHeight)
            .Anchored(Anchor.TopLeft, PlaqueLeft, -14);
        var badge = Ui.Icon(null, 0).Named("Badge").Sized(96, 96).Anchored(Anchor.TopLeft, 30, -140);
        var (crest, showCrowns, landCrown) = Crest();
        plaqueRoot.Containing(crest);
        var (frame, showFrame, landFrame) = LevelFrame();
        var (dressing, showDressing, landDressing) = Dressing();
        PuzzleSlotController[] slots =
        [
            .. Enumerable.Range(0, LairCatalog.Shipped.SlotsPerRoom).Select(_ => PuzzleTiles.RoomSlot()),
        ];
        // The slots stand on a shelf of their own, so that nothing of the den shows between them.
        var slotStrip = Ui.Row([.. slots.Select(slot => (Widget)slot.Object)])
            .Spaced(SlotGap)
            .Named("Slots")
            .Padded(ShelfPadding)
            .With(new Image { Sprite = Surfaces.Rounded(Theme.Ink.WithAlpha(0.85f)) })
            .Sized(
                slots.Length * (PuzzleTiles.RoomSlotWidth + SlotGap) - SlotGap + 2 * ShelfPadding,
                PuzzleTiles.RoomSlotHeight + 2 * ShelfPadding
            )
            .Anchored(Anchor.TopLeft, 22, -240);

        var perkName = Ui.Heading(size: 44).Tinted(Theme.Gold).Aligned(Anchor.Left).Named("Perk name");
        var level = Ui.Heading(size: 34);
        var levelChip = Ui.Row(level).OnChip(Theme.Crimson, new Insets(20, 6, 20, 10));
        var current = Ui.Body(size: PerkTextSize).Wrapping().Aligned(Anchor.TopLeft).Named("Perk now");
        var next = Ui.Caption(size: PerkTextSize).Wrapping().Aligned(Anchor.TopLeft).Named("Perk next");
        // A long perk shrinks a little rather than spill out of the panel, but never below what stays legible.
        current.MinSize = next.MinSize = Theme.SmallestText;

        var requirement = RequirementBlock(out var collectMore, out var itemsBar, out var itemsText);
        var (levelUp, upgradeCost) = LevelUpButton();
        var levelUpRoot = Ui.Group(levelUp.Object.Anchored(Anchor.Center)).Named("Level up block").Inset();

        var nextStep = Ui.Group(requirement, levelUpRoot).Named("Next step").Sized(0, Theme.SmallButtonHeight);
        var details = Ui.Column(
                Ui.Row(perkName.Object.Growing(), levelChip).Sized(0, 52),
                current.Object.Sized(0, PerkTextHeight),
                next.Object.Sized(0, PerkTextHeight),
                nextStep
            )
            .Spaced(4)
            .Padded(new Insets(20, 12, 20, 12))
            // The panel takes its own taps: one that misses its controls must not open the tip of the den behind it.
            .With(new Image { Sprite = Surfaces.Rounded(Theme.Ink.WithAlpha(0.78f)), BlocksPointer = true })
            .Sized(DetailsWidth, 452)
            .Anchored(Anchor.TopRight, -DetailsMargin, -12);

        var tip = Ui.IconButton(Pictures.Get("icons/notice"), ButtonLook.Quiet, 84).Named("Room tip");
        // The room itself, its den and its tenant's plaque, answers a tap as the tip's own button does.
        Ui.Tappable(dens.Named("Room den")).Clicked += tip.Click;
        Ui.Tappable(plaqueRoot.Named("Tenant plaque")).Clicked += tip.Click;
        // What furnishes the den: its tenant's plaque, the slots and the perk's words, which a floor being built gets
        // only once its rubble has cleared.
        var furnishings = Ui.Group(
                dressing,
                slotStrip,
                details,
                frame,
                plaqueRoot,
                badge,
                tip.Object.Anchored(Anchor.TopLeft, 330, -148)
            )
            .Named("Furnishings")
            .Inset();
        var content = Ui.Group(wall, dens, furnishings).Named("Content").Inset();
        var celebration = new RoomLevelUp(
            content,
            level,
            nextStep,
            "duskspire_level",
            content.AddSound(LairSounds.LevelUp),
            DetailsWidth + DetailsMargin,
            out var levelBanner
        )
        {
            Gains = [current, next],
            Raised = perkName,
            ShowCrowns = showCrowns + showDressing,
            LandCrown = landCrown + landFrame + landDressing,
        };
        content.AddChild(levelBanner);
        // A raised floor's villainy rises over its tenant's plaque, a picture with no words on it.
        var villainyGain = VillainyFloat.Build(
            Anchor.TopLeft,
            PlaqueLeft + PlaqueWidth / 2 - VillainyFloat.Width / 2,
            -140,
            -24
        );
        content.AddChild(villainyGain.Root);

        // The first floor stands behind its own rubble until bought; any other floor gets a heap only to drop it.
        SceneObject? cover = null;
        if (isFirstRoom)
            content.AddChild(cover = Ui.Picture(TowerPictures.BaseWall).Named("Bare wall").Inset().Object);
        // Before it is bought, the first floor shows nothing of its tenant's den, only the sign on its rubble.
        cover?.Require<Image>().BlocksPointer = true;
        var rubble = RoomSequences.Rubble(isFirstRoom);
        content.AddChild(rubble.Object.Anchored(Anchor.Top, 0, -8));
        if (!isFirstRoom)
            rubble.Object.SetActive(false);
        var sign = isFirstRoom ? LockedSign() : default;
        if (sign.Root is not null)
            content.AddChild(sign.Root);
        var root = Ui.Group(loading, content).Named(isFirstRoom ? "First room" : "Room");
        TopStretched(root);
        loading.SetActive(false);

        var slotsOpen = new GameEvent();
        var row = root.Add(
            new DuskspireRoomController
            {
                _loadingRoot = loading,
                _contentRoot = content,
                _puzzleSlots = slots,
                _lockedRoot = sign.Root,
                _onLockedShown = locked => cover?.SetActive(locked),
                _titleImgLockedScreen = sign.Title,
                _perkDescriptionText = sign.Text,
                _lockedPerkNameText = sign.Name,
                _purchaseButton = sign.Buy,
                _costText = sign.Price,
                _onPriceShown = sign.Priced,
                _onLevelShown = showCrowns + showFrame + showDressing,
                _roomBgImage = wall,
                _wallOf = TowerPictures.WallOf,
                _titleImgRoot = plaqueRoot.Rect(),
                _titleImg = plaque,
                _titleImgGlow = plaqueGlow,
                _roomCharacterBgImage = den,
                _roomCharacterBgImageGlow = denGlow,
                _roomCharacterPortraitImage = badge,
                _perkNameText = perkName,
                _levelText = level,
                _currentPerkValueText = current,
                _nextPerkValueText = next,
                _nextPerkValueFormat = "duskspire_next_perk",
                _topLevelWords = "duskspire_top_level",
                _itemsValueText = itemsText,
                _collectMoreItemsText = collectMore,
                _collectOneMoreItemFormat = "duskspire_collect_one_more_item",
                _collectCountedItemsFormat = "duskspire_collect_counted_items",
                _itemsRequirementsContainer = requirement,
                _itemsWantedHint = "duskspire_items_wanted_hint",
                _itemsProgressSlider = itemsBar,
                _upgradeCostText = upgradeCost,
                _upgradeButtonRoot = levelUpRoot,
                _upgradeButton = levelUp,
                _contextualFTUEButton = tip,
                _onLevelUpAffordable = ShowAffordable(levelUp, upgradeCost),
                _onItemUnlocksEvent = slotsOpen,
                _onVillainyRaised = villainyGain.Show,
            }
        );
        // Once a bought room stands in the light, its slots open for items one after another.
        for (var i = 0; i < slots.Length; i++)
            slotsOpen.Subscribe(
                slots[i]
                    .Object.Add(
                        new TweenPlayer(Motions.Punch(0.18f, swings: 1), 0.35f)
                        {
                            AutoPlay = false,
                            Unscaled = true,
                            Delay = 0.09f * i,
                        }
                    )
                    .Restart
            );
        // What the next level waits for says, at a tap, where the items' pieces come from.
        Ui.Tappable(requirement).Clicked += row.ExplainItemsWanted;
        var sequences = RoomSequences.Attach(root, content, dens, furnishings, rubble, isFirstRoom, row.OnUnlocks);
        RoomPresentation.Attach(row, sequences, celebration);
        // The list fills a row only with a room that is owned: the first floor's rubble stays only while it falls.
        row._onRoomRedrawOnScroll += () =>
        {
            if (row.ComesIntoView && !sequences.IsBuySequencePlaying && !row.ShowsLocked)
                rubble.Object.SetActive(false);
        };
        return row;
    }

    /// <summary>
    /// The crowns that a room sets on top of its plaque, one for each level that it has reached, so that a room that
    /// rises looks grander and does not only say so. The crown of a level just reached pops onto the plaque.
    /// </summary>
    static (SceneObject Crest, Action<int> Show, Action<int> Land) Crest()
    {
        const float Crown = 54;
        SceneObject[] crowns =
        [
            .. Enumerable
                .Range(0, DuskspireRoomController.MaxLevel)
                .Select(level => Ui.Icon(Pictures.Get("icons/crown"), Crown).Named($"Crown {level + 1}").Object),
        ];
        var crest = Ui.Row([.. crowns.Select(crown => (Widget)crown)])
            .Spaced(-12)
            .Named("Crest")
            .Sized(0, Crown)
            .Anchored(Anchor.Top, 0, 24);
        Action[] pops =
        [
            .. crowns.Select(crown =>
                (Action)
                    crown
                        .Add(
                            new TweenPlayer(Motions.ScaleFrom(0.2f), 0.45f)
                            {
                                AutoPlay = false,
                                Ease = Ease.OutBack,
                                Unscaled = true,
                            }
                        )
                        .Restart
            ),
        ];
        return (
            crest,
            level =>
            {
                for (var i = 0; i < crowns.Length; i++)
                    crowns[i].SetActive(i < level);
            },
            level =>
            {
                if (level < 1 || level > crowns.Length)
                    return;
                crowns[level - 1].SetActive(true);
                pops[level - 1]();
            }
        );
    }

    /// <summary>
    /// What a room gathers as it rises, in the stretch of its den that stays in view between the plaque and the perk's
    /// panel: a handful of loot at the second level that grows to a hoard, Vorgath's banners, a lantern and at last a
    /// goblet on the heap. Every level adds or enlarges one piece, which pops in as the level is reached.
    /// </summary>
    static (SceneObject Root, Action<int> Show, Action<int> Land) Dressing()
    {
        (Image Piece, int From, int Until)[] pieces =
        [
            (Dressed("hoard-1", 120, 56).Anchored(Anchor.Bottom, 28, 0), 2, 3),
            (Dressed("banner", 48, 112).Anchored(Anchor.TopLeft, 4, 0), 3, MaxLevel),
            (Dressed("hoard-2", 160, 84).Anchored(Anchor.Bottom, 12, 0), 4, 5),
            (Dressed("lantern", 45, 90).Anchored(Anchor.Top, 6, 0), 5, MaxLevel),
            (Dressed("hoard-3", 176, 112).Anchored(Anchor.Bottom, 6, 0), 6, 7),
            (Dressed("banner", 48, 112).Anchored(Anchor.TopRight, -4, 0), 7, MaxLevel),
            (Dressed("hoard-4", 180, 140).Anchored(Anchor.Bottom, 2, 0), 8, MaxLevel),
            (Dressed("goblet", 52, 68).Anchored(Anchor.Bottom, 16, 118), 9, MaxLevel),
        ];
        // At the top level the hoard glows.
        var glow = Ui.Glow(Theme.Gold.WithAlpha(0.45f), 220).Anchored(Anchor.Bottom, 2, -40);
        var root = Ui.Group([glow, .. pieces.Select(piece => (Widget)piece.Piece)])
            .Named("Dressing")
            .Sized(DressingWidth, DressingHeight)
            .Anchored(Anchor.TopLeft, PlaqueLeft + PlaqueWidth, -8);
        Action[] pops =
        [
            .. pieces.Select(piece =>
                (Action)
                    piece
                        .Piece.Object.Add(
                            new TweenPlayer(Motions.ScaleFrom(0.3f), 0.5f)
                            {
                                AutoPlay = false,
                                Ease = Ease.OutBack,
                                Unscaled = true,
                            }
                        )
                        .Restart
            ),
        ];
        var glowPop = Flourishes.Punch(glow, 0.3f, 0.6f);
        return (root, Show, level =>
        {
            Show(level);
            for (var i = 0; i < pieces.Length; i++)
                if (pieces[i].From == level)
                    pops[i]();
            if (level == MaxLevel)
                glowPop.Restart();
        });

        void Show(int level)
        {
            foreach (var (piece, from, until) in pieces)
                piece.Object.SetActive(level >= from && level <= until);
            glow.Object.SetActive(level >= MaxLevel);
        }

        // Each piece is shown at the size that its picture is drawn in, so that it is painted once, ahead.
        static Image Dressed(string name, float width, float height) =>
            Ui.Icon(Pictures.Get(LairPictures.Dressing(name)), 0).Named(name).Sized(width, height);
    }

    const int MaxLevel = DuskspireRoomController.MaxLevel;
    const float PlaqueLeft = 74;

    /// <summary>The den's stretch between the plaque and the perk's panel, over the slots' shelf.</summary>
    const float DressingWidth = 1080 - DetailsMargin - DetailsWidth - PlaqueLeft - PlaqueWidth;
    const float DressingHeight = 232;

    /// <summary>
    /// The frame round the whole floor, which grows richer with each level: iron brackets, then an iron rim, bronze,
    /// silver and gold, with stones set in its corners between, and at the top a crowned gold. A first-level floor has
    /// none. It stands over the edges of the shelf and the perk's panel, and under the plaque, whose crowns rise into it.
    /// The frame of a level just reached is fitted where all can see it: it drops into place from a little larger, and the
    /// crowned gold frame of the top level flares out from the floor's edge and fades, so that the room itself is seen
    /// to change, whatever metal it has reached.
    /// </summary>
    static (SceneObject Frame, Action<int> Show, Action<int> Land) LevelFrame()
    {
        var frame = Ui.Picture(null).Named("Level frame");
        frame.Fit = ImageFit.Stretch;
        var flare = Ui.Picture(Pictures.Get(LairPictures.LevelFrame(DuskspireRoomController.MaxLevel)!))
            .Named("Level frame flare");
        flare.Fit = ImageFit.Stretch;
        // The flare stands over the new frame, and uncovers it as it fades.
        var root = Ui.Group(frame.Object.Inset(), flare.Object.Inset().Hidden()).Named("Level frames").Inset().Hidden();
        var flareColor = flare.Color;
        var fitted = root.Cue(FrameFitSeconds, t =>
        {
            frame.Object.Scaled(1 + 0.05f * (1 - Ease.OutBack(Math.Min(1, t * 3))));
            // It closes in a little on the floor rather than spread past it, where the tower's edge would cut it off.
            flare.Object.Scaled(1 - 0.02f * Ease.OutQuad(t));
            var fade = t < FlareHeld ? 0 : Ease.InQuad((t - FlareHeld) / (1 - FlareHeld));
            flare.Color = flareColor.WithAlpha(flareColor.A * (1 - fade));
            flare.Object.SetActive(t < 1);
        });
        return (
            root,
            level =>
            {
                var picture = LairPictures.LevelFrame(level);
                root.SetActive(picture is not null);
                if (picture is not null)
                    frame.Sprite = Pictures.Get(picture);
            },
            level =>
            {
                if (LairPictures.LevelFrame(level) is null)
                    return;
                flare.Object.SetActive(true);
                fitted();
            }
        );
    }

    /// <summary>How long a new level's frame takes to settle onto the floor and its flare to fade.</summary>
    const float FrameFitSeconds = 1.3f;

    /// <summary>The share of that time for which the flare burns at full strength before it fades.</summary>
    const float FlareHeld = 0.4f;

    /// <summary>
    /// The sign that a locked floor wears on its rubble: its tenant's plaque, what the tenant's perk does, and the
    /// floor's price. The whole sign is the floor's buy button, beside the tower's own next-floor button.
    /// </summary>
    static (
        SceneObject? Root,
        Image? Title,
        Label? Name,
        Label? Text,
        Button? Buy,
        Label? Price,
        Action<int>? Priced
    ) LockedSign()
    {
        var name = Ui.Heading(size: 40).Tinted(Theme.Gold).Aligned(Anchor.Left).Named("Locked perk name");
        var title = Ui.Picture(null).Named("Locked plaque");
        title.Fit = ImageFit.Contain;
        var text = Ui.Body(size: 32).Wrapping().Aligned(Anchor.Left).Named("Locked perk");
        text.MinSize = 24;
        var price = Ui.Heading(size: 40).Named("Locked price");
        var coin = Ui.Icon(Icons.Coin, 48);
        // On a raised chip rather than a red one: the price turns red when the purse falls short, and must still read.
        var chip = Ui.Row(Ui.Heading("duskspire_move_in", 34).Tinted(Theme.Gold), coin, price)
            .Spaced(10)
            .OnChip(Theme.Raised, new Insets(22, 4, 22, 8));
        var root = Ui.Row(
                title.Object.Sized(230, 160),
                Ui.Column(name.Object.Sized(0, 48), text.Object.Sized(0, 96), chip).Spaced(10).Growing()
            )
            .Spaced(20)
            .Padded(new Insets(24, 18))
            .With(new Image { Sprite = Surfaces.Rounded(Theme.Ink.WithAlpha(0.86f)) })
            .Named("Locked sign")
            .Sized(860, 0)
            .Anchored(Anchor.Bottom, 0, 26);
        var buy = Ui.Tappable(root);
        // A room that costs nothing says so, as the next-floor button does, rather than wear a price of 0.
        LocalizedString free = "duskspire_free";
        return (root, title, name, text, buy, price, cost =>
        {
            coin.Object.SetActive(cost > 0);
            if (cost <= 0)
                price.Text = free.Get();
        });
    }

    /// <summary>
    /// Where the level-up button stood, a sunken, locked plate says what the next level waits for. It looks no button,
    /// and it takes the tap itself, so that a tap on the spot opens nothing behind it.
    /// </summary>
    static SceneObject RequirementBlock(out Label collectMore, out Slider bar, out Label count)
    {
        collectMore = Ui.Caption(size: PerkTextSize).Wrapping().Aligned(Anchor.Left).Named("Items wanted");
        collectMore.MinSize = Theme.SmallestText;
        bar = Ui.Bar(Theme.Magic, 44);
        count = Ui.Heading(size: PerkTextSize).Named("Items");
        // The padlock stands before the bar rather than on it, where the fill and the count would run into it.
        var padlock = Ui.Icon(Pictures.Get("icons/lock"), 34).Tinted(Theme.Text).Named("Items lock");
        var meter = Ui.Group(bar.Object.Inset(), count.Anchored(Anchor.Center).Object)
            .Named("Items meter")
            .Sized(92, 48);
        return Ui.Row(collectMore.Object.Growing(), padlock.Object, meter)
            .Spaced(6)
            .Padded(new Insets(12, 0, 8, 0))
            .With(new Image { Sprite = Surfaces.Well(Theme.Ink), BlocksPointer = true })
            .Named("Requirement")
            .Inset();
    }

    /// <summary>A price beyond the player's purse: the red of danger, lit enough to read on a muted button.</summary>
    internal static readonly Color ShortPrice = Theme.Crimson.Lit(0.35f);

    /// <summary>A price button keeps its look while the coins pay for it; otherwise it is muted and its price red.</summary>
    internal static Action<bool> ShowAffordable(Button button, Label price, ButtonLook look = ButtonLook.Reward)
    {
        var skin = button.Object.Require<ButtonSkin>();
        return affordable =>
        {
            skin.Look = affordable ? look : ButtonLook.Quiet;
            price.Color = affordable ? Theme.Text : ShortPrice;
        };
    }

    static (Button, Label) LevelUpButton()
    {
        var cost = Ui.Heading(size: 40).Named("Upgrade cost");
        var face = Ui.Row(Ui.Heading("duskspire_level_up", 38), Ui.Icon(Icons.Coin, 56), cost).Spaced(12);
        var button = Ui.ButtonAround(face.Padded(new Insets(28, 0)), ButtonLook.Reward, Theme.SmallButtonHeight)
            .Named("Level up");
        return (button, cost);
    }

    /// <summary>Rows are placed by the lair from the top of the tower down, a row's height apart.</summary>
    static void TopStretched(SceneObject root)
    {
        var rect = root.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        rect.SizeDelta = new Vector2(0, Height);
        rect.IgnoresLayout = true;
    }
}
