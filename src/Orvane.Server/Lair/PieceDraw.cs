namespace Orvane.Server;

/// <summary>Chooses and credits the pieces of a card pack or a run.</summary>
static class PieceDraw
{
    /// <summary>
    /// The first <paramref name="surelyNew"/> pieces are ones that the player needs, while there are any. An item
    /// gets either pieces that it needs or spare ones, never both at once: the cards show an item's pieces together,
    /// and take those that pay Dust for spares, so an item completed with a spare beside it would go unseen.
    /// </summary>
    public static List<PieceAdquired> Draw(Call call, int count, int surelyNew = 0)
    {
        // The next room to buy is in the draw too, so that there is something to gather before the first one is owned.
        var rooms = Room.Owned(call).Concat(Room.All(call).Where(room => !room.IsOwned).Take(1));
        var nearby = rooms.SelectMany(room => room.Items).ToList();
        var completeBefore = nearby.Where(item => item.IsComplete).Select(item => item.Id).ToHashSet();

        List<PieceAdquired> pieces = [];
        for (var i = 0; i < count; i++)
        {
            var pool = i < surelyNew ? Incomplete(nearby) ?? Incomplete(CollectionItem.All(call)) : null;
            pool ??= NotCompletedNow(nearby, completeBefore) ?? Incomplete(CollectionItem.All(call)) ?? nearby;
            pieces.Add(Pick(pool, call.Services.Random).AddPieces(1));
        }
        return pieces;
    }

    static List<CollectionItem>? Incomplete(IEnumerable<CollectionItem> items) =>
        items.Where(item => !item.IsComplete).ToList() is { Count: > 0 } incomplete ? incomplete : null;

    /// <summary>Leaves out the items that this draw has completed.</summary>
    static List<CollectionItem>? NotCompletedNow(IEnumerable<CollectionItem> items, HashSet<string> completeBefore) =>
        items.Where(item => !item.IsComplete || completeBefore.Contains(item.Id)).ToList() is { Count: > 0 } pool
            ? pool
            : null;

    static CollectionItem Pick(List<CollectionItem> pool, Random random)
    {
        var roll = random.Next(pool.Sum(item => item.Rarity.Weight));
        return pool.First(item => (roll -= item.Rarity.Weight) < 0);
    }
}
