namespace Orvane.Server;

/// <summary>
/// The live events. Windows of equal length follow one another for ever; each window runs the next event of its list,
/// so a player always finds one of each kind under way and the following one announced.
/// </summary>
/// <param name="ActiveDays">The length of an active event's window, in whole UTC days.</param>
/// <param name="PassiveDays">The length of a passive event's window, in whole UTC days.</param>
/// <param name="DailyTokens">The tokens of the running active event that the first session of each day gives.</param>
/// <param name="CoinsPerPoint">What a point of an ended event's unclaimed progress is cashed into.</param>
public sealed record EventCatalog(
    int ActiveDays,
    int PassiveDays,
    int DailyTokens,
    int CoinsPerPoint,
    IReadOnlyList<ActiveEventPlan> Active,
    IReadOnlyList<PassiveEventPlan> Passive
)
{
    /// <summary>Every event's token, which each wallet holds from the first session on.</summary>
    public IEnumerable<string> Tokens => Active.Select(plan => plan.TokenId).Distinct();
}

/// <param name="LevelKey">The event's own level, which the game loads for its runs.</param>
/// <param name="Cost">The tokens that starting one of its runs takes.</param>
/// <param name="XpPerAction">The points that one counted action of its runs earns.</param>
/// <param name="ActionsPerSecond">The most actions that any run of it can count in a second.</param>
/// <param name="Highlights">Three lair items that its popup shows off.</param>
/// <param name="Steps">Its rewards, filled one after the other.</param>
public sealed record ActiveEventPlan(
    string Id,
    string LevelKey,
    string TokenId,
    int Cost,
    int XpPerAction,
    int ActionsPerSecond,
    IReadOnlyList<string> Highlights,
    IReadOnlyList<EventStep> Steps
);

/// <param name="Points">The points that this step takes, on top of the steps before it.</param>
public sealed record EventStep(int Points, Reward Reward);

public sealed record PassiveEventPlan(string Id, IReadOnlyList<PassiveMission> Missions);

/// <param name="Description">The text key of its description, whose argument is the target.</param>
/// <param name="Difficulty">The place of its decoration in the game's list.</param>
public sealed record PassiveMission(MissionType Type, int Target, int Difficulty, string Description, Reward Reward);
