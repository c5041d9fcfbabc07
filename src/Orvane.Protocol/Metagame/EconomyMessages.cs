using Orvane.Data.Payload;

namespace Orvane.Protocol;

public sealed record EconomyList(List<EconomyListStoreItem> StoreItems, Dictionary<string, long> Wallet);

public sealed record EconomyListStoreItem
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string Category { get; init; } = "";
    public StoreItemCost Cost { get; init; } = new([]);
    public AvailableRewards AvailableRewards { get; init; } = new(new RewardContents());
    public Dictionary<string, string> AdditionalProperties { get; init; } = [];
    public bool Unavailable { get; init; }
}

/// <summary>
/// Amounts as decimal text by currency id. A product of the platform's store has a SKU instead, and the price that the
/// store lists it at; a free one has a SKU and no price.
/// </summary>
public sealed record StoreItemCost(Dictionary<string, string> Currencies, string Sku = "", ListedPrice? Listed = null);

/// <summary>Buys a store item with currencies; answered with a <see cref="PurchaseAck"/>.</summary>
public sealed record PurchaseRequest(string ItemId);

/// <param name="Reward">What the purchase granted.</param>
/// <param name="Inventory">The granted items only, as they now stand.</param>
/// <param name="Holdings">Everything that the player now has.</param>
public sealed record PurchaseAck(Reward Reward, List<InventoryItemDto> Inventory, Holdings Holdings);
