/*
 * Runs the backend manager's calls against a test server whose answers can be replaced, failed or
 * delayed. The tests check the request bodies, the values handed to callers, the failures reported
 * and the state that the client mirrors. The driver is booted and connected for each test, so
 * start-up requests have already been made when a test begins. Await plays the game until a call
 * has ended, while Do merely starts one, which matters where two calls overlap. Failures are
 * counted through error events, which the Reports count lets settle first.
 */
using System.Text;
using Orvane.Clients.Http;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.Game.Tests.Backend;

public sealed class CallTests : IDisposable
{
    const int Dust = 500;
    /// <summary>
    /// Read from the catalogue that the server ships, so a change of price does not break the sums
    /// below.
    /// </summary>
    static readonly int SmallPack = Orvane
        .Server.Catalog.Shipped.Economy.Packs.Single(pack => pack.Id == "vorgpack_small")
        .Price;
    readonly GameDriver _game = BackendOnly.Boot(TestPlayer.Returning with { Dust = Dust, ReviveTokens = 2 });

    NakamaManager Nakama => _game.Nakama;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_end_of_a_run_sends_the_record_as_it_was_when_the_call_began()
    {
        var run = new Progress { Time = 12, Coins = 9 };
        run.AddPerk("stale");
        // The reset drops the 9 coins and the stale perk but leaves Time, as the expected body
        // shows with 0 coins and 12.0.
        run.Reset();
        run.Seed = 7;
        // AddDistance multiplies by the frame time, so dividing by it here adds 1.5 and then 1.4.
        // The total of 2.9 is sent as 2, cut off and not rounded.
        run.AddDistance(1.5f / GameTime.Delta);
        run.AddDistance(1.4f / GameTime.Delta);
        run.AddPerk("myrrow");
        run.AddObstacle("wall");
        run.AddObstacle("wall");
        run.AddAbilityTrigger("slide", 5);
        // A trigger without a name is left out, and the body holds just "slide".
        run.AddAbilityTrigger(null, 5);
        run.AddCollect("powder", 3);
        run.AddEnemy("guard");
        _game.Network.Answer(RpcNames.EndOfRun, "{}");
        _game.Clock.Advance(TimeSpan.FromHours(3));

        var result = _game.Await(() =>
        {
            var sending = Nakama.SendProgressAsync(run);
            // The record is cleared while the call is still under way. The body must have been
            // taken before the call first gave up control, or it would lose the perks and the
            // seed.
            run.Reset();
            return sending;
        });

        // An empty object gives no result, yet it is not a failure and is not reported.
        Assert.Null(result);
        Assert.Equal(0, _game.Reports);
        Assert.Equal(
            """
            {"actions":{"perks":{"myrrow":1},"obstacles":{"wall":2},"ability_trigger":{"slide":5},
            "collect":{"powder":3},"wallRunDistance":0,"enemies":{"guard":1}},"Distance":2,"Time":12.0,"Coins":0,
            "HeroRun":"","EventXP":5,"Seed":7,"ObstaclesCleared":1,"EnemiesDefeated":1,"RpcName":"custom_rpc_end_of_run"}
            """.ReplaceLineEndings(""),
            _game.Network.RequestsTo(RpcNames.EndOfRun).Single().Body
        );
    }

    [Fact]
    public void Each_catching_wrapper_sends_its_body_and_turns_a_failure_into_a_report_and_its_failure_value()
    {
        (Func<Task<object?>> Call, string Body, object? Failure)[] wrappers =
        [
            (
                async () => await Nakama.ClaimCoinsOnPCM(7, 5, 90),
                """{"RunId":7,"Qty":5,"Meters":90,"RpcName":"custom_rpc_claim_coins_on_pcm"}""",
                false
            ),
            (
                async () => await Nakama.ConsumeReviveTokenAsync(2),
                """{"Quantity":2,"RpcName":"custom_rpc_consume_revive_token"}""",
                false
            ),
            (async () => await Nakama.ReviveWithAd(), """{"RpcName":"custom_rpc_revive_with_ad"}""", false),
            (async () => await Nakama.ClaimDoubleCoinsAdAsync(), "", false),
            (async () => await Nakama.GetCollectorNextStepFromConfig(), "", 0L),
            (async () => await Nakama.GetSignedURL(), "", ""),
        ];
        // The calls share one route, so failing it fails them all.
        _game.Network.Fail(Routes.Game.Rpc);

        foreach (var (call, body, failure) in wrappers)
        {
            Assert.Equal(failure, _game.Await(call));
            // The newest request is the one just made, as each call is awaited before the next
            // begins.
            Assert.Equal(body, _game.Network.RequestsTo(Routes.Game.Rpc)[^1].Body);
        }
        Assert.Equal(wrappers.Length, _game.Reports);
        // This call does not catch, so the failure reaches the caller, and it is made after the
        // reports have been counted.
        Assert.Throws<WebRequestException>(() => _game.Await(Nakama.SendInitSessionAsync));
    }

