/*
 * Turns a mission's kind into its title: the description is parsed to a kind, the kind picks a
 * text from a map, and the target is put into that text. InitializeLocalization has to run first,
 * because the map starts empty and until it is filled missions are titled by their names.
 */
using System.Globalization;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.UI.DereRade;

/// <summary>Writes a mission's title from the text of its kind, in which "%b" stands for the target.</summary>
public class LocalizeMissionTitle : Component, ILocalizeWithType<MissionTypes>
{
    public const string TargetMark = "%b";

    public required Label _descriptionLabel;
    internal LocalizedString _missionDoRunsLocalizedString = new();
    internal LocalizedString _missionCollectCoinsLocalizedString = new();
    internal LocalizedString _missionRunMetersLocalizedString = new();
    internal LocalizedString _missionCollectCoinsSingleRunLocalizedString = new();
    internal LocalizedString _missionRunMetersSingleRunLocalizedString = new();

    public Dictionary<MissionTypes, LocalizedString> LocalizedWithTypes { get; set; } = [];

    /// <summary>
    /// There is no entry for invalid, so an unparsed kind falls back to the name. Run it again
    /// after replacing one of the text fields, or the map keeps the earlier text.
    /// </summary>
    public void InitializeLocalization() =>
        LocalizedWithTypes = new()
        {
            [MissionTypes.do_runs] = _missionDoRunsLocalizedString,
            [MissionTypes.collect_coins] = _missionCollectCoinsLocalizedString,
            [MissionTypes.run_meters] = _missionRunMetersLocalizedString,
            [MissionTypes.run_meters_single_run] = _missionRunMetersSingleRunLocalizedString,
            [MissionTypes.collect_coins_single_run] = _missionCollectCoinsSingleRunLocalizedString,
        };

    /// <summary>Completes at once. A mission of an unknown kind is titled by its name.</summary>
    public Task UpdateDescriptionText(IDisplayAchievementData achievementData)
    {
        // "run_meters" and "3" both give run_meters; "-3" gives invalid, since no sign is
        // accepted, and "99" gives a value without an entry.
        var kind = ParseKind(achievementData.Description);
        // Digits are grouped as the player's culture does, so 5000 reads "5,000" in US English.
        var target = achievementData.AchievementMaxCount.ToString("N0", CultureInfo.CurrentCulture);
        _descriptionLabel.Text = LocalizedWithTypes.GetValueOrDefault(kind) is { IsEmpty: false } title
            ? title.Get().Replace(TargetMark, target)
            : achievementData.Name;
        return Task.CompletedTask;
    }

    /// <summary>A kind's exact name, or its number.</summary>
    public static MissionTypes ParseKind(string? description) =>
        EnumName.TryParse(description, out MissionTypes named) ? named
        : int.TryParse(description, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? (MissionTypes)value
        : MissionTypes.invalid;
}
