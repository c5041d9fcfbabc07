using Orvane.Clients.Store;
using Orvane.Engine.Rendering;
using Orvane.Protocol;

namespace Orvane.Data;

/// <summary>One item of the store's catalogue, made from an item of the server's economy.</summary>
public sealed class IAPItem : IStoreItem
{
    /// <summary>The platform store's product id.</summary>
    public string Sku { get; set; } = "";

    /// <summary>The economy's store-item id.</summary>
    public string Id = "";
    public string Name { get; set; } = "";
    public List<StoreItemReward> ItemReward { get; set; } = [];
    public Sprite? Icon { get; set; }
    public StoreItemType ItemType { get; set; }
    public EconomyListStoreItem? EconomyListStoreItem;

    /// <summary>The store's product, with its price; null until the products have been fetched.</summary>
    public Product? Product;

    /// <summary>The store sells it: a product has been attached.</summary>
    public bool IsInitialized { get; private set; }

    public void Initialize(bool initialized) => IsInitialized = initialized && Product is not null;
}
