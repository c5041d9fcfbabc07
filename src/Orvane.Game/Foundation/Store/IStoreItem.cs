using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>Something the shop offers: a catalogue item sold through the store, or a reward for an advertisement.</summary>
public interface IStoreItem
{
    string Sku { get; set; }
    string Name { get; set; }
    StoreItemType ItemType { get; set; }
    List<StoreItemReward> ItemReward { get; set; }
    Sprite? Icon { get; set; }

    /// <summary>The shop shows only an item that is ready to be bought or claimed.</summary>
    bool IsInitialized { get; }

    void Initialize(bool initialized);
}

public enum StoreItemType
{
    IAP = 0,
    AD = 1,
}
