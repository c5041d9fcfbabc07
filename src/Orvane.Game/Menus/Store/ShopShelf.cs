using Orvane.Data;

namespace Orvane.UI;

/// <summary>
/// The sort of goods that a run of the shop's offers shares, named over them, so that a player scrolling the one long
/// list sees where each sort begins.
/// </summary>
public enum ShopShelf
{
    /// <summary>What costs no money: the gift of the day and the rewards for an advertisement.</summary>
    Free,
    Bundles,
    Coins,
    Dust,
    ReviveTokens,
    Boosters,
    CardPacks,

    /// <summary>Skins and props for Vorgath.</summary>
    Looks,
}

public static class ShopShelves
{
    /// <summary>
    /// Free offers come first, bundles keep their large rows together, and a small product goes by what it sells.
    /// </summary>
    public static ShopShelf Of(ShopItemType type, bool free, IReadOnlyList<StoreItemReward> rewards) =>
        type == ShopItemType.AD || free ? ShopShelf.Free
        : type == ShopItemType.BUNDLE ? ShopShelf.Bundles
        : ShopItemKinds.Of(rewards) switch
        {
            ShopItemKind.Coins => ShopShelf.Coins,
            ShopItemKind.Dust => ShopShelf.Dust,
            ShopItemKind.ReviveTokens => ShopShelf.ReviveTokens,
            ShopItemKind.Boosters => ShopShelf.Boosters,
            ShopItemKind.CardPack => ShopShelf.CardPacks,
            ShopItemKind.Skin or ShopItemKind.Prop => ShopShelf.Looks,
            _ => ShopShelf.Bundles,
        };
}
