using Orvane.Clients.GameServer;
using Orvane.Protocol;

namespace Orvane.Clients.Metagame;

/// <summary>The store's items and the player's wallet. One refresh reads both.</summary>
public sealed class EconomySystem : MetagameSystem<EconomyList>
{
    public EconomySystem(GameServerSystem server)
        : base(server, Routes.Game.Economy, new EconomyList([], [])) =>
        server.HoldingsChanged += holdings => Change(State with { Wallet = holdings.Wallet });

    public IReadOnlyList<EconomyListStoreItem> StoreItems => State.StoreItems;

    /// <summary>Balances by currency id.</summary>
    public IReadOnlyDictionary<string, long> Wallet => State.Wallet;

    /// <summary>Buys with currencies. The wallet and the inventory are up to date when it completes.</summary>
    public async Task<PurchaseAck> PurchaseStoreItemAsync(string itemId)
    {
        var purchase = await PostAsync<PurchaseAck>(Routes.Game.Purchase, new PurchaseRequest(itemId));
        Server.Announce(purchase.Holdings);
        return purchase;
    }

    /// <summary>
    /// Has the server credit an order that the platform's store has taken payment for. A transaction that was credited
    /// before is answered as such, with nothing credited again.
    /// </summary>
    public async Task<OrderAck> CreditOrderAsync(OrderRequest order)
    {
        var ack = await PostAsync<OrderAck>(Routes.Game.Order, order);
        Server.Announce(ack.Holdings);
        return ack;
    }

    public async Task<FreeClaimAck> ClaimFreeAsync(FreeClaimRequest claim)
    {
        var ack = await PostAsync<FreeClaimAck>(Routes.Game.FreeClaim, claim);
        Server.Announce(ack.Holdings);
        return ack;
    }

    /// <summary>Asks for currencies, which the server is free to refuse.</summary>
    public async Task GrantAsync(Dictionary<string, long> currencies)
    {
        await Server.Client.PostAsync(Server.Session, Routes.Game.Grant, new Reward { Currencies = currencies });
        await RefreshAsync();
    }
}
