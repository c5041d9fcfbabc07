/*
 * Tests daily missions, the season pass and the rewarded offers through the game's own calls,
 * against a server whose catalog holds a small season made for the purpose. Runs fill missions,
 * claimed missions pay pass points, points fill the steps of a free and a premium track, and
 * claimed steps pay dust. Several tests send the same claim many times at once to show that it
 * pays once. The tests move the server's clock to cross the end of a day, a season or a cooldown.
 */
namespace Orvane.Server.Tests;

public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// The second argument is the count that completes the mission, and Xp is what its claim adds
    /// to the pass points.
    /// </summary>
    static readonly Mission TwoRuns = new(MissionType.do_runs, 2, 0, Xp: 15);
    static readonly Mission Coins = new(MissionType.collect_coins, 100, 0, Xp: 1);
    static readonly Mission Meters = new(MissionType.run_meters, 1500, 0, Xp: 1);
    static readonly Mission CoinsAtOnce = new(MissionType.collect_coins_single_run, 100, 0, Xp: 1);
    static readonly Mission MetersAtOnce = new(MissionType.run_meters_single_run, 700, 0, Xp: 1);
    /// <summary>
    /// The free reward of 1 and the premium one of 100 differ so much that a dust total tells which
    /// steps paid: 202 is two of each.
    /// </summary>
    static readonly PassStep Step = new(Xp: 10, Rewards.Of(Ids.Dust, 1), Rewards.Of(Ids.Dust, 100));
    /// <summary>
    /// Each group holds a single mission, which makes the day's five known beforehand. The tests
    /// compare counts by position, so changing this order breaks them.
    /// </summary>
    static readonly SeasonCatalog Season = new(
        28,
        [Step, Step, Step],
        [
            [TwoRuns],
            [Coins],
            [Meters],
            [CoinsAtOnce],
            [MetersAtOnce],
        ]
    );

    readonly TestServer _server = new(options => options with { Catalog = Catalog.Shipped with { Season = Season } });

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_run_reports_only_the_missions_that_it_completed()
    {
        var player = await _server.NewPlayer();
        async Task<IEnumerable<string>> Completed(int distance, int coins)
        {
            var completed = (await player.Run(distance, coins)).Achievements!;
            // A run's answer can hold achievements of other categories, which would upset the
            // exact lists compared below.
            return completed.Where(mission => mission.Category == "battle_pass_mission").Select(mission => mission.Id);
        }

        Assert.Empty(await Completed(600, 60));
        Assert.Equal([TwoRuns.Id, Coins.Id], await Completed(500, 60));
        var missions = (await player.Achievement("dere_rade_missions")).SubAchievements;
        // After runs of 600 m with 60 coins and 500 m with 60 coins, the sums are 2 runs, 120
        // coins held at the target of 100, and 1100 m. The single-run missions keep the best run,
        // 60 and 600, rather than a sum.
        Assert.Equal([2, 100, 1100, 60, 600], missions.Values.Select(mission => mission.Count));
        Assert.Equal([Meters.Id, CoinsAtOnce.Id, MetersAtOnce.Id], await Completed(700, 100));
        // By now all five missions are complete, so even a far better run has nothing new to
        // report.
        Assert.Empty(await Completed(9000, 900));
    }

    [Fact]
    public async Task The_days_missions_tell_when_they_change()
    {
        var player = await _server.NewPlayer();
        var missions = await player.Achievement("dere_rade_missions");

        var end = long.Parse(missions.AdditionalProperties["end_time_sec"]);
        Assert.Equal(missions.ResetTimeSec, end);
        Assert.Equal(24 * 60 * 60, end - missions.StartTimeSec);
    }

    [Fact]
    public async Task A_claimed_mission_fills_both_tracks_once()
    {
        var player = await _server.NewPlayer();
        await player.Run();
        await player.Run();

        // The list mixes a completed mission given twice, one not completed and an id that does
        // not exist. Eight such claims at once and a plain claim afterwards must still add just 15
        // points.
        var claim = new ClaimBattlePassMission { ids = [TwoRuns.Id, TwoRuns.Id, Coins.Id, "unknown"] };
        await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => player.Call(claim).Ok()));
        await player.Claim(TwoRuns.Id);

        var (free, premium) = (await player.Achievement("_free"), await player.Achievement("_premium"));
        Assert.Equal(15, player.State.Wallet[Ids.PassXp]);
        // The 15 points fill the first step with 10 and leave 5 in the second. The premium track
        // shows the same after its leading entry, which stands for ownership and is still 0.
        Assert.Equal([10, 5, 0], free.SubAchievements.Values.Select(step => step.Count));
        Assert.Equal([0, 10, 5, 0], premium.SubAchievements.Values.Select(step => step.Count));
        Assert.Equal("has_dere_rade_premium", premium.SubAchievements.Keys.First());
    }

    [Fact]
    public async Task The_back_office_sets_the_days_missions_whatever_the_account_made_of_them()
    {
        var player = await _server.NewPlayer();
        // Two runs of 800 m and 100 coins complete all five missions, of which two are then
        // claimed, so the reset meets both claimed and unclaimed ones.
        await player.Run(distance: 800, coins: 100);
        await player.Run(distance: 800, coins: 100);
        await player.Claim(TwoRuns.Id, Coins.Id);
        var claimed = (await player.Achievement("dere_rade_missions")).SubAchievements.Values;
        Assert.Equal([true, true, false, false, false], claimed.Select(mission => mission.ClaimTimeSec > 0));

        _server.BackOffice.SetMissionsComplete(player.UserId, 1);
        var missions = (await player.Achievement("dere_rade_missions")).SubAchievements.Values;
        // Setting one mission complete fills the first to its target of 2, empties the others and
        // clears the claim times too.
        Assert.Equal([2, 0, 0, 0, 0], missions.Select(mission => mission.Count));
        Assert.All(missions, mission => Assert.Equal(0, mission.ClaimTimeSec));
    }

    [Fact]
    public async Task A_step_pays_once_when_reached_and_a_premium_one_only_to_owners()
    {
        var player = await _server.NewPlayer();
        // 25 points reach the steps at 10 and 20 and leave 5 in the third, so two steps can be
        // claimed on each track.
        player.Give(Rewards.Of(Ids.PassXp, 25));
        var (free, premium) = (await player.Achievement("_free"), await player.Achievement("_premium"));
        string[] everything = [.. free.SubAchievements.Keys, .. premium.SubAchievements.Keys];

        var acks = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => player.Claim(everything)));
        // Of the eight claims at once, one carries the whole reward of 2 dust and the others carry
        // no currency.
        Assert.Equal(2, Assert.Single(acks, ack => ack.Reward.Currencies.Count > 0).Reward.Currencies[Ids.Dust]);
        var steps = acks[0].Achievements.Achievements.Single(track => track.Id == free.Id).SubAchievements.Values;
        Assert.Equal([true, true, false], steps.Select(step => step.ClaimTimeSec > 0));

        // Once ownership is advanced, the same ids pay the two premium steps, 200 dust, on top of
        // the 2 already held.
        _server.BackOffice.As(player.UserId, call => SeasonPass.Ownership(call).Advance(call, 1));
        Assert.Equal(202, (await player.Claim(everything)).Holdings.Wallet[Ids.Dust]);
    }

    [Fact]
    public async Task Missions_start_again_each_day_and_the_pass_each_season()
    {
        var player = await _server.NewPlayer();
        await player.Run(coins: 100);
        player.Give(Rewards.Of(Ids.PassXp, 10));
        _server.BackOffice.As(player.UserId, call => SeasonPass.Ownership(call).Advance(call, 1));
        var old = await player.Achievement("_premium");

        // This lands on the season's last second: the first day's completed mission no longer
        // pays, yet the pass track still answers under its old id with its progress.
        await player.ComeBackAfter(DateTimeOffset.FromUnixTimeSeconds(old.EndTimeSec) - _server.Time.GetUtcNow());
        Assert.Empty((await player.Claim(Coins.Id)).Reward.Currencies);
        Assert.Equal(2, (await player.Achievement(old.Id)).Count);

        await player.ComeBackAfter(TimeSpan.FromSeconds(1));
        var next = await player.Achievement("_premium");
        // EndTimeSec belongs to the old season, so the next one starts a second later, with empty
        // steps and with the old step ids paying nothing.
        Assert.Equal(old.EndTimeSec + 1, next.StartTimeSec);
        Assert.All(next.SubAchievements.Values, step => Assert.Equal(0, step.Count));
        Assert.Empty((await player.Claim([.. old.SubAchievements.Keys])).Reward.Currencies);

        // Twenty years on, a season must still be found whose window holds the present moment.
        await player.ComeBackAfter(TimeSpan.FromDays(20 * 365));
        var distant = await player.Achievement("_free");
        Assert.InRange(_server.Time.GetUtcNow().ToUnixTimeSeconds(), distant.StartTimeSec, distant.EndTimeSec);
    }

    [Fact]
    public async Task The_game_advances_only_offers_and_each_pays_once_per_cooldown()
    {
        var player = await _server.NewPlayer();
        Task<bool> Advance(string id) => player.Call(new StoreAchievementUpdatePayload(id)).Succeeded();

        // A mission, the pass ownership and two other achievements are refused here, since the
        // game could otherwise grant itself their progress.
        foreach (var id in new[] { TwoRuns.Id, "has_dere_rade_premium", "incentive_2nd_run", "runway_normal_1" })
            Assert.False(await Advance(id));
        await player.Claim("ad_coins");
        Assert.Equal(0, player.Coins);

        Assert.True(await Advance("ad_coins"));
        await player.Claim("ad_coins");
        // Within the cooldown the offer can be neither advanced nor claimed again, so the balance
        // stays at one payment of 250.
        Assert.False(await Advance("ad_coins"));
        await player.Claim("ad_coins");
        Assert.Equal(250, player.Coins);

        var offer = await player.Achievement("ad_coins");
        // The reset time less the claim time is the length of the cooldown, so this moves the
        // clock to the moment the offer opens again.
        await player.ComeBackAfter(TimeSpan.FromSeconds(offer.ResetTimeSec - offer.ClaimTimeSec));
        Assert.True(await Advance("ad_coins"));
        await player.Claim("ad_coins");
        Assert.Equal(500, player.Coins);
    }
}
