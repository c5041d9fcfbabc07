using Orvane.Engine.Animation;
using Orvane.Engine.UI;

namespace Orvane.UI;

/// <summary>Shows a whole number on its label, and counts up or down to a new one in real time.</summary>
public sealed class RollingNumber(Label label) : Component
{
    internal float _duration = 0.7f;
    internal Action? _onCountStarted;

    Tween? _roll;
    long _from;
    long _shown;

    /// <summary>Where the count will end.</summary>
    public long Value { get; private set; }

    /// <summary>Whether the number shown is still on its way to <see cref="Value"/>.</summary>
    public bool IsCounting => _shown != Value;

    public void Set(long value)
    {
        _roll?.Pause();
        Show(Value = value);
    }

    /// <summary>Counts on from whatever is shown at this moment.</summary>
    public void RollTo(long value, float delay = 0)
    {
        (_from, Value) = (_shown, value);
        _roll ??= new Tween(Object, _duration, ShowProgress) { Unscaled = true };
        _roll.Delay = delay;
        _roll.Restart();
    }

    void ShowProgress(float progress)
    {
        var reached = _from + (long)Math.Round((Value - _from) * (double)progress);
        if (_shown == _from && reached != _from)
            _onCountStarted?.Invoke();
        Show(reached);
    }

    void Show(long value) => label.SetNumber(_shown = value, "N0");
}
