using Orvane.Data;

namespace Orvane.UI;

/// <param name="Threshold">The length of the leg, in metres.</param>
/// <param name="Current">The metres of it that have been run.</param>
public sealed record RunwayFlyoutData(RewardDecoration? Decoration, long RewardCount, long Threshold, long Current);
