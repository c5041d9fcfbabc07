namespace Orvane.Server;

/// <summary>
/// The shop's products. A paid one is credited when its order arrives, once per transaction however often the order is
/// sent, so that a game that lost the answer can send it again; one that is given away is claimed within its terms.
/// </summary>
static class Orders
{
    public const string TypeKey = "type";
    public const string FreeType = "free";
    public const string NoAdsKey = "noAds";

    /// <summary>
    /// On an item that is given away and has been claimed as often as it can be for now: the Unix second at which it can
    /// be claimed again.
    /// </summary>
    public const string NextClaimKey = "next_claim";

    /// <summary>The live-operations property that the game reads the end of the advertisement-free time from.</summary>
    public const string NoAdsProperty = "NoAdsTimestamp";

    // Rewards that are shown, not held: the advertisement-free days and the premium pass.
    const string NoAdsReward = "no_ads";
    const string PremiumPassReward = "BattlePass";

    public static OrderAck Credit(Call call, OrderRequest order)
    {
        if (string.IsNullOrWhiteSpace(order.TransactionId) || order.Sku is null || order.Currency is null)
            throw Refusal.Invalid("An order names its transaction, its product and what was paid.");
        var product = Find(call, order.Sku);
        if (product.Price is not { } price)
            throw Refusal.Forbidden("This item is given away, not sold.");
        if (order.Price != price.Amount || order.Currency != price.Currency)
            throw Refusal.Invalid($"This item costs {price.Amount} {price.Currency}.");

        if (CreditedTo(call, order.TransactionId) is { } credited)
        {
            if (credited.AccountId != call.UserId || credited.Sku != order.Sku)
                throw Refusal.Forbidden("This transaction was credited for another order.");
            return new OrderAck(order.TransactionId, false, new Reward(), Inventory.Holdings(call));
        }

        if (OwnsAllLooks(call, product.Reward))
            throw Refusal.AlreadyDone("The player already owns what this item gives.");
        if (GivesOnlyRunningAdFreeTime(call, product))
            throw Refusal.AlreadyDone(
                "The player's time without advertisements is running, and buying it again would not lengthen it."
            );

        var reward = Rewards.Grant(call, product.Reward);
        if (product.NoAdsDays > 0)
            StartNoAds(call, product.NoAdsDays);
        if (product.IsPremiumPass)
            reward = Rewards.Sum([reward, SeasonPass.Unlock(call)]);
        call.Sql.Run(
            "INSERT INTO orders VALUES (?1, ?2, ?3, ?4)",
            order.TransactionId,
            call.UserId,
            order.Sku,
            call.Now
        );
        return new OrderAck(order.TransactionId, true, reward, Inventory.Holdings(call));
    }

    public static FreeClaimAck ClaimFree(Call call, FreeClaimRequest claim)
    {
        var product = Find(call, claim.Sku ?? "");
        if (product.Id != claim.ItemId || product.Free is not { } terms)
            throw Refusal.Forbidden("Only an item that is given away can be claimed.");
        if (call.Now < terms.StartsAt || (terms.EndsAt > 0 && call.Now >= terms.EndsAt))
            throw Refusal.NotNow("This item is not given away now.");

        var claims = Claims(product, terms, call.Now);
        if (claims.IsComplete(call))
            throw Refusal.NotNow("This item has been claimed as often as it can be for now.");
        claims.Advance(call, 1);
        return new FreeClaimAck(Rewards.Grant(call, product.Reward), Inventory.Holdings(call));
    }

    /// <summary>When the item can next be claimed, while its claims of the current period are used up; else null.</summary>
    public static long? NextClaim(Call call, StoreProduct product)
    {
        if (product.Free is not { } terms)
            return null;
        var claims = Claims(product, terms, call.Now);
        return claims.IsComplete(call) && claims.Progress(call).ResetAt is > 0 and var next ? next : null;
    }

    /// <summary>What the item gives, with what it opens up as rewards to show.</summary>
    public static Reward Shown(StoreProduct product)
    {
        Dictionary<string, long> items = new(product.Reward.Items);
        if (product.NoAdsDays > 0)
            items[NoAdsReward] = 1;
        if (product.IsPremiumPass)
            items[PremiumPassReward] = 1;
        return product.Reward with { Items = items };
    }

    /// <summary>A look is worn, not spent: an item that gives only looks the player has is not sold to him again.</summary>
    static bool OwnsAllLooks(Call call, Reward reward) =>
        reward.Items.Count > 0
        && reward.Currencies.Count == 0
        && reward.Items.Keys.All(id =>
            (id.StartsWith("skin_", StringComparison.Ordinal) || id.StartsWith("prop_", StringComparison.Ordinal))
            && call.Player.Items.GetValueOrDefault(id)?.Count > 0
        );

    static bool GivesOnlyRunningAdFreeTime(Call call, StoreProduct product) =>
        product.NoAdsDays > 0
        && product.Reward.Items.Count == 0
        && product.Reward.Currencies.Count == 0
        && !product.IsPremiumPass
        && long.TryParse(call.Identity.Properties.Custom.GetValueOrDefault(NoAdsProperty), out var until)
        && until > call.Now;

    static StoreProduct Find(Call call, string sku) =>
        call.Catalog.Economy.Products.FirstOrDefault(product => product.Sku == sku)
        ?? throw Refusal.NotFound("The shop has no such item.");

    /// <summary>A period that is running goes on to its end: buying again does not lengthen it.</summary>
    static void StartNoAds(Call call, int days)
    {
        var custom = call.Identity.Properties.Custom;
        if (long.TryParse(custom.GetValueOrDefault(NoAdsProperty), out var until) && until > call.Now)
            return;
        custom[NoAdsProperty] = $"{call.Now + days * TimeSpan.SecondsPerDay}";
    }

    /// <summary>The claims of the current period, counted like an achievement that is forgotten when it ends.</summary>
    static Goal Claims(StoreProduct product, FreeTerms terms, long now) =>
        new($"free:{product.Id}", product.Category, terms.Limit, new Reward())
        {
            ResetAt = terms.PeriodDays > 0 ? Period.Containing(now, terms.PeriodDays).End : 0,
        };

    static (string AccountId, string Sku)? CreditedTo(Call call, string transactionId) =>
        call.Sql.Text("SELECT account_id FROM orders WHERE transaction_id = ?1", transactionId) is { } accountId
            ? (accountId, call.Sql.Text("SELECT sku FROM orders WHERE transaction_id = ?1", transactionId)!)
            : null;
}