    [Fact]
    public void A_refusal_that_the_server_answers_with_a_reason_is_false_and_logged_with_that_reason()
    {
        (string Rpc, Func<Task<bool>> Call, string Said)[] calls =
        [
            (RpcNames.ReviveWithAd, Nakama.ReviveWithAd, "revive by advertisement"),
            (RpcNames.ClaimDoubleCoinsAd, Nakama.ClaimDoubleCoinsAdAsync, "Doubling the run's coins"),
            (RpcNames.StoreAchievementUpdate, () => Nakama.UpdateStoreAchievement("ad_gift"), "ad_gift"),
        ];
        List<string> lines = [];
        // The refusals are read from the log, so warnings have to be let through.
        GameLog.Configure(true, GameLogCategory.General, GameLogPriority.Warning);
        EngineLog.Output = entry => lines.Add(entry.Message);

        foreach (var (rpc, call, said) in calls)
        {
            // The request itself succeeds and the refusal is in the body. That is why it gives
            // false and a log line but no report.
            _game.Network.Answer(rpc, """{"Success":false,"Error":{"message":"too soon","code":9}}""");
            lines.Clear();
            Assert.False(_game.Await(call));
            Assert.Contains(lines, line => line.Contains(said) && line.Contains("refused: too soon"));

            // The same call with a success answer shows that the line comes from the refusal and
            // not from the call.
            _game.Network.Answer(rpc, """{"Success":true}""");
            lines.Clear();
            Assert.True(_game.Await(call));
            Assert.DoesNotContain(lines, line => line.Contains("refused"));
        }
        Assert.Equal(0, _game.Reports);
    }

    [Fact]
    public void Answers_that_hold_nothing_are_told_apart()
    {
        _game.Network.Answer(RpcNames.ClaimCoinsOnPcm, "null");
        _game.Network.Answer(RpcNames.GetConfig, """{"Constants":{"CollectorMultiplier":[]}}""");
        _game.Network.Answer(RpcNames.ConsumeCardPack, "{}");
        _game.Network.Answer(RpcNames.GetNews, "[]");

        Assert.False(_game.Await(() => Nakama.ClaimCoinsOnPCM(1, 1, 1)));
        Assert.Equal(0, _game.Await(Nakama.GetCollectorNextStepFromConfig));
        Assert.Null(_game.Await(() => Nakama.SendOpenPackAsync("vorgpack_small")));
        Assert.Equal("", _game.Await(Nakama.SendInitSessionAsync));
        Assert.Empty(
            NewsOfTheDayConfigParser.FromJson(_game.Await(() => Nakama.SendPayloadAsync(new NewsOfTheDayPayload())))
        );
        // Blanks and a byte order mark in front of the array must not stop the parser.
        Assert.Equal("a", NewsOfTheDayConfigParser.FromJson(" \uFEFF [{\"id\":\"a\"}]").Single().id);
        // Of all the empty answers above, one counts as a failure and the others pass as "nothing
        // there".
        Assert.Equal(1, _game.Reports);
    }

