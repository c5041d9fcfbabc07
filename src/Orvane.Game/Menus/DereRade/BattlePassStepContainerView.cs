using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI.DereRade.Data;

namespace Orvane.UI.DereRade;

/// <summary>One row of the step list: the step's number and indicator between its free and its premium reward.</summary>
public sealed class BattlePassStepContainerView : Component
{
    public required BattlePassStepRewardView _freeReward;
    public required BattlePassStepRewardView _premiumReward;
    public required Image _stepIndicator;
    public required Label _stepIndicatorLabel;

    /// <summary>A new row tells its rewards that it has appeared at its first frame, once its place is settled.</summary>
    internal bool _firstEnableOnStart = true;

    bool _started;

    public BattlePassStepRewardView FreeReward => _freeReward;

    public void Populate(string step, Sprite? stepIcon, StepData? free, StepData? premium)
    {
        _stepIndicatorLabel.Text = step;
        _stepIndicator.Sprite = stepIcon;
        PopulateReward(free, _freeReward);
        PopulateReward(premium, _premiumReward);
    }

    /// <summary>A step without a reward on a track hides that track's side.</summary>
    public static void PopulateReward(StepData? stepData, BattlePassStepRewardView rewardView)
    {
        rewardView.Object.SetActive(stepData is not null);
        if (stepData is not null)
            rewardView.Populate(stepData);
    }

    protected override void OnEnable()
    {
        if (!_firstEnableOnStart || _started)
            Appear();
    }

    protected override void OnFirstFrame()
    {
        _started = true;
        if (_firstEnableOnStart)
            Appear();
    }

    void Appear()
    {
        var index = Object.SiblingIndex;
        _freeReward.EnabledAt(index);
        _premiumReward.EnabledAt(index);
    }
}
