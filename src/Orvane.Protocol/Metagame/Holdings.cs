using Orvane.Data.Payload;

namespace Orvane.Protocol;

/// <summary>The whole wallet and the whole inventory, as they stand after a call.</summary>
public sealed record Holdings(Dictionary<string, long> Wallet, List<InventoryItemDto> Items);

/// <summary>Items to use up, as counts by id; answered with the <see cref="Holdings"/>.</summary>
public sealed record ConsumeRequest(Dictionary<string, long> Items);

/// <summary>Stats by name.</summary>
public sealed record StatLists(Dictionary<string, long> Public, Dictionary<string, long> Private);
