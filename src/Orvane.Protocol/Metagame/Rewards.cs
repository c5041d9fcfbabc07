namespace Orvane.Protocol;

/// <summary>What a store item or an achievement promises.</summary>
public sealed record AvailableRewards(RewardContents Guaranteed);

public sealed record RewardContents
{
    public Dictionary<string, AvailableReward> Currencies { get; init; } = [];
    public Dictionary<string, AvailableReward> Items { get; init; } = [];
    public List<RewardItemSet> ItemSets { get; init; } = [];
}

public sealed record AvailableReward(RewardRange Count);

public sealed record RewardRange(long Min, long Max);

public sealed record RewardItemSet(List<string> Set);

/// <summary>Amounts by id: what was granted, or what is to be.</summary>
public sealed record Reward
{
    public Dictionary<string, long> Currencies { get; init; } = [];
    public Dictionary<string, long> Items { get; init; } = [];
}
