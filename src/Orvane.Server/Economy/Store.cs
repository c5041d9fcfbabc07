namespace Orvane.Server;

/// <summary>
/// What can be bought with currencies (rooms for coins, card packs for Dust), and the shop's products, which the
/// platform's store sells or which are given away (see <see cref="Orders"/>).
/// </summary>
static class Store
{
    public static EconomyList List(Call call) =>
        new(
            [
                .. Wares(call).Select(Describe),
                .. call.Catalog.Economy.Products.Select(product => Describe(call, product)),
            ],
            call.Player.Wallet
        );

    public static PurchaseAck Purchase(Call call, PurchaseRequest request)
    {
        var ware = Wares(call).FirstOrDefault(ware => ware.Id == request.ItemId)
            ?? throw Refusal.NotFound("The store has no such item.");
        if (ware.Category == Room.Category && call.Player.CountOf(ware.Id) > 0)
            throw Refusal.AlreadyDone("The player already owns this room.");

        Purse.Debit(call, ware.Currency, ware.Price);
        var reward = Rewards.Grant(call, Rewards.OneItem(ware.Id));
        var holdings = Inventory.Holdings(call);
        return new PurchaseAck(reward, holdings.Items.FindAll(item => item.Id == ware.Id), holdings);
    }

    static IEnumerable<Ware> Wares(Call call) =>
        Room.All(call).Select(RoomWare).Concat(call.Catalog.Economy.Packs.Select(PackWare));

    static Ware RoomWare(Room room, int index) =>
        new(room.ItemId, room.Name, Room.Category, Ids.Coins, room.Price, new() { ["order"] = $"{index + 1}" });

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

    static EconomyListStoreItem Describe(Call call, StoreProduct product)
    {
        Dictionary<string, string> properties = new(product.Properties);
        if (product.Free is not null)
            properties[Orders.TypeKey] = Orders.FreeType;
        if (Orders.NextClaim(call, product) is { } next)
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
