using Orvane.Clients.Store;
using Orvane.Content.Services;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Managers;
using Orvane.Testing;

namespace Orvane.Workbench.Soak;

// A pack of Dust and a limited bundle bought through the checkout and the free gift claimed over the same network:
// every order that the store took is credited once, by the next launch's first menu at the latest, and none is lost,
// also when the game quits with the order on its way.
internal sealed partial class NetworkTrial
{
    const string StoreItem = "dust_small";

    readonly Tally _orders = new();

    /// <param name="chance">Whether the game quits while the order is on its way, as when it is killed.</param>
    void VisitCheckout(GameDriver game, Random chance)
    {
        game.GoToMenu();
        var store = game.Get<IAPManager>();
        if (!WithinPatience(game, () => store.IsInitialized))
        {
            // The catalogue is made once a launch; a failed read of the economy leaves this one without a store.
            _orders.Add("no store");
            return;
        }
        var item = store.CurrentIAPItems.First(each => each.Id == StoreItem);
        game.Do(() => store.StartConfirmationProcess(item, "store", "storeItemPurchase"));
        if (WithinPatience(game, () => game.CanTap("checkout_pay")))
            game.Tap("checkout_pay");
        if (chance.OneIn(2))
        {
            // The order is kept before it is sent, so quitting now leaves what a kill would.
            _orders.Add("quit mid-purchase");
            game.Relaunch();
            game.GoToMenu();
            return;
        }
        if (store.CurrentFreeItems.FirstOrDefault() is { } gift)
            game.Do(() => store.StartConfirmationProcess(gift, "store", "storeItemPurchase"));
        game.WaitUntil(() => game.Network.HeldCount == 0, 10 * LongestDelay, "the calls to end");
        game.GoToMenu();
    }

    /// <summary>
    /// The coins' limited bundle bought from its popup, and now and then the game quit as soon as it is paid for, while
    /// its credit and the bundle's own count are on their way: the next launch credits it once all the same.
    /// </summary>
    void VisitBundle(GameDriver game, Random chance)
    {
        game.GoToMenu();
        var bundles = game.Get<LimitedBundlesManager>();
        LimitedBundle? Offer() =>
            bundles.GetBundleByCondition(BundleConditions.OUT_CURRENCY, BundleSubConditions.VORGCOINS);
        if (!WithinPatience(game, () => Offer() is not null && !game.Get<IAPManager>().InPurchase))
        {
            _orders.Add("no bundle");
            return;
        }
        if (game.IsOpen(GamePopupType.LimitedBundle))
            game.Tap("Close");
        WithinPatience(game, () => !game.IsOpen(GamePopupType.LimitedBundle));
        game.Do(() => bundles.OpenLimitedBundlePopUp(Offer()!));
        if (!WithinPatience(game, () => game.CanTap("Buy")))
        {
            _orders.Add("no bundle popup");
            return;
        }
        game.Tap("Buy");
        if (!WithinPatience(game, () => game.CanTap("checkout_pay")))
            return;
        game.Tap("checkout_pay");
        if (chance.OneIn(2))
        {
            _orders.Add("quit mid-bundle");
            game.Relaunch();
            game.GoToMenu();
            return;
        }
        _orders.Add("bundle bought");
        game.WaitUntil(() => game.Network.HeldCount == 0, 10 * LongestDelay, "the calls to end");
        game.GoToMenu();
    }

    /// <summary>At the next launch the store tells again of every order left pending, and the server credits it.</summary>
    void AuditOrders(GameDriver game)
    {
        var orders = ServiceLayers.Store.Orders;
        WithinPatience(game, () => orders.All(order => order.State == OrderState.Confirmed));
        var credited = game.BackOffice.Orders(Info.NakamaUserId);
        _orders.Add(orders.Count == 0 ? "none ordered" : "ordered");
        if (orders.Any(order => order.State != OrderState.Confirmed))
            throw new GameDriverException("An order of the store was still not confirmed at the next launch.");
        if (
            !credited
                .Select(each => each.TransactionId)
                .Order()
                .SequenceEqual(orders.Select(each => each.TransactionId).Order())
        )
            throw new GameDriverException(
                $"The store confirmed {orders.Count} orders and the server credited {credited.Count}."
            );
    }

    static bool WithinPatience(GameDriver game, Func<bool> condition)
    {
        for (var waited = 0f; waited < 10 * LongestDelay && !condition(); waited += 0.5f)
            game.Run(0.5f);
        return condition();
    }
}
