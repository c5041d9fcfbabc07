namespace Orvane.Data;

/// <summary>One entry of the store's order, as the flag "StoreItems" lists it.</summary>
public sealed class ShopItem
{
    public string Sku = "";
    public ShopItemType Type;

    /// <summary>Unix seconds until which the entry is hidden; 0 for no bound.</summary>
    public long StartDate;

    /// <summary>Unix seconds after which the entry is gone; 0 for no bound.</summary>
    public long EndDate;
}
