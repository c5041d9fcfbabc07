/*
 * Joins a room's catalogue definition to the calling player's stored entry for it. A Room keeps no
 * state of its own: ownership, level, price and boosts are worked out from the call at each read,
 * so an upgrade shows at once in other Room objects of the same call. Upgrade changes the stored
 * entry, while Definition and DescribeState fill in what the inventory tells of the room.
 */
namespace Orvane.Server;

/// <summary>One room of the lair, as it stands for the calling player.</summary>
sealed class Room(Call call, LairRoom definition)
{
    public const string Category = "room";

    public string Id => definition.Id;

    /// <summary>Its id in the store and in the inventory.</summary>
    public string ItemId => Ids.RoomPrefix + Id;
    public string Name => NameOf(definition);
    public int Price => definition.Cost;
    public bool IsOwned => call.Player.Items.ContainsKey(ItemId);
    public IEnumerable<CollectionItem> Items => definition.Items.Select(item => new CollectionItem(call, this, item));
    public int CompletedItems => Items.Count(item => item.IsComplete);
    public long Villainy => Level * Rules.VillainyPerRoomLevel;
    public double PerkBoost => IsOwned ? BoostAt(Level) : 0;

    LairRules Rules => call.Catalog.LairRules;
    /// <summary>
    /// An owned room's stored level, or 0 without an entry, which makes Villainy 0 and leaves
    /// NextUpgrade null, as index -1 holds nothing.
    /// </summary>
    int Level => call.Player.Items.GetValueOrDefault(ItemId)?.Level ?? 0;

    /// <summary>Null at the highest level.</summary>
    RoomUpgrade? NextUpgrade => Rules.RoomUpgrades.ElementAtOrDefault(Level - 1);
    /// <summary>
    /// Never more than the room has: with 5 items, an upgrade asking for 8 needs 5, and so does the
    /// top level, through int.MaxValue. A definition without items would make Clamp throw, as its
    /// minimum would exceed its maximum.
    /// </summary>
    int ItemsRequired => Math.Clamp(NextUpgrade?.ItemsRequired ?? int.MaxValue, 1, definition.Items.Count);

    /// <summary>
    /// Turns the id "cellar" into "Cellar's Room"; an empty id would throw at the first index.
    /// </summary>
    public static string NameOf(LairRoom room) => $"{char.ToUpperInvariant(room.Id[0])}{room.Id[1..]}'s Room";

    public static IEnumerable<Room> All(Call call) => call.Catalog.Lair.Rooms.Select(room => new Room(call, room));

    public static IEnumerable<Room> Owned(Call call) => All(call).Where(room => room.IsOwned);

    public static Room? Find(Call call, string? id) => All(call).FirstOrDefault(room => room.Id == id);

    public static Room? FindByItemId(Call call, string? itemId) =>
        All(call).FirstOrDefault(room => room.ItemId == itemId);

    public void RequireOwned()
    {
        if (!IsOwned)
            throw Refusal.NotNow("The player does not own this room.");
    }

    public void Upgrade()
    {
        RequireOwned();
        var upgrade = NextUpgrade ?? throw Refusal.NotNow("The room is at its highest level.");
        if (CompletedItems < ItemsRequired)
            throw Refusal.NotNow($"The next level needs {ItemsRequired} of the room's items complete.");

        // The debit follows every check and precedes the level change, so a refusal here leaves
        // the level as it was.
        Purse.Debit(call, Ids.Coins, upgrade.Cost);
        var owned = call.Player.Items[ItemId];
        owned.Level++;
        owned.UpdatedAt = call.Now;
    }

    public InventoryItemDto Definition() =>
        new()
        {
            Id = ItemId,
            Name = Name,
            Category = Category,
            MaxCount = 1,
            StringProperties = { ["team"] = definition.Team },
        };

    public void DescribeState(InventoryItemDto item)
    {
        var numbers = item.NumericProperties;
        numbers["level"] = Level;
        numbers["items_required"] = ItemsRequired;
        numbers["perk_boost"] = PerkBoost;
        numbers["next_perk_boost"] = BoostAt(NextUpgrade is null ? Level : Level + 1);

        // A client reads a missing cost as nothing to pay, so the top level names the last price, which is refused.
        numbers["upgrade_cost"] = (NextUpgrade ?? Rules.RoomUpgrades.LastOrDefault())?.Cost ?? 0;
    }

    /// <summary>
    /// Level 1 has the base boost alone: a base of 0.1 with 0.05 per level makes 0.2 at level 3.
    /// Rounding drops the noise of binary fractions.
    /// </summary>
    double BoostAt(int level) => Math.Round(definition.PerkBoost + (level - 1) * definition.PerkBoostPerLevel, 4);
}
