namespace Orvane.Server;

/// <summary>
/// One collection item, as it stands for the calling player: gathered in pieces, then placed and upgraded.
/// </summary>
sealed class CollectionItem(Call call, Room home, LairItem definition)
{
    const string Category = "puzzle_item";

    public string Id => definition.Id;
    public Rarity Rarity => Rules.Rarities[definition.Rarity];
    public long Pieces => State?.Count ?? 0;
    public bool IsComplete => Pieces >= Rarity.Pieces;
    public int Level => State?.Level ?? 1;
    public Placement? Place => State?.Place;
    public bool IsAtHome => Place?.Room == home.Id;
    public int Points => Rarity.Points * Level;
    public long Villainy => Pieces * Rarity.Villainy;

    /// <summary>What it adds to the collector score where it now stands.</summary>
    public int Score =>
        Place is null ? 0
        : IsAtHome ? PointsAtHome
        : Points;

    LairRules Rules => call.Catalog.LairRules;
    OwnedItem? State => call.Player.Items.GetValueOrDefault(Id);
    int PointsAtHome => (int)Math.Round(Points * Rules.HomeBonus);

    /// <summary>Null at the highest level.</summary>
    int? UpgradeCost => Level < Rules.MaxItemLevel ? Rarity.UpgradeCost * Level : null;

    public static IEnumerable<CollectionItem> All(Call call) => Room.All(call).SelectMany(room => room.Items);

    public static IEnumerable<CollectionItem> Owned(Call call) => All(call).Where(item => item.Pieces > 0);

    public static CollectionItem? Find(Call call, string? id) => All(call).FirstOrDefault(item => item.Id == id);

    /// <summary>Pieces that the item does not need are paid as Dust instead.</summary>
    public PieceAdquired AddPieces(long count)
    {
        var needed = Math.Clamp(Rarity.Pieces - Pieces, 0, count);
        var dust = (count - needed) * Rarity.Dust;
        Purse.AddItem(call, Id, needed);
        Purse.Credit(call, Ids.Dust, dust);
        return new PieceAdquired(Id, definition.Rarity, (int)needed * Rarity.Villainy, needed > 0 ? 1 : 0, (int)dust);
    }

    /// <summary>Whatever stood in that slot goes back to the vault.</summary>
    public void PlaceIn(Room room, int slot)
    {
        if (slot < 1 || slot > call.Catalog.Lair.SlotsPerRoom)
            throw Refusal.Invalid($"A room's slots run from 1 to {call.Catalog.Lair.SlotsPerRoom}.");
        room.RequireOwned();

        var place = new Placement(room.Id, slot);
        Owned(call).FirstOrDefault(item => item.Place == place)?.Unplace();
        Change().Place = place;
    }

    public void Unplace() => Change().Place = null;

    public void Upgrade()
    {
        var state = Change();
        Purse.Debit(call, Ids.Coins, UpgradeCost ?? throw Refusal.NotNow("The item is at its highest level."));
        state.Level++;
    }

    /// <summary>
    /// What any player's copy starts as: level 1 and the points of that level, so that an item shown before it is
    /// owned, in a bundle or a pack, is worth what it will be worth once found.
    /// </summary>
    public InventoryItemDto Definition() =>
        new()
        {
            Id = Id,
            Name = definition.Name,
            Description = $"{Rarity.Name}. At home in {home.Name}.",
            Category = Category,
            MaxCount = Rarity.Pieces,
            Stackable = true,
            NumericProperties =
            {
                ["rarity"] = definition.Rarity,
                ["size_type"] = definition.SizeType,
                ["level"] = 1,
                ["collector_points"] = Rarity.Points,
                ["collector_points_with_bonus"] = (int)Math.Round(Rarity.Points * Rules.HomeBonus),
            },
        };

    public void DescribeState(InventoryItemDto item)
    {
        item.StringProperties["room"] = Place?.Room ?? "";
        var numbers = item.NumericProperties;
        numbers["slot"] = Place?.Slot ?? 0;
        numbers["level"] = Level;
        numbers["collector_points"] = Points;
        numbers["collector_points_with_bonus"] = PointsAtHome;
        if (UpgradeCost is { } cost)
            numbers["upgrade_cost"] = cost;
    }

    /// <summary>The stored state, about to be changed. Only a complete item can be moved or upgraded.</summary>
    OwnedItem Change()
    {
        if (!IsComplete || State is not { } state)
            throw Refusal.NotNow("The player does not have all the pieces of this item.");

        state.UpdatedAt = call.Now;
        return state;
    }
}
