using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>A reward that the player earns by watching an advertisement: the repeat achievement of the same id.</summary>
public sealed class AdItem : IStoreItem
{
    public string Sku { get; set; } = "";
    public string Name { get; set; } = "";
    public StoreItemType ItemType { get; set; } = StoreItemType.AD;
    public List<StoreItemReward> ItemReward { get; set; } = [];
    public Sprite? Icon { get; set; }
    public bool IsInitialized { get; private set; }

    public void Initialize(bool initialized) => IsInitialized = initialized;
}
