using Orvane.Managers;
using Orvane.Protocol;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.UI;

/// <summary>What the lair tells analytics when a currency falls short or is spent, on a room or on a card pack.</summary>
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
    public static void Used(string source, string currencyId, string adjustmentName, int cost)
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
                    [Keys.Adjustment] = liveOps.Optional(
                        Wire.Write(
                            new Dictionary<string, AnalyticsEventCatalog.Adjustment> { [adjustmentName] = adjustment }
                        )
                    ),
                }
            )
            .Forget();
    }
}
