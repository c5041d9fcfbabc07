/*
 * Draws road segments with moving obstacles among the standing ones, each from one text picture
 * given to Track.Draw. Lines are met from the bottom up, which is why RushHour has its 'widen'
 * lines at the foot and its 'narrow' lines near the top. The coins mark a lane that can be taken
 * past each row. No state is shared, and only GreatBoulders adds a further step, a camera zone set
 * on its digit marks.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>Things that come the other way.</summary>
public static class TrafficSegments
{
    /// <summary>
    /// The first row from the bottom holds a single cart; the next three leave one lane each, the
    /// middle, the right and the left, at five lines apart. Going from right to left crosses two
    /// lanes, so a lone coin in the middle, three lines before the last row, leads the runner over
    /// in two steps.
    /// </summary>
    public static Segment RunawayCarts() =>
        Track.Draw(
            "Runaway carts",
            """
            .   .   .
            .   .   .
            .   .   .
            o   m   M
            o   .   .
            o   .   .
            .   o   .
            .   .   .
            m   M   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            M   o   m
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            o   M   .
            o   .   .
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>A cart in each lane in turn, one at a time, with the coins stepping aside for each.</summary>
    public static Segment MilkRun() =>
        Track.Draw(
            "Milk run",
            """
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            o   .   .
            o   .   .
            o   .   .
            o   m   M
            o   .   .
            .   o   .
            .   o   .
            M   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   m
            .   o   .
            .   o   .
            o   .   .
            o   M   .
            o   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// The three rows stand six lines apart and are tied to the tunnel: one on its first line, one
    /// halfway, and one on the first line after it. The clear lane is the middle, the right, then
    /// the middle. If the tunnel is made longer or shorter, move the rows with it to keep that
    /// pattern.
    /// </summary>
    public static Segment CoalCarts() =>
        Track.Draw(
            "Coal carts",
            """
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            r   o   M
            .   o   .   | tunnel
            .   o   .   | tunnel
            .   .   .   | tunnel
            .   .   o   | tunnel
            .   .   o   | tunnel
            c   M   o   | tunnel
            .   .   o   | tunnel
            .   .   o   | tunnel
            .   .   .   | tunnel
            .   o   .   | tunnel
            .   o   .   | tunnel
            M   o   m   | tunnel
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// A row comes every fourth line, five in all, with only one empty line to change lanes in
    /// before two lines of coins. That is bearable because the clear lane moves by one each time:
    /// middle, left, middle, right, middle. The tunnel still holds on the last line reached.
    /// </summary>
    public static Segment Rockfall() =>
        Track.Draw(
            "Rockfall",
            """
            .   .   .   | tunnel
            .   .   .   | tunnel
            .   .   .   | tunnel
            R   o   R   | tunnel
            .   o   .   | tunnel
            .   o   .   | tunnel
            .   .   .   | tunnel
            r   R   o   | tunnel
            .   .   o   | tunnel
            .   .   o   | tunnel
            .   .   .   | tunnel
            R   o   r   | tunnel
            .   o   .   | tunnel
            .   o   .   | tunnel
            .   .   .   | tunnel
            o   R   R   | tunnel
            o   .   .   | tunnel
            o   .   .   | tunnel
            .   .   .
            R   o   r
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Only the first row from the bottom is passed on plain coins, along the right lane. In the
    /// next two the arc has its own cell to the right of X, and in the last it goes over J in the
    /// left lane. A coin in the right lane, the middle or the left comes two lines before each arc
    /// to point at it.
    /// </summary>
    public static Segment Drums() =>
        Track.Draw(
            "Drums",
            """
            .   .   .
            .   .   .
            .   .   .
            J^  X   .
            .   .   .
            o   .   .
            .   .   .
            .   .   .
            X   ^   c
            .   .   .
            .   o   .
            .   .   .
            .   .   .
            t   X   ^
            .   .   .
            .   .   o
            .   .   .
            .   .   .
            X   .   o
            .   .   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// The clear lane goes right, middle, left and right again. The last change crosses two lanes,
    /// so that gap is six lines where the others are five, and a single coin in the middle marks
    /// the halfway step.
    /// </summary>
    public static Segment Moorings() =>
        Track.Draw(
            "Moorings",
            """
            .   .   .   | piers
            .   .   .   | piers
            .   .   .   | piers
            f   F   o   | piers
            .   .   o   | piers
            .   .   o   | piers
            .   o   .   | piers
            .   .   .   | piers
            o   .   .   | piers
            o   A   A   | piers
            o   .   .   | piers
            o   .   .   | piers
            .   .   .   | piers
            .   o   .   | piers
            A   o   f   | piers
            .   o   .   | piers
            .   o   .   | piers
            .   .   .   | piers
            .   .   .
            .   F   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Five rows, four lines apart, on a road that widens from three lanes to five and narrows
    /// again. The coins keep to lanes two, three, four, three and four, counted from the left, so
    /// each change is one lane wide. The four extra spaces before the three-lane rows matter: they
    /// put the middle lane of three in line with the middle of five, so the coins on the 'widen'
    /// lines are one step from lane two.
    /// </summary>
    public static Segment RushHour() =>
        Track.Draw(
            "Rush hour",
            """
                .   .   .
                .   .   .
                .   o   .   | narrow
                .   o   .   | narrow
            .   .   .   .   .
            .   .   .   o   .
            .   M   M   o   M
            .   .   .   o   .
            .   .   .   o   .
            .   .   .   .   .
            X   .   o   M   m
            .   .   o   .   .
            .   .   o   .   .
            .   .   .   .   .
            m   .   R   o   R
            .   .   .   o   .
            .   .   .   o   .
            .   .   .   .   .
            .   M   o   M   M
            .   .   o   .   .
            .   .   o   .   .
            .   .   .   .   .
            M   o   M   m   .
            .   o   .   .   .
            .   o   .   .   .
            .   o   .   .   .
                .   o   .   | widen
                .   o   .   | widen
                .   .   .
                .   .   .
            """
        );

    /// <summary>Each fills two lanes and cannot be jumped.</summary>
    public static Segment GreatBoulders() =>
        Track
            .Draw(
                "Great boulders",
                """
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                Y   1   o   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   o   .   | walls
                .   .   .   | walls
                ho  Y   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                Y   1   j^  | walls
                .   .   .
                .   .   o
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Rush());

    /// <summary>
    /// The drovers' road to market: carts come on two at a time, with a boulder loosed among them, and the coins keep out
    /// of their way, over a hurdle between them, under a curtain of hides, and over a barrier at the last.
    /// </summary>
    public static Segment DroveRoad() =>
        Track.Draw(
            "Drove road",
            """
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            .   .   .
            M   j^  R
            .   .   .
            .   o   .
            o   .   .
            o   .   .
            o   .   .
            so  M   .
            o   .   .
            o   .   .
            .   o   .
            .   o   .
            .   .   .
            r   h^  M
            .   .   .
            .   o   .
            .   o   .
            .   o   .
            .   o   .
            M   .   m
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            """
        );
}
