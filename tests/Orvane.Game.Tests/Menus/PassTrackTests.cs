/*
 * Checks the pass's list of steps, its rows and its reward cards, mostly in a bare world without a
 * game. Step and Steps make the data, and Fixture builds a scrolling list with round measures, so
 * that heights and live rows can be worked out by hand. Populate fills a list, row or card, and
 * the tests then read its fields, scroll it, press it or fill it again, since views are reused.
 * The last test boots a whole game, because it needs a server to lose.
 */
using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.UI.DereRade;
using Orvane.UI.DereRade.Data;

namespace Orvane.Game.Tests.Menus;

public sealed class PassTrackTests
{
    /// <summary>
    /// The id of the premium step that stands for owning the pass rather than for a reward, so
    /// pairing has to skip it.
    /// </summary>
    const string Marker = "has_dere_rade_premium";

    /// <summary>
    /// The test framework makes a new instance for each case, so every case starts from an emptied
    /// world with the texts installed.
    /// </summary>
    public PassTrackTests()
    {
        World.Reset();
        TextTables.Install();
    }

    /// <summary>
    /// Three different components, so that a swapped channel shows, and each divides by three into
    /// the round figures expected of the card's background.
    /// </summary>
    static readonly Color Teal = new(0.9f, 0.6f, 0.3f);

    static StepData Step(string id, EntryState state = EntryState.InCompleted, string reward = "dust") =>
        new(id, state, new BPRewardDecoration(Teal, null), "5", 0, 10, reward);

    /// <summary>
    /// Ids count from zero, so "free_12" belongs to row 12; without a state function every step is
    /// incomplete.
    /// </summary>
    static List<StepData> Steps(string track, int count, Func<int, EntryState>? state = null) =>
        [.. Enumerable.Range(0, count).Select(i => Step($"{track}_{i}", state?.Invoke(i) ?? EntryState.InCompleted))];

    /// <summary>Rows 200 high, 20 apart, 40 of padding above and below, two rows of buffer, in a window 900 high.</summary>
    static (BattlePassStepsLazyList List, ScrollView Scroll, RectTransform Content) Fixture(
        bool scroll = true,
        bool content = true,
        bool template = true
    )
    {
        var steps = Ui.Group().Named("Steps");
        var view = Ui.Scroll(steps).Sized(1000, 900);
        var list = view.Object.Add(
            new BattlePassStepsLazyList
            {
                _scrollRect = scroll ? view : null,
                _content = content ? steps.Rect() : null,
                _stepViewPrefab = template ? PassTrack.StepRow : null,
                _stepHeight = 200,
                _spacing = 20,
                _paddingTop = 40,
                _paddingBottom = 40,
                _bufferSize = 2,
                _reorderViewsByLocalPosition = true,
            }
        );
        // Spawned last, so that the list enters the world with its fields already set, the missing
        // ones included.
        World.Spawn(view.Object);
        return (list, view, steps.Rect());
    }

    /// <summary>
    /// A third of 0.9 in single precision may miss 0.3 by a last digit, which an exact comparison
    /// would refuse.
    /// </summary>
    static float Rounded(float value) => MathF.Round(value, 5);

    /// <summary>
    /// Sorted, because a dictionary promises no order for its keys.
    /// </summary>
    static int[] Live(BattlePassStepsLazyList list) => [.. list.ActiveViews.Keys.Order()];

    [Fact]
    public void The_list_is_as_tall_as_its_steps_and_keeps_alive_only_the_rows_in_and_near_the_window()
    {
        var (list, scroll, content) = Fixture();
        var free = Steps("free", 30, i => i == 12 ? EntryState.Completed : EntryState.InCompleted);
        list.Populate(free, Steps("premium", 30), 0, PassTrack.IndicatorSprites);

        // 30 rows of 200, 29 gaps of 20 and 80 of padding: 6000 + 580 + 80 = 6660.
        Assert.Equal(6660, content.SizeDelta.Y);
        Assert.Equal(Enumerable.Range(0, 8), Live(list));
        // Step 12 is completed, but its row is not alive yet, and the search covers the active
        // rows alone.
        Assert.False(list.TryGetActiveCompletedReward(out _));

        // Row 10 starts at 40 + 10 * 220 = 2240, exactly the window's top. Two rows of buffer
        // before it give 8, and five that fit plus two of buffer after it give 17. At offset 0
        // there is nothing above to buffer, hence rows 0 to 7.
        scroll.Offset = 2240;
        Assert.Equal(Enumerable.Range(8, 10), Live(list));
        Assert.Equal(new Vector2(0, -2240), list.ActiveViews[10].Object.Rect().AnchoredPosition);
        Assert.True(list.TryGetActiveCompletedReward(out var waiting));
        Assert.Equal("free_12", waiting!.ID);
        // Row objects follow the rows from top to bottom.
        Assert.Equal(
            list.ActiveViews.OrderBy(row => row.Key).Select(row => row.Value.Object),
            content.Object.Children.Where(child => child.IsActive)
        );
    }

