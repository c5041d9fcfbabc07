using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Content.RunUI;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>
/// A pack being opened: it drops in, shakes, bursts in a flash and deals its cards out in a fan; then each new item
/// is presented with its bar filling, the spare pieces' Dust on a page of its own, and the word that a room is ready.
/// </summary>
public static class PackOpeningScreen
{
    /// <summary>The middle of the dealt hand, a little below the screen's, where the pack stands above it.</summary>
    const float CardsY = -40;

    /// <summary>The middle of the frame's plate, from the card's middle.</summary>
    const float PlateY = -142;

    /// <summary>
    /// The item's picture keeps inside the frame's lit window, which ends 130 units above the card's foot, a little
    /// in from its edge: an item whose picture fills its box would otherwise be drawn over the window's edge and the
    /// plate.
    /// </summary>
    static readonly Insets PictureInWindow = new(40, 52, 40, 136);

    /// <summary>
    /// Where in its flight a card turns over, and for how much of it: once it has grown to its size, before it settles.
    /// </summary>
    const float TurnStarts = 0.45f;
    const float TurnLength = 0.35f;

    const float TileY = 190;

    /// <summary>Real seconds for which the room-ready page takes no press, so that keys pressed through the pieces do not leave it unread.</summary>
    const float RoomReadyReading = 1.2f;

    /// <summary>
    /// Real seconds without a press that the room-ready page waits for before it takes one: a player who keeps hammering
    /// Enter or the Next button from the pieces before it is still going through those, not answering this.
    /// </summary>
    const float RoomReadyQuiet = 0.7f;

    /// <summary>The room that a tile's name takes, with its spacing, which a presented card does without.</summary>
    const float NameHeight = 82;

    /// <summary>How long a completed item's pieces take to come together, one after another, however many it has.</summary>
    const float PiecesComeTogether = 0.3f;

    public static UICardOpening Build()
    {
        var pack = PackStage.Build();
        var burst = Burst();
        var cards = Ui.Group().Named("Cards").Sized(10, 10).Anchored(Anchor.Center, 0, CardsY).Hidden();
        var hint = Ui.Heading("pack_opening_title", 64).Object.Sized(980, 100).Anchored(Anchor.Top, 0, -160);
        // The pack is named as it arrives, by the name that the Dust stall sells it under.
        var packName = Ui.Heading(size: 56).Tinted(Theme.Gold).Outlined().Named("Pack name");
        packName.Object.Sized(980, 80).Anchored(Anchor.Top, 0, -255);
        // Once dealt, the hand is counted over the cards and its two kinds of card are told apart under them.
        var handTitle = Ui.Heading(size: 64).Outlined().Named("Hand count");
        handTitle.Object.Sized(980, 100).Anchored(Anchor.Top, 0, -220).Hidden();
        var (legend, showLegend) = Legend();
        // Once every card lies face up, a tap or a key goes on to the first item at once, rather than wait out the
        // time that the hand is left on show.
        var hurry = Ui.TapArea("Hurry");
        hurry.Object.Add(new KeyShortcut(hurry, Key.Space, Key.Enter));
        hurry.Object.Containing(
            Ui.Body("pack_tap_to_go_on", 44)
                .Tinted(Theme.MutedText)
                .Object.Sized(900, 70)
                .Anchored(Anchor.Bottom, 0, 110)
                .Throbbing()
        );
        hurry.Object.Hidden();
        var presentation = Ui.Group(
                Ui.Group(Ui.Rays(Theme.Gold.WithAlpha(0.35f), 1700))
                    .Sized(10, 10)
                    .Anchored(Anchor.Center, 0, PackStage.Y)
                    .Swaying(Motions.ScaleTo(1.08f), 1.6f),
                hint.Throbbing(),
                packName.Object,
                pack.Root,
                burst.Root,
                cards,
                handTitle.Object,
                legend,
                hurry.Object
            )
            .Named("Presentation")
            .Inset();

        var sequence = Sequence(out var rewards, out var source);
        var screen = Ui.Screen("Pack opening", Ui.Backdrop(), Ui.Dimmer(0.55f), presentation, rewards);
        var opening = screen.Add(
            new UICardOpening
            {
                _root = screen.Root,
                _duskspireData = LairRooms.Catalog,
                _cardPacksData = PackStage.Materials,
                _fallbackSprite = Pictures.Get("lair/collector"),
                _cardTemplate = Card,
                _unlockSequence = sequence,
                _cardContainer = cards,
                _cardPackObject = pack.Root,
                _presentationRoot = presentation,
                _rewardsRoot = rewards,
                _packRenderer = pack.Cuts[CardPackTypes.Small].Wrapper,
                _packCuts = pack.Cuts,
                _sourceText = source,
                _fromRunMessage = "pack_from_run",
                _fromPackMessage = "pack_from_pack",
                _fromRewardMessage = "pack_from_reward",
                _onHandDealt = (size, fresh, spares) =>
                {
                    packName.Text = PackName(size)?.Get() ?? "";
                    var pieces = fresh + spares;
                    handTitle.Text = (pieces == 1 ? HandOfOne : Hand).Get(pieces);
                    showLegend(fresh, spares);
                },
            }
        );

        var presenting = pack.Root.Add(
            new FeedbackPlayer([
                Feedback.Hide(hurry.Object),
                Feedback.Hide(handTitle.Object),
                Feedback.Hide(legend),
                Feedback.Animate(pack.Model, Motions.MoveFrom(new(0, -3.2f, 0)), 0.6f, Ease.OutBack),
                Feedback.Animate(pack.Model, Motions.TurnFrom(new(0, 200, 0)), 0.7f, Ease.OutQuad),
                Feedback.Wait(0.75f),
                Feedback.Call(pack.Root.AddSound(LairSounds.PackShakes)),
                Feedback.Animate(pack.Model, Motions.Wiggle(new(0, 0, 9), swings: 7), 1.0f, Ease.InQuad),
                Feedback.Animate(pack.Model, Motions.Shake(new(0.06f, 0.04f, 0), rattles: 14), 1.0f, Ease.InQuad),
                Glow(pack.Wrappers),
                Feedback.Wait(1.0f),
                Feedback.Call(pack.Root.AddSound(LairSounds.PackBursts)),
                Feedback.Call(burst.Flash),
                .. TearOff(pack.Tops),
                Feedback.Animate(pack.Model, Motions.ScaleTo(0.01f), 0.35f, Ease.InBack),
                Feedback.Wait(0.15f),
                Feedback.Call(pack.Root.AddSound(LairSounds.CardsFly)),
                Feedback.Show(cards),
                Feedback.Hide(hint),
                Feedback.Hide(packName.Object),
                Feedback.Show(handTitle.Object),
                Feedback.Show(legend),
                Feedback.Wait(() => CardDeal.Length(cards.Children.Count)),
                Feedback.Show(hurry.Object),
                Feedback.Wait(() => CardDeal.Hold(cards.Children.Count)),
                // Last, for hiding the presentation stops this player with it.
                Feedback.Show(rewards),
                Feedback.Call(opening.HidePresentationPackUI),
            ])
            {
                PlayOnEnable = true,
            }
        );
        hurry.Clicked += presenting.SkipWait;
        return opening;
    }

