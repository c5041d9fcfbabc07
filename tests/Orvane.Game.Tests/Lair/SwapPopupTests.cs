/*
 * Plays the swap popup of a lair room end to end and compares what the popup and slot show with
 * what the test server holds. Most tests boot a game with a prepared player, reach the room
 * through OpenLair, open a slot's popup through OpenSwap and pick an entry through Choose, in that
 * order. PlaceOf then reads the server's record directly, so a change seen only on the client does
 * not pass. Two further tests call the panel's placement calculation on its own, with no game
 * running.
 */
using System.Net;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class SwapPopupTests
{
    const string Grubnash = "room_grubnash";
    const string Stool = "grubnash_lily_pad_stool";
    const string Jar = "grubnash_jar_of_flies";
    const string Hoard = "pinzak_bottle_cap_hoard";

    /// <summary>
    /// Builds a new player and a new item table at each read, so tests can vary it with "with" and
    /// share nothing. The stool, jar and hoard are held in sufficient number to be offered; the
    /// spare spring, with 2, appears in no expected list of choices.
    /// </summary>
    static TestPlayer Collector =>
        TestPlayer.Returning with
        {
            Coins = 1000,
            Items = new()
            {
                [Grubnash] = 1,
                [Stool] = 3,
                [Jar] = 4,
                [Hoard] = 3,
                ["grubnash_spare_spring"] = 2,
            },
        };

    [Fact]
    public void An_item_is_placed_upgraded_swapped_and_taken_out_as_the_server_then_holds_it()
    {
        using var game = GameDriver.Boot(Collector);
        var (lair, row) = OpenLair(game);
        var slot = row._puzzleSlots[0];

        var popup = OpenSwap(game, slot);
        Assert.Equal([Stool, Jar, Hoard], Choices(popup));
        // Three cards stand whole on the strip, none cut at its edge.
        game.Run(0.5f);
        var strip = popup._scrollRect.Viewport.WorldRect;
        Assert.All(popup.Entries, entry =>
            Assert.True(strip.Contains(entry.Root.WorldRect), $"{entry.Root.WorldRect} is cut by {strip}.")
        );
        // The room's own items show their points with its bonus, and a line says what those points are.
        Assert.True(popup._bonusHint!.IsActiveInHierarchy && game.Shows("Teal points"));
        Assert.False(popup._upgradeRoot!.IsActive, "An empty slot has nothing to upgrade.");
        Choose(game, popup, Stool);
        // The server counts slots from 1 while _puzzleSlots counts from 0, so the first slot is
        // stored as 1.
        Assert.Equal(("grubnash", 1), PlaceOf(game, Stool));
        Assert.Equal((Stool, "LV.1", false), (slot.PuzzleId, slot._levelText.Text, slot._plusIcon.Object.IsActive));
        Assert.Equal(lair._duskspireData.GetPuzzleById(Stool)!.PuzzleImage?.Object, slot._slotImage.Sprite);
        Assert.Equal(15, game.Server.Stats.Public["collectorScore"]);
        // The placed item's gem and room badge keep inside the slot, over none of its rim.
        game.Step(2);
        var well = slot.SlotRectTransform.WorldRect;
        Assert.All(new[] { slot._rarityIcon, slot._roomIcon }, badge =>
            Assert.True(well.Contains(badge.RectTransform.WorldRect), $"{badge.RectTransform.WorldRect} leaves {well}")
        );

        popup = OpenSwap(game, slot);
        // The placed item is no longer offered for its own slot, and the empty id, which takes it
        // out, joins the end of the list.
        Assert.Equal([Jar, Hoard, ""], Choices(popup));
        Assert.Equal(("LV.1", "100"), (popup._currentLevelText.Text, popup._currentCostText.Text));
        game.Tap("Upgrade item");
        // The blocker covers the exchange with the server, so its closing marks the point where
        // both sides can be compared.
        game.WaitUntil(() => !game.IsOpen(GamePopupType.ConnectionBlocker));
        // The upgrade cost the 100 shown before it: 1000 coins become 900, and the popup then asks
        // 200 for the next level.
        Assert.Equal((2, 900L), (game.Server.Progress.Puzzles![Stool].Level, game.Server.Wallet["vaduvazid"]));
        Assert.Equal(
            ("LV.2", "200", "LV.2"),
            (popup._currentLevelText.Text, popup._currentCostText.Text, slot._levelText.Text)
        );

        // An upgrade leaves the popup open, so the same controller can still take a choice.
        Choose(game, popup, Jar);
        Assert.Equal(("grubnash", 1), PlaceOf(game, Jar));
        // Placing the jar must also free the stool on the server, or two items would claim one
        // slot.
        Assert.Equal(("", 0), PlaceOf(game, Stool));
        Assert.Equal(Jar, slot.PuzzleId);
        var owned = game.Get<DuskspireManager>().PuzzlesInInventory;
        // The client's own inventory has to forget the old room as well, not just the server's
        // record.
        Assert.Equal("", owned.Single(item => item.Id == Stool).StringProperties["room"]);

        popup = OpenSwap(game, slot);
        // The stool, free again, is back on offer, now behind the hoard.
        Assert.Equal([Hoard, Stool, ""], Choices(popup));
        Choose(game, popup, "");
        Assert.Equal(("", 0), PlaceOf(game, Jar));
        Assert.Equal(("", true, false), (slot.PuzzleId, slot._plusIcon.Object.IsActive, slot._puzzleInfo.IsActive));
        Assert.Equal(0, game.Server.Stats.Public["collectorScore"]);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));

        // The vault, listed as the lair opened, is listed again as it is shown.
        var vault = lair._itemCollectionController!;
        game.Tap("duskspire_view_vault");
        // The listing is not complete at once after the tap, so the tiles are read only when
        // filling has ended.
        game.WaitUntil(() => !vault.IsFilling);
        var stool = vault.Items.Single(tile => tile.PuzzleId == Stool);
        // Taking the stool out cleared its place but kept the level it was upgraded to.
        Assert.Equal(("LV.2", false), (stool._itemLevelText.Text, stool.ShowsPlaced));
    }

    [Fact]
    public void Each_choice_says_before_it_is_taken_what_it_does_to_the_collector_score_and_level()
    {
        // The stool at home gives 15 points, just the first collector level.
        using var game = GameDriver.Boot(Collector with { Placed = [(Stool, "grubnash", 1, 1)] });
        var (_, row) = OpenLair(game);
        var slot = row._puzzleSlots[0];

        var popup = OpenSwap(game, slot);
        Assert.True(popup._slotItemRoot!.IsActiveInHierarchy);
        Assert.Equal(
            ("Lily Pad Stool", "LV.1", "15"),
            (popup._slotItemName!.Text, popup._currentLevelText.Text, popup._slotItemPoints!.Text)
        );
        // Entries and Choices run in the same order, so an index found in one picks the matching
        // card in the other.
        var jar = popup.Entries[Array.IndexOf(Choices(popup), Jar)];
        var takeOut = popup.Entries[Array.IndexOf(Choices(popup), "")];
        // The change is the difference from the present item: the jar brings the score from 15 to
        // 30, so its card says +15. No collector level is crossed, and the level line stays empty.
        Assert.Equal(
            (15, false, "Score +15", ""),
            (jar.ScoreChange, jar.LowersLevel, jar._scoreChangeText!.Text, jar._levelChangeText!.Text)
        );
        // Emptying the slot loses all 15 points and with them the first level. The text uses the
        // true minus sign, U+2212, so a plain hyphen would not match.
        Assert.Equal(
            (-15, true, "Score \u221215"),
            (takeOut.ScoreChange, takeOut.LowersLevel, takeOut._scoreChangeText!.Text)
        );
        Assert.True(game.Shows("Down to level 0"));

        // The slot then shows what the swap won, as the server counts it.
        Choose(game, popup, Jar);
        Assert.Equal((15, 30L), (slot.LastScoreChange, game.Server.Stats.Public["collectorScore"]));
    }

    [Fact]
    public void The_strip_built_ahead_has_its_choices_made_before_the_tap()
    {
        using var game = GameDriver.Boot(Collector);
        var record = game.UI._popups.Single(popup => popup.GamePopupType == GamePopupType.SwapPuzzlesPopup);
        // Built at the menu, before the lair has read what the player holds: three complete items and the empty slot.
        game.WaitUntil(() => record.Spare is not null);
        var spare = (SwapPuzzleItemsController)record.Spare!;
        Assert.Equal(4, spare._ahead.Count);

        var (_, row) = OpenLair(game);
        var popup = OpenSwap(game, row._puzzleSlots[0]);
        // The popup opened from the slot must be the very one built ahead, not a second copy.
        Assert.Same(spare, popup);
        Assert.Equal([Stool, Jar, Hoard], Choices(popup));
        // Four choices were prepared and an empty slot offers three, yet none may remain in the
        // store once the popup has been filled.
        Assert.Equal(0, popup._ahead.Count);
    }

    /// <summary>
    /// Covers both kinds of change, a swap for another item and a removal; each is refused at the
    /// same PlaceItem call.
    /// </summary>
    [Theory]
    [InlineData(Jar)]
    [InlineData("")]
    public void A_change_that_the_server_refuses_leaves_the_slot_and_the_former_item_as_they_were(string choice)
    {
        using var game = GameDriver.Boot(Collector with { Placed = [(Stool, "grubnash", 1, 1)] });
        game.AllowError("");
        var (lair, row) = OpenLair(game);
        var slot = row._puzzleSlots[0];
        // Kept from before the refusal, to show afterwards that the slot has the same picture
        // again or still.
        var picture = slot._slotImage.Sprite;

        var popup = OpenSwap(game, slot);
        // The failure is set only after the lair and popup are open, so it meets the choice alone
        // and not the loading before it.
        game.Network.Fail(RpcNames.PlaceItem, HttpStatusCode.ServiceUnavailable);
        Choose(game, popup, choice);
        game.Network.Restore();

        Assert.Equal(("grubnash", 1), PlaceOf(game, Stool));
        Assert.Equal((Stool, picture, "LV.1"), (slot.PuzzleId, slot._slotImage.Sprite, slot._levelText.Text));
        var owned = game.Get<DuskspireManager>().PuzzlesInInventory;
        // The client's inventory must also still name the room, or it would disagree with the
        // server until the next load.
        Assert.Equal("grubnash", owned.Single(item => item.Id == Stool).StringProperties["room"]);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
    }

    [Fact]
    public void An_upgrade_beyond_the_players_coins_says_so_and_asks_nothing_of_the_server()
    {
        // One coin short of the 100 that the first upgrade costs, the closest case that must be
        // turned down.
        using var game = GameDriver.Boot(Collector with { Coins = 99, Placed = [(Stool, "grubnash", 1, 1)] });
        var (_, row) = OpenLair(game);
        OpenSwap(game, row._puzzleSlots[0]);

        game.Tap("Upgrade item");
        game.Step(2);

        Assert.True(game.Shows("Not enough coins"));
        // The price is checked on the client, so the refusal costs no request.
        Assert.Empty(game.Network.RequestsTo(RpcNames.UpgradeItem));
        Assert.Equal(1, game.Server.Progress.Puzzles![Stool].Level);
    }

    [Fact]
    public void A_tap_beside_the_panel_closes_it_and_sends_nothing()
    {
        using var game = GameDriver.Boot(Collector);
        var (_, row) = OpenLair(game);
        var popup = OpenSwap(game, row._puzzleSlots[1]);
        var mask = game.UI._maskToHighlight!;
        Assert.True(mask.IsActiveInHierarchy);

        // The panel may cover the middle of the screen, so the tap goes to the far side of the screen from it.
        var beside = popup._overlaySwapItems.WorldRect.Center.Y > 0 ? 0.03f : 0.97f;
        // The arrival time has to pass first, so the tap meets a panel that has come to rest.
        game.Run(UiSystem.ArrivalSeconds);
        game.TapAt(0.5f, beside);
        game.WaitUntil(() => !game.IsOpen(GamePopupType.SwapPuzzlesPopup));
        game.Step(2);
        Assert.Empty(game.Network.RequestsTo(RpcNames.PlaceItem));
        Assert.False(mask.IsActiveInHierarchy);
        // Inactive objects are searched too, so a popup that was merely hidden would be found
        // here.
        Assert.Empty(World.FindAll<SwapPuzzleItemsController>(includeInactive: true));
        // Gathers the rooms of all items on the server, skipping missing and empty ones; an empty
        // result means nothing was placed.
        Assert.Equal(
            [],
            game.Server.Progress.Puzzles!.Values.Select(item => item.Place?.Room)
                .OfType<string>()
                .Where(room => room.Length > 0)
        );

        // A fresh popup takes a fresh choice, and two quick taps make one.
        popup = OpenSwap(game, row._puzzleSlots[1]);
        // Entry 1 is the jar and entry 0 the stool. The jar must win because it was tapped first,
        // and it lands in slot 2, the second in the row.
        game.Tap(popup.Entries[1].Button);
        game.Tap(popup.Entries[0].Button);
        game.WaitUntil(() =>
            !game.IsOpen(GamePopupType.SwapPuzzlesPopup) && !game.IsOpen(GamePopupType.ConnectionBlocker)
        );
        Assert.Equal(("grubnash", 2), PlaceOf(game, Jar));
        // Requests are counted over the whole test, so this also confirms that the earlier closing
        // tap sent none.
        Assert.Single(game.Network.RequestsTo(RpcNames.PlaceItem));
    }

    [Fact]
    public void A_slot_with_nothing_to_place_says_how_to_get_an_item_and_its_cross_closes_it()
    {
        // One jar is too few to be offered, so the player owns an item and still has nothing to
        // place.
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Items = new() { [Grubnash] = 1, [Jar] = 1 },
            }
        );
        var (_, row) = OpenLair(game);
        var popup = OpenSwap(game, row._puzzleSlots[0]);

        Assert.Empty(popup.Entries);
        Assert.True(popup._emptyWarningText.IsActiveInHierarchy);
        // With no cards there are no points to explain, so the bonus hint is hidden along with
        // them.
        Assert.False(popup._bonusHint!.IsActiveInHierarchy);
        Assert.True(game.Shows("Nothing to place yet") && game.Shows("Choose an item"));
        game.Tap("Close");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.SwapPuzzlesPopup));
        Assert.Empty(game.Network.RequestsTo(RpcNames.PlaceItem));
    }

    /// <summary>
    /// Slots high, low and on either side of the middle, given as fractions of the screen's height,
    /// make the panel choose between standing above and below.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.1f)]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0.3f, 0.1f)]
    [InlineData(0.85f, 0.1f)]
    public void The_panel_stands_beside_the_slot_and_under_the_top_bar(float slotBottom, float slotHeight)
    {
        const float Panel = 640;
        const float KeepClear = 296;
        var slot = new Rect(new Vector2(0.2f, slotBottom), new Vector2(0.1f, slotHeight));

        var y = SwapPuzzleItemsController.GetAnchoredYFromMask(slot, Panel, KeepClear);

        // The slot is given in fractions of the screen and the result in canvas units, so its
        // edges are converted before the two are compared.
        var (bottom, top) = (
            Canvas.FromPixels(slot.Min * Application.ScreenSize).Y,
            Canvas.FromPixels(slot.Max * Application.ScreenSize).Y
        );
        // Half the panel's height is taken off each limit because y is its centre: it may lie
        // between -640 and 344, which keeps the top edge out of the 296 units under the bar.
        Assert.InRange(y, -960 + Panel / 2, 960 - KeepClear - Panel / 2);
        // The whole panel must clear the slot. On a canvas 1920 tall, a slot starting at 0.7 has
        // its bottom edge at 384, so a panel below it needs a centre under 64.
        Assert.True(
            y + Panel / 2 < bottom || y - Panel / 2 > top,
            $"The panel at {y} covers the slot from {bottom} to {top}."
        );
    }

    [Fact]
    public void A_panel_that_would_reach_under_the_top_bar_stands_in_the_middle()
    {
        // Just below the middle, the panel above the slot would stand under the bar.
        var slot = new Rect(new Vector2(0.2f, 0.42f), new Vector2(0.1f, 0.1f));

        Assert.NotEqual(0, SwapPuzzleItemsController.GetAnchoredYFromMask(slot, 640));
        Assert.Equal(0, SwapPuzzleItemsController.GetAnchoredYFromMask(slot, 640, 296));
    }

    [Fact]
    public void A_slot_swells_when_an_item_moves_in_and_not_when_its_row_is_filled_again()
    {
        using var game = GameDriver.Boot(Collector);
        var (lair, row) = OpenLair(game);
        var slot = row._puzzleSlots[0];
        var largest = 1f;
        // Records the peak at each step, because the swelling may have passed by the time the test
        // looks.
        game.Stepping += () => largest = Math.Max(largest, slot.Transform.LocalScale.X);

        Choose(game, OpenSwap(game, slot), Stool);
        game.Run(0.5f);
        Assert.True(largest > 1.05f, $"The slot swelled to {largest} only.");

        // The recorder stays attached, so the peak is set back before the row is filled again;
        // exactly 1 afterwards means that the scale never rose.
        largest = 1;
        game.Do(() => lair.UpdateVisibleItems(true));
        game.Run(0.5f);
        Assert.Equal((Stool, 1f), (slot.PuzzleId, largest));
    }

    /// <summary>
    /// Reaching the state is not enough: the controller must also accept input before a slot is
    /// tapped. Single fails the test unless exactly one active row shows the room, and the
    /// hierarchy check leaves out rows under a hidden parent.
    /// </summary>
    static (DuskspireController, DuskspireRoomController) OpenLair(GameDriver game)
    {
        game.Tap("Duskspire");
        game.WaitFor(GameStates.Duskspire);
        game.WaitUntil(() => World.Find<DuskspireController>() is { CanInteract: true });
        var row = World
            .FindAll<DuskspireRoomController>()
            .Single(row => row.Room?.Id == "grubnash" && row.Object.IsActiveInHierarchy);
        return (game.Get<DuskspireController>(), row);
    }

    /// <summary>
    /// Call it anew for each opening, since Choose ends with the popup closed and the controller
    /// from before is then out of use.
    /// </summary>
    static SwapPuzzleItemsController OpenSwap(GameDriver game, PuzzleSlotController slot)
    {
        game.Tap(slot.Button);
        game.WaitFor(GamePopupType.SwapPuzzlesPopup);
        game.Step(2);
        return game.Get<SwapPuzzleItemsController>();
    }

    /// <summary>The items on offer by id, the way to empty the slot as an empty id.</summary>
    static string[] Choices(SwapPuzzleItemsController popup) =>
        [.. popup.Entries.Select(entry => entry._itemDataContainer.IsActive ? NameToId(entry._itemNameText.Text) : "")];

    /// <summary>
    /// The cards show names only, so the id is looked up in the shipped catalogue. Single throws if
    /// two items in any rooms share the name or none has it.
    /// </summary>
    static string NameToId(string name) =>
        LairCatalog.Shipped.Rooms.SelectMany(room => room.Items).Single(item => item.Name == name).Id;

    /// <summary>
    /// An id that is not on offer gives index -1, and the test stops there with an exception. The
    /// wait covers both the popup and the blocker, so on return the server has answered, whether it
    /// accepted or refused.
    /// </summary>
    static void Choose(GameDriver game, SwapPuzzleItemsController popup, string id)
    {
        game.Tap(popup.Entries[Array.IndexOf(Choices(popup), id)].Button);
        game.WaitUntil(() =>
            !game.IsOpen(GamePopupType.SwapPuzzlesPopup) && !game.IsOpen(GamePopupType.ConnectionBlocker)
        );
    }

    /// <summary>
    /// An item without a place reads as an empty room and slot 0, and a null room reads as empty
    /// too. The server must already know the item, or the lookup throws.
    /// </summary>
    static (string, int) PlaceOf(GameDriver game, string id) =>
        game.Server.Progress.Puzzles![id].Place is { } place ? (place.Room ?? "", place.Slot) : ("", 0);
}
