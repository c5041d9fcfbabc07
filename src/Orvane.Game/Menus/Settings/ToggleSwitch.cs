using Orvane.Engine.Animation;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>An on/off switch whose knob slides across, also while the game is paused.</summary>
public sealed class ToggleSwitch : Component
{
    /// <summary>Draws the switch: 1 is on and 0 is off.</summary>
    public required Slider _slider;
    internal float _toggleTime = 0.25f;
    internal Func<float, float> _ease = Ease.InOutCubic;

    Tween? _tween;
    bool _isOn;

    /// <summary>Raised by <see cref="Toggle"/> only, as the knob sets off.</summary>
    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            _tween?.Kill();
            _isOn = value;
            _slider.Value = Rest;
        }
    }

    float Rest => _isOn ? 1 : 0;

    public void Toggle()
    {
        _tween?.Kill();
        _isOn = !_isOn;
        var start = _slider.Value;
        _tween = new Tween(Object, _toggleTime, t => _slider.Value = Maths.Lerp(start, Rest, t))
        {
            Ease = _ease,
            Unscaled = true,
        }.Play();
        OnValueChanged?.Invoke(_isOn);
    }
}
