using Orvane.Engine.UI;

namespace Orvane.UI.DereRade;

/// <summary>The offer of the season's premium pass.</summary>
public sealed class BPPurchasePopup : Component
{
    public void ClosePopup() { }
}
