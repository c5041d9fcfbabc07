/*
 * Plays runs against a test server and checks what they leave in the player's wallet, statistics
 * and inventory. A run is started for its seed, may bank coins on the way, and is settled by an
 * end report whose total replaces what was banked. The server's clock is moved by hand between
 * those calls, because elapsed time limits the distance and coins that are accepted. Later tests
 * cover incentives, puzzle pieces and the two ways to revive, by token and by advertisement.
 */
namespace Orvane.Server.Tests;

public sealed class RunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so clock changes and recorded
    /// doubts do not carry over from one case to the next.
    /// </summary>
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>Each word is a call: a banking as coins@metres, or the end of the run, which reports 50 coins.</summary>
    [Theory]
    [InlineData("end")]
    [InlineData("20@100 30@250 end")]
    [InlineData("20@100 end 30@250")]
    [InlineData("20@100 50@250 end")]
    [InlineData("20@100 20@100 end end 30@250 30@250")]
    public async Task Each_coin_is_credited_once_whatever_the_order(string calls)
    {
        var player = await _server.NewPlayer();
        var seed = await player.StartRun();
        _server.LetRun(250);

        foreach (var call in calls.Split(' '))
        {
            // A word with one @ splits in two and is a banking; "end" stays whole and falls to the
            // other branch.
            if (call.Split('@') is [var coins, var meters])
                Assert.True(await player.Bank(seed, int.Parse(coins), int.Parse(meters)));
            else
                await player.EndRun(seed, 250, coins: 50).Ok();
        }

        // The end report settles the total at 50. After 20 and 30 banked it adds nothing, after 20
        // and 50 it takes 20 back, and after 20 alone it adds 30, so that a banking of 30 arriving
        // later is accepted but adds nothing. A second end does not count a second run.
        Assert.Equal((50, 1), (player.Coins, player.State.Progress.Runs));
    }

    [Fact]
    public async Task Banked_coins_are_kept_when_the_run_never_ends()
    {
        var player = await _server.NewPlayer();
        var seed = await player.StartRun();

        await player.Bank(seed, 20, 100);
        await player.Bank(seed, 20, 100);
        await player.Bank(seed, 20, 180);

        // The repeated 20 at 100 m is taken as the same banking sent again, while 20 at 180 m is a
        // new one: 20 + 20 = 40.
        Assert.Equal(40, player.Coins);
    }

    [Fact]
    public async Task A_correction_never_overdraws()
    {
        var player = await _server.NewPlayer();
        var seed = await player.StartRun();
        _server.LetRun(100);
        await player.Bank(seed, 310, 100);
        await player.Buy("room_pinzak").Ok();

        // Reporting 5 against 310 banked calls for 305 back, but part of the money has gone on the
        // room. The balance stops at zero instead of going negative.
        await player.EndRun(seed, 100, coins: 5).Ok();

        Assert.Equal(0, player.Coins);
    }

    [Fact]
    public async Task Simultaneous_calls_settle_and_double_once()
    {
        var player = await _server.NewPlayer();
        var seed = await player.StartRun();
        Assert.False(await player.Call(new ClaimDoubleCoinAdPayload()).Succeeded());
        _server.LetRun(90);

        // Ten bankings of 70 coins, at 70, 72 and so on up to 88 m, race ten end reports of 70.
        // Whichever order they land in, the run must settle at 70.
        await Task.WhenAll(
            Enumerable
                .Range(0, 20)
                .Select(i => i % 2 == 0 ? (Task)player.Bank(seed, 70, 70 + i) : player.EndRun(seed, 90, 70).Ok())
        );
        // Starting another run must not lose the right to double the one that ended. Of ten
        // simultaneous claims one succeeds, which makes 70 + 70 = 140, and the new run is not
        // counted because it has not ended.
        await player.StartRun();
        var doubled = await Task.WhenAll(
            Enumerable.Range(0, 10).Select(_ => player.Call(new ClaimDoubleCoinAdPayload()).Succeeded())
        );

        Assert.Single(doubled, success => success);
        Assert.Equal((140, 1), (player.Coins, player.State.Progress.Runs));
    }

    [Fact]
    public async Task Impossible_amounts_and_other_players_runs_are_refused()
    {
        var (player, thief) = (await _server.NewPlayer(), await _server.NewPlayer());
        var seed = await player.StartRun();

        // Another player's seed is treated like one that does not exist. A banking reports refusal
        // through its success flag, whereas an end report is answered with an error code.
        Assert.False(await thief.Bank(seed, 10, 10));
        await thief.EndRun(seed, 10, 10).Refused(ResponseCodes.NOT_FOUND);
        await player.EndRun(-1, 10, 10).Refused(ResponseCodes.NOT_FOUND);
        Assert.False(await player.Bank(seed, -5, 10));
        Assert.False(await player.Bank(seed, 5, -10));
        await player.EndRun(seed, 10, coins: -5).Refused(ResponseCodes.INVALID_ARGUMENT);
        await player.EndRun(seed, distance: -5).Refused(ResponseCodes.INVALID_ARGUMENT);

        // A refused end report must leave the run unsettled as well as unpaid, hence the zero
        // count of runs.
        Assert.All([player, thief], someone => Assert.Equal((0, 0), (someone.Coins, someone.State.Progress.Runs)));
    }

    /// <summary>
    /// At the shipped top speed of 46 m/s. A run gathers coins from 57 m more than it ran. The first 97 m from where a run
    /// starts hold at most 112 coins, 50 of them within 58 m; any stretch of 57 m holds at most 176.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1_000_000, 0, 50)]
    [InlineData(1, 0, int.MaxValue, 0, 50)]
    [InlineData(1, 46, 1_000_000, 46, 112 + 176)]
    [InlineData(1, 100_000, 288, 46, 288)]
    [InlineData(10, 100_000, 50, 460, 50)]
    [InlineData(10, int.MaxValue, int.MaxValue, 460, 112 + 8 * 176)]
    [InlineData(100, 4000, 500, 4000, 500)]
    public async Task A_run_is_paid_for_no_more_than_its_time_and_the_track_allow(
        int seconds,
        int distance,
        int coins,
        int paidDistance,
        int paidCoins
    )
    {
        var player = await _server.NewPlayer();
        var seed = await player.StartRun();
        // The clock is advanced by exact seconds, not through LetRun, because the time is what
        // limits the result: 10 s at 46 m/s allow 460 m.
        _server.Time.Advance(TimeSpan.FromSeconds(seconds));

        await player.EndRun(seed, distance, coins).Ok();
        Assert.True(await player.Call(new ClaimDoubleCoinAdPayload()).Succeeded());

        // At 460 m coins are counted up to 517 m. Beyond the first 97 m that leaves 420 m, which
        // touches 8 stretches of 57 m, so the limit is 112 + 8 * 176 = 1520. The balance is twice
        // the paid amount because the advertisement doubles what was paid, not what was reported.
        Assert.Equal((paidDistance, 2L * paidCoins), (HighScore(player), player.Coins));
        // A doubt naming the seed is expected exactly when the distance or the coins were cut, so
        // an honest report must leave none.
        Assert.Equal(
            distance != paidDistance || coins != paidCoins,
            _server.Doubts.Any(doubt => doubt.Contains($"{seed}"))
        );
    }

    [Fact]
    public async Task Banked_coins_count_toward_the_same_bound()
    {
        var player = await _server.NewPlayer();
        var seed = await player.StartRun();
        _server.Time.Advance(TimeSpan.FromSeconds(1));

        Assert.False(await player.Bank(seed, 1_000_000, 0));
        Assert.True(await player.Bank(seed, 250, 40));
        // After one second the limit is 288 coins. 250 are already banked, so 100 more would make
        // 350 and are refused until the clock has moved on.
        Assert.False(await player.Bank(seed, 100, 4000));
        Assert.Equal(250, player.Coins);
        _server.LetRun(4000);
        Assert.True(await player.Bank(seed, 100, 4000));

        await player.EndRun(seed, 0, coins: 1_000_000).Ok();

        // The end report gives a distance of 0, which allows 50 coins, so 300 of the 350 banked
        // are taken back. The three doubts come from the two refused bankings and this report.
        Assert.Equal(50, player.Coins);
        Assert.Equal(3, _server.Doubts.Count);
    }

    /// <summary>Runs started side by side would each be paid for the same seconds.</summary>
    [Fact]
    public async Task A_run_has_no_time_after_the_next_one_starts()
    {
        var player = await _server.NewPlayer();
        var first = await player.StartRun();
        _server.Time.Advance(TimeSpan.FromSeconds(1));
        var second = await player.StartRun();
        _server.Time.Advance(TimeSpan.FromSeconds(10));

        // The first run had one second before the second began. The ten seconds that follow belong
        // to the second run alone, so the first settles at 46 m and the second at 460 m.
        Assert.False(await player.Bank(first, 353, 500));
        await player
            .Call(new RunwayThresholdPayload(first, "runway_normal", "runway_normal_1", 250, ""))
            .Refused(ResponseCodes.FAILED_PRECONDITION);
        await player.EndRun(first, 100_000, coins: 1_000_000).Ok();
        Assert.Equal((46, 288), (HighScore(player), player.Coins));

        await player.EndRun(second, 100_000).Ok();
        Assert.Equal(460, HighScore(player));
    }

    static long HighScore(TestPlayer player) => player.State.Stats.Public["personalHighScore"];

    [Fact]
    public async Task A_balance_stops_at_what_the_game_can_show()
    {
        var player = await _server.NewPlayer(coins: int.MaxValue - 1);
        await player.Run(coins: 10);
        // Coins is a long and could hold the larger sum, so the stop at int.MaxValue has to come
        // from the server.
        Assert.Equal(int.MaxValue, player.Coins);
    }

    [Fact]
    public async Task Runs_keep_the_best_distance_and_pay_the_incentives_that_were_announced()
    {
        var player = await _server.NewPlayer();
        Assert.Equal(Catalog.Shipped.Runs.MaxPieces, (await player.Run(distance: 5000)).Pieces!.Count);
        var second = await player.Achievement("incentive_2nd_run");
        var tenth = await player.Achievement("incentive_10_run");
        Assert.Equal(1, second.Count);

        // These runs report no coins, so a rise in the balance can come only from an incentive.
        // The run numbers start at 2 because the 5000 m run above was the first.
        Dictionary<int, long> paid = [];
        for (var run = 2; run <= 21; run++)
        {
            var before = player.Coins;
            await player.Run(distance: 100);
            if (player.Coins != before)
                paid[run] = player.Coins - before;
        }

        static long Promised(Achievement incentive) =>
            incentive.AvailableRewards.Guaranteed.Currencies[Ids.Coins].Count.Min;
        Assert.Equal(
            new()
            {
                [2] = Promised(second),
                [10] = Promised(tenth),
                [20] = Promised(tenth),
            },
            paid
        );
        // The count stays at 2 after 21 runs, so this incentive does not go on counting once it is
        // complete, unlike the tenth-run one, which pays again at run 20.
        Assert.Equal(2, (await player.Achievement("incentive_2nd_run")).Count);
        Assert.Equal(5000, player.State.Stats.Public["personalHighScore"]);
    }

    [Theory]
    [InlineData(499, 0)]
    [InlineData(1200, 2)]
    [InlineData(90_000, 3)]
    public async Task Distance_earns_pieces_once_the_catalogue_says_so(int distance, int pieces)
    {
        // With 500 m to a piece, 499 m earns none and 1200 m earns 2, as part stretches do not
        // count. 90,000 m would earn 180 but is held to the maximum of 3.
        var rules = Catalog.Shipped.Runs with { MetersPerPiece = 500, MaxPieces = 3 };
        using var server = new TestServer(options => options with { Catalog = Catalog.Shipped with { Runs = rules } });
        var player = await server.NewPlayer();

        var result = await player.Run(distance);

        Assert.Equal(pieces, result.Pieces!.Count);
        Assert.Equal(pieces, player.State.Progress.Puzzles!.Values.Sum(puzzle => puzzle.Count));
    }

    [Fact]
    public async Task Revive_tokens_are_bought_and_spent_but_never_overdrawn()
    {
        var player = await _server.NewPlayer(coins: Catalog.Shipped.Economy.ReviveTokenPrice + 5);
        async Task<bool> Spend(long quantity) =>
            (
                await player.Call(new ConsumeReviveToken { Quantity = quantity }).As<ConsumeReviveTokenResponse>()
            ).Consumed;

        Assert.True(await player.Call(new PurchaseReviveToken()).Succeeded());
        Assert.False(await player.Call(new PurchaseReviveToken()).Succeeded());
        // The player has tokens here, but no run is under way, so nothing may be consumed.
        Assert.False(await Spend(1));
        await player.StartRun();
        Assert.DoesNotContain(true, await Task.WhenAll(Spend(3), Spend(0), Spend(-1)));
        // Eight simultaneous requests for one token must consume one in total. The player held
        // two, one bought and one from the start, so one is left and Spend(2) then fails.
        Assert.Single(await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Spend(1))), spent => spent);
        Assert.False(await Spend(2));

        Assert.Equal(5, player.Coins);
        Assert.Equal(1, player.State.Inventory["revive_token"]);
    }

    [Fact]
    public async Task A_token_revive_costs_what_the_game_shows_and_doubles_within_a_run()
    {
        var player = await _server.NewPlayer(coins: 20 * Catalog.Shipped.Economy.ReviveTokenPrice);
        for (var bought = 0; bought < 20; bought++)
            await player.Call(new PurchaseReviveToken()).Ok();
        async Task<bool> Spend(long quantity) =>
            (
                await player.Call(new ConsumeReviveToken { Quantity = quantity }).As<ConsumeReviveTokenResponse>()
            ).Consumed;

        var seed = await player.StartRun();
        var answers = new List<bool>();
        // The price within a run goes 1, 2, 4, and a quantity that does not match it is refused
        // without raising it. The accepted ones cost 7; the next run begins at 1 again, which
        // makes 8 of the 21 tokens.
        foreach (var quantity in new long[] { 1, 1, 2, 2, 4 })
            answers.Add(await Spend(quantity));
        Assert.Equal([true, false, true, false, true], answers);
        await player.EndRun(seed).Ok();
        await player.StartRun();
        Assert.True(await Spend(1));
        Assert.Equal(1 + 20 - 8, player.State.Inventory["revive_token"]);
    }

    /// <summary>The shipped advertisement settings allow one a run.</summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("""{"EndOfRun":{"ReviveAdsPerRun":3}}""", 3)]
    [InlineData("""{"EndOfRun":{}}""", 0)]
    [InlineData("not settings", 0)]
    public async Task An_advertisement_revives_a_run_under_way_as_often_as_the_settings_allow(
        string? settings,
        int revives
    )
    {
        // Null leaves the shipped settings in place. Settings without the limit, or text that is
        // not settings, allow no advertisement revives.
        using var server = new TestServer(options =>
            settings is null
                ? options
                : options with
                {
                    Flags = new Dictionary<string, string?> { ["AdsSettings"] = settings },
                }
        );
        var player = await server.NewPlayer();
        Assert.False(await player.Call(new ReviveWithAd()).Succeeded());

        // Two runs are played to show that the allowance starts afresh with each run.
        foreach (var _ in new[] { 1, 2 })
        {
            var seed = await player.StartRun();
            var answers = new List<bool>();
            // One try more than the allowance is made, so the last answer must be a refusal; the
            // stored AdRevives must not count it.
            for (var tries = 0; tries <= revives; tries++)
                answers.Add(await player.Call(new ReviveWithAd()).Succeeded());
            await player.EndRun(seed).Ok();
            Assert.False(await player.Call(new ReviveWithAd()).Succeeded());

            Assert.Equal([.. Enumerable.Repeat(true, revives), false], answers);
            Assert.Equal(revives, server.BackOffice.As(player.UserId, call => RunStore.Load(call, seed).AdRevives));
        }
    }
}
