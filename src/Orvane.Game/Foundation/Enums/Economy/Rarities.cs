namespace Orvane.Data;

public static class Rarities
{
    /// <summary>How rare a lair item is.</summary>
    public enum PuzzleRarities
    {
        Common = 0,
        Rare = 1,
        Epic = 2,
        Legendary = 3,
    }
}