    static readonly LocalizedString Hand = "pack_hand_title";
    static readonly LocalizedString HandOfOne = "pack_hand_title_one";
    static readonly LocalizedString NeededCards = "pack_legend_new";
    static readonly LocalizedString SpareCards = "pack_legend_spare";
    static readonly LocalizedString SmallPack = "dust_store_pack_small";
    static readonly LocalizedString MediumPack = "dust_store_pack_medium";
    static readonly LocalizedString LargePack = "dust_store_pack_large";

    static LocalizedString? PackName(CardPackTypes size) =>
        size switch
        {
            CardPackTypes.Small => SmallPack,
            CardPackTypes.Medium => MediumPack,
            CardPackTypes.Large => LargePack,
            _ => null,
        };

    /// <summary>
    /// Under the hand: a card under the ribbon is a piece that its item still needs, a card with a Dust figure a spare.
    /// Each line is there only when the hand holds such cards.
    /// </summary>
    static (SceneObject Root, Action<int, int> Show) Legend()
    {
        var fresh = Ui.Body(size: 40).Aligned(Anchor.Left);
        var spare = Ui.Body(size: 40).Aligned(Anchor.Left);
        var freshRow = Ui.Row(Ui.Tag("pack_card_new", Theme.Crimson), fresh).Spaced(16).Hugging().Named("Needed");
        var spareRow = Ui.Row(Ui.Icon(Pictures.Get("icons/dust"), 56), spare).Spaced(16).Hugging().Named("Spares");
        var root = Ui.Column(freshRow, spareRow)
            .Spaced(8)
            .Named("Legend")
            .Sized(980, 0)
            .Anchored(Anchor.Bottom, 0, 200)
            .Hidden();
        return (root, (needed, spares) =>
        {
            freshRow.SetActive(needed > 0);
            spareRow.SetActive(spares > 0);
            fresh.Text = NeededCards.Get(needed);
            spare.Text = SpareCards.Get(spares);
        });
    }

    /// <summary>Every cut's parts warm to gold before the burst; only the cut on show is seen.</summary>
    static MaterialPropertyFeedback Glow(IReadOnlyList<MeshRenderer> parts)
    {
        var glow = new MaterialPropertyFeedback
        {
            Target = parts[0],
            Seconds = 1.0f,
            Emission = new Gradient((0, Color.Clear), (1, Theme.Gold.WithAlpha(0.9f))),
        };
        glow.ExtraTargets.AddRange(parts.Skip(1));
        return glow;
    }

    /// <summary>The crimped top tears away, up and to the side, whichever cut is on show.</summary>
    static IEnumerable<Feedback> TearOff(IReadOnlyList<SceneObject> tops)
    {
        foreach (var top in tops)
        {
            yield return Feedback.Animate(
                top,
                Motions.MoveBy(new Vector3(0.6f, 2.6f, 0) / PackStage.Scale),
                0.45f,
                Ease.OutQuad
            );
            yield return Feedback.Animate(top, Motions.TurnBy(new(0, 0, -70)), 0.45f, Ease.OutQuad);
        }
    }