    [Fact]
    public void A_failing_refresh_or_analytics_step_is_reported_and_the_answer_is_still_given()
    {
        var run = new Progress
        {
            Seed = _game.OpenRunOnServer(),
            Distance = 100,
            Coins = 10,
        };
        // The run is accepted, and what fails is the reading of the economy afterwards. The caller
        // must still get the achievements from the answer.
        _game.Network.Fail(Routes.Game.Economy);
        Assert.NotEmpty(_game.Await(() => Nakama.SendProgressAsync(run))!.Achievements!);
        Assert.Equal(1, _game.Reports);

        _game.AllowError(Routes.LiveOps.Events);
        _game.Network.Fail(Routes.LiveOps.Events);
        _game.Network.Answer(RpcNames.PlaceItem, """{"id":"stool"}""");
        Assert.Equal("stool", _game.Await(() => Nakama.PlaceCollectionItem("stool", "a1b23", 1))!.Id);
        // The events are sent apart from the call, so they are waited for before the requests are
        // read.
        _game.Settle();
        var sent = _game
            .Network.RequestsTo(Routes.LiveOps.Events)
            .Select(request => Wire.Read<AnalyticsEvent>(request.Body)!);
        // The letters are dropped from "a1b23" and its digits joined, which gives "123".
        Assert.Equal("123", sent.Single(each => each.Name == "progressionUpdated").Value);
        // One of the three is the failed economy refresh counted earlier in this test.
        Assert.Equal(3, sent.Count(each => each.Name == "error"));
    }

    [Fact]
    public void The_progress_record_is_read_only_while_it_is_stale_and_survives_a_failed_read()
    {
        var first = Read(force: false);
        Assert.Same(first, Read(force: false));

        _game.Network.Fail(Routes.Game.Storage);
        // Even a forced read hands back the record it holds when the request fails.
        Assert.Same(first, Read(force: true));
        _game.Network.Restore();
        // The failed read leaves the record stale, so this one goes to the server without being
        // forced.
        Assert.NotSame(first, Read(force: false));

        var run = new Progress { Seed = _game.OpenRunOnServer() };
        // Ending a run makes the held record stale again, which is how the next read comes to see
        // one run more.
        _game.Await(() => Nakama.SendProgressAsync(run));
        Assert.Equal(first!.Runs + 1, Read(force: false)!.Runs);
        // The four are the first record, the forced read that failed, the read after it and the
        // one after the run. The repeated read at the start sent nothing.
        Assert.Equal(4, _game.CountRequests(Routes.Game.Storage));

        ProgressStorage? Read(bool force) => _game.Await(() => Nakama.GetProgressStorageAsync(force));
    }

    [Fact]
    public void A_purchase_or_a_consumption_updates_the_mirror_without_a_refresh()
    {
        List<(int Announced, int Mirrored)> dust = [];
        Nakama.OnCurrencyUpdated += (currency, balance) =>
        {
            // Both numbers are taken inside the handler, to show what the mirror held at the
            // moment of the announcement.
            if (currency == Currencies.Dust)
                dust.Add((balance, Nakama.GetCurrency(currency)));
        };

        _game.Await(() => Nakama.EconomySystem!.PurchaseStoreItemAsync("vorgpack_small"));
        _game.Await(() => Nakama.InventorySystem!.ConsumeAsync("revive_token", 2));

        // The new balance is announced twice. The first time the mirror still holds the old one,
        // and the second time it has caught up, so a handler should use the balance it is given.
        Assert.Equal([(Dust - SmallPack, Dust), (Dust - SmallPack, Dust - SmallPack)], dust);
        Assert.Equal(1, Nakama.InventorySystem!.Find("vorgpack_small")!.Count);
        Assert.Equal(0, Nakama.GetCurrency(Currencies.Revive_Token));
        // The whole path is compared, so requests to longer paths under it do not count. A refresh
        // after the purchase or the consumption would raise the number.
        Assert.Equal(1, _game.Network.Requests.Count(request => request.Path == Routes.Game.Inventory));
    }

    [Fact]
    public void A_read_that_finds_the_wallet_unchanged_keeps_it_and_every_read_tells_the_observers()
    {
        var economy = Nakama.EconomySystem!;
        var told = 0;
        using var watching = economy.AddObserver(() => told++);
        var held = economy.Wallet;
        _game.Await(economy.RefreshAsync);
        _game.Await(economy.RefreshAsync);
        // The observer is told once on being added and once for each of the two reads, though
        // nothing changed.
        Assert.Equal(3, told);
        Assert.Same(held, economy.Wallet);

        // The balance changes on the server without the client's doing, so it takes a read to find
        // out. That read brings a new wallet object and the fourth call.
        _game.BackOffice.SetHoldings(Info.NakamaUserId, new() { [Currencies.Dust.ToServerID()] = 9 }, []);
        _game.Await(economy.RefreshAsync);
        Assert.Equal((4, 9L), (told, Nakama.GetCurrency(Currencies.Dust)));
        Assert.NotSame(held, economy.Wallet);
    }

