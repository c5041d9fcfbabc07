namespace Orvane.Data.Enums;

public enum BiomeType
{
    None = 0,
    Duskspire_Base = 1,
    Duskspire_Cliff = 2,
}
