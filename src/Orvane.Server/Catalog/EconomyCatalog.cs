namespace Orvane.Server;

/// <param name="ReviveTokenPrice">In coins.</param>
/// <param name="Consumables">The plain items, which a client may use up by itself.</param>
public sealed record EconomyCatalog(
    NewAccount NewAccount,
    int ReviveTokenPrice,
    IReadOnlyList<Consumable> Consumables,
    IReadOnlyList<CardPack> Packs,
    IReadOnlyList<StoreOffer> Offers,
    IReadOnlyList<StoreProduct> Products
)
{
    /// <summary>Vorgath's skins and props, which are owned once and never used up.</summary>
    public IReadOnlyList<WardrobeItem> Wardrobe { get; init; } = [];
}

public sealed record NewAccount(int FtueStep, long Runs, Reward Gift);

public sealed record Consumable(string Id, string Name, string Category);

/// <param name="Id">As the game names it, in the same case.</param>
/// <param name="Category">"skin" or "prop".</param>
/// <param name="Description">A line on what the look is, for the codex.</param>
public sealed record WardrobeItem(string Id, string Name, string Category, string Description = "");

/// <param name="Price">In Dust.</param>
/// <param name="NewPieces">How many of the pieces are sure to be ones that the player still needs.</param>
public sealed record CardPack(string Id, string Name, int Price, int Pieces, int NewPieces);

/// <summary>
/// The achievement behind an advertisement item or a bundle: the only kind that a client advances itself.
/// </summary>
/// <param name="Steps">How often it must be advanced before it can be claimed.</param>
/// <param name="CooldownHours">How long after a claim it starts again; 0 for never.</param>
public sealed record StoreOffer(string Id, string Category, int Steps, int CooldownHours, Reward Reward);

/// <summary>An item of the shop: sold on the platform's store at its listed price, or given away.</summary>
/// <param name="Category">"bundle", "limited_bundle", "limited_free_bundle" or "battle_pass_premium".</param>
/// <param name="Price">Null for an item that is given away.</param>
public sealed record StoreProduct(string Id, string Name, string Category, ListedPrice? Price, Reward Reward)
{
    /// <summary>The platform's id of the product, which is also how the shop's layout names it.</summary>
    public string Sku => Id;

    /// <summary>Days without interstitial advertisements that buying it starts; 0 for none.</summary>
    public int NoAdsDays { get; init; }

    /// <summary>Handed to the game with the item, such as its ribbon under "sticker".</summary>
    public Dictionary<string, string> Properties { get; init; } = [];

    /// <summary>When and how often an item that is given away can be claimed; null for one that is sold.</summary>
    public FreeTerms? Free { get; init; }

    /// <summary>Opens the premium track of the current season.</summary>
    public bool IsPremiumPass =>
        Category == "battle_pass_premium" && Sku.EndsWith("dere_rade_premium", StringComparison.Ordinal);
}

/// <param name="Limit">Claims in each period.</param>
/// <param name="PeriodDays">The length of a period in whole UTC days; 0 for one period that never ends.</param>
/// <param name="StartsAt">Unix seconds; 0 for always.</param>
/// <param name="EndsAt">Unix seconds; 0 for never.</param>
public sealed record FreeTerms(int Limit, int PeriodDays, long StartsAt = 0, long EndsAt = 0);
