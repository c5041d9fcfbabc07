/*
 * Draws the track for four perks, ObstacleDestroyer, DestroyingLaser, FastFallAoE and
 * Doppelganger, as an easy segment and a harder one for each. The runner goes up the drawing from
 * its last row, takes the pickup that Put sets at the 1s, and then meets the targets. What matters
 * is the distance in rows from a line of coins to the targets beyond it, because that line tells
 * the player when to act. Three of the easy segments pass activates: true and have targets with no
 * line before them, while the harder ones leave the timing to the player. PerkLevels picks the
 * methods by name and lays the easy one first.
 */
using Orvane.Data;
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>For the perks that break things. A line of coins across the track marks the place to strike.</summary>
public static class WeaponPerkSegments
{
    /// <summary>
    /// With activates: true the pickup sets the perk off itself, so the first targets, six and
    /// seven rows on, need no line of coins. The second target has one four rows before it, for the
    /// player to strike on his own. The right lane is free at both.
    /// </summary>
    public static Segment ShortFuse() =>
        Track
            .Draw(
                "Short fuse",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                T   To  .
                .   o   .
                .   o   .
                .   o   .
                o   o   o
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   Co  .
                C   Co  .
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
            .Put('1', PerkPickups.Of(PerkTypes.ObstacleDestroyer, activates: true));

    /// <summary>
    /// Three blocks, each three rows deep, fill left and middle, and each has its line of coins
    /// three rows before it. That is one row less notice than in ShortFuse, and the same distance
    /// each time, so the timing learnt at the first block holds for the others. The right lane is
    /// open for the first two rows of a block and holds J, S or H in the third, so the way round is
    /// not free either.
    /// </summary>
    public static Segment Demolition() =>
        Track
            .Draw(
                "Demolition",
                """
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                T   To  H   | walls
                U   Uo  .   | walls
                T   To  .   | walls
                .   o   .   | walls
                .   o   .   | walls
                o   o   o   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                T   To  S   | walls
                C   Co  .   | walls
                I   Io  .   | walls
                .   o   .   | walls
                .   o   .   | walls
                o   o   o   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                C   Co  J   | walls
                T   To  .   | walls
                C   Co  .   | walls
                .   o   .   | walls
                .   o   .   | walls
                o   o   o   | walls
                .   o   .   | walls
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.ObstacleDestroyer));

    /// <summary>
    /// Four single targets stand in the middle lane, three rows apart, the first seven rows after
    /// the pickup. They are in one line because the perk, set off by the pickup, is meant to take
    /// them one after another along the lane. Both outer lanes are empty, so a runner who misses
    /// them loses only coins.
    /// </summary>
    public static Segment Lamplighter() =>
        Track
            .Draw(
                "Lamplighter",
                """
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   To  .
                .   o   .
                .   o   .
                .   Co  .
                .   o   .
                .   o   .
                .   To  .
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
            .Put('1', PerkPickups.Of(PerkTypes.DestroyingLaser, activates: true));

    /// <summary>
    /// Two rounds with the same measure: from a line of coins the targets in the middle lane come
    /// 4, 7, 11, 12 and 13 rows on. A change to one round should be made in the other too, or the
    /// line no longer promises the same thing. Each round also puts one letter in the left lane and
    /// a later one in the right, so a runner who keeps out of the middle has to change sides. The
    /// first line comes only three rows after the pickup.
    /// </summary>
    public static Segment SkittleAlley() =>
        Track
            .Draw(
                "Skittle alley",
                """
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   Io  .   | tunnel
                .   To  H   | tunnel
                .   Io  .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                H   Go  .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   Go  .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                o   o   o   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   To  .   | tunnel
                .   Co  J   | tunnel
                .   To  .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                J   Go  .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   Go  .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                o   o   o   | tunnel
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.DestroyingLaser));

    /// <summary>
    /// A fast fall needs height, so ^ stands in the row just before each line of coins, and the
    /// trail leaves a bare row ahead of it. The target is two rows past the line, close enough for
    /// the landing to reach it. The first target fills only the middle, the second left and middle,
    /// so the right lane is free at both.
    /// </summary>
    public static Segment DeadDrop() =>
        Track
            .Draw(
                "Dead drop",
                """
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                C   Co  .
                .   o   .
                o   o   o
                .   ^   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   Co  .
                .   o   .
                o   o   o
                .   ^   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.FastFallAoE));

    /// <summary>
    /// Three strikes keep the measure of DeadDrop: ^, then the line of coins, then the target two
    /// rows past the line. Moving any one of the three rows means moving the others with it. The
    /// second strike differs in its approach: the middle lane has / and then four rows of =, and ^
    /// follows at once without a bare row. The right lane holds J beside the last = and H beside
    /// the last target.
    /// </summary>
    public static Segment HammerAndAnvil() =>
        Track
            .Draw(
                "Hammer and anvil",
                """
                .   .   .   | bones
                .   .   .   | bones
                .   .   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                T   To  H   | bones
                .   o   .   | bones
                o   o   o   | bones
                .   ^   .   | bones
                .   .   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                C   Co  .   | bones
                .   o   .   | bones
                o   o   o   | bones
                .   ^   .   | bones
                .   =   J   | bones
                .   =o  .   | bones
                .   =o  .   | bones
                .   =o  .   | bones
                .   /o  .   | bones
                .   o   .   | bones
                .   o   .   | bones
                .   o   .   | bones
                T   To  .   | bones
                .   o   .   | bones
                o   o   o   | bones
                .   ^   .   | bones
                .   .   .   | bones
                .   o   .   | bones
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.FastFallAoE));

    /// <summary>
    /// The free lane changes sides: the first pair of targets leaves the right open, and the
    /// second, five rows later, the left. A runner without the perk has to cross the whole track
    /// between them, while one who keeps to the middle gathers the coins in an unbroken trail. The
    /// pickup activates the perk at once, and the first pair is six rows away.
    /// </summary>
    public static Segment PaperChain() =>
        Track
            .Draw(
                "Paper chain",
                """
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   Co  C
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                C   Co  .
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
            .Put('1', PerkPickups.Of(PerkTypes.Doppelganger, activates: true));

    /// <summary>
    /// Unlike in PaperChain, all four rows of targets reach across the three lanes, so there is no
    /// empty lane to move to. They come in twos, three and seven rows after a line of coins, and
    /// one use of the perk is meant to cover both. The first line is just three rows after the
    /// pickup, so the player has to be ready early.
    /// </summary>
    public static Segment ChorusLine() =>
        Track
            .Draw(
                "Chorus line",
                """
                .   .   .   | cells
                .   .   .   | cells
                .   .   .   | cells
                .   o   .   | cells
                .   o   .   | cells
                .   o   .   | cells
                C   Co  S   | cells
                .   o   .   | cells
                .   o   .   | cells
                .   o   .   | cells
                I   Io  J   | cells
                .   o   .   | cells
                .   o   .   | cells
                o   o   o   | cells
                .   o   .   | cells
                .   o   .   | cells
                .   o   .   | cells
                .   o   .   | cells
                T   To  H   | cells
                .   o   .   | cells
                .   o   .   | cells
                .   o   .   | cells
                C   Co  J   | cells
                .   o   .   | cells
                .   o   .   | cells
                o   o   o   | cells
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.Doppelganger));
}
