/*
 * Tests the two kinds of live event against a small catalog: active events, whose runs cost tokens
 * and earn points for steps, and passive events, whose missions advance in ordinary runs. An
 * active run is opened by StartEventRun, which returns the seed, and closed by EndEventRun, which
 * moves the clock and reports the points under that seed. Running fetches the current pair of
 * events, so the tests call it again to see progress. Others cover the daily tokens, reopened and
 * lost runs, the limit on points, the news, and the coins paid for leftover progress.
 */
namespace Orvane.Server.Tests;

public sealed class LiveEventTests : IDisposable
{
    const string Powder = "collect_protein_powder";

    /// <summary>
    /// Each step has a size of its own rather than a running total: 10, 20 and 30 points, so 60
    /// fill them all. XpPerAction times ActionsPerSecond bounds what a run can earn, here 10 points
    /// a second.
    /// </summary>
    static readonly ActiveEventPlan Pump = new(
        "active_pump",
        "proteinld",
        "proteinld_token",
        Cost: 2,
        XpPerAction: 5,
        ActionsPerSecond: 2,
        ["tarvash_sledgehammer", "gorrum_prize_axe", "kessrin_plumed_shako"],
        [
            new(10, Rewards.Of(Ids.Coins, 100)),
            new(20, Rewards.Of(Ids.Dust, 7)),
            new(30, Rewards.OneItem("vorgpack_small")),
        ]
    );

    /// <summary>
    /// Differs from Pump in id, level and token, which lets a test tell which of the two events is
    /// running.
    /// </summary>
    static readonly ActiveEventPlan Heist = Pump with
    {
        Id = "active_heist",
        LevelKey = "frostld",
        TokenId = "frostld_token",
    };

    /// <summary>
    /// The third argument comes back as the mission's "difficulty". The missions are taken in this
    /// order, so coins count for the second once the first is complete.
    /// </summary>
    static readonly PassiveEventPlan Week = new(
        "passive_week",
        [
            new(MissionType.do_runs, 2, 0, "event_mission_play_runs", Rewards.Of(Ids.Coins, 40)),
            new(MissionType.collect_coins, 50, 2, "event_mission_gather_coins", Rewards.Of(Ids.Dust, 3)),
        ]
    );

    /// <summary>
    /// The tests rely on Pump being the event that runs when the server starts and Heist the one
    /// after it. Three tokens a day cover one run at a cost of 2, and two coins are paid for each
    /// point left unclaimed.
    /// </summary>
    static readonly EventCatalog Events = new(7, 7, DailyTokens: 3, CoinsPerPoint: 2, [Pump, Heist], [Week]);

    readonly TestServer _server = new(options => options with { Catalog = Catalog.Shipped with { Events = Events } });

    public void Dispose() => _server.Dispose();

    async Task<(Achievement Active, Achievement Passive)> Running(TestPlayer player)
    {
        var list = await player.Send(Routes.Game.Achievements).As<AchievementList>();
        var now = _server.Time.GetUtcNow().ToUnixTimeSeconds();
        // The list also holds events that are announced but not begun, hence the test on the
        // window. In the very second of EndTimeSec this finds none, as the next event starts a
        // second after it.
        Achievement Of(string category) =>
            Assert.Single(list.Achievements, each =>
                each.Category == category && each.StartTimeSec <= now && now < each.EndTimeSec
            );
        return (Of("active_event"), Of("passive_event"));
    }

    /// <summary>
    /// The server answers with the run's seed as text. It must be kept, since the end of the run is
    /// reported under it.
    /// </summary>
    static async Task<long> StartEventRun(TestPlayer player, string eventId, bool openingAgain = false) =>
        long.Parse(await player.Call(new StartRunPayload { ActiveEvent = eventId, OpeningAgain = openingAgain }).Ok());

