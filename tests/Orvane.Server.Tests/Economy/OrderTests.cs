/*
 * Sends shop orders and free claims for new players and checks what is credited, what is refused
 * and with which code. The transaction id ties the order tests together: a repeat of the same
 * order is acknowledged as not new, while the same id for another player or product is refused.
 * Rules of the product itself, such as owning a look or a running no-ads period, apply to new
 * transactions. Periods and windows are measured on the test server's clock, which the tests move
 * by hand.
 */
namespace Orvane.Server.Tests;

public sealed class OrderTests : IDisposable
{
    const string Coins = "coins_small";
    const string Gift = "free_daily_gift";

    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The defaults form a valid order for the small coins, so a test names only the field it wants
    /// to differ.
    /// </summary>
    static OrderRequest Order(string transaction, string sku = Coins, decimal price = 0.99m, string currency = "EUR") =>
        new(transaction, sku, price, currency);

    [Fact]
    public async Task The_shop_lists_each_product_with_its_sku_and_price_and_marks_what_is_given_away()
    {
        var player = await _server.NewPlayer();
        var items = (await player.Send(Routes.Game.Economy).As<EconomyList>()).StoreItems;

        var coins = items.Single(item => item.Id == Coins);
        Assert.Equal((Coins, new ListedPrice(0.99m, "EUR")), (coins.Cost.Sku, coins.Cost.Listed));
        Assert.Equal(2500, coins.AvailableRewards.Guaranteed.Currencies[Ids.Coins].Count.Max);
        var gift = items.Single(item => item.Id == Gift);
        // A free product is marked by its type and has no listed price at all, rather than a price
        // of zero.
        Assert.Equal(("free", null), (gift.AdditionalProperties["type"], gift.Cost.Listed));
        var noAds = items.Single(item => item.Id == "no_ads_month");
        Assert.Equal("30", noAds.AdditionalProperties["noAds"]);
        Assert.Contains("no_ads", noAds.AvailableRewards.Guaranteed.Items.Keys);
    }

    [Fact]
    public async Task An_order_is_credited_once_however_often_it_arrives()
    {
        var player = await _server.NewPlayer();

        var acks = await Task.WhenAll(
            Enumerable.Range(0, 6).Select(_ => player.Send(Routes.Game.Order, Order("GPA.1")).As<OrderAck>())
        );
        // The replay after a restart shows that credited transactions are remembered beyond the
        // running server.
        await _server.Restart();
        await player.SignIn();
        var replayed = await player.Send(Routes.Game.Order, Order("GPA.1")).As<OrderAck>();

        Assert.Single(acks, ack => ack.IsNew);
        // The one new answer carries the full reward; the other five are still successful answers,
        // since a repeat is not an error.
        Assert.Equal(2500, Assert.Single(acks, ack => ack.IsNew).Reward.Currencies[Ids.Coins]);
        Assert.False(replayed.IsNew);
        Assert.Empty(replayed.Reward.Currencies);
        Assert.Equal(2500, player.Coins);
        // A new transaction id for the same product is a real second purchase, so the coins go
        // from 2500 to 5000.
        await player.Send(Routes.Game.Order, Order("GPA.2")).Ok();
        Assert.Equal(5000, player.Coins);
    }

    /// <summary>
    /// An unknown product, a free one sent as an order, a wrong price and a wrong currency. The
    /// price is a double because attributes cannot hold a decimal.
    /// </summary>
    [Theory]
    [InlineData("unknown_item", 0.99, "EUR", ResponseCodes.NOT_FOUND)]
    [InlineData(Gift, 0.99, "EUR", ResponseCodes.PERMISSION_DENIED)]
    [InlineData(Coins, 0.01, "EUR", ResponseCodes.INVALID_ARGUMENT)]
    [InlineData(Coins, 0.99, "USD", ResponseCodes.INVALID_ARGUMENT)]
    public async Task A_forged_or_unknown_order_credits_nothing(
        string sku,
        double price,
        string currency,
        ResponseCodes code
    )
    {
        var player = await _server.NewPlayer();

        await player.Send(Routes.Game.Order, Order("GPA.3", sku, (decimal)price, currency)).Refused(code);
        await player.Send(Routes.Game.Order, Order(" ")).Refused(ResponseCodes.INVALID_ARGUMENT);

        Assert.Equal(0, player.Coins);
        // A refused order must not use up its transaction id: the same id with correct details is
        // still credited as new.
        Assert.True((await player.Send(Routes.Game.Order, Order("GPA.3")).As<OrderAck>()).IsNew);
    }

    [Fact]
    public async Task A_look_already_owned_is_not_sold_again_though_its_own_order_may_be_sent_again()
    {
        var player = await _server.NewPlayer();
        await player.Send(Routes.Game.Order, Order("GPA.look", "look_gilded", 2.99m)).Ok();

        // Ownership blocks a new transaction, but the first one must still be acknowledged when
        // repeated. The server therefore has to recognise a known transaction before it refuses
        // for ownership.
        await player
            .Send(Routes.Game.Order, Order("GPA.look2", "look_gilded", 2.99m))
            .Refused(ResponseCodes.ALREADY_EXISTS);
        Assert.False(
            (await player.Send(Routes.Game.Order, Order("GPA.look", "look_gilded", 2.99m)).As<OrderAck>()).IsNew
        );
        Assert.Equal(1, player.State.Inventory["skin_gilded"]);
    }

