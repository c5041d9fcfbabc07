/*
 * Draws the stretches for the perks JumpStack, WallRun and RampDeployment, two for each, the
 * second longer and denser than the first. The maps are run from the bottom line up: a few coins,
 * the row of pickups in all three lanes, a stretch to settle in, then the obstacles. Coins trace
 * the route that uses the perk, and in the JumpStack and RampDeployment maps the right lane offers
 * a way round. Moving a line therefore changes both the lesson and the time to react. Put ties the
 * digit 1 to the perk, so a map without that digit would have nowhere to place it.
 */
using Orvane.Data;
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>For the perks that change where the runner can go.</summary>
public static class MovePerkSegments
{
    /// <summary>
    /// The first perk run of all, straight after the first run: a long stretch to settle in with the perk, a pit on
    /// its own beside the coins, and only then a gap to jump or to go round.
    /// </summary>
    public static Segment LilyPads() =>
        Track
            .Draw(
                "Lily pads",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                T   T   .
                .   %   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                _   _   .
                _   _%  .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                _   .   .
                .   .   .
                .   .   .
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
            .Put('1', PerkPickups.Of(PerkTypes.JumpStack));

    /// <summary>
    /// Eight coins lead from the pickups to a pit of three lines, then come two blocks of #, eight
    /// lines long and four. A % stands in the middle lane on the first line of the pit, two lines
    /// before the first block and three before the second, so it has to move along with its
    /// obstacle. The coins among the # lie in the middle lane, five in the first block and three in
    /// the second. The right lane has neither pit nor #, but H, J and S stand in it, one for each
    /// obstacle.
    /// </summary>
    public static Segment ToadHall() =>
        Track
            .Draw(
                "Toad hall",
                """
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                #   #o  .   | piers
                #   #o  .   | piers
                #   #o  .   | piers
                #   #   .   | piers
                .   .   .   | piers
                .   .   S   | piers
                .   %   .   | piers
                #   #   .   | piers
                #   #   .   | piers
                #   #o  .   | piers
                #   #o  .   | piers
                #   #o  .   | piers
                #   #o  J   | piers
                #   #o  .   | piers
                #   #   .   | piers
                .   .   .   | piers
                .   %   .   | piers
                .   .   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                _   _   .   | piers
                _   _   H   | piers
                _   _%  .   | piers
                .   .   .   | piers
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
            .Put('1', PerkPickups.Of(PerkTypes.JumpStack));

    /// <summary>
    /// Coins show which side comes next. One in the middle and four on the left lead to four lines
    /// of ! on the left, then two in the middle and three on the right lead to four on the right.
    /// The first set has solid ground under it, with a J on its second line, while the second has
    /// lava under its two middle lines, so the easier one comes first. The middle lane stays free
    /// of lava for anyone who misses the turn. The walls begin on the line after the pickups and
    /// last to the end of the segment.
    /// </summary>
    public static Segment Drainpipe() =>
        Track
            .Draw(
                "Drainpipe",
                """
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   !   | walls
                .   .   ~!  | walls
                .   .   ~!  | walls
                .   .   !   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                !   .   .   | walls
                !   .   .   | walls
                !J  .   .   | walls
                !   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                .   o   .   | walls
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.WallRun));

    /// <summary>
    /// Three rounds of the pattern from Drainpipe, on the left, the right and the left again. Each
    /// has four lines of !, and on the middle two both outer lanes are lava or, in the second
    /// round, pit. That leaves the middle lane as the only ground, and it holds J, then H, then G
    /// on the first of those two lines, so keeping to the middle is no free pass. Two empty lines
    /// after each of the first two rounds, then coins in the middle, give time to change sides.
    /// </summary>
    public static Segment CatBurglary() =>
        Track
            .Draw(
                "Cat burglary",
                """
                .   .   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                !   .   .   | walls
                ~!  .   ~   | walls
                ~!  G   ~   | walls
                !   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   !   | walls
                _   .   _!  | walls
                _   H   _!  | walls
                .   .   !   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                !   .   .   | walls
                ~!  .   ~   | walls
                ~!  J   ~   | walls
                !   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                .   o   .   | walls
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.WallRun));

    /// <summary>
    /// The coins never leave the middle lane: six follow the pickups, four lie on =, and after two
    /// empty lines five more lead to four on W. There is no / before either obstacle, unlike the =
    /// in Mother lode, so the map itself offers no way up. The right lane is empty all the way, and
    /// the left is open beside the = but not beside W, so the second obstacle leaves less room to
    /// go round.
    /// </summary>
    public static Segment Scaffolding() =>
        Track
            .Draw(
                "Scaffolding",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                W   Wo  .
                W   Wo  .
                W   Wo  .
                W   Wo  .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   =o  .
                .   =o  .
                .   =o  .
                .   =o  .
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
            .Put('1', PerkPickups.Of(PerkTypes.RampDeployment));

    /// <summary>
    /// Three obstacles in a row, four lines of #, four of W and six of #, all across the left and
    /// middle lanes. Each has an unbroken line of coins leading up to it and over it, ten, nine and
    /// eleven in turn, and three empty lines part one from the next. The right lane is the way
    /// round, but J, S and H stand in it, always on the third line of the obstacle. A line added to
    /// the near end of a block would shift that place, so move the letter with it.
    /// </summary>
    public static Segment BeaverDams() =>
        Track
            .Draw(
                "Beaver dams",
                """
                .   .   .   | bridge
                .   o   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                #   #o  .   | bridge
                #   #o  .   | bridge
                #   #o  .   | bridge
                #   #o  H   | bridge
                #   #o  .   | bridge
                #   #o  .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                W   Wo  .   | bridge
                W   Wo  S   | bridge
                W   Wo  .   | bridge
                W   Wo  .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                #   #o  .   | bridge
                #   #o  J   | bridge
                #   #o  .   | bridge
                #   #o  .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .
                .   o   .
                1   1   1
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Put('1', PerkPickups.Of(PerkTypes.RampDeployment));
}
