namespace Orvane.Data;

/// <summary>What a store item can grant. The names are the server's reward ids.</summary>
public enum StoreItemRewardType
{
    NONE = 0,
    revive_token = 1,
    BattlePass = 2,
    vaduvazid = 3,
    dust = 4,
    dere_rade_xp = 5,
    event_xp = 6,
    active_token = 7,
    perk_myrrow = 8,
    perk_grubnash = 9,
    perk_pinzak = 10,
    no_ads = 11,
}
