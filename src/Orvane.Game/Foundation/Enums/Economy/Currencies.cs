namespace Orvane.Data;

/// <summary>What the player can hold and spend. A currency's server id is its name in lower case.</summary>
public enum Currencies
{
    /// <summary>Coins.</summary>
    Vaduvazid = 0,

    /// <summary>The lair's currency.</summary>
    Dust = 1,
    Revive_Token = 2,

    /// <summary>Season-pass experience.</summary>
    dere_rade_xp = 3,
}
