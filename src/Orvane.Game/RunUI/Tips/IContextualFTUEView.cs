using static Orvane.Data.ContextualFTUEConfig;

namespace Orvane.UI.FTUE;

public interface IContextualFTUEView
{
    /// <summary>Completes when the tip has been closed.</summary>
    Task ShowAsync(ContextualFTUEData? data);
}
