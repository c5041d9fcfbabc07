using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>An entry granted for watching an advertisement. One whose list of rewards is empty is never offered.</summary>
public sealed class AdItem : IStoreItem
{
    public string Sku { get; set; } = "";
    public string Name { get; set; } = "";
    public List<StoreItemReward>? ItemReward { get; set; }
    public Sprite? Icon { get; set; }
    public StoreItemType ItemType { get; set; } = StoreItemType.AD;
    public bool IsInitialized { get; set; }

    public void Initialize(bool status) => IsInitialized = status && ItemReward is not [];
}
