using Orvane.Protocol;

namespace Orvane.Data;

/// <summary>One row of the store screen.</summary>
public sealed class StoreItemSection
{
    public required IStoreItem Item;
    public string NameToDisplay = "";
    public string TagName = "";
    public string NoAds = "";

    /// <summary>The server's achievement behind the row, if it has one.</summary>
    public Achievement? Achievement;
    public ShopItem? ShopItem;
}