    [Fact]
    public void Scrolling_reuses_the_rows_it_has_and_a_move_inside_the_band_costs_nothing()
    {
        var (list, scroll, _) = Fixture();
        list.Populate(Steps("free", 30), Steps("premium", 30), 0, PassTrack.IndicatorSprites);
        // Neither 37 nor 53 divides the 220 from one row to the next, so the two sweeps stop with
        // the rows cut at many different places.
        for (var offset = 0f; offset <= 6660 - 900; offset += 37)
            scroll.Offset = offset;
        for (var offset = 6660f - 900; offset >= 0; offset -= 53)
            scroll.Offset = offset;
        // Two rows of buffer each way, the five that fit in the window, and one for a row cut by its edges.
        Assert.InRange(list.RowsMade, 8, 2 * 2 + 5 + 1);

        // Moving here first gets the change of rows out of the way. Offsets 3000 and 3005 both
        // fall within row 13, which spans 2900 to 3100, so the second move needs no other rows.
        scroll.Offset = 3000;
        var made = list.RowsMade;
        // Counted for this thread alone, so tests running beside this one do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        scroll.Offset = 3005;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(made, list.RowsMade);
    }

    [Theory]
    [InlineData(20, 21, true, 20)]
    [InlineData(10, 3, false, 3)]
    [InlineData(0, 5, false, 0)]
    public void A_row_pairs_a_free_step_with_the_premium_one_after_the_ownership_marker(
        int freeCount,
        int premiumCount,
        bool marked,
        int rows
    )
    {
        var (list, _, content) = Fixture();
        // Filled with 30 steps first, so the second Populate also has to put away rows it no
        // longer needs, all eight when there are none to show.
        list.Populate(Steps("free", 30), Steps("premium", 30), 0, PassTrack.IndicatorSprites);
        var premium = Steps("premium", premiumCount);
        // With the marker in first place, 21 premium steps leave 20 to pair, and free_0 meets
        // premium_1. Without it the shorter track decides: 10 and 3 make 3 rows.
        if (marked)
            premium[0] = Step(Marker, EntryState.Completed);

        list.Populate(Steps("free", freeCount), premium, 0, PassTrack.IndicatorSprites);

        Assert.Equal(rows, list.StepCount);
        // No rows leaves the two paddings, 80; the general sum would count a gap of minus one and
        // give 60.
        Assert.Equal(rows == 0 ? 80 : 40 + 40 + 200 * rows + 20 * (rows - 1), content.SizeDelta.Y);
        Assert.Equal(Math.Min(rows, 8), list.ActiveViews.Count);
        Assert.Equal(Math.Min(rows, 8), content.Object.Children.Count(child => child.IsActive));
        if (rows > 0)
            Assert.Equal(
                ("free_0", marked ? "premium_1" : "premium_0"),
                (list.ActiveViews[0].FreeReward.ID, list.ActiveViews[0]._premiumReward.ID)
            );
    }

    [Fact]
    public void The_steps_up_to_the_first_unreached_one_look_earlier_then_one_current_and_the_rest_later()
    {
        var (list, _, _) = Fixture();
        var looks = PassTrack.IndicatorSprites;
        // The 3 is an index from zero: rows 0 to 2 look earlier, row 3 is current, and its label
        // counts from one, so it reads "4".
        list.Populate(Steps("free", 30), Steps("premium", 30), 3, looks);
        Assert.Equal(
            [looks[2], looks[2], looks[2], looks[1], looks[0], looks[0], looks[0], looks[0]],
            Enumerable.Range(0, 8).Select(i => list.ActiveViews[i]._stepIndicator.Sprite)
        );
        Assert.Equal("4", list.ActiveViews[3]._stepIndicatorLabel.Text);
    }

