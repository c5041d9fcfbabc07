using System.Globalization;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Protocol;
using Orvane.UI.DereRade.Data;

namespace Orvane.UI.DereRade;

// How the achievements become the rows of the pass.
public sealed partial class UIBattlePass
{
    const string PremiumMarker = "has_dere_rade_premium";
    const string DifficultyKey = "difficulty";

    /// <summary>What a mission shows as its reward when it names no currency.</summary>
    const string DefaultMissionReward = "10";

    public static EntryState GetState(SubAchievement achievement) =>
        achievement.ClaimTimeSec > 0 ? EntryState.Claimed
        : achievement.Count >= achievement.MaxCount ? EntryState.Completed
        : EntryState.InCompleted;

    /// <summary>
    /// One record per step that promises a reward, in the server's order: its currency if it has one, else its item,
    /// else the first of its item set. Every step is locked while isLocked is set.
    /// </summary>
    public IReadOnlyList<StepData> ParseBattlePassSteps(Achievement achievement, Color color, bool isLocked)
    {
        List<StepData> steps = [];
        foreach (var step in achievement.SubAchievements.Values)
        {
            if (step.AvailableRewards?.Guaranteed is not { } rewards)
                continue;
            var currency = rewards.Currencies.FirstOrDefault();
            var itemId = rewards.Items.Keys.FirstOrDefault();
            var setId = rewards.ItemSets.FirstOrDefault()?.Set.FirstOrDefault();
            if ((currency.Key ?? itemId ?? setId) is not { } rewardId)
                continue;

            var decoration = new BPRewardDecoration(
                color,
                _rewardsManager.TryGetRewardDecoration(rewardId, out var icon) ? icon : null
            );
            var state = isLocked ? EntryState.Locked : GetState(step);
            var amount = currency.Key is not null
                ? currency.Value.Count.Min.ToString(CultureInfo.InvariantCulture)
                : "";
            steps.Add(new StepData(step.Id, state, decoration, amount, (int)step.Count, (int)step.MaxCount, rewardId));
        }
        return steps;
    }

    /// <summary>The missions still to claim, each decorated by its difficulty.</summary>
    public IReadOnlyCollection<MissionData> ParseMissions(Achievement achievement) =>
        [.. Missions(achievement).Where(mission => mission.State != EntryState.Claimed)];

    /// <summary>The day's missions already claimed, in the server's order.</summary>
    public IReadOnlyCollection<MissionData> ParseClaimedMissions(Achievement achievement) =>
        [.. Missions(achievement).Where(mission => mission.State == EntryState.Claimed)];

    IEnumerable<MissionData> Missions(Achievement achievement) =>
        achievement.SubAchievements.Values.Select(mission =>
        {
            var reward = mission.AvailableRewards?.Guaranteed?.Currencies.Values.FirstOrDefault() is { } currency
                ? currency.Count.Min.ToString(CultureInfo.InvariantCulture)
                : DefaultMissionReward;
            return new MissionData(mission, reward, DecorationOf(mission), GetState(mission));
        });

    public static bool HasBattlePassPremium(Achievement achievement) =>
        achievement.SubAchievements.GetValueOrDefault(PremiumMarker) is { } marker && marker.Count == marker.MaxCount;

    /// <summary>
    /// The number of the step being worked on, counted from 1: the first one below its target, or the last step once
    /// all are reached; 0 without steps.
    /// </summary>
    public static int PopulatePopup(IReadOnlyList<StepData> steps)
    {
        for (var index = 0; index < steps.Count; index++)
        {
            if (steps[index].State == EntryState.InCompleted)
                return index + 1;
        }
        return steps.Count;
    }

    /// <summary>A difficulty that is missing, not a number or beyond the table gets the first entry.</summary>
    SpriteColor DecorationOf(SubAchievement mission)
    {
        var table = _missionDecorationData;
        return
            int.TryParse(
                mission.AdditionalProperties.GetValueOrDefault(DifficultyKey),
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out var difficulty
            )
            && difficulty >= 0
            && difficulty < table.Count
            ? table[difficulty]
            : table[0];
    }
}