    [Fact]
    public void A_read_of_the_achievements_that_only_the_clock_has_moved_keeps_them_and_moves_their_clock()
    {
        var achievements = Nakama.AchievementsSystem!;
        _game.Await(achievements.RefreshAsync);
        // Copied to a list, so that the next refresh cannot alter what is compared with it.
        var before = achievements.GetAchievements().ToList();

        _game.Clock.Advance(TimeSpan.FromSeconds(15));
        _game.Await(achievements.RefreshAsync);
        var later = achievements.GetAchievements().ToList();
        Assert.Equal(before.Select(each => each.Id), later.Select(each => each.Id));
        Assert.All(before.Zip(later), pair =>
        {
            // The same object shows that the held achievements were kept and not read anew,
            // although their clock moved by 15 seconds.
            Assert.Same(pair.First.SubAchievements, pair.Second.SubAchievements);
            Assert.Equal(pair.First.CurrentTimeSec + 15, pair.Second.CurrentTimeSec);
        });

        // After a day more than the clock differs, so the missions must be replaced.
        _game.Clock.Advance(TimeSpan.FromDays(1));
        _game.Await(achievements.RefreshAsync);
        var missions = achievements.GetAchievements("battle_pass_mission").Single();
        Assert.NotSame(later.Single(each => each.Id == missions.Id).SubAchievements, missions.SubAchievements);
    }

    [Fact]
    public void The_account_read_again_unchanged_reads_as_before_and_reads_a_change_made_since()
    {
        var first = _game.Await(Nakama.GetOwnAccountAsync)!;
        var again = _game.Await(Nakama.GetOwnAccountAsync)!;
        Assert.Equal(
            (first.Username, first.Wallet.Vaduvazid, first.Metadata.Villainy, first.UpdateTime),
            (again.Username, again.Wallet.Vaduvazid, again.Metadata.Villainy, again.UpdateTime)
        );
        // Equal values, but each read gives a wallet of its own.
        Assert.NotSame(first.Wallet, again.Wallet);

        _game.BackOffice.SetHoldings(Info.NakamaUserId, new() { [Currencies.Vaduvazid.ToServerID()] = 77 }, []);
        Assert.Equal(77, _game.Await(Nakama.GetOwnAccountAsync)!.Wallet.Vaduvazid);
    }

    /// <summary>
    /// The lengths cover nothing, a short body, 16 KiB exactly and one byte less, and a body many
    /// times larger.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(100, true)]
    [InlineData(16 * 1024, false)]
    [InlineData(16 * 1024 - 1, true)]
    [InlineData(200_000, false)]
    public async Task An_answer_is_read_whole_into_a_pooled_buffer_whether_or_not_its_length_is_told(
        int length,
        bool toldLength
    )
    {
        // The letters repeat every 26 bytes, and 16 KiB is no multiple of 26 (4 bytes remain). A
        // block of that size that was lost or doubled would therefore show.
        var body = Enumerable.Range(0, length).Select(at => (byte)('a' + at % 26)).ToArray();
        using var content = toldLength
            ? (HttpContent)new ByteArrayContent(body)
            : new StreamContent(new UnseekableStream(body));
        var answer = await PooledAnswer.ReadAsync(content, CancellationToken.None);
        Assert.True(answer.Bytes.SequenceEqual(body));
        Assert.Equal(Encoding.UTF8.GetString(body), answer.Text);
        // The bytes lie in a pooled buffer, so they are given back after the last comparison.
        answer.Return();
    }