    /// <summary>The light that leaps from the pack as it tears: a flash, then a slow fade.</summary>
    static (SceneObject Root, Action Flash) Burst()
    {
        var light = Pictures.Has(PackPictures.Burst)
            ? Ui.Icon(Pictures.Get(PackPictures.Burst), 1000).Soft()
            : Ui.Rays(Theme.Gold, 1000);
        var glow = Ui.Glow(Theme.Text.WithAlpha(0.9f), 700);
        var confetti = Flourishes.Confetti(scale: 170);
        var root = Ui.Group(light, glow, Ui.Group(confetti).Sized(10, 10))
            .Named("Burst")
            .Sized(10, 10)
            .Anchored(Anchor.Center, 0, PackStage.Y);
        var canvas = root.Add(
            new CanvasGroup
            {
                Alpha = 0,
                BlocksPointer = false,
                Interactable = false,
            }
        );
        var flash = root.Cue(1.1f, t =>
        {
            canvas.Alpha = t < 0.12f ? t / 0.12f : 1 - Ease.InQuad((t - 0.12f) / 0.88f);
            root.Scaled(float.Lerp(0.4f, 1.5f, Ease.OutQuad(t)));
        });
        return (root, flash + confetti.Play);
    }

    /// <summary>
    /// A card of one piece: its item's picture in a rim of its rarity's colour. Cards are dealt out of the pack face
    /// down, one after another, and turn over as they land.
    /// </summary>
    static PuzzlePieceCardView Card()
    {
        var rim = Ui.Picture(Pictures.Get(PackPictures.CardFrame));
        var window = Ui.Picture(Pictures.Get(PackPictures.CardWindow));
        var picture = Ui.Icon(null, 0).Inset(PictureInWindow);
        // On the frame's plate: the item's gem, and its pieces held or the Dust that a spare turned into.
        var rarity = Ui.Icon(null, 60);
        var dust = Ui.Icon(Pictures.Get("icons/dust"), 56);
        var count = Ui.Heading(size: 58).Outlined();
        var plate = Ui.Row(rarity, dust, count)
            .Spaced(6)
            .Hugging()
            .Named("Plate")
            .Sized(0, 70)
            .Anchored(Anchor.Center, 0, PlateY);
        // One short word on one line, at a size that stays legible on the smallest card of a large pack.
        var banner = Ui.Group(
                Ui.Picture(Pictures.Get(PackPictures.NewBanner)).Inset(),
                Ui.Heading("pack_card_new", 60).Outlined().Object.Inset(new Insets(24, 8, 24, 22))
            )
            .Named("New")
            .Sized(290, 96)
            .Anchored(Anchor.Top, 0, 10);
        banner.Turned(0, 0, -6);
        var face = Ui.Group(rim.Object.Inset(), window.Object.Inset(), picture, plate, banner).Named("Face").Inset();
        var back = Ui.Picture(Pictures.Get(PackPictures.CardBack)).Object.Named("Back").Inset().Hidden();
        var card = Ui.Group(face, back)
            .Named("Card")
            .Sized(CardDeal.CardSize.X, CardDeal.CardSize.Y)
            .Anchored(Anchor.Center);
        var lands = card.AddSound(LairSounds.CardLands);
        card.Entering(target => Dealt(target, face, back, lands), CardDeal.LongestDeal, ease: Ease.Linear);
        return card.Add(
            new PuzzlePieceCardView
            {
                _rawImage = picture,
                _rarityImage = rarity,
                _dustIcon = dust.Object,
                _countText = count,
                _newBanner = banner,
                _rarityFrame = rim,
                _rarityFrameColors = PuzzleTiles.RarityColors,
            }
        );
    }

    /// <summary>
    /// From the pack to the card's place in the hand of all its siblings, each leaving the pack a moment after the one
    /// before. A card flies face down and turns over about its upright as it comes to rest, at its full size: its plate
    /// and its banner are never seen blank, nor too small to read. Until its turn it is not seen, so that the cards still
    /// to come cover none of those that have landed.
    /// </summary>
    static Action<float> Dealt(SceneObject card, SceneObject face, SceneObject back, Action lands)
    {
        var siblings = card.Parent?.Children ?? [card];
        var count = siblings.Count;
        var index = Math.Max(0, IndexOf(siblings, card));
        var (scale, _) = CardDeal.Fit(count);
        var from = new Vector2(0, PackStage.Y - CardsY);
        var end = CardDeal.Place(count, index);
        var lean = CardDeal.Lean(count, index);
        var start = CardDeal.Start(count, index);
        var rect = card.Rect();
        var landed = false;
        return t =>
        {
            var flight = Maths.Clamp01((t * CardDeal.LongestDeal - start) / CardDeal.Flight);
            var own = Ease.OutBack(flight);
            rect.AnchoredPosition = Vector2.Lerp(from, end, own);
            card.Turned(0, 0, lean * own);
            var size = float.Lerp(0.15f, scale, Maths.Clamp01(own));
            var turn = Maths.Clamp01((flight - TurnStarts) / TurnLength);
            face.SetActive(turn >= 0.5f);
            back.SetActive(turn < 0.5f && flight > 0);
            card.Scaled(size * MathF.Abs(MathF.Cos(MathF.PI * turn)), size, size);
            if (turn >= 0.5f && !landed)
                lands();
            landed = turn >= 0.5f;
        };
    }

