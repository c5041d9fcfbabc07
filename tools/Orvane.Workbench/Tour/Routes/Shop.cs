using Orvane.Clients.Store;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Testing;
using Orvane.UI;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The shop from the menu: its sections, the daily gift claimed, a coin pack asked about, paid for at the checkout and
/// rewarded, an advertisement's reward claimed and cooling down, a look bought and named, a month without ads bought and running, a checkout cancelled, a
/// payment declined and one that waits to clear.
/// </summary>
internal sealed class Shop : IRoute
{
    const float PurchaseAgainSeconds = 5.5f;

    public void Play(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Coins = 3250, Dust = 120, ReviveTokens = 2 });
        game.Tap("Shop");
        var shop = game.WaitFor<UISimpleShop>();
        guide.Stop("shop", after: 1);
        foreach (var progress in new[] { 0.2f, 0.35f, 0.7f, 0.85f, 1f })
        {
            shop._scroll.Progress = progress;
            guide.Stop($"shop-{progress * 100:F0}", after: 0.3f);
        }

        var gift = shop._goItems.Select(row => row.Get<UIBundleShopFillItem>()).First(row => row is not null)!;
        shop._scroll.Progress = 0;
        game.Step(10);
        game.Tap(gift.Object.GetInChildren<Button>()!);
        game.WaitFor(GamePopupType.RewardPopUp);
        guide.Stop("shop-gift-reward", after: 1);
        game.Tap("common_continue");
        shop._scroll.Progress = 0;
        guide.Stop("shop-gift-claimed", after: 1.5f);

        var pouch = Row(shop, "coins_small");
        ScrollTo(game, shop, pouch);
        game.Tap(pouch._buyBtn);
        guide.Stop("shop-checkout", after: 0.5f);
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);
        guide.Stop("shop-rewards", after: 1);
        game.Tap("common_continue");

        var offer = Row(shop, "ad_coins");
        ScrollTo(game, shop, offer);
        game.Tap(offer._buyBtn);
        game.WatchAd();
        game.WaitFor(GamePopupType.RewardPopUp);
        game.Tap("common_continue");
        guide.Stop("shop-ad-cooling-down", after: 0.5f);

        var look = Row(shop, "look_gilded");
        ScrollTo(game, shop, look);
        game.Tap(look._buyBtn);
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);
        guide.Stop("shop-look-reward", after: 1);
        game.Tap("common_continue");
        // The store takes another purchase only a while after the last.
        game.Run(PurchaseAgainSeconds);

        // Ads switched off for a month: the reward says what it is, and the offer says that the time runs.
        var quiet = shop
            ._goItems.Select(row => row.Get<UIBundleShopFillItem>())
            .First(row => row?.Item?.Sku == "no_ads_month")!;
        ScrollTo(game, shop, quiet);
        guide.Stop("shop-no-ads-offer", after: 0.3f);
        game.Tap(quiet._buyButton!);
        guide.Stop("shop-no-ads-checkout", after: 0.5f);
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);
        guide.Stop("shop-no-ads-reward", after: 1);
        game.Tap("common_continue");
        guide.Stop("shop-no-ads-running", after: 1.5f);
        game.Run(PurchaseAgainSeconds);

        ScrollTo(game, shop, pouch);
        game.Tap(pouch._buyBtn);
        game.Tap("checkout_cancel");
        guide.Stop("shop-cancelling", after: 0.03f);
        guide.Stop("shop-cancelled", after: 0.4f);

        // A payment that the bank declines: nothing is taken, and the foot of the screen says so.
        game.Run(PurchaseAgainSeconds);
        DeviceSettings.SaveString(LocalStore.OutcomeKey, LocalStore.FailOutcome);
        game.AllowError("failed due PaymentDeclined");
        game.Tap(pouch._buyBtn);
        game.Tap("checkout_pay");
        guide.Stop("shop-payment-failed", after: 0.6f);

        // A payment that the bank holds back: the offer says that it waits, and the shop sells nothing else meanwhile.
        game.Run(PurchaseAgainSeconds);
        DeviceSettings.SaveString(LocalStore.OutcomeKey, LocalStore.DeferOutcome);
        game.Tap(pouch._buyBtn);
        game.Tap("checkout_pay");
        guide.Stop("shop-payment-pending", after: 1);
        DeviceSettings.SaveString(LocalStore.OutcomeKey, "");
    }

    /// <summary>The row of the shop's item with this id, whatever the language writes on it.</summary>
    static UISimpleShopFillItem Row(UISimpleShop shop, string sku) =>
        shop._goItems.Select(row => row.Get<UISimpleShopFillItem>()).First(row => row?.Section?.ShopItem?.Sku == sku)!;

    /// <summary>Scrolls as a player would, until the row's top stands just below the top of the list.</summary>
    static void ScrollTo(GameDriver game, UISimpleShop shop, Component row)
    {
        var list = shop._scroll;
        list.Offset += list.Viewport.WorldRect.Max.Y - row.Object.Get<RectTransform>()!.WorldRect.Max.Y - 40;
        game.Step(10);
    }
}
