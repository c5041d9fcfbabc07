namespace Orvane.Data;

/// <summary>The next distance reward of a run.</summary>
public sealed class RunwayThresholdData
{
    public required string RewardId { get; init; }

    /// <summary>The amount of a currency; empty for any other reward.</summary>
    public required string RewardQty { get; init; }

    /// <summary>In metres, counted from the threshold before.</summary>
    public required long Threshold { get; init; }
    public required string SubAchievementId { get; init; }
    public RewardDecoration? RewardDecoration { get; init; }

    /// <summary>The metres run toward it, which the distance bar keeps up to date.</summary>
    public int CurrentDistance { get; set; }
}
