/*
 * Draws stretches in which the player mostly has to pick the lane without a guard. In each map the
 * bottom row comes first, and G is a guard. No row has a guard in all its lanes, and the coins run
 * through a free one, so moving a G means checking the coin column beside it too. A cell may hold
 * a surface and what stands on it, as "=G" does for a guard on a platform. There are no digit
 * marks here, so each method is a single Track.Draw call with nothing chained after it.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>Guards on foot, and what they guard.</summary>
public static class GuardSegments
{
    /// <summary>
    /// Guards stand in rows 7, 13 and 19 from the bottom: middle, left, middle. Six rows separate
    /// them, and each line of coins begins ahead of its guard, so the free lane shows early. For
    /// the first, coins start in the right lane at row 3, four rows before the guard. The last two
    /// rows before and after each coin line are left clear for changing lane.
    /// </summary>
    public static Segment Sentries() =>
        Track.Draw(
            "Sentries",
            """
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            .   .   o
            c   G   o
            .   .   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            G   o   j
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   G   o
            .   .   o
            .   .   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Rows 6 and 22 from the bottom each have two guards and one free lane, first the right, then
    /// the middle. Between them the coins hold to the middle past a single guard on the right in
    /// row 13, until the barrier in row 16 stands in that same lane. The first six rows have no
    /// walls tag; it starts in row 7, just after the opening pair.
    /// </summary>
    public static Segment Patrol() =>
        Track.Draw(
            "Patrol",
            """
            .   .   .   | walls
            .   .   .   | walls
            G   o   G   | walls
            .   o   .   | walls
            .   o   .   | walls
            .   o   .   | walls
            .   .   .   | walls
            c   .   .   | walls
            .   J^  .   | walls
            .   .   .   | walls
            .   o   .   | walls
            .   o   G   | walls
            .   o   .   | walls
            t   o   .   | walls
            .   o   .   | walls
            .   o   .   | walls
            .   .   .   | walls
            .   .   .   | walls
            G   G   o
            .   .   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            """
        );

    /// <summary>Portcullises, with a warder behind every other one.</summary>
    public static Segment CellBlock() =>
        Track.Draw(
            "Cell block",
            """
            .   .   .   | cells
            o   .   .   | cells
            ho  G   G   | cells
            o   .   .   | cells
            o   .   .   | cells
            .   .   .   | cells
            .   .   .   | cells
            o   .   .   | cells
            So  t   T   | cells
            o   .   .   | cells
            o   .   .   | cells
            .   .   .   | cells
            .   o   .   | cells
            G   So  G   | cells
            .   o   .   | cells
            .   o   .   | cells
            .   .   .   | cells
            .   .   .   | cells
            o   .   .
            So  T   s
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Stacks to smash for those who can, and an aisle for those who cannot.</summary>
    public static Segment Warehouse() =>
        Track.Draw(
            "Warehouse",
            """
            .   .   .
            .   .   .
            .   .   .
            o   C   c
            o   c   C
            o   C   C
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            c   o   C
            C   o   c
            C   o   C
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            c   C   o
            c   C   o
            C   C   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            """
        );

    /// <summary>A wall runner passes above the fences at either side.</summary>
    public static Segment WallStreet() =>
        Track.Draw(
            "Wall street",
            """
            .   .   .   | walls
            .   .   .   | walls
            .   .   .   | walls
            .   o   !   | walls
            j   So  J!  | walls
            .   o   !   | walls
            .   o   !   | walls
            .   o   .   | walls
            .   .   .   | walls
            J   C   J^  | walls
            .   .   .   | walls
            .   .   o   | walls
            !   .   o   | walls
            !   .   .   | walls
            J!  o   J   | walls
            !   o   .   | walls
            .   o   .   | walls
            .   o   .   | walls
            .   o   .
            c   o   c
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Five lanes need more guards to force a choice, so rows 9, 15 and 21 from the bottom hold
    /// three, two and three. In row 15 the other side lanes are filled as well, which leaves lane 3
    /// as the one empty way through. Rows 9 and 21 each leave two lanes without a guard, and the
    /// coins take one of them. The three-lane rows are indented by one column, four characters, to
    /// line up with lanes 2 to 4; the widen rows come before the first five-lane row and the narrow
    /// rows after the last.
    /// </summary>
    public static Segment ParadeGround() =>
        Track.Draw(
            "Parade ground",
            """
                .   .   .
                .   .   .
                .   .   .   | narrow
                .   .   .   | narrow
            .   .   o   .   .
            t   p   o   .   c
            .   .   o   .   .
            .   .   o   .   .
            .   .   .   .   .
            .   G   G   o   G
            .   .   .   o   .
            .   .   .   o   .
            .   .   .   o   .
            .   .   .   .   .
            .   .   .   .   .
            c   G   o   G   j
            .   .   o   .   .
            .   .   o   .   .
            .   .   o   .   .
            .   .   o   .   .
            .   .   .   .   .
            G   o   G   .   G
            .   o   .   .   .
            .   o   .   .   .
            .   o   .   .   .
            .   .   .   .   .
                .   o   .   | widen
                .   o   .   | widen
                .   .   .
                .   .   .
            """
        );

    /// <summary>
    /// Two raised sides flank a lane on the ground, and each of the three has something in the way.
    /// The ramps are in row 5 from the bottom, and the platforms run from row 6 to row 20. On top,
    /// guards stand on the left in row 12 and on the right in row 18. The coins climb the right
    /// side and stop there at row 13, then go on in the middle from row 15, so following them leads
    /// down before the second guard. The middle lane has its own obstacles in rows 8, 13 and 18.
    /// </summary>
    public static Segment WatchOnTheWall() =>
        Track.Draw(
            "Watch on the wall",
            """
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            =   o   =
            =   .   =
            =   j^  =G
            =   .   =
            =   .   =
            =   o   =
            =   .   =
            =   S   =o
            =G  .   =o
            =   .   =o
            =   .   =o
            =   .   =o
            =   J   =o
            =   .   =o
            =   .   =o
            /   .   /o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            """
        );

    /// <summary>As <see cref="Sentries"/>, one guard in each lane in turn, between high walls.</summary>
    public static Segment NightWatch() =>
        Track.Draw(
            "Night watch",
            """
            .   .   .
            .   .   .
            o   .   G
            o   .   .
            o   .   .
            .   .   .
            .   .   .   | walls
            .   .   o   | walls
            c   G   o   | walls
            .   .   o   | walls
            .   .   o   | walls
            .   .   .   | walls
            .   .   .   | walls
            .   o   .   | walls
            .   o   .   | walls
            G   o   j   | walls
            .   .   .   | walls
            .   .   .   | walls
            .   o   .
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// One guard stands in each lane in turn: middle in row 8 from the bottom, left in row 13,
    /// right in row 19. The last comes with the other two lanes filled as well, so that row has no
    /// empty lane, and coins resume in the middle two rows later. The cells tag covers rows 7 to 18
    /// and ends right before that row, which therefore stands in the open.
    /// </summary>
    public static Segment Picket() =>
        Track.Draw(
            "Picket",
            """
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            j   H^  G
            .   .   .   | cells
            .   o   .   | cells
            .   o   .   | cells
            .   o   .   | cells
            .   o   .   | cells
            G   o   c   | cells
            .   o   .   | cells
            .   o   .   | cells
            .   .   .   | cells
            .   .   .   | cells
            o   G   .   | cells
            o   .   .   | cells
            o   .   .
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            .   .   .
            """
        );
}
