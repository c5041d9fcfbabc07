namespace Orvane.Server;

/// <summary>
/// The weekly events that any run advances: each window runs the next event of the catalogue, whose missions are
/// taken one after the other.
/// </summary>
static class PassiveEvents
{
    public const string Category = "passive_event";

    public sealed record Window(PassiveEventPlan Plan, Period Period)
    {
        public string Id => $"{Plan.Id}_w{Period.Number}";

        /// <summary>Built once for the window. The game orders the missions by the number at the end of their ids.</summary>
        public Track Track =>
            field ??= new(
                Id,
                Category,
                [
                    .. Plan.Missions.Select(
                        (mission, index) =>
                            new Goal($"{Id}_{index + 1}", Category, mission.Target, mission.Reward)
                            {
                                Description = mission.Description,
                                ResetAt = Period.End,
                                Properties = { ["difficulty"] = $"{mission.Difficulty}" },
                            }
                    ),
                ],
                Period
            );
    }

    public static Window Running(Call call) => At(call, 0);

    /// <summary>The running window and the next one, which is announced.</summary>
    public static IEnumerable<Window> Listed(Call call) => [At(call, 0), At(call, 1)];

    /// <summary>
    /// Counts a finished run towards the first mission that is not yet complete, and gives it when the run completed
    /// it. The next mission starts with the next run.
    /// </summary>
    public static SubAchievement[] CountRun(Call call, int distance, int coins)
    {
        var window = Running(call);
        var goals = window.Track.Goals;
        for (var index = 0; index < goals.Count; index++)
        {
            var goal = goals[index];
            if (goal.IsComplete(call))
                continue;

            goal.Advance(
                call,
                Missions.Gain(window.Plan.Missions[index].Type, goal.Progress(call).Count, distance, coins)
            );
            return goal.IsComplete(call) ? [goal.Describe(call)] : [];
        }
        return [];
    }

    static readonly KeptWindows<Window> Windows = new(catalog => catalog.Events.PassiveDays, WindowOf);

    static Window At(Call call, int windowsAhead) => Windows.At(call, windowsAhead);

    static Window WindowOf(Catalog catalog, long number)
    {
        var events = catalog.Events;
        var period = Period.Numbered(number, events.PassiveDays);
        return new Window(events.Passive[(int)(number % events.Passive.Count)], period);
    }
}
