/*
 * Pins down the rules by which the battle pass screen reads steps and missions, numbers the step
 * being climbed, picks the row to open at and decides who owns the premium pass. The parsing tests
 * work on the real screen, reached through OpenPass, while the rules about states and ownership
 * are tried without a game. Their achievements are put together by Pass from Step and Mission,
 * with Amounts turning short pairs into rewards.
 */
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Protocol;
using Orvane.UI.DereRade;
using Orvane.UI.DereRade.Data;

namespace Orvane.Game.Tests.Menus;

public sealed class PassRecordsTests
{
    static readonly Color Track = Color.Hex(0x35D6C0);

    [Fact]
    public void A_step_shows_its_currency_before_its_item_and_a_step_that_promises_nothing_is_left_out()
    {
        using var game = GameDriver.Boot();
        var pass = OpenPass(game);
        // Five steps go in and four come out, as "empty" promises nothing. s1 is full but
        // unclaimed, hence Completed, and shows its 250 of currency rather than its 3 tokens. s2
        // shows no amount although it gives 2 of its item, and s3 goes by the first id of its set.
        var track = Pass(
            Step("s1", 20, 20, currencies: [("vaduvazid", 250)], items: [("revive_token", 3)]),
            Step("s2", 20, 40, items: [("vorgpack_small", 2)]),
            Step("empty", 0, 60),
            Step(
                "s3",
                0,
                60,
                sets:
                [
                    ["grubnash_lily_pad_stool", "perk_myrrow"],
                ]
            ),
            Step("s4", 60, 60, claimed: true, currencies: [("dust", 50)])
        );

        var open = pass.ParseBattlePassSteps(track, Track, isLocked: false);
        var locked = pass.ParseBattlePassSteps(track, Track, isLocked: true);

        Assert.Equal(
            [
                ("s1", EntryState.Completed, "vaduvazid", "250", 20, 20),
                ("s2", EntryState.InCompleted, "vorgpack_small", "", 20, 40),
                ("s3", EntryState.InCompleted, "grubnash_lily_pad_stool", "", 0, 60),
                ("s4", EntryState.Claimed, "dust", "50", 60, 60),
            ],
            open.Select(step => (step.ID, step.State, step.RewardId, step.RewardAmount, step.CurrentXP, step.MaxXP))
        );
        Assert.All(open, step => Assert.Equal(Track, step.Decoration.Color));
        Assert.NotNull(open[0].Decoration.RewardDecoration);
        // Locking overrides the progress of the track itself: even the claimed s4 comes out
        // Locked.
        Assert.All(locked, step => Assert.Equal(EntryState.Locked, step.State));
    }

    [Fact]
    public void Missions_leave_out_the_claimed_ones_and_take_their_look_from_their_difficulty()
    {
        using var game = GameDriver.Boot();
        var pass = OpenPass(game);
        // Expected looks are taken from the screen's own table, and its Count serves as a
        // difficulty just past the last index, so the test holds when entries are added.
        var table = pass._missionDecorationData;
        var missions = Pass(
            Mission("two", "2", currency: 35),
            Mission("hard", "hard", currency: 20),
            Mission("negative", "-1", currency: 20),
            Mission("beyond", $"{table.Count}", currency: 20),
            Mission("missing", null, currency: null),
            Mission("claimed", "1", currency: 50, claimed: true)
        );

        var rows = pass.ParseMissions(missions);

        // Only difficulty 2 names an entry; text, a negative number, one past the end and none at
        // all fall back to entry 0. The mission without a currency shows 10, and the claimed one
        // is gone.
        Assert.Equal(
            [
                ("two", "35", table[2]),
                ("hard", "20", table[0]),
                ("negative", "20", table[0]),
                ("beyond", "20", table[0]),
                ("missing", "10", table[0]),
            ],
            rows.Select(row => (row.Achievement.Id, row.Reward, row.Decoration))
        );
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("I", 1)]
    [InlineData("CCXII", 4)]
    [InlineData("CCCCC", 5)]
    [InlineData("CCCIC", 4)]
    public void The_step_being_worked_on_is_the_first_below_its_target_counted_from_one(string states, int number)
    {
        var steps = states
            .Select(state =>
                state switch
                {
                    'C' => EntryState.Claimed,
                    'X' => EntryState.Completed,
                    _ => EntryState.InCompleted,
                }
            )
            .Select(state => new StepData("", state, new(Track, null), "", 0, 0, ""))
            .ToList();

        Assert.Equal(number, UIBattlePass.PopulatePopup(steps));
    }

