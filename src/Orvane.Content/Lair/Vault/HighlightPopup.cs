using Orvane.Content.Kit;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>One item of the vault on show: its picture large, its level and score, and the coins for its next level.</summary>
public static class HighlightPopup
{
    const float PictureHeight = 520;

    public static PuzzlePieceHighlightPopup Build()
    {
        var level = Ui.Heading(size: 60).Tinted(Theme.Gold).Outlined();
        var hint = Ui.Body(size: 34).Tinted(Theme.MutedText).Wrapping().Aligned(Anchor.Center).Named("Pieces hint");
        var (showcase, art, cells, lastPiece, piecesRow, rarityWord, showRarity) = Showcase(level, hint);
        var cost = Ui.Heading(size: 52);
        var face = Ui.Row(
                Ui.Heading("vault_upgrade", 52),
                Ui.Spacer(),
                Ui.Icon(Icons.Coin, 76),
                cost.Object.Hugging(height: false)
            )
            .Spaced(12)
            .Padded(new Insets(44, 0));
        // The popup's one way on, which Enter takes as every dialog's does.
        var upgrade = Ui.ButtonAround(face, ButtonLook.Primary).Named("vault_upgrade").TakingEnter();

        // The tower counts an item at home for more than its own points, and this says so where the vault shows them.
        var homePoints = Ui.Body(size: 36).Tinted(SwapPopup.BonusPoints).Aligned(Anchor.Center).Named("Home points");
        var placement = Ui.Heading(size: 36).Wrapping().Aligned(Anchor.Center).Named("Placement");
        // What the coins buy, said over the button that spends them.
        var gain = Ui.Body(size: 36).Aligned(Anchor.Center).Named("Upgrade gain");
        var dialog = Ui.Dialog(null, showcase.Object, placement, homePoints, gain, upgrade);
        var close = dialog.AddCloseButton();
        var popup = dialog.Add(
            new PuzzlePieceHighlightPopup
            {
                _root = dialog.Root,
                _duskspireData = LairRooms.Catalog,
                _puzzleItemController = showcase,
                _puzzleName = dialog.Title,
                _upgradeButton = upgrade,
                _currentLevelText = level,
                _currentCostText = cost,
                _notEnoughCoinsText = "duskspire_need_coins",
                _cellsPicture = cells,
                _lastPiece = lastPiece,
                _piecesHint = hint,
                _piecesRow = piecesRow,
                _homePointsText = homePoints,
                _homePointsFormat = "vault_home_points",
                _placementText = placement,
                _placedInFormat = "vault_placed_in",
                _notPlacedText = "vault_not_placed_hint",
                _upgradeGainText = gain,
                _upgradeGainFormat = "vault_upgrade_gain",
                _onPlacementShown = placed => placement.Color = placed ? Theme.Gold : Theme.MutedText,
                _onUpgradeAffordable = RoomRow.ShowAffordable(upgrade, cost, ButtonLook.Primary),
                _rarityNames = ["rarity_common", "rarity_rare", "rarity_epic", "rarity_legendary"],
                _rarityText = rarityWord,
                _onRarityShown = showRarity,
            }
        );
        var lift = Flourishes.Punch(art, 0.18f, 0.5f);
        var confetti = Flourishes.Confetti(scale: 140);
        art.Containing(confetti);
        // The figures that the level changes swell as they change, so that the eye goes from the picture to them.
        var levelUp = Flourishes.Punch(level, 0.35f, 0.45f);
        var pointsUp = Flourishes.Punch(homePoints, 0.15f, 0.45f);
        popup._onItemUpgraded =
            dialog.Root.AddSound(LairSounds.ItemUpgraded)
            + lift.Restart
            + confetti.Play
            + levelUp.Restart
            + pointsUp.Restart;
        popup._onNotEnoughCoins = dialog.Root.AddSound(LairSounds.NotEnoughCoins);
        close.Clicked += popup.RequestClose;
        return popup;
    }

