namespace Orvane.Protocol;

public sealed record AchievementList(List<Achievement> Achievements, List<Achievement> RepeatAchievements);

/// <summary>Ids of achievements or sub-achievements; incomplete and claimed ones are ignored.</summary>
public sealed record ClaimRequest(IReadOnlyList<string> Ids);

/// <summary>What a claim granted, with all achievements and holdings as they now stand.</summary>
public sealed record ClaimAck(Reward Reward, AchievementList Achievements, Holdings Holdings);
