/*
 * Checks the payment of runway legs, the distance rewards that a player claims during a run. The
 * rules are replaced by two runways with the same two legs, worth 1 and 10 coins, so that a final
 * balance tells which legs were paid. Tests start a run, move the clock far enough for the legs to
 * be reachable, claim, and in some cases end the run, which can take payments back.
 */
namespace Orvane.Server.Tests;

public sealed class RunwayTests : IDisposable
{
    /// <summary>
    /// Leg lengths add up: the first leg ends at 100 m and the second at 100 + 200 = 300 m. A claim
    /// states the leg's own length, 200, and not the 300.
    /// </summary>
    static readonly RunwayLeg[] Legs = [new(100, Rewards.Of(Ids.Coins, 1)), new(200, Rewards.Of(Ids.Coins, 10))];
    static readonly TimeSpan Lap = TimeSpan.FromSeconds(10);
    static readonly RunRules Rules = Catalog.Shipped.Runs with
    {
        Runways = [new("road", RepeatLast: 1, Legs), new("lane", RepeatLast: 1, Legs)],
    };

    readonly TestServer _server = new(options => options with { Catalog = Catalog.Shipped with { Runs = Rules } });

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_leg_pays_once_a_run_unless_it_repeats_and_there_was_time_to_come_round()
    {
        var player = await _server.NewPlayer();
        var seed = await player.StartRun();
        _server.LetRun(300);

        // Claims may arrive out of order. The total is 10 + 1, then 10 for the repeat once a lap's
        // time has passed, and 1 in the next run: 22.
        await Claim(player, seed, "road_2", 200).Ok();
        await Claim(player, seed, "road_1", 100).Ok();
        await Claim(player, seed, "road_2", 200).Refused(ResponseCodes.ALREADY_EXISTS);
        _server.Time.Advance(Lap);
        await Claim(player, seed, "road_2", 200).Ok();
        await Claim(player, seed, "road_1", 100).Refused(ResponseCodes.ALREADY_EXISTS);
        var next = await player.StartRun();
        _server.LetRun(100);
        await Claim(player, next, "road_1", 100).Ok();

        Assert.Equal(22, player.Coins);
    }

    [Fact]
    public async Task A_claim_must_fit_its_run_and_its_leg()
    {
        var (player, thief) = (await _server.NewPlayer(), await _server.NewPlayer());
        var seed = await player.StartRun();
        _server.LetRun(300);
        await Claim(player, seed, "road_1", 100).Ok();

        await Claim(thief, seed, "road_2", 200).Refused(ResponseCodes.NOT_FOUND);
        await Claim(player, seed, "road_2", 300).Refused(ResponseCodes.NOT_FOUND);
        await Claim(player, seed, "lane_1", 100).Refused(ResponseCodes.FAILED_PRECONDITION);
        // The general claim route must not pay out a leg either, so the balance stays at the
        // single coin from road_1.
        await player.Claim("road_2");

        Assert.Equal((1, 0), (player.Coins, thief.Coins));
    }

    [Theory]
    [InlineData("", 0, 10)]
    [InlineData("", 4, 10)]
    [InlineData("brannoc", 1, 20)]
    [InlineData("brannoc", 4, 20)]
    public async Task A_repeating_leg_is_paid_as_often_as_the_run_passed_it(
        string hero,
        int claimsBeforeTheEnd,
        int paid
    )
    {
        var player = await _server.NewPlayer();
        player.Give("room_brannoc");
        var seed = await player.StartRun();
        _server.LetRun(490);

        for (var claims = 0; claims < 6; claims++)
        {
            if (claims == claimsBeforeTheEnd)
                await player.EndRun(seed, distance: 490, hero: hero).Ok();
            // The answer is left unchecked because some of the six claims are meant to be refused.
            // What counts is that the total is the same whether the end report comes before the
            // claims or between them.
            await Claim(player, seed, "road_2", 200);
            _server.Time.Advance(Lap);
        }

        Assert.Equal(paid, player.Coins);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(299, 1)]
    [InlineData(300, 11)]
    public async Task Settling_takes_back_every_leg_that_the_run_did_not_reach(int distance, int paid)
    {
        var player = await _server.NewPlayer();
        var seed = await player.StartRun();
        _server.LetRun(300);

        await Claim(player, seed, "road_1", 100).Ok();
        await Claim(player, seed, "road_2", 200).Ok();
        // Both legs were paid on the strength of elapsed time. The reported distance then decides:
        // 299 m keeps only the first leg's coin, and 300 m keeps all 11.
        await player.EndRun(seed, distance).Ok();

        Assert.Equal(paid, player.Coins);
    }

    [Fact]
    public async Task A_leg_cannot_be_claimed_sooner_than_a_run_can_get_there()
    {
        var player = await _server.NewPlayer();
        var seed = await player.StartRun();

        await Claim(player, seed, "road_1", 100).Refused(ResponseCodes.FAILED_PRECONDITION);
        _server.LetRun(100);
        await Claim(player, seed, "road_1", 100).Ok();
        await Claim(player, seed, "road_2", 200).Refused(ResponseCodes.FAILED_PRECONDITION);

        Assert.Equal(1, player.Coins);
    }

    /// <summary>
    /// The runway id is the part of the leg id before the first underscore, so "road_2" gives
    /// "road". A runway id with an underscore of its own would be cut short.
    /// </summary>
    static Task<Answer> Claim(TestPlayer player, long seed, string leg, long meters) =>
        player.Call(new RunwayThresholdPayload(seed, leg.Split('_')[0], leg, meters, ""));
}
