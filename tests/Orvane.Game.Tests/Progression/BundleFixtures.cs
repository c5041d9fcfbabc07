using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Game.Tests;

static class BundleFixtures
{
    /// <summary>A bundle for a need, activated and on sale, as the manager lists it.</summary>
    public static LimitedBundle OnOffer(string id, BundleSubConditions need) =>
        new()
        {
            Id = id,
            Condition = BundleConditions.OUT_CURRENCY,
            SubCondition = need,
            Active = true,
            PurchaseLimit = 1,
            Achievement = new Achievement
            {
                Id = $"{id}_1_0",
                Count = 1,
                MaxCount = 2,
                StartTimeSec = 1,
                IsActive = true,
            },
        };
}
