using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>The lair from its first rubble to the top of a tall tower, and a room of every kind.</summary>
internal sealed class Lair : IRoute
{
    public void Play(Guide guide)
    {
        Empty(guide);
        Rise(guide);
        BuyHero(guide);
        Tall(guide);
        Swap(guide);
        NothingToPlace(guide);
        ShortOfCoins(guide);
        LevelUp(guide);
        Levels(guide);
    }

    /// <summary>Floors at every level from the first to the tenth, each in the frame that its level has earned.</summary>
    static void Levels(Guide guide)
    {
        var rooms = Orvane.Protocol.LairCatalog.Shipped.Rooms.Take(21).ToList();
        using var game = guide.Boot(
            TestPlayer.Returning with
            {
                Coins = 60000,
                Items = LairRoomsOwned(21),
                RoomLevels = rooms.Select((room, i) => (room.Id, Level: 10 - i % 10)).ToDictionary(),
            }
        );
        game.Tap("Duskspire");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);
        foreach (var progress in new[] { 0f, 0.3f, 0.55f, 0.8f, 1f })
        {
            ScrollTo(game, lair, progress);
            guide.Stop($"lair-levels-{progress * 100:F0}", after: 1);
        }
        // The tower's villainy beside the collector's plate is explained, with the plate's figures, in its popup.
        ScrollTo(game, lair, 0);
        game.Tap("Villainy");
        game.WaitFor(GamePopupType.CollectionLevelPopup);
        guide.Stop("lair-villainy-explained", after: 0.6f);
    }

    /// <summary>
    /// The next floor, and the next level of a room that has its items, cost more than the purse holds: their buttons
    /// are muted, their prices red, and a tap says why.
    /// </summary>
    static void ShortOfCoins(Guide guide)
    {
        using var game = ReadyToRise(guide, coins: 120);
        var lair = game.Get<DuskspireController>();
        ScrollTo(game, lair, 0);
        guide.Stop("lair-next-floor-short", after: 0.5f);
        game.Tap("Next floor");
        guide.Stop("lair-next-floor-short-tapped", after: 0.3f);
        ScrollTo(game, lair, 1);
        guide.Stop("lair-level-up-short", after: 2.5f);
        game.Tap("Level up");
        guide.Stop("lair-level-up-short-tapped", after: 0.4f);
    }

    /// <summary>A room goes up a level: the count, the burst, and then the next step with its new price.</summary>
    static void LevelUp(Guide guide)
    {
        using var game = ReadyToRise(guide, coins: 1000);
        ScrollTo(game, game.Get<DuskspireController>(), 1);
        guide.Stop("lair-level-up-offered", after: 0.3f);
        game.Tap("Level up");
        guide.Stop("lair-level-up-counting", after: 0.45f);
        guide.Stop("lair-level-up-reached", after: 0.5f);
        guide.Stop("lair-level-up-next-step", after: 1.6f);
    }

    /// <summary>The lair of a player whose first room has the items for its next level.</summary>
    static GameDriver ReadyToRise(Guide guide, int coins)
    {
        var rooms = LairRoomsOwned(1);
        rooms[Orvane.Protocol.LairCatalog.Shipped.Rooms[0].Items[0].Id] = 3;
        var game = guide.Boot(TestPlayer.Returning with { Coins = coins, Items = rooms });
        game.Tap("Duskspire");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);
        return game;
    }

    /// <summary>The swap popup by a slot that holds an item, and by an empty one, with completed items to choose from.</summary>
    static void Swap(Guide guide)
    {
        var rooms = LairRoomsOwned(2);
        var grubnash = Orvane.Protocol.LairCatalog.Shipped.Rooms[0];
        var pinzak = Orvane.Protocol.LairCatalog.Shipped.Rooms[1];
        foreach (var item in grubnash.Items.Concat(pinzak.Items.Take(2)))
            rooms[item.Id] = 9;
        using var game = guide.Boot(
            TestPlayer.Returning with
            {
                Coins = 5000,
                Items = rooms,
                Placed = [(grubnash.Items[0].Id, grubnash.Id, 1, 2)],
            }
        );
        game.Tap("Duskspire");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);
        ScrollTo(game, lair, 1);
        game.Tap(SlotOf(grubnash.Id, 0).Button);
        game.WaitFor(GamePopupType.SwapPuzzlesPopup);
        guide.Stop("lair-swap-filled-slot", after: 0.6f);
        // At the strip's end, taking the item out, which costs the collector level that it held, says so.
        game.Do(() => game.Get<SwapPuzzleItemsController>()._scrollRect.Progress = 1);
        guide.Stop("lair-swap-take-out", after: 0.4f);
        // Where the panel's words take more lines, as in Spanish, it stands over the middle of the screen, and only its
        // cross is left to close it.
        game.Tap(game.CanTap("Beside the panel") ? "Beside the panel" : "Close");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.SwapPuzzlesPopup));
        game.Tap(SlotOf(pinzak.Id, 1).Button);
        game.WaitFor(GamePopupType.SwapPuzzlesPopup);
        guide.Stop("lair-swap-empty-slot", after: 0.6f);
        game.Tap(game.Get<SwapPuzzleItemsController>().Entries[0].Button);
        game.WaitUntil(() => !game.IsOpen(GamePopupType.SwapPuzzlesPopup));
        guide.Stop("lair-swap-placed", after: 0.3f);
        // With items placed, the collector's popup shows a level reached and what the next ones pay.
        ScrollTo(game, lair, 0);
        game.Tap("Collector score");
        game.WaitFor(GamePopupType.CollectionLevelPopup);
        guide.Stop("lair-collector-climbing", after: 0.6f);
    }

    /// <summary>A room and no finished item yet: the level's wait and the slot's popup say how to get one.</summary>
    static void NothingToPlace(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Items = LairRoomsOwned(1) });
        game.Tap("Duskspire");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);
        ScrollTo(game, lair, 0);
        // The items that the next level waits for say where their pieces come from.
        game.Tap("Requirement");
        guide.Stop("lair-items-wanted", after: 0.5f);
        game.Tap(SlotOf(Orvane.Protocol.LairCatalog.Shipped.Rooms[0].Id, 0).Button);
        game.WaitFor(GamePopupType.SwapPuzzlesPopup);
        guide.Stop("lair-swap-nothing-to-place", after: 0.6f);
    }

    static PuzzleSlotController SlotOf(string roomId, int index) =>
        World
            .FindAll<DuskspireRoomController>()
            .Single(row => row.Room?.Id == roomId && row.Object.IsActiveInHierarchy)
            ._puzzleSlots[index];

    /// <summary>No room yet: the rubble of the first floor, then buying it.</summary>
    static void Empty(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Coins = 700, Rooms = [] });
        game.Tap("Duskspire");
        game.WaitUntil(() => World.Find<DuskspireController>() is { CanInteract: true });
        guide.Stop("lair-empty", after: 1);
        game.Tap("Next floor");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        guide.Stop("lair-buy");
        game.Tap("duskspire_buy_confirm");
        guide.Stop("lair-rubble-falls", after: 0.8f);
        game.WaitFor(GamePopupType.RoomUnlockedPopup);
        guide.Stop("lair-first-room-unlocked", after: 1.6f);
        game.Tap("Continue");
        game.WaitUntil(() => World.Find<DuskspireController>() is { CanInteract: true, TotalCount: 1 });
        guide.Stop("lair-first-room", after: 1);
    }

    /// <summary>A floor bought from halfway down the tower: the view rises to it, which stands behind its rubble.</summary>
    static void Rise(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Coins = 60000, Items = LairRoomsOwned(8) });
        game.Tap("Duskspire");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);
        ScrollTo(game, lair, 0.6f);
        var next = lair.NextRoomToUnlock!.Id;
        game.Do(() => lair.OpenPurchasePopupUI(next));
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        guide.Stop("lair-buy-priced", after: 0.5f);
        game.Tap("duskspire_buy_confirm");
        game.WaitUntil(() => lair.TotalCount == 9);
        guide.Stop("lair-rise-begins", after: 0.15f);
        guide.Stop("lair-rise-halfway", after: 0.3f);
        guide.Stop("lair-rise-arrives", after: 0.8f);
    }

    /// <summary>The next floor is a hero's: the question names the hero and the run that the floor opens.</summary>
    static void BuyHero(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Coins = 5000, Items = LairRoomsOwned(3) });
        game.Tap("Duskspire");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);
        game.Tap("Next floor");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        guide.Stop("lair-buy-hero", after: 0.5f);
    }

    /// <summary>Every room owned but the last: the top of the tower, a villain's and a hero's floor, and the base.</summary>
    static void Tall(Guide guide)
    {
        var rooms = LairRoomsOwned(21);
        // The rooms at the top of the tower show items in their slots: one at home, one from another room.
        var last = Orvane.Protocol.LairCatalog.Shipped.Rooms[20];
        var home = last.Items[3].Id;
        var guest = Orvane.Protocol.LairCatalog.Shipped.Rooms[0].Items[0].Id;
        (rooms[home], rooms[guest]) = (50, 50);
        using var game = guide.Boot(
            TestPlayer.Returning with
            {
                Coins = 60000,
                Items = rooms,
                Placed = [(home, last.Id, 4, 3), (guest, last.Id, 1, 1)],
            }
        );
        game.Tap("Duskspire");
        var lair = game.WaitFor<DuskspireController>();
        game.WaitUntil(() => lair.CanInteract);
        guide.Stop("lair-top", after: 1);
        ScrollTo(game, lair, 0.2f);
        guide.Stop("lair-rooms", after: 0.5f);
        // A slot a little below the middle: above it, the panel has no room under the top bar, so it stands in the
        // middle, and its cross closes it.
        var low = World
            .FindAll<DuskspireRoomController>()
            .Where(row => row.Object.IsActiveInHierarchy)
            .SelectMany(row => row._puzzleSlots)
            .MinBy(slot => Math.Abs(slot.SlotRectTransform.WorldRect.Center.Y + 150))!;
        game.Tap(low.Button);
        game.WaitFor(GamePopupType.SwapPuzzlesPopup);
        guide.Stop("lair-swap-near-middle", after: 0.6f);
        game.Tap("Close");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.SwapPuzzlesPopup));
        ScrollTo(game, lair, 1);
        guide.Stop("lair-base", after: 0.5f);
    }

    static Dictionary<string, long> LairRoomsOwned(int count) =>
        Orvane.Protocol.LairCatalog.Shipped.Rooms.Take(count).ToDictionary(room => "room_" + room.Id, _ => 1L);

    static void ScrollTo(GameDriver game, DuskspireController lair, float progress)
    {
        game.Do(() => lair._scrollRect.Progress = progress);
        game.Run(0.3f);
    }
}