    [Fact]
    public async Task A_transaction_credited_to_one_order_is_refused_for_another_player_or_product()
    {
        var (first, second) = (await _server.NewPlayer(), await _server.NewPlayer());
        await first.Send(Routes.Game.Order, Order("GPA.4")).Ok();

        await second.Send(Routes.Game.Order, Order("GPA.4")).Refused(ResponseCodes.PERMISSION_DENIED);
        // Even the player who owns the transaction cannot reuse it for a different product.
        await first
            .Send(Routes.Game.Order, Order("GPA.4", "coins_medium", 2.99m))
            .Refused(ResponseCodes.PERMISSION_DENIED);

        Assert.Equal((2500, 0), (first.Coins, second.Coins));
    }

    [Fact]
    public async Task A_no_ads_order_starts_a_period_that_is_not_sold_again_while_it_runs()
    {
        var player = await _server.NewPlayer();
        var noAds = Order("GPA.5", "no_ads_month", 2.99m);
        // A function rather than a value, so that each check reads the player's current state.
        string NoAdsUntil() => player.State.Properties.Custom["NoAdsTimestamp"];

        await player.Send(Routes.Game.Order, noAds).Ok();
        // Thirty days are 2,592,000 seconds, counted from the moment of the order.
        var until = _server.Time.GetUtcNow().ToUnixTimeSeconds() + 30 * 86400;
        Assert.Equal($"{until}", NoAdsUntil());

        // On day 10 the period still runs, so a new order is refused and the end stays where it
        // was, not pushed out.
        _server.Time.Advance(TimeSpan.FromDays(10));
        await player.SignIn();
        await player
            .Send(Routes.Game.Order, noAds with { TransactionId = "GPA.6" })
            .Refused(ResponseCodes.ALREADY_EXISTS);
        Assert.Equal($"{until}", NoAdsUntil());

        // This makes 31 days in all, one past the end. The new period counts from now, not from
        // the old end.
        _server.Time.Advance(TimeSpan.FromDays(21));
        await player.SignIn();
        await player.Send(Routes.Game.Order, noAds with { TransactionId = "GPA.7" }).Ok();
        Assert.Equal($"{_server.Time.GetUtcNow().ToUnixTimeSeconds() + 30 * 86400}", NoAdsUntil());
    }

    [Fact]
    public async Task The_premium_order_opens_the_premium_track()
    {
        var player = await _server.NewPlayer();

        await player.Send(Routes.Game.Order, Order("GPA.7", "dere_rade_premium", 4.99m)).Ok();

        var ownership = (await player.Achievement("_premium")).SubAchievements["has_dere_rade_premium"];
        Assert.Equal(1, ownership.Count);
    }

    [Fact]
    public async Task A_free_item_is_claimed_within_its_limit_and_again_in_the_next_period()
    {
        var player = await _server.NewPlayer();
        Task<Answer> ClaimGift() => player.Send(Routes.Game.FreeClaim, new FreeClaimRequest(Gift, Gift));

        Assert.Equal(150, (await ClaimGift().As<FreeClaimAck>()).Reward.Currencies[Ids.Coins]);
        // The limit for the period is used up, which is a different refusal from claiming a
        // product that has a price.
        await ClaimGift().Refused(ResponseCodes.FAILED_PRECONDITION);
        await player
            .Send(Routes.Game.FreeClaim, new FreeClaimRequest(Coins, Coins))
            .Refused(ResponseCodes.PERMISSION_DENIED);
        // Both ids in a request must belong to the same free product; pairing the gift with a
        // priced one is refused.
        await player
            .Send(Routes.Game.FreeClaim, new FreeClaimRequest(Gift, Coins))
            .Refused(ResponseCodes.PERMISSION_DENIED);
        Assert.Equal(150, player.Coins);

        // A day later a new period has begun, so the second gift brings the coins to 150 + 150 =
        // 300.
        await player.ComeBackAfter(TimeSpan.FromDays(1));
        await ClaimGift().Ok();
        Assert.Equal(300, player.Coins);
    }

    [Fact]
    public async Task A_free_item_is_claimed_only_within_its_window()
    {
        // The windows are built from this server's clock but claimed on another server below, so
        // that one's clock must not lag behind, or "open" would not have started.
        var now = _server.Time.GetUtcNow().ToUnixTimeSeconds();
        StoreProduct Windowed(string id, long starts, long ends) =>
            new(id, id, "limited_free_bundle", null, Rewards.Of(Ids.Dust, 5))
            {
                Free = new FreeTerms(1, 0, starts, ends),
            };
        // "late" ends exactly now and is refused, while "open" starts exactly now and is accepted:
        // the start belongs to the window and the end does not. Copying with changed products
        // leaves the shared shipped catalogue as it was.
        var economy = Catalog.Shipped.Economy with
        {
            Products = [Windowed("early", now + 60, 0), Windowed("late", 0, now), Windowed("open", now, now + 60)],
        };
        using var server = new TestServer(options =>
            options with
            {
                Catalog = Catalog.Shipped with { Economy = economy },
            }
        );
        var player = await server.NewPlayer();

        await player
            .Send(Routes.Game.FreeClaim, new FreeClaimRequest("early", "early"))
            .Refused(ResponseCodes.FAILED_PRECONDITION);
        await player
            .Send(Routes.Game.FreeClaim, new FreeClaimRequest("late", "late"))
            .Refused(ResponseCodes.FAILED_PRECONDITION);
        await player.Send(Routes.Game.FreeClaim, new FreeClaimRequest("open", "open")).Ok();
        // Each product would give 5 dust, so a total of 5 shows that the two refused claims paid
        // nothing.
        Assert.Equal(5, player.State.Wallet[Ids.Dust]);
    }
}
