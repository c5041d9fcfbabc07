/*
 * Binds the game's shop, order and inventory routes to the handlers in Store, Orders and
 * Inventory, which do the work.
 */
using Microsoft.AspNetCore.Http;

namespace Orvane.Server;

static class EconomyEndpoints
{
    public static void Map(Api api)
    {
        api.Get(Routes.Game.Economy, Store.List);
        api.Post<PurchaseRequest>(Routes.Game.Purchase, Store.Purchase);
        api.Post<OrderRequest>(Routes.Game.Order, Orders.Credit);
        api.Post<FreeClaimRequest>(Routes.Game.FreeClaim, Orders.ClaimFree);
        api.Get(Routes.Game.Inventory, Inventory.Owned);
        api.Get(Routes.Game.Codex, Inventory.Codex);
        api.Post<ConsumeRequest>(Routes.Game.Consume, Inventory.Consume);
        // Refused whatever the request holds, so a client has no route here for naming its own
        // reward.
        api.Map(HttpMethods.Post, Routes.Game.Grant, (_, _) =>
            throw Refusal.Forbidden("Only the server decides what is granted.")
        );
    }
}
