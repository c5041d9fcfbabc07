using Orvane.Clients.Metagame;
using Orvane.Protocol;

namespace Orvane.Utilities;

/// <summary>Look-ups in the achievements as the server last sent them. An empty category stands for all.</summary>
public static class NakamaExtensions
{
    public static Achievement? GetAchievementById(this AchievementsSystem system, string id, string? category = null) =>
        system.GetAchievements(category).FirstOrDefault(achievement => achievement.Id == id);

    public static SubAchievement? GetSubAchievementById(
        this AchievementsSystem system,
        string parentId,
        string subId,
        string? category = null
    ) => system.GetAchievementById(parentId, category)?.SubAchievements.GetValueOrDefault(subId);

    /// <summary>The first currency or, when there is none, the first item.</summary>
    public static bool TryParseReward(this RewardContents? contents, out (string? Id, int Count) reward)
    {
        var first = contents?.Currencies.FirstOrDefault();
        if (first?.Value is null)
            first = contents?.Items.FirstOrDefault();
        reward = first is (var id, { } amount) ? (id, (int)amount.Count.Min) : (null, 0);
        return reward.Id is not null;
    }
}
