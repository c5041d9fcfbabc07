using Orvane.Protocol;

namespace Orvane.Data;

/// <summary>One reward of a store item or an achievement.</summary>
/// <param name="RewardTypeFallback">The server's id, for a reward that is not of a known kind.</param>
public readonly record struct StoreItemReward(
    StoreItemRewardType RewardType,
    string? RewardTypeFallback,
    long Amount,
    string? Message = null
)
{
    /// <summary>The server's id, which is also the id of the reward's picture.</summary>
    public string Id => RewardType == StoreItemRewardType.NONE ? RewardTypeFallback ?? "" : RewardType.ToString();

    /// <summary>A skin or a prop: a thing that is worn or held, and owned once.</summary>
    public bool IsLook => IsSkin || Id.StartsWith("prop_", StringComparison.Ordinal);

    public bool IsSkin => Id.StartsWith("skin_", StringComparison.Ordinal);

    public static StoreItemReward Of(string id, long amount) =>
        EnumName.TryParse<StoreItemRewardType>(id, out var type) && type != StoreItemRewardType.NONE
            ? new StoreItemReward(type, null, amount)
            : new StoreItemReward(StoreItemRewardType.NONE, id, amount);

    /// <summary>One reward for each of the server's currencies or items, in their order.</summary>
    public static List<StoreItemReward> Parse(IReadOnlyDictionary<string, AvailableReward> rewards) =>
        [.. rewards.Select(reward => Of(reward.Key, reward.Value.Count.Min))];
}
