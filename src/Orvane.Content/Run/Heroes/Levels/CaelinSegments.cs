/*
 * Builds stretches of track around a cart ride, one per method, from text drawings three lanes
 * wide. A drawing is met from its bottom row upward: coins lead to the cart at '1', the ride
 * follows, and the buffers at '2' come after the last hazard. Each method passes a name and a
 * drawing to Track.Draw, then chains calls that tie the drawn digits to their roles, and returns
 * the result as a Segment. Nothing is stored here and no method calls another, so they can be
 * called in any order, and each call runs its chain again. A digit gets its role only from that
 * chain, so drawing and chain must change together.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>The coins lead into a cart, for there is no other way over the lava.</summary>
public static class CaelinSegments
{
    /// <summary>
    /// Read it upward from '7': three coins in the middle, a cart in each lane, three bare rows,
    /// then seventeen rows of lava that end one bare row before the buffers. A lane without a cart
    /// would run straight into the lava. A cell such as ~o is lava with a coin over it, and these
    /// coins trace the way: middle past the C on the left, then right past the C in the middle. The
    /// J row near the end fills all three lanes, so changing lane cannot avoid it. The closing
    /// quotes set the indent stripped from the rows, and a row indented less than they are does not
    /// compile.
    /// </summary>
    public static Segment SlagRun() =>
        Track
            .Draw(
                "Slag run",
                """
                .   .   .
                .   .   .
                .   .   .
                .   8   .
                .   .   .
                .   .   .
                .   .   .
                .   2   .
                .   .   .
                ~   ~   ~
                ~   ~   ~
                ~J  ~J  ~J^
                ~   ~   ~
                ~   ~   ~
                ~   ~   ~o
                ~   ~   ~o
                ~   ~C  ~o
                ~   ~   ~o
                ~   ~   ~o
                ~   ~o  ~
                ~   ~o  ~
                ~C  ~   ~
                ~   ~   ~
                ~   ~o  ~
                ~   ~o  ~
                ~   ~o  ~
                .   .   .
                .   .   .
                .   .   .
                1   1   1
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', CaelinCarts.Cart)
            .Put('2', CaelinCarts.Buffers)
            .Threatens('7')
            .Concedes('8');

    /// <summary>
    /// The same lesson as <see cref="SlagRun"/>, as long, but the carts weave between the slag heaps instead of leaping
    /// them, so that a chase on this line does not open alike every run.
    /// </summary>
    public static Segment TippingYard() =>
        Track
            .Draw(
                "Tipping yard",
                """
                .   .   .
                .   .   .
                .   .   .
                .   8   .
                .   .   .
                .   .   .
                .   .   .
                .   2   .
                .   .   .
                ~   ~   ~
                ~   ~   ~o
                ~   ~   ~o
                ~C  ~U  ~o
                ~   ~   ~o
                ~   ~   ~o
                ~   ~o  ~
                ~   ~o  ~
                ~   ~o  ~U
                ~   ~o  ~
                ~   ~o  ~
                ~   ~   ~o
                ~   ~   ~o
                ~U  ~C  ~o
                ~   ~   ~o
                ~   ~   ~o
                ~   ~o  ~
                .   .   .
                .   .   .
                .   .   .
                1   1   1
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', CaelinCarts.Cart)
            .Put('2', CaelinCarts.Buffers)
            .Threatens('7')
            .Concedes('8');

    /// <summary>Only one lane has a cart.</summary>
    public static Segment LastCart() =>
        Track
            .Draw(
                "Last cart",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   2   .
                .   .   .
                ~   ~   ~o
                ~   ~   ~o
                ~U  ~U  ~o
                ~   ~   ~o
                ~   ~   ~o
                ~   ~o  ~
                ~   ~o  ~
                ~o  ~   ~
                ~o  ~U  ~u
                ~o  ~   ~
                ~o  ~   ~
                ~o  ~   ~
                ~   ~o  ~U
                ~   ~o  ~
                ~   ~o  ~
                ~   ~   ~o
                ~   ~   ~o
                ~   ~   ~o
                .   .   .
                .   .   .
                .   .   .
                C   C   1
                .   .   o
                .   .   o
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', CaelinCarts.Cart)
            .Put('2', CaelinCarts.Buffers)
            .Threatens('7');

    /// <summary>
    /// Breaks the ride into three stretches of lava, met as eight, nine and two rows, with bare
    /// floor between them. The V row and the J row stand on that bare floor and fill all three
    /// lanes, so neither can be passed by changing lane. Each row with T or t closes two lanes, and
    /// the coins run through the third: middle, left, right, then middle again. Move a T and its
    /// coins must move too, or they lead into it. The tunnel tag is written row by row, from the
    /// cart row to the end, so a row inserted there needs its own tag.
    /// </summary>
    public static Segment Mineshaft() =>
        Track
            .Draw(
                "Mineshaft",
                """
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   8   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   2   .   | tunnel
                .   .   .   | tunnel
                ~   ~   ~   | tunnel
                ~   ~   ~   | tunnel
                J   J^  J   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                ~T  ~o  ~T  | tunnel
                ~   ~o  ~   | tunnel
                ~   ~o  ~   | tunnel
                ~   ~   ~o  | tunnel
                ~t  ~T  ~o  | tunnel
                ~   ~   ~o  | tunnel
                ~   ~   ~o  | tunnel
                ~   ~o  ~   | tunnel
                ~   ~   ~   | tunnel
                V   V^  V   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                ~o  ~   ~   | tunnel
                ~o  ~T  ~T  | tunnel
                ~o  ~   ~   | tunnel
                ~o  ~   ~   | tunnel
                ~   ~o  ~   | tunnel
                ~T  ~o  ~t  | tunnel
                ~   ~o  ~   | tunnel
                ~   ~o  ~   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                1   1   1   | tunnel
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', CaelinCarts.Cart)
            .Put('2', CaelinCarts.Buffers)
            .Threatens('7')
            .Concedes('8');

    /// <summary>Her own carts come the other way.</summary>
    public static Segment WrongLine() =>
        Track
            .Draw(
                "Wrong line",
                """
                .   .   .   | walls
                .   8   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   2   .   | walls
                .   .   .   | walls
                ~   ~   ~   | walls
                ~   ~   ~   | walls
                ~   ~   ~   | walls
                M   M^  M   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                ~   ~o  ~   | walls
                ~   ~o  ~   | walls
                ~M  ~o  ~M  | walls
                ~   ~o  ~   | walls
                ~   ~o  ~   | walls
                ~   ~o  ~   | walls
                ~   ~o  ~   | walls
                ~   ~   ~o  | walls
                ~M  ~M  ~o  | walls
                ~   ~   ~o  | walls
                ~   ~   ~o  | walls
                ~   ~   ~o  | walls
                ~   ~o  ~   | walls
                ~o  ~   ~   | walls
                ~o  ~M  ~m  | walls
                ~o  ~   ~   | walls
                ~o  ~   ~   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                1   1   1   | walls
                o   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', CaelinCarts.Cart)
            .Put('2', CaelinCarts.Buffers)
            .Threatens('7')
            .Concedes('8');

    /// <summary>Two short rides, from opposite platforms.</summary>
    public static Segment ChangeHere() =>
        Track
            .Draw(
                "Change here",
                """
                .   .   .
                .   o   .
                .   .   .
                .   .   .
                .   8   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   2   .
                .   .   .
                ~   ~o  ~
                ~   ~o  ~
                ~   ~   ~
                j   J   J^
                .   .   .
                .   .   .
                .   .   o
                ~   ~   ~o
                ~   ~   ~o
                ~   ~   ~o
                .   .   .
                .   .   .
                .   .   .
                C   C   1
                .   .   o
                .   .   o
                .   .   o
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   2   .
                .   .   .
                ~   ~o  ~
                ~   ~o  ~
                ~   ~   ~
                J^  J   j
                .   .   .
                .   .   .
                o   .   .
                ~o  ~   ~
                ~o  ~   ~
                ~o  ~   ~
                .   .   .
                .   .   .
                .   .   .
                1   C   C
                o   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', CaelinCarts.Cart)
            .Put('2', CaelinCarts.Buffers)
            .Threatens('7')
            .Concedes('8');

    /// <summary>No lava, but no brakes either.</summary>
    public static Segment Trestle() =>
        Track
            .Draw(
                "Trestle",
                """
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   2   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                J   J^  J   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                c   o   C   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                o   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                J^  L   .   | bridge
                .   .   .   | bridge
                o   .   .   | bridge
                o   .   .   | bridge
                .   o   .   | bridge
                .   .   o   | bridge
                C   c   o   | bridge
                .   .   o   | bridge
                .   .   o   | bridge
                .   o   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                L   ^   j   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                1   1   1   | bridge
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', CaelinCarts.Cart)
            .Put('2', CaelinCarts.Buffers)
            .Threatens('7');

    /// <summary>A rest.</summary>
    public static Segment Joyride() =>
        Track
            .Draw(
                "Joyride",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   2   .
                .   .   .
                ~o  ~o  ~o
                ~o  ~o  ~o
                ~   ~o  ~
                ~   ~o  ~
                ~   ~   ~o
                ~   ~   ~o
                ~   ~   ~o
                ~   ~o  ~
                ~   ~o  ~
                ~o  ~   ~
                ~o  ~   ~
                ~o  ~   ~
                ~   ~o  ~
                ~   ~o  ~
                .   .   .
                .   .   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', CaelinCarts.Cart)
            .Put('2', CaelinCarts.Buffers)
            .Boasts('7');
}
