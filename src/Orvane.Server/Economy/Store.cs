/*
 * Lists the store and sells the part of it that is paid for with currencies. Rooms and packs are
 * both turned into a Ware, which List describes and Purchase looks up by id, so the price shown
 * and the price charged come from the same record. Catalogue products are described separately,
 * because their text depends on the player's next free claim, and Purchase does not find them.
 * Descriptions are kept and reused between calls, so treat a returned item as read-only.
 */
using System.Runtime.CompilerServices;

namespace Orvane.Server;

/// <summary>
/// What can be bought with currencies (rooms for coins, card packs for Dust), and the shop's products, which the
/// platform's store sells or which are given away (see <see cref="Orders"/>).
/// </summary>
static class Store
{
    /// <summary>The rooms and packs are listed the same to every player for as long as the catalogue.</summary>
    static readonly KeptFor<bool, EconomyListStoreItem[]> ListedWares = new(
        (catalog, _) => [.. Wares(catalog).Select(Describe)]
    );

    public static EconomyList List(Call call) =>
        new(
            [
                .. ListedWares.Get(call.Catalog, true),
                .. call.Catalog.Economy.Products.Select(product => Describe(call, product)),
            ],
            call.Player.Wallet
        );

    public static PurchaseAck Purchase(Call call, PurchaseRequest request)
    {
        // The wares are built anew from the catalogue and searched in order, so if a room and a
        // pack had the same id, the room would be sold.
        var ware = Wares(call.Catalog).FirstOrDefault(ware => ware.Id == request.ItemId)
            ?? throw Refusal.NotFound("The store has no such item.");
        // Rooms can be owned once, while a pack may be bought again and again, each purchase
        // granting one more.
        if (ware.Category == Room.Category && call.Player.CountOf(ware.Id) > 0)
            throw Refusal.AlreadyDone("The player already owns this room.");

        // Paying comes first, so a balance that is too low throws before anything is granted. The
        // holdings are read after the grant, so that the acknowledgement includes the new item.
        Purse.Debit(call, ware.Currency, ware.Price);
        var reward = Rewards.Grant(call, Rewards.OneItem(ware.Id));
        var holdings = Inventory.Holdings(call);
        return new PurchaseAck(reward, holdings.Items.FindAll(item => item.Id == ware.Id), holdings);
    }

    static IEnumerable<Ware> Wares(Catalog catalog) =>
        catalog.Lair.Rooms.Select(RoomWare).Concat(catalog.Economy.Packs.Select(PackWare));

    /// <summary>
    /// The index comes from Select and starts at 0, so the first room gets the order "1". Packs,
    /// below, pass on their index unchanged, and the first has "0".
    /// </summary>
    static Ware RoomWare(LairRoom room, int index) =>
        new(
            Ids.RoomPrefix + room.Id,
            Room.NameOf(room),
            Room.Category,
            Ids.Coins,
            room.Cost,
            new() { ["order"] = $"{index + 1}" }
        );

    static Ware PackWare(CardPack pack, int index) =>
        new(
            pack.Id,
            pack.Name,
            Inventory.PackCategory,
            Ids.Dust,
            pack.Price,
            new()
            {
                ["index"] = $"{index}",
                ["num_of_pieces"] = $"{pack.Pieces}",
                ["num_of_new_pieces"] = $"{pack.NewPieces}",
            }
        );

    /// <summary>
    /// The price goes out as text under its currency, so a price of 500 becomes "500", and the
    /// promised reward is exactly one of the ware's own id.
    /// </summary>
    static EconomyListStoreItem Describe(Ware ware) =>
        new()
        {
            Id = ware.Id,
            Name = ware.Name,
            Category = ware.Category,
            Cost = new StoreItemCost(new() { [ware.Currency] = $"{ware.Price}" }),
            AvailableRewards = Rewards.Promise(Rewards.OneItem(ware.Id)),
            AdditionalProperties = ware.Properties,
        };

    /// <summary>A product's last description, which holds while its next free claim does.</summary>
    static readonly ConditionalWeakTable<StoreProduct, Described> Products = [];

    /// <summary>
    /// NextClaim is what the kept item was built for, and null is a value like any other: a product
    /// without a next claim is described once and then reused.
    /// </summary>
    sealed record Described(long? NextClaim, EconomyListStoreItem Item);

    static EconomyListStoreItem Describe(Call call, StoreProduct product)
    {
        var next = Orders.NextClaim(call, product);
        // The table is shared by all players and keeps one description per product object. Two
        // players with different next claims therefore replace each other's entry, which costs a
        // rebuild but never shows one player the other's time.
        if (Products.TryGetValue(product, out var last) && last.NextClaim == next)
            return last.Item;
        var item = Describe(product, next);
        Products.AddOrUpdate(product, new Described(next, item));
        return item;
    }

    static EconomyListStoreItem Describe(StoreProduct product, long? nextClaim)
    {
        // A copy, because the keys added below would otherwise end up in the catalogue's own
        // product and stay there for later calls.
        Dictionary<string, string> properties = new(product.Properties);
        if (product.Free is not null)
            properties[Orders.TypeKey] = Orders.FreeType;
        if (nextClaim is { } next)
            properties[Orders.NextClaimKey] = $"{next}";
        if (product.NoAdsDays > 0)
            properties[Orders.NoAdsKey] = $"{product.NoAdsDays}";
        return new()
        {
            Id = product.Id,
            Name = product.Name,
            Category = product.Category,
            Cost = new StoreItemCost([], product.Sku, product.Price),
            AvailableRewards = Rewards.Promise(Orders.Shown(product)),
            AdditionalProperties = properties,
        };
    }

    /// <summary>A store item that grants one inventory item of the same id.</summary>
    sealed record Ware(
        string Id,
        string Name,
        string Category,
        string Currency,
        int Price,
        Dictionary<string, string> Properties
    );
}
