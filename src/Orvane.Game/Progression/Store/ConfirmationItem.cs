namespace Orvane.Data;

/// <summary>A paid item that waits for the player's yes, and what buys it once given the item's SKU.</summary>
public sealed record ConfirmationItem(IAPItem Item, Action<string> Callback);
