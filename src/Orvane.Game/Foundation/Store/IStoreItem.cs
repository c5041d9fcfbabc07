using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>An entry that the store sells, for money or for watching an advertisement.</summary>
public interface IStoreItem
{
    string Sku { get; set; }
    string Name { get; set; }
    StoreItemType ItemType { get; set; }
    List<StoreItemReward>? ItemReward { get; set; }
    Sprite? Icon { get; set; }

    /// <summary>Ready to sell.</summary>
    bool IsInitialized { get; }

    void Initialize(bool status);
}
