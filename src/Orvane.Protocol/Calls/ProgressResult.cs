using Orvane.Protocol;

namespace Orvane.Data.Payload;

/// <summary>What a finished run earned.</summary>
public sealed class ProgressResult
{
    public List<PieceAdquired>? Pieces { get; set; }

    /// <summary>The missions that this run completed.</summary>
    public SubAchievement[]? Achievements { get; set; }
}
