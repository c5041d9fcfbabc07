/*
 * Checks how an item tile and a room slot turn piece counts, levels, scores and pictures into what
 * they draw and which callbacks they raise. A test instantiates its view from PuzzleTiles, feeds
 * it an item from Item or from the catalogue, and reads the view's own fields back. The animation
 * tests enter the main loop first, start the animation, and advance time with TestWorld.Run before
 * they look at the result. Callbacks attached by Listened write to one list, so their order can be
 * compared as a whole.
 */
using Orvane.Content.Lair;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class ItemTileTests
{
    /// <summary>
    /// Callback names in the order they were raised. xUnit makes a new instance of the class for
    /// each case, so the list starts empty every time.
    /// </summary>
    readonly List<string> _heard = [];

    public ItemTileTests() => World.Reset();

    /// <summary>
    /// The id and name are the same for every item, so tests vary only the number of pieces needed,
    /// and set the rarity themselves where it matters.
    /// </summary>
    static DuskspireRoomPuzzle Item(int pieces) =>
        new()
        {
            Id = "pinzak_stolen_spoon",
            Name = "Stolen Spoon",
            RequiredShardToUnlock = pieces,
        };

    /// <summary>
    /// From 8 to 12 of 10, two pieces fly and reach the bar, the item completes, and the two left
    /// over fly while the text stays at 10/10. An item already at 10 takes one more without a
    /// second "complete". A count that drops from 3 to 2 sends nothing and leaves 3/10.
    /// </summary>
    [Theory]
    [InlineData(8, 12, "flies flies reaches reaches complete flies flies reaches reaches", "10/10")]
    [InlineData(10, 11, "flies reaches", "10/10")]
    [InlineData(3, 2, "", "3/10")]
    public void New_pieces_fill_the_bar_then_complete_the_item_and_the_rest_fly_without_moving_it(
        int from,
        int to,
        string heard,
        string pieces
    )
    {
        using var onMainLoop = MainLoop.Enter();
        var tile = Listened(World.Instantiate(PuzzleTiles.Tile));
        tile.Init(Item(10), null, null, from, 1, 0, isCompleted: from >= 10, onClick: null);

        var flight = tile.CompletionSliderAnimation(from, to, 10, 0);
        TestWorld.Run(5);

        Assert.True(flight.IsCompletedSuccessfully);
        // The start and the end are heard even if no piece flies. Splitting an empty string would
        // otherwise give one empty word, hence the option.
        Assert.Equal(["starts", .. heard.Split(' ', StringSplitOptions.RemoveEmptyEntries), "ends"], _heard);
        // The bar rests at the larger count, capped at 10: 3 to 2 gives 0.3, 8 to 12 gives 1.
        Assert.Equal(
            (pieces, Math.Min(Math.Max(from, to), 10) / 10f),
            (tile._itemShardText.Text, tile._completionSlider.Value)
        );
        var complete = Math.Max(from, to) >= 10;
        Assert.Equal(
            (complete ? Color.White : tile._imageLockedColor, !complete),
            (tile._puzzleImage.Color, tile._imageUiEffect!.Enabled)
        );
        // Flyers must not outlive the sequence, including those that flew after the item was
        // complete.
        Assert.Empty(tile._shardFlyerParent!.Children);
    }

    /// <summary>Each rarity has a band of its own round the picture, and a tile used again takes the new item's.</summary>
    [Fact]
    public void A_tiles_picture_is_banded_in_the_colour_of_its_items_rarity()
    {
        var tile = World.Instantiate(PuzzleTiles.Tile);
        List<Color> bands = [];
        foreach (var rarity in Enum.GetValues<Rarities.PuzzleRarities>())
        {
            var item = Item(3);
            item.Rarity = (int)rarity;
            tile.Init(item, null, null, 3, 1, 0, isCompleted: true, onClick: null);
            bands.Add(tile._rarityFrame!.Color);
        }

        // Comparing with the table alone would pass if two rarities shared a colour, so the
        // colours are counted too. The table must follow the order of the enum's values.
        Assert.Equal(4, bands.Distinct().Count());
        Assert.Equal(PuzzleTiles.RarityColors, bands);
    }

    [Fact]
    public void The_bar_moves_at_its_own_speed_and_never_past_full()
    {
        using var onMainLoop = MainLoop.Enter();
        var tile = World.Instantiate(PuzzleTiles.Tile);
        tile.Init(Item(10), null, null, 0, 1, 0, false, null);

        var moving = tile.UpdateProgressUIAsync(15, 10, instantly: false, CancellationToken.None);
        TestWorld.Run(0.5f);
        // Compared to one decimal place. The text keeps the old count while the bar is still
        // moving.
        Assert.Equal(0.5f, tile._completionSlider.Value, 1);
        Assert.Equal("0/10", tile._itemShardText.Text);
        // After 1.1 in all the bar has arrived, and the 15 pieces asked for are shown as 10/10.
        TestWorld.Run(0.6f);

        Assert.True(moving.IsCompletedSuccessfully);
        Assert.Equal((1f, "10/10"), (tile._completionSlider.Value, tile._itemShardText.Text));
    }

    [Fact]
    public void An_incomplete_item_is_a_silhouette_or_tinted_and_a_tile_with_no_item_shows_its_placeholder()
    {
        var tile = World.Instantiate(PuzzleTiles.Tile);
        var clicks = new List<string>();
        // Without the effect an incomplete item is a black silhouette.
        tile._imageLockedEffects = false;
        tile.Init(Item(4), null, null, 1, 2, 30, false, () => clicks.Add("first"));
        Assert.Equal(
            (Color.Black, "1/4", "LV.2", "30", true),
            (
                tile._puzzleImage.Color,
                tile._itemShardText.Text,
                tile._itemLevelText.Text,
                tile._itemScoreText.Text,
                tile._completionSlider.Object.IsActive
            )
        );

        // The test reads only the effect's Enabled flag, so a bare Manager is enough here.
        var effect = tile.Object.Add(new Manager());
        (tile._imageLockedEffects, tile._imageUiEffect) = (true, effect);
        // Completing the item empties the count and hides the bar. This second Init also replaces
        // the click handler, so the click below is heard once, as "second".
        tile.Init(Item(4), null, null, 4, 2, 30, true, () => clicks.Add("second"));
        Assert.Equal(
            (Color.White, false, "", false),
            (tile._puzzleImage.Color, effect.Enabled, tile._itemShardText.Text, tile._completionSlider.Object.IsActive)
        );
        tile.UpdatePuzzleItemLockedVisuals(false);
        Assert.Equal((tile._imageLockedColor, true), (tile._puzzleImage.Color, effect.Enabled));

        tile._interactionButton.Click();
        Assert.Equal(["second"], clicks);
        tile.InitAsInvalid();
        Assert.Equal(("", false, true), (tile.PuzzleId, tile._validState.IsActive, tile._invalidState.IsActive));
    }

    /// <summary>
    /// Every item's name, with the widest figures that a tile shows and the words of where a finished one stands, reads
    /// whole at a note's size in each language.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_item_s_words_read_whole_on_its_tile_at_a_note_s_size(string language)
    {
        using var game = GameDriver.Boot();
        game.Do(() => Localization.Selected = new Locale(language));
        var tile = World.Instantiate(PuzzleTiles.Tile);
        var marks = new[] { tile._placedMark!, tile._notPlacedMark! };
        foreach (var mark in marks)
            mark.SetActive(true);
        var items = LairRooms.Catalog.Rooms.SelectMany(room => room.RoomPieces).ToArray();
        // Assert.All passes on an empty collection, so an empty catalogue has to fail here.
        Assert.NotEmpty(items);

        Assert.All(items, item =>
        {
            // The item is kept incomplete because a completed tile blanks its piece count, which
            // would leave that label unmeasured.
            game.Do(() => tile.Init(item, null, null, 88, 10, 888, isCompleted: false, onClick: null));
            Label[] words =
            [
                tile._itemNameText,
                tile._itemLevelText,
                tile._itemScoreText,
                tile._itemShardText,
                .. marks.SelectMany(mark => mark.GetAllInChildren<Label>()),
            ];
            foreach (var label in words)
            {
                Assert.False(label.Overflows, $"{item.Id}: \"{label.Text}\" does not fit.");
                // Fitting is not enough, since a label drawn very small would fit as well.
                Assert.True(label.ShownSize >= 36, $"{item.Id}: \"{label.Text}\" is drawn at {label.ShownSize}.");
            }
        });
    }

    [Fact]
    public void A_slot_shows_its_plus_until_a_picture_is_placed_and_only_a_placed_picture_is_announced()
    {
        var slot = World.Instantiate(PuzzleTiles.RoomSlot);
        var placed = 0;
        slot._onPuzzlePlacedEvent = () => placed++;
        slot.Initialize(new DuskspireRoom { Id = "pinzak" });
        // With no picture and zeros, the slot takes the item's id but leaves its level and score
        // blank.
        slot.SetPuzzleData(Item(4), null, 0, 0);
        Assert.Equal(
            ("", "", "pinzak_stolen_spoon", false),
            (slot._levelText.Text, slot._scoreText.Text, slot.PuzzleId, slot._roomIcon.Object.IsActive)
        );

        slot.SetSlotImage(null, null);
        Assert.Equal((false, true, 0), (slot._puzzleInfo.IsActive, slot._plusIcon.Object.IsActive, placed));

        var picture = Sprite.White;
        slot.SetPuzzleData(Item(4), picture, 3, 12);
        slot.SetSlotImage(picture, picture);
        // The glow is found as the first image in the slot's hierarchy other than the slot image
        // itself, so adding an image ahead of it would break this lookup.
        var glow = slot._slotImage.Object.GetAllInChildren<Image>(true).First(image => image != slot._slotImage);
        Assert.Equal(
            (true, false, 1, "LV.3", "12", picture, true),
            (
                slot._puzzleInfo.IsActive,
                slot._plusIcon.Object.IsActive,
                placed,
                slot._levelText.Text,
                slot._scoreText.Text,
                glow.Sprite,
                glow.Enabled
            )
        );
    }

    /// <summary>
    /// Assigns the handlers outright, replacing any the tile had, and returns the same tile so the
    /// call can wrap Instantiate.
    /// </summary>
    PuzzleItemController Listened(PuzzleItemController tile)
    {
        tile._onShardSequenceStarts = () => _heard.Add("starts");
        tile._onShardSpawned = () => _heard.Add("flies");
        tile._onShardReachedBar = () => _heard.Add("reaches");
        tile._onItemCompleted = () => _heard.Add("complete");
        tile._onShardSequenceEnded = () => _heard.Add("ends");
        return tile;
    }
}
