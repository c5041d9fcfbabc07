/*
 * Draws the stretches of track for one hero's endless level as three-lane pictures, each run from
 * its bottom row up to its top. The methods share no state: each passes its picture to Track.Draw,
 * then ties the digits in it to cues such as Threatens or Boasts, so a digit and its call must
 * change together. HeroLevels takes the methods as templates and sets their order: Steeplechase
 * opens the chase, then come lessons, variations, the Paddock rest and combinations. Lessons,
 * variations and combinations are shuffled, so no segment can count on a fixed neighbour, and each
 * picture ends on a row with nothing in its lanes.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>Laid out for the beetle, whose jump covers four lines.</summary>
public static class KessrinSegments
{
    /// <summary>
    /// The only opener in this hero's chase, so every run begins with it, and the loop may deal it
    /// again among the variations. The '9' stands one row after the start and switches to the
    /// saddle view through Zone, eight rows before the first filled row, so the view is set before
    /// there is anything to leap. No other segment here sets a zone, so they lean on this one
    /// having come first. The two filled rows leave no lane empty and lie seven rows apart; a jump
    /// of four rows leaves three to land and get ready. The '8' follows seven rows after the
    /// second.
    /// </summary>
    public static Segment Steeplechase() =>
        Track
            .Draw(
                "Steeplechase",
                """
                .   .   .
                .   .   .
                .   8   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                T   C^  T
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                C   C^  C
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   9   .
                .   7   .
                """
            )
            .Zone('9', Views.Saddle())
            .Threatens('7')
            .Concedes('8');

    /// <summary>
    /// The gap is three rows of '~' in the middle and right lanes only. The left lane keeps its
    /// floor and has coins beside the gap, so a player who has not yet learned the wall still gets
    /// through; filling that lane would turn the lesson into a test. Three coins in the right lane
    /// lead to the '!' marks, which begin one row before the gap and last to its end. The walls tag
    /// holds only for the row that carries it: twelve rows have it, from the first of those coins
    /// to five rows past the gap, so a longer gap needs more tagged rows.
    /// </summary>
    public static Segment WallOfDeath() =>
        Track
            .Draw(
                "Wall of death",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                o   ~   ~!  | walls
                o   ~   ~!  | walls
                o   ~   ~!  | walls
                .   .   !   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Boasts('7');

    /// <summary>Gaps that only the beetle clears with ease.</summary>
    public static Segment WaterJump() =>
        Track
            .Draw(
                "Water jump",
                """
                .   .   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                _   _   _   | piers
                _   _   _^  | piers
                .   .   .   | piers
                .   .   o   | piers
                .   .   o   | piers
                .   .   o   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                _   _   _   | piers
                _   _^  _   | piers
                .   .   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                _   _^  _   | piers
                .   .   .   | piers
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Threatens('7');

    /// <summary>No ramps: every step is a leap.</summary>
    public static Segment Terraces() =>
        Track
            .Draw(
                "Terraces",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                #   #o  #
                #   #o  #
                #   #   #
                #   #   #
                .   ^   .
                #   #   #
                #   #o  #
                #   #o  #
                #   #o  #
                #   #   #
                #   #   #
                =   =^  =
                =   =   =
                =   =o  =
                =   =o  =
                =   =o  =
                =   =   =
                =   =   =
                .   ^   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Threatens('7');

    /// <summary>From one wall to the other, over gaps that a well-timed leap clears too.</summary>
    public static Segment HalfPipe() =>
        Track
            .Draw(
                "Half-pipe",
                """
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                !   .   .   | walls
                _!  _   _   | walls
                _!  _   _   | walls
                !   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   !   | walls
                ~   ~   ~!  | walls
                ~   ~   ~!  | walls
                .   .   !   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                !   .   .   | walls
                ~!  ~   ~   | walls
                ~!  ~   ~   | walls
                !   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Threatens('7');

    /// <summary>Her troop comes head on, and the beetle goes over it.</summary>
    public static Segment CavalryCharge() =>
        Track
            .Draw(
                "Cavalry charge",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                X   ^   M
                .   .   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                Y   .   C^
                .   .   .
                .   .   o
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                R   R^  R
                .   .   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                M   M^  M
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Threatens('7');

    /// <summary>
    /// Brings the hero's leaps together in 42 rows, with the '^' mark moving between lanes where
    /// Steeplechase keeps it in the middle. Counted from the bottom, the filled rows are 7, 14, 20
    /// and 33, with a gap over rows 25 and 26. The closest two, 20 and 25, are five rows apart, so
    /// a jump of four still lands before the next; keep at least that much when moving a row. Rows
    /// 14 and 33 mirror each other, and two coins shortly before each show the lane of its '^':
    /// left at rows 11 and 12, right at rows 30 and 31. The '8' waits until row 38, past the last
    /// of them.
    /// </summary>
    public static Segment GrandNational() =>
        Track
            .Draw(
                "Grand national",
                """
                .   .   .
                .   o   .
                .   .   .
                .   .   .
                .   8   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                t   T   C^
                .   .   .
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                .   .   .
                ~   ~   ~
                ~   ~^  ~
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                S   So  S
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                C^  T   t
                .   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   .   .
                C   C^  C
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Threatens('7')
            .Concedes('8');

    /// <summary>A rest.</summary>
    public static Segment Paddock() =>
        Track
            .Draw(
                "Paddock",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   C^
                .   .   .
                .   .   o
                .   .   o
                .   o   .
                .   .   .
                .   .   .
                C^  .   .
                .   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   C^  .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Boasts('7');
}
