namespace Orvane.Data;

/// <summary>What the shop lists, in display order: the live-operations flag "StoreItems".</summary>
public sealed record ShopItems(List<ShopItem> StoreItems);

/// <param name="Sku">
/// For a paid item or a bundle, the catalogue item that it shows, matched against its SKU and then its store-item id;
/// for an advertisement offer, the repeat achievement whose rewards the advertisement grants.
/// </param>
/// <param name="StartDate">Unix seconds; when above 0, a bundle row is not shown before it.</param>
/// <param name="EndDate">Unix seconds; when above 0, a bundle row is not shown after it, and counts down to it.</param>
public sealed record ShopItem(string Sku, ShopItemType Type, long StartDate, long EndDate);

public enum ShopItemType
{
    /// <summary>A reward for watching an advertisement.</summary>
    AD = 0,

    /// <summary>A paid item in a small row.</summary>
    IAP = 1,

    /// <summary>A bundle in a large row.</summary>
    BUNDLE = 2,
}
