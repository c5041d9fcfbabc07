using Orvane.Managers;
using Orvane.Protocol;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.UI;

/// <summary>What the lair tells analytics when a currency falls short or is spent, on a room, a card pack or an item's upgrade.</summary>
static class LairSpendReports
{
    const string FeatureId = "duskspire";

    public static void NotEnough(string source, string currencyId, string cost)
    {
        if (Manager.Get<SatoriManager>() is not { } liveOps)
            return;
        liveOps
            .SendSatoriEvent(
                Events.NotEnoughCurrency,
                "",
                "events",
                new()
                {
                    [Keys.FeatureID] = liveOps.Optional(FeatureId),
                    [Keys.FeatureSource] = liveOps.Optional(source),
                    [Keys.CurrencyID] = liveOps.Optional(currencyId),
                    [Keys.AttemptCost] = cost,
                    [Keys.AttemptSource] = FeatureId,
                }
            )
            .Forget();
    }

    /// <param name="adjustmentName">The name under which the change of the balance is written.</param>
    /// <param name="adjustmentAlways">
    /// Whether the change of the balance is sent also for a player who allows only essential processing, as an item's
    /// upgrade does; a room or a pack sends it blank then.
    /// </param>
    public static void Used(
        string source,
        string currencyId,
        string adjustmentName,
        int cost,
        bool adjustmentAlways = false
    )
    {
        if (Manager.Get<SatoriManager>() is not { } liveOps)
            return;
        var adjustment = new AnalyticsEventCatalog.Adjustment
        {
            Type = "currency",
            Id = currencyId,
            Theme = "default",
            Amount = cost,
        };
        var written = Wire.Write(
            new Dictionary<string, AnalyticsEventCatalog.Adjustment> { [adjustmentName] = adjustment }
        );
        liveOps
            .SendSatoriEvent(
                Events.CurrencyUsed,
                $"{cost}",
                "economy",
                new()
                {
                    [Keys.FeatureID] = liveOps.Optional(FeatureId),
                    [Keys.FeatureSource] = liveOps.Optional(source),
                    [Keys.CurrencyID] = liveOps.Optional(currencyId),
                    [Keys.Adjustment] = adjustmentAlways ? written : liveOps.Optional(written),
                }
            )
            .Forget();
    }
}
