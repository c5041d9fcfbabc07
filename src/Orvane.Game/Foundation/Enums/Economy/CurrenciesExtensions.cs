namespace Orvane.Data;

public static class CurrenciesExtensions
{
    public static string ToServerID(this Currencies currency) => currency.ToString().ToLowerInvariant();

    /// <summary>Whether the server keeps the currency in the inventory and not in the wallet.</summary>
    public static bool IsInventoryItem(this Currencies currency) => currency == Currencies.Revive_Token;
}
