/*
 * Drives a booted game through the vault, the item collection inside the lair, and checks its
 * listings, item popup and upgrades against the shipped catalogue and the test server. Each test
 * boots a player state, opens the vault from the main menu through OpenLair and OpenVault, then
 * switches tab with ShowIncomplete or opens a tile's popup with OpenItem. Those helpers wait for
 * screens and tile filling to finish, so assertions read a settled state. Upgrade tests compare
 * three places that must agree: the labels on screen, the client's managers and the server's own
 * progress, wallet and events.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

/// <summary>
/// Expected ids and item counts are worked out from the shipped catalogue, but prices and coins are
/// written as plain figures, so a change to the lair's prices or to TestPlayer.Vaulted must be
/// carried into the assertions here.
/// </summary>
public sealed class VaultTests
{
    /// <summary>
    /// For TestPlayer.Vaulted the items of the first two rooms are finished and three of the third
    /// room's are begun. The tests index these rooms by position, so they rest on the catalogue's
    /// order.
    /// </summary>
    static readonly LairRoom[] Rooms = [.. LairCatalog.Shipped.Rooms.Take(3)];

    /// <summary>Complete, and placed in its own room at level 2, so that its next level costs 200.</summary>
    static readonly string Home = Rooms[0].Items[0].Id;
    /// <summary>
    /// Begun but unfinished for TestPlayer.Vaulted, so its tile is found only after ShowIncomplete.
    /// </summary>
    static readonly string Incomplete = Rooms[2].Items[0].Id;

    [Fact]
    public void The_vault_lists_completed_items_then_the_incomplete_ones_and_those_not_found()
    {
        using var game = GameDriver.Boot(TestPlayer.Vaulted);
        var vault = OpenVault(game);

        // Finished items come from two rooms, though just one of them carries the upgrade mark
        // below.
        var complete = Rooms[0].Items.Concat(Rooms[1].Items).Select(item => item.Id);
        Assert.True(vault.ShowsCompleteItems);
        // Both sides are sorted, so this checks which items are listed and not in what order.
        Assert.Equal(complete.Order(), vault.Items.Select(tile => tile.PuzzleId).Order());
        // Only an item that stands in a room and can be paid for is marked.
        Assert.Equal([Home], vault.Items.Where(HasPip).Select(tile => tile.PuzzleId));
        // Each tab counts what it holds: the finished items, and those begun, not those never found.
        Assert.Equal([$"{complete.Count()}", "3"], TabCounts(vault));

        ShowIncomplete(game, vault);
        var owned = Rooms[2].Items.Take(3).Select(item => item.Id).ToList();
        // Counts the items of the whole catalogue, not just of the three rooms above, because the
        // tab also holds a placeholder for each item that the player has never found.
        var codex = LairCatalog.Shipped.Rooms.Sum(room => room.Items.Count);
        Assert.False(vault.ShowsCompleteItems);
        // Taking the first tiles before sorting proves that the begun items come ahead of the
        // placeholders, while their order among themselves stays free.
        Assert.Equal(owned.Order(), vault.Items.Take(owned.Count).Select(tile => tile.PuzzleId).Order());
        var placeholders = vault.Items.Skip(owned.Count).ToList();
        // What remains of the catalogue after the finished and the begun items: with 30 items in
        // all, 10 finished and 3 begun, 17 placeholders would be due.
        Assert.Equal(codex - complete.Count() - owned.Count, placeholders.Count);
        Assert.All(placeholders, tile => Assert.Equal(("", false), (tile.PuzzleId, HasPip(tile))));

        // A placeholder has no item to show, so a tap on it must leave the popup closed.
        game.Tap(placeholders[0]._interactionButton);
        game.Settle();
        Assert.False(game.IsOpen(GamePopupType.PuzzlePieceHighlightPopup));
    }

    [Fact]
    public void A_finished_item_shows_which_room_holds_it_or_that_it_waits_for_a_slot()
    {
        // An item of the second room placed in the first one's slot: its mark is the room that holds it.
        var guest = Rooms[1].Items[0].Id;
        // The guest is added to the placements the player already has, so Home stays in its slot
        // and two items stand in the same room. The last figure of a placement is the item's
        // level.
        using var game = GameDriver.Boot(
            TestPlayer.Vaulted with
            {
                Placed = [.. TestPlayer.Vaulted.Placed, (guest, Rooms[0].Id, 2, 1)],
            }
        );
        var vault = OpenVault(game);
        // Taken from the data the vault itself uses, so that the icons can be compared as the same
        // object below.
        var firstRoomIcon = vault._duskspireData.GetRoomById(Rooms[0].Id)!.RoomIconImage?.Object;
        Assert.NotNull(firstRoomIcon);
        // Unlike the sorted comparisons, this one also fixes the order: the first room's item is
        // listed before the second room's guest, although both stand in the first room.
        Assert.Equal([Home, guest], vault.Items.Where(tile => tile.ShowsPlaced).Select(tile => tile.PuzzleId));
        Assert.All(vault.Items.Where(tile => tile.ShowsPlaced), tile =>
            Assert.Same(firstRoomIcon, tile._placedRoomIcon!.Sprite)
        );
        Assert.All(vault.Items.Where(tile => !tile.ShowsPlaced), tile =>
            Assert.True(tile._notPlacedMark!.IsActive, $"{tile.PuzzleId} has no mark.")
        );

        // The guest's popup must name the room it stands in, not the room it belongs to.
        var popup = OpenItem(game, vault, guest);
        Assert.Equal("On show in Grubnash's room", popup._placementText!.Text);
        // The gem's rarity is said in words beside it.
        string[] rarities = ["Common", "Rare", "Epic", "Legendary"];
        Assert.Equal(rarities[popup.Data!.Rarity], popup._rarityText!.Text);
        popup.RequestClose();
        game.Settle();
        // Any finished item without a slot will do, so the first one listed is taken.
        var unplaced = vault.Items.First(tile => !tile.ShowsPlaced).PuzzleId;
        popup = OpenItem(game, vault, unplaced);
        Assert.Equal("Not on show yet: tap an empty slot in the tower to place it.", popup._placementText!.Text);
        Assert.Equal(rarities[popup.Data!.Rarity], popup._rarityText!.Text);
        popup.RequestClose();
        game.Settle();

        // Pieces still missing: neither mark, and the bar in their place.
        ShowIncomplete(game, vault);
        // Covers the placeholders as well as the begun items, since both are in this tab.
        Assert.All(vault.Items, tile =>
            Assert.False(tile.ShowsPlaced || tile._notPlacedMark!.IsActive, $"{tile.PuzzleId} is marked.")
        );
        popup = OpenItem(game, vault, Incomplete);
        Assert.False(popup._placementText!.Object.IsActive);
    }

    [Fact]
    public void A_short_listing_says_what_the_vault_is_for_and_a_full_or_empty_one_does_not()
    {
        // Each game is closed before the next one boots, because World is searched statically and
        // could not tell two running games apart.
        using (
            var few = GameDriver.Boot(
                TestPlayer.Returning with
                {
                    Items = new() { ["room_" + Rooms[0].Id] = 1, [Home] = 3 },
                }
            )
        )
        {
            var vault = OpenVault(few);
            // Three pieces are enough to finish Home, which makes it the one finished item.
            Assert.Single(vault.Items);
            Assert.True(vault._purposeNote!.IsActiveInHierarchy);
            // A lone item stands in the shelf's first column, where a full row begins, not in its middle.
            var shelf = vault._itemContainer.Get<RectTransform>()!.WorldRect;
            var tile = vault.Items[0].Object.Get<RectTransform>()!.WorldRect;
            // The tile's centre must lie more than half a tile left of the shelf's. With a shelf
            // centred at 300 and a tile 100 wide it must be under 250: a tile in the middle column
            // would be at 300 and fail.
            Assert.True(tile.Center.X < shelf.Center.X - tile.Width / 2, $"{tile} stands mid-shelf in {shelf}.");
            var codex = LairCatalog.Shipped.Rooms.Sum(room => room.Items.Count);
            Assert.Equal($"1 of {codex} items finished", vault._countText!.Text);
            AssertCoversNoPlace(vault, vault._purposeNote);
            // The lone item's row keeps its places, the one behind the item and the empty two beside it.
            Assert.Equal(3, Places(vault).Count(place => place.IsActiveInHierarchy));
        }
        // Two full rooms of finished items are a long listing, where the note has to stay away.
        using (var many = GameDriver.Boot(TestPlayer.Vaulted))
            Assert.False(OpenVault(many)._purposeNote!.IsActiveInHierarchy);
        // With nothing finished, the other note takes over, so the two are never shown together
        // here.
        using var none = GameDriver.Boot(TestPlayer.Returning);
        var empty = OpenVault(none);
        Assert.False(empty._purposeNote!.IsActiveInHierarchy);
        Assert.True(empty._noCompleteItems!.IsActiveInHierarchy);
        AssertCoversNoPlace(empty, empty._noCompleteItems);
    }

    /// <summary>The drawer's empty places, behind its tiles.</summary>
    static IReadOnlyList<SceneObject> Places(ItemCollectionController vault) =>
        vault._itemContainer.Children[0].Children.Single(child => child.Name == "Sockets").Children;

    /// <summary>A note over the drawer stands on its bare lining: no empty place shows under it.</summary>
    static void AssertCoversNoPlace(ItemCollectionController vault, SceneObject note)
    {
        // The note's first child is the panel that is measured, so a change to the note's child
        // order changes what this checks.
        var panel = note.Children[0].Require<RectTransform>().WorldRect;
        // Hidden places are skipped, so the check also passes when the drawer shows none at all.
        foreach (var place in Places(vault).Where(place => place.IsActiveInHierarchy))
        {
            var shown = place.Require<RectTransform>().WorldRect.Intersect(panel);
            Assert.True(shown.IsEmpty, $"The note at {panel} covers an empty place by {shown}.");
        }
    }

    /// <summary>
    /// Follows one upgrade from level 2 to 3 through the popup, the server, the client's wallet,
    /// the vault's tile, the tower's slot and the reported events.
    /// </summary>
    [Fact]
    public void An_item_is_upgraded_on_the_server_at_its_price_and_both_the_popup_and_the_vault_show_it()
    {
        using var game = GameDriver.Boot(TestPlayer.Vaulted);
        var vault = OpenVault(game);
        // The tiles' points are without the bonus of an item's own room, and the vault says where to find it.
        Assert.True(game.Shows("An item counts more in its own room: tap it to see."));
        var popup = OpenItem(game, vault, Home);
        Assert.True(game.Shows("LV.2"));
        Assert.True(popup._upgradeButton.Object.IsActiveInHierarchy);
        // The popup's main action, in the orange of one.
        Assert.Equal(ButtonLook.Primary, popup._upgradeButton.Object.Require<ButtonSkin>().Look);
        // Both figures, each with where it counts: in any room's slot, and in its own room's, as the tower shows them.
        var held = game.Get<DuskspireManager>().PuzzlesInInventory.Single(item => item.Id == Home);
        // Home stands in its own room, so this larger figure is the one that the tower's slot must
        // show at the end.
        var atHome = held.NumericProperties["collector_points_with_bonus"];
        Assert.True(atHome > held.NumericProperties["collector_points"]);
        Assert.True(
            game.Shows(
                $"Counts {held.NumericProperties["collector_points"]:N0} points in any room, {atHome:N0} in its own"
            )
        );

        // What the upgrade gives is said over its button.
        var promised = popup._upgradeGainText!.Text;
        Assert.True(popup._upgradeGainText.Object.IsActiveInHierarchy);

        // Enter takes the popup's one way on, as a tap does.
        game.Press(Key.Enter);
        // Both conditions are needed: the popup has to be done with the upgrade and the blocker
        // has to be gone before anything else can be tapped.
        game.WaitUntil(() => !popup.IsUpgradingItem && !game.IsOpen(GamePopupType.ConnectionBlocker));
        // The upgrade's events are still on their way to the server when the button is free again.
        game.Settle();

        Assert.Equal(3, ServerLevel(game, Home));
        // The upgrade from level 2 cost 200, so 4800 left means that the player began with 5000.
        // The server and the client must agree on it.
        Assert.Equal(4800, game.Server.Wallet["vaduvazid"]);
        Assert.Equal(4800, game.Get<NakamaManager>().Vaduvazid);
        // The cost shown is already that of the next step: level 2 asked 200, level 3 asks 300.
        Assert.Equal(("LV.3", "300"), (popup._currentLevelText.Text, popup._currentCostText.Text));
        // Looked up again after the upgrade, so that its points can be held against the promise
        // made before it.
        var owned = game.Get<DuskspireManager>().PuzzlesInInventory.Single(item => item.Id == Home);
        Assert.Equal(3, owned.NumericProperties["level"]);
        // The promise was read as text before the upgrade, since the label has by now moved on to
        // level 4. This proves that the preview gave the very points the item then got.
        Assert.Equal(
            $"At LV.3: {owned.NumericProperties["collector_points"]:N0} points, "
                + $"{owned.NumericProperties["collector_points_with_bonus"]:N0} in its own room",
            promised
        );
        Assert.StartsWith("At LV.4:", popup._upgradeGainText.Text);
        Assert.True(vault.ShowsCompleteItems);
        // The vault was not reopened, so its tile must have been refreshed behind the popup.
        Assert.Equal("LV.3", vault.Items.Single(tile => tile.PuzzleId == Home)._itemLevelText.Text);
        // The tower's slot that holds it shows the new level and points at once, not at the lair's next opening.
        game.Tap("Close");
        // The popup has to be gone before the tower's tab underneath is tapped.
        game.WaitUntil(() => !game.IsOpen(GamePopupType.PuzzlePieceHighlightPopup));
        game.Tap("duskspire_view_rooms");
        game.Settle();
        var slot = game.Get<DuskspireController>()._firstRoomRow._puzzleSlots.Single(each => each.PuzzleId == Home);
        var points = owned.NumericProperties["collector_points_with_bonus"];
        Assert.Equal(("LV.3", $"{points}"), (slot._levelText.Text, slot._scoreText.Text));

        // Exactly one spending event may be reported for one upgrade; its amount is sent as text,
        // and again inside the adjustment's serialized metadata.
        var used = Assert.Single(game.Server.Events, each => each.Name == "currencyUsed");
        Assert.Equal("200", used.Value);
        Assert.Contains("\"Amount\":200", used.Metadata?["adjustment"]);
        Assert.Equal("upgradeItem", used.Metadata?["featureSource"]);
        Assert.Contains(game.Server.Events, each =>
            each.Name == "progressionUpdated" && each.Metadata?["currencyCost"] == "200"
        );
    }

    /// <summary>
    /// With 199 coins the player is one short of the price of 200, the nearest case that must still
    /// be refused.
    /// </summary>
    [Fact]
    public void Too_few_coins_for_an_upgrade_says_so_and_asks_the_server_nothing()
    {
        using var game = GameDriver.Boot(TestPlayer.Vaulted with { Coins = 199 });
        var popup = OpenItem(game, OpenVault(game), Home);
        // Muted, though a tap still reaches it to say what is missing.
        Assert.Equal(ButtonLook.Quiet, popup._upgradeButton.Object.Require<ButtonSkin>().Look);

        game.Tap("vault_upgrade");
        game.Settle();

        Assert.True(game.Shows("Not enough coins"));
        // The client has to refuse by itself: no request goes out, and the server's level stays at
        // 2.
        Assert.Empty(game.Network.RequestsTo(RpcNames.UpgradeItem));
        Assert.Equal(2, ServerLevel(game, Home));
    }

    /// <summary>
    /// One finished item fills a single row, much shorter than the drawer, so the lining has to
    /// reach further than the row does.
    /// </summary>
    [Fact]
    public void A_single_row_of_items_is_lined_down_to_the_foot_of_the_drawer()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = new() { [Home] = 9 } });
        var vault = OpenVault(game);
        Assert.Single(vault.Items);

        var lining = vault._itemContainer.Children[0].Require<Orvane.Engine.UI.RectTransform>().WorldRect;
        var drawer = vault._itemContainer.Parent!.Require<Orvane.Engine.UI.RectTransform>().WorldRect;
        // Y grows upwards here, so the lining reaches the foot when its lowest point is at or
        // below the drawer's.
        Assert.True(
            lining.Min.Y <= drawer.Min.Y,
            $"The lining ends at {lining.Min.Y}, above the drawer's foot at {drawer.Min.Y}."
        );
    }

    [Fact]
    public void A_player_without_a_single_piece_finds_the_vault_empty_without_placeholders()
    {
        // Booted without a player state, so there are no pieces at all and the incomplete tab
        // shows no placeholders either, unlike that of a player who has begun.
        using var game = GameDriver.Boot();
        var vault = OpenVault(game);
        Assert.Empty(vault.Items);
        Assert.True(game.Shows("Nothing finished yet"));
        // With no piece begun there is nothing to see among them: the note leads to a run and to the Dust store.
        Assert.False(game.CanTap("vault_to_pieces"));

        game.Tap("vault_incomplete");
        game.Settle();
        Assert.Empty(vault.Items);
        Assert.True(game.Shows("No pieces yet"));
        Assert.False(game.Shows("Nothing finished yet"));
    }

    /// <summary>With nothing finished, the empty tab leads on: to the pieces gathered so far, and to the Dust store.</summary>
    [Fact]
    public void The_note_of_a_vault_with_nothing_finished_leads_to_the_pieces_and_to_the_dust_store()
    {
        // One piece begins Home without finishing it: the finished tab is empty, but there is
        // something to lead on to.
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = new() { [Home] = 1 } });
        var vault = OpenVault(game);
        Assert.Empty(vault.Items);

        game.Tap("vault_to_pieces");
        game.Settle();
        Assert.False(vault.ShowsCompleteItems);
        // Begun items come before placeholders, so Home has to be the first tile.
        Assert.Equal(Home, vault.Items[0].PuzzleId);

        // The note's buttons belong to the finished tab, so that tab is brought back before the
        // next one is tapped.
        game.Tap("vault_complete");
        game.Tap("vault_to_dust");
        game.Settle();
        Assert.Equal(DuskspireController.CollectionView.DustStore, game.Get<DuskspireController>().CurrentView);

        // Pieces come from runs above all: the note's main way leads out to the menu, where runs start.
        game.Tap("duskspire_view_vault");
        game.Settle();
        game.Tap("vault_to_run");
        game.WaitFor(GameStates.MainMenu);
    }

    /// <summary>
    /// Filling is spread over frames, so a switch of tab midway must stop the old listing from
    /// adding tiles to the new one.
    /// </summary>
    [Fact]
    public void A_long_listing_is_made_a_few_rows_a_frame_and_a_tab_tapped_meanwhile_shows_only_its_own()
    {
        using var game = GameDriver.Boot(TestPlayer.Vaulted);
        var vault = OpenVault(game);
        Assert.False(game.Shows("Nothing finished yet"));
        // The finished tab's full count, which must come back exactly once the tabs have been
        // switched to and fro.
        var listed = vault.Items.Count;

        // Called directly and not through ShowIncomplete, which would wait until filling is over
        // and miss the state under test.
        game.Do(vault.PopulateItemCollectionIncompleteItems);
        Assert.Equal((vault._tilesAtOnce, true), (vault.Items.Count, vault.IsFilling));
        game.Step();
        // One frame adds one batch: with 12 tiles at once and 3 a frame, 15 would stand here.
        Assert.Equal(vault._tilesAtOnce + vault._tilesPerFrame, vault.Items.Count);
        Assert.False(game.Shows("No pieces yet"));

        // Switches back while the incomplete tab is still filling; ten frames then give any
        // leftover filling time to show itself as extra tiles.
        game.Do(vault.PopulateItemCollectionCompleteItems);
        game.Step(10);
        Assert.Equal((listed, false), (vault.Items.Count, vault.IsFilling));
        // A visible progress bar would give away a tile left over from the incomplete tab, even if
        // the count happened to match.
        Assert.All(vault.Items, tile => Assert.False(tile._completionSlider.Object.IsActive));
    }

    [Fact]
    public void An_incomplete_item_is_grey_in_its_tile_and_on_show_where_its_missing_pieces_are_told()
    {
        using var game = GameDriver.Boot(TestPlayer.Vaulted);
        var vault = OpenVault(game);
        // Finished items keep their colours, which makes the grey below a sign of missing pieces.
        Assert.All(vault.Items, tile => Assert.Null(tile._puzzleImage.Effect));

        ShowIncomplete(game, vault);
        var tile = vault.Items.Single(each => each.PuzzleId == Incomplete);
        Assert.Equal(ImageEffect.Grey, tile._puzzleImage.Effect);
        Assert.True(game.Shows("Bars count pieces found"), "the tab says what its bars count");
        // Over the grey, the cells of the pieces found are lit, one for each piece held.
        var held = game.Get<DuskspireManager>().PuzzlesInInventory.Single(item => item.Id == Incomplete).Count;
        game.Step(3);
        // Hidden children are searched too, so that cells which are there but not shown fail on
        // the next assertion and not on this lookup.
        var cells = tile.Object.GetInChildren<GridSelectionController>(includeInactive: true)!;
        Assert.True(cells.Object.IsActiveInHierarchy);
        // The lit cells are drawn by the material, so the count is read from the property it was
        // given.
        Assert.Equal(held, cells.RuntimeMaterial!.GetInt("_SelectedCount"));
        Assert.All(vault.Items.Where(each => each.PuzzleId == ""), each => Assert.True(each._invalidState.IsActive));
        Assert.True(game.Shows("Not found yet"));

        var popup = OpenItem(game, vault, Incomplete);
        var owned = game.Get<DuskspireManager>().PuzzlesInInventory.Single(item => item.Id == Incomplete);
        Assert.Equal(ImageEffect.Grey, popup._puzzleItemController._puzzleImage.Effect);
        // The hint goes on after the count, so it is cut at " Runs" and only the first sentence is
        // compared: 2 pieces of 3 would read "2 of 3 pieces found, 1 to go."
        Assert.Equal(
            $"{owned.Count} of {owned.MaxCount} pieces found, {owned.MaxCount - owned.Count} to go.",
            popup._piecesHint!.Text.Split(" Runs")[0]
        );
    }

    /// <summary>
    /// The first row meets all the conditions, and each later row breaks just one: the tutorial
    /// still running, the item incomplete, or the level at its top.
    /// </summary>
    [Theory]
    [InlineData(FTUEStep.Done, true, false, true)]
    [InlineData(FTUEStep.DustTutorial, true, false, false)]
    [InlineData(FTUEStep.Done, false, false, false)]
    [InlineData(FTUEStep.Done, true, true, false)]
    public void Only_a_complete_item_below_the_top_level_can_be_upgraded_and_only_once_the_tutorial_is_over(
        FTUEStep step,
        bool complete,
        bool atTheTop,
        bool upgradable
    )
    {
        // The top level comes from the shipped rules, so the case still holds if the limit is
        // changed.
        var level = atTheTop ? Catalog.Shipped.LairRules.MaxItemLevel : 2;
        using var game = GameDriver.Boot(TestPlayer.Vaulted with { Placed = [(Home, Rooms[0].Id, 1, level)] });
        var vault = OpenVault(game);
        // Set before the item is opened, so that the popup is built with this step in force.
        game.Do(() => game.Manager.CurrentFTUEStep = step);
        if (!complete)
            ShowIncomplete(game, vault);

        var popup = OpenItem(game, vault, complete ? Home : Incomplete);
        Assert.Equal(upgradable, popup._upgradeButton.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void A_second_tap_while_an_upgrade_is_out_sends_nothing_and_a_lost_answer_is_read_back_from_the_server()
    {
        using var game = GameDriver.Boot(TestPlayer.Vaulted);
        game.AllowError("");
        var popup = OpenItem(game, OpenVault(game), Home);

        // Holds back the first answer, so that the second click falls while the upgrade is still
        // out.
        game.Network.Delay(RpcNames.UpgradeItem, 1);
        game.Do(popup._upgradeButton.Click);
        game.Do(popup._upgradeButton.Click);
        game.WaitUntil(() => !popup.IsUpgradingItem);
        Assert.Single(game.Network.RequestsTo(RpcNames.UpgradeItem));
        // Two clicks raise the item by one level, from 2 to 3.
        Assert.Equal(3, ServerLevel(game, Home));

        // The server carries out this request but its answer never arrives, so the client cannot
        // tell from the call whether it was charged.
        game.Network.LoseAnswer(RpcNames.UpgradeItem);
        game.Do(popup._upgradeButton.Click);
        game.WaitUntil(() => !popup.IsUpgradingItem && !game.IsOpen(GamePopupType.ConnectionBlocker));
        // The server raised it all the same, and the popup reads it back rather than report what it cannot know.
        Assert.Equal(4, ServerLevel(game, Home));
        Assert.Equal(("LV.4", "400"), (popup._currentLevelText.Text, popup._currentCostText.Text));
        // Compared with the server's wallet and not with a fixed sum, since the point is that the
        // client has caught up with it.
        Assert.Equal(game.Server.Wallet["vaduvazid"], game.Get<NakamaManager>().Vaduvazid);
        // Two upgrades were made but one spending event stands: the one whose answer was lost adds
        // none.
        Assert.Single(game.Server.Events, each => each.Name == "currencyUsed");
    }

    [Fact]
    public void The_lair_opens_once_on_its_vault_when_asked_to()
    {
        using var game = GameDriver.Boot(TestPlayer.Vaulted);
        // The request is set before the lair opens and is used up by that opening, so the second
        // opening below shows the tower again.
        game.Do(() => game.Manager.OpenDuskspireWithVaultFirst = true);
        var lair = OpenLair(game);
        Assert.Equal(DuskspireController.CollectionView.ItemCollection, lair.CurrentView);
        Assert.True(lair._itemCollectionController!.ShowsCompleteItems);
        Assert.False(game.Manager.OpenDuskspireWithVaultFirst);

        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        Assert.Equal(DuskspireController.CollectionView.Duskspire, OpenLair(game).CurrentView);
    }

    /// <summary>
    /// Must start from the main menu, where the lair's button is. The state can change before the
    /// controller is ready, and the pattern also fails on null, so the wait covers both a missing
    /// controller and one that does not yet take input.
    /// </summary>
    static DuskspireController OpenLair(GameDriver game)
    {
        game.Tap("Duskspire");
        game.WaitFor(GameStates.Duskspire);
        game.WaitUntil(() => World.Find<DuskspireController>() is { CanInteract: true });
        return game.Get<DuskspireController>();
    }

    /// <summary>
    /// Opens the lair itself, so it must not be called with the lair already open. The vault comes
    /// up on its finished tab.
    /// </summary>
    static ItemCollectionController OpenVault(GameDriver game)
    {
        var lair = OpenLair(game);
        game.Tap("duskspire_view_vault");
        game.Settle();
        Assert.Equal(DuskspireController.CollectionView.ItemCollection, lair.CurrentView);
        return lair._itemCollectionController!;
    }

    /// <summary>
    /// Needs an open vault. Tiles are made over several frames, so without the wait a caller could
    /// count or search a half-filled list.
    /// </summary>
    static void ShowIncomplete(GameDriver game, ItemCollectionController vault)
    {
        game.Tap("vault_incomplete");
        game.WaitUntil(() => !vault.IsFilling);
    }

    /// <summary>
    /// The tile must be in the tab on show, and its id must be there exactly once, or Single
    /// throws. The final type check also fails if no popup instance was found.
    /// </summary>
    static PuzzlePieceHighlightPopup OpenItem(GameDriver game, ItemCollectionController vault, string id)
    {
        game.Tap(vault.Items.Single(tile => tile.PuzzleId == id)._interactionButton);
        game.WaitFor(GamePopupType.PuzzlePieceHighlightPopup);
        game.Settle();
        game.UI.TryGetScreenInstance(GamePopupType.PuzzlePieceHighlightPopup, out var popup);
        return Assert.IsType<PuzzlePieceHighlightPopup>(popup);
    }

    /// <summary>
    /// Reads the server's record and not the client's copy, so it proves what was really stored; it
    /// throws for an item the server does not hold.
    /// </summary>
    static int ServerLevel(GameDriver game, string item) => game.Server.Progress.Puzzles![item].Level;

    /// <summary>The figures on the tabs, the completed items' first.</summary>
    static string[] TabCounts(ItemCollectionController vault) =>
        [
            .. vault
                .Object.GetAllInChildren<Label>()
                .Where(label => label.Object.Parent?.Name == "Count")
                .Select(label => label.Text),
        ];

    /// <summary>
    /// Used on placeholders as well as on items, so each kind of tile needs a pip object, even when
    /// it is hidden.
    /// </summary>
    static bool HasPip(PuzzleItemController tile) => tile._upgradeNotificationPip!.IsActive;
}
