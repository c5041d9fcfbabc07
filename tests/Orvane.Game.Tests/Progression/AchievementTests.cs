/*
 * Tests the battle pass and achievement managers against a booted game whose backend answers are
 * scripted. A test builds tracks from short step strings with Track, and Serve puts them on the
 * achievements route and refreshes the Nakama achievements system. The battle pass manager
 * reflects that refresh at once, whereas AchievementManager keeps its own caches until one of its
 * update methods runs, so tests of the latter must update after serving.
 */
using Orvane.Data;
using Orvane.Game.Tests.Backend;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Utilities;

namespace Orvane.Game.Tests.Progression;

public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so every case boots its own game here
    /// and Dispose ends it.
    /// </summary>
    readonly GameDriver _game = BackendOnly.Boot();

    /// <summary>
    /// Looked up on every read instead of being kept in a field, and only usable once _game has
    /// booted.
    /// </summary>
    static BattlePassAchievementManager Pass => Manager.GetInstance<BattlePassAchievementManager>();
    AchievementManager Achievements => _game.Get<AchievementManager>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each track is counted up to its own first incomplete step. In the second case free "d-ddd"
    /// gives 1 and stops at index 1, premium "cdd--" gives 2 more, and the total is 3. In the
    /// first, premium "-dddd" stops at once and adds nothing. The step index is zero-based and
    /// follows the free track, so five finished steps give 5.
    /// </summary>
    [Theory]
    [InlineData("ccdd-", "-dddd", 4, 2, 2, 3)]
    [InlineData("d-ddd", "cdd--", 1, 1, 3, 3)]
    [InlineData("ccccc", "-----", 5, 0, 0, 10)]
    public void The_pass_counts_unclaimed_steps_up_to_the_first_incomplete_one(
        string free,
        string premium,
        int step,
        int freeUnclaimed,
        int unclaimed,
        int xp
    )
    {
        // Taken before anything is served, so the stored copy can be compared with it after the
        // live pass has changed.
        Assert.True(Pass.TryGet("dere_rade", out var before));
        Pass.StoreConfig();

        // The later of two current tracks wins, and a track is current up to its last second.
        Serve(
            Track("old_free", "-"),
            Track("early_free", "ddddd"),
            Track("now_free", free) with
            {
                EndTimeSec = GameTime.Clock.GetUtcNow().ToUnixTimeSeconds(),
            },
            Track("now_premium", premium),
            Track("next_free", "-") with
            {
                StartTimeSec = long.MaxValue,
            }
        );

        // XP is the count of the current free step: Track gives an incomplete step 3 of 10. With
        // every step finished there is no current step, and the XP reads as the full 10.
        Assert.True(Pass.TryGet("dere_rade", out var data) && Pass.HasValidData);
        Assert.Equal(
            (step, freeUnclaimed, unclaimed, xp, 10),
            (
                data.CurrentStepIndex,
                data.NumberOfFreeUnclaimedRewards,
                data.NumberOfUnclaimedRewards,
                data.CurrentXP,
                data.TargetXP
            )
        );
        Assert.Equal((unclaimed > 0, freeUnclaimed > 0), (Pass.HasUnclaimedRewards(), Pass.HasFreeUnclaimedRewards()));
        // Serving new tracks replaces the live pass but must leave the copy made by StoreConfig as
        // it was.
        Assert.True(Pass.TryGetStored("dere_rade", out var stored) && stored == before);
        // Track names each gift after its track's id, so this shows which tracks were chosen:
        // old_free is in date too, but loses to a later one.
        Assert.True(
            Pass.IsRewardInCurrentBattlePass("now_premium_gift") && !Pass.IsRewardInCurrentBattlePass("old_free_gift")
        );
        // The event is expected once, and only in the case where the free track is finished.
        Assert.Equal(xp == 10 ? 1 : 0, _game.Events("eventProgressionMaxedOut").Count);
    }

    [Fact]
    public void The_servers_pass_is_current_without_premium_and_one_that_lacks_a_track_is_no_pass()
    {
        Assert.True(Pass.HasValidData && Pass.GetHasPremiumSubAchievement() is not null);
        Assert.False(Pass.UserHasPremiumPass() || Pass.HasUnclaimedRewards());

        // A free track alone, even with missions present, does not make a pass.
        Serve(Track("now_free", "d"));
        Assert.False(Pass.HasValidData || Pass.TryGet("dere_rade", out _));
    }

    [Fact]
    public void A_pass_without_missions_or_steps_is_told_apart_instead_of_failing()
    {
        List<string> logged = [];
        GameLog.Configure(true, GameLogCategory.General, GameLogPriority.Warning);
        // The sink has to be in place before Serve, because the warning is logged while the
        // refreshed achievements are being processed.
        EngineLog.Output = entry => logged.Add(entry.Message);

        Serve(withMissions: false, Track("now_free", "d"), Track("now_premium", "d"));
        Assert.False(Pass.HasValidData || Pass.TryGet("dere_rade", out _));
        Assert.Contains(logged, line => line.Contains("no \"battle_pass_mission\" achievement"));
        // This is the text of the LINQ exception for an empty sequence; its absence shows that
        // missing missions are checked for, not run into.
        Assert.DoesNotContain(logged, line => line.Contains("Sequence contains no elements"));

        // Tracks that exist but hold no steps still form a valid pass, with zeros for step and XP.
        Serve(Track("now_free", ""), Track("now_premium", ""));
        Assert.True(Pass.HasValidData);
        Assert.True(Pass.TryGet("dere_rade", out var empty));
        Assert.Equal((0, 0, 0), (empty.CurrentStepIndex, empty.CurrentXP, empty.TargetXP));
    }

    /// <summary>
    /// Reaching the maximum is not enough: a count of 2 against a maximum of 1 must not grant
    /// ownership.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_premium_pass_is_owned_only_when_its_marker_is_exactly_full(long count, bool owned)
    {
        var marker = new SubAchievement
        {
            Id = "has_dere_rade_premium",
            Count = count,
            MaxCount = 1,
        };
        var premium = Track("now_premium", "d");
        // The marker sits among the premium track's ordinary steps, and replacing the dictionary
        // means the one real step has to be carried over.
        Serve(
            Track("now_free", "d"),
            premium with
            {
                SubAchievements = new()
                {
                    [marker.Id] = marker,
                    ["now_premium_1"] = premium.SubAchievements.Values.Single(),
                },
            }
        );

        Assert.True(Pass.HasValidData);
        Assert.Equal(owned, Pass.UserHasPremiumPass());
        Assert.Equal(count, Pass.GetHasPremiumSubAchievement()!.Count);
    }

    [Fact]
    public void The_caches_are_snapshots_until_they_are_updated()
    {
        Assert.True(Achievements.IsInitialized);
        Assert.Equal(
            [new(StoreItemRewardType.vaduvazid, null, 100)],
            Achievements.GetRewardsFromAchievement("incentive_2nd_run", isRepeat: true)
        );
        var tracks = Achievements.GetAchievementsFromCategory("battle_pass", false);

        // Serve refreshes only the Nakama system, so the new track is found there while the
        // manager still returns its old list, the very same object.
        Serve(Track("now_free", "d-"));
        Assert.Null(Achievements.GetAchievementById("now_free", false));
        Assert.Same(tracks, Achievements.GetAchievementsFromCategory("battle_pass", false));
        Assert.NotNull(_game.Nakama.AchievementsSystem!.GetSubAchievementById("now_free", "now_free_2", "battle_pass"));

        _game.Await(() =>
        {
            // The lookup runs between starting the update and awaiting it, so the by-id cache must
            // already miss when the call returns its task.
            var update = Achievements.UpdateAchievementListAsync(false);
            Assert.Null(Achievements.GetAchievementById("runway_normal", false));
            return Task.WhenAll(update, Achievements.UpdateAchievementListByCategoryAsync("battle_pass", false));
        });
        Assert.Equal(2, Achievements.GetSubAchievements("now_free", false)!.Count);
        tracks = Achievements.GetAchievementsFromCategory("battle_pass", false);
        // The missions served alongside belong to a different category, which leaves now_free as
        // the only entry.
        Assert.Single(tracks!);

        // A failed update leaves the categories forgotten, not as they were.
        _game.Network.Fail(Routes.Game.Achievements);
        // The failing call asks for passive_event, yet the battle_pass list is dropped as well.
        Assert.ThrowsAny<Exception>(() =>
            _game.Await(() => Achievements.UpdateAchievementListByCategoryAsync("passive_event", false))
        );
        Assert.NotSame(tracks, Achievements.GetAchievementsFromCategory("battle_pass", false));
    }

    [Fact]
    public void Rewards_read_currencies_first_and_steps_order_by_their_number()
    {
        var set = new RewardContents { ItemSets = [new(["hat", "cape"])] };
        // The copy keeps the item set, so getting "stool" rather than "hat" below proves that
        // items are read before sets.
        var items = set with
        {
            Items = new() { ["stool"] = Amount(2), ["perk_myrrow"] = Amount(1) },
        };
        var all = new RewardContents { Currencies = { ["dust"] = Amount(30) }, Items = items.Items };

        Assert.Equal(
            [("dust", "30"), ("stool", ""), ("hat", ""), (null, null)],
            new[] { all, items, set, new() }.Select(First)
        );
        // A key that names a StoreItemRewardType member becomes that type with no id, even when
        // listed under Items, as perk_myrrow is. Any other key, such as stool, becomes NONE and
        // keeps its id.
        Assert.Equal(
            [
                new(StoreItemRewardType.dust, null, 30),
                new(StoreItemRewardType.NONE, "stool", 2),
                new(StoreItemRewardType.perk_myrrow, null, 1),
            ],
            Achievements.GetRewardsFromAchievement(Giving(all))
        );
        Assert.True(items.TryParseReward(out var reward) && reward == ("stool", 2));
        Assert.False(set.TryParseReward(out _));

        // The number after the last underscore decides, compared as a number: sorting by whole id
        // would put a_b_10 first, and sorting the digits as text would put 10 before 2.
        var steps = AchievementManager.OrderListByName([
            new() { Id = "a_b_10" },
            new() { Id = "z_2" },
            new() { Id = "m_1" },
        ]);
        Assert.Equal(["m_1", "z_2", "a_b_10"], steps.Select(step => step.Id));

        (string?, string?) First(RewardContents contents)
        {
            // The returned flag is ignored because the out value alone tells the cases apart:
            // empty contents leave both parts null.
            Achievements.TryGetRewardFromAchievement(Giving(contents), out var first);
            return first;
        }
    }

    /// <summary>
    /// Equal bounds make the range a fixed amount, so tests can expect exact numbers.
    /// </summary>
    static AvailableReward Amount(long amount) => new(new RewardRange(amount, amount));

    static SubAchievement Giving(RewardContents contents) => new() { AvailableRewards = new(contents) };

    /// <param name="steps">One letter a step: c is claimed, d is done and unclaimed, and - is incomplete.</param>
    static Achievement Track(string id, string steps) =>
        new()
        {
            Id = id,
            Category = "battle_pass",
            EndTimeSec = long.MaxValue,
            SubAchievements = steps
                .Select(
                    (state, index) =>
                        Giving(new() { Items = { [$"{id}_gift"] = Amount(1) } }) with
                        {
                            Id = $"{id}_{index + 1}",
                            Count = state == '-' ? 3 : 10,
                            MaxCount = 10,
                            ClaimTimeSec = state == 'c' ? 1 : 0,
                        }
                )
                .ToDictionary(step => step.Id),
        };

    void Serve(params Achievement[] tracks) => Serve(withMissions: true, tracks);

    /// <summary>
    /// The answer replaces the whole achievement list, so nothing from the booted data or an
    /// earlier call remains after the refresh.
    /// </summary>
    void Serve(bool withMissions, params Achievement[] tracks)
    {
        var missions = new Achievement { Id = "dere_rade_missions", Category = "battle_pass_mission" };
        Achievement[] all = withMissions ? [.. tracks, missions] : tracks;
        // The answer must be set before the refresh, which is what fetches it.
        _game.Network.Answer(Routes.Game.Achievements, Wire.Write(new AchievementList([.. all], [])));
        _game.Await(_game.Nakama.AchievementsSystem!.RefreshAsync);
    }
}
