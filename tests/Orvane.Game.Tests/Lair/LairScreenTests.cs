/*
 * Plays the lair screen as a player would: buying floors, levelling rooms, running short of coins,
 * scrolling, placing items and leaving. Each test boots its own game with holdings mostly made by
 * Owning or HoldingStools, enters through OpenLair, and then taps, steps or waits. Game time moves
 * only when the driver is told to move it, so the order of taps, runs and checks decides what is
 * seen. Results are read from the rows and labels on screen, from the client's managers and from
 * the test server's wallet, inventory and events. Rows are pooled, so a room's row is looked up
 * among the active ones.
 */
using System.Globalization;
using Orvane.Clients.Crashes;
using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class LairScreenTests
{
    /// <summary>
    /// The server's inventory holds a room under room_ and its id, while the catalogue and the rows
    /// use the bare id. Tests therefore compare a row with grubnash and the inventory with
    /// room_grubnash.
    /// </summary>
    const string Grubnash = "room_grubnash";
    const string Pinzak = "room_pinzak";
    const string Stool = "grubnash_lily_pad_stool";

    [Fact]
    public void An_owned_first_room_is_drawn_clear_of_the_rubble_that_fell_when_it_was_bought()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = Owning(Grubnash, Pinzak) });
        var lair = OpenLair(game);
        // Progress 1 is the foot of the tower, where the first room stands; 0 is the roof.
        game.Do(() => lair._scrollRect.Progress = 1);
        game.Settle();

        var first = lair._firstRoomRow;
        Assert.Equal(("grubnash", true), (first.Room?.Id, first.Object.IsActiveInHierarchy));
        // The rubble is there but switched off, so the search must include inactive objects to
        // find it. Single also demands that the row has just one.
        var rubble = first.Object.GetAllInChildren<DSRubbleDynamics>(includeInactive: true).Single();
        Assert.False(rubble.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void A_returning_player_buys_the_next_room_and_its_perk_is_unlocked()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 1000, Items = Owning(Grubnash) });
        var lair = OpenLair(game);
        Assert.Equal("pinzak", lair.NextRoomToUnlock?.Id);

        game.Tap("Next floor");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        Assert.True(game.Shows("Pinzak's floor"));
        game.Tap("duskspire_buy_confirm");
        game.WaitFor(GamePopupType.RoomUnlockedPopup);
        Assert.True(game.Shows("Sticky Fingers"));
        game.Tap("Continue");
        // The popup's closing is not the end of the purchase. The lair is ready for the next step
        // once CanInteract is true again and the second room is counted.
        game.WaitUntil(() => lair is { CanInteract: true, TotalCount: 2 });

        // The floor costs 300, so 1000 coins become 700. The server's wallet and the client's own
        // figure are checked apart, since the client could show the right sum without the server
        // having charged it.
        Assert.Equal(700, game.Server.Wallet["vaduvazid"]);
        Assert.Equal(1, game.Server.Inventory[Pinzak]);
        Assert.Equal(700, game.Get<NakamaManager>().Vaduvazid);
        Assert.Contains("pinzak", game.Manager.PerkIdsUnlocked ?? []);
        Assert.Equal("myrrow", lair.NextRoomToUnlock?.Id);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
        Assert.Single(SentEvents(game, "unlockableClaimed"));

        // Leaving the lair and starting a run shows that the purchase left nothing open or blocked
        // behind it.
        game.Tap("Close");
        game.Tap("Play");
        game.WaitFor(GameStates.Running);
    }

    /// <summary>
    /// The question names the floor's tenant and what the player's runs get from it, a villain's perk or a hero's
    /// run, and its price.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Grubnash moves in", "Spring Heels", "Jump again off thin air", "0")]
    [InlineData(new[] { Grubnash }, "Pinzak moves in", "Sticky Fingers", "Pull in", "300")]
    [InlineData(new[] { Grubnash, Pinzak, "room_myrrow" }, "hero's run", "", "A knight so upright", "1,000")]
    public void The_new_floors_question_says_who_moves_in_and_what_it_gives(
        string[] owned,
        string lead,
        string gift,
        string does,
        string price
    )
    {
        // 5000 coins cover the price in each of the cases, 0, 300 and 1,000, so the question opens
        // and not an offer of coins.
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 5000, Items = Owning(owned), Rooms = [] });
        OpenLair(game);
        game.Tap("Next floor");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        var popup = game.Get<PurchasePopupController>();

        Assert.Contains(lead, popup._giftLead!.Text);
        // A hero's floor brings a run and no named perk. Its case passes an empty gift, and the
        // name label must then be hidden.
        Assert.Equal(gift.Length > 0, popup._giftName!.Object.IsActiveInHierarchy);
        if (gift.Length > 0)
            Assert.Equal(gift, popup._giftName.Text);
        Assert.StartsWith(does, popup._giftText!.Text);
        // A perk's wording can hold a place for a figure, which must be filled in before the text
        // is shown.
        Assert.DoesNotContain("{0}", popup._giftText.Text);
        Assert.False(popup._wordingTexts!.Value.Body.Object.IsActiveInHierarchy);
        Assert.Equal(price, popup._itemPriceText.Text);
        Assert.True(popup._currencyIcon.Object.IsActiveInHierarchy);
    }

    /// <summary>
    /// Bought from halfway down the tower, the new floor is reached by a scroll over many frames, and wherever it is
    /// seen on the way it stands behind its rubble; the rooms passed on the way stand whole, with no sky through them.
    /// </summary>
    [Fact]
    public void The_view_scrolls_up_to_a_bought_floor_which_shows_its_rubble_all_the_way()
    {
        var rooms = LairCatalog.Shipped.Rooms.Take(8).Select(room => "room_" + room.Id).ToArray();
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 100_000, Items = Owning(rooms) });
        var lair = OpenLair(game);
        var next = lair.NextRoomToUnlock!.Id;
        game.Do(() => lair._scrollRect.Progress = 0.6f);
        // The rooms that the jump brought into view have come in.
        game.Run(0.5f);
        var start = lair._scrollRect.Offset;
        game.Do(() => lair.OpenPurchasePopupUI(next));
        game.Tap("duskspire_buy_confirm");

        // The start is the first entry, so a jump in the very first frame is measured as well.
        List<float> offsets = [start];
        // The loop ends when the popup opens; the 600 frames only bound it if that never happens.
        for (var frame = 0; frame < 600 && !game.IsOpen(GamePopupType.RoomUnlockedPopup); frame++)
        {
            game.Step();
            offsets.Add(lair._scrollRect.Offset);
            // Only frames in which the new room fills the top row while the view is still on its
            // way, at an offset above 0, are looked at here.
            if (lair.RowAtTop() is { CurrentIndex: 0, Room.Id: var id } row && id == next && offsets[^1] > 0)
            {
                var rubble = row.Object.GetInChildren<DSRubbleDynamics>();
                Assert.True(rubble?.Object.IsActiveInHierarchy, $"The new floor is seen bare at offset {offsets[^1]}.");
            }
            // The other rooms must be opaque on the way. A row without a CanvasGroup is drawn in
            // full, so null passes as 1 does.
            foreach (var passed in World.FindAll<DuskspireRoomController>())
                if (passed is { Object.IsActiveInHierarchy: true, Room.Id: var room } && room != next)
                    Assert.True(
                        passed._contentRoot.Get<CanvasGroup>()?.Alpha is null or 1,
                        $"{room} is seen through at offset {offsets[^1]}."
                    );
        }

        Assert.Equal(0, offsets[^1]);
        // The offset falls towards 0 as the view rises, so the rise in one frame is before minus
        // after. From a start of 1000 no frame may cover 200 or more, and at least ten frames must
        // move.
        var drops = offsets.Zip(offsets.Skip(1), (before, after) => before - after).ToArray();
        Assert.True(drops.Max() < start * 0.2f, $"The view jumps {drops.Max()} of {start} in one frame.");
        Assert.True(drops.Count(drop => drop > 0) >= 10, "The view rises over too few frames.");
    }

    /// <summary>
    /// However many floors stand, and wherever the view is, nothing leaps as a floor is built: not the roof, and not
    /// the rooms under it, which the new floor pushes down over frames.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0f)]
    [InlineData(3, 0f)]
    [InlineData(8, 0.6f)]
    public void Neither_the_roof_nor_the_rooms_leap_as_a_floor_is_built(int owned, float progress)
    {
        var rooms = LairCatalog.Shipped.Rooms.Take(owned).Select(room => "room_" + room.Id).ToArray();
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 100_000, Items = Owning(rooms) });
        var lair = OpenLair(game);
        var next = lair.NextRoomToUnlock!.Id;
        game.Do(() => lair._scrollRect.Progress = progress);
        game.Step(2);
        game.Do(() => lair.OpenPurchasePopupUI(next));
        game.Tap("duskspire_buy_confirm");

        // Heights are kept by room and not by row, because a room can pass from one pooled row to
        // another as the floor is put in above it.
        var seen = new Dictionary<string, List<float>> { ["roof"] = [] };
        for (var frame = 0; frame < 600 && !game.IsOpen(GamePopupType.RoomUnlockedPopup); frame++)
        {
            game.Step();
            var top = lair._content.AnchoredPosition.Y;
            seen["roof"].Add(top);
            foreach (var row in World.FindAll<DuskspireRoomController>())
                if (row is { Object.IsActiveInHierarchy: true, CurrentIndex: >= 0, Room.Id: var id } && id != next)
                {
                    if (!seen.TryGetValue(id, out var heights))
                        seen[id] = heights = [];
                    // The row's place is added to that of the content, since either may move.
                    // Content going up by one row while the room goes down by one in the same
                    // frame leaves the room where it was on screen, which is no leap.
                    heights.Add(top + row.Object.Require<RectTransform>().AnchoredPosition.Y);
                }
        }

        // Shows that the loop above ended with the popup and not by running out of frames.
        Assert.True(game.IsOpen(GamePopupType.RoomUnlockedPopup));
        foreach (var (what, heights) in seen)
        {
            // DefaultIfEmpty gives 0 for something seen in a single frame, where there is no pair
            // to compare.
            var leap = heights.Zip(heights.Skip(1), (before, after) => Math.Abs(after - before)).DefaultIfEmpty().Max();
            // The way travelled counts as at least one row, so a small shift is not judged against
            // itself. Something that moves by half a row in all may still do just under a fifth of
            // a full row in one frame.
            var travel = Math.Max(RoomRow.Height, heights.Max() - heights.Min());
            Assert.True(leap < travel * 0.2f, $"{what} leaps {leap} of {travel} in one frame.");
        }
    }

    /// <summary>
    /// A floor built on top moves the rooms under it down the list, into other rows; a room that only moves with it is
    /// no floor coming into view, and does not fade in again over the frames of the build, over the sky behind it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_rooms_under_a_new_floor_stay_in_full_view_while_it_is_built(int owned)
    {
        var rooms = LairCatalog.Shipped.Rooms.Take(owned).Select(room => room.Id).ToArray();
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Coins = 100_000,
                Items = Owning([.. rooms.Select(room => "room_" + room)]),
            }
        );
        var lair = OpenLair(game);
        // A second lets the rooms finish coming in, so that an alpha below 1 later on comes from
        // the build.
        game.Run(1);
        // Taken before the purchase. Rooms that come into view only later may fade in; these may
        // not.
        var inView = RoomsInView(lair);
        Assert.NotEmpty(inView);
        game.Tap("Next floor");
        game.Tap("duskspire_buy_confirm");
        for (var frame = 0; frame < 600 && !game.IsOpen(GamePopupType.RoomUnlockedPopup); frame++)
        {
            game.Step();
            foreach (var row in World.FindAll<DuskspireRoomController>())
                if (row is { Room.Id: var id, Object.IsActiveInHierarchy: true } && inView.Contains(id))
                    Assert.Equal(1, row._contentRoot.Get<CanvasGroup>()?.Alpha ?? 1);
        }
        Assert.True(game.IsOpen(GamePopupType.RoomUnlockedPopup));

        // A room is in view when its row is active and overlaps the viewport. Being active is not
        // enough, as a row can be active outside the visible part.
        static HashSet<string> RoomsInView(DuskspireController lair) =>
            [
                .. World
                    .FindAll<DuskspireRoomController>()
                    .Where(row =>
                        row is { Room: not null, Object.IsActiveInHierarchy: true }
                        && !lair._viewport.WorldRect.Intersect(row.Object.Rect().WorldRect).IsEmpty
                    )
                    .Select(row => row.Room!.Id),
            ];
    }

    /// <summary>
    /// The tower's villainy goes from the old figure to the new one as a floor is built or a room levelled, never back,
    /// and says its rise once, though the stats are read again meanwhile, as the lair does to follow the player's other
    /// devices; and the next floor's button, whenever it shows, asks the next room's price, never the one just paid.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void The_towers_figures_never_run_backwards_as_a_floor_is_built_or_a_room_levelled(
        bool build,
        bool scrolledDown
    )
    {
        using var game = GameDriver.Boot(HoldingStools(coins: 2000));
        var lair = OpenLair(game);
        game.Settle();
        if (scrolledDown)
        {
            // The roof, and the figure on it, out of view: the gain rises over the floor that was raised.
            game.Do(() => lair._scrollRect.Progress = 1);
            game.Settle();
        }
        var before = lair.TotalCount;
        var shown = new List<int> { Villainy() };
        // Found once, inactive ones included, since a gain label may be switched off until there
        // is something to say.
        var gainLabels = World
            .FindAll<Label>(includeInactive: true)
            .Where(label => label.Object.Parent?.Name == "Villainy gain")
            .ToList();
        var gains = new HashSet<string>();
        if (build)
        {
            game.Tap("Next floor");
            game.Tap("duskspire_buy_confirm");
        }
        else
            game.Tap("Level up");
        var readAgain = false;
        // The loop runs its full 600 frames, past the popup, since a figure could still fall back
        // after it has risen.
        for (var frame = 0; frame < 600; frame++)
        {
            if (game.IsOpen(GamePopupType.RoomUnlockedPopup))
                game.Tap("Continue");
            game.Step();
            shown.Add(Villainy());
            // The texts go into a set: the same words over many frames make one entry, while a
            // second gain with another figure would make a second entry and fail the check below.
            foreach (var gain in gainLabels.Where(label => label.Object.IsActiveInHierarchy))
            {
                gains.Add(gain.Text);
                Assert.True(lair._viewport.WorldRect.Contains(gain.RectTransform.WorldRect), "The gain is in view.");
                var covered = RoomWords()
                    .FirstOrDefault(words =>
                        !words.RectTransform.WorldRect.Intersect(gain.RectTransform.WorldRect).IsEmpty
                    );
                Assert.True(covered is null, $"The gain stands over \"{covered?.Text}\".");
            }
            // The client's figure has risen above the one first shown. Five frames later the stats
            // are read again, just once, so that the reading falls in the time when the screen may
            // still be moving towards the new figure.
            if (!readAgain && game.Get<NakamaManager>().Villainy > shown[0])
            {
                readAgain = true;
                game.Step(5);
                game.Do(() => game.Get<NakamaManager>().StatsSystem!.RefreshAsync().Forget());
            }
            // TotalCount grows only when a floor is built, so the level-up cases skip this check.
            // The expected price is worked out from the server's inventory and not from what the
            // screen showed before.
            if (lair.TotalCount > before && lair._unlockNextRoomButton.Object.IsActiveInHierarchy)
                Assert.Equal($"{NextRoomCost(game):N0}", lair._nextRoomCostText.Text);
        }
        game.Settle();
        shown.Add(Villainy());

        var villainy = (int)game.Server.Stats.Public["villainy"];
        Assert.True(readAgain && villainy > shown[0], "the figure rises");
        Assert.Equal(villainy, shown[^1]);
        // The rise is said where the figure stands, once, and a second reading of the same figure says nothing more.
        Assert.Equal([$"+{villainy - shown[0]:N0} villainy"], gains);
        // FirstOrDefault gives the pair (0, 0) when no figure is lower than the one before it, and
        // that default is the pass. For 10, 12, 11 it gives (12, 11), and the test fails with the
        // whole row of figures.
        var drop = shown.Zip(shown.Skip(1)).FirstOrDefault(pair => pair.Second < pair.First);
        Assert.True(
            drop == default,
            $"The villainy went from {drop.First} down to {drop.Second}: {string.Join(" ", shown)}"
        );

        // The label groups its digits, so a text such as 1,250 must be read with thousands allowed
        // and in the current culture.
        int Villainy() => int.Parse(lair._villainyText.Text, NumberStyles.AllowThousands, CultureInfo.CurrentCulture);

        static IEnumerable<Label> RoomWords() =>
            World
                .FindAll<DuskspireRoomController>()
                .Where(row => row.Object.IsActiveInHierarchy)
                .SelectMany(row => row.Object.GetAllInChildren<Label>())
                .Where(label =>
                    label.Object.IsActiveInHierarchy
                    && label.Text.Length > 0
                    && label.Object.Parent?.Name != "Villainy gain"
                );

        // The next room is the first one on sale that the server does not yet hold for the player.
        static int NextRoomCost(GameDriver game) =>
            LairRooms.Catalog.AvailableRooms.First(room => !game.Server.Inventory.ContainsKey("room_" + room.Id)).Cost;
    }

    /// <summary>
    /// A floor bought reads in order: the coins are paid, its rubble is thrown, the room comes in with its plaque and
    /// words, its tenant is presented, and only then do the tower's villainy and the next floor's price change. Nothing
    /// of the room shows through its flying rubble, and the floor above stays a bare scaffold meanwhile.
    /// </summary>
    [Fact]
    public void A_bought_floor_is_paid_built_and_presented_before_the_towers_figures_change()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 1000, Items = Owning(Grubnash) });
        var lair = OpenLair(game);
        var (villainy, button) = (lair._villainyText.Text, lair._unlockNextRoomButton.Object);
        var moments = new Dictionary<string, long>();
        var seenThroughRubble = false;
        // The handler looks at the game on each step, also on those inside taps and waits, so
        // short-lived states are caught too.
        game.Stepping += () =>
        {
            var row = lair.RowAtTop();
            var built = row?.Room?.Id == "pinzak";
            // The furnishings fade in through their own CanvasGroup. Before the room is on the top
            // row, or without a group, they count as not shown.
            var furnished = built ? row!._contentRoot.Children.Single(part => part.Name == "Furnishings") : null;
            var shown = furnished?.Get<CanvasGroup>()?.Alpha ?? 0;
            // A piece counts only while it is falling and still overlaps the row; one that has
            // left the room no longer hides anything.
            var thrown =
                built
                && row!
                    .Object.GetAllInChildren<DSRubble>()
                    .Any(piece =>
                        piece.IsFalling
                        && !piece.target!.Rect().WorldRect.Intersect(row.Object.Rect().WorldRect).IsEmpty
                    );
            seenThroughRubble |= thrown && shown > 0;
            Note("paid", game.Get<NakamaManager>().Vaduvazid < 1000);
            // Some moments count only after an earlier one. The hidden button means a scaffold
            // only once the coins are paid, the furnishings mean a presented room only once its
            // rubble has been thrown, and the button's return means a new price only once it has
            // been away.
            Note("scaffold", moments.ContainsKey("paid") && !button.IsActiveInHierarchy);
            Note("thrown", thrown);
            Note("presented", moments.ContainsKey("thrown") && shown == 1);
            Note("popup", game.IsOpen(GamePopupType.RoomUnlockedPopup));
            Note("villainy", lair._villainyText.Text != villainy);
            Note("price", moments.ContainsKey("scaffold") && button.IsActiveInHierarchy);
        };

        game.Tap("Next floor");
        game.Tap("duskspire_buy_confirm");
        game.WaitFor(GamePopupType.RoomUnlockedPopup);
        Assert.False(button.IsActiveInHierarchy, "The next floor is offered while its tenant is presented.");
        game.Tap("Continue");
        game.WaitUntil(() => lair is { CanInteract: true, TotalCount: 2 });
        game.Run(1);

        Assert.False(seenThroughRubble, "The room's plaque and words show through its flying rubble.");
        string[] order = ["paid", "scaffold", "thrown", "presented", "popup", "villainy"];
        Assert.All(order.Append("price"), moment => Assert.True(moments.ContainsKey(moment), moment));
        // OrderBy is stable, so two moments in the same frame keep their listed order and pass;
        // one that falls in an earlier frame than the moment listed before it fails.
        Assert.Equal(order, order.OrderBy(moment => moments[moment]));
        // The price comes back at least one frame after the popup opened, and at the latest one
        // frame after the villainy changed.
        Assert.InRange(moments["price"], moments["popup"] + 1, moments["villainy"] + 1);
        Assert.Equal($"{LairRooms.Catalog.GetRoomById("myrrow")!.Cost:N0}", lair._nextRoomCostText.Text);
        Assert.Equal($"{game.Server.Stats.Public["villainy"]:N0}", lair._villainyText.Text);

        // TryAdd keeps the first frame of a moment, however long the state lasts.
        void Note(string moment, bool happened)
        {
            if (happened)
                moments.TryAdd(moment, GameTime.Frame);
        }
    }

    /// <summary>A pooled row has never shown its rubble before its room is bought, and that rubble still flies.</summary>
    [Fact]
    public void A_bought_rooms_rubble_is_thrown_clear_before_its_tenant_is_presented()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 1000, Items = Owning(Grubnash) });
        var lair = OpenLair(game);
        game.Tap("Next floor");
        game.Tap("duskspire_buy_confirm");
        game.WaitFor(GamePopupType.RoomUnlockedPopup);

        var row = lair.RowAtTop()!;
        Assert.Equal("pinzak", row.Room?.Id);
        // Pieces that are done falling may be switched off, so inactive ones are looked for too.
        // The list must not be empty, or the check on each piece would pass with nothing to check.
        var pieces = row.Object.GetAllInChildren<DSRubble>(includeInactive: true);
        Assert.NotEmpty(pieces);
        Assert.All(pieces, piece => Assert.True(piece.target!.Transform.LocalPosition.Y < -100, piece.Object.Name));
    }

    /// <summary>Until it is thrown, a bought floor's heap hides the whole room, its slots and words included.</summary>
    [Fact]
    public void A_bought_rooms_rubble_covers_the_room_until_it_is_thrown()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 1000, Items = Owning(Grubnash) });
        var lair = OpenLair(game);
        game.Tap("Next floor");
        game.Tap("duskspire_buy_confirm");
        DSRubbleDynamics? rubble = null;
        // The wait ends at the first look that finds the rubble active on the top row, when the
        // heap still has to be thrown.
        game.WaitUntil(() =>
            (rubble = lair.RowAtTop()?.Object.GetInChildren<DSRubbleDynamics>()) is { Object.IsActiveInHierarchy: true }
        );

        var row = lair.RowAtTop()!;
        var heap = rubble!.Object.Get<RectTransform>()!.WorldRect;
        var room = row._puzzleSlots.Select(slot => slot.Object).Append(row._collectMoreItemsText!.Object);
        Assert.All(room, part =>
        {
            var rect = part.Get<RectTransform>()!.WorldRect;
            // Only heights are compared: the heap must begin no higher than the part's lower edge
            // and end no lower than its upper edge.
            Assert.True(heap.Min.Y <= rect.Min.Y && rect.Max.Y <= heap.Max.Y, $"{part.Name} at {rect}, heap at {heap}");
        });
    }

    [Fact]
    public void The_first_room_is_drawn_and_cued_by_the_row_of_the_first_floor()
    {
        // The player has no coins and no rooms. The first floor costs 0, so it can be bought all
        // the same.
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 0, Rooms = [] });
        var lair = OpenLair(game);
        var (cued, opened) = (new List<DuskspireRoomController>(), new List<DuskspireRoomController>());
        // Each row gets handlers that write down the row itself, so the lists tell which row gave
        // the cue and how often. They are attached before the purchase, as the cue comes during
        // it.
        foreach (var row in World.FindAll<DuskspireRoomController>())
        {
            row._onRoomBought += () => cued.Add(row);
            row._onItemUnlocksEvent?.Subscribe(() => opened.Add(row));
        }
        Assert.Equal(0, lair.TotalCount);
        Assert.True(lair._firstRoomRow._lockedRoot!.IsActiveInHierarchy, "The first floor lies in rubble.");
        // A tower with no floor asks for its first one, and only then for the next.
        Assert.True(game.Shows("Build your first floor"));
        Assert.False(game.Shows("Build the next floor"));

        game.Tap("Next floor");
        game.Tap("duskspire_buy_confirm");
        game.WaitFor(GamePopupType.RoomUnlockedPopup);
        // Buying alone does not open the slots; that event is still to come while the popup
        // stands.
        Assert.Empty(opened);
        game.Tap("Continue");
        game.WaitUntil(() => lair is { CanInteract: true, TotalCount: 1 });
        game.Run(1);

        // Its slots open for items once the room stands in the light, after its popup.
        Assert.Equal([lair._firstRoomRow], cued);
        Assert.Equal([lair._firstRoomRow], opened);
        Assert.True(game.Shows("Build the next floor"));
        Assert.True(lair._firstRoomRow.Object.IsActiveInHierarchy);
        Assert.False(lair._firstRoomRow._lockedRoot!.IsActiveInHierarchy);
        Assert.Equal("grubnash", lair._firstRoomRow.Room?.Id);
        Assert.Equal(1, game.Server.Inventory[Grubnash]);
    }

    [Fact]
    public void With_no_room_owned_the_first_floor_wears_its_tenants_sign_which_buys_it()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 0, Rooms = [] });
        var lair = OpenLair(game);
        var row = lair._firstRoomRow;
        // The unbought first room already fills its row in a locked state, so its tenant's name
        // and perk can be read before it is owned.
        Assert.True(row.ShowsLocked);
        Assert.Equal("grubnash", row.Room?.Id);
        Assert.Contains("Jump again off thin air", row._perkDescriptionText!.Text);
        Assert.Equal("Spring Heels", row._lockedPerkNameText!.Text);
        Assert.DoesNotContain("{0}", row._perkDescriptionText.Text);
        Assert.True(row._lockedRoot!.IsActiveInHierarchy);

        // The sign leads to the same question as the next-floor button, and the lock is gone by
        // the time the popup presents the room.
        game.Tap("Locked sign");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        game.Tap("duskspire_buy_confirm");
        game.WaitFor(GamePopupType.RoomUnlockedPopup);
        Assert.Equal((false, false), (row.ShowsLocked, row._lockedRoot.IsActiveInHierarchy));
        Assert.Equal(1, game.Server.Inventory[Grubnash]);
    }

    [Fact]
    public void A_room_levels_up_twice_at_the_latest_price_and_then_needs_more_coins()
    {
        // 1000 coins pay for the first step at 250 and the second at 500, which leaves 250, too
        // little for the third. The stools and the jar complete enough items that only coins stand
        // in the way.
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Coins = 1000,
                Items = Owning(Grubnash, (Stool, 3), ("grubnash_jar_of_flies", 4)),
            }
        );
        OpenLair(game);
        var cheered = new List<(int, int)>();
        foreach (var row in World.FindAll<DuskspireRoomController>())
            row._onRoomLevelRaised += (from, to) => cheered.Add((from, to));

        // Level 1 has one crown, no frame and no loot, the base against which the next two
        // readings are told apart.
        Assert.Equal((1, null, ""), (Crowns(), Frame(), Dressing()));
        LevelUp(game);
        Assert.Equal((2, 750L), (RoomLevel(game), game.Server.Wallet["vaduvazid"]));
        Assert.True(game.Shows("LEVEL 2"));
        // The room itself shows how far it has risen: a crown on its plaque for each level, a richer frame, and loot
        // gathered in its den.
        Assert.Equal((2, "lair/frames/level-2", "hoard-1"), (Crowns(), Frame(), Dressing()));

        LevelUp(game);
        Assert.Equal((3, 250L), (RoomLevel(game), game.Server.Wallet["vaduvazid"]));
        Assert.Equal((3, "lair/frames/level-3", "hoard-1 banner"), (Crowns(), Frame(), Dressing()));

        // The number of requests must not change: the shortage is seen on the client, and the
        // server is asked nothing.
        var calls = game.Network.RequestsTo(RpcNames.UpgradeRoom).Count;
        game.Tap("Level up");
        game.Settle();
        Assert.Equal(calls, game.Network.RequestsTo(RpcNames.UpgradeRoom).Count);
        Assert.True(game.Shows("Not enough coins"));
        Assert.Equal(3, RoomLevel(game));
        Assert.Equal([(1, 2), (2, 3)], cheered);

        // The crest holds its crowns as children and shows one for each level, so only the active
        // ones are counted.
        static int Crowns() =>
            World
                .FindAll<DuskspireRoomController>()
                .Single(row => row.Room?.Id == "grubnash" && row.Object.IsActiveInHierarchy)
                .Object.FindDescendant("Crest")!
                .Children.Count(crown => crown.IsActiveInHierarchy);
        // A frame that is switched off is read as null, just as at level 1.
        static string? Frame() =>
            World
                .FindAll<DuskspireRoomController>()
                .Single(row => row.Room?.Id == "grubnash" && row.Object.IsActiveInHierarchy)
                .Object.FindDescendant("Level frame")
                is { IsActiveInHierarchy: true } frame
                ? (frame.Require<Image>().Sprite as VectorSprite)?.Name
                : null;
        static string Dressing() =>
            string.Join(
                ' ',
                World
                    .FindAll<DuskspireRoomController>()
                    .Single(row => row.Room?.Id == "grubnash" && row.Object.IsActiveInHierarchy)
                    .Object.FindDescendant("Dressing")!
                    .Children.Where(piece => piece.IsActiveInHierarchy)
                    .Select(piece => piece.Name)
            );
        // 250 coins are left, short of the third level's price.
        var button = World
            .FindAll<DuskspireRoomController>()
            .Single(row => row.Room?.Id == "grubnash" && row.Object.IsActiveInHierarchy)
            ._upgradeButton!;
        // At its price the button is no main action: it is drawn quiet while the coins do not
        // reach.
        Assert.Equal(ButtonLook.Quiet, button.Object.Require<ButtonSkin>().Look);
        // Two events for three taps, each with the price that was paid: the refused tap is not
        // reported as progress.
        Assert.Equal(
            ["250", "500"],
            SentEvents(game, "progressionUpdated").Select(each => each.Metadata?["currencyCost"])
        );
    }

    /// <summary>
    /// Once a level asks for more items than are complete, the spot of the level-up button says so, locked, and a second
    /// tap there, on its words or on its meter, opens nothing of the den behind it.
    /// </summary>
    [Fact]
    public void A_level_that_wants_more_items_shows_its_lock_where_the_button_was_and_keeps_the_tap()
    {
        // The stools are the only complete item. They are enough for the steps to levels 2 and 3,
        // but the step after asks for two items, so the meter stands at 1/2.
        using var game = GameDriver.Boot(HoldingStools(1000));
        OpenLair(game);
        LevelUp(game);
        LevelUp(game);
        Assert.Equal(3, RoomLevel(game));
        Assert.False(game.CanTap("Level up"));
        // The words say how many more of the room's own items the level waits for, and the meter how far it has come.
        Assert.True(game.Shows("Finish one more of Grubnash's items"));
        // The padlock stands clear of the meter and its count, which it once covered.
        var (padlock, meter) = (RectNamed("Items lock"), RectNamed("Items meter"));
        var count = World
            .FindAll<Label>()
            .Single(label => label.Object.Name == "Items" && label.Object.IsActiveInHierarchy);
        Assert.Equal("1/2", count.Text);
        Assert.True(padlock.Max.X <= meter.Min.X, $"The padlock {padlock} runs into the meter {meter}.");

        var plate = RectNamed("Requirement");
        // The three points lie at a tenth, the middle and nine tenths of the plate's width, so
        // they fall on its different parts. Pixels are divided by the screen size because TapAt
        // takes fractions of the screen.
        foreach (var x in new[] { 0.1f, 0.5f, 0.9f })
        {
            var pixels = Canvas.ToPixels(new Vector2(float.Lerp(plate.Min.X, plate.Max.X, x), plate.Center.Y));
            game.TapAt(pixels.X / Application.ScreenSize.X, pixels.Y / Application.ScreenSize.Y);
            // Half a second gives a wrongly opened tip time to show before the check.
            game.Run(0.5f);
            Assert.False(game.Get<ContextualFTUEManager>().IsShowing, $"A tap at {x:0.0} of the plate opened the tip.");
        }
    }

    [Fact]
    public void The_level_up_banner_names_the_level_reached_and_stands_clear_of_the_perks_texts_and_the_plaque()
    {
        using var game = GameDriver.Boot(HoldingStools(1000));
        OpenLair(game);
        game.Tap("Level up");
        // The new level in the inventory is only the start of the moment; the short run after it
        // lets the banner come up and reach its place.
        game.WaitUntil(() => RoomLevel(game) == 2);
        game.Run(0.2f);

        var banner = World
            .FindAll<Label>()
            .Single(label => label.Object.Name == "Level reached" && label.Object.IsActiveInHierarchy);
        Assert.Equal("LEVEL 2", banner.Text);
        // It says by how much the level raised the perk: its figure as it was, and as it is now.
        Assert.Equal(("4\u00a0times", "5\u00a0times"), (Shown("Figure before"), Shown("Figure after")));
        var ribbon = banner.Object.Parent!.Rect().WorldRect;
        var figures = RectNamed("Level figures");
        foreach (var text in new[] { "Perk name", "Perk now", "Perk next" })
        {
            var other = RectNamed(text);
            // The ribbon must lie wholly to the left of the text, above it or below it; one of the
            // three is enough. Heights grow upwards, so Min.Y is a lower edge.
            Assert.True(
                ribbon.Max.X <= other.Min.X || ribbon.Min.Y >= other.Max.Y || ribbon.Max.Y <= other.Min.Y,
                $"The banner {ribbon} lies over {text} {other}."
            );
        }
        // The plaque, where the new level's crown lands, stays in view above the banner.
        var plaque = RectNamed("Tenant plaque");
        // The upper edge of the ribbon and of the figures may reach at most one unit into the
        // plaque.
        foreach (var part in new[] { ribbon, figures })
            Assert.True(part.Max.Y <= plaque.Min.Y + 1, $"The banner {part} covers the plaque {plaque}.");
    }

    /// <summary>
    /// Reads the one active label of that name. None or two would throw, so the name must be unique
    /// among the active labels.
    /// </summary>
    static string Shown(string name) =>
        World.FindAll<Label>().Single(label => label.Object.Name == name && label.Object.IsActiveInHierarchy).Text;

    /// <summary>
    /// A level gained reads as one moment: from the frame the banner comes up, the chip, the crown on the plaque, the
    /// perk's words and the next step's price all say the new level, the words glowing gold before they settle. Words
    /// that lagged behind the banner showed the old level under the new one.
    /// </summary>
    [Fact]
    public void A_level_gained_changes_the_rooms_words_with_its_banner()
    {
        using var game = GameDriver.Boot(HoldingStools(1000));
        OpenLair(game);
        var row = World
            .FindAll<DuskspireRoomController>()
            .Single(row => row.Room?.Id == "grubnash" && row.Object.IsActiveInHierarchy);
        var (words, next, price) = (row._currentPerkValueText!, row._nextPerkValueText!, row._upgradeCostText!);
        // The old words, price and colour are copied out as values, because the labels themselves
        // change with the level and could not be compared with themselves.
        var (said, saidNext, color, asked) = (words.Text, next.Text, words.Color, price.Text);
        Assert.Equal(1, Crowns());

        game.Tap("Level up");
        game.WaitUntil(() =>
            World
                .FindAll<Label>()
                .Any(label => label.Object.Name == "Level reached" && label.Object.IsActiveInHierarchy)
        );
        // Nothing is stepped between the wait and these checks, so they see the very frame in
        // which the banner was found.
        Assert.Equal((2, "LEVEL 2"), (Crowns(), row._levelText!.Text));
        // The room itself changes with the words: its new frame is fitted with a flare of its own shape.
        Assert.True(Shown("Level frame") && Shown("Level frame flare"));
        Assert.NotEqual(said, words.Text);
        Assert.NotEqual(saidNext, next.Text);
        Assert.NotEqual(asked, price.Text);
        Assert.NotEqual(color, words.Color);
        // After 2.5 s the words are back in their old colour and the flare is off, while the new
        // frame and the second crown stay.
        game.Run(2.5f);
        Assert.Equal((2, color), (Crowns(), words.Color));
        Assert.True(Shown("Level frame") && !Shown("Level frame flare"));

        // Inside this test the name hides the Shown of the class: it tells whether a part of this
        // row is active, not what a label reads.
        bool Shown(string name) => row.Object.FindDescendant(name)?.IsActiveInHierarchy == true;

        // Crowns are found here by the start of their names, anywhere under the row, and only
        // active ones count.
        int Crowns() =>
            row
                .Object.GetAllInChildren<RectTransform>()
                .Count(rect => rect.Object.Name.StartsWith("Crown ") && rect.Object.IsActiveInHierarchy);
    }

    [Fact]
    public void The_level_up_button_takes_no_tap_while_the_banner_shows_and_takes_one_after()
    {
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Coins = 1000,
                Items = Owning(Grubnash, (Stool, 3), ("grubnash_jar_of_flies", 4)),
            }
        );
        OpenLair(game);
        game.Tap("Level up");
        game.WaitUntil(() => RoomLevel(game) == 2);
        game.Settle();

        static bool BannerShows() =>
            World
                .FindAll<Label>()
                .Any(label => label.Object.Name == "Level reached" && label.Object.IsActiveInHierarchy);
        var row = World
            .FindAll<DuskspireRoomController>()
            .Single(row => row.Object.IsActiveInHierarchy && row.Room?.Id == "grubnash");
        // This group is the parent of the button's root, so its alpha tells whether the button is
        // drawn, apart from whether it takes a tap.
        var nextStep = row._upgradeButtonRoot!.Parent!.Require<CanvasGroup>();
        var looked = 0;
        // Looks every 0.05 s for at most 5 s. More than ten looks are asked for below, so the
        // banner must have stood for about half a second, and one that never came cannot pass.
        for (var waited = 0f; BannerShows() && waited < 5; waited += 0.05f, looked++)
        {
            Assert.False(game.CanTap("Level up"), $"The button took a tap {waited:0.00} s into the banner.");
            // The chip agrees with the banner, and the button never blinks out of view.
            Assert.Equal("LEVEL 2", row._levelText!.Text);
            Assert.Equal(1, nextStep.Alpha);
            game.Run(0.05f);
        }
        Assert.True(looked > 10, "The banner was never seen.");
        Assert.False(BannerShows());
        // The same button takes a tap once the banner has gone, so the refusals above came from
        // the banner and not from missing coins or items.
        Assert.True(game.CanTap("Level up"));
    }

    [Fact]
    public void A_level_up_that_the_server_refuses_is_not_cheered_and_its_button_takes_the_next_tap()
    {
        using var game = GameDriver.Boot(HoldingStools(1000));
        game.AllowError("");
        OpenLair(game);
        var cheered = 0;
        foreach (var row in World.FindAll<DuskspireRoomController>())
            row._onRoomLevelRaised += (_, _) => cheered++;

        // Requests to level up fail from here until Restore, so the first tap meets a server that
        // does not carry it out.
        game.Network.Fail(RpcNames.UpgradeRoom);
        game.Tap("Level up");
        game.Settle();
        game.Network.Restore();
        // Level, cheers and coins are as they were before the tap, and no blocker is left over the
        // screen.
        Assert.Equal((1, 0, 1000L), (RoomLevel(game), cheered, game.Server.Wallet["vaduvazid"]));
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));

        // One cheer in all shows that the failed tap was not cheered late and that the new one was
        // cheered once.
        LevelUp(game);
        Assert.Equal((2, 1), (RoomLevel(game), cheered));
    }

    [Fact]
    public void A_level_up_refused_for_coins_spent_on_another_device_shows_the_true_purse_and_reports_no_crash()
    {
        using var game = GameDriver.Boot(HoldingStools(1000));
        OpenLair(game);
        // The same account spends on another device; this one has not asked since.
        game.BackOffice.SetHoldings(Info.NakamaUserId, new() { ["vaduvazid"] = 9 }, []);

        // The client still counts on 1000 coins, enough for the price of 250, so its own check
        // lets the tap through, and the refusal comes from the server, which holds 9.
        game.Tap("Level up");
        game.Settle();

        // The refusal brings the client's own figure into line with the server: 9, neither the old
        // 1000 nor 750.
        Assert.Equal((1, 9L), (RoomLevel(game), game.Get<NakamaManager>().Vaduvazid));
        Assert.True(game.Shows("Not enough coins"));
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
        // The folder is where crash reports would lie; that it does not exist shows that none was
        // written.
        Assert.False(Directory.Exists(Path.Combine(game.DataFolder, CrashClient.FolderName)));
    }

    [Fact]
    public void The_next_floor_is_the_main_action_only_while_its_price_can_be_paid()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 299, Items = Owning(Grubnash) });
        var lair = OpenLair(game);
        var skin = lair._unlockNextRoomButton.Object.Require<ButtonSkin>();
        // At 299, one coin under the price, the button is quiet; at 300 it is the primary one.
        // Having the exact price is enough.
        Assert.Equal((false, ButtonLook.Quiet), (lair.IsNextRoomAffordable, skin.Look));

        SetCoins(game, 300);
        game.Settle();
        Assert.Equal((true, ButtonLook.Primary), (lair.IsNextRoomAffordable, skin.Look));
    }

    /// <summary>
    /// The den and the plaque must lead to the same popup as the tip button, so the cases differ
    /// only in what is tapped.
    /// </summary>
    [Theory]
    [InlineData("Room den")]
    [InlineData("Tenant plaque")]
    [InlineData("Room tip")]
    public void A_rooms_tip_opens_from_the_room_itself_as_from_its_button(string part)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = Owning(Grubnash) });
        OpenLair(game);
        game.Tap(part);
        game.WaitFor(GamePopupType.ContextualFTUEPerk);
        Assert.True(game.Shows("Spring Heels"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Too_few_coins_for_the_next_room_bring_the_coin_bundle_or_else_a_word_on_that_tap_and_nothing_is_spent(
        bool bundleOnOffer
    )
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 120, Items = Owning(Grubnash) });
        // The two cases differ only in whether a coin bundle is on offer. With one, the tap opens
        // it and names the missing 180, which is 300 less 120; without one, the notice says that
        // coins are short.
        if (bundleOnOffer)
            game.Get<LimitedBundlesManager>()
                .Bundles.Add(BundleFixtures.OnOffer("short_of_coins", BundleSubConditions.VORGCOINS));
        OpenLair(game);

        game.Tap("Next floor");
        game.Settle();
        // The offer names the shortfall beneath its frame: a notice would stand across it.
        Assert.Equal(!bundleOnOffer, game.Shows("Not enough coins"));
        Assert.False(game.IsOpen(GamePopupType.PurchaseRoomPopup));
        Assert.Equal(bundleOnOffer, game.IsOpen(GamePopupType.LimitedBundle));
        Assert.Equal(bundleOnOffer, game.Shows("180 more coins needed"));
        if (bundleOnOffer)
        {
            var offer = World.Find<LimitedBundlePopUp>()!._buyBtn.Object.Parent!.Rect().WorldRect;
            var shortfall = World.Find<LimitedBundleParentPrefab>()!._shortfall!.Rect().WorldRect;
            // Y is the lower edge, so Y plus height is the upper edge of the shortfall, and it may
            // not pass the lower edge of the offer.
            Assert.True(shortfall.Y + shortfall.Height <= offer.Y, $"{shortfall} stands across {offer}");
        }
        Assert.Empty(game.Network.RequestsTo(Routes.Game.Purchase));
        Assert.Equal(120, game.Server.Wallet["vaduvazid"]);
        // The shortage is reported once in both cases, however the player is told of it.
        Assert.Single(SentEvents(game, "notEnoughCurrency"));
    }

    /// <summary>A player 180 coins short of the next floor, who has tapped it and has the coin offer before him.</summary>
    static GameDriver AtTheCoinOffer()
    {
        // The offer appears here with the feature switched on and no bundle added by hand. The
        // game is handed over undisposed, so the caller must dispose of it.
        var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 120, Items = Owning(Grubnash) }, options =>
            options.WithFeature(FeatureFlagTypes.Limited_Bundles)
        );
        game.Settle();
        OpenLair(game);
        game.Tap("Next floor");
        game.WaitFor(GamePopupType.LimitedBundle);
        return game;
    }

    /// <summary>Building is a tap and then Enter at each step: short of coins, the same rhythm must not pay for the offer.</summary>
    [Fact]
    public void The_coin_offer_that_a_shortfall_brings_takes_no_key_on_its_price_only_a_tap()
    {
        using var game = AtTheCoinOffer();
        // A second passes before each press, so the offer has had time to come up fully and still
        // must not answer the key.
        for (var press = 0; press < 3; press++)
        {
            game.Run(1);
            game.Press(Key.Enter);
        }
        game.Run(1);
        Assert.False(game.CanTap("checkout_pay"));

        // A tap on the same offer does reach the checkout, so the keys were not ignored merely
        // because the offer was not working.
        game.Tap("Buy");
        game.WaitUntil(() => game.CanTap("checkout_pay"));
    }

    [Fact]
    public void A_cancel_at_the_coin_offers_checkout_is_said_below_the_offer_and_its_shortfall_makes_way_meanwhile()
    {
        using var game = AtTheCoinOffer();

        game.Tap("Buy");
        game.Tap("checkout_cancel");
        // Half a second after the cancel the notice stands in the shortfall's place. Four seconds
        // more and the shortfall is back.
        game.Run(0.5f);
        Assert.True(game.Shows("Cancelled. Not a coin changed hands."));
        Assert.False(game.Shows("180 more coins needed"));
        var offer = World.Find<LimitedBundlePopUp>()!._buyBtn.Object.Parent!.Rect().WorldRect;
        var notice = game.Get<UINotice>()._root.Rect().WorldRect;
        // The upper edge of the notice may not pass the lower edge of the offer.
        Assert.True(notice.Y + notice.Height <= offer.Y, $"{notice} stands across {offer}");

        game.Run(4);
        Assert.True(game.Shows("180 more coins needed"));
    }

    [Fact]
    public void A_level_up_that_leaves_too_few_coins_for_the_next_offers_nothing_until_the_player_asks()
    {
        // The first level takes 250 of the 400 coins. The 150 left are short of the 500 for the
        // next, and a bundle is on offer, yet nothing may open by itself.
        using var game = GameDriver.Boot(HoldingStools(400));
        game.Get<LimitedBundlesManager>()
            .Bundles.Add(BundleFixtures.OnOffer("short_of_coins", BundleSubConditions.VORGCOINS));
        OpenLair(game);
        LevelUp(game);
        // Three seconds more give an offer that comes late the time to show.
        game.Run(3);
        Assert.Equal(2, RoomLevel(game));
        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));
        Assert.False(game.Shows("Not enough coins"));

        // The same shortage, now met by a tap, does open the offer.
        game.Tap("Level up");
        game.Settle();
        Assert.True(game.IsOpen(GamePopupType.LimitedBundle));
    }

    [Fact]
    public void No_shortage_is_said_nor_coin_bundle_offered_while_the_purse_holds_the_price()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 6074, Items = Owning(Grubnash) });
        game.Get<LimitedBundlesManager>()
            .Bundles.Add(BundleFixtures.OnOffer("short_of_coins", BundleSubConditions.VORGCOINS));
        var lair = OpenLair(game);

        // The offer is asked for directly, past the button, with a price equal to the purse: the
        // edge at which no coin is lacking.
        lair.OfferMoreCoins(6074);
        game.Run(1);
        Assert.False(game.Shows("Not enough coins"));
        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));
    }

    [Fact]
    public void The_items_that_a_level_waits_for_say_at_a_tap_where_their_pieces_come_from()
    {
        // The room is owned but none of its items are, so the next level waits for items, and the
        // plate that says so is there to be tapped.
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 1000, Items = Owning(Grubnash) });
        OpenLair(game);
        // The explanation must not be on screen beforehand, or finding it after the tap would
        // prove nothing.
        Assert.False(game.Shows("runs drop them"));

        game.Tap("Requirement");
        game.Settle();
        Assert.True(game.Shows("runs drop them"));
        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));
    }

    [Fact]
    public void The_word_about_too_few_coins_covers_none_of_the_rooms_and_goes_with_the_lair()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 299, Items = Owning(Grubnash) });
        OpenLair(game);
        game.Tap("Next floor");
        game.Settle();
        Assert.True(game.Shows("Not enough coins: 1 short"));
        var notice = RectNamed("Notice");
        var bar = RectNamed("Views");
        // The notice has to stay between the lower and the upper edge of the bar of views, which
        // is how it keeps off the rooms.
        Assert.True(
            notice.Min.Y >= bar.Min.Y && notice.Max.Y <= bar.Max.Y,
            $"The notice stands from {notice.Min.Y} to {notice.Max.Y}, beyond the bar of views from {bar.Min.Y} to {bar.Max.Y}."
        );
        // The bar under it still takes a tap.
        game.Tap("Vault");
        // The change of view shows that the tap went through to the button beneath the notice.
        game.WaitUntil(() =>
            World.Find<DuskspireController>()!.CurrentView == DuskspireController.CollectionView.ItemCollection
        );
        game.Tap("Tower");

        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        game.Step(2);
        Assert.False(game.Shows("Not enough coins"));
    }

    [Fact]
    public void A_purchase_that_grants_nothing_presents_nothing_and_reports_no_spending()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 1000, Items = Owning(Grubnash) });
        var lair = OpenLair(game);
        // The server's answer is replaced by one with an empty reward and the purse still at 1000,
        // so the request succeeds and yet grants no room.
        game.Network.Answer(
            Routes.Game.Purchase,
            Wire.Write(new PurchaseAck(new Reward(), [], new Holdings(new() { ["vaduvazid"] = 1000 }, [])))
        );

        game.Tap("Next floor");
        game.Tap("duskspire_buy_confirm");
        game.Run(3);

        Assert.True(lair.CanInteract);
        Assert.Equal(1, lair.TotalCount);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
        // Neither event may be sent, since no room was granted and no coin left the purse.
        Assert.Empty(SentEvents(game, "unlockableClaimed"));
        Assert.Empty(SentEvents(game, "currencyUsed"));
    }

    [Fact]
    public void A_purchase_whose_answer_is_lost_lets_the_player_go_on_and_charges_once()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 1000, Items = Owning(Grubnash) });
        game.AllowError("");
        var lair = OpenLair(game);
        // The purchase reaches the server and is carried out, but its answer does not come back;
        // the 700 coins at the end bear this out.
        game.Network.LoseAnswer(Routes.Game.Purchase);

        game.Tap("Next floor");
        game.Tap("duskspire_buy_confirm");
        // Without an answer the lair must still give control back, and leave no blocker over the
        // screen.
        game.WaitUntil(() => lair.CanInteract);
        game.Network.Restore();
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));

        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        // On coming back the lair shows what the server holds: two rooms, a single charge of 300,
        // and myrrow as the next one.
        lair = OpenLair(game);
        Assert.Equal(2, lair.TotalCount);
        Assert.Equal(700, game.Server.Wallet["vaduvazid"]);
        Assert.Equal("myrrow", lair.NextRoomToUnlock?.Id);
    }

    [Theory]
    [InlineData(null, "Next:")]
    [InlineData("Español", "Después:")]
    public void Every_rooms_perk_texts_fit_at_a_legible_size_in_each_language(string? language, string next)
    {
        var rooms = LairCatalog.Shipped.Rooms.Select(room => "room_" + room.Id).ToArray();
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = Owning(rooms) });
        // Null stands for the language the game starts in, so that case leaves the settings alone.
        if (language is not null)
        {
            game.Tap("Settings");
            game.Tap(language);
            game.Tap("settings_done");
            game.Settle();
        }
        var lair = OpenLair(game);

        var (seen, faults) = (new HashSet<string>(), new List<string>());
        // The tower is scrolled through in steps of a twentieth, as the rows are fewer than the
        // rooms. A room is checked the first time a row shows it and skipped after that.
        for (var progress = 0f; progress <= 1; progress += 0.05f)
        {
            game.Do(() => lair._scrollRect.Progress = progress);
            game.Step(2);
            foreach (var row in World.FindAll<DuskspireRoomController>().Where(row => row.Object.IsActiveInHierarchy))
            {
                if (row.Room is not { } room || !seen.Add(room.Id))
                    continue;
                var texts = new[] { row._currentPerkValueText!, row._nextPerkValueText!, row._collectMoreItemsText! };
                // Markup tags are cut out first, because one may stand before the word that the
                // text has to begin with.
                Assert.StartsWith(next, System.Text.RegularExpressions.Regex.Replace(texts[1].Text, "<[^>]+>", ""));
                // Faults are gathered and not asserted one by one, so a failure names each room
                // and text that does not fit.
                faults.AddRange(
                    texts
                        .Where(text => text.Overflows || text.ShownSize < 36)
                        .Select(text =>
                            $"{room.Id}: \"{text.Text}\" is drawn at {text.ShownSize}, overflowing: {text.Overflows}."
                        )
                );
            }
        }
        // Without this count a room that no row ever showed would pass unread.
        Assert.Equal(rooms.Length, seen.Count);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Scrolling_a_row_refills_only_the_row_that_enters()
    {
        var rooms = LairCatalog.Shipped.Rooms.Take(12).Select(room => "room_" + room.Id).ToArray();
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = Owning(rooms) });
        var lair = OpenLair(game);
        var fills = 0;
        // One counter serves the rows together, so it tells how many fills a scroll brings, not
        // which row was filled.
        foreach (var row in World.FindAll<DuskspireRoomController>())
            row._onRoomRedrawOnScroll += () => fills++;

        // The offset now lies 1.2 rows below the padding, past one row boundary, which brings one
        // fill.
        ScrollBy(lair._topPadding + lair._itemHeight * 1.2f);
        Assert.Equal(1, fills);
        // Two rows in a single frame bring five fills more, 6 in all. The last 0.3 of a row, from
        // 3.2 to 3.5, passes no boundary and brings none.
        ScrollBy(lair._itemHeight * 2);
        Assert.Equal(1 + 5, fills);
        ScrollBy(lair._itemHeight * 0.3f);
        Assert.Equal(6, fills);

        game.Do(() => lair._scrollRect.Progress = 1);
        game.Step();
        // Index 0 is at the roof and 11 at the foot, so of twelve rooms the first one bought is
        // the last in the list.
        Assert.Equal(11, lair._firstRoomRow.CurrentIndex);
        Assert.True(lair._firstRoomRow.Object.IsActiveInHierarchy);
        Assert.Equal("grubnash", lair._firstRoomRow.Room?.Id);

        void ScrollBy(float units)
        {
            game.Do(() => lair._scrollRect.Offset += units);
            game.Step();
        }
    }

    [Fact]
    public void Coins_that_rise_to_a_level_up_offer_its_tip_at_that_change_and_light_the_menu_pip()
    {
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Coins = 249,
                Items = Owning(Grubnash, (Stool, 3), (Pinzak, 1)),
            }
        );
        var menu = game.Get<UIMainMenu>();
        Assert.False(menu._duskspireNotificationPip!.IsActiveInHierarchy);
        // Each tip is set back to not shown, and then GameEventDuskspire alone is marked as shown,
        // so that it cannot open in place of the tip awaited below.
        foreach (var id in Enum.GetValues<ContextualFTUEId>())
            ContextualFTUEManager.ResetShown(id);
        ContextualFTUEManager.MarkAsShown(ContextualFTUEId.GameEventDuskspire);
        OpenLair(game);
        game.Settle();
        // At 249 coins the level-up is one coin away, so no tip may open yet. It has to come with
        // the change to 250 while the lair is open.
        Assert.False(game.IsOpen(GamePopupType.ContextualFTUEGameEvent));

        SetCoins(game, 250);
        game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        Assert.True(game.Shows("Room upgrades"));
        game.Tap("tip_close");
        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        // The pip was dark with 249 coins, and nothing was bought in the lair, so it is the rise
        // to 250 that lights it.
        Assert.True(game.Get<UIMainMenu>()._duskspireNotificationPip!.IsActiveInHierarchy);
    }

    [Fact]
    public void The_menu_pip_goes_out_once_the_level_up_that_lit_it_is_done()
    {
        using var game = GameDriver.Boot(HoldingStools(260));
        // 260 coins cover the first level at 250, so the pip is lit from the start; the check also
        // keeps the last one from passing on a pip that was never on.
        Assert.True(game.Get<UIMainMenu>()._duskspireNotificationPip!.IsActiveInHierarchy);
        OpenLair(game);
        // 260 coins less 250 leave 10, too few for the next level, so the pip has nothing left to
        // announce.
        LevelUp(game);
        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        game.Settle();
        Assert.False(game.Get<UIMainMenu>()._duskspireNotificationPip!.IsActiveInHierarchy);
    }

    [Fact]
    public void A_rows_slots_show_the_items_placed_there_and_the_shape_of_the_rooms_piece_where_none_is()
    {
        const string Spoon = "pinzak_stolen_spoon";
        // A placed item is given as its id, the room, the slot counted from 1 and its level: the
        // stool stands in slot 2 at level 3, the spoon in slot 3 at level 1.
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Items = Owning(Grubnash, (Stool, 3), (Spoon, 3), (Pinzak, 1)),
                Placed = [(Stool, "grubnash", 2, 3), (Spoon, "grubnash", 3, 1)],
            }
        );
        OpenLair(game);
        var row = World
            .FindAll<DuskspireRoomController>()
            .Single(row => row.Room?.Id == "grubnash" && row.Object.IsActiveInHierarchy);
        var slots = row._puzzleSlots;
        var catalog = game.Get<DuskspireManager>()._duskspireData;
        var items = game.Get<NakamaManager>().InventorySystem!;

        Assert.Equal([1, 2, 3, 4], slots.Select(slot => slot.SlotIndex));
        Assert.Equal(["", Stool, Spoon, ""], slots.Select(slot => slot.PuzzleId));
        var stool = slots[1];
        // The stool stands in its own room, so its slot shows the points with the bonus, next to
        // the level it was placed with.
        Assert.Equal(
            ("LV.3", Points(Stool, "collector_points_with_bonus"), catalog.GetPuzzleById(Stool)!.PuzzleImage?.Object),
            (stool._levelText.Text, stool._scoreText.Text, stool._slotImage.Sprite)
        );
        Assert.NotNull(stool._slotImage.Sprite);
        Assert.True(stool._puzzleInfo.IsActiveInHierarchy);
        // Another room's item earns no bonus there.
        Assert.NotEqual(Points(Spoon, "collector_points"), Points(Spoon, "collector_points_with_bonus"));
        // The spoon belongs to Pinzak's room, so here it shows its plain points. The check before
        // makes sure that the two figures differ, or this one would say nothing.
        Assert.Equal(Points(Spoon, "collector_points"), slots[2]._scoreText.Text);
        // The vault counts an item's plain points; the slot says when it shows more, its bonus at home.
        Assert.Equal([false, true, false, false], slots.Select(slot => slot.ShowsBonus));
        Assert.NotEqual(stool._scoreText.Color, slots[2]._scoreText.Color);

        // An empty slot swaps the item's details for a plus sign and one outline.
        var empty = slots[3];
        Assert.Equal((false, true), (empty._puzzleInfo.IsActive, empty._plusIcon.Object.IsActive));
        // The room's fourth piece is a tall one.
        var shown = Enumerable.Range(0, empty._shapeOutlines.Length).Where(i => empty._shapeOutlines[i].IsActive);
        // An outline's index is the number of its PuzzleType, so the list of active indexes must
        // hold the tall shape and nothing else.
        Assert.Equal([(int)PuzzleType.Tall], shown);
        Assert.All(slots, slot => Assert.True(slot.Button.IsUsable));
        Assert.All(slots, slot => Assert.False(slot.ShowsPlaceable));

        string Points(string item, string property) => $"{items.Find(item)!.NumericProperties[property]}";
    }

    /// <summary>
    /// Every empty slot says that a finished item could be placed there, but only the room's own piece of its number shows
    /// its ghost: another room's item, which may go there too, would read as this room's.
    /// </summary>
    [Fact]
    public void Empty_slots_say_that_an_item_could_be_placed_and_show_only_their_own_room_s_piece()
    {
        const string Spoon = "pinzak_stolen_spoon";
        const string Jar = "grubnash_jar_of_flies";
        // The stool and the spoon are finished; the rare jar lacks its fourth piece.
        using var game = GameDriver.Boot(
            TestPlayer.Returning with
            {
                Items = Owning(Grubnash, (Stool, 3), (Spoon, 4), (Jar, 3)),
            }
        );
        OpenLair(game);
        var slots = World
            .FindAll<DuskspireRoomController>()
            .Single(row => row.Room?.Id == "grubnash" && row.Object.IsActiveInHierarchy)
            ._puzzleSlots;
        var pictures = game.Get<DuskspireManager>()._duskspireData;

        Assert.All(slots, slot => Assert.True(slot.ShowsPlaceable));
        // The stool is the room's first piece, so its ghost stands in slot 1 alone. The spoon
        // could go there too but belongs to another room, and the jar is not finished.
        Assert.Equal([Picture(Stool), null, null, null], Ghosts());
        // The ghost is a dim grey shade, not the item in its colours, which would read as already placed.
        var ghost = slots[0]._placeableGhost!;
        Assert.Equal(Engine.Rendering.ImageEffect.Grey, ghost.Effect);
        Assert.True(ghost.Color.A < 0.5f, $"the ghost is faint, at alpha {ghost.Color.A}");

        // Once the stool stands in the last slot, only the spoon of another room is left to place, and no slot shows it.
        game.Tap(slots[3].Button);
        game.WaitFor(GamePopupType.SwapPuzzlesPopup);
        // The entry is picked by the name the player reads. Single fails if the list offers the
        // stool twice or not at all.
        game.Tap(
            game.Get<SwapPuzzleItemsController>()
                .Entries.Single(entry => entry._itemNameText.Text == "Lily Pad Stool")
                ._button
        );
        game.WaitUntil(() => !game.IsOpen(GamePopupType.SwapPuzzlesPopup));
        game.Settle();
        Assert.Equal([true, true, true, false], slots.Select(slot => slot.ShowsPlaceable));
        Assert.Equal([null, null, null, null], Ghosts());

        Engine.Rendering.Sprite? Picture(string id) => pictures.GetPuzzleById(id)!.PuzzleImage?.Object;
        // A slot whose ghost is missing or switched off gives null, so the list has one entry for
        // each slot and can be compared by position.
        IEnumerable<Engine.Rendering.Sprite?> Ghosts() =>
            slots.Select(slot => slot._placeableGhost is { Object.IsActive: true } ghost ? ghost.Sprite : null);
    }

    [Fact]
    public void The_lair_is_left_by_its_button_and_by_the_back_key()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = Owning(Grubnash) });
        OpenLair(game);
        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);

        // The lair is opened a second time, so this also shows that it can be entered again after
        // it has been left.
        OpenLair(game);
        game.Press(Key.Escape);
        game.WaitFor(GameStates.MainMenu);
    }

    [Fact]
    public void The_back_key_closes_a_popup_first_then_goes_from_a_view_to_the_tower_and_from_there_to_the_menu()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Dust = 150, Items = Owning(Grubnash) });
        var lair = OpenLair(game);

        game.Tap("duskspire_view_dust");
        game.Tap("Buy Small");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        // One press closes the popup only. The store behind it must still be the current view, and
        // it takes a second press to get to the tower.
        Back(game);
        Assert.False(game.IsOpen(GamePopupType.PurchaseRoomPopup));
        Assert.Equal(DuskspireController.CollectionView.DustStore, lair.CurrentView);
        Back(game);
        Assert.Equal(DuskspireController.CollectionView.Duskspire, lair.CurrentView);

        game.Tap("duskspire_view_vault");
        Back(game);
        Assert.Equal(DuskspireController.CollectionView.Duskspire, lair.CurrentView);

        // The villainy beside the plate opens the same popup, which says the figure and what raises it.
        foreach (var control in new[] { "Collector score", "Collector tip", "Villainy", "Villainy tip" })
        {
            game.Tap(control);
            game.WaitFor(GamePopupType.CollectionLevelPopup);
            Assert.Equal(lair._villainyText.Text, World.Find<CollectionLevelPopup>()!._villainyText!.Text);
            // A figure other than 0 is asked for, so that two labels still at zero cannot pass as
            // equal.
            Assert.NotEqual("0", lair._villainyText.Text);
            Back(game);
            Assert.False(game.IsOpen(GamePopupType.CollectionLevelPopup));
        }
        Assert.Equal(GameStates.Duskspire, game.State);

        game.Press(Key.Escape);
        game.WaitFor(GameStates.MainMenu);
        // The store's question was opened and left by the back key, so no purchase may have been
        // sent.
        Assert.Empty(game.Network.RequestsTo(Routes.Game.Purchase));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(22)]
    public void No_room_lies_under_the_view_buttons_at_the_top_or_at_the_foot_of_the_tower(int rooms)
    {
        var owned = LairCatalog.Shipped.Rooms.Take(rooms).ToDictionary(room => $"room_{room.Id}", _ => 1L);
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = owned });
        var lair = OpenLair(game);
        var bar = World.FindAll<RectTransform>().Single(rect => rect.Object.Name == "Views").WorldRect;

        // 0 shows the roof and 1 the foot, the two ends at which a room could slip under the
        // buttons. The step after each move lets the rows follow.
        foreach (var progress in new[] { 0f, 1f })
        {
            game.Do(() => lair._scrollRect.Progress = progress);
            game.Step(2);
            // Half a unit of overlap between the tower's lower edge and the bar's upper edge is
            // let through.
            Assert.True(
                lair._viewport.WorldRect.Min.Y >= bar.Max.Y - 0.5f,
                $"The tower runs down to {lair._viewport.WorldRect.Min.Y}, under the buttons from {bar.Max.Y}."
            );
        }
        // At the foot the first room stands whole above them, with the foundry beneath.
        var first = lair._firstRoomRow.Object.Require<RectTransform>().WorldRect;
        Assert.InRange(first.Min.Y, bar.Max.Y, lair._viewport.WorldRect.Max.Y);
        // The last argument is a tolerance of half a unit: the first room rests on the base with
        // neither a gap nor an overlap beyond that.
        Assert.Equal(first.Min.Y, lair._towerBase!.WorldRect.Max.Y, 0.5f);
    }

    static void Back(GameDriver game)
    {
        game.Press(Key.Escape);
        game.Settle();
    }

    [Fact]
    public void The_blockers_cog_keeps_clear_of_the_words_of_the_next_floor_while_it_is_bought()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 1000, Items = Owning(Grubnash) });
        var lair = OpenLair(game);
        // The blocker is switched on directly, so it stays up for the check and does not depend on
        // how long a purchase takes.
        game.Do(() => game.Get<UIManager>().ConnectionBlockerSetActive(true));
        game.Run(1);

        var dimmer = RectNamed("Dimmer");
        var screen = RectNamed("Connection blocker");
        // The dimmer must cover the blocker's whole area, while the cog has to leave the button's
        // words free.
        Assert.Equal(screen, dimmer);
        var cog = RectNamed("Well");
        var words = lair
            ._unlockNextRoomButton.Object.GetAllInChildren<Label>()
            .Select(label => label.RectTransform.WorldRect);
        Assert.All(words, word => Assert.True(cog.Intersect(word).IsEmpty, $"The cog at {cog} covers {word}."));
    }

    /// <summary>
    /// The blocker stays up until the bought room's popup opens, while its tenant is presented with nothing to wait
    /// for: a cog turning then would say that something is loading.
    /// </summary>
    [Fact]
    public void The_blockers_cog_shows_for_a_slow_purchase_and_not_while_the_bought_room_is_presented()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Coins = 1000, Items = Owning(Grubnash) });
        OpenLair(game);
        game.Network.Delay(Routes.Game.Purchase, 2);
        game.Tap("Next floor");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        game.Tap("duskspire_buy_confirm");

        var (waiting, presenting, answered) = (0f, 0f, 0);
        // The condition is asked again and again, so it also does the measuring. Unfinished work
        // means that the purchase is under way. Once there is none, the first 15 looks are passed
        // over, which gives the cog time to fade, and only later ones count as presenting.
        game.WaitUntil(() =>
        {
            var cog = CogSeen(game);
            if (MainLoop.UnfinishedWork > 0)
                waiting = Math.Max(waiting, cog);
            else if (++answered > 15)
                presenting = Math.Max(presenting, cog);
            return game.IsOpen(GamePopupType.RoomUnlockedPopup);
        });
        // The cog must have been seen in full during the wait, and not even faintly while the room
        // is presented.
        Assert.Equal(1, waiting);
        Assert.Equal(0, presenting);
    }

    /// <summary>How much of the blocker's cog shows, through every fading group above it.</summary>
    static float CogSeen(GameDriver game)
    {
        if (!game.UI.TryGetScreenInstance(GamePopupType.ConnectionBlocker, out var blocker))
            return 0;
        var cog = blocker.Object.GetAllInChildren<RectTransform>().Single(rect => rect.Object.Name == "Well").Object;
        var seen = cog.IsActiveInHierarchy ? 1f : 0;
        // Alphas multiply on the way up: a cog under two groups at 0.5 is seen at 0.25. An object
        // without a group, or with a disabled one, counts as 1.
        for (var node = cog; node is not null; node = node.Parent)
            seen *= node.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
        return seen;
    }

    /// <summary>
    /// Single makes the name a rule: exactly one active object may bear it, or this throws.
    /// </summary>
    static Rect RectNamed(string name) =>
        World
            .FindAll<RectTransform>()
            .Single(rect => rect.Object.Name == name && rect.Object.IsActiveInHierarchy)
            .WorldRect;

    /// <summary>
    /// A room item that lacks a figure is read with its fallback; the top level offers neither block, and says it is
    /// the top rather than promise a next level that would repeat this one.
    /// </summary>
    [Theory]
    [InlineData("perk_boost=4", "LEVEL 1", "0/0", 1, false, true, "Next:")]
    [InlineData("level=4 items_required=2", "LEVEL 4", "0/2", 2, true, false, "Next:")]
    [InlineData("level=9.5 items_required=1 upgrade_cost=900", "LEVEL 10", "0/1", 1, false, false, "Top level:")]
    public void A_rooms_level_block_reads_missing_figures_as_their_fallbacks(
        string figures,
        string level,
        string items,
        float sliderMax,
        bool needsItems,
        bool canLevelUp,
        string next
    )
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Items = Owning(Grubnash) });
        OpenLair(game);
        var row = World
            .FindAll<DuskspireRoomController>()
            .Single(each => each.Room?.Id == "grubnash" && each.Object.IsActiveInHierarchy);
        // The item holds only the figures of the case. With perk_boost alone it reads as level 1
        // with no items asked for, and the level-up is offered; a level of 9.5 reads as 10.
        var item = new InventoryItemDto { Id = Grubnash, Category = "room" };
        foreach (var figure in figures.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (figure.Split('=')[0], figure.Split('=')[1]);
            item.NumericProperties[key] = double.Parse(value, CultureInfo.InvariantCulture);
        }

        // The row is filled directly, past the inventory. The last argument says no to whatever it
        // is asked, and no item counts as complete, so the figure before the slash is 0.
        game.Do(() => row.InitProgressionUI(item, row.Room!, null, null, "", _ => false));

        Assert.Equal(
            (level, items, needsItems, canLevelUp),
            (
                row._levelText!.Text,
                row._itemsValueText!.Text,
                row._itemsRequirementsContainer!.IsActive,
                row._upgradeButtonRoot!.IsActive
            )
        );
        // With no items required the slider's maximum is still 1, so its range does not shrink to
        // nothing.
        Assert.Equal(sliderMax, row._itemsProgressSlider!.MaxValue);
        Assert.Equal(next, RoomLevelUp.Emphasis(row._nextPerkValueText!.Text));
        if (needsItems)
            Assert.Equal("Finish 2 more of Grubnash's items", row._collectMoreItemsText!.Text);
    }

    /// <summary>
    /// Needs the main menu on screen. The change of state alone is not enough to go on: the lair
    /// must also say that it takes input, or the test's first tap could come too early.
    /// </summary>
    static DuskspireController OpenLair(GameDriver game)
    {
        game.Tap("Duskspire");
        game.WaitFor(GameStates.Duskspire);
        game.WaitUntil(() => World.Find<DuskspireController>() is { CanInteract: true });
        return game.Get<DuskspireController>();
    }

    /// <summary>
    /// The level is read before the tap, so the wait ends on a rise from whatever it was. A refused
    /// level-up would never end the wait, so callers need enough coins and complete items.
    /// </summary>
    static void LevelUp(GameDriver game)
    {
        var level = RoomLevel(game);
        game.Tap("Level up");
        game.WaitUntil(() => RoomLevel(game) > level && !game.IsOpen(GamePopupType.ConnectionBlocker));
        game.Settle();
        // The next step comes back once the new level has been cheered.
        game.Run(2.5f);
    }

    /// <summary>As the server last answered it.</summary>
    static int RoomLevel(GameDriver game) =>
        (int)game.Get<NakamaManager>().InventorySystem!.Find(Grubnash)!.NumericProperties["level"];

    /// <summary>
    /// Changes the purse on the server and then has the client read it, so the screen learns of the
    /// coins through a refresh and not through a purchase.
    /// </summary>
    static void SetCoins(GameDriver game, long coins)
    {
        game.BackOffice.SetHoldings(Info.NakamaUserId, new() { ["vaduvazid"] = coins }, []);
        game.Await(game.Get<NakamaManager>().EconomySystem!.RefreshAsync);
    }

    /// <summary>
    /// Reads the events that have reached the test server, in the order in which it holds them.
    /// </summary>
    static IEnumerable<AnalyticsEvent> SentEvents(GameDriver game, string name) =>
        game.Server.Events.Where(each => each.Name == name);

    /// <summary>
    /// Gives one of each id. A repeated id throws.
    /// </summary>
    static Dictionary<string, long> Owning(params string[] ids) => ids.ToDictionary(id => id, _ => 1L);

    /// <summary>
    /// A further room can go in as an item with a count of 1, as some tests do with Pinzak. The
    /// room named first is set last, through the indexer, so it ends at 1 even if it is among the
    /// items.
    /// </summary>
    static Dictionary<string, long> Owning(string room, params (string Id, long Count)[] items) =>
        new(items.Select(item => KeyValuePair.Create(item.Id, item.Count))) { [room] = 1 };

    /// <summary>A returning player with Grubnash's room and three of its stools, enough items for its next levels.</summary>
    static TestPlayer HoldingStools(int coins) =>
        TestPlayer.Returning with
        {
            Coins = coins,
            Items = Owning(Grubnash, (Stool, 3)),
        };
}
