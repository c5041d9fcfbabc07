/*
 * Builds the obstacle layouts of Wyrena's levels from text drawings, which Track.Draw turns into
 * Segments and the chained calls fill with portals and dust. Rows run from the bottom up, so the
 * coins under a gateway lead into it and the barrier above it comes next. A digit has meaning only
 * within its own method: '1' is a wandering portal in one drawing and a gateway in others, while
 * '3' is the wandering portal in Masquerade. Each dust row leaves a lane free and puts a coin in
 * it. A gateway's line count must agree with the drawing, because it has to reach past the
 * barrier.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>Portals lead past what nothing else does, and the dust is never right before a danger.</summary>
public static class WyrenaSegments
{
    public static Segment SmokeAndMirrors() =>
        Track
            .Draw(
                "Smoke and mirrors",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                o   .   .
                o   .   .
                o   2   2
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
                2   2   o
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', WyrenaIllusions.WanderingPortal)
            .Put('2', WyrenaIllusions.BlindingDust)
            .Threatens('7');

    public static Segment VanishingAct() =>
        Track
            .Draw(
                "Vanishing act",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   8   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                T   T   T
                .   .   .
                .   1   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', WyrenaIllusions.Gateway(lines: 4))
            .Boasts('7')
            .Concedes('8');

    /// <summary>Three walls, and the door is never in the same place.</summary>
    public static Segment ShellGame() =>
        Track
            .Draw(
                "Shell game",
                """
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
                T   T   T
                .   .   .
                .   1   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                T   T   T
                .   .   .
                .   .   1
                .   .   o
                .   .   o
                .   .   o
                .   .   o
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                T   T   T
                .   .   .
                1   .   .
                o   .   .
                o   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', WyrenaIllusions.Gateway(lines: 4))
            .Threatens('7');

    public static Segment LeapOfFaith() =>
        Track
            .Draw(
                "Leap of faith",
                """
                .   .   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   8   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                _   _   _   | piers
                _   _   _   | piers
                _   _   _   | piers
                .   .   .   | piers
                .   .   1   | piers
                .   .   o   | piers
                .   .   o   | piers
                .   .   o   | piers
                .   .   o   | piers
                .   .   o   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                _   _   _   | piers
                _   _   _   | piers
                _   _   _   | piers
                .   .   .   | piers
                .   1   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', WyrenaIllusions.Gateway(lines: 6))
            .Threatens('7')
            .Concedes('8');

    /// <summary>A slalom that forgives, and then a fence for those who still cannot see.</summary>
    public static Segment DustStorm() =>
        Track
            .Draw(
                "Dust storm",
                """
                .   .   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                J^  J   j   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   2   2   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                .   o   .   | walls
                2   o   2   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   o   | walls
                2   2   o   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   o   .   | walls
                2   o   2   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                o   .   .   | walls
                o   2   2   | walls
                o   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('2', WyrenaIllusions.BlindingDust)
            .Threatens('7');

    public static Segment HallOfMirrors() =>
        Track
            .Draw(
                "Hall of mirrors",
                """
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   8   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                2   o   2   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                ~   ~   ~   | tunnel
                .   .   .   | tunnel
                1   .   .   | tunnel
                o   .   .   | tunnel
                o   .   .   | tunnel
                o   .   .   | tunnel
                o   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                I   I   I   | tunnel
                .   .   .   | tunnel
                .   1   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   .   o   | tunnel
                2   2   o   | tunnel
                .   .   o
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', WyrenaIllusions.Gateway(lines: 4))
            .Put('2', WyrenaIllusions.BlindingDust)
            .Threatens('7')
            .Concedes('8');

    /// <summary>A portal that catches him costs only his bearings.</summary>
    public static Segment Masquerade() =>
        Track
            .Draw(
                "Masquerade",
                """
                .   .   .
                .   .   .
                o   o   o
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                3   .   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   o
                2   2   o
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                .   .   .
                j   J^  j
                .   .   .
                o   o   o
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   3   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('2', WyrenaIllusions.BlindingDust)
            .Put('3', WyrenaIllusions.WanderingPortal)
            .Threatens('7');

    /// <summary>A rest.</summary>
    public static Segment MothDance() =>
        Track
            .Draw(
                "Moth dance",
                """
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   1   .
                .   o   .
                .   o   .
                .   o   .
                .   .   o
                .   2   o
                .   .   o
                .   .   o
                .   o   .
                .   o   .
                o   .   .
                o   2   .
                o   .   .
                o   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', WyrenaIllusions.Gateway(lines: 3))
            .Put('2', WyrenaIllusions.BlindingDust)
            .Boasts('7');
}