    [Fact]
    public void The_rope_is_gold_along_the_steps_reached_and_only_the_step_being_filled_says_it_is_next()
    {
        var (list, _, _) = Fixture();
        // Two steps claimed, one waiting to be claimed, the fourth being filled.
        var free = Steps("free", 30, i => i < 2 ? EntryState.Claimed
            : i == 2 ? EntryState.Completed
            : default);
        // Rows 0 to 2 are claimed or completed, so the gold ends there and the mark falls on row
        // 3, although the number passed is 4.
        list.Populate(free, Steps("premium", 30), 4, PassTrack.IndicatorSprites);

        var rows = Enumerable.Range(0, 6).Select(i => list.ActiveViews[i]).ToList();
        Assert.Equal(
            [Theme.Gold, Theme.Gold, Theme.Gold, Theme.Raised, Theme.Raised, Theme.Raised],
            rows.Select(row => row._rope!.Color)
        );
        Assert.Equal([false, false, false, true, false, false], rows.Select(row => row._currentMark!.IsActive));
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_list_without_its_window_content_or_row_turns_itself_off_and_shows_nothing(
        bool scroll,
        bool content,
        bool template
    )
    {
        // Each case leaves out one of the three references. The content is still returned when the
        // list was not given it, so its children can be counted either way.
        var (list, _, steps) = Fixture(scroll, content, template);
        list.Populate(Steps("free", 30), Steps("premium", 30), 0, PassTrack.IndicatorSprites);
        Assert.False(list.Enabled);
        Assert.Equal((0, 0), (list.RowsMade, steps.Object.Children.Count));
    }

    [Theory]
    [InlineData(EntryState.InCompleted, true, false, false, false, "")]
    [InlineData(EntryState.Completed, false, true, false, true, "Claim!")]
    [InlineData(EntryState.Claimed, false, true, false, false, "Claimed")]
    [InlineData(EntryState.Locked, true, true, true, false, "Unlock")]
    public void A_reward_shows_where_it_stands(
        EntryState state,
        bool locked,
        bool labelled,
        bool forSale,
        bool claimable,
        string text
    )
    {
        var view = World.Instantiate(PassTrack.Reward);
        view.Populate(Step("free_3", state));

        // The claimable value is compared twice, since the button and the glows have to agree:
        // both are on for a completed step alone.
        Assert.Equal(
            (locked, labelled, forSale, claimable, claimable, text),
            (
                view._lock.IsActive,
                view._stateLabel.Object.IsActive,
                view._purchaseButton.Object.IsActive,
                view._claimButton.Interactable,
                view._glows.All(glow => glow.Object.IsActive),
                view._stateLabel.Text
            )
        );
        Assert.Equal(state == EntryState.Claimed, view._claimedLook!.IsActive);
        // A step on its way is dimmed, never padlocked: the padlock is for a premium track not owned.
        Assert.Equal(state == EntryState.Locked, view.Object.FindDescendant("Lock")!.IsActiveInHierarchy);
        // What only the premium pass opens is worded quietly; the same card refilled once it is bought speaks up.
        Assert.Equal(state == EntryState.Locked, view._stateLabel.Color == Theme.MutedText);
        // A card is reused, so it must lose the look of its former state; the next Populate puts
        // the case's state back for the checks below.
        view.Populate(Step("free_3", EntryState.Completed));
        Assert.NotEqual(Theme.MutedText, view._stateLabel.Color);
        view.Populate(Step("free_3", state));
        Assert.Equal(Teal, view._rewardBackground.Color);
        // The background is the decoration's colour divided by three and opaque: 0.9, 0.6 and 0.3
        // become 0.3, 0.2 and 0.1.
        Assert.Equal(
            (0.3f, 0.2f, 0.1f, 1f),
            (
                Rounded(view._background.Color.R),
                view._background.Color.G,
                view._background.Color.B,
                view._background.Color.A
            )
        );
        // Alpha is left out, so a glow may be fainter than the decoration it takes its colour
        // from.
        Assert.All(view._glows, glow =>
            Assert.Equal((Teal.R, Teal.G, Teal.B), (glow.Color.R, glow.Color.G, glow.Color.B))
        );
        // A state outside the enum's known values throws instead of passing for one of them.
        Assert.Throws<ArgumentOutOfRangeException>(() => view.Populate(Step("free_3", (EntryState)9)));
    }

    [Fact]
    public void A_claimed_reward_keeps_its_picture_and_amount_clear_of_its_tick()
    {
        var view = World.Instantiate(PassTrack.Reward);
        view.Populate(Step("premium_1", EntryState.Claimed) with { RewardAmount = "1000" });
        // A frame has to pass for the layout to place the parts before their rectangles are read.
        TestWorld.Step(1);

        var tick = view._claimedLook!.FindDescendant("Tick")!.Rect().WorldRect;
        var amount = view._rewardLabel.RectTransform.WorldRect;
        var width = view._rewardLabel.PreferredWidth;
        // The label's box can be wider than its text, so the words are taken as their preferred
        // width, centred in the box.
        var words = new Rect(amount.Center.X - width / 2, amount.Y, width, amount.Height);
        // Without this, a tick that is not shown could pass for one that keeps clear.
        Assert.True(view._claimedLook.IsActiveInHierarchy);
        Assert.True(tick.Intersect(words).IsEmpty, $"The tick {tick} covers the amount {words}.");
        Assert.True(tick.Intersect(view._rewardIcon.Object.Rect().WorldRect).IsEmpty, "The tick covers the picture.");
    }

    [Theory]
    [InlineData("vaduvazid", 1, 0)]
    [InlineData("dust", 0, 1)]
    public void A_reached_reward_asks_for_its_claim_once_for_presses_close_together(
        string reward,
        int coinSounds,
        int rewardSounds
    )
    {
        var view = World.Instantiate(PassTrack.Reward);
        var (claims, coins, others) = (new List<string>(), 0, 0);
        void Claimed(IClaimable claimable) => claims.Add(claimable.ID);
        BattlePassStepRewardView.OnClaim += Claimed;
        PassTrackEvents.CoinsClaimed.Subscribe(() => coins++);
        PassTrackEvents.RewardClaimed.Subscribe(() => others++);

        // A reward already claimed ignores the press, so neither a claim nor a sound is counted
        // for free_1.
        view.Populate(Step("free_1", EntryState.Claimed, reward));
        view.Claim();
        view.Populate(Step("free_2", EntryState.Completed, reward));
        view.Claim();
        view.Claim();
        Assert.Equal(["free_2"], claims);
        Assert.Equal((coinSounds, rewardSounds), (coins, others));

        // The guard against double presses lasts less than 0.6 seconds and is not a lasting lock:
        // the card still holds a completed step, so a later press asks again.
        TestWorld.Run(0.6f);
        view.Claim();
        Assert.Equal(["free_2", "free_2"], claims);
        BattlePassStepRewardView.OnClaim -= Claimed;
    }

    [Fact]
    public void A_new_row_tells_its_rewards_where_it_stands_at_its_first_frame_and_hides_a_missing_reward()
    {
        var parent = new SceneObject("Rows");
        World.Spawn(parent);
        var appeared = new List<int>();
        // This row only takes the first place under the parent, so the one tested stands second
        // and reports index 1 rather than 0.
        World.Instantiate(PassTrack.StepRow, parent);
        var row = World.Instantiate(PassTrack.StepRow, parent);
        // Hooked before the first frame, because the report waits for that frame; Populate alone
        // must not send it.
        row._freeReward._onEnabled = appeared.Add;
        row.Populate("2", null, Step("free_1"), null);
        Assert.Empty(appeared);

        TestWorld.Step(1);
        Assert.Equal([1], appeared);
        Assert.False(row._premiumReward.Object.IsActive);
        // Once the row has had its first frame, turning it off and on reports again at once, with
        // no step between.
        row.Object.SetActive(false);
        row.Object.SetActive(true);
        Assert.Equal([1, 1], appeared);
    }

    [Fact]
    public void A_claim_pressed_while_the_server_is_out_of_reach_goes_back_to_the_menu_instead()
    {
        using var game = GameDriver.Boot();
        game.AllowError("cannot be reached");
        game.Network.Cut();
        // Cutting the network does not tell the game at once; the press has to come after the game
        // itself has marked the server as unavailable.
        game.WaitUntil(() => game.Manager.IsNakamaServerAvailable == false, seconds: 90);
        var view = World.Instantiate(PassTrack.Reward);
        var claims = 0;
        void Claimed(IClaimable _) => claims++;
        BattlePassStepRewardView.OnClaim += Claimed;

        // States entered before the press are skipped by this count, so the return to the menu can
        // be put down to the press.
        var before = game.States.Count;
        view.Populate(Step("free_2", EntryState.Completed));
        game.Do(view.Claim);

        Assert.Equal([GameStates.MainMenu], game.States.Skip(before));
        Assert.Equal(0, claims);
        BattlePassStepRewardView.OnClaim -= Claimed;
    }
}
