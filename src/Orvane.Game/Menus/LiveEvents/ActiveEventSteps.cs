using System.Globalization;
using Orvane.Engine.Text;
using Orvane.Protocol;

namespace Orvane.UI;

/// <summary>An active event's reward steps, taken one after the other by their "order".</summary>
public static class ActiveEventSteps
{
    public const string ORDER_ADDITIONAL_PROPERTY = "order";
    public const string ID_TO_LOAD_ADDITIONAL_PROPERTY = "ld_to_load";

    static readonly LocalizedString _figuresFormat = "active_event_step_points";

    /// <summary>A step's progress in figures, as the event's button and its popup both write it, in points of the event.</summary>
    public static string Figures(long count, long max) => _figuresFormat.Get($"{count:N0}", $"{max:N0}");

    /// <summary>The first step not yet claimed. A step without a numeric order comes after all that have one.</summary>
    public static SubAchievement? Current(Achievement activeEvent) =>
        Ordered(activeEvent).FirstOrDefault(step => step.ClaimTimeSec <= 0);

    /// <summary>Every step, in the order in which they fill.</summary>
    public static List<SubAchievement> Ordered(Achievement activeEvent) =>
        activeEvent.SubAchievements.Values.OrderBy(Order).ToList();

    /// <summary>Where a step stands among the event's steps, counted from 1, and how many steps there are.</summary>
    public static (int Number, int Count) Place(Achievement activeEvent, SubAchievement step)
    {
        var ordered = Ordered(activeEvent);
        return (ordered.IndexOf(step) + 1, ordered.Count);
    }

    /// <summary>
    /// The reward whose picture a step shows, and the least that it grants of it: its first item, else its first
    /// currency. Empty when the step grants neither.
    /// </summary>
    public static (string Id, long Amount) Prize(SubAchievement step) => Prize(step.AvailableRewards.Guaranteed);

    public static (string Id, long Amount) Prize(RewardContents guaranteed)
    {
        if (guaranteed.Items.FirstOrDefault() is (var item, { } items))
            return (item, items.Count.Min);
        return guaranteed.Currencies.FirstOrDefault() is (var currency, { } amount)
            ? (currency, amount.Count.Min)
            : ("", 0);
    }

    /// <summary>
    /// The steps that the last <paramref name="gained"/> points of the event's total filled, as a run that earned them
    /// did: each whose end lies past where the total stood before them and within where it stands now.
    /// </summary>
    public static HashSet<string> FilledBy(Achievement activeEvent, long gained)
    {
        var filled = new HashSet<string>();
        if (gained <= 0)
            return filled;
        var total = Points(activeEvent);
        var before = total - gained;
        var end = 0L;
        foreach (var step in Ordered(activeEvent))
        {
            end += Math.Max(0, step.MaxCount);
            if (end > before && end <= total && step.MaxCount > 0)
                filled.Add(step.Id);
        }
        return filled;
    }

    /// <summary>How many steps are full and not yet paid, the one under way among them when it is full.</summary>
    public static int FullUnclaimed(Achievement activeEvent) =>
        activeEvent.SubAchievements.Values.Count(step =>
            step.ClaimTimeSec <= 0 && step.MaxCount > 0 && step.Count >= step.MaxCount
        );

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
