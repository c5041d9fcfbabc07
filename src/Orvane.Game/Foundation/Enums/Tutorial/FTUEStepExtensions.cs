/*
 * Groups tutorial steps mostly by case-sensitive text in their enum names, so renaming a step can
 * move it to another group. The stretch removed from the flow goes by numeric value instead.
 */
namespace Orvane.Data.Enums;

public static class FTUEStepExtensions
{
    public static bool IsUnlock(this FTUEStep step) => step.NameContains("Unlock");

    public static bool IsRun(this FTUEStep step) => step.NameContains("RunPlay");

    /// <summary>
    /// DSAny is listed by itself because its name lacks the shared text.
    /// </summary>
    public static bool IsBattlePass(this FTUEStep step) => step == FTUEStep.DSAny || step.NameContains("BPClaim");

    public static bool IsPlaceItem(this FTUEStep step) => step.NameContains("DSPlace");

    public static bool ShouldOpenDuskspire(this FTUEStep step) => step.IsUnlock() || step == FTUEStep.DustTutorial;

    /// <summary>Whether the step belongs to the stretch of the main line that players no longer go through.</summary>
    public static bool IsRemovedFromFlow(this FTUEStep step) =>
        step is >= FTUEStep.RunPlay2 and <= FTUEStep.DustTutorial;

    /// <summary>
    /// RunPlay2 (2) to DustTutorial (13) become Done (14); DuskspireIntro (1) and the sub-steps
    /// from 15 up stay unchanged.
    /// </summary>
    public static FTUEStep SkipRemovedFlowSteps(this FTUEStep step) => step.IsRemovedFromFlow() ? FTUEStep.Done : step;

    static bool NameContains(this FTUEStep step, string text) =>
        step.ToString().Contains(text, StringComparison.Ordinal);
}