    static int IndexOf(IReadOnlyList<SceneObject> siblings, SceneObject card)
    {
        for (var i = 0; i < siblings.Count; i++)
            if (siblings[i] == card)
                return i;
        return -1;
    }

    /// <summary>The pages that step through the pack's rewards, over a Dust counter, with Next beneath them.</summary>
    static UIPuzzleUnlockSequence Sequence(out SceneObject root, out Label source)
    {
        // The count is of pages: one for each item presented, with all its pieces that came, and one for the spares.
        var counter = Ui.Heading(size: 48).Tinted(Theme.MutedText).Named("Page count");
        source = Ui.Heading(size: 64).Tinted(Theme.Gold).Outlined();
        // A prize names what gave it, which may be a long mission: it shrinks to the line rather than spill.
        source.MinSize = 36;
        var dust = MenuWidgets.Currency(Currencies.Dust, 260);

        var parent = Ui.Group().Named("Reward").Sized(10, 10).Anchored(Anchor.Center, 0, TileY);
        var banner = NewBanner();
        var rarity = Ui.Icon(null, 96);
        var name = Ui.Heading(size: 60).Wrapping();
        var shards = Ui.Heading(size: 60).Tinted(Theme.Gold);
        var message = Ui.Body(size: 44).Wrapping();
        var nameRow = Ui.Row(rarity, name)
            .Spaced(18)
            .Sized(0, 110)
            .Hugging()
            .Anchored(Anchor.Center, 0, NameHeight - 380);
        // The count is of pieces, said in so many words after it: alone, "X2" read as a multiplier.
        var shardWords = Ui.Heading(size: 48).Tinted(Theme.MutedText).Named("Pieces given");
        var shardRow = Ui.Row(Ui.Icon(Pictures.Get("lair/shard"), 76), shards, shardWords)
            .Spaced(12)
            .Sized(0, 90)
            .Hugging()
            .Anchored(Anchor.Center, 0, NameHeight - 480);
        var messageBox = message.Object.Sized(940, 150).Anchored(Anchor.Center, 0, NameHeight - 600);
        var glow = Ui.Group(Ui.Rays(Theme.Magic.WithAlpha(0.3f), 1500))
            .Sized(10, 10)
            .Anchored(Anchor.Center, 0, TileY)
            .Swaying(Motions.ScaleTo(1.1f), 1.8f);
        var shardsPage = Ui.Group(
                glow,
                parent,
                banner.Root,
                source.Object.Sized(960, 90).Anchored(Anchor.Top, 0, -165),
                nameRow,
                shardRow,
                messageBox
            )
            .Named("Shards")
            .Inset();

        var dustAmount = Ui.Heading(size: 150).Tinted(Theme.Magic);
        // The figure is of Dust, said in so many words: the pieces that paid for it are counted beneath it.
        var amountRow = Ui.Row(dustAmount, Ui.Heading("dust_text", 96).Tinted(Theme.Magic))
            .Spaced(28)
            .Hugging()
            .Sized(0, 180);
        // The items that the spares came from, with their counts: a long list shrinks to its two lines.
        var spares = Ui.Heading(size: 44).Wrapping();
        spares.MinSize = Theme.SmallestText;
        var dustPage = Ui.Group(
                Ui.Group(Ui.Rays(Theme.Magic.WithAlpha(0.5f), 1500), Ui.Glow(Theme.Magic.WithAlpha(0.4f), 900))
                    .Sized(10, 10)
                    .Anchored(Anchor.Center, 0, 180)
                    .Swaying(Motions.ScaleTo(1.08f), 1.4f),
                Ui.Icon(Pictures.Get("icons/dust"), 420).Anchored(Anchor.Center, 0, 200).Object.SpringingIn(),
                amountRow.Anchored(Anchor.Center, 0, -110).SpringingIn(0.15f),
                Ui.Heading("pack_dust_title", 64).Wrapping().Object.Sized(960, 170).Anchored(Anchor.Center, 0, 560),
                spares.Object.Sized(900, 120).Anchored(Anchor.Center, 0, -265),
                Ui.Body("pack_dust_text", 42)
                    .Wrapping()
                    .Tinted(Theme.MutedText)
                    .Object.Sized(900, 150)
                    .Anchored(Anchor.Center, 0, -410)
            )
            .Named("Dust")
            .Inset()
            .Sounding(LairSounds.DustGained)
            .Hidden();

        // Vorgath says it, in his balloon, under the villain whose room it is.
        var roomReady = Ui.Body(size: 42).Tinted(Theme.Ink).Aligned(Anchor.Left).Wrapping();
        roomReady.Font = Font.Black;
        var balloon = Ui.Block(Color.White).Containing(roomReady.Object.Inset(new Insets(112, 40, 52, 48)));
        balloon.Sprite = Pictures.Get("tutorial/bubble");
        var speaker = Ui.Icon(Pictures.Get("vorgath/smug"), 250).Anchored(Anchor.Left, 0, 6);
        var says = Ui.Group(balloon.Object.Inset(new Insets(196, 0, 0, 0)), speaker)
            .Named("Vorgath says")
            .Sized(1020, 290)
            .Anchored(Anchor.Center, 0, -225);
        var othersReady = Ui.Body(size: 36).Wrapping().Tinted(Theme.Gold);
        // What the level brings, under what Vorgath says: the perk's icon and the floor's own "Next:" words.
        var gainIcon = Ui.Icon(null, 100);
        var gainText = Ui.Body(size: 38).Wrapping().Aligned(Anchor.Left);
        // Where the words carry a figure, the figure itself rises on the page, as it will on the floor's banner: the
        // name of what grows over the figure as it is and as the level makes it.
        var gainName = Ui.Heading(size: 40).Tinted(Theme.Gold).Aligned(Anchor.Left).Named("Gain name");
        var gainBefore = Ui.Heading(size: 44).Tinted(Theme.MutedText).Named("Gain before");
        var gainAfter = Ui.Heading(size: 56).Tinted(Theme.Gold).Named("Gain after");
        var gainFigures = Ui.Column(
                gainName.Object.Sized(0, 50),
                Ui.Row(gainBefore, Ui.Icon(Pictures.Get("icons/chevron"), 48).Tinted(Theme.Gold), gainAfter)
                    .Spaced(16)
                    .Aligned(Anchor.Left)
                    .Sized(0, 66)
            )
            .Named("Gain figures")
            .Inset()
            .Hidden();
        var gainWords = Ui.Group(gainText.Object.Inset(), gainFigures);
        var gain = Ui.Row(gainIcon.Object.Sized(100, 100), gainWords.Growing())
            .Spaced(20)
            .Padded(new Insets(28, 14))
            .With(new Image { Sprite = Surfaces.Rounded(Theme.Ink.WithAlpha(0.8f)) })
            .Named("Level gain")
            .Sized(940, 150);
        // After a run, its figures stand where the results would have shown them: at the head of the page, on a chip
        // narrow enough to leave the Dust counter beside it.
        var runDistance = Ui.Heading(size: 44);
        var runCoins = Ui.Heading(size: 44).Tinted(Theme.Gold);
        var runPieces = Ui.Heading(size: 44).Named("Run pieces");
        var runSummary = Ui.Row(
                Ui.Body("pack_room_ready_run_title", 36).Tinted(Theme.MutedText),
                Ui.Icon(Pictures.Get("icons/distance"), 56),
                runDistance,
                Ui.Icon(Pictures.Get("icons/coin"), 56),
                runCoins,
                Ui.Icon(Pictures.Get("lair/shard"), 56),
                runPieces
            )
            .Spaced(10)
            .OnChip(Theme.Ink.WithAlpha(0.75f), new Insets(24, 8))
            .Named("Run summary");
        var readyPortrait = Ui.Icon(Pictures.Get("vorgath/smug"), 400);
        // The heading names the room at once; the balloon under it says what it has and what it costs.
        var readyTitle = Ui.Title().Named("Room ready title");
        // The level within reach, on a ribbon across the portrait's foot, as the floor's own banner will show it.
        var readyLevel = Ui.Heading(size: 56).Tinted(Theme.Gold).Named("Level within reach");
        var readyBadge = Ui.Row(readyLevel)
            .Padded(new Insets(60, 8, 60, 20))
            .With(new Image { Sprite = Surfaces.Ribbon(Theme.Crimson) })
            .Hugging()
            .Anchored(Anchor.Center, 0, 200);
        // The page exists to send the player to the room: that is its one main action, and the way on is the quiet one.
        // Enter goes on, as it did through the pieces: a player pressing on through them means to reach his results,
        // and with them the doubling of his coins, which the lair would skip. The lair takes a deliberate click.
        var goToLair = Ui.Button("pack_go_to_lair", ButtonLook.Primary, Pictures.Get("icons/home"))
            .Sized(MainWayWidth, 0);
        var later = Ui.Button("pack_lair_later", ButtonLook.Quiet).Sized(QuietWayWidth, 0).GoingBack();
        later.Object.Add(new KeyShortcut(later, Key.Enter));
        var (treasures, showTreasures) = RoomTreasures();
        var lairPage = Ui.Group(
                Ui.Group(Ui.Rays(Theme.Gold.WithAlpha(0.55f), 1600))
                    .Sized(10, 10)
                    .Anchored(Anchor.Center, 0, 360)
                    .Swaying(Motions.ScaleTo(1.08f), 1.4f),
                readyPortrait.Anchored(Anchor.Center, 0, 390).Object.SpringingIn(),
                readyBadge.SpringingIn(0.15f),
                readyTitle.Wrapping().Object.Sized(960, 190).Anchored(Anchor.Center, 0, 710),
                treasures.Anchored(Anchor.Center, 0, 30).SpringingIn(0.1f),
                says.SpringingIn(0.1f),
                gain.Anchored(Anchor.Center, 0, -436).SpringingIn(0.15f).Hidden(),
                othersReady.Object.Sized(920, 64).Anchored(Anchor.Center, 0, -714).Hidden(),
                runSummary.Anchored(Anchor.TopLeft, 36, -60).Hidden(),
                goToLair.Object.Anchored(Anchor.Center, 0, -602).SpringingIn(0.2f),
                later.Object.Anchored(Anchor.Bottom, 0, 30)
            )
            .Named("Room ready")
            .Inset()
            .Sounding(LairSounds.RoomReady)
            // Enter carries a player through the pieces; it takes the page a moment to be read before it leaves them.
            .HoldingPresses(RoomReadyReading, quietAfterPress: RoomReadyQuiet)
            .Hidden();
        // Enter's name stays faint for as long as the page takes no press, and comes up with a nudge when it does.
        var reading = lairPage.Require<PressGuard>();
        Ui.KeyNameOn(later, "key_enter").WaitingFor(() => !reading.IsHolding);

        // While a card plays its pieces in, Next takes no key, and its key's name says so by fading.
        var next = Ui.Button("pack_next", ButtonLook.Primary).Sized(560, 0).GoingBack();
        UIPuzzleUnlockSequence? steps = null;
        Func<bool> canGoOn = () => steps?.IsCardFinished != false;
        next.Object.Add(new KeyShortcut(next, Key.Space, Key.Enter) { WaitsFor = canGoOn });
        Ui.KeyNameOn(next, "key_enter").WaitingFor(canGoOn);
        root = Ui.Group(
                shardsPage,
                dustPage,
                lairPage,
                counter.Object.Sized(300, 70).Anchored(Anchor.Top, 0, -70),
                dust.Object.Anchored(Anchor.TopRight, -36, -60),
                next.Object.Anchored(Anchor.Bottom, 0, 120)
            )
            .Named("Rewards")
            .Inset()
            .Hidden();
        var sequence = root.Add(
            new UIPuzzleUnlockSequence
            {
                _duskspireData = LairRooms.Catalog,
                _shardsState = shardsPage,
                _dustState = dustPage,
                _goToLairState = lairPage,
                _rewardParent = parent,
                _canvasGroup = root.Add(new CanvasGroup()),
                _nextButton = next,
                _puzzleTilePrefab = PresentedTile,
                _pieceCounterText = counter,
                _puzzleNameText = name,
                _shardsGivenText = shards,
                _shardsGivenWords = shardWords,
                _onePieceWords = "pack_one_piece",
                _manyPiecesWords = "pack_many_pieces",
                _itemMessageText = message,
                _dustAmountText = dustAmount,
                _sparePiecesText = spares,
                _sparePiecesFormat = "pack_dust_pieces",
                _dustCounter = dust,
                _newPuzzleBanner = banner.Root,
                _rarityImage = rarity,
                _completedMessage = "pack_item_completed",
                _stillLockedMessage = "pack_item_still_locked",
                _placedMessage = "pack_item_placed",
                _alreadyCompleteMessage = "pack_item_already_complete",
                _roomNotOwnedMessage = "pack_item_room_not_owned",
                _roomNotOwnedLockedMessage = "pack_item_room_not_owned_locked",
                _roomReadyText = roomReady,
                _roomReadyPortrait = readyPortrait,
                _roomReadyFormat = "pack_room_ready_text",
                _roomReadyTitleText = readyTitle,
                _roomReadyTitleFormat = "pack_room_ready_title",
                _roomReadyShortTitleFormat = "pack_room_ready_short_title",
                _roomReadyShortFormat = "pack_room_ready_short_text",
                _roomReadyLevelText = readyLevel,
                _roomReadyLevelFormat = "duskspire_level",
                _roomNameFormat = "duskspire_room_name",
                _otherRoomsReadyText = othersReady,
                _otherRoomsReadyFormat = "pack_rooms_also_ready",
                _roomGainRoot = gain,
                _roomGainIcon = gainIcon,
                _roomGainText = gainText,
                _roomGainFormat = "duskspire_next_perk",
                _villainsConfigData = Cast.Villains,
                _heroesConfigData = Cast.Heroes,
                _runSummaryRoot = runSummary,
                _runSummaryText = runDistance,
                _runSummaryFormat = "pack_room_ready_run",
                _runCoinsText = runCoins,
                _runPiecesText = runPieces,
                _delayBetweenCards = 1.0f,
            }
        );
        sequence._onRoomItemsShown = showTreasures;
        // Short of the price, the page is a reminder: going on, to the runs that bring the coins, is its main way, and
        // the lair, where the level waits for them, the quiet one.
        var laterWords = later.Object.GetInChildren<LocalizedTMPText>()!;
        sequence._onPurseShort = isShort =>
        {
            goToLair.Object.Require<ButtonSkin>().Look = isShort ? ButtonLook.Secondary : ButtonLook.Primary;
            later.Object.Require<ButtonSkin>().Look = isShort ? ButtonLook.Primary : ButtonLook.Quiet;
            goToLair.Object.Sized(isShort ? QuietWayWidth : MainWayWidth, 0);
            later.Object.Sized(isShort ? MainWayWidth : QuietWayWidth, 0);
            laterWords.UpdateLocalizedString(isShort ? "pack_lair_carry_on" : "pack_lair_later");
        };
        steps = sequence;
        // The new figure swells once the page's parts have sprung in.
        Action figuresRise = gainAfter
            .Object.Add(
                new TweenPlayer(Motions.Punch(0.35f, swings: 1), 0.45f)
                {
                    AutoPlay = false,
                    Unscaled = true,
                    Delay = 0.35f,
                }
            )
            .Restart;
        sequence._onGainShown = (name, now, next) =>
        {
            var (was, will) = (RoomLevelUp.Emphasis(now), RoomLevelUp.Emphasis(next));
            var rises = name.Length > 0 && was.Length > 0 && will.Length > 0 && was != will;
            gainFigures.SetActive(rises);
            gainText.Object.SetActive(!rises);
            if (!rises)
                return;
            gainName.Text = name;
            gainBefore.Text = was;
            gainAfter.Text = will;
            figuresRise();
        };
        var newItem = banner.Root.AddSound(LairSounds.NewItem);
        sequence._onCardShown =
            shardsPage.AddSound(LairSounds.CardShown)
            + Flourishes.Punch(nameRow, 0.15f, 0.35f).Restart
            + (
                () =>
                {
                    if (banner.Root.IsActive)
                    {
                        newItem();
                        banner.Pop();
                    }
                }
            );
        var messagePunch = Flourishes.Punch(messageBox, 0.2f, 0.4f).Restart;
        sequence._onItemCompleted = messagePunch;
        sequence._onItemStillLocked = messagePunch + messageBox.AddSound(LairSounds.StillLocked);
        next.Clicked += sequence.OnNextReward;
        goToLair.Clicked += sequence.ChangeDestinationStateToDS;
        goToLair.Clicked += sequence.OnNextReward;
        later.Clicked += sequence.OnNextReward;
        return sequence;
    }

