namespace Orvane.Data;

/// <summary>An offer that live operations make for a while, and the occasion on which it is made.</summary>
public sealed record LimitedBundle(string Id, BundleConditions Condition, BundleSubConditions SubCondition);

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
