namespace Orvane.Data.Enums;

/// <summary>What a contextual tutorial explains.</summary>
public enum ContextualFTUEType
{
    GameEvent = 0,
    Hero = 1,
    Perk = 2,
}
