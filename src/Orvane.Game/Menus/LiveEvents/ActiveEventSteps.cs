using System.Globalization;
using Orvane.Protocol;

namespace Orvane.UI;

/// <summary>An active event's reward steps, taken one after the other by their "order".</summary>
public static class ActiveEventSteps
{
    public const string ORDER_ADDITIONAL_PROPERTY = "order";
    public const string ID_TO_LOAD_ADDITIONAL_PROPERTY = "ld_to_load";

    /// <summary>The first step not yet claimed. A step without a numeric order comes after all that have one.</summary>
    public static SubAchievement? Current(Achievement activeEvent) =>
        activeEvent.SubAchievements.Values.OrderBy(Order).FirstOrDefault(step => step.ClaimTimeSec <= 0);

    /// <summary>Where a step stands among the event's steps, counted from 1, and how many steps there are.</summary>
    public static (int Number, int Count) Place(Achievement activeEvent, SubAchievement step)
    {
        var ordered = activeEvent.SubAchievements.Values.OrderBy(Order).ToList();
        return (ordered.IndexOf(step) + 1, ordered.Count);
    }

    public static bool HasUnclaimedStep(Achievement? activeEvent) =>
        activeEvent is not null && activeEvent.SubAchievements.Values.Any(step => step.ClaimTimeSec <= 0);

    /// <summary>
    /// Every point that the event's steps hold, claimed or not. A run's points fill the steps in turn, so its gain is
    /// the growth of this sum, not of the current step alone.
    /// </summary>
    public static long Points(Achievement activeEvent) =>
        activeEvent.SubAchievements.Values.Sum(step => Math.Clamp(step.Count, 0, Math.Max(0, step.MaxCount)));

    public static string LevelKey(Achievement activeEvent) =>
        activeEvent.AdditionalProperties.GetValueOrDefault(ID_TO_LOAD_ADDITIONAL_PROPERTY) ?? "";

    /// <summary>A whole number, or 0 when the property is missing or is not one.</summary>
    public static int Number(Achievement activeEvent, string property) =>
        int.TryParse(
            activeEvent.AdditionalProperties.GetValueOrDefault(property),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : 0;

    static int Order(SubAchievement step) =>
        int.TryParse(
            step.AdditionalProperties.GetValueOrDefault(ORDER_ADDITIONAL_PROPERTY),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var order
        )
            ? order
            : int.MaxValue;
}
