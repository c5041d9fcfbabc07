namespace Orvane.Data;

/// <summary>The lair's configuration on the server. The game uses only <see cref="Constants"/>.</summary>
public sealed class ConfigData
{
    public RarityConstants? RarityConstants;
    public Constants? Constants;
    public Dictionary<string, Room>? Rooms;
    public string[]? Pieces;

    public sealed class Room
    {
        public List<Puzzle>? Puzzles;
        public string? Team;
        public string? Layout;
        public int Cost;
        public int Villainy;
    }

    public sealed class Puzzle
    {
        public int Rarity;
        public int SizeType;
    }
}

public sealed class Constants
{
    /// <summary>The collector-score thresholds, ascending, one per collector level.</summary>
    public long[]? CollectorMultiplier;
}

public sealed class RarityConstants
{
    public int[]? PuzzleSizeLength;
    public string[]? PuzzleSizeType;
}
