using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>A card that tells how near the next distance reward is.</summary>
public sealed class RunwayFlyoutView : Component
{
    public required Slider _slider;
    public required Label _rewardQtyText;
    public required Label _description;
    public required RewardIcon _rewardIcon;

    /// <summary>Its one argument is the metres that are still to be run.</summary>
    public required LocalizedString _localizedString;

    public void Populate(RunwayFlyoutData data)
    {
        _slider.MaxValue = data.Threshold;
        _slider.Value = data.Current;
        _rewardQtyText.Text = data.RewardCount > 0 ? $"{data.RewardCount:N0}" : "";
        if (data.Decoration is { } decoration)
            _rewardIcon.Populate(decoration);
        _description.Text = _localizedString.Get($"{data.Threshold - data.Current:N0}");
    }
}
