using Orvane.Engine.Rendering;
using Orvane.Protocol;

namespace Orvane.Data;

/// <summary>A product sold for real money. It is ready to sell only once the platform's store knows it.</summary>
public sealed class IAPItem : IStoreItem
{
    /// <summary>The product's id in the platform's store.</summary>
    public string Sku { get; set; } = "";

    /// <summary>The item's id in the server's catalogue.</summary>
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public List<StoreItemReward>? ItemReward { get; set; }
    public Sprite? Icon { get; set; }
    public StoreItemType ItemType { get; set; } = StoreItemType.IAP;
    public bool IsInitialized { get; set; }
    public StoreProduct? Product { get; set; }
    public EconomyListStoreItem? EconomyListStoreItem { get; set; }

    public void Initialize(bool status) => IsInitialized = status && Product is not null;
}
