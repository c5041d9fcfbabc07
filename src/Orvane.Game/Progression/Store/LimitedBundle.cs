using Orvane.Protocol;

namespace Orvane.Data;

/// <summary>
/// An offer that live operations make for a while, and the occasion on which it is made. The flag gives all but the
/// item and the achievement, which the bundles' manager finds.
/// </summary>
public sealed class LimitedBundle
{
    public string Id { get; init; } = "";

    /// <summary>The economy's id of the item sold, not its SKU.</summary>
    public string Iap { get; init; } = "";

    /// <summary>Unix seconds, as are <see cref="EndDate"/>; both are part of the achievement's id.</summary>
    public long StartDate { get; init; }
    public long EndDate { get; init; }
    public BundleConditions Condition { get; init; }
    public BundleSubConditions SubCondition { get; init; }

    /// <summary>The condition's threshold: for runs, the number that must be passed.</summary>
    public int Qty { get; init; }

    /// <summary>0 leaves the achievement alone at a purchase; any other value has it advanced and claimed.</summary>
    public int PurchaseLimit { get; init; }
    public BundleShowSettings ShowSettings { get; init; } = new();

    /// <summary>Cleared for the rest of the launch when the bundle's condition fails.</summary>
    public bool Active { get; set; }
    public bool IsFree { get; init; }

    [Newtonsoft.Json.JsonIgnore]
    public IAPItem? IAPItem { get; set; }

    [Newtonsoft.Json.JsonIgnore]
    public Achievement? Achievement { get; set; }

    public string AchievementId => $"{Id}_{StartDate}_{EndDate}";

    /// <summary>The settings key under which the time before which it does not pop up again is kept.</summary>
    public string CooldownKey => $"{Id}_limted_bundle";

    /// <summary>How many of one reward, by its id, the item sold gives.</summary>
    public long AmountOf(string rewardId) =>
        IAPItem?.ItemReward.Where(reward => reward.Id == rewardId).Sum(reward => reward.Amount) ?? 0;

    /// <summary>The later of the achievement's end and expiry, in Unix seconds; 0 for none.</summary>
    public long EndTime =>
        Achievement is { } achievement ? Math.Max(achievement.EndTimeSec, achievement.ExpireTimeSec) : 0;
}

public sealed class BundleShowSettings
{
    public bool IsOnMainMenu { get; init; }

    /// <summary>Pops up on the menu, once its cooldown allows, as soon as it is activated.</summary>
    public bool PopsAtStart { get; init; }

    /// <summary>Seconds before the same bundle pops up on the menu again.</summary>
    public long Cooldown { get; init; }
    public bool ShowEndTimeOnMainMenu { get; init; }
    public bool ShowEndTimeOnPopup { get; init; }
}

/// <summary>The flag's record.</summary>
public sealed class LimitedBundleFlag
{
    [Newtonsoft.Json.JsonProperty("limitedBundles")]
    public List<LimitedBundle>? LimitedBundles { get; init; }
}

public enum BundleConditions
{
    NONE = 0,
    NON_SPENDER = 1,
    NON_PREMIUM = 2,
    OUT_CURRENCY = 3,
    RUNS = 4,
}

public enum BundleSubConditions
{
    NONE = 0,
    ACTIVE_TOKENS = 1,
    VORGCOINS = 2,
    REVIVE_TOKENS = 3,
    DISPLAY_BATTLE_PASS = 4,
}
