using Orvane.Data;

namespace Orvane.UI;

/// <summary>
/// What sort of thing a shop item sells, named on its card under the item's own name, since a look's name ("Gilded")
/// or a booster's says nothing of what it is.
/// </summary>
public enum ShopItemKind
{
    Bundle,
    Skin,
    Prop,
    Coins,
    Dust,
    ReviveTokens,
    Boosters,
    CardPack,
    NoAds,
}

public static class ShopItemKinds
{
    /// <summary>The one kind that every reward of the item shares, or a bundle where they differ or there are none.</summary>
    public static ShopItemKind Of(IReadOnlyList<StoreItemReward> rewards)
    {
        ShopItemKind? shared = null;
        foreach (var reward in rewards)
        {
            var kind = Of(reward);
            if (shared is { } other && other != kind)
                return ShopItemKind.Bundle;
            shared = kind;
        }
        return shared ?? ShopItemKind.Bundle;
    }

    static ShopItemKind Of(StoreItemReward reward) =>
        reward.RewardType switch
        {
            StoreItemRewardType.vaduvazid => ShopItemKind.Coins,
            StoreItemRewardType.dust => ShopItemKind.Dust,
            StoreItemRewardType.revive_token => ShopItemKind.ReviveTokens,
            StoreItemRewardType.perk_myrrow or StoreItemRewardType.perk_grubnash or StoreItemRewardType.perk_pinzak =>
                ShopItemKind.Boosters,
            StoreItemRewardType.no_ads => ShopItemKind.NoAds,
            _ when reward.IsSkin => ShopItemKind.Skin,
            _ when reward.IsLook => ShopItemKind.Prop,
            _ when reward.Id.StartsWith("perk_", StringComparison.Ordinal) => ShopItemKind.Boosters,
            _ when reward.Id.StartsWith(UIDustStore.PACK_FILTER, StringComparison.Ordinal) => ShopItemKind.CardPack,
            _ => ShopItemKind.Bundle,
        };
}
