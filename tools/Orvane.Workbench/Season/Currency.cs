using Orvane.Data;

namespace Orvane.Workbench.Season;

/// <summary>The server's ids of the currencies that the season follows.</summary>
internal static class Currency
{
    public static readonly string Coins = Currencies.Vaduvazid.ToServerID();
    public static readonly string Dust = Currencies.Dust.ToServerID();
    public const string PassXp = "dere_rade_xp";
}
