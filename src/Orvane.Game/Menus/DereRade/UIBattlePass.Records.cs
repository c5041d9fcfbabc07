using System.Globalization;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI.DereRade.Data;

namespace Orvane.UI.DereRade;

// How the server's achievements become the pass's steps and missions.
public sealed partial class UIBattlePass : GameScreen
{
    const string PremiumOwnedId = "has_dere_rade_premium";
    const string DifficultyProperty = "difficulty";
    const string DefaultMissionReward = "10";

    public required MissionDecorationData _missionDecorationData;

    public static EntryState GetState(SubAchievement achievement) =>
        achievement.ClaimTimeSec > 0 ? EntryState.Claimed
        : achievement.Count >= achievement.MaxCount ? EntryState.Completed
        : EntryState.InCompleted;

    public static bool HasBattlePassPremium(Achievement achievement) =>
        achievement.SubAchievements.GetValueOrDefault(PremiumOwnedId) is { } premium
        && premium.Count == premium.MaxCount;

    /// <summary>The number, from 1, of the first step that has not been reached; when all have, that of the last.</summary>
    public static int PopulatePopup(IReadOnlyList<StepData> steps) =>
        Math.Min(steps.TakeWhile(step => step.State != EntryState.InCompleted).Count() + 1, steps.Count);

    /// <summary>The steps of one track, leaving out those that give nothing.</summary>
    public static IReadOnlyList<StepData> ParseBattlePassSteps(Achievement achievement, Color color, bool isLocked)
    {
        var rewards = Manager.Require<RewardsManager>();
        var steps = new List<StepData>();
        foreach (var step in achievement.SubAchievements.Values)
        {
            if (FirstReward(step) is not var (rewardId, amount))
                continue;
            rewards.TryGetRewardDecoration(rewardId, out var decoration);
            var state = isLocked ? EntryState.Locked : GetState(step);
            steps.Add(
                new(step.Id, state, new(color, decoration), amount, (int)step.Count, (int)step.MaxCount, rewardId)
            );
        }
        return steps;
    }

    /// <summary>The missions that have not been claimed yet.</summary>
    public IReadOnlyCollection<MissionData> ParseMissions(Achievement achievement) =>
        [
            .. achievement
                .SubAchievements.Values.Where(mission => GetState(mission) != EntryState.Claimed)
                .Select(mission => new MissionData(
                    mission,
                    RewardText(mission),
                    DecorationOf(mission),
                    GetState(mission)
                )),
        ];

    static string RewardText(SubAchievement mission) =>
        FirstReward(mission) is (_, { Length: > 0 } amount) ? amount : DefaultMissionReward;

    static (string Id, string Amount)? FirstReward(SubAchievement achievement) =>
        Manager.Require<AchievementManager>().TryGetRewardFromAchievement(achievement, out var reward)
        && reward is ({ } id, { } amount)
            ? (id, amount)
            : null;

    SpriteColor DecorationOf(SubAchievement mission)
    {
        var text = mission.AdditionalProperties.GetValueOrDefault(DifficultyProperty);
        var isListed =
            int.TryParse(text, CultureInfo.InvariantCulture, out var difficulty)
            && (uint)difficulty < _missionDecorationData._data.Length;
        return _missionDecorationData[isListed ? difficulty : 0];
    }
}
