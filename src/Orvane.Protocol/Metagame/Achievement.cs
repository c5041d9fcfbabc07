namespace Orvane.Protocol;

/// <summary>
/// A goal with a counter and a reward: a pass step, a mission or a leg of a runway. Times are Unix seconds.
/// </summary>
public record SubAchievement
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";

    /// <summary>A text key.</summary>
    public string Description { get; init; } = "";
    public string Category { get; init; } = "";
    public long Count { get; init; }
    public long MaxCount { get; init; }

    /// <summary>Above 0 once claimed.</summary>
    public long ClaimTimeSec { get; init; }

    /// <summary>When the counter starts again; 0 when it never does.</summary>
    public long ResetTimeSec { get; init; }
    public AvailableRewards AvailableRewards { get; init; } = new(new RewardContents());

    /// <summary>What the claim granted; null until then.</summary>
    public Reward? Reward { get; init; }
    public Dictionary<string, string> AdditionalProperties { get; init; } = [];
}

/// <summary>A goal with a time window (0 for an open end) and, usually, sub-achievements in their order.</summary>
public sealed record Achievement : SubAchievement
{
    public long StartTimeSec { get; init; }
    public long EndTimeSec { get; init; }

    /// <summary>When it can no longer be claimed; 0 for never.</summary>
    public long ExpireTimeSec { get; init; }
    public bool IsActive { get; init; }

    /// <summary>When it was claimed whole, with whatever it holds; 0 until then.</summary>
    public long TotalClaimTimeSec { get; init; }

    /// <summary>The server's clock when it answered.</summary>
    public long CurrentTimeSec { get; init; }
    public Dictionary<string, SubAchievement> SubAchievements { get; init; } = [];
}
