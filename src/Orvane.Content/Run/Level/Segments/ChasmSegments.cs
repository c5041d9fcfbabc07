/*
 * Builds stretches whose danger is missing floor, from text maps that Track.Draw turns into
 * segments. In a map, read from the bottom row up, each _ is a hole in that lane, so a row with
 * three of them must be jumped and a row with fewer can be passed on the ground that is left.
 * Where holes come thick, Zone lays the overhead view between the two 1 marks. Those marks sit on
 * the sixth row from the bottom and the fourth from the top: the camera is up before the first
 * hole, and has three rows to settle before another segment may bring its own zone. The methods
 * share nothing and can be called in any order.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>Pits, and ever less to stand on.</summary>
public static class ChasmSegments
{
    /// <summary>
    /// A hole comes every fifth row, from row 5 to row 20, and leaves less each time but the
    /// second. At row 5 only the middle is open and both sides are ground; at row 15 two lanes are
    /// gone and the third is occupied, so no lane is empty; at row 20 the coins mark the right as
    /// the way past.
    /// </summary>
    public static Segment Potholes() =>
        Track.Draw(
            "Potholes",
            """
            .   .   .
            .   .   .
            .   .   .
            .   .   o
            _   _   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            c   _^  _
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            _   o   j
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   _^  .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            """
        );

    /// <summary>
    /// The ditches at rows 5 and 16 cross all three lanes, so they can only be jumped. Three bare
    /// rows follow each one, so that he lands and sees the next obstacle before he must answer it.
    /// Coins lead to the first in the middle and to the second on the left.
    /// </summary>
    public static Segment Ditches() =>
        Track.Draw(
            "Ditches",
            """
            .   .   .
            o   .   .
            ho  H   T
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            .   .   .
            _^  _   _
            .   .   .
            o   .   .
            o   .   .
            .   .   .
            T   o   c
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            _   _^  _
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            """
        );

    /// <summary>
    /// The holes widen one lane at a time: the left at row 10, the middle and right at row 13, then
    /// all three at row 18, which must be jumped. The overhead view covers these, from row 6 to row
    /// 21. The last hole, on the right at row 22, comes as the view eases back, and the coins
    /// already keep him on the left.
    /// </summary>
    public static Segment BrokenBridge() =>
        Track
            .Draw(
                "Broken bridge",
                """
                .   .   .   | bridge
                o   .   .   | bridge
                o   .   _   | bridge
                o   1   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                _   _^  _   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   .   | bridge
                .   _^  _   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                _   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o1  .
                j   o   C
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Overhead());

    /// <summary>
    /// The pit on the left runs from row 8 to row 12 and the one on the right from row 12 to row
    /// 15, so for the one row that they share only the middle is left. From row 20 to row 22 the
    /// right is the only ground. The upper 1 shares a cell with a hole: a mark only places the zone
    /// and does not fill its cell.
    /// </summary>
    public static Segment Piers() =>
        Track
            .Draw(
                "Piers",
                """
                .   .   .   | piers
                .   .   .   | piers
                _   _   o   | piers
                _   _1  ho  | piers
                _   _   o   | piers
                .   .   o   | piers
                .   .   o   | piers
                .   .   .   | piers
                .   o   .   | piers
                .   so  _   | piers
                .   o   _   | piers
                .   o   _   | piers
                _   .   _   | piers
                _   .   .   | piers
                _   J^  j   | piers
                _   .   .   | piers
                _   o   .   | piers
                .   o   .   | piers
                .   o1  .
                .   o   .
                c   o   C
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Overhead());

    /// <summary>One plank wide.</summary>
    public static Segment Catwalk() =>
        Track
            .Draw(
                "Catwalk",
                """
                .   .   .   | bridge
                .   .   .   | bridge
                _   o   _   | bridge
                _   so1 _   | bridge
                _   o   _   | bridge
                _   o   _   | bridge
                _   o   _   | bridge
                _   .   _   | bridge
                _   _^  _   | bridge
                _   .   _   | bridge
                _   o   _   | bridge
                _   .   _   | bridge
                _   .   _   | bridge
                _   Ho  _   | bridge
                _   o   _   | bridge
                _   o   _   | bridge
                _   o   _   | bridge
                .   o   .   | bridge
                .   o1  .
                .   o   .
                T   o   T
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Overhead());

    /// <summary>
    /// Longer than most, at 30 rows, with holes as its only danger. The ground is the middle alone
    /// for rows 8 to 11, the left alone for rows 15 to 17, and middle and right for rows 21 and 22.
    /// Between these come three rows where left and middle are both firm; they are where he
    /// crosses, and without them a lane would end with nowhere to step. Row 23 is open from side to
    /// side and has to be jumped.
    /// </summary>
    public static Segment FloatingSlabs() =>
        Track
            .Draw(
                "Floating slabs",
                """
                .   .   .   | slabs
                .   .   o   | slabs
                _   _   o   | slabs
                .   1   o   | slabs
                .   .   o   | slabs
                .   .   .   | slabs
                .   .   .   | slabs
                _   _^  _   | slabs
                _   .   .   | slabs
                _   o   .   | slabs
                .   o   _   | slabs
                .   o   _   | slabs
                o   .   _   | slabs
                o   _   _   | slabs
                o   _   _   | slabs
                o   _   _   | slabs
                o   .   _   | slabs
                o   .   _   | slabs
                .   o   _   | slabs
                _   o   _   | slabs
                _   o   _   | slabs
                _   o   _   | slabs
                _   o   _   | slabs
                .   o   .   | slabs
                .   o1  .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Overhead());

    /// <summary>
    /// Barriers and gaps take turns every fifth row over 30 rows: something in the middle at row 5,
    /// a gap across all lanes at row 10, a full row at 15, a second gap at 20 and a full row at 25.
    /// The coins run through the middle until the second gap and on the right after it, so he has
    /// four rows to change lane before the last barrier.
    /// </summary>
    public static Segment TollBridge() =>
        Track.Draw(
            "Toll bridge",
            """
            .   .   .   | bridge
            .   .   .   | bridge
            .   .   .   | bridge
            .   .   o   | bridge
            .   .   o   | bridge
            c   T   Ho  | bridge
            .   .   o   | bridge
            .   .   o   | bridge
            .   .   .   | bridge
            .   .   .   | bridge
            _   _^  _   | bridge
            .   .   .   | bridge
            .   .   .   | bridge
            .   .   .   | bridge
            .   o   .   | bridge
            T   So  t   | bridge
            .   o   .   | bridge
            .   o   .   | bridge
            .   .   .   | bridge
            .   .   .   | bridge
            _   _^  _   | bridge
            .   .   .   | bridge
            .   o   .   | bridge
            .   .   .   | bridge
            .   o   .
            .   Qo  .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// As in <see cref="Potholes"/>, the first hole opens beside the way; then the ground gives under two lanes.
    /// </summary>
    public static Segment Sinkholes() =>
        Track.Draw(
            "Sinkholes",
            """
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            _^  _   t
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            c   _   _^
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            .   o   .
            _   o   .
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Obstacle rows come every sixth row, at 7, 13 and 19. In the first two a hole takes one lane
    /// and an obstacle another, and the coin shows the lane that is left: the left at row 7, the
    /// middle at row 13. The third has holes in two lanes and an obstacle in the other, so no lane
    /// is empty and the coins lead up to the hole in the middle.
    /// </summary>
    public static Segment Wellheads() =>
        Track.Draw(
            "Wellheads",
            """
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            _   _^  c
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   o   .
            c   o   _
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            o   .   .
            o   _   j
            o   .   .
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            .   .   .
            """
        );
}
