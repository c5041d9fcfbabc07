namespace Orvane.Data;

/// <summary>How a store item is paid for. Its values are not those of <see cref="ShopItemType"/>.</summary>
public enum StoreItemType
{
    IAP = 0,
    AD = 1,
}
