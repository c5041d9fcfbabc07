/*
 * Builds the progress object from the player's counters, rooms and collection items at each call.
 * Pieces and puzzles come from one list of items, so both have the same ids as keys.
 */
namespace Orvane.Server;

/// <summary>The storage object "collection"/"progress".</summary>
static class ProgressRecord
{
    public static ProgressStorage Of(Call call)
    {
        // IsNew below follows from completeness alone: 1 until the item is complete, 0 from then
        // on.
        var items = CollectionItem.Owned(call).ToList();
        return new ProgressStorage
        {
            Runs = call.Player.Runs,
            FTUEStep = call.Player.FtueStep,
            NextPackIndex = call.Player.PacksOpened,
            Rooms = Room.Owned(call).ToDictionary(room => room.Id, Describe),
            Pieces = items.ToDictionary(item => item.Id, item => new Piece { IsNew = item.IsComplete ? 0 : 1 }),
            Puzzles = items.ToDictionary(item => item.Id, Describe),
        };
    }

    static ProgressCount Describe(Room room) =>
        new() { Count = room.CompletedItems, IsComplete = room.Items.All(item => item.IsComplete) };

    /// <summary>
    /// An item that is not placed is sent with room "" and slot 0, so slot 0 means a place only
    /// when the room is named.
    /// </summary>
    static PuzzleProgress Describe(CollectionItem item) =>
        new()
        {
            Count = (int)item.Pieces,
            IsComplete = item.IsComplete ? 1 : 0,
            Level = item.Level,
            Place = new ItemPlace { Room = item.Place?.Room ?? "", Slot = item.Place?.Slot ?? 0 },
            CollectorPoints = item.Points,
            CollectorBonus = item.IsAtHome,
            CollectorTotal = item.Score,
        };
}
