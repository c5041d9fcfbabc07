using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>Writes the value and maximum of its object's slider into its object's label, on every change.</summary>
public sealed class DisplaySliderInfo : Component
{
    Slider? _slider;
    Label? _infoText;

    public void UpdateText(float value)
    {
        if (_slider is not null)
            _infoText?.Text = $"{value.ToString(_slider.WholeNumbers ? "N0" : "F1")}/{_slider.MaxValue}";
    }

    protected override void OnCreate()
    {
        (_slider, _infoText) = (Object.Get<Slider>(), Object.Get<Label>());
        _slider?.ValueChanged += UpdateText;
    }

    protected override void OnDestroy() => _slider?.ValueChanged -= UpdateText;
}
