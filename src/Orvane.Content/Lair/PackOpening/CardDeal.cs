namespace Orvane.Content.Lair;

/// <summary>
/// How a pack's cards are dealt onto the screen: fanned out as a hand is held, each card turned out from the hand's
/// middle and dropping a little towards its ends, as large as the screen lets the whole hand be, and one after another
/// at a pace that the eye can follow. A hand too wide for one fan is held as fans one above another, each of at most
/// five cards, so that every card keeps its plate and its banner clear.
/// </summary>
static class CardDeal
{
    /// <summary>A card's size at scale 1, in canvas units.</summary>
    public static readonly Vector2 CardSize = new(300, 420);

    /// <summary>What the hand may cover, about its middle: clear of the screen's edges and of the title above it.</summary>
    static readonly Vector2 Room = new(1000, 1450);

    /// <summary>
    /// From one card's middle to the next along a fan, in card widths: less than one, so that each card lies over the
    /// rim of the one before as the cards of a held hand do, clear of its plate, while the turn opens their tops apart.
    /// </summary>
    const float Pitch = 0.88f;

    /// <summary>Between two fans, in card heights: the "new" banner stands a little above its card.</summary>
    const float GapY = 0.1f;

    /// <summary>How far each card turns from its neighbour, in degrees, and how far the fan's ends drop, in canvas
    /// units at scale 1 for each step out from the middle, squared, so that the fan bends as an arc.</summary>
    const float Spread = 8;

    const float Sag = 30;

    /// <summary>The most cards in one fan: a longer one would shrink its cards below a size to read.</summary>
    const int MostInFan = 5;

    /// <summary>None larger than this: one card alone still leaves the pack's light around it.</summary>
    const float LargestScale = 2.2f;

    /// <summary>Seconds from one card leaving the pack to the next, fewer when there are many, and of each flight.</summary>
    const float LongestInterval = 0.28f;

    const float WholeDeal = 2;
    public const float Flight = 0.55f;

    /// <summary>The longest deal of all, for a hand of any size: the time that each card's flight is timed within.</summary>
    public const float LongestDeal = WholeDeal + Flight;

    /// <summary>
    /// The size of every card of a hand, and how many fans it takes: as few as hold at most five cards each.
    /// </summary>
    public static (float Scale, int Rows) Fit(int count)
    {
        count = Math.Max(1, count);
        var rows = (count + MostInFan - 1) / MostInFan;
        return (ScaleFor(count, rows), rows);
    }

    /// <summary>
    /// Where a card comes to rest, from the middle of the hand. Fans run from the top, the longer ones first, each
    /// centred under the one above.
    /// </summary>
    public static Vector2 Place(int count, int index)
    {
        var (scale, rows) = Fit(count);
        var (row, column, inRow) = RowOf(count, rows, index);
        var step = column - (inRow - 1) / 2f;
        var pitch = new Vector2(CardSize.X * Pitch, RowPitch(count, rows)) * scale;
        var middle = ((rows - 1) / 2f - row) * pitch.Y + DropOf(count, rows) * scale / 2;
        return new(step * pitch.X, middle - step * step * Sag * scale);
    }

    /// <summary>How far a card turns, in degrees: those left of the fan's middle to the left, those right of it to the right.</summary>
    public static float Lean(int count, int index)
    {
        var (_, rows) = Fit(count);
        var (_, column, inRow) = RowOf(count, rows, index);
        return -(column - (inRow - 1) / 2f) * Spread;
    }

    /// <summary>Seconds after the cards leave the pack that this one does.</summary>
    public static float Start(int count, int index) => index * Interval(count);

    /// <summary>Seconds from the first card leaving the pack to the last one landing.</summary>
    public static float Length(int count) => Start(count, Math.Max(0, count - 1)) + Flight;

    /// <summary>How long the hand lies on show once dealt, a little longer for a larger one.</summary>
    public static float Hold(int count) => Math.Min(2.4f, 1.2f + 0.08f * count);

    static float Interval(int count) => count > 1 ? Math.Min(LongestInterval, WholeDeal / (count - 1)) : 0;

    static float ScaleFor(int count, int rows)
    {
        var columns = (count + rows - 1) / rows;
        // A turned card is wider than it stands: half its height's share of the turn at each end of the fan.
        var turn = MathF.Sin(float.DegreesToRadians(Spread * (columns - 1) / 2f)) * CardSize.Y;
        var wide = (columns - 1) * CardSize.X * Pitch + CardSize.X + turn;
        var tall = (rows - 1) * RowPitch(count, rows) + CardSize.Y + DropOf(count, rows);
        return Math.Min(LargestScale, Math.Min(Room.X / wide, Room.Y / tall));
    }

    /// <summary>From one fan to the next at scale 1: a card's height and the gap, and the drop of a fan's ends.</summary>
    static float RowPitch(int count, int rows) => CardSize.Y * (1 + GapY) + DropOf(count, rows);

    /// <summary>How far the ends of the hand's longest fan drop below its middle, at scale 1.</summary>
    static float DropOf(int count, int rows)
    {
        var half = ((count + rows - 1) / rows - 1) / 2f;
        return half * half * Sag;
    }

    /// <summary>The cards spread over the fans as evenly as they go, the first fans taking one more.</summary>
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
