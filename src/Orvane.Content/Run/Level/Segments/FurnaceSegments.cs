/*
 * Lays out stretches of lava and machinery as text maps, which Track.Draw turns into segments.
 * Each map is read from the bottom row up with a column to a lane, and ~ is lava: beside the coins
 * it closes a lane for some rows, and across all three lanes it must be jumped. The lava also has
 * to work for a runner who can walk on it, so an obstacle put in a lane of lava changes his road
 * as well as the usual one. Two of the maps hand a camera view to Zone, which lays it over the
 * stretch between their 1 marks. No state is kept between calls.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>Lava and the works that it feeds. Whoever can walk on it has a straight road.</summary>
public static class FurnaceSegments
{
    /// <summary>
    /// Lava takes the left lane from row 5 to row 9 and the middle from row 12 to row 15, and each
    /// time the coins run in the lane to its right. The single line across all lanes at row 20 has
    /// to be jumped. The middle holds only floor, coins and lava from end to end, so whoever can
    /// walk on lava runs it without a turn; an obstacle there would take that away.
    /// </summary>
    public static Segment Spill() =>
        Track.Draw(
            "Spill",
            """
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            ~   ~^  ~
            .   .   .
            .   .   .
            .   o   .
            .   .   .
            .   ~   o
            j   ~   o
            .   ~   o
            .   ~   o
            .   .   o
            .   .   .
            ~   o   .
            ~   o   .
            ~   o   .
            ~   o   .
            ~   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Lava that keeps to one lane at a time beside the coins, but for a single line of it to jump.</summary>
    public static Segment Sluice() =>
        Track.Draw(
            "Sluice",
            """
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            j   ~   .
            .   ~   o
            .   ~   o
            .   ~   o
            .   ~   o
            .   .   o
            .   .   o
            .   .   .
            j   S   ~^
            .   .   o
            .   .   o
            .   .   o
            ~   h   o
            ~   .   o
            ~   .   o
            ~   .   o
            ~   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// The coins run on the right past the lava of rows 7 to 10, cross to the middle for the row of
    /// obstacles at 14, and return to the right beyond the line of lava at row 20. The right lane
    /// has nothing but floor, coins and lava in all its 24 rows, so it is the straight road for a
    /// runner who walks on lava, while the other two are both obstructed.
    /// </summary>
    public static Segment CinderPath() =>
        Track.Draw(
            "Cinder path",
            """
            .   .   .
            .   .   .
            .   .   o
            .   .   o
            ~   ~   ~^
            .   .   o
            .   .   o
            .   .   .
            .   o   .
            .   o   .
            j   So  ~
            .   o   .
            .   o   .
            .   .   .
            ~   .   o
            ~   .   o
            ~   j   o
            ~   .   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Lava leaves a single dry lane twice: the middle from row 5 to row 10, then the left from row
    /// 14 to row 18. Each has an obstacle partway, at rows 8 and 16, which cannot be dodged without
    /// stepping into lava. Rows 11 to 13 are dry across and are his only time to change from one to
    /// the other. A runner who walks on lava can keep to the right until row 22, where something
    /// stands in that lane.
    /// </summary>
    public static Segment Gutters() =>
        Track.Draw(
            "Gutters",
            """
            .   .   .
            .   .   .
            ~^  ~   t
            .   .   .
            o   .   .
            .   .   .
            o   ~   ~
            o   ~   ~
            ho  ~   ~
            o   ~   ~
            o   ~   ~
            o   .   .
            o   .   .
            .   o   .
            ~   o   ~
            ~   .   ~
            ~   j^  ~
            ~   .   ~
            ~   o   ~
            ~   o   ~
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Works without lava: pipes stand in the way every fifth row, from row 5 to row 20. The open
    /// lane is the right at row 5, the middle at row 10 and the left at row 15, while row 20 is
    /// filled from side to side. The close, wide view starts with the tunnel at row 7 and ends at
    /// row 21, which leaves three rows for the camera to ease back.
    /// </summary>
    public static Segment Pipeworks() =>
        Track
            .Draw(
                "Pipeworks",
                """
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   o1  .   | tunnel
                .   .   .   | tunnel
                V   V^  V   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                U   o   u   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   .   .   | tunnel
                o   .   .   | tunnel
                o   U   U   | tunnel
                o   .   .   | tunnel
                o   .   .   | tunnel
                .   1   .   | tunnel
                .   .   .
                U   V^  .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Zone('1', Views.Rush());

    /// <summary>
    /// A ramp, the / at row 5, lifts him onto a raised way, the = cells, while lava fills both
    /// sides as far as row 18. The way is broken for one row at 12, where lava lies in the middle
    /// too; the cells just before and after it hold no coin. There is no ramp down, so he drops to
    /// the floor at row 19, where the overhead view also ends. The outer lanes hold only floor and
    /// lava, and so are a clear run for whoever can walk on it.
    /// </summary>
    public static Segment Causeway() =>
        Track
            .Draw(
                "Causeway",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   1   .
                ~   =o  ~
                ~   =ho ~
                ~   =o  ~
                ~   =o  ~
                ~   =o  ~
                ~   =   ~
                ~   ~^  ~
                ~   =   ~
                ~   =o  ~
                ~   =o  ~
                ~   =o  ~
                ~   =o  ~
                ~   =o  ~
                ~   /o1 ~
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Overhead());

    /// <summary>Each weight has landed a second before he gets there.</summary>
    public static Segment DropForge() =>
        Track.Draw(
            "Drop forge",
            """
            .   .   .
            .   .   .
            .   .   .
            D   ~^  D
            .   .   .
            .   .   .
            .   o   .
            .   .   .
            d   D   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            D   o   D
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            o   D   d
            o   .   .
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>The walls are a way over the lava, and the middle a way between.</summary>
    public static Segment LavaCanyon() =>
        Track.Draw(
            "Lava canyon",
            """
            .   .   .   | walls
            .   .   .   | walls
            ~   o   ~   | walls
            ~   so  ~   | walls
            ~   o   ~   | walls
            ~   o   ~   | walls
            ~   o   ~   | walls
            .   .   .   | walls
            .   ~^  .   | walls
            .   .   .   | walls
            .   o   .   | walls
            ~   .   ~   | walls
            ~   .   ~   | walls
            ~   Ho  ~   | walls
            ~   o   ~   | walls
            ~   o   ~   | walls
            .   o   .   | walls
            .   o   .   | walls
            .   o   .
            v   o   U
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Slag spilt on the planks, in one lane and then across all three.</summary>
    public static Segment SlagBridge() =>
        Track.Draw(
            "Slag bridge",
            """
            .   .   .
            .   .   .
            u   .   ~^
            .   .   o
            .   .   o
            .   .   .
            .   .   .   | bridge
            .   .   .   | bridge
            ~   ~^  ~   | bridge
            .   o   .   | bridge
            .   o   .   | bridge
            .   .   .   | bridge
            .   .   .   | bridge
            .   .   .   | bridge
            ~^  ~   c   | bridge
            o   .   .   | bridge
            o   .   .   | bridge
            .   .   .   | bridge
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );
}
