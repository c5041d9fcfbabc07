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

    /// <summary>Asks for currencies, which the server is free to refuse.</summary>
    public async Task GrantAsync(Dictionary<string, long> currencies)
    {
        await Server.Client.PostAsync(Server.Session, Routes.Game.Grant, new Reward { Currencies = currencies });
        await RefreshAsync();
    }
}
