using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Orvane.Managers;

/// <summary>The store's catalogue.</summary>
public sealed class IAPManager : Manager
{
    public required StoreItemIcons _storeItemIcons;

    public Sprite? GetIconOfItem(StoreItemRewardType type) =>
        _storeItemIcons.IconPerIap.Find(entry => entry.IAPItem == type)?.Icon;
}
