using Orvane.Server;

namespace Orvane.Workbench.Season;

/// <param name="Catalog">In place of the shipped one.</param>
internal sealed record SeasonPlan(int Days, float MinutesPerDay, int Seed, Catalog? Catalog = null)
{
    /// <summary>A run is steered for this long at least before the player makes a fatal mistake.</summary>
    public float ShortestRun { get; init; } = 35;

    /// <summary>And for this long at most.</summary>
    public float LongestRun { get; init; } = 150;

    /// <summary>Told of each day as it ends.</summary>
    public Action<DayPoint>? Progress { get; init; }
}
