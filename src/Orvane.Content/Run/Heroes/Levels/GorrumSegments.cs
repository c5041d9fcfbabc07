/*
 * Builds stretches of track for raids in the woods, one per method, from text drawings met from
 * the bottom row upward. Five of them put an Ambush at '1' and pass a later mark to Concedes; two
 * put a Hunt at '1' and a Tripwire further on at '2'; LogFlume and Stumps place no raid and only
 * mark '7'. The raid's mark is met before its closing one in each case, so rows added between them
 * lengthen the stretch between the two. The methods share no state, do not call one another, and
 * return what the chain begun by Track.Draw yields. A digit's role is local to its method.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>The floor is bare wherever an axe may fly.</summary>
public static class GorrumSegments
{
    /// <summary>
    /// Keeps nearly the whole stretch bare, since the axes need a clear floor. Read upward, ten
    /// bare rows come before the '1' of the ambush, three coins follow in the middle lane, and the
    /// only obstacle, a J in that same lane, stands ten rows after the '1' with both side lanes
    /// open. A long bare run and two more coins lead to '2'. That '2' is only the mark passed to
    /// Concedes, as in Thicket, whereas BoarHunt puts a Tripwire on the same digit and LoggingRoad
    /// gives Concedes an '8'. Take care with the digits when moving rows from one method to
    /// another.
    /// </summary>
    public static Segment Clearing() =>
        Track
            .Draw(
                "Clearing",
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
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   J   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   1   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', GorrumRaids.Ambush)
            .Concedes('2');

    /// <summary>The other way into his woods: his axes fly past single barriers, on one side and then the other.</summary>
    public static Segment Thicket() =>
        Track
            .Draw(
                "Thicket",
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
                .   .   .
                .   .   .
                .   .   .
                .   .   o
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   J
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                J   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                o   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   1   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', GorrumRaids.Ambush)
            .Concedes('2');

    /// <summary>
    /// Opens the hunt at '1' and sets the tripwire at '2', which is met later because the drawing
    /// is read upward. All rows between the two are bare, and the only coins come after the
    /// tripwire. RopeWalk is the longer form of the same pair, and its summary gives the rule for
    /// coins inside a hunt: they cannot be seen coming, so they must lie in every lane. It does so
    /// with a full row of three on every fourth row. Follow that pattern if coins are added between
    /// the marks here. The chain ends with the two Put calls, so no digit marks a threat, a boast
    /// or a concession.
    /// </summary>
    public static Segment BoarHunt() =>
        Track
            .Draw(
                "Boar hunt",
                """
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   2   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   1   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', GorrumRaids.Hunt)
            .Put('2', GorrumRaids.Tripwire);

    /// <summary>The logs end before he charges.</summary>
    public static Segment LoggingRoad() =>
        Track
            .Draw(
                "Logging road",
                """
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   8   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                l   ^   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   L^  .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                L   ^   .
                .   .   .
                .   .   .
                .   1   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', GorrumRaids.Ambush)
            .Concedes('8');

    /// <summary>The middle is always free, and so is one side.</summary>
    public static Segment Woodpiles() =>
        Track
            .Draw(
                "Woodpiles",
                """
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   8   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                C   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   c   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                c   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   C   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                C   o   .   | walls
                .   1   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', GorrumRaids.Ambush)
            .Concedes('8');

    /// <summary>Whatever stands here can be jumped, like his axes.</summary>
    public static Segment Sawmill() =>
        Track
            .Draw(
                "Sawmill",
                """
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   8   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   Qo  .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                h   Ho  h   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   Bo  .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   .   .   | tunnel
                .   1   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', GorrumRaids.Ambush)
            .Concedes('8');

    /// <summary>He stays out of sight, and sends his timber down the road.</summary>
    public static Segment LogFlume() =>
        Track
            .Draw(
                "Log flume",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                r   X^  .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                X^  .   r
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   .   .
                .   X^  .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                X   ^   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Threatens('7');

    /// <summary>A longer hunt. The coins cannot be seen coming, so every lane has them.</summary>
    public static Segment RopeWalk() =>
        Track
            .Draw(
                "Rope walk",
                """
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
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
                .   .   .   | bridge
                .   2   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                o   o   o   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                o   o   o   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                o   o   o   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                o   o   o   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                o   o   o   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                o   o   o   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   1   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', GorrumRaids.Hunt)
            .Put('2', GorrumRaids.Tripwire);

    /// <summary>A rest.</summary>
    public static Segment Stumps() =>
        Track
            .Draw(
                "Stumps",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   o
                .   .   o
                .   .   .
                .   .   J^
                .   .   .
                .   .   o
                .   .   o
                .   o   .
                o   .   .
                .   .   .
                J^  .   .
                .   .   .
                o   .   .
                o   .   .
                .   o   .
                .   .   .
                .   J^  .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Boasts('7');
}
