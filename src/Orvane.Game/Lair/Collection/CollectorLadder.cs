using System.Globalization;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// The player's collector level and the levels just above it, each with the multiplier that it gives every run's
/// score, so that what a level is worth reads as the step from one to the next. The first step is the player's own
/// level, whose multiplier the popup writes from the server's figure; the others add the catalogue's bonus per level.
/// </summary>
public sealed class CollectorLadder
{
    /// <summary>A level on the ladder: its number, its multiplier and the mark that leads to it from the one before.</summary>
    public sealed record Step(SceneObject Root, Label Level, Label Factor, SceneObject? Link);

    public required Step[] Steps { get; init; }

    /// <summary>What one level adds to the multiplier, in hundredths.</summary>
    public required int BonusPerLevel { get; init; }

    public required Label PerLevelText { get; init; }

    /// <summary>"+{0}% run score for every level"; at the top level, the other words.</summary>
    public required LocalizedString PerLevelFormat { get; init; }

    public required LocalizedString TopLevelText { get; init; }

    /// <summary>
    /// Shows <paramref name="level"/> and the levels above it up to <paramref name="topLevel"/>. The first step's
    /// multiplier is left to the caller.
    /// </summary>
    public void Show(int level, int topLevel, float multiplier)
    {
        for (var i = 0; i < Steps.Length; i++)
        {
            var step = Steps[i];
            var shown = level + i <= topLevel || i == 0;
            step.Root.SetActive(shown);
            step.Link?.SetActive(shown);
            if (!shown)
                continue;
            step.Level.SetNumber(level + i);
            if (i > 0)
                step.Factor.Text = Factor(multiplier + i * BonusPerLevel / 100.0);
        }
        PerLevelText.Text = level >= topLevel ? TopLevelText.Get() : PerLevelFormat.Get(BonusPerLevel);
    }

    /// <summary>A multiplier as the popup writes the player's own: plain decimals, to the hundredth.</summary>
    public static string Factor(double multiplier) => Math.Round(multiplier, 2).ToString(CultureInfo.InvariantCulture);
}
