using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Orvane.UI;

/// <summary>What one panel of the Dust store shows, and the store item that it buys.</summary>
/// <param name="Cost">The price as decimal text, as the store gives it.</param>
/// <param name="Index">The panel's slot, from the store item's "index".</param>
public sealed record DustStorePanelData(
    CardPackTypes type,
    string Id,
    string Cost,
    string Currency,
    int Index,
    string? Title,
    string SubTitle,
    string Description,
    Sprite? Sprite
)
{
    /// <summary>A price that is not a number costs nothing.</summary>
    public int Price => int.TryParse(Cost, out var price) ? price : 0;
}
