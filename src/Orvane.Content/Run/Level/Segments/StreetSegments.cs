/*
 * Draws road segments as text pictures: each method hands one to Track.Draw and returns the
 * Segment. Columns are lanes from left to right, and lines are met from the bottom up, so the ramp
 * '/' in DyersWalk stands below the floor '=' it climbs to. The coins trace a way through: 'o'
 * beside a letter keeps to the road, under whatever hangs there, and '^' arcs over the obstacle. A
 * word after '|' names what surrounds that line, such as walls or a tunnel. The methods share no
 * state; only ChapelClose goes on to fill digit marks, with Put, and it alone reads
 * WarmUpPickupOdds.
 */
using Orvane.Data;
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>Dodging, jumping and sliding, one at a time and with more than a second for each.</summary>
public static class StreetSegments
{
    /// <summary>A warm-up's prize is there in most runs, so that it is something to look for rather than a fixture.</summary>
    const float WarmUpPickupOdds = 0.6f;

    /// <summary>Coins invite the first lane changes, but the middle stays open for whoever is still finding the keys.</summary>
    public static Segment HighStreet() =>
        Track.Draw(
            "High street",
            """
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            C   o   T
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   o
            C   .   o
            .   .   o
            .   .   o
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            o   .   .
            o   .   C
            o   .   .
            o   .   .
            .   .   .
            .   o   .
            .   o   .
            """
        );

