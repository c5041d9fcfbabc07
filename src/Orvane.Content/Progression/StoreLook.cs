using Orvane.Content.Shell;
using Orvane.Data;

namespace Orvane.Content.Progression;

/// <summary>The names of the shop's items and the icons of what they give.</summary>
static class StoreLook
{
    /// <summary>The items of the server's catalogue, by their store-item ids.</summary>
    static readonly string[] ItemIds =
    [
        "coins_small",
        "coins_medium",
        "coins_large",
        "coins_huge",
        "dust_small",
        "dust_large",
        "revive_tokens_small",
        "revive_tokens_large",
        "booster_myrrow",
        "booster_grubnash",
        "booster_pinzak",
        "no_ads_month",
        "free_daily_gift",
        "dere_rade_premium",
        "bundle_short_of_coins",
        "bundle_short_of_tokens",
        "bundle_short_of_event_tokens",
        "bundle_tyrants_tribute",
    ];

    /// <summary>An item that sells one look goes by the look's own name, so that the shop and the wardrobe agree.</summary>
    static readonly (string Item, string Look)[] Looks =
    [
        ("look_gilded", "skin_gilded"),
        ("look_golden_goblet", "prop_golden_goblet"),
    ];

    public static List<ServerItemLocalization> ItemNames =>
        [
            .. ItemIds.Select(id => new ServerItemLocalization(id, $"store_item_{id}")),
            .. Looks.Select(look => new ServerItemLocalization(look.Item, look.Look)),
        ];

    public static StoreItemIcons Icons =>
        new()
        {
            IconPerIap =
            [
                .. Enum.GetValues<StoreItemRewardType>()
                    .Where(type => type != StoreItemRewardType.NONE)
                    .Select(type => new IconPerStoreItem(type, RewardPictures.Currencies.GetSprite(type.ToString()))),
            ],
        };
}
