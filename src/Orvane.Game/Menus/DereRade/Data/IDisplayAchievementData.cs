using Orvane.Data;

namespace Orvane.UI;

/// <summary>What it takes to title and decorate an achievement.</summary>
public interface IDisplayAchievementData
{
    string Name { get; }

    /// <summary>For a mission, the name of its kind.</summary>
    string Description { get; }
    int AchievementMaxCount { get; }
    SpriteColor Decoration { get; }
}
