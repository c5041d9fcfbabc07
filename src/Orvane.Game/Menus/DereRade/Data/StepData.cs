using Orvane.Data;

namespace Orvane.UI.DereRade.Data;

/// <summary>The reward of one step on one track of the season pass.</summary>
/// <param name="ID">What is claimed to collect the reward.</param>
/// <param name="RewardAmount">The amount of a currency; empty for any other reward.</param>
public sealed record StepData(
    string ID,
    EntryState State,
    BPRewardDecoration Decoration,
    string RewardAmount,
    int CurrentXP,
    int MaxXP,
    string RewardId
);
