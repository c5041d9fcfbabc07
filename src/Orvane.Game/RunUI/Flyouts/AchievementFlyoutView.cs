using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.UI.DereRade;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>The card of one mission, shown for a moment at the end of a run.</summary>
public sealed class AchievementFlyoutView : LocalizeMissionTitle
{
    public required Image _iconImage;
    public required Image _iconBackground;
    public required Label _rewardLabel;
    public required Slider _slider;
    internal float _autoHideTime = 3;

    ActionRegistry? _onForceHide;

    /// <param name="onForceHide">With one, the card goes when that is invoked or its time is up. Without, it stays.</param>
    public void Populate(IDisplayAchievementData data, ActionRegistry? onForceHide, bool showCompleted)
    {
        InitializeLocalization();
        (_iconImage.Sprite, _iconBackground.Color) = data.Decoration;
        UpdateDescriptionText(data).Forget();
        _rewardLabel.Text = "";
        if (!showCompleted && data is ISliderData progress)
            _slider.Value = (float)progress.Count / progress.MaxCount;
        if (onForceHide is null)
            return;

        _onForceHide = onForceHide;
        onForceHide.Action += Hide;
        this.Invoke(Hide, _autoHideTime);
    }

    public void Hide()
    {
        GameLog.Debug(GameLogCategory.UI).Log("Hide");
        Object.Destroy();
    }

    protected override void OnDestroy()
    {
        _onForceHide?.Action -= Hide;
        _onForceHide = null;
    }
}
