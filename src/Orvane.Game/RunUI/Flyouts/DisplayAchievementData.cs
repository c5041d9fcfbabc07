/*
 * Carries what UIAchievementFlyout looked up for one mission to its card.
 */
using Orvane.Data;

namespace Orvane.UI;

public sealed record DisplayAchievementData(
    string Name,
    string Description,
    int AchievementMaxCount,
    SpriteColor Decoration
) : IDisplayAchievementData;
