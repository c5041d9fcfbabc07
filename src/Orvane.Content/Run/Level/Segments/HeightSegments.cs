/*
 * Draws stretches where part of the way runs above the ground. Maps are read from the bottom up,
 * so a "/" stands just below the "=" or W cells it leads onto, and a platform without one beneath
 * it has to be reached some other way. Characters in one cell add up, as in "=o", a platform with
 * a coin on it. To let the player change lane while up there, two neighbouring lanes must be
 * raised in the same rows, so shortening one side can cut the high road. Staircase and WagonRoofs
 * also bind the '1' marks in their maps to a view through Zone.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>Ramps, platforms and wagons. The high road pays better, and the low road is always there.</summary>
public static class HeightSegments
{
    /// <summary>
    /// Each platform is one ramp row and five rows of "=", and three coins in the same lane lead up
    /// to each ramp. The first is in the middle, rows 6 to 11 from the bottom, the second on the
    /// right, rows 15 to 20. The lanes beside them stay on the ground, with obstacles in rows 9 and
    /// 18. The right-hand coins start in row 12, straight after the first platform ends.
    /// </summary>
    public static Segment FirstRamp() =>
        Track.Draw(
            "First ramp",
            """
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            .   .   =o
            .   .   =o
            C   j   =o
            .   .   =o
            .   .   =o
            .   .   /o
            .   .   o
            .   .   o
            .   .   o
            .   =   .
            .   =o  .
            j   =o  h
            .   =o  .
            .   =o  .
            .   /o  .
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Long walls to weave between, to run along or to ramp over.</summary>
    public static Segment Sidings() =>
        Track.Draw(
            "Sidings",
            """
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            .   W   o
            .   W   o
            W   W   ho
            W   W   o
            W   W   o
            W   W   o
            .   .   o
            .   .   o
            .   .   .
            .   o   .
            .   o   W
            .   o   W
            W   .   W
            W   j^  W
            W   .   .
            W   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// The climb has two stages in the left lane: a ramp in row 5 from the bottom leads onto "=",
    /// and in row 10 the cell "=/o" puts a second ramp on that platform, up to the "#" cells. The
    /// way then moves to the middle lane, and rows 14 and 15 are the two in which both lanes are
    /// "#"; without them the high road would break off. The '1' marks are in row 10 and in row 19,
    /// the last raised one, so the view goes with the upper stage.
    /// </summary>
    public static Segment Staircase() =>
        Track
            .Draw(
                "Staircase",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   #o1 .
                .   #o  J
                .   #o  .
                .   #o  .
                #   #o  .
                #   #o  .
                #o  .   .
                #o  .   S
                #o  .   .
                =/o 1   .
                =o  .   .
                =o  .   .
                =o  C   j
                =o  .   .
                /o  .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Vista());

    /// <summary>
    /// The middle roof, reached by the ramps in rows 5 and 6 from the bottom, is broken for one
    /// row, row 13, and the cells right before and after the break carry no coins. The left lane is
    /// a W from row 5 to row 22 without a break, but has no ramp of its own, so it is joined from
    /// the middle. The coins change over to it at row 18, and the middle roof ends after row 19,
    /// which leaves two rows for the move.
    /// </summary>
    public static Segment WagonRoofs() =>
        Track
            .Draw(
                "Wagon roofs",
                """
                .   .   .
                .   .   .
                .   .   j
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   1   .
                Wo  .   .
                Wo  .   .
                Wo  .   .
                Wo  W   H
                Wo  W   .
                W   Wo  .
                W   Wo  .
                W   Wo  .
                W   W   .
                W   ^   s
                W   W   .
                W   Wo  .
                W   Wo  .
                W   Wo  .
                W   Wo  J
                W   Wo  .
                W   /o1 .
                W   /o  .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Vista());

    /// <summary>The whole road goes up, and has its own troubles on top.</summary>
    public static Segment Flyover() =>
        Track.Draw(
            "Flyover",
            """
            .   .   .
            .   .   .
            .   .   .
            =o  =   =
            =o  =c  =C
            =o  =   =
            =o  =   =
            =   =o  =
            =   =   =
            =C  =J^ =c
            =   =   =
            =   =o  =
            =   =o  =
            =   =   =
            =j  =C  =o
            =   =   =o
            =   =   =o
            =   =   =o
            =   =   =o
            /   /   /o
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Walls with no way up but a jump from the step beside them, or a ramp brought along.</summary>
    public static Segment Ramparts() =>
        Track.Draw(
            "Ramparts",
            """
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            =o  #   #
            =o  #   #
            =o  #   #
            =   #   #
            ^   .   .
            .   .   .
            o   .   .
            o   .   .
            .   o   .
            .   .   .
            #   #   o
            #   #   so
            #   #   o
            .   .   o
            .   .   .
            .   .   .
            .   .   .
            .   #   =o
            .   #   =o
            j   #   =o
            .   #   =
            .   .   ^
            .   .   .
            .   .   o
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// As <see cref="FirstRamp"/>, the other way round: a platform in the middle first, then one at the side.
    /// </summary>
    public static Segment LoadingBay() =>
        Track.Draw(
            "Loading bay",
            """
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            =o  .   .
            =o  .   .
            =o  j   C
            =o  .   .
            =o  .   .
            /o  .   .
            o   .   .
            o   .   .
            o   .   .
            .   =   .
            .   =o  .
            h   =o  c
            .   =o  .
            .   =o  .
            .   /o  .
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// A platform one lane wide comes first, then one two lanes wide, with just two rows of ground
    /// between them. Both lanes of the second have a ramp, in row 13 from the bottom, but the coins
    /// go up the middle one, in line with the first platform. The left lane stays on the ground
    /// throughout, with obstacles in rows 7, 12 and 17.
    /// </summary>
    public static Segment Hayloft() =>
        Track.Draw(
            "Hayloft",
            """
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   =   =
            h   =o  =
            .   =o  =
            .   =o  =
            .   =o  =
            .   /o  /
            T   o   .
            .   .   .
            .   =   .
            .   =o  .
            .   =o  .
            c   =o  j
            .   =o  .
            .   /o  .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            """
        );
}
