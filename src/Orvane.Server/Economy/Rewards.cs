namespace Orvane.Server;

static class Rewards
{
    public static Reward Of(string currency, long amount) => new() { Currencies = { [currency] = amount } };

    public static Reward OneItem(string id) => new() { Items = { [id] = 1 } };

    /// <summary>
    /// Pays a reward of the catalogue and gives it back. Pass experience also moves the season's tracks, and the
    /// running event's token is paid in that event's own.
    /// </summary>
    public static Reward Grant(Call call, Reward reward)
    {
        foreach (var (listed, amount) in reward.Currencies)
        {
            var currency = listed == ActiveEvents.RunningToken ? ActiveEvents.Running(call).Plan.TokenId : listed;
            Purse.Credit(call, currency, amount);
            if (currency == Ids.PassXp)
                SeasonPass.AddExperience(call, amount);
        }

        foreach (var (id, count) in reward.Items)
        {
            if (CollectionItem.Find(call, id) is { } item)
                item.AddPieces(count);
            else
                Purse.AddItem(call, id, count);
        }
        return reward;
    }

    /// <summary>Undoes a payment of currencies and plain items, as far as the player still has them.</summary>
    public static void TakeBack(Call call, Reward reward)
    {
        foreach (var (currency, amount) in reward.Currencies)
            Purse.Debit(call, currency, Math.Min(amount, call.Player.Wallet.GetValueOrDefault(currency)));
        foreach (var (id, count) in reward.Items)
        {
            if (Math.Min(count, call.Player.CountOf(id)) is > 0 and var held)
                Purse.TakeItem(call, id, held);
        }
    }

    public static Reward Sum(IReadOnlyCollection<Reward> rewards) =>
        new()
        {
            Currencies = Total(rewards.SelectMany(reward => reward.Currencies)),
            Items = Total(rewards.SelectMany(reward => reward.Items)),
        };

    /// <summary>The reward as the game sees it beforehand: ranges whose two ends are the same.</summary>
    public static AvailableRewards Promise(Reward reward) =>
        new(new RewardContents { Currencies = Ranges(reward.Currencies), Items = Ranges(reward.Items) });

    static Dictionary<string, long> Total(IEnumerable<KeyValuePair<string, long>> amounts) =>
        amounts.AggregateBy(entry => entry.Key, 0L, (sum, entry) => sum + entry.Value).ToDictionary();

    static Dictionary<string, AvailableReward> Ranges(Dictionary<string, long> amounts) =>
        amounts.ToDictionary(
            entry => entry.Key,
            entry => new AvailableReward(new RewardRange(entry.Value, entry.Value))
        );
}
