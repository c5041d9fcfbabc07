/*
 * Runs a countdown of the shield perk's duration, started and stopped by the perk's own events,
 * and draws what is left of it.
 */
using Orvane.Player.Perks;

namespace Orvane.UI;

/// <summary>The shield's remaining time, by the meter's own clock.</summary>
public sealed class UIShieldPerkMeter : PerkMeter
{
    public required PerkBase _shieldPerk;

    float _timer;

    public void ActivateMeter()
    {
        Begin();
        _timer = _shieldPerk.Duration;
        // Begin has left a redraw due, so this draws the new time at once.
        OnFrame();
    }

    protected override void OnFirstFrame()
    {
        DeactivateMeter();
        _shieldPerk.OnPerkActivated += ActivateMeter;
        _shieldPerk.OnPerkDeactivated += DeactivateMeter;
    }

    protected override void OnFrame()
    {
        if (!_isEnabled)
            return;
        // Counted on each enabled frame, not just when a redraw is due; with 2 of 8 seconds left
        // the ratio is 0.25.
        _timer -= GameTime.Delta;
        if (Tick())
            Redraw(Maths.InverseLerp(0, _shieldPerk.Duration, _timer));
    }

    protected override void OnDestroy()
    {
        _shieldPerk.OnPerkActivated -= ActivateMeter;
        _shieldPerk.OnPerkDeactivated -= DeactivateMeter;
    }
}
