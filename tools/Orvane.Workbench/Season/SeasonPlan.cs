using Orvane.Server;

namespace Orvane.Workbench.Season;

/// <param name="Catalog">In place of the shipped one.</param>
internal sealed record SeasonPlan(int Days, float MinutesPerDay, int Seed, Catalog? Catalog = null)
{
    /// <summary>Told of each day as it ends.</summary>
    public Action<DayPoint>? Progress { get; init; }
}