    /// <summary>
    /// The item's tile made large: its picture in a well of its own, gem and room over its corners, and beneath it the
    /// collector points and, while pieces are missing, the bar of those found. Name and level are the popup's.
    /// </summary>
    static (
        PuzzleItemController Tile,
        SceneObject Art,
        GridSelectionController Cells,
        PuzzlePieceRawImageController LastPiece,
        SceneObject PiecesRow,
        Label RarityWord,
        Action<int> ShowRarity
    ) Showcase(Label level, Label hint)
    {
        // As on the tile, the glow is the picture's size, scaled up, so that both are drawn from one rasterisation of it.
        var glow = Ui.Icon(null, 0).Tinted(Theme.Magic.WithAlpha(0.55f)).Inset(10);
        glow.Object.Scaled(1.07f);
        var picture = Ui.Icon(null, 0).Inset(10);
        var cells = PieceCells.Grid();
        var art = Ui.Group(Ui.Rays(Theme.Gold.WithAlpha(0.28f), 760), glow, picture, cells.Object.Inset(10))
            .Named("Item picture")
            .Inset(new Insets(60, 30, 60, 30));
        var rarity = Ui.Icon(null, 110).Anchored(Anchor.TopLeft, -10, 14);
        var room = Ui.Icon(null, 90).Anchored(Anchor.TopRight, 0, 0);
        var roomChip = Ui.Group(room).With(new Image { Sprite = Surfaces.Knob(Theme.Raised) });
        roomChip.Sized(116, 116).Anchored(Anchor.TopRight, 10, 10);
        // The item is on show already, so its picture takes no tap.
        var tap = Ui.TapArea("Showcase");
        tap.Interactable = false;
        // The gem's rarity in so many words beside it, on a chip of the colour that the vault's frames wear for it.
        var (rarityTag, rarityWord, showRarity) = RarityTag();
        var frame = Ui.Well(art, rarity, rarityTag.Anchored(Anchor.TopLeft, 96, -18), roomChip, tap.Object)
            .Sized(0, PictureHeight);

        var score = Ui.Heading(size: 56);
        var figures = Ui.Row(level, Ui.Spacer(), Ui.Icon(Pictures.Get("lair/collector"), 80), score)
            .Spaced(12)
            .Sized(0, 90);
        var (meter, bar, pieces) = Ui.FiguredBar(Theme.Magic, 60, 40);
        pieces.Inset(new Insets(0, 2, 0, 4));
        // The last piece found, on its own, is named beneath: a cell of a picture can be mostly its clear ground, and
        // alone it reads as an empty box. The word goes and comes with it.
        var lastPiece = PieceCells.Piece(96);
        // It stands on a lit ground ringed in the pieces' teal, over a faint jigsaw piece, so that a cell that is mostly
        // the picture's clear ground still reads as a piece found rather than as a dark hole.
        lastPiece.Object.Get<Image>()!.Sprite = Surfaces.Rounded(Theme.Raised.Lit(0.25f));
        var shard = Ui.Icon(Pictures.Get("lair/shard"), 0).Tinted(Color.White.WithAlpha(0.35f)).Inset(14).Object;
        lastPiece.Object.AddChild(shard);
        shard.SiblingIndex = 0;
        lastPiece.Object.Containing(Ui.Picture(Surfaces.FocusRing(Theme.Magic)).Named("Piece ring").Inset(-6));
        lastPiece.Object.Containing(
            Ui.Body("vault_last_piece", 30)
                .Tinted(Theme.Magic)
                .Aligned(Anchor.Center)
                .Object.Sized(150, 38)
                .Anchored(Anchor.Bottom, 0, -42)
        );
        var lastPlace = Ui.Group(lastPiece.Object.Anchored(Anchor.Top)).Sized(130, 140);
        var progress = Ui.Row(lastPlace, meter.Growing()).Spaced(16).Sized(0, 140);
        var name = Ui.Body(size: 30);
        var tileLevel = Ui.Body(size: 30);
        var valid = Ui.Column(
                frame,
                figures.Padded(new Insets(30, 0)),
                progress,
                hint.Object.Sized(0, 92),
                name.Object.Sized(1, 1).Hidden(),
                tileLevel.Object.Sized(1, 1).Hidden()
            )
            .Spaced(16);
        var invalid = Ui.Group().Hidden();
        var card = Ui.Column(valid, invalid).Named("Item on show");

        var tile = card.Add(
            new PuzzleItemController
            {
                _validState = valid,
                _invalidState = invalid,
                _puzzleImage = picture,
                _puzzleImageGlow = glow,
                _rarityImage = rarity,
                _roomIconImage = room,
                _interactionButton = tap,
                _completionSlider = bar,
                _itemNameText = name,
                _itemLevelText = tileLevel,
                _itemScoreText = score,
                _itemShardText = pieces,
                _imageLockedEffects = true,
                _imageUiEffect = picture.Object.Add(new Greyscale()),
                _imageLockedColor = PuzzleTiles.LockedTint,
            }
        );
        return (tile, art, cells, lastPiece, progress, rarityWord, showRarity);
    }

    static (SceneObject Tag, Label Word, Action<int> Show) RarityTag()
    {
        var tag = Ui.Tag(null, PuzzleTiles.RarityColors[0]).Named("Rarity");
        var word = tag.Label();
        word.Outline = 0;
        var chip = tag.Require<Image>();
        Engine.Rendering.Sprite[] chips = [.. PuzzleTiles.RarityColors.Select(Surfaces.Chip)];
        return (tag, word, rarity =>
        {
            chip.Sprite = chips[Math.Clamp(rarity, 0, chips.Length - 1)];
            // The pale chips of the commonest and the rarest take dark words, the deep ones light.
            word.Color = rarity is 1 or 2 ? Theme.Text : Theme.Ink;
        });
    }
}
