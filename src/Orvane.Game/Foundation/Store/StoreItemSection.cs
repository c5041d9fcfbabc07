using Orvane.Protocol;

namespace Orvane.Data;

/// <summary>One offer as the shop shows it.</summary>
public sealed class StoreItemSection
{
    public IStoreItem? Item;
    public string? NameToDisplay;

    /// <summary>The sticker's text; none for an item without one.</summary>
    public string? TagName;

    /// <summary>The days without advertisements that the item grants, as text; empty for none.</summary>
    public string? NoAds;

    /// <summary>The repeat achievement behind an advertisement offer.</summary>
    public Achievement? Achievement;
    public ShopItem? ShopItem;
}
