using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>The lair's item tile, for lists, popups and reward previews, and the item slots of a room's row.</summary>
public static class PuzzleTiles
{
    public const float TileWidth = 300;
    public const float TileHeight = 460;
    const float FrameHeight = 226;

    /// <summary>Two lines of a long name at a note's size.</summary>
    const float NameHeight = 88;

    /// <summary>The words of a tile, its name, figures, pieces and where it stands, are all read at a note's size.</summary>
    const float WordSize = 36;

    /// <summary>The box that a tile's picture is fitted into: its frame, less the art's margins and the picture's own.</summary>
    static readonly Vector2 PictureBox = new(TileWidth - 2 * (14 + 26 + 6), FrameHeight - (22 + 18) - 2 * 6);
    const float FlightSeconds = 0.3f;

    /// <summary>How an incomplete item's picture is dimmed, beneath its grey.</summary>
    public static readonly Color LockedTint = new(0.8f, 0.8f, 0.8f, 1);

    /// <summary>The band of an item's picture by its rarity, Common to Legendary: silver, blue, violet and gold.</summary>
    public static readonly Color[] RarityColors = [Color.Hex(0xB9B2BF), Theme.HeroBlue, Theme.Plum, Theme.Gold];

    /// <summary>A card with the item's picture in a well, its gem and room, name, level, score and pieces.</summary>
    public static PuzzleItemController Tile()
    {
        // The glow is the picture's size, scaled up, so that both are drawn from one rasterisation of it.
        var glow = Ui.Icon(null, 0).Tinted(Theme.Magic.WithAlpha(0.55f)).Inset(6);
        glow.Object.Scaled(1.07f);
        var picture = Ui.Icon(null, 0).Inset(6);
        var art = Ui.Group(glow, picture).Inset(new Insets(26, 22, 26, 18));
        var rarity = Ui.Icon(null, 68).Anchored(Anchor.TopLeft, -6, 8);
        var room = Ui.Icon(null, 60).Anchored(Anchor.TopRight, 2, 4);
        var roomChip = Ui.Group(room).With(new Image { Sprite = Surfaces.Knob(Theme.Raised) });
        roomChip.Sized(76, 76).Anchored(Anchor.TopRight, 6, 6);
        var band = Ui.Picture(Surfaces.FocusRing(Color.White));
        var frame = Ui.Well(band.Object.Inset(), art, rarity, roomChip).Sized(0, FrameHeight);

        var name = Ui.Heading(size: WordSize).Wrapping();
        var level = Ui.Heading(size: Theme.NoteSize).Tinted(Theme.Gold);
        var score = Ui.Heading(size: Theme.NoteSize);
        var figures = Ui.Row(level, Ui.Spacer(), Ui.Icon(Pictures.Get("lair/collector"), 44), score).Spaced(8);
        var (progress, bar, pieces) = Ui.FiguredBar(Theme.Magic, 50, WordSize);
        pieces.Inset(new Insets(0, 2, 0, 4));
        // A finished item has no bar: where it stands takes the bar's place.
        var (placed, placedRoom, notPlaced) = PlacementMarks();
        progress.Containing(Ui.Group(placed, notPlaced).Named("Placement").Inset());
        var valid = Ui.Column(frame, name.Object.Sized(0, NameHeight), figures.Sized(0, 46), progress)
            .Spaced(6)
            .Padded(new Insets(14, 12, 14, 20))
            .Inset();

        // An item not yet found is an empty place sunk into the card, with a faint padlock and muted words, so that the
        // many still to find stand back from the few in hand, as the drawer's empty places do, and read as room to fill.
        var locked = Ui.Icon(LockedPicture(), 140).Tinted(Color.White.WithAlpha(0.3f));
        var notFound = Ui.Heading("vault_not_found", WordSize)
            .Tinted(Theme.MutedText)
            .Wrapping()
            .Aligned(Anchor.Center);
        var hollow = Ui.Picture(Surfaces.Well(Theme.Ink.WithAlpha(0.7f))).Named("Empty place").Inset(-4);
        var invalid = Ui.Group(
                hollow,
                Ui.Column(Ui.Group(locked).Sized(0, FrameHeight), notFound.Object.Sized(0, NameHeight))
                    .Spaced(10)
                    .Padded(new Insets(14, 14, 14, 22))
                    .Inset()
            )
            .Inset()
            .Hidden();
        // Clear of the gem and the room's badge on the corners.
        var pip = Ui.Icon(Pictures.Get("icons/pip"), 60).Anchored(Anchor.Top, 0, 22).Object.Throbbing().Hidden();

        var card = Ui.Slab(Theme.Raised, valid, invalid, pip).Named("Item tile").Sized(TileWidth, TileHeight);
        var tap = Ui.Tappable(card);
        var flights = Ui.Group().Named("Flights").Inset();
        card.Containing(flights);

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
                _itemLevelText = level,
                _itemScoreText = score,
                _itemShardText = pieces,
                _upgradeNotificationPip = pip,
                _placedMark = placed,
                _placedRoomIcon = placedRoom,
                _notPlacedMark = notPlaced,
                _rarityFrame = band,
                _rarityFrameColors = RarityColors,
                _shardFlyerParent = flights,
                _shardsFlyingDuration = FlightSeconds,
                // Until it is complete the item's picture is drawn in greys, as its missing pieces are in the popup.
                _imageLockedEffects = true,
                _imageUiEffect = picture.Object.Add(new Greyscale()),
                _imageLockedColor = LockedTint,
            }
        );
        tile._shardFlyerPrefab = () => Piece(flights, progress);
        var landing = Flourishes.Punch(progress, 0.12f, 0.25f);
        var completion = Flourishes.Punch(frame, 0.2f, 0.45f);
        var confetti = Flourishes.Confetti(scale: 90);
        frame.Containing(confetti);
        tile._onShardSpawned = card.AddSound(LairSounds.PieceFlies);
        tile._onShardReachedBar = card.AddSound(LairSounds.PieceLands) + landing.Restart;
        tile._onItemCompleted = card.AddSound(LairSounds.ItemCompleted) + completion.Restart + confetti.Play;
        return tile;
    }

    /// <summary>
    /// The vault's tile: while pieces are missing, the cells of those found show in colour over the grey picture, so
    /// that what the item still needs can be seen on it.
    /// </summary>
    public static PuzzleItemController VaultTile()
    {
        var tile = Tile();
        var found = PieceCells.Grid();
        tile._puzzleImage.Object.Parent?.Containing(found.Object.Inset(6).Hidden());
        return tile;
    }

    /// <summary>
    /// Where a finished item stands, in the bar's place: a gold plate with the face of the room that shows it off, or
    /// a faint one that says it waits for a slot. In the colours of the lit plus of a slot that it could fill.
    /// </summary>
    static (SceneObject Placed, Image Room, SceneObject NotPlaced) PlacementMarks()
    {
        var room = Ui.Icon(null, 40);
        var placedWord = Ui.Heading("vault_placed", WordSize).Tinted(Theme.Ink);
        placedWord.Outline = 0;
        var placed = Ui.Row(room, placedWord)
            .Spaced(8)
            .Aligned(Anchor.Center)
            .Padded(new Insets(8, 2))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Gold) })
            .Named("Placed")
            .Hidden();
        var plus = Ui.Icon(Pictures.Get("lair/plus"), 24).Tinted(Theme.MutedText);
        var notPlaced = Ui.Row(plus, Ui.Body("vault_not_placed", WordSize).Tinted(Theme.MutedText))
            .Spaced(8)
            .Aligned(Anchor.Center)
            .Padded(new Insets(8, 2))
            .With(new Image { Sprite = Surfaces.Chip(Theme.Ink.WithAlpha(0.6f)) })
            .Named("Not placed")
            .Hidden();
        return (placed, room, notPlaced);
    }

    /// <summary>
    /// Has the item's picture made at a tile's size a little at a time in the frames to come, so that a listing of
    /// the vault does not make them all in one. It waits for the stock of the menus' own pictures to be ordered first,
    /// and takes its turn among the screens' sketches: the stock's orders, which are the run's, wait in the lair.
    /// </summary>
    public static void OrderPicture(DuskspireRoomPuzzle item)
    {
        if (item.PuzzleImage?.Object is not VectorSprite picture || !RasterStock.HasOrders)
            return;
        var fitted = PictureBox / picture.Size;
        RasterStock.Sketch(picture, Math.Min(fitted.X, fitted.Y), withTrees: true);
    }

    static Sprite LockedPicture() =>
        Pictures.Has(PackPictures.LockedTile) ? Pictures.Get(PackPictures.LockedTile) : Pictures.Get("lair/collector");

    /// <summary>The width and height of a slot in a room's row, where four stand side by side under the title.</summary>
    public const float RoomSlotWidth = 116;
    public const float RoomSlotHeight = 212;

    /// <summary>The shade of a finished item in an empty slot that it could fill, beneath its grey.</summary>
    public static readonly Color PlaceableGhostTint = new(0.55f, 0.5f, 0.6f, 0.35f);

    /// <summary>The size of a placed item's level and points in a room's slot.</summary>
    public const float SlotFigureSize = 40;

    /// <summary>The height of each line of the placed item's plate, its level above its points.</summary>
    const float SlotFigureLine = 44;

    /// <summary>
    /// A slot of a room's row: while empty, the outline of the room's piece that fits it; with an item placed, its
    /// picture above its level and collector points. The row fills it again on every scroll, so only an item that moves
    /// in while the slot draws the same room makes it swell; the popup that chose the item has sounded the choice.
    /// </summary>
    public static PuzzleSlotController RoomSlot()
    {
        var glow = Ui.Icon(null, 0).Tinted(Theme.Gold.WithAlpha(0.16f)).Inset();
        var picture = Ui.Icon(null, 0).Inset().Containing(glow);
        var frame = Ui.Group(picture).Inset(new Insets(8, 12, 8, 90));
        var rarityGlow = Ui.Icon(null, 0).Tinted(Theme.Text.WithAlpha(0.2f)).Inset();
        // The gem and the room's face sit inside the slot's corners, over the picture's, never over the slot's rim.
        var rarity = Ui.Icon(null, 38).Anchored(Anchor.TopLeft, 4, -4).Containing(rarityGlow);
        var room = Ui.Icon(null, 38).Anchored(Anchor.TopRight, -4, -4);
        SceneObject[] outlines = [.. Enum.GetValues<PuzzleType>().Select(Outline)];
        // The same plus on its own knob in every slot; behind it, faintly, the shape of the piece that the slot waits for.
        var plus = Ui.Icon(Pictures.Get("lair/plus"), 30).Tinted(Theme.Text.WithAlpha(0.7f)).Anchored(Anchor.Center);
        var knob = Ui.Group(plus)
            .Named("Plus")
            .With(new Image { Sprite = Surfaces.Knob(Theme.Raised) })
            .Sized(48, 48)
            .Anchored(Anchor.Center);
        // A finished item that could go here shows where it would stand as a dim grey shade, over a plus that lights up
        // and beckons: in its own colours it would read as already placed.
        var ghost = Ui.Icon(null, 0).Named("Placeable item").Tinted(PlaceableGhostTint);
        ghost.Object.Add(new Greyscale());
        var litPlus = Ui.Icon(Pictures.Get("lair/plus"), 34).Tinted(Theme.Ink).Anchored(Anchor.Center);
        var litKnob = Ui.Group(litPlus)
            .Named("Place here")
            .With(new Image { Sprite = Surfaces.Knob(Theme.Gold) })
            .Sized(60, 60)
            .Anchored(Anchor.Bottom, 0, 26)
            .Throbbing()
            .Hidden();
        var empty = Ui.Icon(null, 0)
            .Named("Empty")
            .Inset()
            .Containing([.. outlines, ghost.Object.Inset(new Insets(8, 12, 8, 90)).Hidden(), knob, litKnob]);

        var name = Ui.Body(size: 30).Tinted(Theme.Text);
        // Read at a glance from across the row; a long level shrinks to the slot's width rather than spill.
        var level = Ui.Heading(size: SlotFigureSize).Tinted(Theme.Gold);
        var score = Ui.Heading(size: SlotFigureSize);
        level.MinSize = score.MinSize = SlotFigureSize * 0.7f;
        // Each figure takes the plate's whole width and half its height, so that it is centred in the slot and fits
        // inside it at any window size, however its text is measured.
        var plate = Ui.Group(
                level.Object.Sized(0, SlotFigureLine).Docked(Anchor.Top, new Insets(4, 1, 4, 0)),
                score.Object.Sized(0, SlotFigureLine).Docked(Anchor.Bottom, new Insets(4, 0, 4, 1))
            )
            .With(new Image { Sprite = Surfaces.Chip(Theme.Ink.WithAlpha(0.85f)) })
            .Sized(0, 2 * SlotFigureLine + 2)
            .Docked(Anchor.Bottom, new Insets(4, 0, 4, 4));
        var info = Ui.Group(rarity, room, plate, name.Object.Sized(1, 1).Hidden()).Inset().Hidden();

        var well = Ui.Well(frame, empty, info).Named("Slot").Sized(RoomSlotWidth, RoomSlotHeight);
        var slot = well.Add(
            new PuzzleSlotController
            {
                _button = Ui.Tappable(well),
                _slotImage = picture,
                _rarityIcon = rarity,
                _plusIcon = empty,
                _roomIcon = room,
                _itemNameText = name,
                _levelText = level,
                _scoreText = score,
                _puzzleInfo = info,
                _shapeOutlines = outlines,
                _placeableGhost = ghost,
                _onPlaceableShown = placeable =>
                {
                    litKnob.SetActive(placeable);
                    knob.SetActive(!placeable);
                },
                // At home an item counts its bonus too, in the colour that the slot popup writes such points in.
                _onBonusShown = bonus => score.Color = bonus ? SwapPopup.BonusPoints : Theme.Text,
            }
        );
        var swell = Flourishes.Punch(well, 0.15f).Restart;
        slot._onScoreChanged = ScoreFloat(well, () => slot.ShowsBonus);
        (string Room, int Number, string Item) shown = ("", 0, "");
        slot._onSlotEmptied = () => shown = (slot.RoomId, slot.SlotIndex, "");
        slot._onPuzzlePlacedEvent = () =>
        {
            if (shown.Room == slot.RoomId && shown.Number == slot.SlotIndex && shown.Item != slot.PuzzleId)
                swell();
            shown = (slot.RoomId, slot.SlotIndex, slot.PuzzleId);
        };
        return slot;
    }

    /// <summary>
    /// The points that an item brought to the collector score, or took with it, rising over the slot's picture and
    /// fading: "+20" in the points' colour, teal where the item counts its home bonus, and a loss in red. It stays inside
    /// the slot, over no words.
    /// </summary>
    static Action<int> ScoreFloat(SceneObject well, Func<bool> atHome)
    {
        // From just above the figures' plate, which stands 4 above the slot's foot, up to the slot's top edge.
        const float FloatHeight = 52;
        const float PlateTop = RoomSlotHeight - 4 - (2 * SlotFigureLine + 2);
        const float From = -(PlateTop - FloatHeight - 4),
            To = -4;
        var label = Ui.Heading(size: 40).Named("Score float");
        var icon = Ui.Icon(Pictures.Get("lair/collector"), 34);
        var root = Ui.Row(icon, label.Object.Hugging(height: false))
            .Spaced(2)
            .Aligned(Anchor.Center)
            .Sized(RoomSlotWidth + 40, FloatHeight)
            .Anchored(Anchor.Top, 0, From)
            .Hidden();
        well.AddChild(root);
        var place = root.Rect();
        var play = root.Cue(1.4f, t =>
        {
            place.AnchoredPosition = place.AnchoredPosition with { Y = float.Lerp(From, To, Ease.OutQuad(t)) };
            label.Alpha = icon.Alpha = t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f;
            if (t >= 1)
                root.SetActive(false);
        });
        return change =>
        {
            label.Text = change > 0 ? $"+{change:N0}" : $"\u2212{-change:N0}";
            label.Color =
                change < 0 ? ScoreLoss
                : atHome() ? SwapPopup.BonusPoints
                : Theme.Gold;
            root.SetActive(true);
            play();
        };
    }

    static readonly Color ScoreLoss = Color.Hex(0xFF6B6B);

    /// <summary>The ghost of a piece of that shape, in a room slot's units: a large piece fills the slot's width.</summary>
    static SceneObject Outline(PuzzleType shape)
    {
        var (width, height) = shape switch
        {
            PuzzleType.Wide => (84f, 52f),
            PuzzleType.Tall => (64f, 128f),
            PuzzleType.Large => (84f, 84f),
            _ => (64f, 64f),
        };
        return Ui.Group()
            .Named($"Outline {shape}")
            .With(new Image { Sprite = Surfaces.Rounded(Color.White), Color = Theme.Text.WithAlpha(0.07f) })
            .Sized(width, height)
            .Anchored(Anchor.Center)
            .Hidden();
    }

    /// <summary>A glinting piece that rises from the picture and drops into the bar, and is gone.</summary>
    static SceneObject Piece(SceneObject flights, SceneObject bar)
    {
        var piece = Ui.Icon(Pictures.Get("lair/shard"), 84).Anchored(Anchor.Center).Object;
        var start = new Vector3(Rng.Range(-60, 60), 90, 0);
        piece.Transform.LocalPosition = start;
        Motion flight = _ =>
        {
            var end = flights.Transform.InverseTransformPoint(bar.Transform.Position);
            return t => Fly(piece, start, end, t);
        };
        piece.With(new TweenPlayer(flight, FlightSeconds) { Ease = Ease.InQuad, Completed = piece.Destroy });
        return piece;
    }

    static void Fly(SceneObject piece, Vector3 start, Vector3 end, float t)
    {
        var arc = new Vector3(0, 160 * MathF.Sin(t * MathF.PI), 0);
        piece.Transform.LocalPosition = Vector3.Lerp(start, end, t) + arc;
        piece.Scaled(float.Lerp(1.2f, 0.6f, t));
    }
}
