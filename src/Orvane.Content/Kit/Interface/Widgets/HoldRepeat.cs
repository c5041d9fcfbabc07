using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>
/// A button that takes one step a click, and keeps stepping, ever faster, while it is held down. A press that has
/// repeated takes no further step when it is let go.
/// </summary>
public sealed class HoldRepeat : Component
{
    const float FirstRepeatSeconds = 0.4f;
    const float SlowestSeconds = 0.15f;
    const float FastestSeconds = 0.03f;

    /// <summary>Each repeat comes this much sooner than the one before, down to the fastest.</summary>
    const float Quickening = 0.8f;

    public required Button _button;
    public required Action _step;

    bool _wasPressed;
    bool _hasRepeated;
    float _untilNext;
    float _interval;

    protected override void OnCreate() => _button.Clicked += StepOnClick;

    protected override void OnDestroy() => _button.Clicked -= StepOnClick;

    protected override void OnFrame()
    {
        var pressed = _button.IsPressed && _button.IsUsable;
        if (pressed && !_wasPressed)
            (_hasRepeated, _untilNext, _interval) = (false, FirstRepeatSeconds, SlowestSeconds);
        _wasPressed = pressed;
        if (!pressed)
            return;
        _untilNext -= GameTime.UnscaledDelta;
        if (_untilNext > 0)
            return;
        _hasRepeated = true;
        _step();
        _untilNext = _interval;
        _interval = Math.Max(FastestSeconds, _interval * Quickening);
    }

    void StepOnClick()
    {
        if (!_hasRepeated)
            _step();
        _hasRepeated = false;
    }
}
