using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Orvane.Managers;

/// <summary>The store's catalogue, and the card packs that the player was given and has not opened yet.</summary>
public sealed partial class IAPManager : Manager
{
    public required StoreItemIcons _storeItemIcons;

    public Sprite? GetIconOfItem(StoreItemRewardType type) =>
        _storeItemIcons.IconPerIap.Find(entry => entry.IAPItem == type)?.Icon;
}
