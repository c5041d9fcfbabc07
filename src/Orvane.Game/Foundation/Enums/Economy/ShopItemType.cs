namespace Orvane.Data;

/// <summary>The kind of a shop entry. Its values are not those of <see cref="StoreItemType"/>.</summary>
public enum ShopItemType
{
    AD = 0,
    IAP = 1,
    BUNDLE = 2,
}