    /// <summary>
    /// The step being climbed counts from one and the row from zero, so with nothing waiting step 7
    /// opens row 6, and a finished pass of 8 opens its last row, 7. An X in either track comes
    /// first: in fifth place it opens row 4 although step 7 is being climbed.
    /// </summary>
    [Theory]
    // Free track, premium track (C claimed, X claimable, I not reached), the step being climbed, the row opened at.
    [InlineData("XIIII", "IIIII", 2, 0)]
    [InlineData("CCCCCCIII", "CCCCCCIII", 7, 6)]
    [InlineData("CCCCXCIII", "CCCCCCIII", 7, 4)]
    [InlineData("CCCCCCIII", "CCCCXCIII", 7, 4)]
    [InlineData("CCCCCCCC", "CCCCCCCC", 8, 7)]
    public void The_list_opens_at_the_first_reward_waiting_or_else_the_step_being_climbed(
        string free,
        string premium,
        int climbing,
        int row
    )
    {
        static List<StepData> Steps(string states) =>
            [
                .. states.Select(state => new StepData(
                    "",
                    state switch
                    {
                        'C' => EntryState.Claimed,
                        'X' => EntryState.Completed,
                        _ => EntryState.InCompleted,
                    },
                    new(Track, null),
                    "",
                    0,
                    0,
                    ""
                )),
            ];

        // The climbed step is passed in and not worked out here, so a new case must give the
        // number that its own letters imply.
        Assert.Equal(row, UIBattlePass.StepToOpenAt(Steps(free), Steps(premium), climbing));
    }

    [Fact]
    public void The_premium_pass_is_owned_only_when_its_marker_is_full()
    {
        // No claim time is set, so a full count of 1 out of 1 is enough to own the pass.
        SubAchievement Marker(long count) =>
            new()
            {
                Id = "has_dere_rade_premium",
                Count = count,
                MaxCount = 1,
            };

        Assert.True(UIBattlePass.HasBattlePassPremium(Pass(Marker(1))));
        Assert.False(UIBattlePass.HasBattlePassPremium(Pass(Marker(0))));
        // Without the marker the pass is not owned, even though the one step present is full.
        Assert.False(UIBattlePass.HasBattlePassPremium(Pass(Step("s1", 1, 1))));
    }

    /// <summary>
    /// Needs a game standing where Pass can be tapped, as it does right after Boot, and returns
    /// once the screen exists.
    /// </summary>
    internal static UIBattlePass OpenPass(GameDriver game)
    {
        game.Tap("Pass");
        return game.WaitFor<UIBattlePass>();
    }

    /// <summary>
    /// Ids must differ within one call, because ToDictionary throws on a repeated key.
    /// </summary>
    internal static Achievement Pass(params SubAchievement[] steps) =>
        new() { Id = "pass", SubAchievements = steps.ToDictionary(step => step.Id) };

    /// <summary>
    /// Claimed is told by the claim time alone, 1 or 0, so a test can set it apart from the count.
    /// Rewards left out become empty collections, not null, which is how the "empty" step comes to
    /// promise nothing.
    /// </summary>
    internal static SubAchievement Step(
        string id,
        long count,
        long max,
        bool claimed = false,
        (string Id, long Min)[]? currencies = null,
        (string Id, long Min)[]? items = null,
        string[][]? sets = null
    ) =>
        new()
        {
            Id = id,
            Count = count,
            MaxCount = max,
            ClaimTimeSec = claimed ? 1 : 0,
            AvailableRewards = new(
                new RewardContents
                {
                    Currencies = Amounts(currencies),
                    Items = Amounts(items),
                    ItemSets = [.. (sets ?? []).Select(set => new RewardItemSet([.. set]))],
                }
            ),
        };

    /// <summary>
    /// A Step at 0 of 5 with a difficulty added. A null difficulty leaves the property out
    /// altogether and a null currency leaves the reward out, which gives the "missing" case both of
    /// its defaults.
    /// </summary>
    static SubAchievement Mission(string id, string? difficulty, long? currency, bool claimed = false) =>
        Step(id, 0, 5, claimed, currencies: currency is { } amount ? [("dere_rade_xp", amount)] : null) with
        {
            AdditionalProperties = difficulty is null ? [] : new() { ["difficulty"] = difficulty },
        };

    /// <summary>
    /// The one amount is passed for both values of the reward, so 250 becomes (250, 250) and the
    /// expected text is exact; null entries give an empty dictionary.
    /// </summary>
    static Dictionary<string, AvailableReward> Amounts((string Id, long Min)[]? entries) =>
        (entries ?? []).ToDictionary(entry => entry.Id, entry => new AvailableReward(new(entry.Min, entry.Min)));
}
