namespace Orvane.Protocol;

/// <summary>What a product sold for real money costs on the platform's store.</summary>
/// <param name="Currency">An ISO 4217 code.</param>
public sealed record ListedPrice(decimal Amount, string Currency);

/// <summary>
/// An order that the platform's store has taken payment for, sent to be credited; answered with an
/// <see cref="OrderAck"/>. However often one transaction arrives, it is credited once.
/// </summary>
/// <param name="Receipt">The store's own record of the order, kept as it came.</param>
public sealed record OrderRequest(
    string TransactionId,
    string Sku,
    decimal Price,
    string Currency,
    string Receipt = ""
);

/// <param name="IsNew">False when the transaction had been credited before, and nothing was credited now.</param>
/// <param name="Reward">What the order granted; empty when it is not new.</param>
public sealed record OrderAck(string TransactionId, bool IsNew, Reward Reward, Holdings Holdings);

/// <summary>Claims a free store item; answered with a <see cref="FreeClaimAck"/>.</summary>
public sealed record FreeClaimRequest(string Sku, string ItemId);

public sealed record FreeClaimAck(Reward Reward, Holdings Holdings);
