namespace Orvane.Server;

/// <param name="ReviveTokenPrice">In coins.</param>
/// <param name="Consumables">The plain items, which a client may use up by itself.</param>
public sealed record EconomyCatalog(
    NewAccount NewAccount,
    int ReviveTokenPrice,
    IReadOnlyList<Consumable> Consumables,
    IReadOnlyList<CardPack> Packs,
    IReadOnlyList<StoreOffer> Offers
);

public sealed record NewAccount(int FtueStep, long Runs, Reward Gift);

public sealed record Consumable(string Id, string Name, string Category);

/// <param name="Price">In Dust.</param>
/// <param name="NewPieces">How many of the pieces are sure to be ones that the player still needs.</param>
public sealed record CardPack(string Id, string Name, int Price, int Pieces, int NewPieces);

/// <summary>
/// The achievement behind an advertisement item or a bundle: the only kind that a client advances itself.
/// </summary>
/// <param name="Steps">How often it must be advanced before it can be claimed.</param>
/// <param name="CooldownHours">How long after a claim it starts again; 0 for never.</param>
public sealed record StoreOffer(string Id, string Category, int Steps, int CooldownHours, Reward Reward);
