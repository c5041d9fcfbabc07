namespace Orvane.Server;

/// <summary>The ids that the rules and the game both know by heart.</summary>
static class Ids
{
    public const string Coins = "vaduvazid";
    public const string Dust = "dust";
    public const string PassXp = "dere_rade_xp";
    public const string ReviveToken = "revive_token";
    public const string RoomPrefix = "room_";

    /// <summary>In every wallet, even at 0.</summary>
    public static readonly string[] Currencies = [Coins, Dust, PassXp];
}