    /// <summary>Pillars on one side and then the other, and the coins swing away from each in time; the middle stays open.</summary>
    public static Segment Arcade() =>
        Track.Draw(
            "Arcade",
            """
            .   .   .
            .   .   .
            P   o   P
            .   o   .
            .   o   .
            .   .   .
            .   .   o
            p   .   o
            .   .   o
            .   .   o
            .   .   .
            .   o   .
            P   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            o   .   P
            o   .   .
            o   .   .
            o   .   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>A long open way onto the square before the first tower, and the middle stays open all the way across it.</summary>
    public static Segment ClockSquare() =>
        Track.Draw(
            "Clock square",
            """
            .   .   .
            .   .   .
            .   o   .
            .   .   .
            .   .   o
            P   .   o
            .   .   o
            .   .   o
            .   .   .
            .   o   .
            c   o   T
            .   o   .
            .   o   .
            .   .   .
            o   .   .
            o   .   C
            o   .   .
            o   .   .
            .   .   .
            .   o   .
            T   o   .
            .   o   .
            .   .   .
            .   .   o
            .   .   o
            .   .   o
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>A short street of stalls, the first of them close by on the right.</summary>
    public static Segment TinkersRow() =>
        Track.Draw(
            "Tinkers' row",
            """
            .   .   .
            .   .   .
            t   .   .
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            C   o   c
            .   o   .
            .   .   .
            o   .   .
            o   .   .
            o   .   .
            o   .   .
            .   o   T
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Four rows each block two lanes, and the coins run through the third. From the bottom up the
    /// clear lane is the left, the middle, the right and the middle again, so no change is wider
    /// than one lane. The rows stand six, five and five lines apart, and after each of the first
    /// three come two or three empty lines before the coins take up the next lane, which is the
    /// room for moving over. Keep a row and the coins below it together: were the second row, 'C o
    /// c', turned into 'o C c' alone, the two coins under it would lead straight into C.
    /// </summary>
    public static Segment Crates() =>
        Track.Draw(
            "Crates",
            """
            .   .   .
            .   .   .
            c   o   C
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            t   C   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            C   o   c
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            o   C   t
            o   .   .
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// The same plan as Crates with the sides exchanged: two pillars to a row, and the clear lane
    /// goes right, middle, left, middle from the bottom up. The rows are an even five lines apart:
    /// one line for the row, two empty lines to change lanes in, then two lines of coins already in
    /// the next clear lane. The first row has three lines of coins before it instead, after two
    /// empty lines at the bottom. There is no arc and nothing to duck under, so the clear lane is
    /// the way the drawing offers, and a pillar added to it would close the row.
    /// </summary>
    public static Segment Colonnade() =>
        Track.Draw(
            "Colonnade",
            """
            .   .   .
            .   .   .
            .   .   .
            P   o   p
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            o   P   p
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            p   o   P
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            p   P   o
            .   .   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            """
        );

    /// <summary>Carts left in the road, a lane apart, and a long look between them.</summary>
    public static Segment Barrows() =>
        Track.Draw(
            "Barrows",
            """
            .   .   .
            .   .   .
            .   .   o
            T   C   o
            .   .   o
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            C   o   t
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            o   T   c
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            .   .   .
            p   C   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            c   o   T
            .   o   .
            .   o   .
            .   .   .
            .   .   o
            .   .   o
            T   c   o
            .   .   o
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Starts with a choice and then takes it away. The first row from the bottom, 'j J^ .', leaves
    /// the right lane empty, so a runner who misses the jump key can still step aside. The next
    /// two, 'J J^ t' and 'j J J^', have something in each lane, and the way on is over a barrier.
    /// The last, 't o c', is a plain dodge through the middle. The rows are six, six and five lines
    /// apart. The plain coins stop at least a line short of each J^ and begin again at least a line
    /// beyond it, leaving the arc to fill the space between.
    /// </summary>
    public static Segment Fences() =>
        Track.Draw(
            "Fences",
            """
            .   .   .
            .   .   .
            t   o   c
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            j   J   J^
            .   .   .
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            J   J^  t
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            j   J^  .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            """
        );

    /// <summary>
    /// Laid out on the same lines as Fences, with rows on the fifth, eleventh, seventeenth and
    /// twenty-second lines from the bottom, but here the first row already has no empty cell. In
    /// the three rows with an L the '^' has a cell of its own, just to the right of the letter,
    /// where a barrier has it joined on as 'J^'; keep the two cells side by side when a row is
    /// moved. Two coins in the lane of the arc come before each of these rows: middle, right,
    /// middle. The last row is a dodge into the left lane, where three coins lead through.
    /// </summary>
    public static Segment Logs() =>
        Track.Draw(
            "Logs",
            """
            .   .   .
            .   .   .
            o   c   T
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            L   ^   j
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            t   L   ^
            .   .   .
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            L   ^   c
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            """
        );

    /// <summary>Three rows of barriers in quick succession, each with a lane of coins over it.</summary>
    public static Segment Kerbstones() =>
        Track.Draw(
            "Kerbstones",
            """
            .   .   .
            .   .   .
            o   .   .
            o   .   .
            J^  J   t
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            j   J^  j
            .   .   .
            .   .   .
            .   .   o
            .   .   o
            c   J   J^
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// The sliding counterpart of Fences and Logs, with its rows on the same four lines. The first,
    /// 's So .', can be passed in the empty right lane; the other three put hung sheets in two
    /// lanes and a 't' in the third, so ducking is the way through. The coins change lanes between
    /// rows, middle, left, middle, right, and two of them always come first to show which sheet to
    /// take. They are written 'So' and not 'S^' because they stay down at the road and pass
    /// beneath. If the 't' is moved, check that it does not land in the lane of the coins.
    /// </summary>
    public static Segment WashingDay() =>
        Track.Draw(
            "Washing day",
            """
            .   .   .
            .   .   o
            s   t   So
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            t   So  S
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            o   .   .
            So  S   t
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            .   o   .
            s   So  .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// H can be jumped or slid under, and the coins say which is meant: the first row from the
    /// bottom has 'Ho', with the coins beneath, and the third has 'H^', with the coins over the
    /// top. Changing that one sign therefore changes the move the row teaches, and the plain coins
    /// around it need to change too, since they run right up to 'Ho' but stop a line short of 'H^'.
    /// The tunnel begins on the seventh line and still holds on the last one reached, so whatever
    /// segment is laid next follows straight on from the tunnel, with no open road between.
    /// </summary>
    public static Segment LowBeams() =>
        Track.Draw(
            "Low beams",
            """
            .   .   .   | tunnel
            .   o   .   | tunnel
            .   qo  .   | tunnel
            .   o   .   | tunnel
            .   o   .   | tunnel
            .   .   .   | tunnel
            .   .   .   | tunnel
            H^  H   u   | tunnel
            .   .   .   | tunnel
            o   .   .   | tunnel
            o   .   .   | tunnel
            .   .   .   | tunnel
            .   o   .   | tunnel
            .   Bo  .   | tunnel
            .   o   .   | tunnel
            .   o   .   | tunnel
            .   .   .   | tunnel
            .   .   .   | tunnel
            .   o   .
            .   Ho  h
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Market awnings hung low over the road, and coins under them for whoever ducks.</summary>
    public static Segment Awnings() =>
        Track.Draw(
            "Awnings",
            """
            .   .   .
            .   .   .
            .   o   .
            h   Ho  t
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            So  S   c
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            .   .   .
            .   Bo  .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            s   t   So
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            .   o   .
            t   So  s
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>All three moves in turn.</summary>
    public static Segment Market() =>
        Track.Draw(
            "Market",
            """
            .   .   .
            .   .   .
            J^  T   t
            .   .   .
            o   .   .
            o   .   .
            .   Bo  .
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            C   j   o
            .   .   o
            .   .   o
            .   .   o
            s   T   So
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            C   J^  c
            .   .   .
            .   o   .
            .   .   .
            """
        );

    /// <summary>
    /// Five rows where Fences or Logs has four, so there is less time for each: they stand five,
    /// then four, four and four lines apart. The coins ask for a different answer nearly every
    /// time. From the bottom up they go under So in the middle, through Ho on the left, past 'T c'
    /// in the same left lane, over L^ in the middle, and under so in the middle. Staying left for
    /// two rows running makes up for the short gap between them. The walls last to the final line
    /// reached, so the next segment begins directly where they stop.
    /// </summary>
    public static Segment BackAlley() =>
        Track.Draw(
            "Back alley",
            """
            .   .   .   | walls
            .   o   .   | walls
            S   so  T   | walls
            .   o   .   | walls
            .   o   .   | walls
            .   .   .   | walls
            t   L^  .   | walls
            .   .   .   | walls
            .   o   .   | walls
            .   .   .   | walls
            o   T   c   | walls
            o   .   .   | walls
            .   .   .   | walls
            o   .   .   | walls
            Ho  c   T   | walls
            o   .   .   | walls
            o   .   .   | walls
            .   .   .   | walls
            .   .   .
            T   So  j
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>As <see cref="HighStreet"/>, between high walls: the middle stays open.</summary>
    public static Segment WalledLane() =>
        Track.Draw(
            "Walled lane",
            """
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            .   o   T
            .   o   .
            .   o   .   | walls
            .   .   .   | walls
            .   .   o   | walls
            C   .   o   | walls
            .   .   o   | walls
            .   .   o   | walls
            .   .   .   | walls
            .   o   .   | walls
            T   o   .   | walls
            .   o   .   | walls
            .   .   .   | walls
            .   .   o   | walls
            .   .   o
            .   .   o
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Through a tunnel, where a hurdle stands in one side lane and then the other, to jump or slide: the middle stays open.</summary>
    public static Segment Underpass() =>
        Track.Draw(
            "Underpass",
            """
            .   .   .
            .   .   .
            .   .   o
            .   .   o
            P   .   o
            .   .   .
            .   .   .   | tunnel
            .   o   .   | tunnel
            .   o   .   | tunnel
            .   .   T   | tunnel
            o   .   .   | tunnel
            Ho  .   .   | tunnel
            o   .   .   | tunnel
            o   .   .   | tunnel
            .   .   .   | tunnel
            .   .   o   | tunnel
            .   .   Ho  | tunnel
            .   .   o   | tunnel
            .   .   o
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Over the depths, a low barrier on one side and then the other, and the coins arc over each: the middle stays open.</summary>
    public static Segment Footbridge() =>
        Track.Draw(
            "Footbridge",
            """
            .   .   .
            .   .   .
            .   .   .
            P   o   .
            .   o   .
            .   o   .
            .   .   .   | bridge
            .   .   .   | bridge
            J^  .   .   | bridge
            .   .   .   | bridge
            o   .   .   | bridge
            o   .   .   | bridge
            .   .   .   | bridge
            .   o   .   | bridge
            .   o   J^  | bridge
            .   .   .   | bridge
            .   .   o   | bridge
            .   .   o   | bridge
            .   .   o
            .   o   .
            C   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>A long quiet way in, the coins weaving from lane to lane, before anything stands beside the road.</summary>
    public static Segment LamplitLane() =>
        Track.Draw(
            "Lamplit lane",
            """
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            t   o   T
            .   o   .
            .   .   .
            o   .   .
            o   .   .
            o   .   P
            o   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   o
            .   .   o
            C   .   o
            .   .   o
            .   .   .
            .   o   .
            .   o   .
            .   .   T
            o   .   .
            o   .   .
            o   .   .
            .   o   .
            .   o   .
            .   .   o
            .   .   o
            .   .   o
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Along the stone piers to the ferry, under the nets hung out to dry on either side: the middle stays open.</summary>
    public static Segment FerrySteps() =>
        Track.Draw(
            "Ferry steps",
            """
            .   .   .
            .   .   .
            .   .   o
            .   .   o
            .   .   .
            .   o   .
            T   o   .   | piers
            .   o   .   | piers
            .   o   .   | piers
            .   .   .   | piers
            .   .   o   | piers
            .   .   So  | piers
            .   .   o   | piers
            .   .   .   | piers
            .   .   .   | piers
            .   o   .   | piers
            .   o   .   | piers
            .   .   .   | piers
            o   .   .
            So  .   .
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Up a ramp onto the dyers' drying floor on one side and then the other, the coins along the top: the middle stays open.</summary>
    public static Segment DyersWalk() =>
        Track.Draw(
            "Dyers' walk",
            """
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            T   o   .
            .   .   o
            .   .   =o
            .   .   =o
            .   .   =o
            .   .   =o
            .   .   /o
            .   .   o
            .   .   .
            .   o   .
            =o  o   .
            =o  .   C
            =o  .   .
            =o  .   .
            /o  .   .
            o   .   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Into a close between high walls, past the sexton's barrows to barge through and a prize on the coins' line; two
    /// towers frame the way out. The middle stays open.
    /// </summary>
    public static Segment ChapelClose() =>
        Track
            .Draw(
                "Chapel close",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   o
                c   .   o
                .   .   .
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                o   .   .   | walls
                o   .   2   | walls
                o   .   .   | walls
                o   .   .   | walls
                .   .   .   | walls
                .   .   1   | walls
                .   .   o   | walls
                T   .   o   | walls
                .   .   o
                .   2   o
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.CoinMultiplier, odds: WarmUpPickupOdds))
            .Put('2', Breakables.Pile);

    /// <summary>Something to dodge in every lane in turn, down a prison corridor.</summary>
    public static Segment Gatehouse() =>
        Track.Draw(
            "Gatehouse",
            """
            .   .   .
            .   .   .
            C   o   T
            .   o   .
            .   o   .
            .   .   .
            .   .   .   | cells
            .   .   .   | cells
            o   T   c   | cells
            o   .   .   | cells
            o   .   .   | cells
            .   .   .   | cells
            .   .   .   | cells
            .   .   o   | cells
            t   C   o   | cells
            .   .   o   | cells
            .   .   o   | cells
            .   .   .   | cells
            .   .   .
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Barriers on planks over the depths, with the coins over them.</summary>
    public static Segment PlankBridge() =>
        Track.Draw(
            "Plank bridge",
            """
            .   .   .
            .   .   .
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            J^  J   c   | bridge
            .   .   .   | bridge
            .   o   .   | bridge
            .   o   .   | bridge
            .   .   .   | bridge
            .   .   .   | bridge
            j   J   J^  | bridge
            .   .   .   | bridge
            .   .   o   | bridge
            .   .   o   | bridge
            .   .   .   | bridge
            .   .   .   | bridge
            t   J^  .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Sheets hung out between the walls, and coins under them for whoever ducks.</summary>
    public static Segment DryingLofts() =>
        Track.Draw(
            "Drying lofts",
            """
            .   .   .
            .   .   .
            .   o   .
            .   .   .
            .   .   .
            .   .   o
            S   t   So  | walls
            .   .   o   | walls
            .   .   o   | walls
            .   .   .   | walls
            .   .   .   | walls
            o   .   .   | walls
            So  t   S   | walls
            o   .   .   | walls
            o   .   .   | walls
            .   .   .   | walls
            .   .   .   | walls
            .   o   .   | walls
            c   So  s
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>All three moves in turn, through a tunnel.</summary>
    public static Segment CellarRun() =>
        Track.Draw(
            "Cellar run",
            """
            .   .   .
            .   .   .
            .   .   .
            Ho  T   j
            o   .   .
            .   .   .
            .   .   .
            .   .   o
            t   C   o   | tunnel
            .   .   o   | tunnel
            .   .   .   | tunnel
            .   o   .   | tunnel
            .   Bo  .   | tunnel
            .   o   .   | tunnel
            .   .   .   | tunnel
            .   .   .   | tunnel
            o   .   .   | tunnel
            So  T   s   | tunnel
            o   .   .   | tunnel
            .   .   .   | tunnel
            .   .   .
            .   .   .
            c   J^  T
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Something to dodge in every lane in turn, through a tunnel.</summary>
    public static Segment Passage() =>
        Track.Draw(
            "Passage",
            """
            .   .   .
            .   .   .
            c   .   C
            .   o   .
            .   o   .
            .   o   .
            .   .   .   | tunnel
            .   .   .   | tunnel
            T   c   o   | tunnel
            .   .   o   | tunnel
            .   .   o   | tunnel
            .   .   .   | tunnel
            .   .   .   | tunnel
            .   .   .   | tunnel
            o   C   t   | tunnel
            o   .   .   | tunnel
            o   .   .   | tunnel
            .   .   .   | tunnel
            .   .   .
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Barriers across a street between high walls, with the coins over them.</summary>
    public static Segment GatedStreet() =>
        Track.Draw(
            "Gated street",
            """
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            t   J   J^  | walls
            .   .   .   | walls
            .   .   o   | walls
            .   .   o   | walls
            .   .   .   | walls
            .   .   .   | walls
            J   J^  J   | walls
            .   o   .   | walls
            .   o   .   | walls
            .   .   .   | walls
            .   .   .   | walls
            .   .   .   | walls
            .   J^  j
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );
}
