/*
 * Brings up the notification, review, advertisement, checkout and help prompts one after another
 * in a single game. Most are opened by calling their manager or controller directly, which spares
 * the tour the play that would lead to them. As they share one game, each prompt is answered or
 * closed before the next is asked for.
 */
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Workbench.Tour;

/// <summary>The prompts of the platform services, outside a first boot.</summary>
internal sealed class Services : IRoute
{
    public void Play(Guide guide)
    {
        using var game = guide.Boot();
        Application.SetFocus(false);
        // The clock moves on while the application is out of focus, so the return finds seven
        // hours gone by.
        game.Clock.Advance(TimeSpan.FromHours(7));
        Application.SetFocus(true);
        guide.Stop("services-notification");
        game.Tap("Notification");

        game.Do(game.Get<RateTheAppManager>().RequestReview);
        guide.Stop("services-review");
        game.Tap("review_no");

        game.Do(() => game.Get<ShowAdController>().ShowRewarded(AdPlacements.rv_revive, "reviveScreen", _ => { }));
        guide.Stop("services-ad", after: 1.5f);
        guide.Stop("services-ad-watched", after: 4);
        game.Tap("ad_collect");

        var store = game.Get<IAPManager>();
        // The items are read on the next line, so the store must have finished initializing.
        game.WaitUntil(() => store.IsInitialized);
        var coins = store.CurrentIAPItems.First(item => item.Id == "coins_medium");
        game.Do(() => store.StartConfirmationProcess(coins, "store", "storeItemPurchase"));
        guide.Stop("services-checkout", after: 0.5f);
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);
        guide.Stop("services-purchase-rewards", after: 1);
        game.Do(() => game.UI.SetPopupActive(GamePopupType.RewardPopUp, false));

        game.Tap("Settings");
        game.Tap("settings_help");
        guide.Stop("services-faq", after: 1);
        game.Tap("faq_language");
        // Single throws unless exactly one view has anything to scroll, which guards against
        // moving the wrong list.
        var list = World.FindAll<Engine.UI.ScrollView>().Single(view => view.MaxOffset > 0);
        game.Do(() => list.Offset = list.MaxOffset);
        guide.Stop("services-faq-end", after: 0.5f);
    }
}