    /// <summary>The widths of the room-ready page's main way on and of its quiet one.</summary>
    const float MainWayWidth = 720;

    const float QuietWayWidth = 480;

    /// <summary>The most items that a room holds, each with a place on the room-ready page.</summary>
    const int TreasurePlaces = 4;

    const float TreasureSize = 128;

    /// <summary>
    /// The ready room's items under its portrait, the treasures that Vorgath's words speak of: each finished one in its
    /// colours with a tick, each still to find grey and dim behind a padlock, so that the page shows what made the room
    /// ready.
    /// </summary>
    static (
        SceneObject Strip,
        Action<IReadOnlyList<(DuskspireRoomPuzzle Item, bool IsComplete)>, int> Show
    ) RoomTreasures()
    {
        var places = new (SceneObject Place, Image Picture, SceneObject Tick, SceneObject Lock)[TreasurePlaces];
        for (var i = 0; i < TreasurePlaces; i++)
        {
            var picture = Ui.Icon(null, 0).Named("Treasure").Inset(12);
            var tick = Ui.Icon(Icons.Check, 56).Named("Finished").Anchored(Anchor.TopRight, 16, 16).Object;
            var padlock = Ui.Icon(Pictures.Get("icons/lock"), 44)
                .Tinted(Theme.Text.WithAlpha(0.8f))
                .Named("Still to find")
                .Anchored(Anchor.BottomRight, 10, -10)
                .Object;
            var place = Ui.Group(picture, tick, padlock)
                .With(new Image { Sprite = Surfaces.Well(Theme.Ink.WithAlpha(0.85f)) })
                .Named($"Treasure {i + 1}")
                .Sized(TreasureSize, TreasureSize);
            places[i] = (place, picture, tick, padlock);
        }
        var row = Ui.Row([.. places.Select(place => (Widget)place.Place)]).Spaced(22).Hugging();
        // Some of a room's items are enough for its level, not all: the line beneath says how many.
        var count = Ui.Body(size: 36).Tinted(Theme.Gold).Named("Treasures count");
        LocalizedString countFormat = "pack_room_ready_items";
        var strip = Ui.Column(row, count.Object.Sized(900, 46)).Spaced(8).Named("Room treasures").Hugging();
        void Show(IReadOnlyList<(DuskspireRoomPuzzle Item, bool IsComplete)> items, int required)
        {
            count.Text = countFormat.Get(items.Count(each => each.IsComplete), required);
            for (var i = 0; i < places.Length; i++)
            {
                var (place, picture, tick, padlock) = places[i];
                place.SetActive(i < items.Count);
                if (i >= items.Count)
                    continue;
                var (item, complete) = items[i];
                picture.Sprite = item.PuzzleImage?.Object;
                picture.Effect = complete ? null : ImageEffect.Grey;
                picture.Color = complete ? Color.White : Color.White.WithAlpha(0.45f);
                tick.SetActive(complete);
                padlock.SetActive(!complete);
            }
        }
        return (strip, Show);
    }

