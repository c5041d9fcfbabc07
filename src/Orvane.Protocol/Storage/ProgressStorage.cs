namespace Orvane.Data.Payload;

/// <summary>The player's progress record: written by the server, read by the game.</summary>
public sealed class ProgressStorage
{
    public const string Collection = "collection";
    public const string Key = "progress";

    /// <summary>Runs that the player has finished.</summary>
    public long Runs { get; set; }
    public Dictionary<string, ProgressCount>? Rooms { get; set; }
    public Dictionary<string, Piece>? Pieces { get; set; }
    public Dictionary<string, PuzzleProgress>? Puzzles { get; set; }
    public int NextPackIndex { get; set; }
    public int FTUEStep { get; set; }
}

/// <summary>How many of a room's collection items are complete.</summary>
public sealed class ProgressCount
{
    public int Count { get; set; }
    public bool IsComplete { get; set; }
}

public sealed class Piece
{
    public int IsNew { get; set; }
}

public sealed class PuzzleProgress
{
    public int Count { get; set; }
    public int IsComplete { get; set; }
    public int Level { get; set; }
    public ItemPlace? Place { get; set; }
    public int CollectorPoints { get; set; }
    public bool CollectorBonus { get; set; }
    public int CollectorTotal { get; set; }
}

public sealed class ItemPlace
{
    public string? Room;
    public int Slot;
}
