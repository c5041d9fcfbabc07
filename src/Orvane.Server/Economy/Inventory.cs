/*
 * Builds the item lists that the game receives and uses up plain items on request. Codex turns the
 * whole catalogue into definitions; Owned keeps those that the player has an entry for and writes
 * his state into them. Holdings joins that list with the wallet, as the answer to a change.
 */
namespace Orvane.Server;

/// <summary>
/// The items as the game sees them: a definition of the catalogue, with the player's state laid over it.
/// </summary>
static class Inventory
{
    public const string PackCategory = "card_pack";

    /// <summary>Every definition, whatever the player owns.</summary>
    public static List<InventoryItemDto> Codex(Call call) =>
        [
            .. call.Catalog.Economy.Consumables.Select(item => Stack(item.Id, item.Name, item.Category)),
            .. call.Catalog.Economy.Packs.Select(pack => Stack(pack.Id, pack.Name, PackCategory)),
            .. call.Catalog.Economy.Wardrobe.Select(item =>
                Stack(item.Id, item.Name, item.Category, stackable: false, description: item.Description)
            ),
            .. Room.All(call).Select(room => room.Definition()),
            .. CollectionItem.All(call).Select(item => item.Definition()),
        ];

    /// <summary>An item that has left the catalogue stays stored, but is not listed.</summary>
    public static List<InventoryItemDto> Owned(Call call)
    {
        // Ids must be unique across consumables, packs, wardrobe, rooms and collection items
        // together: a duplicate makes this throw.
        var codex = Codex(call).ToDictionary(item => item.Id);
        return [.. call.Player.Items.Keys.Where(codex.ContainsKey).Select(id => WithState(call, codex[id]))];
    }

    /// <summary>
    /// Throws if the player has no entry for the id or the catalogue no longer has it.
    /// </summary>
    public static InventoryItemDto Owned(Call call, string id) => Owned(call).Single(item => item.Id == id);

    public static Holdings Holdings(Call call) => new(call.Player.Wallet, Owned(call));

    public static Holdings Consume(Call call, ConsumeRequest request)
    {
        foreach (var (id, count) in request.Items ?? throw Refusal.Invalid("The items to consume are not named."))
        {
            // Only the catalogue's consumables pass; a card pack or a skin is refused even if the
            // player owns it.
            if (!call.Catalog.Economy.Consumables.Any(item => item.Id == id))
                throw Refusal.Invalid("Only boosters and tokens can be consumed.");
            Purse.TakeItem(call, id, count);
        }
        // Read after the items are taken, so the answer shows what is left.
        return Holdings(call);
    }

    static InventoryItemDto Stack(
        string id,
        string name,
        string category,
        bool stackable = true,
        string description = ""
    ) =>
        new()
        {
            Id = id,
            Name = name,
            Description = description,
            Category = category,
            Stackable = stackable,
        };

    /// <summary>
    /// Changes the given item itself and returns it. The player must have an entry for its id,
    /// which Owned makes sure of by starting from his items.
    /// </summary>
    static InventoryItemDto WithState(Call call, InventoryItemDto item)
    {
        var owned = call.Player.Items[item.Id];
        item.Count = owned.Count;
        item.OwnedTimeSec = owned.OwnedAt;
        item.UpdateTimeSec = owned.UpdatedAt;
        item.InstanceId = item.Id;
        // Both lookups may find nothing, as for a plain consumable, which then carries only the
        // state set above.
        Room.FindByItemId(call, item.Id)?.DescribeState(item);
        CollectionItem.Find(call, item.Id)?.DescribeState(item);
        return item;
    }
}