    Task<ProgressResult> EndEventRun(TestPlayer player, long seed, int seconds, int xp, int powder = 0)
    {
        // The clock moves before the report is sent, because the points accepted depend on the
        // time since the run was opened.
        _server.Time.Advance(TimeSpan.FromSeconds(seconds));
        var actions = new RunActions(new() { [Powder] = powder });
        return player
            .Send(Routes.Game.Rpc + RpcNames.EndOfRun, new RunReport(seed, 0, 0, "", xp, actions))
            .As<ProgressResult>();
    }

    static long[] Counts(Achievement achievement) => [.. achievement.SubAchievements.Values.Select(step => step.Count)];

    [Fact]
    public async Task A_new_player_finds_one_event_of_each_kind_running_and_the_next_ones_announced()
    {
        var player = await _server.NewPlayer();
        var (active, passive) = await Running(player);
        var list = (await player.Send(Routes.Game.Achievements).As<AchievementList>()).Achievements;

        Assert.Equal(
            new Dictionary<string, string>
            {
                ["active_token_id"] = "proteinld_token",
                ["ld_to_load"] = "proteinld",
                ["cost"] = "2",
                ["xp_per_action"] = "5",
                ["highlight_01"] = "tarvash_sledgehammer",
                ["highlight_02"] = "gorrum_prize_axe",
                ["highlight_03"] = "kessrin_plumed_shako",
            },
            active.AdditionalProperties
        );
        Assert.Equal(["1", "2", "3"], active.SubAchievements.Values.Select(step => step.AdditionalProperties["order"]));
        Assert.Equal(
            [
                ($"{passive.Id}_1", "event_mission_play_runs", "0"),
                ($"{passive.Id}_2", "event_mission_gather_coins", "2"),
            ],
            passive.SubAchievements.Values.Select(mission =>
                (mission.Id, mission.Description, mission.AdditionalProperties["difficulty"])
            )
        );
        // Exactly one later active event may be announced, and it begins in the second after the
        // running one ends.
        var next = Assert.Single(list, each =>
            each.Category == "active_event" && each.StartTimeSec > active.StartTimeSec
        );
        Assert.Equal((active.EndTimeSec + 1, "frostld"), (next.StartTimeSec, next.AdditionalProperties["ld_to_load"]));
        Assert.Single(list, each => each.Category == "passive_event" && each.StartTimeSec == passive.EndTimeSec + 1);
        Assert.Equal((0, 0), (player.State.Wallet["proteinld_token"], player.State.Wallet["frostld_token"]));

        // Live operations tell of the same windows, so that the game reports each event's start and end once.
        var token = await player.SignInToLiveOps();
        var told = await _server.Send(Routes.LiveOps.LiveEvents, token: token).As<LiveEvent[]>();
        Assert.Equal(
            [
                (active.Id, LiveEventStatus.ACTIVE, active.StartTimeSec, active.EndTimeSec),
                (next.Id, LiveEventStatus.UPCOMING, next.StartTimeSec, next.EndTimeSec),
                (passive.Id, LiveEventStatus.ACTIVE, passive.StartTimeSec, passive.EndTimeSec),
            ],
            told.Take(3).Select(each => (each.Id, each.Status, each.StartTimeSec, each.EndTimeSec))
        );
        // Rounds of one plan share the plan's id as a prefix, so the coming passive event is found
        // by that prefix and by not being the running one.
        Assert.Equal(
            LiveEventStatus.UPCOMING,
            Assert.Single(told, each => each.Id.StartsWith(Week.Id) && each.Id != passive.Id).Status
        );

        // A week later the announced event is the running one, under the id it was announced with.
        await player.ComeBackAfter(TimeSpan.FromDays(7));
        var (later, _) = await Running(player);
        Assert.Equal((next.Id, "frostld"), (later.Id, later.AdditionalProperties["ld_to_load"]));
    }

