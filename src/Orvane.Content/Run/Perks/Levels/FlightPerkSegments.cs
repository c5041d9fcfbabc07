/*
 * Draws the stretches that hand out the Lifesaver and FlyOver perks, and two short ones meant to
 * lie beneath a flight. The maps are run from the bottom line up, so the pickups near the foot
 * come first and the hazards above them follow. Far below and Rooftops have no pickups, and so no
 * Put: they are twelve lines each, with six coins marking the one lane that stays open. The longer
 * maps also leave a lane free of pits, lava and W beside each such hazard, so they can be run
 * without flying.
 */
using Orvane.Data;
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>For the perks that end in a flight, which passes over whatever follows.</summary>
public static class FlightPerkSegments
{
    /// <summary>
    /// The line of coins leads straight into the pit: nine follow the pickups down the middle and a
    /// tenth hangs over the first line of the gap. Only the right lane has ground for those eight
    /// lines, and only the left for the six of the second gap. The four solid lines between them
    /// are the room for crossing two lanes, so shortening them makes the segment harder.
    /// </summary>
    public static Segment Bait() =>
        Track
            .Draw(
                "Bait",
                """
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   _   _   | piers
                .   _   _   | piers
                .   _   _   | piers
                .   _   _   | piers
                .   _   _   | piers
                .   _   _   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                _   _   .   | piers
                _   _   .   | piers
                _   _   .   | piers
                _   _   .   | piers
                _   _   .   | piers
                _   _   .   | piers
                _   _   .   | piers
                _   _o  .   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   o   .   | piers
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
            .Put('1', PerkPickups.Of(PerkTypes.Lifesaver));

    /// <summary>Short, to be flown over.</summary>
    public static Segment FarBelow() =>
        Track.Draw(
            "Far below",
            """
            .   .   .
            .   .   .
            .   .   .
            .   .   o
            ~   ~   o
            ~   ~   o
            ~   ~   o
            ~   ~   o
            .   .   o
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Short, to be flown over.</summary>
    public static Segment Rooftops() =>
        Track.Draw(
            "Rooftops",
            """
            .   .   .
            .   .   .
            .   .   .
            o   .   .
            o   W   W
            o   W   W
            o   W   W
            o   W   W
            o   .   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// As in Bait, nine coins down the middle end with a tenth over the hazard, here twelve lines
    /// of lava. The right lane is the only one with ground, and it is not empty: J stands on its
    /// fourth line beside the lava and H on its ninth, with four clear lines between the two.
    /// </summary>
    public static Segment DeepWater() =>
        Track
            .Draw(
                "Deep water",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                ~   ~   .
                ~   ~   .
                ~   ~   .
                ~   ~   H
                ~   ~   .
                ~   ~   .
                ~   ~   .
                ~   ~   .
                ~   ~   J
                ~   ~   .
                ~   ~   .
                ~   ~o  .
                .   o   .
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
            .Put('1', PerkPickups.Of(PerkTypes.Lifesaver));

    /// <summary>
    /// The time bonus, marker 2, is met two lines before the perk, although its Put comes second:
    /// the place in the map decides, not the order of the calls. This is the one pickup here given
    /// activates: true. Beyond it the open lane is the right one past W, lava and T, the left one
    /// past C, and the right again past the pit, with four empty lines for each crossing.
    /// </summary>
    public static Segment AirMail() =>
        Track
            .Draw(
                "Air mail",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                _   _   .
                _   _   .
                _   _   .
                _   _   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   C   C
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                T   T   .
                .   .   .
                .   .   .
                .   .   .
                ~   ~   .
                ~   ~   .
                ~   ~   .
                ~   ~   .
                .   .   .
                .   .   .
                .   .   .
                W   W   .
                W   W   .
                W   W   .
                W   W   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                1   1   1
                .   o   .
                2   2   2
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.FlyOver, activates: true))
            .Put('2', PerkPickups.TimeBonus());

    /// <summary>
    /// The right lane stays clear of T, pit and W throughout, but J stands on the third of the five
    /// pit lines and S on the third of the four W lines. Before them come a coin in each lane and
    /// five empty lines. The piers begin on the third line after the pickups.
    /// </summary>
    public static Segment SpecialDelivery() =>
        Track
            .Draw(
                "Special delivery",
                """
                .   .   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                W   W   .   | piers
                W   W   S   | piers
                W   W   .   | piers
                W   W   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                _   _   .   | piers
                _   _   .   | piers
                _   _   J   | piers
                _   _   .   | piers
                _   _   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                T   T   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                o   o   o   | piers
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.FlyOver));
}
