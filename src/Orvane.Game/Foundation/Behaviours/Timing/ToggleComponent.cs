/*
 * Flips another component's Enabled state immediately on each call.
 */
namespace Orvane.Generic;

public sealed class ToggleComponent : Component
{
    public required Component _componentToToggle;

    public void ToggleComponentState() => _componentToToggle.Enabled = !_componentToToggle.Enabled;
}
