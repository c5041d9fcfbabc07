/*
 * Draws the track segments on which Brannoc chases the runner, each as a text map with three lanes
 * to a row. The maps read from the bottom up: the runner meets the 1 near the foot first and the 2
 * further up later, and Put turns these marks into BrannocChase.Arrival and BrannocChase.Downfall.
 * Every arrival therefore needs a downfall above it, and Rematch holds two such pairs. The lowest
 * 1 stands in the fourth row from the foot, with three empty rows before it, and each 2 shares its
 * row with an obstacle. Where rows carry a word after the bar, the first six go without it.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>A chase lasts from his arrival to the row of curtains that his antlers do not fit under.</summary>
public static class BrannocSegments
{
    /// <summary>
    /// Has no map of its own: it is Chase under another name, so an edit to Chase changes this
    /// segment and every other that borrows it. If only this one is to differ, it needs its own
    /// drawing with both marks put in. Read from the foot, the shared map offers coins in the
    /// middle and then the right lane, a single barrier row across all lanes, coins on the left and
    /// again in the middle, and last the row with the downfall.
    /// </summary>
    public static Segment Joust() => Chase("Joust");

    /// <summary>
    /// The other way to meet him: a barrier in each lane in turn while he strikes, so that the coins weave between his
    /// blows, then one either side of the middle.
    /// </summary>
    public static Segment Lists() =>
        Track
            .Draw(
                "Lists",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                S2  So  S
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                J   o   J
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                o   .   .
                o   .   .
                J^  .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   o
                .   .   o
                .   .   J^
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   J^  .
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
                1   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', BrannocChase.Arrival)
            .Put('2', BrannocChase.Downfall);

    /// <summary>
    /// His arrival, a long open run in which he strikes, and the curtains that fell him: any level may lay it under a
    /// name of its own.
    /// </summary>
    public static Segment Chase(string name) =>
        Track
            .Draw(
                name,
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                S2  So  S
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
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
                .   .   .
                .   .   .
                J   J^  J
                .   .   .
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
                .   .   .
                .   o   .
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
                1   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', BrannocChase.Arrival)
            .Put('2', BrannocChase.Downfall);

    /// <summary>A fence about as often as he strikes.</summary>
    public static Segment Tiltyard() =>
        Track
            .Draw(
                "Tiltyard",
                """
                .   .   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                2   Bo  .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                j   J^  j   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                J   J   J^  | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   .   | walls
                .   .   .   | walls
                J   J^  J   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                J^  J   J   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                .   .   .   | walls
                .   .   .
                .   .   .
                .   .   1
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', BrannocChase.Arrival)
            .Put('2', BrannocChase.Downfall);

    /// <summary>He does not look where he is going.</summary>
    public static Segment Drawbridge() =>
        Track
            .Draw(
                "Drawbridge",
                """
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                _2  _^  _   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                j   L^  .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   o   | bridge
                .   .   o   | bridge
                .   .   o   | bridge
                .   .   o   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                L^  .   j   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                o   .   .   | bridge
                o   .   .   | bridge
                o   .   .   | bridge
                o   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   o   | bridge
                .   .   o   | bridge
                .   .   o   | bridge
                .   .   .   | bridge
                .   .   .
                .   .   .
                1   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', BrannocChase.Arrival)
            .Put('2', BrannocChase.Downfall);

    /// <summary>A short chase, in which the lane to flee to is seldom the clear one.</summary>
    public static Segment Hedgerows() =>
        Track
            .Draw(
                "Hedgerows",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                H   Ho  H2
                .   .   .
                .   o   .
                .   o   .
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                J   j   J^
                .   .   .
                .   .   o
                .   .   o
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                L   ^   j
                .   .   .
                .   o   .
                .   o   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                j^  L   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                o   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   1   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', BrannocChase.Arrival)
            .Put('2', BrannocChase.Downfall);

    /// <summary>No sooner is he down than he drops in again, on the other side.</summary>
    public static Segment Rematch() =>
        Track
            .Draw(
                "Rematch",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                ~2  ~^  ~
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                J   J^  J
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                o   .   .
                o   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   .   1
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                2   Qo  .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                J   J^  J
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   o
                .   .   o
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                1   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', BrannocChase.Arrival)
            .Put('2', BrannocChase.Downfall);

    /// <summary>
    /// The rows of Z stand seven apart, and the row with the downfall comes seven after the last of
    /// them, so the runner gets a steady beat; adding or removing a single row would break it. From
    /// the foot up, the ^ goes left, middle, right, middle, left, and the three coins before each
    /// row lie in the lane where its ^ is, so they lead the runner there. The last coins lead to
    /// the middle of the downfall row. He arrives in the right lane and falls in the left, and the
    /// bones begin only after the six opening rows.
    /// </summary>
    public static Segment LanternVigil() =>
        Track
            .Draw(
                "Lantern vigil",
                """
                .   .   .   | bones
                .   .   .   | bones
                .   .   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                N2  No  N   | bones
                .   .   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                .   .   .   | bones
                .   .   .   | bones
                Z^  Z   Z   | bones
                .   .   .   | bones
                o   .   .   | bones
                o   .   .   | bones
                o   .   .   | bones
                .   .   .   | bones
                .   .   .   | bones
                Z   Z^  Z   | bones
                .   .   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                .   .   .   | bones
                .   .   .   | bones
                z   Z   Z^  | bones
                .   .   .   | bones
                .   .   o   | bones
                .   .   o   | bones
                .   .   o   | bones
                .   .   .   | bones
                .   .   .   | bones
                Z   Z^  z   | bones
                .   .   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                .   .   .   | bones
                .   .   .   | bones
                Z^  Z   Z   | bones
                .   .   .   | bones
                .   .   .   | bones
                .   .   .   | bones
                o   .   .   | bones
                o   .   .   | bones
                o   .   .   | bones
                .   .   .   | bones
                .   .   .
                .   .   .
                .   .   1
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', BrannocChase.Arrival)
            .Put('2', BrannocChase.Downfall);

    /// <summary>A rest: whichever lane he leaves free, it pays.</summary>
    public static Segment TourneyPurse() =>
        Track
            .Draw(
                "Tourney purse",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                S2  So  S
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                o   o   o
                o   o   o
                .   .   .
                .   .   .
                o   o   o
                o   o   o
                .   .   .
                .   .   .
                o   o   o
                o   o   o
                .   .   .
                .   .   .
                o   o   o
                o   o   o
                .   .   .
                .   .   .
                o   .   o
                o   .   o
                o   .   o
                o   .   o
                .   .   .
                .   1   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', BrannocChase.Arrival)
            .Put('2', BrannocChase.Downfall);
}
