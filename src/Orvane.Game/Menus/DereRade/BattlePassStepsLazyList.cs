using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI.DereRade.Data;

namespace Orvane.UI.DereRade;

/// <summary>The pass's steps as a scrolling list, each row a step's free and premium reward.</summary>
public sealed class BattlePassStepsLazyList : Component
{
    /// <summary>Shows a new set of steps: both tracks, how far the player has come, and the indicator's three looks.</summary>
    public void Populate(
        IReadOnlyList<StepData> freeData,
        IReadOnlyList<StepData> premiumData,
        int completedStep,
        IReadOnlyList<Sprite> stepIndicatorSprites
    ) { }

    /// <summary>A shown step's free reward that waits to be claimed.</summary>
    public bool TryGetActiveCompletedReward(out BattlePassStepRewardView? rewardView)
    {
        rewardView = null;
        return false;
    }
}