    [Fact]
    public async Task The_first_session_of_each_day_and_the_event_bundle_give_the_running_events_tokens()
    {
        var player = await _server.NewPlayer();
        // Three sessions on one day give the day's 3 tokens once. The answer is empty because no
        // ended event has progress to cash.
        for (var session = 0; session < 3; session++)
            Assert.Equal("", await player.Call(new InitSessionPayload()).Ok());
        Assert.Equal(3, player.State.Wallet["proteinld_token"]);

        await player.ComeBackAfter(TimeSpan.FromDays(1));
        await player.Call(new InitSessionPayload()).Ok();
        Assert.Equal(6, player.State.Wallet["proteinld_token"]);

        // The bundle for players short of tokens pays the running event's.
        player.Give(Rewards.Of(ActiveEvents.RunningToken, 5));
        Assert.Equal(11, player.State.Wallet["proteinld_token"]);
        // RunningToken stands for whichever token is current and is exchanged when given, so it
        // must not appear in the wallet under its own id: 6 + 5 = 11 of the real token.
        Assert.DoesNotContain(ActiveEvents.RunningToken, player.State.Wallet.Keys);
    }

    [Fact]
    public async Task A_paid_event_run_fills_the_steps_in_turn_and_an_unpaid_one_fills_nothing()
    {
        var player = await _server.NewPlayer();
        var (active, _) = await Running(player);
        player.Give(Rewards.Of("proteinld_token", 3));

        // The opening takes the cost of 2 from the 3 tokens and leaves 1, too few for another paid
        // run.
        var seed = await StartEventRun(player, active.Id);
        Assert.Equal(1, player.State.Wallet["proteinld_token"]);
        await EndEventRun(player, seed, seconds: 60, xp: 15, powder: 10);
        // The 15 points and 10 powder add up to 25: the first step takes its 10 and the second the
        // remaining 15 of its 20.
        Assert.Equal(new long[] { 10, 15, 0 }, Counts((await Running(player)).Active));

        // Short of the cost, for an event that is not running, or as an ordinary run: the game runs anyway.
        foreach (var eventId in new[] { active.Id, $"{active.Id}x", "" })
        {
            // The opening still returns a seed that can be played and ended, but the 50 points
            // reported fill no step and no token is taken.
            var unpaid = await StartEventRun(player, eventId);
            await EndEventRun(player, unpaid, seconds: 60, xp: 50);
        }
        Assert.Equal(1, player.State.Wallet["proteinld_token"]);
        Assert.Equal(new long[] { 10, 15, 0 }, Counts((await Running(player)).Active));
    }

    /// <summary>
    /// The game opens an event run again when it never heard back from its opening: the run that the server holds,
    /// with nothing done in it yet, is the same run, paid once, whose revives the server then takes. Once anything has
    /// been done in it, a new opening is a new run, paid again.
    /// </summary>
    [Fact]
    public async Task An_event_run_opened_again_before_anything_is_done_in_it_is_the_same_run_paid_once()
    {
        var player = await _server.NewPlayer();
        var (active, _) = await Running(player);
        // Four tokens pay for exactly two runs, so the balance shows how often the cost was taken:
        // 2 left after the repeated opening, 0 after the new run.
        player.Give(Rewards.Of("proteinld_token", 4));
        player.Give(Rewards.OneItem(Ids.ReviveToken));

        var seed = await StartEventRun(player, active.Id);
        Assert.Equal(seed, await StartEventRun(player, active.Id, openingAgain: true));
        Assert.Equal(2, player.State.Wallet["proteinld_token"]);
        // Using a revive is what marks the run as under way. From here on the same request gives a
        // new seed and is paid for.
        await player.Call(new ConsumeReviveToken { Quantity = 1 }).Ok();

        Assert.NotEqual(seed, await StartEventRun(player, active.Id, openingAgain: true));
        Assert.Equal(0, player.State.Wallet["proteinld_token"]);
    }