    /// <summary>The ribbon over the tile of a piece that came as a piece, not as Dust, which pops up as the card is shown.</summary>
    static (SceneObject Root, Action Pop) NewBanner()
    {
        var ribbon = Pictures.Has(PackPictures.NewBanner)
            ? Ui.Group(
                    Ui.Picture(Pictures.Get(PackPictures.NewBanner)).Inset(),
                    Ui.Heading("pack_new", 54).Outlined().Object.Inset(new Insets(60, 10, 60, 24))
                )
                .Sized(420, 130)
            : Ui.Ribbon("pack_new", Theme.Crimson, 420);
        var root = ribbon.Named("New").Anchored(Anchor.Center, 0, TileY + 490 - NameHeight);
        root.Turned(0, 0, -5);
        var pop = root.Cue(0.4f, t => root.Scaled(float.Lerp(0.3f, 1, Ease.OutBack(t))));
        return (root, pop);
    }

    /// <summary>
    /// The item's tile as a pack presents it: its bar fills with a rising sound, the cells of its picture light as its
    /// pieces land, and on completion its pieces come together over the picture, each on its own part, and fade.
    /// </summary>
    static PuzzleItemController PresentedTile()
    {
        var tile = PuzzleTiles.Tile();
        // The name and the gem are written once, in the line under the card.
        tile._itemNameText.Object.SetActive(false);
        tile._rarityImage.Object.SetActive(false);
        tile.Object.Sized(PuzzleTiles.TileWidth, PuzzleTiles.TileHeight - NameHeight);
        // The page is there for its pieces: they set off almost as it comes, so that the bar has filled and the words
        // stand by the time that a player reaches for Next.
        tile._shardSequenceStartsWait = 0.15f;
        tile._shardStartsFlyingWait = 0.05f;
        // The badge's number is the item's collector points; said so beside it.
        tile._itemScoreText.Object.Parent?.Containing(
            Ui.Body("pack_collector_points", 26).Tinted(Theme.MutedText).Object.Sized(84, 44)
        );
        // While pieces are missing, those held show in colour over the grey.
        var held = PieceCells.Grid();
        tile._puzzleImage.Object.Parent?.Containing(held.Object.Inset(6));
        tile._onShardSequenceStarts = tile.Object.AddSound(LairSounds.ShardsFill);
        tile._onItemCompleted += () => ComeTogether(tile);
        return tile;
    }

