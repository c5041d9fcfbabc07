using Orvane.Controllers;

namespace Orvane.Content.Run;

/// <summary>Puts the perks on the runner.</summary>
static class PerkRig
{
    public static void AddTo(RunnerRig rig)
    {
        PerksController controller = rig.Runner._perksController;
        controller._runnerController = rig.Runner;
        controller._onVillainRequireInputActive = PerkEvents.Selected;
        controller._onPowerupSelect = PerkEvents.PickedUp;
        controller._onPerksActivationPaused = PerkEvents.ActivationPaused;
    }
}
