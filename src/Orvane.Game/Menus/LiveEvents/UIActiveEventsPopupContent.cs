using Orvane.Protocol;

namespace Orvane.UI;

/// <summary>The running active event's card.</summary>
public sealed partial class UIActiveEventsPopupContent : Component
{
    public void Initialize(Achievement currentActiveEvent, Action? onClosePopup, bool forceDisableCloseButton) { }
}