    /// <summary>
    /// Lays the completed item's picture over itself once more, grey and cut into the cells of its pieces, lights
    /// those in colour one after another, each exactly on its part, and fades the whole away over the picture, which
    /// is then whole and in colour beneath.
    /// </summary>
    static void ComeTogether(PuzzleItemController tile)
    {
        var picture = tile._puzzleImage;
        if (picture.Sprite is not { } sprite || sprite.Size.X <= 0 || sprite.Size.Y <= 0)
            return;
        var (columns, rows) = tile.Object.GetInChildren<GridSelectionController>(includeInactive: true) is { } grid
            ? (Math.Max(1, grid._gridX), Math.Max(1, grid._gridY))
            : (2, 2);
        var place = Ui.Group().Named("Unlocked pieces").Inset(6);
        picture.Object.Parent?.Containing(place);
        var cells = Ui.Group().Named("Pieces").Anchored(Anchor.Center);
        place.Containing(cells);
        var background = Ui.Icon(null, 0).Anchored(Anchor.Center);
        background.Effect = ImageEffect.Grey;
        cells.Containing(background);
        var pieces = new Image[columns * rows];
        for (var i = 0; i < pieces.Length; i++)
        {
            var (column, row) = (i % columns, i / columns);
            var piece = Ui.Icon(null, 0).Named($"Piece {i + 1}");
            piece.Crop = new Rect(column / (float)columns, (rows - 1 - row) / (float)rows, 1f / columns, 1f / rows);
            cells.Containing(piece.Object.Hidden());
            pieces[i] = piece;
        }
        var unlock = place.Add(
            new UIPuzzleUnlockBehaviour
            {
                _parentRect = cells.Rect(),
                _gridWidth = columns,
                _gridHeight = rows,
                _lockedTexture = sprite,
                _unlockedTexture = sprite,
                _background = background,
                _pieces = pieces,
                _canvasGroup = place.Add(new CanvasGroup { BlocksPointer = false, Interactable = false }),
            }
        );
        unlock.UpdateSpriteSize(unlock._unlockedTexture, unlock._lockedTexture);
        // The cells take the picture's own size; shrunk as the picture is to fit its place, each lies on its part.
        var room = picture.RectTransform.Size;
        cells.Transform.LocalScale = new Vector3(Math.Min(room.X / sprite.Size.X, room.Y / sprite.Size.Y));
        var share = sprite.Size / new Vector2(columns, rows);
        for (var i = 0; i < pieces.Length; i++)
        {
            var (column, row) = (i % columns, i / columns);
            pieces[i]
                .Object.Anchored(
                    Anchor.Center,
                    (column - (columns - 1) / 2f) * share.X,
                    ((rows - 1) / 2f - row) * share.Y
                );
        }
        var interval = PiecesComeTogether / pieces.Length;
        List<Feedback> steps = [];
        for (var i = 0; i < pieces.Length; i++)
        {
            var index = i;
            steps.Add(Feedback.Call(() => unlock.ShowUnlockedPiece(index)));
            steps.Add(Feedback.Wait(interval));
        }
        var play = place.Add(
            new FeedbackPlayer([
                .. steps,
                Feedback.Call(unlock.ShowUnlockedPieces),
                Feedback.Call(unlock.FadeAndDestroy),
            ])
        );
        play.Play();
    }
}
