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
        // Pieces are for the rooms that the player owns, where the items can be placed. The next room to buy comes in
        // only once those need nothing more, or before any room is owned, so that there is always something to gather.
        var owned = Room.Owned(call).SelectMany(room => room.Items).ToList();
        var next = Room.All(call).FirstOrDefault(room => !room.IsOwned)?.Items.ToList() ?? [];
        var nearby = Incomplete(owned) is null ? [.. owned, .. next] : owned;
        var completeBefore = nearby.Where(item => item.IsComplete).Select(item => item.Id).ToHashSet();

        List<PieceAdquired> pieces = [];
        for (var i = 0; i < count; i++)
        {
            var further = Incomplete(next) ?? Incomplete(CollectionItem.All(call));
            var pool = i < surelyNew ? Incomplete(nearby) ?? further : null;
            pool ??= NotCompletedNow(nearby, completeBefore) ?? further ?? nearby;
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