    /// <summary>A body whose length is known only once it has been read, as a chunked answer's.</summary>
    sealed class UnseekableStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// StreamContent works out its length from a stream that can seek, so refusing that leaves
        /// the length untold.
        /// </summary>
        public override bool CanSeek => false;
    }

    /// <summary>
    /// Held beside clocks of 4, two clocks of 5 give 5. Clocks that disagree, another value of A,
    /// one more element or a clock that is no number give null, and the answer has to be read in
    /// full.
    /// </summary>
    [Theory]
    [InlineData("""[{"CurrentTimeSec":5,"A":1},{"CurrentTimeSec":5}]""", 5L)]
    [InlineData("""[{"CurrentTimeSec":50,"A":1},{"CurrentTimeSec":5}]""", null)]
    [InlineData("""[{"CurrentTimeSec":5,"A":2},{"CurrentTimeSec":5}]""", null)]
    [InlineData("""[{"CurrentTimeSec":5,"A":1},{"CurrentTimeSec":5},{}]""", null)]
    [InlineData("""[{"CurrentTimeSec":"b","A":1},{"CurrentTimeSec":4}]""", null)]
    public void An_answer_beside_the_one_held_gives_its_clock_only_when_nothing_else_differs(string text, long? clock)
    {
        const string held = """[{"CurrentTimeSec":4,"A":1},{"CurrentTimeSec":4}]""";
        var (answer, heldAnswer) = (Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(held));
        Assert.Equal(clock, Orvane.Clients.Metagame.AnswerClock.Beside(answer, heldAnswer));
    }

    [Fact]
    public void A_read_that_was_answered_before_a_purchase_does_not_undo_it()
    {
        using var answered = new ManualResetEventSlim();
        var purchased = new TaskCompletionSource();
        Web.Interceptor = async (request, send, _) =>
        {
            var answer = await send();
            // Set once the server has answered but before the answer is handed on, so the test
            // knows that the read was made before the purchase.
            answered.Set();
            // Reads are held back and the purchase is let through. Holding both would leave the
            // test waiting for a purchase that cannot arrive.
            if (request.Method == HttpMethod.Get)
                await purchased.Task;
            return answer;
        };
        Task refresh = null!;
        // Started without waiting for it, since it cannot end until the purchase has been released
        // below.
        _game.Do(() => refresh = Nakama.EconomySystem!.RefreshAsync());
        Assert.True(answered.Wait(TimeSpan.FromMinutes(1)));

        _game.Do(() => Nakama.EconomySystem!.PurchaseStoreItemAsync("vorgpack_small").Forget());
        // The purchase was merely started, so the world is ticked until its result shows in the
        // mirror. The late answer to the read is let go after that.
        Assert.True(SpinWait.SpinUntil(PurchaseHasArrived, TimeSpan.FromMinutes(1)));
        purchased.SetResult();
        _game.Await(() => refresh);

        // The read carries the balance from before the purchase, 500, and must not put it back.
        Assert.Equal(Dust - SmallPack, Nakama.GetCurrency(Currencies.Dust));

        bool PurchaseHasArrived()
        {
            // A tick of no length lets finished work take effect without moving the time on.
            World.Tick(0);
            return Nakama.GetCurrency(Currencies.Dust) == Dust - SmallPack;
        }
    }

    /// <summary>
    /// The multiplier is in hundredths, so 150 gives 1.5, while 50 gives 1 and not 0.5. A missing
    /// score or best is announced as 0, but a missing villainy or level is not announced at all.
    /// </summary>
    [Theory]
    [InlineData(
        """{"Private":{"runMultiplier":150},"Public":{"villainy":7,"collectorLevel":3}}""",
        1.5f,
        "villainy 7, score 0, best 0, level 3"
    )]
    [InlineData(
        """{"Private":{"runMultiplier":50},"Public":{"collectorScore":40,"personalHighScore":9}}""",
        1f,
        "score 40, best 9"
    )]
    public void Stats_are_announced_as_far_as_the_server_has_them(string stats, float multiplier, string announced)
    {
        List<string> heard = [];
        Nakama.OnVillainyUpdated += value => heard.Add($"villainy {value}");
        Nakama.OnCollectorScoreUpdated += value => heard.Add($"score {value}");
        Nakama.OnPersonalHighScoreUpdated += value => heard.Add($"best {value}");
        Nakama.OnCollectorLevelUpdated += value => heard.Add($"level {value}");
        _game.Network.Answer(Routes.Game.Stats, stats);

        _game.Await(Nakama.StatsSystem!.RefreshAsync);
        // The property checked at the end reaches the server by a request of its own, which has to
        // end first.
        _game.Settle();

        Assert.Equal((multiplier, announced), (Nakama.Multiplier, string.Join(", ", heard)));
        // The property named "level" holds the villainy, not the collector's level.
        Assert.Equal($"{Nakama.Villainy}", _game.Server.Properties.Custom["level"]);
    }
}
