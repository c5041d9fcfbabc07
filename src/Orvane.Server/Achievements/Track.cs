namespace Orvane.Server;

/// <summary>An achievement that is only a row of goals: a pass track, the day's missions or a runway.</summary>
sealed record Track(string Id, string Category, IReadOnlyList<Goal> Goals, Period? Period = null)
{
    public Dictionary<string, string> Properties { get; init; } = [];

    public Achievement Describe(Call call) =>
        AchievementBook.Active(call) with
        {
            Id = Id,
            Name = Id,
            Category = Category,
            Count = Goals.Count(goal => goal.IsComplete(call)),
            MaxCount = Goals.Count,
            StartTimeSec = Period?.Start ?? 0,
            EndTimeSec = Period?.LastSecond ?? 0,
            ResetTimeSec = Period?.End ?? 0,
            AdditionalProperties = Properties,
            SubAchievements = Goals.ToDictionary(goal => goal.Id, goal => goal.Describe(call)),
        };
}
