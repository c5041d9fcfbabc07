using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>The store's icon for each kind of reward. The first entry of a kind counts.</summary>
public sealed class StoreItemIcons
{
    public List<IconPerStoreItem> IconPerIap = [];
}

public sealed record IconPerStoreItem(StoreItemRewardType IAPItem, Sprite? Icon);
