using Orvane.Engine.Endless;

namespace Orvane.Content.Run.Events;

/// <summary>
/// The drills of the orcs' training ground. Each tub of protein powder lies on the coins' line, at the mark 5, so that
/// whoever follows the coins scoops them all.
/// </summary>
public static class ProteinldSegments
{
    static Template Tub => EventPickups.ProteinTub(ProteinTub.Model);

    /// <summary>Laps round the yard: the tubs lead from lane to lane, past sandbags that may be jumped or gone round.</summary>
    public static Segment WarmUpLaps() =>
        Track
            .Draw(
                "Warm-up laps",
                """
                .   .   .
                .   .   .
                .   o   .
                .   5   .
                J   o   j
                .   o   .
                .   .   .
                .   .   .
                o   .   .
                5   .   J
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   .   o
                J   .   5
                .   .   o
                .   .   o
                .   .   .
                .   o   .
                .   5   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Put('5', Tub);

    /// <summary>
    /// A jog down the track, for a slower start: the tubs lie on the coins' line as in the laps, and the sandbags come
    /// one lane at a time, the first beside the way.
    /// </summary>
    public static Segment JoggingTrack() =>
        Track
            .Draw(
                "Jogging track",
                """
                .   .   .
                .   .   .
                .   o   .
                .   5   .
                .   o   .
                .   .   .
                .   .   .
                o   J   .
                5   .   .
                o   .   .
                .   .   .
                .   .   .
                .   o   .
                .   5   j
                .   o   .
                .   .   .
                .   .   .
                .   .   o
                .   .   5
                J   .   o
                .   .   o
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   5   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Put('5', Tub);

    /// <summary>A short jog before the drills: a tub in the middle, sandbags at the sides, and one across the middle.</summary>
    public static Segment CoolDown() =>
        Track
            .Draw(
                "Cool-down",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                o   J   .
                o   .   .
                5   .   .
                o   .   .
                .   .   .
                .   o   .
                j   o   J
                .   o   .
                .   .   .
                .   .   .
                .   o   .
                .   5   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Put('5', Tub);

    /// <summary>Sandbags and bolsters to vault, a row every six lines.</summary>
    public static Segment SandbagWalls() =>
        Track
            .Draw(
                "Sandbag walls",
                """
                .   .   .
                .   .   .
                .   5   .
                .   o   .
                .   o   .
                j   J^  j
                .   .   .
                .   .   .
                .   .   .
                .   .   5
                .   .   o
                L   .   J^
                .   .   .
                .   .   o
                .   .   5
                .   .   o
                .   .   .
                t   J   J^
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Put('5', Tub);

    /// <summary>Rope poles and dummies to weave between.</summary>
    public static Segment RopeClimbs() =>
        Track
            .Draw(
                "Rope climbs",
                """
                .   .   .
                .   .   .
                .   o   .
                .   5   .
                p   o   T
                .   o   .
                .   .   .
                .   .   o
                .   .   5
                t   P   o
                .   .   .
                .   .   .
                .   .   .
                o   .   .
                5   .   .
                o   T   c
                o   .   .
                .   .   .
                .   o   .
                .   5   .
                P   o   p
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Put('5', Tub);

    /// <summary>In the training hall the logs are pressed overhead: slide beneath them, or jump the low ones.</summary>
    public static Segment LogPress() =>
        Track
            .Draw(
                "Log press",
                """
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   5   .   | tunnel
                .   o   .   | tunnel
                .   Qo  .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                o   .   .   | tunnel
                5   .   .   | tunnel
                So  s   t   | tunnel
                o   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   5   .   | tunnel
                .   Bo  .   | tunnel
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('5', Tub);

    /// <summary>Medicine balls and rolling drums come across the ring at the runner.</summary>
    public static Segment SparringRing() =>
        Track
            .Draw(
                "Sparring ring",
                """
                .   .   .
                .   .   .
                .   o   .
                .   5   .
                .   o   .
                .   .   .
                .   .   .
                r   R^  .
                .   .   .
                .   .   .
                .   .   .
                .   .   o
                .   .   5
                X   .   o
                .   .   .
                .   .   .
                .   .   .
                o   .   .
                5   .   .
                o   R   r
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('5', Tub);

    /// <summary>Kettlebells drop from the racks; step out from under them.</summary>
    public static Segment WeightRoom() =>
        Track
            .Draw(
                "Weight room",
                """
                .   .   .
                .   .   .
                .   .   .
                D   o   D
                .   5   .
                .   o   .
                .   .   .
                .   .   .
                o   .   .
                5   .   .
                o   D   d
                .   .   .
                .   .   .
                .   .   o
                .   .   5
                c   T   o
                .   .   .
                .   .   .
                .   o   .
                .   5   .
                D   o   d
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('5', Tub);

    /// <summary>Every move in turn: a slide, a jump and a dodge.</summary>
    public static Segment ObstacleCourse() =>
        Track
            .Draw(
                "Obstacle course",
                """
                .   .   .
                .   .   .
                .   o   .
                .   5   .
                p   Ho  p
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   5   .
                j   So  T
                .   o   .
                .   .   .
                .   .   .
                .   .   o
                .   .   5
                c   P   So
                .   .   o
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('5', Tub);

    /// <summary>A rest on the planks over the mud wallow, where the recruits crawl below.</summary>
    public static Segment MudCrawl() =>
        Track
            .Draw(
                "Mud crawl",
                """
                .   .   .   | bridge
                .   o   .   | bridge
                .   o1  .   | bridge
                o   5   o   | bridge
                o   .   o   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                5   .   5   | bridge
                o   .   o   | bridge
                o   .   o   | bridge
                .   o   .   | bridge
                .   5   .   | bridge
                .   o1  .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('5', Tub)
            .Zone('1', Views.Vista());
}
