/*
 * Draws quiet stretches and then fills in their marks. Track.Draw makes the segment from a map
 * read from the bottom up, Put places a pickup or a pile of crates at a digit, and Zone ties an
 * effect to one. Digits belong to their own map: '1' is a pickup in CoinSnake but a view in
 * LongBridge. A digit used with Zone stands twice in its map, near the start and the end of the
 * stretch, while one used with Put stands once for each thing wanted. Renumbering a mark therefore
 * means changing the call below it as well.
 */
using Orvane.Data;
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>
/// Time to breathe, with coins to gather and a view. Nothing on them can hurt, and a pile of crates is there to be
/// smashed. Now and then a pickup waits off the coins' line, for whoever looks up.
/// </summary>
public static class RestSegments
{
    /// <summary>
    /// Shared by the pickups in CoinSnake, LongBridge, Leapfrog, Boulevard and Fossil, so changing
    /// it shifts all five together.
    /// </summary>
    const float PickupOdds = 0.6f;

    /// <summary>In his treasure tunnel time drags, so that he can gloat over every coin.</summary>
    const float HoardTimeScale = 0.7f;

    /// <summary>
    /// The coin line moves one lane at a time and has a coin in each row but the last, so it can be
    /// followed without a gap. The first pile stands in the middle of row 3 from the bottom,
    /// exactly where the line turns left; the pickup is on the right in row 5, two lanes away from
    /// the coins.
    /// </summary>
    public static Segment CoinSnake() =>
        Track
            .Draw(
                "Coin snake",
                """
                .   .   .
                .   o   .
                o   .   2
                o   .   .
                .   o   .
                .   o   .
                .   .   o
                .   .   o
                2   .   o
                .   .   o
                .   o   .
                .   o   .
                o   .   .
                o   .   1
                o   .   .
                o   2   .
                .   o   .
                .   o   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.CoinMultiplier, odds: PickupOdds))
            .Put('2', Breakables.Pile);

    /// <summary>
    /// The first '1' is in row 6 from the bottom, one row before the bridge begins, so the view
    /// starts before the player is on it; the second is in row 15, three rows before the end. The
    /// pickup waits on the left while the coins run on the right.
    /// </summary>
    public static Segment LongBridge() =>
        Track
            .Draw(
                "Long bridge",
                """
                .   .   .   | bridge
                .   o   .   | bridge
                o   .   .   | bridge
                o   1   .   | bridge
                o   .   .   | bridge
                o   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   o   | bridge
                2   .   o   | bridge
                .   .   o   | bridge
                .   .   o   | bridge
                .   1   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Put('2', PerkPickups.Of(PerkTypes.JumpStack, odds: PickupOdds))
            .Zone('1', Views.Vista());

    /// <summary>
    /// Both Zone calls name the same '1' marks, in rows 7 and 15 from the bottom, so the view and
    /// the slowed time share one stretch, and moving a mark moves both. It lies wholly within the
    /// tunnel, which begins at row 7, and takes in 17 of the 22 coins.
    /// </summary>
    public static Segment Hoard() =>
        Track
            .Draw(
                "Hoard",
                """
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                o   o1  o   | tunnel
                o   o   o   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                o   o   o   | tunnel
                o   o   o   | tunnel
                .   o   .   | tunnel
                .   o1  .   | tunnel
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Rush())
            .Zone('1', Slowdowns.Savour(HoardTimeScale));

    /// <summary>
    /// One pattern comes three times, in the middle, left and middle lanes: a "+" cell with a coin,
    /// and a "^" two rows further on in the same lane. The repeats start five rows apart, in rows
    /// 2, 7 and 12 from the bottom. The pickup is level with the second "^" but on the far side, so
    /// going for it means leaving that lane.
    /// </summary>
    public static Segment Leapfrog() =>
        Track
            .Draw(
                "Leapfrog",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   ^   .
                .   .   .
                .   +o  .
                .   .   .
                .   .   .
                ^   .   1
                .   .   .
                +o  .   .
                .   .   .
                .   .   .
                .   ^   .
                .   .   .
                .   +o  .
                .   .   .
                """
            )
            .Put('1', PerkPickups.TimeBonus(PickupOdds));

    /// <summary>
    /// All three lanes go up together in row 5 from the bottom and stay up for eight rows, so here
    /// the player has no low road to choose. The coins wander over each lane without any gap in the
    /// platform.
    /// </summary>
    public static Segment Promenade() =>
        Track.Draw(
            "Promenade",
            """
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            =   =   =o
            =   =   =o
            =   =   =o
            =   =o  =
            =   =o  =
            =o  =   =
            =o  =   =
            =   =o  =
            /   /o  /
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// The road has five lanes for rows 5 to 20 from the bottom, between the widen and narrow rows,
    /// and the coins visit all five, one lane at a time. The pickup is in lane 1 of row 16, where
    /// the coins are in lane 5, so reaching it costs some of them. Rows of three lanes are indented
    /// by one column to keep them centred.
    /// </summary>
    public static Segment Boulevard() =>
        Track
            .Draw(
                "Boulevard",
                """
                    .   .   .
                    .   .   .
                    .   .   .   | narrow
                    .   o   .   | narrow
                .   .   o   .   .
                .   .   o   .   .
                .   2   .   o   .
                .   .   .   o   .
                1   .   .   .   o
                .   .   .   .   o
                .   .   .   o   .
                .   .   .   o   .
                .   .   o   .   2
                .   .   o   .   .
                .   o   .   .   .
                .   o   .   .   .
                o   .   .   .   .
                o   .   .   .   .
                .   o   .   .   .
                .   o   .   .   .
                    .   o   .   | widen
                    .   o   .   | widen
                    .   .   .
                    .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.Shield, odds: PickupOdds))
            .Put('2', Breakables.Pile);

    /// <summary>
    /// The coins move from right to middle to left, and the pickup stands on the right in row 15
    /// from the bottom, opposite the last of them. The bones tag starts at row 7, after the first
    /// line of coins.
    /// </summary>
    public static Segment Fossil() =>
        Track
            .Draw(
                "Fossil",
                """
                .   .   .   | bones
                .   .   .   | bones
                o   .   .   | bones
                o   .   1   | bones
                o   .   .   | bones
                o   .   .   | bones
                .   .   .   | bones
                .   .   .   | bones
                .   ^   .   | bones
                .   .   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                .   .   .
                .   .   o
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.CoinMagnet, odds: PickupOdds));

    /// <summary>Stone piers over the depths, a pile of crates to barge through, and the view.</summary>
    public static Segment Quay() =>
        Track
            .Draw(
                "Quay",
                """
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   1   .
                .   .   o   | piers
                .   2   o   | piers
                .   .   o   | piers
                .   .   o   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   .   .   | piers
                o   .   .   | piers
                o   1   .   | piers
                o   .   .   | piers
                o   .   .   | piers
                .   .   .   | piers
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Put('2', Breakables.Pile)
            .Zone('1', Views.Vista());
}
