namespace Orvane.Content.Lair;

/// <summary>
/// How a pack's cards are dealt onto the screen: in rows, each card clear of the others, as large as the screen lets
/// the whole hand be, and one after another at a pace that the eye can follow.
/// </summary>
static class CardDeal
{
    /// <summary>A card's size at scale 1, in canvas units.</summary>
    public static readonly Vector2 CardSize = new(300, 420);

    /// <summary>What the hand may cover, about its middle: clear of the screen's edges and of the title above it.</summary>
    static readonly Vector2 Room = new(1000, 1450);

    /// <summary>Between two cards, in their own width and height: the "new" banner stands a little above its card.</summary>
    const float GapX = 0.08f;

    const float GapY = 0.1f;

    /// <summary>A hand of cards fewer rows once each is at least this size, and none larger than the largest.</summary>
    const float LargestScale = 1.5f;

    /// <summary>
    /// A small hand fills the stage as a large one does: up to this many cards take whichever rows let them grow the
    /// most, up to a size at which one card alone still leaves the pack's light around it.
    /// </summary>
    const int SmallHand = 4;

    const float LargestSmallHandScale = 2.2f;

    /// <summary>A small hand keeps to fewer rows unless more rows make its cards larger by more than this share.</summary>
    const float WorthAnotherRow = 0.05f;

    const float ReadableScale = 0.95f;

    /// <summary>Seconds from one card leaving the pack to the next, fewer when there are many, and of each flight.</summary>
    const float LongestInterval = 0.28f;

    const float WholeDeal = 2;
    public const float Flight = 0.55f;

    /// <summary>The longest deal of all, for a hand of any size: the time that each card's flight is timed within.</summary>
    public const float LongestDeal = WholeDeal + Flight;

    /// <summary>A small lean for each card, so that the rows look dealt by hand, never enough to touch a neighbour.</summary>
    static readonly float[] Leans = [-2.2f, 1.4f, -0.8f, 2f, -1.6f, 0.9f];

    /// <summary>The size of every card of a hand, and how many rows the hand takes.</summary>
    public static (float Scale, int Rows) Fit(int count)
    {
        count = Math.Max(1, count);
        var small = count <= SmallHand;
        var largest = small ? LargestSmallHandScale : LargestScale;
        var (best, bestRows) = (0f, 1);
        for (var rows = 1; rows <= count; rows++)
        {
            var columns = (count + rows - 1) / rows;
            // Fewer rows would do as well: the same widest row, and fewer rows under it.
            if (rows > 1 && (count + rows - 2) / (rows - 1) == columns)
                continue;
            var wide = columns * CardSize.X * (1 + GapX) - CardSize.X * GapX;
            var tall = rows * CardSize.Y * (1 + GapY) - CardSize.Y * GapY;
            var scale = Math.Min(largest, Math.Min(Room.X / wide, Room.Y / tall));
            if (small)
            {
                if (scale > best * (1 + WorthAnotherRow))
                    (best, bestRows) = (scale, rows);
                continue;
            }
            if (scale >= ReadableScale)
                return (scale, rows);
            if (scale > best)
                (best, bestRows) = (scale, rows);
        }
        return (best, bestRows);
    }

    /// <summary>
    /// Where a card comes to rest, from the middle of the hand. Rows run from the top, the longer ones first, each
    /// centred under the one above.
    /// </summary>
    public static Vector2 Place(int count, int index)
    {
        var (scale, rows) = Fit(count);
        var (row, column, inRow) = RowOf(count, rows, index);
        var pitch = CardSize * scale * new Vector2(1 + GapX, 1 + GapY);
        return new((column - (inRow - 1) / 2f) * pitch.X, ((rows - 1) / 2f - row) * pitch.Y);
    }

    public static float Lean(int index) => Leans[index % Leans.Length];

    /// <summary>Seconds after the cards leave the pack that this one does.</summary>
    public static float Start(int count, int index) => index * Interval(count);

    /// <summary>Seconds from the first card leaving the pack to the last one landing.</summary>
    public static float Length(int count) => Start(count, Math.Max(0, count - 1)) + Flight;

    /// <summary>How long the hand lies on show once dealt, a little longer for a larger one.</summary>
    public static float Hold(int count) => Math.Min(2.4f, 1.2f + 0.08f * count);

    static float Interval(int count) => count > 1 ? Math.Min(LongestInterval, WholeDeal / (count - 1)) : 0;

    /// <summary>The cards spread over the rows as evenly as they go, the first rows taking one more.</summary>
    static (int Row, int Column, int InRow) RowOf(int count, int rows, int index)
    {
        var (least, longer) = (count / rows, count % rows);
        for (var row = 0; row < rows; row++)
        {
            var inRow = least + (row < longer ? 1 : 0);
            if (index < inRow)
                return (row, index, inRow);
            index -= inRow;
        }
        return (rows - 1, 0, 1);
    }
}
