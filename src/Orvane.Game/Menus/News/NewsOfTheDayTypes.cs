namespace Orvane.Data.Enums;

/// <summary>The kinds of news slide, in the order in which they are shown.</summary>
public enum NewsOfTheDayTypes
{
    none = 0,
    notification = 1,
    duskspire_vault = 2,
    duskspire_rooms = 3,
    store = 4,
    url = 5,
    battle_pass = 6,
    limited_bundles = 7,
    active_event = 8,
}
