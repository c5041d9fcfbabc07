using System.Globalization;
using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class PackOpeningTests
{
    const string Stool = "grubnash_lily_pad_stool";
    const string Jar = "grubnash_jar_of_flies";
    const string Spring = "grubnash_spare_spring";
    const string Pogo = "grubnash_golden_pogo_stick";
    const string Spoon = "pinzak_stolen_spoon";

    [Fact]
    public void A_run_earns_pieces_that_are_shown_one_item_at_a_time_before_the_results()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Clear);
        var sequence = game.EndRunOnPieces(450);
        game.WaitFor(GameStates.PackOpeningSequence);
        var rewards = World.Find<UICardOpening>()!.Rewards;

        // Run pieces come without a pack: the first item is presented at once, under a word of where it was found.
        Assert.False(World.Find<UICardOpening>()!._cardPackObject.IsActive);
        Assert.Equal(Math.Min(game.Manager.RunProgress.Distance / 150, 5), rewards.Sum(reward => reward.ShardsGiven));
        Assert.True(game.Shows("Found on this run"));
        Assert.True(game.Shows($"1 / {rewards.Count}") && game.Shows(rewards[0].Name));
        // Under the pointer, the tile swells from the size it is shown at.
        var tile = World.Find<PuzzleItemController>()!;
        game.Tap(tile._interactionButton);
        game.Step(10);
        Assert.InRange(tile.Transform.LocalScale.X, 2.01f, 2.1f);
        // A press while the card plays does nothing, and Next keeps its look the while, so that it does not flicker;
        // its key waits, and takes it as soon as the card has played.
        Assert.False(sequence.IsCardFinished);
        var enter = game.FindControl("pack_next")!.Object.Get<KeyShortcut>()!;
        for (; !sequence.IsCardFinished; game.Step(20))
        {
            Assert.True(game.CanTap("pack_next"));
            Assert.True(enter.IsWaiting);
            game.Do(sequence.OnNextReward);
            Assert.Equal(0, sequence.CurrentIndex);
        }
        Assert.False(enter.IsWaiting);

        var held = game.Server.Inventory;
        foreach (var reward in rewards.Where(reward => reward.DustRewardAmount == 0))
            Assert.True(held[reward.Id] >= reward.ShardsGiven, reward.Id);
        game.WaitFor(GameStates.ResultScreen);
    }

    [Theory]
    [InlineData(Jar, 0, 2, 1 / 8f)]
    [InlineData(Jar, 1, 2, 1 / 60f)]
    [InlineData(Spring, 0, 5, 1 / 60f)]
    [InlineData(Pogo, 1, 1, 1 / 60f)]
    [InlineData(Jar, 2, 2, 1 / 60f)]
    public void A_cards_bar_and_pieces_in_colour_fill_from_what_was_held_before_to_what_is_held_now(
        string item,
        int heldBefore,
        int given,
        float frameSeconds
    )
    {
        // The server has credited the pieces by the time they are shown.
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = new() { [item] = heldBefore + given } });
        game.FrameLength = frameSeconds;
        var sequence = Open(
            game,
            CardPackTypes.None,
            [.. Enumerable.Repeat(new PieceAdquired(item, 1, 0, 1, 0), given)]
        );
        var tile = World.Find<PuzzleItemController>()!;
        var required = LairRooms.Catalog.GetPuzzleById(item)!.RequiredShardToUnlock;
        var cells = tile.Object.GetInChildren<GridSelectionController>(includeInactive: true)!;
        var doubled = new HashSet<string>();
        var (pieces, piecesSeen) = (new HashSet<Image>(), new HashSet<Image>());
        game.Stepping += () =>
        {
            doubled.UnionWith(PicturesOffTheirPlace(tile));
            if (tile.IsAlive() && tile.Object.GetInChildren<UIPuzzleUnlockBehaviour>() is { } unlock)
            {
                pieces.UnionWith(unlock._pieces);
                piecesSeen.UnionWith(unlock._pieces.Where(piece => piece.Object.IsActive));
            }
        };
        Assert.Equal($"{heldBefore}/{required}", tile._itemShardText.Text);
        Assert.Equal(heldBefore, LitCells(cells));
        // New is a piece that the item still needed, as the packs' guarantee counts them, whatever was held before.
        Assert.True(sequence._newPuzzleBanner.IsActive);

        game.WaitUntil(() => sequence.IsCardFinished);
        var complete = heldBefore + given >= required;
        Assert.Equal($"{Math.Min(heldBefore + given, required)}/{required}", tile._itemShardText.Text);
        Assert.Equal(Math.Min(1, (float)(heldBefore + given) / required), tile._completionSlider.Value, 0.001f);
        // A complete item's picture is whole again; until then the cells of the pieces held are lit.
        Assert.Equal(!complete, cells.Object.IsActive);
        if (!complete)
            Assert.Equal(heldBefore + given, LitCells(cells));
        game.Run(1.5f);
        // Nothing but the pieces flying into the bar draws the item's picture anywhere but on the picture itself.
        Assert.True(doubled.Count == 0, string.Join("\n", doubled.Take(6)));
        // The item that completes here comes together from every one of its pieces, which then fade away.
        var completesHere = complete && heldBefore < required;
        Assert.Equal(completesHere, piecesSeen.Count > 0);
        Assert.Equal(pieces, piecesSeen);
        Assert.Null(tile.Object.GetInChildren<UIPuzzleUnlockBehaviour>(includeInactive: true));
    }

    /// <summary>
    /// The images of a tile that draw any part of its item's picture other than where that part is drawn on the picture
    /// itself, or at another size, its flights aside.
    /// </summary>
    static IEnumerable<string> PicturesOffTheirPlace(PuzzleItemController tile)
    {
        if (!tile.IsAlive())
            yield break;
        var picture = tile._puzzleImage;
        if (picture.Sprite is not { } sprite)
            yield break;
        var whole = Drawn(picture, sprite, picture.RectTransform.WorldRect);
        foreach (var image in tile.Object.GetAllInChildren<Image>())
        {
            if (image == picture || image == tile._puzzleImageGlow || image.Sprite != sprite)
                continue;
            if (InFlight(image.Object))
                continue;
            var drawn = Drawn(image, sprite, image.RectTransform.WorldRect);
            // Its part of the picture, from the lower left of the sprite as interface space is.
            var crop = image.Crop;
            var part = new Rect(
                whole.X + crop.X * whole.Width,
                whole.Y + crop.Y * whole.Height,
                crop.Width * whole.Width,
                crop.Height * whole.Height
            );
            if (Vector2.Distance(drawn.Center, part.Center) > 1 || Vector2.Distance(drawn.Size, part.Size) > 1)
                yield return $"{image.Object.Name} drawn at {drawn}, its part of the picture at {part}";
        }

        // Where an image fitted undistorted into its rectangle shows.
        static Rect Drawn(Image image, Sprite sprite, Rect bounds)
        {
            if (image.Fit == ImageFit.Stretch)
                return bounds;
            var natural = sprite.Size * image.Crop.Size;
            var ratio = bounds.Size / natural;
            var size =
                natural * (image.Fit == ImageFit.Contain ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y));
            return new Rect(bounds.Center - size / 2, size);
        }

        bool InFlight(SceneObject? node)
        {
            for (; node is not null; node = node.Parent)
                if (node == tile._shardFlyerParent)
                    return true;
            return false;
        }
    }

    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(2, 1, false)]
    [InlineData(3, 5, true)]
    // The inventory was read before the pack's pieces were credited.
    [InlineData(1, 4, true)]
    [InlineData(0, 1, false)]
    public void A_cards_word_bar_and_picture_agree_on_whether_its_item_is_complete(
        int heldNow,
        int given,
        bool complete
    )
    {
        var items = heldNow > 0 ? new Dictionary<string, long> { [Stool] = heldNow } : [];
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = items });
        game.FrameLength = 1 / 8f;
        var sequence = Open(
            game,
            CardPackTypes.None,
            [.. Enumerable.Repeat(new PieceAdquired(Stool, 0, 0, 1, 0), given)]
        );
        var tile = World.Find<PuzzleItemController>()!;
        var required = LairRooms.Catalog.GetPuzzleById(Stool)!.RequiredShardToUnlock;

        game.WaitUntil(() => sequence.IsCardFinished);
        Assert.Equal(complete, game.Shows("Complete!"));
        // An incomplete item's word counts the pieces still missing, as its bar ends, and names whose room it is for.
        Assert.Equal(
            !complete,
            game.Shows(
                $"{required - Math.Max(heldNow, given)} more to finish it, from runs or packs bought with Dust. Then place it in Grubnash's room"
            )
        );
        // The word says where to put the item, and the points that it counts in its own room, the figure of the room's
        // slots and picker, and in any room, the card's figure, so that the two figures explain each other.
        var rules = Catalog.Shipped.LairRules;
        var atHome = (int)Math.Round(rules.Rarities[0].Points * rules.HomeBonus);
        Assert.Equal(
            complete,
            game.Shows($"Grubnash's room for {atHome} points, or of any room for {rules.Rarities[0].Points}")
        );
        Assert.Equal(complete, tile._itemShardText.Text == $"{required}/{required}");
        Assert.Equal(complete, tile._puzzleImage.Color == Color.White);
    }

    /// <summary>
    /// A run or a pack can give a piece of an item that is whole already, which is paid as Dust: its card says so, and
    /// neither presents the item as completed now nor sends it to a room where it stands already.
    /// </summary>
    [Theory]
    [InlineData(true, "already on show in its room")]
    [InlineData(false, "Already complete, so its spare pieces turn to Dust")]
    public void A_spare_of_an_item_already_whole_says_so_instead_of_presenting_it_as_completed(bool placed, string said)
    {
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Items = new() { [Stool] = 3 },
                Placed = placed ? [(Stool, "grubnash", 1, 1)] : [],
            }
        );
        var sequence = Open(game, CardPackTypes.None, [new(Stool, 0, 0, 0, 5)]);
        game.WaitUntil(() => sequence.IsCardFinished);
        Assert.True(game.Shows(said));
        Assert.False(game.Shows("Complete!"));
        Assert.False(game.Shows("Place it in a slot"));
        Assert.False(sequence._newPuzzleBanner.IsActive);
    }

    [Theory]
    [InlineData(true, "Complete! It waits in the vault until you own Myr-row's room.")]
    [InlineData(
        false,
        "3 more to finish it. It waits in the vault until you build Myr-row's room, where it raises every run's score."
    )]
    public void An_item_of_a_room_not_yet_owned_says_that_it_waits_in_the_vault(bool complete, string said)
    {
        const string polish = "myrrow_shell_polish";
        using var game = GameDriver.Boot(TestPlayer.Returning);
        var required = LairRooms.Catalog.GetPuzzleById(polish)!.RequiredShardToUnlock;
        var sequence = Open(
            game,
            CardPackTypes.None,
            [.. Enumerable.Repeat(new PieceAdquired(polish, 1, 0, 1, 0), complete ? required : 1)]
        );
        game.WaitUntil(() => sequence.IsCardFinished);
        Assert.Equal(said, sequence._itemMessageText.Text);
    }

    /// <summary>
    /// Pieces by item, "+" for one that the item needed and "-" for a spare paid as Dust. The Dust page names the items
    /// of the spares, most of which no page presented: a run's pieces come without a hand of cards to show them.
    /// </summary>
    [Theory]
    [InlineData("stool+ jar- spring+ pogo- spoon+", "0 2 4", "Jar of Flies ×1, Golden Pogo Stick ×1")]
    [InlineData("stool- jar+", "0 1", "Lily Pad Stool ×1")]
    [InlineData("stool+ jar+", "0 1", "")]
    [InlineData("jar+ stool- stool- stool-", "0", "Lily Pad Stool ×3")]
    public void Duplicates_after_the_first_are_summed_on_one_Dust_page(string kinds, string presented, string spares)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Rooms = [] });
        var items = new Dictionary<string, string>
        {
            ["stool"] = Stool,
            ["jar"] = Jar,
            ["spring"] = Spring,
            ["pogo"] = Pogo,
            ["spoon"] = Spoon,
        };
        var pieces = kinds
            .Split(' ')
            .Select(
                (kind, i) =>
                    new PieceAdquired(items[kind[..^1]], 0, 0, kind[^1] == '+' ? 1 : 0, kind[^1] == '-' ? 5 + i : 0)
            )
            .ToList();
        var dustPage = spares != "";
        var sequence = Open(game, CardPackTypes.None, pieces);
        var counted = sequence._dustCounter!._currencyText;
        var before = counted.Text;

        List<int> shown = [];
        var sawDust = false;
        // A page for each item presented, and one for all the spares: with the pieces that each names, they account
        // for every card of the hand.
        var pageCount = presented.Split(' ').Length + (dustPage ? 1 : 0);
        while (game.State == GameStates.PackOpeningSequence)
        {
            game.WaitUntil(() => sequence.IsCardFinished);
            if (sequence._shardsState.IsActive)
            {
                shown.Add(sequence.CurrentIndex);
                var reward = World.Find<UICardOpening>()!.Rewards[sequence.CurrentIndex];
                Assert.Equal(reward.DustRewardAmount == 0, sequence._newPuzzleBanner.IsActive);
                // The counter counts the pages that are shown, so that it never skips one.
                Assert.Equal($"{shown.Count} / {pageCount}", sequence._pieceCounterText.Text);
                // No Dust is counted before it lands on its page.
                Assert.Equal(before, counted.Text);
            }
            if (sequence._dustState.IsActive)
            {
                sawDust = true;
                Assert.Equal($"X{pieces.Sum(piece => piece.Dust)}", sequence._dustAmountText.Text);
                Assert.Equal($"{pageCount} / {pageCount}", sequence._pieceCounterText.Text);
                Assert.Equal($"For your spare pieces: {spares}", sequence._sparePiecesText!.Text);
            }
            // A tap that ends in the frame of a key press is one press with it: one step on.
            GameDriver.FeedClick(game.FindControl("pack_next")!);
            game.Step();
            PlayerInput.Current.FeedKey(sawDust ? Key.Escape : Key.Enter);
            game.Step(2);
        }

        Assert.Equal(presented, string.Join(' ', shown));
        Assert.Equal(dustPage, sawDust);
        Assert.Equal(GameStates.MainMenu, game.State);
    }

    [Fact]
    public void A_pack_wears_its_sizes_wrapper_merges_pieces_by_item_and_opens_into_the_sequence()
    {
        using var game = GameDriver.Boot();
        var sequence = Open(
            game,
            CardPackTypes.Medium,
            [
                new(Stool, 0, 0, 1, 0),
                new(Jar, 1, 0, 1, 0),
                new(Stool.ToUpperInvariant(), 0, 0, 0, 5),
                new(Stool, 0, 0, 0, 5),
            ]
        );
        var screen = World.Find<UICardOpening>()!;

        Assert.Equal(screen._cardPacksData.GetMaterialByType(CardPackTypes.Medium), screen._packRenderer!.Material);
        Assert.NotEqual(screen._cardPacksData.GetMaterialByType(CardPackTypes.Small), screen._packRenderer.Material);
        // Only the medium cut stands on the stage, and it is the one dressed.
        Assert.Equal(
            [CardPackTypes.Medium],
            screen._packCuts!.Where(cut => cut.Value.Cut.IsActive).Select(cut => cut.Key)
        );
        Assert.Same(screen._packCuts![CardPackTypes.Medium].Wrapper, screen._packRenderer);
        Assert.Equal(
            [(Stool, 3, 10), (Jar, 1, 0)],
            screen.Rewards.Select(reward => (reward.Id, reward.ShardsGiven, reward.DustRewardAmount))
        );
        Assert.Equal(4, screen.Cards.Count);
        Assert.False(sequence.Object.IsActive);

        game.WaitUntil(() => sequence.Object.IsActiveInHierarchy, seconds: 8);
        Assert.False(screen._presentationRoot.IsActive);
        // A page for each of the two items, and the Dust page for the spares.
        Assert.True(game.Shows("1 / 3"));
    }

    /// <summary>
    /// The dealt hand lies on show for a while; a tap or a key once every card has landed goes on to the first item at
    /// once, and none can cut the deal itself short.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_or_a_key_on_the_dealt_hand_goes_on_to_the_first_item(bool byKey)
    {
        using var game = GameDriver.Boot();
        var sequence = Open(game, CardPackTypes.Large, [.. Enumerable.Repeat(new PieceAdquired(Jar, 1, 0, 1, 0), 8)]);
        var screen = World.Find<UICardOpening>()!;
        game.WaitUntil(() => screen._cardContainer!.IsActive);
        Assert.Null(game.FindControl("Hurry"));

        game.WaitUntil(() => game.FindControl("Hurry") is not null, seconds: 4);
        Assert.True(game.Shows("Tap to skip ahead"));
        if (byKey)
            game.Press(Key.Enter);
        else
            game.Tap("Hurry");
        game.Step(2);
        Assert.True(sequence.Object.IsActiveInHierarchy);
        Assert.False(screen._presentationRoot.IsActive);
        Assert.True(game.Shows("1 / 1"));
    }

    /// <summary>
    /// A press that goes down while a card plays, as a tap aimed at the hand just as it gives way, does nothing, however
    /// late it is let go; the next one goes on.
    /// </summary>
    [Fact]
    public void A_press_begun_while_a_card_plays_does_not_go_on_when_let_go_after_it()
    {
        using var game = GameDriver.Boot();
        var sequence = Open(game, CardPackTypes.Medium, [new(Stool, 0, 0, 1, 0), new(Jar, 1, 0, 1, 0)]);
        game.WaitUntil(() => sequence.Object.IsActiveInHierarchy, seconds: 8);
        game.Step(20);
        var next = game.FindControl("pack_next")!;
        PlayerInput.Current.FeedMove(Canvas.ToPixels(next.RectTransform.WorldRect.Center));
        PlayerInput.Current.FeedPress();
        game.WaitUntil(() => sequence.IsCardFinished, seconds: 5);
        game.Step(2);
        PlayerInput.Current.FeedRelease();
        game.Step(2);
        Assert.Equal(0, sequence.CurrentIndex);
        Assert.True(game.Shows("1 / 2"));

        game.Tap("pack_next");
        game.Step(2);
        Assert.Equal(1, sequence.CurrentIndex);
    }

    /// <summary>
    /// Each card's plate counts on from the pieces of its item held before the pack, or shows the Dust that a spare
    /// turned into; a piece that its item needed is new. The server has credited the pack by then.
    /// </summary>
    [Theory]
    [InlineData(0, "2/3 new · 1/4 new · 3/3 new · +5 dust")]
    [InlineData(2, "2/3 new · 3/4 new · 3/3 new · +5 dust")]
    public void A_cards_plate_counts_its_items_pieces_held_with_it_or_the_Dust_of_a_spare(int jarsBefore, string faces)
    {
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Items = new() { [Stool] = 3, [Jar] = jarsBefore + 1 },
            }
        );
        Open(
            game,
            CardPackTypes.Small,
            [new(Stool, 0, 0, 1, 0), new(Jar, 1, 0, 1, 0), new(Stool, 0, 0, 1, 0), new(Stool, 0, 0, 0, 5)]
        );
        var cards = World.Find<UICardOpening>()!.Cards;

        Assert.Equal(
            faces,
            string.Join(
                " · ",
                cards.Select(card =>
                    card._countText!.Text
                    + (card._newBanner!.IsActive ? " new" : "")
                    + (card._dustIcon!.IsActive ? " dust" : "")
                )
            )
        );
        Assert.All(cards, card => Assert.NotNull(card._rarityImage!.Sprite));
        // The rim takes the colour of the item's rarity, as its tile in the vault does: the stool is common, the jar rare.
        Assert.Equal(
            [.. new[] { 0, 1, 0, 0 }.Select(rarity => PuzzleTiles.RarityColors[rarity])],
            cards.Select(card => card._rarityFrame!.Color)
        );
        var word = cards[0]._newBanner!.GetInChildren<Label>()!;
        Assert.True(word.PreferredWidth <= word.RectTransform.Size.X, $"\"{word.Text}\" takes more than one line.");
        // The item's picture, a spare's as any other, keeps clear of the plate beneath the window it is drawn in: seen
        // upright, for the turn of the fan tilts the boxes that the test measures.
        game.Run(CardDeal.LongestDeal);
        foreach (var card in cards)
            card.Object.Turned(0, 0, 0);
        Assert.All(cards, card =>
            Assert.True(
                card._rawImage!.RectTransform.WorldRect.Y > card._countText!.Object.Parent!.Rect().WorldRect.Max.Y,
                "The picture reaches the plate."
            )
        );
    }

    /// <summary>
    /// The pack is named as it arrives; once dealt, its hand is counted and its two kinds of card told apart, each kind
    /// only where the hand holds it.
    /// </summary>
    [Theory]
    [InlineData(CardPackTypes.Large, 1, "Hoard of Pieces", "3 pieces", "2 that your items still need", "1 spare")]
    [InlineData(CardPackTypes.Small, 0, "Pouch of Pieces", "2 pieces", "2 that your items still need", null)]
    [InlineData(CardPackTypes.Medium, 2, "Crate of Pieces", "4 pieces", "2 that your items", "2 spare, turned to Dust")]
    public void A_pack_is_named_as_it_comes_and_its_hand_says_what_its_cards_are(
        CardPackTypes size,
        int spares,
        string name,
        string count,
        string needed,
        string? spare
    )
    {
        using var game = GameDriver.Boot();
        List<PieceAdquired> pieces = [new(Jar, 1, 0, 1, 0), new(Spring, 2, 0, 1, 0)];
        pieces.AddRange(Enumerable.Repeat(new PieceAdquired(Stool, 0, 0, 0, 5), spares));
        Open(game, size, pieces);
        var screen = World.Find<UICardOpening>()!;
        Assert.True(game.Shows(name), name);
        Assert.False(game.Shows(count));

        game.WaitUntil(() => screen._cardContainer!.IsActive, seconds: 6);
        Assert.False(game.Shows(name));
        Assert.True(game.Shows(count), count);
        Assert.True(game.Shows(needed), needed);
        Assert.Equal(spare is not null, game.Shows("spare"));
        if (spare is not null)
            Assert.True(game.Shows(spare), spare);
    }

    /// <summary>What gave the pieces is said over them: a pack, a run's end with its results to follow, or a reward.</summary>
    [Theory]
    [InlineData(CardPackTypes.Small, GameStates.Duskspire, "Out of the pack")]
    [InlineData(CardPackTypes.None, GameStates.ResultScreen, "Found on this run")]
    [InlineData(CardPackTypes.None, GameStates.BattlePass, "Yours now")]
    public void The_items_presented_say_where_their_pieces_came_from(CardPackTypes size, GameStates then, string words)
    {
        using var game = GameDriver.Boot();
        var sequence = Open(game, size, [new(Jar, 1, 0, 1, 0), new(Stool, 0, 0, 1, 0)], then);
        game.WaitUntil(() => sequence.Object.IsActiveInHierarchy, seconds: 8);
        Assert.True(game.Shows(words), words);
        // The count is of pages, one an item, not of the cards of their pieces.
        Assert.True(game.Shows("1 / 2"));
    }

    /// <summary>
    /// The cards are dealt one after another into a fan: a large pack's fifteen take seconds to land, not a blink, and
    /// however many there are, each fan turns its cards out from its middle, no card covers another's picture, plate
    /// or banner, none leaves the screen, and each stands at a size to read on a small window.
    /// </summary>
    [Theory]
    [InlineData(1, 600)]
    [InlineData(3, 300)]
    [InlineData(5, 200)]
    [InlineData(7, 250)]
    [InlineData(15, 200)]
    public void A_packs_cards_are_dealt_one_by_one_into_a_fan_where_none_covers_another(int count, float narrowest)
    {
        using var game = GameDriver.Boot();
        string[] items = [Stool, Jar, Spring, Pogo, Spoon];
        Open(
            game,
            CardPackTypes.Large,
            [.. Enumerable.Range(0, count).Select(i => new PieceAdquired(items[i % 5], 0, 0, 1, 0))]
        );
        var screen = World.Find<UICardOpening>()!;
        game.WaitUntil(() => screen._cardContainer!.IsActiveInHierarchy, seconds: 8);
        // In flight a card shows its back, not a face with its plate still blank; those still to come are not seen.
        game.Run(0.1f);
        Assert.Equal((true, false), Sides(screen.Cards[0]));
        Assert.All(screen.Cards.Skip(1), card => Assert.Equal((false, false), Sides(card)));
        // One after another: a large pack's cards take seconds to land, not a blink, and the hand stays on show a
        // while once the last has landed.
        var dealt = 0.1f;
        for (; !screen.Cards.All(card => Sides(card).Face); dealt += GameDriver.FrameSeconds)
        {
            Assert.True(dealt < 4, "the cards are still in flight");
            game.Step();
        }
        Assert.InRange(dealt, count == 15 ? 1.8f : 0, 3);
        game.Run(0.8f);
        Assert.True(screen._presentationRoot.IsActive, "the hand went as soon as it was dealt");
        Assert.All(screen.Cards, card => Assert.Equal((false, true), Sides(card)));
        Assert.All(screen.Cards, card => Assert.Equal(card.Transform.LocalScale.Y, card.Transform.LocalScale.X, 3));

        // A fan: its first card turns to the left and its last to the right, as the hand's first and last do.
        var turns = screen.Cards.Select(card => card.Transform.LocalRotation.ToEuler().Z).ToList();
        if (count > 1)
            Assert.True(turns[0] > 1 && turns[^1] < -1, string.Join(", ", turns));

        var whole = screen.Object.Root.Get<RectTransform>()!.WorldRect;
        var cards = screen
            .Cards.Select(card =>
                (
                    Card: card.Object.Get<RectTransform>()!.WorldRect,
                    Picture: card._rawImage!.RectTransform.WorldRect,
                    Plate: card._countText!.Object.Parent!.Rect().WorldRect,
                    Banner: card._newBanner!.Get<RectTransform>()!.WorldRect
                )
            )
            .ToList();
        Assert.Equal(count, cards.Count);
        Assert.All(cards, card =>
        {
            Assert.True(whole.Contains(card.Card.Min) && whole.Contains(card.Card.Max), $"{card} leaves {whole}.");
            Assert.InRange(card.Card.Width, narrowest, whole.Width);
        });
        // Neighbours' rims and banners' tails may lie over each other, as in a held hand; what the player reads on a
        // card may not: its plate, and the middle of its picture, under another's plate or banner.
        for (var i = 0; i < count; i++)
        for (var j = 0; j < count; j++)
            if (i != j)
                foreach (var mine in new[] { cards[i].Plate, Shrunk(cards[i].Picture) })
                foreach (var (what, theirs) in new[] { ("plate", cards[j].Plate), ("banner", cards[j].Banner) })
                    Assert.True(mine.Intersect(theirs).IsEmpty, $"card {j}'s {what} covers card {i}");
    }

    /// <summary>The middle of a turned picture, within the corners that the upright box around it adds.</summary>
    static Rect Shrunk(Rect rect) => new(rect.Min + rect.Size * 0.15f, rect.Size * 0.7f);

    [Fact]
    public void A_room_with_the_items_it_needs_prompts_once_and_its_button_leads_to_the_lair()
    {
        using var game = GameDriver.Boot(RoomReady);
        var sequence = Open(game, CardPackTypes.None, [new(Jar, 1, 0, 1, 0)], GameStates.ResultScreen);
        game.WaitUntil(() => sequence.IsCardFinished);
        Assert.True(
            game.Shows("more to finish it, from runs or packs bought with Dust. Then place it in Grubnash's room")
        );
        Assert.True(sequence.IsOneRoomFull());
        // At the top level a room has no next one to be ready for, however many of its items are complete.
        var room = game.Get<NakamaManager>().InventorySystem!.Items.First(item => item.Category == "room");
        game.Do(() => room.NumericProperties["level"] = DuskspireRoomController.MaxLevel);
        Assert.False(sequence.IsOneRoomFull());
        game.Do(() => room.NumericProperties["level"] = DuskspireRoomController.MaxLevel - 1);
        // Its items make it ready, whatever the wallet holds: the lair offers the coins that are short.
        var price = game.Get<NakamaManager>().Vaduvazid + 1;
        game.Do(() => room.NumericProperties["upgrade_cost"] = price);
        Assert.True(sequence.IsOneRoomFull());

        game.Do(() => (game.Manager.RunProgress.Distance, game.Manager.RunProgress.Coins) = (1234, 56));
        game.Tap("pack_next");
        game.Step(2);
        Assert.True(sequence._goToLairState.IsActive);
        // Its way to the lair passes the results by: the run's figures stand on it.
        Assert.True(game.Shows("1,234 m") && game.Shows("56"), "the run's figures are shown");
        Assert.Equal("1", sequence._runPiecesText!.Text);
        var (summary, dust) = (
            sequence._runSummaryRoot!.Rect().WorldRect,
            sequence._dustCounter!.Object.Rect().WorldRect
        );
        Assert.True(summary.Max.X <= dust.Min.X, $"The run's figures {summary} run into the Dust counter {dust}.");
        Assert.Equal($"LEVEL {DuskspireRoomController.MaxLevel}", sequence._roomReadyLevelText!.Text);
        // It names the room at its head, and the level it can reach and its price, so that the player finds the one
        // it means.
        Assert.True(game.Shows("Grubnash's floor waits for coins"), "the ready room is named");
        Assert.Contains($"Level {DuskspireRoomController.MaxLevel} costs", sequence._roomReadyText!.Text);
        // What the level raises stands as the figure that rises, the old one beside the new.
        var gain = sequence._roomGainRoot!;
        Assert.True(gain.FindDescendant("Gain figures")!.IsActiveInHierarchy, "the gain shows its figures");
        var (before, after) = (
            gain.FindDescendant("Gain before")!.Require<Label>().Text,
            gain.FindDescendant("Gain after")!.Require<Label>().Text
        );
        Assert.True(before.Length > 0 && after.Length > 0 && before != after, $"{before} rises to {after}");
        // The purse is a coin short of the price: the page says so, rather than that the room can level up now, and
        // makes going on to the runs that bring coins its main way, the lair the other.
        Assert.True(game.Shows("1 to go"), "the coins short are named");
        Assert.False(game.Shows("can level up!"), "no claim that the purse can pay");
        Assert.Equal(
            (ButtonLook.Primary, ButtonLook.Secondary),
            (LookOf("pack_lair_later"), LookOf("pack_go_to_lair"))
        );
        Assert.True(game.Shows("Carry on"));
        game.Tap("pack_go_to_lair");
        game.WaitFor(GameStates.Duskspire);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_room_ready_page_names_each_ready_room_and_leads_to_the_first_in_the_tower(bool secondReady)
    {
        // The first ready room is the lowest of three, out of sight from the tower's top.
        var shipped = LairCatalog.Shipped.Rooms.Take(3).ToArray();
        var rooms = shipped.Select(room => room.Id).ToArray();
        var pieces = Catalog.Shipped.LairRules.Rarities[shipped[2].Items[0].Rarity].Pieces;
        var items = new Dictionary<string, long>(RoomReady.Items);
        if (secondReady)
            items[shipped[2].Items[0].Id] = pieces;
        using var game = GameDriver.Boot(RoomReady with { Rooms = rooms, Items = items });
        // As a pack bought in the Dust store asks: the way to a room overrides it.
        game.Do(() => game.Manager.OpenDuskspireAtDustStore = true);
        var sequence = Open(game, CardPackTypes.None, [new(Jar, 1, 0, 1, 0)], GameStates.ResultScreen);
        game.WaitUntil(() => sequence.IsCardFinished);
        game.Tap("pack_next");
        game.WaitUntil(() => sequence._goToLairState.IsActive);
        var room = LairRooms.Catalog.GetRoomByPuzzleId(Jar)!;
        Assert.Equal(rooms[0], room.Id);
        Assert.Same(room.RoomIconImage!.Object, sequence._roomReadyPortrait!.Sprite);
        // Every room that can level is named, not only the first, whose page it is.
        var thirdName = ServerIdDisplayHelper.GetDisplayValue(rooms[2]);
        var third = $"{char.ToUpperInvariant(thirdName[0])}{thirdName[1..]}'s floor";
        Assert.Equal(secondReady, game.Shows($"Also ready to level up: {third}"));
        Assert.False(game.Shows(third + " can level up"));
        // What the next level brings the runs stands beneath what Vorgath says, clear of every other word and button.
        game.Step(30);
        Assert.Contains("Jump again off thin air", sequence._roomGainText!.Text);
        Assert.DoesNotContain("{0}", sequence._roomGainText.Text);
        // Under its portrait stand the room's own items, the treasures that made it ready ticked, the rest still to find.
        var treasures = sequence._goToLairState.FindDescendant("Room treasures")!;
        Assert.Equal(
            room.RoomPieces.Select(item => item.Id == Stool),
            room.RoomPieces.Select(
                (_, i) => treasures.FindDescendant($"Treasure {i + 1}")!.FindChild("Finished")!.IsActive
            )
        );
        Assert.True(
            game.Shows("Finished items: 1 (the level needs 1)"),
            "the items that the level asks for are counted"
        );
        var gain = sequence._roomGainRoot!.Rect().WorldRect;
        var others = new List<Rect>
        {
            sequence._roomReadyText!.Object.Rect().WorldRect,
            treasures.Rect().WorldRect,
            sequence._roomReadyLevelText!.Object.Rect().WorldRect,
            ButtonSaying("To the lair"),
            ButtonSaying("Later"),
        };
        if (secondReady)
            others.Add(sequence._otherRoomsReadyText!.Object.Rect().WorldRect);
        for (var i = 0; i < others.Count; i++)
        {
            Assert.True(gain.Intersect(others[i]).IsEmpty, $"the level's gain {gain} runs into {others[i]}");
            for (var j = i + 1; j < others.Count; j++)
                Assert.True(others[i].Intersect(others[j]).IsEmpty, $"{others[i]} runs into {others[j]}");
        }

        game.Tap("pack_go_to_lair");
        game.WaitFor(GameStates.Duskspire);
        var lair = game.WaitFor<DuskspireController>();
        game.Settle();
        var viewport = lair._viewport.WorldRect;
        var row = World
            .FindAll<DuskspireRoomController>()
            .Single(row => row.Object.IsActiveInHierarchy && row.Room?.Id == room.Id);
        var shown = row.Object.Rect().WorldRect;
        Assert.True(lair._scrollRect.Offset > 0, "the tower opened at its top");
        Assert.Equal(shown, viewport.Intersect(shown));
        Assert.Null(game.Manager.OpenDuskspireAtRoom);
        Assert.Equal(DuskspireController.CollectionView.Duskspire, lair.CurrentView);
    }

    static Rect ButtonSaying(string words) =>
        World
            .FindAll<Button>()
            .Single(button =>
                button.Object.IsActiveInHierarchy
                && button.Object.GetAllInChildren<Label>().Any(label => label.Text == words)
            )
            .Object.Rect()
            .WorldRect;

    /// <param name="shownBefore">
    /// What the counter shows as the Dust page comes: the balance that holds the Dust already, the one before it, or a
    /// figure on the way between, as a count-up of an earlier wallet update leaves it.
    /// </param>
    [Theory]
    [InlineData(75)]
    [InlineData(70)]
    [InlineData(74)]
    public void The_Dust_counter_counts_up_by_the_spare_pieces_to_the_balance_that_holds_them(int shownBefore)
    {
        // The server has paid the Dust with the run, and the wallet already holds it.
        using var game = GameDriver.Boot(TestPlayer.Returning with { Rooms = [], Dust = 75 });
        var sequence = Open(game, CardPackTypes.None, [new(Stool, 0, 0, 1, 0), new(Jar, 0, 0, 0, 5)]);
        game.WaitUntil(() => sequence.IsCardFinished);
        game.Do(() => sequence._dustCounter!.ShowAmount(shownBefore));
        game.Tap("pack_next");
        game.WaitUntil(() => sequence._dustState.IsActive);

        List<int> counted = [];
        var flown = false;
        for (var frame = 0; frame < 180; frame++)
        {
            counted.Add(int.Parse(sequence._dustCounter!._currencyText.Text, NumberStyles.AllowThousands));
            flown |= World.Find<RewardTrailCoordinator>()!.Object.Children.Count > 0;
            game.Step();
        }
        // It takes the Dust out of the balance, as soon as it knows that the balance holds it, and counts it back in
        // as the Dust flies to it from the page.
        Assert.True(flown, "no Dust flew to the counter");
        Assert.All(counted, shown => Assert.InRange(shown, 70, 75));
        Assert.Contains(70, counted);
        var counting = counted[counted.IndexOf(70)..];
        Assert.Equal(counting.Order(), counting);
        Assert.Equal(75, counted[^1]);
    }

    [Fact]
    public void The_Dust_counter_never_counts_backwards_from_the_first_card_to_the_end()
    {
        // The wallet already holds the pack's Dust, and tells the counter of it again while the cards go by.
        using var game = GameDriver.Boot(TestPlayer.Returning with { Rooms = [], Dust = 75 });
        var sequence = Open(game, CardPackTypes.None, [new(Stool, 0, 0, 1, 0), new(Jar, 0, 0, 0, 5)]);
        game.WaitUntil(() => sequence.Object.IsActiveInHierarchy);
        var counter = sequence._dustCounter!;
        int Shown() => int.Parse(counter._currencyText.Text, NumberStyles.AllowThousands);

        List<int> counted = [];
        for (var frame = 0; !sequence.IsCardFinished || frame < 10; frame++)
        {
            if (frame == 5)
                game.Do(() => counter.UpdateCurrencyText(Currencies.Dust, 75));
            game.Step();
            counted.Add(Shown());
        }
        Assert.Equal(70, counted[^1]);
        game.Tap("pack_next");
        game.WaitUntil(() => sequence._dustState.IsActive);
        for (var frame = 0; frame < 180; frame++, game.Step())
            counted.Add(Shown());

        Assert.Equal(counted.Order(), counted);
        Assert.Equal(75, counted[^1]);
    }

    [Fact]
    public void Taps_on_through_the_pack_do_not_run_again_from_the_results_that_open_under_them()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        game.StartRun(FixtureLevels.Clear);
        var sequence = game.EndRunOnPieces(450);
        game.WaitUntil(() => sequence.IsCardFinished);
        var next = game.FindControl("pack_next")!;

        // A player tapping on at the place of Next, a few times a second, until the results have had a few taps.
        var tapsOnResults = 0;
        for (var frame = 0; frame < 1800 && tapsOnResults < 4; frame += 8)
        {
            GameDriver.FeedClick(next);
            game.Step(8);
            if (game.State == GameStates.ResultScreen)
                tapsOnResults++;
        }

        Assert.Equal(4, tapsOnResults);
        Assert.Equal(GameStates.ResultScreen, game.State);
        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running);
    }

    [Fact]
    public void Taking_the_lair_from_a_runs_prompt_opens_it_at_once_and_the_next_run_is_a_fresh_one()
    {
        using var game = GameDriver.Boot(RoomReady);
        game.StartRun(FixtureLevels.Clear);
        game.EndRunOnRoomReady(450);
        List<GameStates> announced = [];
        game.Manager.OnStateChange += announced.Add;
        game.Tap("pack_go_to_lair");

        // The run scene is built anew behind the lair, and its first frame leaves the player there.
        game.WaitFor(GameStates.Duskspire);
        game.Run(3);
        Assert.Equal(GameStates.Duskspire, game.State);
        Assert.DoesNotContain(GameStates.ResultScreen, announced);
        Assert.DoesNotContain(GameStates.MainMenu, announced);
        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        game.Run(1);
        Assert.Equal(GameStates.MainMenu, game.State);
        game.StartRun(FixtureLevels.Clear);
        Assert.True(game.Manager.RunProgress.Distance < 50);
        game.Run(2);
        Assert.False(game.Runner.IsDead);
        game.Manager.OnStateChange -= announced.Add;
    }

    [Fact]
    public void The_back_key_goes_on_through_a_runs_pieces_as_Next_does_to_its_results()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        game.StartRun(FixtureLevels.Clear);
        var sequence = game.EndRunOnPieces(450);
        var items = World.Find<UICardOpening>()!.Rewards.Count;

        for (var press = 0; press < items && game.State == GameStates.PackOpeningSequence; press++)
        {
            game.WaitUntil(() => sequence.IsCardFinished || game.State != GameStates.PackOpeningSequence);
            PlayerInput.Current.FeedKey(Key.Escape);
            game.Step(2);
        }
        game.WaitFor(GameStates.ResultScreen, 3);
    }

    /// <summary>
    /// Enter goes on to the results, as it went on through the pieces, so that a player pressing on never skips them
    /// and their doubling; only a click on it takes the lair.
    /// </summary>
    [Theory]
    [InlineData("Enter", GameStates.ResultScreen)]
    [InlineData("pack_lair_later", GameStates.ResultScreen)]
    [InlineData("pack_go_to_lair", GameStates.Duskspire)]
    public void The_room_ready_page_goes_on_to_the_results_on_Enter_and_to_the_lair_only_when_asked(
        string press,
        GameStates reached
    )
    {
        using var game = GameDriver.Boot(RoomReady);
        game.StartRun(FixtureLevels.Clear);
        game.EndRunOnRoomReady(450);

        Assert.False(game.CanTap("pack_next"));
        if (press == "Enter")
            game.Press(Key.Enter);
        else
            game.Tap(press);
        game.WaitFor(reached);
        if (reached == GameStates.ResultScreen)
        {
            game.Run(2);
            Assert.True(game.CanTap("Double coins"));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Presses_kept_up_from_the_pieces_leave_the_room_ready_page_standing_until_they_stop(bool byKey)
    {
        using var game = GameDriver.Boot(RoomReady);
        game.StartRun(FixtureLevels.Clear);
        var sequence = game.EndRunOnRoomReady(450);
        // Where Next stood through the pieces, the page's own way back now stands.
        var later = sequence
            ._goToLairState.GetAllInChildren<Control>()
            .Single(control => control.Object.Name == "pack_lair_later");

        // Three times a second for two seconds, well past the page's first moment of reading.
        for (var press = 0; press < 6; press++)
        {
            if (byKey)
                PlayerInput.Current.FeedKey(Key.Enter);
            else
                GameDriver.FeedClick(later);
            game.Run(0.33f);
            Assert.True(sequence._goToLairState.IsActive);
            Assert.Equal(GameStates.PackOpeningSequence, game.State);
        }

        // Once they stop, the page takes the next press.
        game.Press(Key.Enter);
        game.WaitFor(GameStates.ResultScreen);
    }

    [Fact]
    public void The_back_key_on_the_room_ready_page_goes_on_as_Next_does_to_the_runs_results()
    {
        using var game = GameDriver.Boot(RoomReady);
        game.StartRun(FixtureLevels.Clear);
        game.EndRunOnRoomReady(450);

        PlayerInput.Current.FeedKey(Key.Escape);
        game.Step(2);
        game.WaitFor(GameStates.ResultScreen);
        game.Run(1);
        Assert.Equal(GameStates.ResultScreen, game.State);
    }

    [Fact]
    public void Pieces_whose_inventory_comes_late_do_not_pull_the_player_back_from_where_they_have_gone()
    {
        using var game = GameDriver.Boot();
        game.Network.Delay(Routes.Game.Inventory, 3);
        game.Do(() =>
            game
                .Manager.ShowPackOpeningSequence(CardPackTypes.Small, [new(Jar, 1, 0, 1, 0)], GameStates.MainMenu)
                .Forget()
        );
        game.Tap("Duskspire");
        game.WaitFor(GameStates.Duskspire);

        game.Run(4);
        Assert.Equal(GameStates.Duskspire, game.State);
        Assert.Null(World.Find<UICardOpening>());
    }

    [Fact]
    public void A_completed_item_placed_at_home_raises_the_multiplier_that_the_next_results_apply()
    {
        using var game = GameDriver.Boot(RoomReady);
        game.StartRun(FixtureLevels.Clear);
        game.Run(2);
        game.EndRun();
        var results = World.Find<UIResultsScreen>()!;
        Assert.Equal("1.00", results._collectionMultiplierText.Text);

        var server = game.Get<NakamaManager>();
        game.Await(() => server.PlaceCollectionItem(Stool, TestPlayer.FirstRoom, 1));
        // As the lair does after a placement.
        game.Await(() => server.StatsSystem!.RefreshAsync());
        game.Tap("results_run_again");
        game.WaitFor(GameStates.Running);
        game.Run(2);
        game.EndRun();

        Assert.Equal(110, game.Server.Stats.Private["runMultiplier"]);
        Assert.Equal("1.10", World.Find<UIResultsScreen>()!._collectionMultiplierText.Text);
    }

    [Theory]
    [InlineData(5, "e", 1 / 3f, 1 / 2f, 1 / 3f, 1 / 2f)]
    [InlineData(5, "A", 0, 0, 1 / 3f, 1 / 2f)]
    [InlineData(4, "z", 0, 0, 1, 1)]
    [InlineData(0, "a", 0, 0, 1, 1)]
    public void A_card_shows_the_cell_of_its_id_counted_from_the_bottom_left(
        int cells,
        string focus,
        float x,
        float y,
        float width,
        float height
    )
    {
        var picture = new Image();
        var card = new SceneObject("Card").With(picture).Add(new PuzzlePieceCardView { _rawImage = picture });
        string[] ids = [.. "abcde"[..cells].Select(id => $"{id}")];

        card.Init(new Sprite(new Texture(8, 8)), ids);
        card.FocusById(focus);

        Assert.Equal(new Rect(x, y, width, height), picture.Crop);
    }

    static int LitCells(GridSelectionController cells) => cells.RuntimeMaterial!.GetInt("_SelectedCount");

    /// <summary>A player whose first room can level up once a pack brings its last stool piece.</summary>
    static TestPlayer RoomReady =>
        TestPlayer.Returning with
        {
            Coins = 5000,
            Items = new() { [Stool] = 3 },
        };

    /// <summary>Whether a card shows its back, and whether its face.</summary>
    static (bool Back, bool Face) Sides(PuzzlePieceCardView card) =>
        (card.Object.FindChild("Back")!.IsActive, card.Object.FindChild("Face")!.IsActive);

    static ButtonLook LookOf(string button) =>
        World.FindAll<ButtonSkin>().Single(skin => skin.Object.Name == button && skin.IsRunning).Look;

    static UIPuzzleUnlockSequence Open(
        GameDriver game,
        CardPackTypes size,
        List<PieceAdquired> pieces,
        GameStates then = GameStates.MainMenu
    )
    {
        game.Do(() => game.Manager.ShowPackOpeningSequence(size, pieces, then).Forget());
        game.WaitUntil(() => World.Find<UICardOpening>() is { Rewards.Count: > 0 });
        return World.Find<UICardOpening>()!._unlockSequence;
    }
}
