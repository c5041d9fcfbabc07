/*
 * Flips another component's Enabled state after a delay.
 */
namespace Orvane.Generic;

public sealed class DelayedToggleComponent : Component
{
    public required Component _componentToToggle;
    internal float _delay = 0;

    public void ToggleComponentState() => StartRoutine(ToggleLater());

    IEnumerator<Wait> ToggleLater()
    {
        yield return Wait.Seconds(_delay);
        // The state is read after the wait, so two overlapping calls cancel each other out.
        _componentToToggle.Enabled = !_componentToToggle.Enabled;
    }
}
