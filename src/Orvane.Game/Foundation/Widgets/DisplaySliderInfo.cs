using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>
/// Writes the value and maximum of a slider into a label on every change. Both are its own object's unless the
/// screen that builds it hands them over.
/// </summary>
public sealed class DisplaySliderInfo : Component
{
    internal Slider? _slider = null;
    internal Label? _infoText = null;
    bool _isListening;

    public void UpdateText(float value)
    {
        if (_slider is not null)
            _infoText?.Text =
                $"{value.ToString(_slider.WholeNumbers ? "N0" : "F1")}/{_slider.MaxValue.ToString(_slider.WholeNumbers ? "N0" : "F1")}";
    }

    protected override void OnCreate()
    {
        (_slider, _infoText) = (_slider ?? Object.Get<Slider>(), _infoText ?? Object.Get<Label>());
        if (_slider is null || _infoText is null)
            return;
        _slider.ValueChanged += UpdateText;
        _isListening = true;
    }

    protected override void OnDestroy()
    {
        if (_isListening)
            _slider!.ValueChanged -= UpdateText;
    }
}
