using Orvane.Data;

namespace Orvane.UI.DereRade.Data;

/// <summary>One reward of one step on one track of the pass.</summary>
/// <param name="ID">The step's id, which is claimed to collect the reward.</param>
/// <param name="RewardAmount">The amount of a currency reward in digits; empty for an item.</param>
/// <param name="RewardId">A currency's id, an item's id or an item set's first member.</param>
public sealed record StepData(
    string ID,
    EntryState State,
    BPRewardDecoration Decoration,
    string RewardAmount,
    int CurrentXP,
    int MaxXP,
    string RewardId
);
