namespace Orvane.Data.Enums;

public enum BiomeType
{
    None = 0,
    Duskspire_Base = 1,
    Duskspire_Cliff = 2,

    /// <summary>The biomes of the active events' levels, each named after its event's level key.</summary>
    Event_Proteinld = 3,
    Event_Frostld = 4,
}
