namespace Orvane.Server;

/// <summary>The day's missions, which are the same for everyone and pay pass experience.</summary>
static class Missions
{
    const string Category = "battle_pass_mission";

    static readonly KeptFor<long, Track> Days = new((catalog, day) => Build(catalog, Period.Numbered(day, days: 1)));

    /// <summary>The day's end is also told as a property, where the pass screen reads when the missions change.</summary>
    public static Track Today(Call call) => Days.Get(call.Catalog, Day(call).Number);

    /// <summary>Counts a finished run towards the missions, and gives those that it completed.</summary>
    public static SubAchievement[] CountRun(Call call, int distance, int coins)
    {
        List<SubAchievement> completed = [];
        foreach (var (mission, goal) in Chosen(call.Catalog, Day(call)).Zip(Today(call).Goals))
        {
            if (goal.IsComplete(call))
                continue;

            goal.Advance(call, Gain(mission.Type, goal.Progress(call).Count, distance, coins));
            if (goal.IsComplete(call))
                completed.Add(goal.Describe(call));
        }
        return [.. completed];
    }

    /// <summary>A single-run mission shows the best run so far.</summary>
    public static long Gain(MissionType type, long soFar, int distance, int coins) =>
        type switch
        {
            MissionType.do_runs => 1,
            MissionType.collect_coins => coins,
            MissionType.run_meters => distance,
            MissionType.collect_coins_single_run => Math.Max(0, coins - soFar),
            MissionType.run_meters_single_run => Math.Max(0, distance - soFar),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    static Period Day(Call call) => Period.Containing(call.Now, days: 1);

    static Track Build(Catalog catalog, Period day) =>
        new("dere_rade_missions", Category, [.. Chosen(catalog, day).Select(mission => GoalOf(mission, day))], day)
        {
            Properties = { ["end_time_sec"] = $"{day.End}" },
        };

    static IEnumerable<Mission> Chosen(Catalog catalog, Period day) =>
        catalog.Season.Missions.Select(choices => choices[(int)(day.Number % choices.Count)]);

    static Goal GoalOf(Mission mission, Period day) =>
        new(mission.Id, Category, mission.Target, Rewards.Of(Ids.PassXp, mission.Xp))
        {
            Description = $"{mission.Type}",
            ResetAt = day.End,
            Properties = { ["difficulty"] = $"{mission.Difficulty}", ["decoration"] = $"{mission.Type}" },
        };
}
