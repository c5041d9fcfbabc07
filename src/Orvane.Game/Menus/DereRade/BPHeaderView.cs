using Orvane.Engine.UI;

namespace Orvane.UI.DereRade;

/// <summary>The season's header over the pass, with its way to the premium pass.</summary>
public sealed class BPHeaderView : Component
{
    /// <summary>Raised when the header's button asks for the premium pass.</summary>
    public static event Action? OnRequestOpenStore;

    public void Initialize(bool bpPurchased) { }

    public void RequestOpenStore() => OnRequestOpenStore?.Invoke();
}
