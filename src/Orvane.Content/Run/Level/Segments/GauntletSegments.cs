/*
 * Turns text maps into track segments through Track.Draw, building a new one on each call and
 * keeping nothing between calls. The lowest row of a map is met first, so follow each one upwards.
 * Columns are lanes, "o" is a coin, and the word after a bar is repeated on each row it is meant
 * for. A digit in a map is named again in the chained Zone call, so the two must change together.
 * LastStand does one thing more than draw, adding a setting to the finished segment's object.
 */
using Orvane.Engine.Endless;
using Orvane.LevelGeneration;

namespace Orvane.Content.Run;

/// <summary>Everything at once, with under a second between moves.</summary>
public static class GauntletSegments
{
    /// <summary>
    /// Counted from the bottom, rows 5, 10, 14, 19, 24 and 28 of the 30 hold something besides
    /// coins, which leaves four or five rows from one move to the next. Row 19 is a hole across all
    /// three lanes, so changing lane does not get past it.
    /// </summary>
    public static Segment Gauntlet() =>
        Track.Draw(
            "Gauntlet",
            """
            .   .   .   | cells
            .   .   .   | cells
            c   o   T   | cells
            .   o   .   | cells
            .   o   .   | cells
            .   .   .   | cells
            M   M   o   | cells
            .   .   o   | cells
            .   .   o   | cells
            .   .   .   | cells
            .   .   .   | cells
            _   _^  _   | cells
            .   .   .   | cells
            .   o   .   | cells
            .   o   .   | cells
            .   .   .   | cells
            So  .   t   | cells
            o   .   .   | cells
            o   .   .   | cells
            o   .   .   | cells
            o   D   D   | cells
            o   .   .   | cells
            o   .   .   | cells
            .   .   .   | cells
            .   .   .
            T   J^  C
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            """
        );

    /// <summary>
    /// The left ramp in row 7 from the bottom is the one way on, because the other two lanes are
    /// holes beside it; the coins in rows 3 to 6 lead there. Row 13 is a hole in all lanes, and
    /// after it the left and middle platforms overlap for five rows, in which the coins change
    /// lane.
    /// </summary>
    public static Segment Skyway() =>
        Track
            .Draw(
                "Skyway",
                """
                .   .   .   | slabs
                .   .   .   | slabs
                .   .   .   | slabs
                .   1   .   | slabs
                _   _^  _   | slabs
                .   .   .   | slabs
                _   .   .   | slabs
                _   .   .   | slabs
                _   .   .   | slabs
                _   .   .   | slabs
                _   =o  _   | slabs
                _   =o  _   | slabs
                =   =o  _   | slabs
                =   =o  _   | slabs
                =o  =   _   | slabs
                =o  =   _   | slabs
                =   =   _   | slabs
                _^  _   _   | slabs
                =   _   _   | slabs
                =o  _   _   | slabs
                =o  _   _   | slabs
                =o  _   _   | slabs
                =o  _   _   | slabs
                /o  _   _   | slabs
                o   .   .
                o   1   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Overhead());

    /// <summary>
    /// The closing quotes set the margin, so the four extra spaces before the three-lane rows stay
    /// in the text and put those lanes in line with lanes 2 to 4 of the five. The coins cross the
    /// roofs from lane 2 to 3 to 4; the last change has just rows 17 and 18, where both lanes hold
    /// a W.
    /// </summary>
    public static Segment MarshallingYard() =>
        Track.Draw(
            "Marshalling yard",
            """
                .   .   .
                .   .   .
                .   .   .   | narrow
                .   .   .   | narrow
            .   .   .   .   .
            .   .   .   .   .
            .   .   .   .   .
            t   H   .   .   J
            .   .   .   Wo  .
            .   .   .   Wo  .
            .   .   .   Wo  .
            G   .   .   Wo  s
            .   .   W   Wo  .
            .   .   Wo  W   .
            .   .   Wo  .   .
            .   .   Wo  .   .
            .   W   Wo  .   .
            .   Wo  W   .   .
            .   Wo  W   j   .
            .   Wo  W   .   .
            .   Wo  W   .   .
            J   Wo  W   .   M
            .   /o  W   .   .
            .   /o  W   .   .
            .   o   .   .   .
            .   o   .   .   .
                o   .   .   | widen
                .   o   .   | widen
                .   .   .
                .   .   .
            """
        );

    /// <summary>The end of the opening: from here the run is fast, so a flight lands on a longer clear stretch.</summary>
    public static Segment LastStand()
    {
        // Lava fills both side lanes in rows 9 to 11 from the bottom, so the S in the middle of
        // row 11 has no clear lane beside it. The '1' marks stand in rows 7 and 27, after the
        // opening guards and past the last barrier.
        Segment segment = Track
            .Draw(
                "Last stand",
                """
                .   .   .   | walls
                .   .   .   | walls
                K   .   K   | walls
                .   1   .   | walls
                .   J^  .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   Bo  .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                _   D   _^  | walls
                .   .   .   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   .   | walls
                ~   So  ~   | walls
                ~   o   ~   | walls
                ~   o   ~   | walls
                .   o   .   | walls
                .   1   .   | walls
                G   J^  G
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Rush());
        // The drawn segment is held in a local because this goes on its Object, not into the map,
        // and has to be there before the segment is returned.
        segment.Object.Add(new SetOrchestratorParameters { _newEmptySegment = StockSegments.LongLanding });
        return segment;
    }
}
