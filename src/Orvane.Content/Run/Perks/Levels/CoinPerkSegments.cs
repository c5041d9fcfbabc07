/*
 * Draws stretches of track as text maps, each handing out a coin perk near its start and then
 * laying coins for it. A map has three lanes and is run from the bottom line up, so the last lines
 * drawn are met first. A cell can hold several marks, as in =o, and a word after the bar belongs
 * to its line alone. Put ties the digit 1 in the map to a pickup, so the two must match. After the
 * pickups, the magnet maps lay most coins in the outer lanes, while the multiplier maps favour the
 * middle.
 */
using Orvane.Data;
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>For the perks that pay. Little here can hurt.</summary>
public static class CoinPerkSegments
{
    /// <summary>
    /// After the pickups come three empty lines, six with a coin in both outer lanes and, two lines
    /// later, four more of the same on =, twenty coins in all. The middle lane has none there, so a
    /// runner who keeps to one lane meets ten at most. The 1 stands in all three lanes, so no
    /// choice of lane misses the row of pickups.
    /// </summary>
    public static Segment LooseChange() =>
        Track
            .Draw(
                "Loose change",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                =o  .   =o
                =o  .   =o
                =o  .   =o
                =o  .   =o
                .   .   .
                .   .   .
                o   .   o
                o   .   o
                o   .   o
                o   .   o
                o   .   o
                o   .   o
                .   .   .
                .   .   .
                .   .   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.CoinMagnet));

    /// <summary>Its lava lies six lines into the bridge and nine past the pickups, which would hide it from nearer.</summary>
    public static Segment MagpiesNest() =>
        Track
            .Draw(
                "Magpie's nest",
                """
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                o   .   o   | bridge
                o   .   o   | bridge
                o   .   o   | bridge
                o   .   o   | bridge
                o   .   o   | bridge
                o   Ho  o   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                _o  .   _o  | bridge
                _o  .   _o  | bridge
                _o  .   _o  | bridge
                _o  .   _o  | bridge
                _o  .   _o  | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                ^   J   ^   | bridge
                .   .   .   | bridge
                ~o  .   ~o  | bridge
                ~o  .   ~o  | bridge
                ~o  .   ~o  | bridge
                ~o  .   ~o  | bridge
                ~o  .   ~o  | bridge
                ~o  .   ~o  | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   .
                .   .   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.CoinMagnet, picks: 2));

    /// <summary>
    /// The coins keep to the middle lane, so none of them calls for a change of lane. Eight start
    /// on the very line after the pickups and five more follow the J^ cell, thirteen in all. The
    /// two drawn below the pickups are met before the perk can be taken. J^ has one empty line on
    /// either side, and both outer lanes are open beside it.
    /// </summary>
    public static Segment FoolsGold() =>
        Track
            .Draw(
                "Fool's gold",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   J^  .
                .   .   .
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
            .Put('1', PerkPickups.Of(PerkTypes.CoinMultiplier));

    /// <summary>
    /// Of the 34 coins past the pickups, a runner who stays in the middle meets 22: fifteen before
    /// the J row, six in the block of three lanes and one at the end. The / cell comes just before
    /// the first =, and the ^ line is a break of one line between two stretches of =. The J row
    /// fills all three lanes, so unlike the one in Fool's gold it cannot be passed by changing
    /// lane.
    /// </summary>
    public static Segment MotherLode() =>
        Track
            .Draw(
                "Mother lode",
                """
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                o   o   o   | tunnel
                o   o   o   | tunnel
                o   o   o   | tunnel
                o   o   o   | tunnel
                o   o   o   | tunnel
                o   o   o   | tunnel
                .   .   .   | tunnel
                J   J^  J   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   =o  .   | tunnel
                .   =o  .   | tunnel
                .   =o  .   | tunnel
                .   =o  .   | tunnel
                .   =   .   | tunnel
                .   ^   .   | tunnel
                .   =   .   | tunnel
                .   =o  .   | tunnel
                .   =o  .   | tunnel
                .   =o  .   | tunnel
                .   =o  .   | tunnel
                .   /o  .   | tunnel
                .   o   .   | tunnel
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.CoinMultiplier, picks: 2));
}
