namespace Orvane.Data;

/// <summary>The shape of a lair item's picture.</summary>
public enum PuzzleType
{
    Small = 0,
    Wide = 1,
    Tall = 2,
    Large = 3,
}