    /// <summary>
    /// A run that died before anything was done in it, and whose end never arrived, looks to the server like one whose
    /// opening went unanswered: the next run is a new attempt all the same, on a seed of its own, and pays its price.
    /// </summary>
    [Fact]
    public async Task The_run_after_one_whose_end_was_lost_is_a_new_run_paid_again()
    {
        var player = await _server.NewPlayer();
        var (active, _) = await Running(player);
        player.Give(Rewards.Of("proteinld_token", 4));

        var lost = await StartEventRun(player, active.Id);
        _server.Time.Advance(TimeSpan.FromSeconds(20));
        // Without openingAgain the untouched run is not handed out again, so the seed differs and
        // both runs are paid, 4 tokens in all.
        Assert.NotEqual(lost, await StartEventRun(player, active.Id));
        Assert.Equal(0, player.State.Wallet["proteinld_token"]);
    }

    /// <summary>Two actions a second of five points, in each second that the run may have begun.</summary>
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 0)]
    public async Task An_event_run_earns_no_more_points_than_its_time_allows(bool nextStarted, long secondStep)
    {
        var player = await _server.NewPlayer();
        var (active, _) = await Running(player);
        // Two tokens pay for the first run alone, so the next run opened below is unpaid and can
        // add no points of its own.
        player.Give(Rewards.Of("proteinld_token", 2));

        var seed = await StartEventRun(player, active.Id);
        if (nextStarted)
        {
            // Under way, the run is no longer one whose opening may be heard again.
            Assert.True(await player.Call(new ReviveWithAd()).Succeeded());
            await StartEventRun(player, active.Id);
        }
        // Both figures are far beyond what a second allows, and the powder is the largest int, so
        // adding the two must not overflow into a small or negative number.
        await EndEventRun(player, seed, seconds: 1, xp: 500, powder: int.MaxValue);

        // One second on the clock counts as two, as the run may have begun in either: 2 x 2 x 5 =
        // 20 points, or 10 and 10. If the next run was opened in the same second, the first one's
        // time stops there, which leaves one second and 10 points.
        Assert.Equal(new long[] { 10, secondStep, 0 }, Counts((await Running(player)).Active));
        // The excess is cut rather than refused, and a doubt naming the seed is recorded. A
        // negative number of points, by contrast, is refused outright below.
        Assert.Contains(_server.Doubts, doubt => doubt.Contains($"{seed}"));
        await player
            .Send(Routes.Game.Rpc + RpcNames.EndOfRun, new RunReport(await StartEventRun(player, ""), 0, 0, "", -1))
            .Refused(ResponseCodes.INVALID_ARGUMENT);
    }

    [Fact]
    public async Task Passive_missions_advance_in_turn_at_the_end_of_any_run_and_pay_once_when_claimed()
    {
        var player = await _server.NewPlayer();
        var (_, passive) = await Running(player);
        string[] ids = [.. passive.SubAchievements.Keys];

        // After one run of the two needed nothing is complete, so the answer must not mention the
        // passive event.
        Assert.DoesNotContain((await player.Run(coins: 30)).Achievements!, each => each.Category == "passive_event");
        var completed = (await player.Run(coins: 30)).Achievements!;
        Assert.Equal(ids[0], Assert.Single(completed, each => each.Category.Contains("passive")).Id);
        // The second run completes the first mission, but its 30 coins do not spill over into the
        // second, which starts at 0 and gets its first 30 from the run after.
        Assert.Equal(new long[] { 2, 0 }, Counts((await Running(player)).Passive));
        await player.Run(coins: 30);
        Assert.Equal(new long[] { 2, 30 }, Counts((await Running(player)).Passive));

        // The game claims a run's other achievements as pass missions, which must not pay an event's.
        var coins = player.Coins;
        await player.Call(new ClaimBattlePassMission { ids = [.. ids] }).Ok();
        Assert.Equal(coins, player.Coins);
        var acks = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => player.Claim(ids)));
        // Six claims at once pay the first mission's 40 coins a single time. The second mission
        // stands at 30 of 50 and pays nothing.
        Assert.Equal(40, acks.Sum(ack => ack.Reward.Currencies.GetValueOrDefault(Ids.Coins)));
        Assert.Equal(coins + 40, player.Coins);
    }

    [Fact]
    public async Task The_news_stop_telling_of_the_running_event_once_every_step_of_it_is_claimed()
    {
        var player = await _server.NewPlayer();
        var (active, _) = await Running(player);
        player.Give(Rewards.Of("proteinld_token", 2));
        // The 60 points fill steps of 10, 20 and 30 exactly, so every step can be claimed. The
        // seed is awaited before EndEventRun moves the clock, which gives the run its full minute.
        await EndEventRun(player, await StartEventRun(player, active.Id), seconds: 60, xp: 60);
        // A newcomer is told of the event from the day after joining.
        await player.ComeBackAfter(TimeSpan.FromDays(1));
        async Task<bool> Told() =>
            Wire.Read<NewsOfTheDayConfig[]>(await player.Call(new NewsOfTheDayPayload()).Ok())!
                .Any(item => item.id == active.Id);

        Assert.True(await Told());
        // Claiming the last open steps is what ends the news, as the event itself is still
        // running.
        await player.Claim([.. active.SubAchievements.Keys]);
        Assert.False(await Told());
    }

    [Fact]
    public async Task Active_steps_are_claimed_once_and_only_outside_the_pass_missions_claim()
    {
        var player = await _server.NewPlayer();
        var (active, _) = await Running(player);
        player.Give(Rewards.Of("proteinld_token", 2));
        // 40 points fill the first two steps and put 10 of 30 in the third, so a claim of all
        // three must skip the last.
        var result = await EndEventRun(player, await StartEventRun(player, active.Id), seconds: 60, xp: 40);
        Assert.DoesNotContain(result.Achievements!, each => each.Category == "active_event");
        string[] steps = [.. active.SubAchievements.Keys];

        // The claim for pass missions is accepted but pays nothing for event steps, and it must
        // not mark them claimed either, or the claims below would find nothing to pay.
        await player.Call(new ClaimBattlePassMission { ids = steps }).Ok();
        Assert.Equal(0, player.Coins);
        var acks = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => player.Claim(steps)));
        Assert.Equal((100, 7), (player.Coins, player.State.Wallet[Ids.Dust]));
        Assert.Single(acks, ack => ack.Reward.Currencies.Count > 0);
        Assert.Equal(
            [true, true, false],
            (await Running(player)).Active.SubAchievements.Values.Select(s => s.ClaimTimeSec > 0)
        );
    }

    [Fact]
    public async Task An_ended_events_unclaimed_progress_is_cashed_into_coins_once_at_the_next_session()
    {
        var player = await _server.NewPlayer();
        var (active, _) = await Running(player);
        player.Give(Rewards.Of("proteinld_token", 2));
        // 25 points fill the first step and leave 15 in the second. Claiming the first pays its
        // 100 coins and takes its 10 points out of what can be cashed later.
        await EndEventRun(player, await StartEventRun(player, active.Id), seconds: 60, xp: 25);
        await player.Claim(active.SubAchievements.Keys.First());
        Assert.Equal(100, player.Coins);

        // This lands on the first second after the event, since EndTimeSec itself still belongs to
        // it.
        await player.ComeBackAfter(
            TimeSpan.FromSeconds(active.EndTimeSec + 1 - _server.Time.GetUtcNow().ToUnixTimeSeconds())
        );
        var answer = await player.Call(new InitSessionPayload()).Ok();
        var cashed = Assert.Single(Wire.Read<Dictionary<string, CashedOutEvent>>(answer)!);
        // The 15 unclaimed points at 2 coins each make 30, paid into the wallet by the session
        // call itself.
        Assert.Equal((active.Id, 30, "proteinld"), (cashed.Value.eventName, cashed.Value.coins, cashed.Value.ldToLoad));
        Assert.Equal(130, player.Coins);

        // A second session finds nothing left to cash, and the ended event's steps can no longer
        // be claimed, so the balance stays at 130.
        Assert.Equal("", await player.Call(new InitSessionPayload()).Ok());
        Assert.Empty((await player.Claim([.. active.SubAchievements.Keys])).Reward.Currencies);
        Assert.Equal(130, player.Coins);
    }
}
