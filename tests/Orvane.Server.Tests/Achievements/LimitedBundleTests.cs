/*
 * Tests limited bundles, which are configured as JSON in a feature flag and shown to the player as
 * achievements that count purchases but pay nothing. The server reads the flag, rolls a window
 * that is over forward to the present round, and lists the bundles that are running. The tests
 * advance and claim such an achievement, compare it with the news, and check that the game and the
 * server are given the same rolled window.
 */
using Newtonsoft.Json.Linq;

namespace Orvane.Server.Tests;

public sealed class LimitedBundleTests : IDisposable
{
    /// <summary>
    /// The windows are laid around this fixed moment, and the claim times compared below require
    /// the server's clock to stand at it.
    /// </summary>
    static readonly long Now = new DateTimeOffset(2031, 5, 6, 8, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    readonly TestServer _server = new(options => options with { Catalog = Offering });

    /// <summary>
    /// Of the four bundles just "coins" is on offer at Now. The others try the edges: a window that
    /// starts in this very second, one that ends in it, and one that is switched off. The two news
    /// items point at a running bundle and at one that is not.
    /// </summary>
    static Catalog Offering =>
        Catalog.Shipped with
        {
            Flags = new Dictionary<string, string>(Catalog.Shipped.Flags)
            {
                [LimitedBundles.Flag] = Wire.Write(
                    new
                    {
                        limitedBundles = new[]
                        {
                            Bundle("coins", Now - 60, Now + 3600, limit: 2),
                            Bundle("starts_now", Now, Now + 3600),
                            Bundle("over", Now - 3600, Now),
                            Bundle("resting", Now - 60, 0, active: false),
                        },
                    }
                ),
            },
            News =
            [
                new("coins_news", News.BundleType, "t", "b", ReferenceId: "coins"),
                new("over_news", News.BundleType, "t", "b", ReferenceId: "over"),
            ],
        };

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The member names become the keys of the flag's JSON, so they must match what LimitedBundles
    /// reads.
    /// </summary>
    static object Bundle(string id, long start, long end, int limit = 1, bool active = true) =>
        new
        {
            Id = id,
            Iap = "bundle_short_of_coins",
            StartDate = start,
            EndDate = end,
            PurchaseLimit = limit,
            Active = active,
        };

    [Fact]
    public async Task Only_a_running_bundle_is_listed_as_an_achievement_that_pays_nothing()
    {
        var player = await _server.NewPlayer();
        var list = await player.Send(Routes.Game.Achievements).As<AchievementList>();

        var bundle = Assert.Single(list.Achievements, each => each.Category == LimitedBundles.Category);
        // The id joins the bundle's id with both ends of its window. MaxCount is 3 for a purchase
        // limit of 2, because the activation is counted as well.
        Assert.Equal(
            ($"coins_{Now - 60}_{Now + 3600}", 3L, Now - 60),
            (bundle.Id, bundle.MaxCount, bundle.StartTimeSec)
        );
        Assert.True(bundle.IsActive);
        Assert.Empty(bundle.AvailableRewards.Guaranteed.Currencies);
        Assert.Empty(bundle.AvailableRewards.Guaranteed.Items);
    }

    [Fact]
    public async Task A_bundle_counts_its_activation_and_each_purchase_and_is_claimed_whole_at_its_limit()
    {
        var player = await _server.NewPlayer();
        var id = $"coins_{Now - 60}_{Now + 3600}";
        Task<bool> Advance() => player.Call(new StoreAchievementUpdatePayload(id)).Succeeded();

        Assert.True(await Advance());
        Assert.True(await Advance());
        // After the activation and one purchase the count is 2 of 3, so the claim is answered but
        // leaves no claim time behind.
        var early = await player.Claim(id);
        Assert.Equal(0, (await player.Achievement(id)).ClaimTimeSec);
        Assert.Empty(early.Reward.Currencies);

        // The second purchase brings the count to 3. The claim then takes effect, and any further
        // advance is refused.
        Assert.True(await Advance());
        await player.Claim(id);
        var claimed = await player.Achievement(id);
        Assert.Equal((3L, Now, Now), (claimed.Count, claimed.ClaimTimeSec, claimed.TotalClaimTimeSec));
        Assert.False(await Advance());
        Assert.Equal(0, player.Coins);
    }

    /// <summary>The news tells of a bundle only while it is on offer, or the game would have no page to show.</summary>
    [Fact]
    public async Task The_news_tells_of_a_bundle_only_while_the_player_can_buy_it()
    {
        var player = await _server.NewPlayer();
        var id = $"coins_{Now - 60}_{Now + 3600}";
        static async Task<string[]> Told(TestPlayer who) =>
            [
                .. Wire.Read<NewsOfTheDayConfig[]>(await who.Call(new NewsOfTheDayPayload()).Ok())!
                    .Select(item => item.id!),
            ];

        Assert.Equal(["coins_news"], await Told(player));
        // One activation and two purchases use up the limit, after which the news about the bundle
        // must go.
        for (var count = 0; count < 3; count++)
            await player.Call(new StoreAchievementUpdatePayload(id)).Succeeded();
        Assert.Empty(await Told(player));

        // With the bundles switched off, the game lists none to show.
        using var off = new TestServer(options =>
            options with
            {
                Catalog = Offering,
                Flags = new Dictionary<string, string?> { [FlagsInForce.Features] = """{"Features":[]}""" },
            }
        );
        Assert.Empty(await Told(await off.NewPlayer()));
    }

    /// <summary>
    /// Offsets are seconds from Now. A window from -250 to -150 is 100 long: one length on it ends
    /// at -50, still over, and two lengths on it runs from -50 to 50. An end that falls exactly on
    /// Now counts as over, so -200 to -100 moves to 0 to 100. Running and future windows stay put,
    /// as does one whose EndDate is 0.
    /// </summary>
    [Theory]
    [InlineData(-250, -150, -50, 50)]
    [InlineData(-200, -100, 0, 100)]
    [InlineData(-60, 3600, -60, 3600)]
    [InlineData(-60, 0, -60, 0)]
    [InlineData(60, 120, 60, 120)]
    public void A_window_that_is_over_comes_round_again_by_whole_lengths(
        long start,
        long end,
        long rolledStart,
        long rolledEnd
    )
    {
        // An end of 0 is passed on as a plain 0 instead of an offset, since the flag writes it
        // that way for a window that is not rolled.
        var flag = Wire.Write(
            new { limitedBundles = new[] { Bundle("coins", Now + start, end == 0 ? 0 : Now + end) } }
        );

        var rolled = JObject.Parse(LimitedBundles.Rolled(flag, Now))["limitedBundles"]![0]!;

        Assert.Equal(
            (Now + rolledStart, rolledEnd == 0 ? 0 : Now + rolledEnd),
            ((long)rolled["StartDate"]!, (long)rolled["EndDate"]!)
        );
    }

    [Fact]
    public async Task The_game_reads_the_rolled_window_and_the_server_lists_its_achievement()
    {
        const long Week = 7 * 86400;
        using var server = new TestServer(options =>
            options with
            {
                Catalog = Catalog.Shipped with
                {
                    Flags = new Dictionary<string, string>(Catalog.Shipped.Flags)
                    {
                        [LimitedBundles.Flag] = Wire.Write(
                            new
                            {
                                limitedBundles = new[] { Bundle("weekly", Now - 10 * Week - 60, Now - 9 * Week - 60) },
                            }
                        ),
                    },
                },
            }
        );
        var player = await server.NewPlayer();
        var token = await player.SignInToLiveOps();

        var flags = await server.Send(Routes.LiveOps.Flags, token: token).As<FeatureFlag[]>();
        var bundle = JObject.Parse(flags.Single(flag => flag.Name == LimitedBundles.Flag).Value)["limitedBundles"]![0]!;
        var (start, end) = ((long)bundle["StartDate"]!, (long)bundle["EndDate"]!);
        Assert.Equal((Now - 60, Now - 60 + Week), (start, end));
        var list = await player.Send(Routes.Game.Achievements).As<AchievementList>();
        // The server must build the achievement's id from the same rolled window that the game
        // reads in the flag, or the game could not match the two. It also means that each round of
        // a bundle has an id of its own.
        Assert.Contains(list.Achievements, each => each.Id == $"weekly_{start}_{end}" && each.ExpireTimeSec == end);
    }
}
