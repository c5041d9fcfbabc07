/*
 * Adds up unscaled frame time until the given seconds are reached, keeps an optional dial and
 * label in step, then switches itself off and raises Ended.
 */
using Orvane.Engine.UI;

namespace Orvane.Content.Services;

/// <summary>Counts down whatever the time scale, but not while the window is minimised.</summary>
sealed class RealCountdown(float seconds) : Component
{
    internal Image? _dial;
    internal Label? _secondsLeft;

    float _elapsed;

    public event Action? Ended;

    public bool HasEnded => _elapsed >= seconds;

    protected override void OnEnable() => Show();

    protected override void OnFrame()
    {
        if (Application.IsPaused)
            return;
        _elapsed = Math.Min(seconds, _elapsed + GameTime.UnscaledDelta);
        Show();
        if (!HasEnded)
            return;
        // Switched off before the event, so that later frames do not raise it again.
        Enabled = false;
        Ended?.Invoke();
    }

    void Show()
    {
        _dial?.FillAmount = 1 - _elapsed / seconds;
        // Rounded up: 6.2 seconds left reads 7, and 0 appears only at the end.
        _secondsLeft?.SetNumber((int)MathF.Ceiling(seconds - _elapsed));
    }
}
