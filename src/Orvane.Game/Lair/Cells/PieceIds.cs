namespace Orvane.Data;

/// <summary>
/// The ids of an item's pieces. The catalogue counts pieces and names none, so the piece at place k of an item is
/// the item's id, "_piece_" and k, and a player who holds n pieces holds the first n.
/// </summary>
public static class PieceIds
{
    public static List<string> Of(DuskspireRoomPuzzle item) =>
        [.. Enumerable.Range(0, Math.Max(0, item.RequiredShardToUnlock)).Select(place => $"{item.Id}_piece_{place}")];

    /// <summary>The ids of the pieces that a player with <paramref name="count"/> of them holds.</summary>
    public static IEnumerable<string> Held(DuskspireRoomPuzzle item, int count) => Of(item).Take(Math.Max(0, count));
}
