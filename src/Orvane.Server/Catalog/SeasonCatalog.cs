namespace Orvane.Server;

/// <summary>
/// The season pass. Seasons of equal length follow one another for ever, and so do the missions' days.
/// </summary>
/// <param name="Missions">One list for each place in the day's missions; each day takes the next of every list.</param>
/// <param name="LastChance">The closing days of a season, in which buying the premium pass pays a bonus.</param>
public sealed record SeasonCatalog(
    int Days,
    IReadOnlyList<PassStep> Steps,
    IReadOnlyList<IReadOnlyList<Mission>> Missions,
    LastChance? LastChance = null
);

/// <param name="Days">How many of the season's last days it lasts.</param>
public sealed record LastChance(int Days, Reward Bonus);

/// <param name="Xp">The experience that this step takes, on top of the steps before it.</param>
public sealed record PassStep(int Xp, Reward Free, Reward Premium);

public sealed record Mission(MissionType Type, int Target, int Difficulty, int Xp)
{
    public string Id => $"mission_{Type}_{Target}";
}

/// <summary>The game picks a mission's title by these names.</summary>
public enum MissionType
{
    do_runs,
    collect_coins,
    run_meters,
    run_meters_single_run,
    collect_coins_single_run,
}
