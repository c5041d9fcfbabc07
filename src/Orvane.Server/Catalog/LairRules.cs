namespace Orvane.Server;

/// <param name="Rarities">Indexed by an item's rarity.</param>
/// <param name="RoomUpgrades">The way from each level to the next, starting at level 1.</param>
/// <param name="HomeBonus">The factor on the points of an item that stands in its own room.</param>
public sealed record LairRules(
    IReadOnlyList<Rarity> Rarities,
    IReadOnlyList<RoomUpgrade> RoomUpgrades,
    int MaxItemLevel,
    double HomeBonus,
    int VillainyPerRoomLevel,
    IReadOnlyList<long> CollectorThresholds
);

/// <param name="Weight">The relative chance of drawing a piece of one such item.</param>
/// <param name="Pieces">How many pieces complete an item.</param>
/// <param name="Villainy">For each piece.</param>
/// <param name="Dust">Paid for a piece of an item that is already complete.</param>
/// <param name="Points">Collector points for each level of the item.</param>
/// <param name="UpgradeCost">Coins for each level that the item already has.</param>
public sealed record Rarity(string Name, int Weight, int Pieces, int Villainy, int Dust, int Points, int UpgradeCost);

public sealed record RoomUpgrade(int Cost, int ItemsRequired);
