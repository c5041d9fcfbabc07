/*
 * Buys the premium pass through the order route and follows what that purchase opens, pays and
 * lists. xUnit builds a new instance of the class for each test, so no test sees another's server,
 * player or clock. The tests share one path: a new player is given pass experience or moved in
 * time, an order is sent, and the achievements, claims and wallet are read back. Achievements are
 * fetched again after each change, because a copy fetched earlier does not show it.
 */
namespace Orvane.Server.Tests;

/// <summary>The premium pass bought through the shop's orders, and what the shipped season then pays.</summary>
public sealed class PremiumPassTests : IDisposable
{
    const string Marker = "has_dere_rade_premium";

    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    static OrderRequest Order(string transaction, string sku = "dere_rade_premium", decimal price = 4.99m) =>
        new(transaction, sku, price, "EUR");

    [Fact]
    public async Task Buying_the_pass_opens_the_premium_track_once_and_its_steps_then_pay_once()
    {
        var player = await _server.NewPlayer();
        player.Give(Rewards.Of(Ids.PassXp, 60));
        var (free, premium) = (await player.Achievement("_free"), await player.Achievement("_premium"));
        // The marker is the premium track's first key, so skipping one leaves the first two paying
        // steps, which 60 pass experience must be enough to reach.
        var reached = premium.SubAchievements.Keys.Skip(1).Take(2).ToArray();

        // The marker is the one entry that the premium track has beyond the free one, so the two
        // tracks have the same number of real steps.
        Assert.Equal(free.SubAchievements.Count, premium.SubAchievements.Count - 1);
        Assert.Equal(
            (Marker, 0L, 1L),
            (
                premium.SubAchievements.Keys.First(),
                premium.SubAchievements[Marker].Count,
                premium.SubAchievements[Marker].MaxCount
            )
        );
        // The steps are already reached here, but the pass is not owned, so claiming them must
        // hand out no pack.
        var early = await player.Claim([Marker, .. reached]);
        Assert.DoesNotContain(early.Holdings.Items, item => item.Id.Contains("vorgpack"));

        // Six copies of one transaction race each other, and exactly one may count as new.
        var acks = await Task.WhenAll(
            Enumerable.Range(0, 6).Select(_ => player.Send(Routes.Game.Order, Order("GPA.pass")).As<OrderAck>())
        );
        Assert.Single(acks, ack => ack.IsNew);
        // A second transaction for the same pass is accepted, yet the marker must stay at 1 of 1
        // and not rise to 2.
        await player.Send(Routes.Game.Order, Order("GPA.again")).Ok();
        var marker = (await player.Achievement("_premium")).SubAchievements[Marker];
        Assert.Equal(
            (1L, 1L, _server.Time.GetUtcNow().ToUnixTimeSeconds()),
            (marker.Count, marker.MaxCount, marker.ClaimTimeSec)
        );

        var claims = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => player.Claim([Marker, .. reached])));
        // Repeated claims are answered with an empty reward, not refused, so the paying one is
        // found by counting the entries in its reward.
        var paid = Assert.Single(claims, claim => claim.Reward.Currencies.Count + claim.Reward.Items.Count > 0);
        Assert.Equal((1000L, 1L), (paid.Reward.Currencies[Ids.Coins], paid.Reward.Items["vorgpack_medium"]));
        Assert.Equal((1000L, 1L), (player.Coins, player.State.Inventory["vorgpack_medium"]));
        Assert.Equal(0, player.State.Wallet[Ids.Dust]);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5000)]
    public async Task Only_a_purchase_in_the_seasons_last_days_pays_the_bonus_and_only_once(bool lastChance, long bonus)
    {
        var player = await _server.NewPlayer();
        var season = await player.Achievement("_premium");
        var now = _server.Time.GetUtcNow().ToUnixTimeSeconds();
        // Moves the clock to 2 or 8 days before the season ends. The bonus must apply at 2 and not
        // at 8, so its limit lies somewhere between.
        await player.ComeBackAfter(
            TimeSpan.FromSeconds(season.EndTimeSec - now) - TimeSpan.FromDays(lastChance ? 2 : 8)
        );

        var marker = (await player.Achievement("_premium")).SubAchievements[Marker];
        Assert.Equal(lastChance ? "last_chance" : null, marker.AdditionalProperties.GetValueOrDefault("type"));
        // Comparing with true makes a marker without any rewards count the same as one whose
        // rewards hold no coins.
        Assert.Equal(lastChance, marker.AvailableRewards?.Guaranteed.Currencies.ContainsKey(Ids.Coins) == true);

        var ack = await player.Send(Routes.Game.Order, Order("GPA.late")).As<OrderAck>();
        // A second transaction must not pay the bonus again: the wallet below holds 5000, not
        // 10000.
        await player.Send(Routes.Game.Order, Order("GPA.later")).Ok();
        Assert.Equal(bonus, ack.Reward.Currencies.GetValueOrDefault(Ids.Coins));
        Assert.Equal(bonus, player.Coins);
        // The bonus came with the order itself, so claiming the marker afterwards adds no
        // currency.
        Assert.Empty((await player.Claim(Marker)).Reward.Currencies);
    }

    [Fact]
    public async Task The_premium_track_lists_its_rewards_for_the_offer_the_wardrobe_first()
    {
        var player = await _server.NewPlayer();
        var shown = (await player.Achievement("_premium")).AdditionalProperties;

        Assert.Equal(
            ["01_prop_pet_bat", "02_skin_ember_tyrant", "03_prop_clockwork_wand", "04_skin_nightshade", "05_vaduvazid"],
            shown.Keys.Take(5)
        );
        Assert.Equal(("1", "16500"), (shown["04_skin_nightshade"], shown["05_vaduvazid"]));
        // The first three characters are the number and its underscore, such as "04_", so equal
        // counts mean that no two rewards share a number.
        Assert.Equal(shown.Count, shown.Keys.Select(key => key[..3]).Distinct().Count());
    }

    [Fact]
    public async Task The_wardrobe_is_bought_in_the_shop_and_won_on_the_free_track_as_items()
    {
        var player = await _server.NewPlayer();
        // Remembers what a new player owns already, so that only looks gained later are compared.
        var fromTheStart = player.State.Inventory.Keys.ToHashSet();
        await player.Send(Routes.Game.Order, Order("GPA.skin", "look_gilded", 2.99m)).Ok();
        await player.Send(Routes.Game.Order, Order("GPA.prop", "look_golden_goblet", 1.99m)).Ok();
        player.Give(Rewards.Of(Ids.PassXp, 10_000));
        var free = await player.Achievement("_free");
        var bogKing = free.SubAchievements.Values.Single(step =>
            step.AvailableRewards!.Guaranteed.Items.ContainsKey("skin_bog_king")
        );

        // The step is named twice in one claim and must still give a single skin.
        var ack = await player.Claim(bogKing.Id, bogKing.Id);
        // The "or" belongs to the pattern, so the check against the starting items applies to
        // skins and props alike.
        var owned = ack.Holdings.Items.Where(item =>
            item.Category is "skin" or "prop" && !fromTheStart.Contains(item.Id)
        );
        Assert.Equal(
            // Beside those owned from the start, one of each bought and the one won.
            [("prop_golden_goblet", 1L), ("skin_bog_king", 1L), ("skin_gilded", 1L)],
            owned.Select(item => (item.Id, item.Count)).Order()
        );
    }
}
