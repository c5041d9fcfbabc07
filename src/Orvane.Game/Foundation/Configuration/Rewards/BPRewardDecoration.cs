namespace Orvane.Data;

/// <summary>A reward's picture on a step of the season pass.</summary>
public sealed record BPRewardDecoration(Color Color, RewardDecoration? RewardDecoration);
