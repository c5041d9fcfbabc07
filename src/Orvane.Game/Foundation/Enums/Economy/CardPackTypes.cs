namespace Orvane.Data;

/// <summary>The sizes of card pack.</summary>
public enum CardPackTypes
{
    /// <summary>Pieces that came from a run, not from a pack.</summary>
    None = 0,
    Small = 1,
    Medium = 2,
    Large = 3,
}
