namespace Orvane.Data;

/// <summary>A product as the platform's store describes it to this player.</summary>
/// <param name="PriceText">The price with its currency's symbol.</param>
/// <param name="CurrencyCode">The ISO 4217 code.</param>
public sealed record StoreProduct(string Sku, bool IsAvailable, decimal Price, string PriceText, string CurrencyCode);
