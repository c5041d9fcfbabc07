/*
 * Tests the picture that is cut into a grid of pieces, where the pieces a player holds are lit by
 * a material effect. Most tests build a grid or a single piece, feed it ids and read back the
 * numbers given to the material or the part of the picture shown. The last one boots the game and
 * follows the same data from an item's tile to its popup. Ids made here end in their index, so
 * "piece_5" is cell 5.
 */
using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class CellsTests
{
    static readonly Sprite Picture = new(new Texture(256, 256)) { Name = "picture" };

    public CellsTests() => World.Reset();

    static string[] Ids(int count) => [.. Enumerable.Range(0, count).Select(i => $"piece_{i}")];

    static GridSelectionController Grid() => World.Instantiate(() => PieceCells.Grid());

    /// <summary>
    /// Reads back what the effect was last given. The entries are copied, so a later call on the
    /// grid does not alter a result already taken. The grid must have a material of its own by now.
    /// </summary>
    static (int X, int Y, int Count, float Dividers, float[] Entries) Fed(GridSelectionController grid)
    {
        var material = grid.RuntimeMaterial!;
        return (
            material.GetInt("_GridX"),
            material.GetInt("_GridY"),
            material.GetInt("_SelectedCount"),
            material.GetFloat("_ShowDividers"),
            material.GetFloatArray("_SelectedIndices").ToArray()
        );
    }

    [Fact]
    public void Pieces_held_light_their_cells_in_the_order_given_and_no_more_than_the_effect_holds()
    {
        var grid = Grid();
        Assert.True(grid.InitAsync(Ids(7), Picture, showDividersWhenIncomplete: true).IsCompletedSuccessfully);
        Assert.Same(Picture, grid.Object.Require<Image>().Sprite);

        // Empty and unknown ids are skipped, case is ignored and a repeat is kept, which leaves 5,
        // 1, 5. The entries after them are filled with −1.
        grid.ShowByIds(["piece_5", "", "unknown", "PIECE_1", "piece_5"]);
        var (x, y, count, dividers, entries) = Fed(grid);
        Assert.Equal((3, 3, 3, 1f), (x, y, count, dividers));
        Assert.Equal([5f, 1, 5, -1], entries[..4]);

        grid.ShowAllIncomplete();
        // A largest entry of −1 means that no index from the earlier call was left behind.
        Assert.Equal((0, -1f), (Fed(grid).Count, Fed(grid).Entries.Max()));

        var many = Grid();
        _ = many.InitAsync(Ids(70), Picture, showDividersWhenIncomplete: false);
        many.ShowByIds(Ids(70));
        (_, _, count, dividers, entries) = Fed(many);
        // Of 70 ids only the first 64 fit the effect, so the last entry is 63.
        Assert.Equal((64, 0f, 63f), (count, dividers, entries[^1]));
        Assert.False(many.IsCompleted);
    }

    [Fact]
    public void A_complete_item_lights_every_cell_without_dividers_and_a_full_count_completes_it()
    {
        var grid = Grid();
        _ = grid.InitAsync(Ids(3), Picture, showDividersWhenIncomplete: true);
        grid.ShowByIds(Ids(3));
        // Three pieces make a 2 by 2 grid with one cell over, so TryCompleted leaves it incomplete
        // even with all three held. Four pieces fill their grid, and there the same call completes
        // it.
        grid.TryCompleted();
        Assert.Equal(
            (2, 2, 3, 1f, false),
            (Fed(grid).X, Fed(grid).Y, Fed(grid).Count, Fed(grid).Dividers, grid.IsCompleted)
        );

        grid.ShowAllCompleted();
        Assert.Equal((3, 0f, true), (Fed(grid).Count, Fed(grid).Dividers, grid.IsCompleted));
        // Completing lights one cell for each piece and leaves the spare fourth cell out.
        Assert.Equal([0f, 1, 2, -1], Fed(grid).Entries[..4]);

        var full = Grid();
        _ = full.InitAsync(Ids(4), Picture, showDividersWhenIncomplete: true);
        full.ShowByIds(Ids(4));
        full.TryCompleted();
        Assert.Equal((0f, true), (Fed(full).Dividers, full.IsCompleted));
    }

    [Fact]
    public void Each_picture_has_its_own_copy_of_the_effect()
    {
        var (first, second) = (Grid(), Grid());
        _ = first.InitAsync(Ids(4), Picture, true);
        first.ShowByIds(["piece_2"]);

        // With one shared material, lighting a cell in the first picture would light it in the
        // second too.
        Assert.NotSame(first.RuntimeMaterial, second.RuntimeMaterial);
        Assert.Equal((1, 0), (Fed(first).Count, Fed(second).Count));
    }

    [Fact]
    public void Without_an_effect_to_copy_the_picture_switches_itself_off_and_its_set_up_returns()
    {
        using var onMainLoop = MainLoop.Enter();
        var image = World.Instantiate(() => Ui.Icon(null, 100));
        var grid = image.Object.Add(new GridSelectionController());

        // No material was given to the image, so there is nothing to copy. The set-up must still
        // finish, or whoever awaits it would wait for ever.
        var setUp = grid.InitAsync(Ids(4), Picture, true);
        TestWorld.Step(1);

        Assert.True(setUp.IsCompletedSuccessfully);
        Assert.Equal((false, null, null), (grid.Enabled, grid.RuntimeMaterial, image.Sprite));
        // Callers may go on using the switched-off grid: these calls must neither throw nor mark
        // it complete.
        grid.ShowByIds(Ids(4));
        grid.ShowAllCompleted();
        Assert.False(grid.IsCompleted);
    }

    [Fact]
    public void A_set_up_made_before_the_picture_is_shown_waits_for_it()
    {
        using var onMainLoop = MainLoop.Enter();
        // Built but not spawned, unlike the grids from Grid(), so the set-up starts before the
        // picture is alive and stays pending until the spawn below.
        var grid = PieceCells.Grid();
        var setUp = grid.InitAsync(Ids(4), Picture, true);
        TestWorld.Step(1);
        Assert.False(setUp.IsCompleted);

        World.Spawn(grid.Object);
        TestWorld.Step(2);
        Assert.True(setUp.IsCompletedSuccessfully);
        Assert.Equal((2, 2), (Fed(grid).X, Fed(grid).Y));
    }

    [Theory]
    [InlineData(4, true, 0, 0, 0, 0.5f, 0.5f)]
    [InlineData(4, true, 1, 0.5f, 0, 0.5f, 0.5f)]
    [InlineData(4, true, 2, 0, 0.5f, 0.5f, 0.5f)]
    [InlineData(4, false, 2, 0, 0, 0.5f, 0.5f)]
    [InlineData(4, true, 4, 0, 0, 1, 1)]
    [InlineData(4, true, -1, 0, 0, 1, 1)]
    [InlineData(6, true, 4, 1 / 3f, 0.5f, 1 / 3f, 0.5f)]
    public void A_piece_shows_the_cell_of_its_place_counted_from_the_bottom(
        int pieces,
        bool flipY,
        int index,
        float x,
        float y,
        float width,
        float height
    )
    {
        // Six pieces make 3 columns and 2 rows, so index 4 is column 1 (4 % 3) in row 1 (4 / 3): x
        // = 1/3, y = 0.5. Without _flipY the rows run the other way. An index outside the pieces,
        // such as −1 or 4 of 4, shows the whole picture.
        var piece = World.Instantiate(() => PieceCells.Piece(120));
        piece._flipY = flipY;
        _ = piece.Init(Ids(pieces), Picture, null, 0);

        piece.ShowCellByIndex(index);

        Assert.Equal(new Rect(x, y, width, height), piece.Shown);
    }

    [Fact]
    public void A_piece_brings_its_grid_its_gem_and_its_dust_and_lights_its_own_cell()
    {
        var grid = Grid();
        var piece = World.Instantiate(() => PieceCells.Piece(120, grid));
        var gem = new Sprite(Texture.White);
        Localization.AddTable(
            Localization.DefaultTable,
            Locale.English,
            new Dictionary<string, string> { ["dust_text"] = "Dust" }
        );

        _ = piece.Init(Ids(4), Picture, gem, 5);
        // A column and row outside the grid are brought back inside it: 7 and −3 in a 2 by 2 grid
        // still show one quarter of the picture.
        piece.ShowCell(7, -3);
        Assert.Equal((gem, "Dust: 5"), (piece._rarityImage!.Sprite, piece._dustText!.Text));
        Assert.Equal(new Rect(0.5f, 0.5f, 0.5f, 0.5f), piece.Shown);
        piece.ShowCellById("piece_3");
        // The piece passes its own cell on to the grid it was made with: one entry, index 3, and
        // no dividers.
        Assert.Equal((1, 3f, 0f), (Fed(grid).Count, Fed(grid).Entries[0], Fed(grid).Dividers));

        // With no ids there are no cells to cut, so any index shows the whole picture, and a dust
        // of 0 gives an empty text instead of "Dust: 0".
        _ = piece.Init([], Picture, gem, 0);
        piece.ShowCellByIndex(0);
        Assert.Equal((new Rect(0, 0, 1, 1), ""), (piece.Shown, piece._dustText.Text));
    }

    [Fact]
    public void An_item_has_one_id_for_each_piece_and_a_player_holds_the_first_ones()
    {
        var item = new DuskspireRoomPuzzle { Id = "pinzak_stolen_spoon", RequiredShardToUnlock = 3 };

        Assert.Equal(
            ["pinzak_stolen_spoon_piece_0", "pinzak_stolen_spoon_piece_1", "pinzak_stolen_spoon_piece_2"],
            PieceIds.Of(item)
        );
        Assert.Equal(["pinzak_stolen_spoon_piece_0"], PieceIds.Held(item, 1));
        // Asking for more than the item has stops at its 3 pieces.
        Assert.Equal(3, PieceIds.Held(item, 9).Count());
    }

    [Fact]
    public void An_item_on_show_lights_the_pieces_held_and_the_last_one_found_until_it_is_complete()
    {
        using var game = GameDriver.Boot(TestPlayer.Vaulted);
        game.Tap("Duskspire");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);
        game.Tap("duskspire_view_vault");
        game.Tap("vault_incomplete");
        var tile = lair._itemCollectionController!.Items.Last(each => each.PuzzleId != "");
        // The tile's text begins with the number held, before the slash. Taking the expected count
        // from there ties the popup to what the player has just seen.
        var held = int.Parse(tile._itemShardText.Text.Split('/')[0]);
        game.Do(tile._interactionButton.Click);
        var popup = game.WaitFor<PuzzlePieceHighlightPopup>();
        game.Step(2);

        var (cells, lastPiece) = (popup._cellsPicture!, popup._lastPiece!);
        var lit = Fed(cells);
        Assert.True(cells.Object.IsActiveInHierarchy && lastPiece.Object.IsActiveInHierarchy);
        Assert.Equal((held, 1f), (lit.Count, lit.Dividers));
        // A player holds the first pieces of an item, so the lit cells must be 0 up to held − 1,
        // in that order.
        Assert.Equal([.. Enumerable.Range(0, held).Select(i => (float)i)], lit.Entries[..held]);
        Assert.Same(popup.Data!.PuzzleImage!.Object, cells.Object.Require<Image>().Sprite);
        // The full rectangle is what a piece shows when no cell was found for it, so any other one
        // means that a cell was chosen.
        Assert.NotEqual(new Rect(0, 0, 1, 1), lastPiece.Shown);

        // Closed before the next tile is tapped, so that the popup found below is the one opened
        // for the complete item.
        game.Do(() => game.UI.SetPopupActive(GamePopupType.PuzzlePieceHighlightPopup, false));
        game.Tap("vault_complete");
        game.Do(lair._itemCollectionController.Items[0]._interactionButton.Click);
        popup = game.WaitFor<PuzzlePieceHighlightPopup>();
        game.Step(2);
        Assert.False(popup._cellsPicture!.Object.IsActiveInHierarchy || popup._lastPiece!.Object.IsActiveInHierarchy);
    }
}
