using Orvane.Engine.Text;

namespace Orvane.UI.DereRade;

/// <summary>Titles an achievement by its kind.</summary>
public interface ILocalizeWithType<T>
    where T : struct, Enum
{
    Dictionary<T, LocalizedString> LocalizedWithTypes { get; set; }

    /// <summary>Builds the map from each kind to its text anew.</summary>
    void InitializeLocalization();

    /// <summary>Titles the achievement by the text of its kind, or else by its name.</summary>
    Task UpdateDescriptionText(IDisplayAchievementData achievementData);
}
