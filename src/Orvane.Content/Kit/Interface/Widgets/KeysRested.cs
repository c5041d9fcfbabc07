using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>
/// Whether no key had been pressed for a moment since its object was switched on, up to the frame before this one:
/// the press of this frame is the one that asks.
/// </summary>
sealed class KeysRested : Component
{
    float _restedFor;
    float _restedBefore;

    /// <summary>How long the keys must rest; by default the time that a popup takes to arrive.</summary>
    public float Seconds { get; init; } = UiSystem.ArrivalSeconds;

    public bool HaveRested => _restedBefore >= Seconds;

    protected override void OnEnable() => _restedFor = _restedBefore = 0;

    protected override void OnFrame()
    {
        _restedBefore = _restedFor;
        _restedFor = PlayerInput.Current.IsKeyDown ? 0 : _restedFor + GameTime.UnscaledDelta;
    }
}
