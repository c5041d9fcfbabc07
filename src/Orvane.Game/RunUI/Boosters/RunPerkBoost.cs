using Orvane.Data;
using Orvane.Engine.UI;

namespace Orvane.UI.RunPerk;

/// <summary>The button of one kind of booster. It can be pressed once.</summary>
public sealed class RunPerkBoost : Component
{
    public required Button _button;
    public required RewardIcon _rewardIcon;
    public required Label _quantityLabel;

    /// <summary>Where the picture flies when it is used.</summary>
    public required Transform _goToTargetTransform;
    internal Action? _onAppearEvent;
    internal float _sequenceFirstDelay = 0.2f;
    internal float _sequenceStaggerDelay = 0.1f;
    internal float _destroyDelay = 1;

    Action? _onClicked;
    int _quantity;
    bool _isSelected;

    /// <summary>Pressed already: it is on its way to the perk bar, and goes once it has landed.</summary>
    public bool IsUsed => _isSelected;

    public void Populate(RewardDecoration decoration, int quantity, Action onClicked, Transform? animationPosTarget)
    {
        (_quantity, _onClicked) = (quantity, onClicked);
        _quantityLabel.SetNumber(quantity, prefix: "x");
        _rewardIcon.Populate(decoration);
        if (animationPosTarget is null)
            return;
        _goToTargetTransform.Object.SetParent(animationPosTarget.Object.Parent);
        _goToTargetTransform.Position = animationPosTarget.Position;
    }

    public void OnClicked()
    {
        if (_isSelected)
            return;
        (_isSelected, _button.Interactable) = (true, false);
        _quantity--;
        _onClicked?.Invoke();
        _quantityLabel.SetNumber(_quantity);
        Object.Destroy(_destroyDelay);
    }

    /// <summary>On the clock that a stopped game keeps: a tip that stops the run at its start leaves the boosters in reach.</summary>
    protected override void OnEnable() =>
        StartRoutine(Appear(_sequenceFirstDelay + _sequenceStaggerDelay * Object.SiblingIndex));

    IEnumerator<Wait> Appear(float delay)
    {
        yield return Wait.UnscaledSeconds(delay);
        _onAppearEvent?.Invoke();
    }

    /// <summary>The destination has moved out of the button's tree, and would outlive it.</summary>
    protected override void OnDestroy()
    {
        if (_goToTargetTransform.IsAlive())
            _goToTargetTransform.Object.Destroy();
    }
}
