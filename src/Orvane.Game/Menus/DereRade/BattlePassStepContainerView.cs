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

    /// <summary>Where given, the stretch of rope through the row, which wears one colour on a step reached and another ahead.</summary>
    internal Image? _rope;

    internal Color _ropeReached;
    internal Color _ropeAhead;

    /// <summary>Where given, shown only on the step that the experience is filling: the step the player is on.</summary>
    internal SceneObject? _currentMark;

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

    /// <summary>Where the step stands on the climb: reached already, or the one that the experience is filling.</summary>
    public void ShowProgress(bool reached, bool current)
    {
        if (_rope is not null)
            _rope.Color = reached ? _ropeReached : _ropeAhead;
        _currentMark?.SetActive(current);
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
