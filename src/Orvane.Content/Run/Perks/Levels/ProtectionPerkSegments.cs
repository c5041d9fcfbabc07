/*
 * Draws the track for three perks, Shield, HazardWalk and Slowmotion, with a short, gentle segment
 * and a longer, denser one for each. A segment is a text grid of three lanes, and Put swaps a
 * digit in the grid for a pickup, so the digit in the drawing and in Put must agree. The runner
 * meets the bottom row first, which is why the row of 1s stands near the end of the text, ahead of
 * the dangers. PerkLevels refers to these methods by name as templates and plays the gentle one
 * before the dense one. The methods share no state.
 */
using Orvane.Data;
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>For the perks that make a danger harmless, or give time to answer it.</summary>
public static class ProtectionPerkSegments
{
    /// <summary>
    /// The first danger comes seven rows after the shield, and the next ones follow at gaps of four
    /// rows, so one shield can be tried on several. The right lane stays empty beyond the pickup
    /// and earns no coins, which leaves a way past without the perk. The time bonus at 2 comes
    /// after the last danger because it lengthens only shields still to come, such as the one in
    /// ChinaShop.
    /// </summary>
    public static Segment ShellShock() =>
        Track
            .Draw(
                "Shell shock",
                """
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
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   Co  .
                .   Co  .
                .   o   .
                .   o   .
                .   o   .
                T   To  .
                .   o   .
                .   o   .
                .   o   .
                C   Co  .
                .   o   .
                .   o   .
                .   o   .
                .   Co  .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.Shield))
            .Put('2', PerkPickups.TimeBonus());

    /// <summary>
    /// Left and middle are filled together in eight rows, and the coins run straight through them,
    /// so the shield pays best in the middle. The right lane is interrupted just twice, by H and
    /// then by J, seven rows apart. The tunnel label starts two rows after the pickup, and the
    /// first filled row comes five rows after it; moving the pickup up would eat into that warning.
    /// </summary>
    public static Segment ChinaShop() =>
        Track
            .Draw(
                "China shop",
                """
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                T   To  .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                I   Io  J   | tunnel
                .   Io  .   | tunnel
                I   Io  .   | tunnel
                .   o   .   | tunnel
                C   Co  .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                T   To  H   | tunnel
                .   o   .   | tunnel
                I   Io  .   | tunnel
                .   o   .   | tunnel
                C   Co  .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                I   Io  .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.Shield));

    /// <summary>
    /// The ~ cells come in two patches: three rows in the middle lane alone, then, after two plain
    /// rows, five rows across left and middle. The first can be left on either side, the second
    /// only on the right. Coins lie on the ~ cells themselves, so the trail is kept whole only by
    /// crossing them.
    /// </summary>
    public static Segment HotCoals() =>
        Track
            .Draw(
                "Hot coals",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                ~   ~o  .
                ~   ~o  .
                ~   ~o  .
                ~   ~o  .
                ~   ~o  .
                .   o   .
                .   o   .
                .   ~o  .
                .   ~o  .
                .   ~o  .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.HazardWalk));

    /// <summary>
    /// Three stretches, of twelve, five and five rows, fill left and middle, against eight rows in
    /// all in HotCoals, and the pickup asks for two picks. The gaps between them are two rows and
    /// one row. In six of the ~ rows the left lane carries coins as well, so there is more to gain
    /// by staying on. The right lane avoids the stretches but meets J, H and J on the way.
    /// </summary>
    public static Segment LakeOfFire() =>
        Track
            .Draw(
                "Lake of fire",
                """
                .   .   .   | gullet
                .   .   .   | gullet
                .   o   .   | gullet
                .   o   .   | gullet
                ~   ~o  .   | gullet
                ~   ~o  .   | gullet
                ~   ~o  J   | gullet
                ~o  ~o  .   | gullet
                ~o  ~o  .   | gullet
                .   o   .   | gullet
                *   *o  .   | gullet
                *   *o  .   | gullet
                *   *o  .   | gullet
                *   *o  .   | gullet
                *   *o  .   | gullet
                .   o   .   | gullet
                .   o   .   | gullet
                ~   ~o  .   | gullet
                ~   ~o  .   | gullet
                ~   ~o  .   | gullet
                ~   ~o  H   | gullet
                ~o  ~o  .   | gullet
                ~o  ~o  .   | gullet
                ~o  ~o  .   | gullet
                ~o  ~o  .   | gullet
                ~   ~o  J   | gullet
                ~   ~o  .   | gullet
                ~   ~o  .   | gullet
                ~   ~o  .   | gullet
                .   o   .   | gullet
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.HazardWalk, picks: 2));

    /// <summary>
    /// The three set pieces stand five rows apart, an even beat to practise on. The first two fill
    /// all the lanes, so changing lanes does not get round them; the last leaves the middle open,
    /// and the coin there shows it. The first comes seven rows after the pickup, which leaves time
    /// to start the perk.
    /// </summary>
    public static Segment TickTock() =>
        Track
            .Draw(
                "Tick tock",
                """
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                C   o   C
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                S   So  S
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                J   J^  J
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.Slowmotion));

    /// <summary>
    /// Seven set pieces follow each other every four rows, one row tighter than in TickTock, and
    /// the pickup asks for two picks. Keep that spacing when adding or removing a row, or the beat
    /// breaks. The two U rows leave opposite lanes open, left and then right, and the coins cross
    /// from left through middle to right in three successive rows between them, which is the
    /// quickest part.
    /// </summary>
    public static Segment Clockwork() =>
        Track
            .Draw(
                "Clockwork",
                """
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                J   J^  J   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                S   So  S   | tunnel
                .   o   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                V   V^  V   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   .   o   | tunnel
                U   U   o   | tunnel
                .   .   o   | tunnel
                .   o   .   | tunnel
                o   .   .   | tunnel
                o   U   U   | tunnel
                o   .   .   | tunnel
                o   .   .   | tunnel
                .   o   .   | tunnel
                .   Qo  .   | tunnel
                .   o   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                V   V^  V   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.Slowmotion, picks: 2));
}
