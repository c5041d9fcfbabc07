/*
 * Lays out ice floors and runes for one hero's endless level, as three-lane pictures run from the
 * bottom row up, in which '*' marks ice. Each picture begins and ends on dry floor, so the lane
 * for the first ice can be chosen in time and no slide is carried into whichever segment is dealt
 * next. HeroLevels takes the methods as templates: FrostRunes and Rink teach, IceFloes and Curling
 * vary, FigureSkating rests, and the others combine. The digit '1' has its meaning only through
 * Put, so each segment that draws runes makes that call itself.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>On ice a lane change goes on from edge to edge, so the way through an ice floor is straight.</summary>
public static class PibbitSegments
{
    /// <summary>
    /// Teaches runes on dry floor, without ice, and closes the ways round them one step at a time.
    /// Counted from the bottom, row 7 has runes in two lanes and leaves the right one free. Row 12
    /// leaves only the middle, where a coin shows the way. Row 17 has a rune in all three lanes, so
    /// changing lanes no longer helps and the row has to be jumped. Five rows lie between one and
    /// the next. The chase has no openers, so this or Rink may be the first segment of a run, and
    /// neither can take the other as known.
    /// </summary>
    public static Segment FrostRunes() =>
        Track
            .Draw(
                "Frost runes",
                """
                .   .   .
                .   .   .
                .   8   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                1   1^  1
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                I   o   1
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                1   1^  .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', PibbitIce.Rune)
            .Threatens('7')
            .Concedes('8');

    /// <summary>
    /// Teaches ice without runes. The floor is ice across all three lanes for thirteen rows, and
    /// the three empty dry rows before it are the place to pick a lane. The coins keep to the
    /// middle from the first icy row, because that lane alone is open at the fifth: a push to the
    /// left from there ends at the left edge, where the 'I' stands. Four rows later all three lanes
    /// are filled and '^' marks the middle, so holding the lane is not enough and a jump is needed,
    /// with ice both before and after it.
    /// </summary>
    public static Segment Rink() =>
        Track
            .Draw(
                "Rink",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                *   *o  *
                *   *o  *
                *   *   *
                *   *   *
                *j  *J^ *j
                *   *   *
                *   *   *
                *   *   *
                *I  *o  *i
                *   *o  *
                *   *o  *
                *   *o  *
                *   *o  *
                .   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Boasts('7');

    /// <summary>Choose a lane on each dry strip, and keep it.</summary>
    public static Segment IceFloes() =>
        Track
            .Draw(
                "Ice floes",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                *   *o  *
                *I  *o  *I
                *   *o  *
                *   *o  *
                *   *o  *
                .   o   .
                .   o   .
                .   o   .
                .   .   o
                *   *   *o
                *I  *I  *o
                *   *   *o
                *   *   *o
                *   *   *o
                .   .   o
                .   .   o
                .   o   .
                o   .   .
                *o  *   *
                *o  *I  *I
                *o  *   *
                *o  *   *
                *o  *   *
                o   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Threatens('7');

    /// <summary>The ice in the middle carries him across from one side to the other.</summary>
    public static Segment Curling() =>
        Track
            .Draw(
                "Curling",
                """
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   *   o   | walls
                I   *I  o   | walls
                .   *   o   | walls
                .   *   o   | walls
                .   *   .   | walls
                .   *   .   | walls
                o   *   .   | walls
                o   *   .   | walls
                o   *I  I   | walls
                o   *   .   | walls
                o   *   .   | walls
                .   *   .   | walls
                .   *   .   | walls
                .   *   o   | walls
                .   *   o   | walls
                I   *   o   | walls
                .   *   o   | walls
                .   *   o   | walls
                .   *   .   | walls
                o   *   .   | walls
                o   *   .   | walls
                o   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Boasts('7');

    /// <summary>
    /// Combines ice with gaps in three patches, parted by dry strips of four rows. The first patch
    /// is broken by one row of '_' across all lanes, which can only be jumped. On the strip after
    /// it the coins move from the middle to the right, because the second patch loses its left and
    /// middle floor for three rows and a push to the left there would slide him into the gap. The
    /// next strip brings the coins back to the middle for the last patch. Shorten a strip and there
    /// is less dry floor on which to change lanes by a single step.
    /// </summary>
    public static Segment FrozenBridge() =>
        Track
            .Draw(
                "Frozen bridge",
                """
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                *   *o  *   | bridge
                *h  *Ho *h  | bridge
                *   *o  *   | bridge
                *   *o  *   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   o   | bridge
                .   .   o   | bridge
                _   _   *o  | bridge
                _   _   *o  | bridge
                _   _   *o  | bridge
                *   *   *o  | bridge
                *   *   *o  | bridge
                .   .   o   | bridge
                .   .   o   | bridge
                .   .   o   | bridge
                .   o   .   | bridge
                *   *o  *   | bridge
                *   *   *   | bridge
                *   *   *   | bridge
                _   _^  _   | bridge
                *   *   *   | bridge
                *   *o  *   | bridge
                *   *o  *   | bridge
                *   *o  *   | bridge
                .   o   .   | bridge
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Threatens('7');

    /// <summary>Runes on the ice, where they must be jumped.</summary>
    public static Segment IceCave() =>
        Track
            .Draw(
                "Ice cave",
                """
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                1^  1   1   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                *o  *   *   | tunnel
                *o  *   *   | tunnel
                *No *I  *1  | tunnel
                *o  *   *   | tunnel
                *o  *   *   | tunnel
                o   .   .   | tunnel
                o   .   .   | tunnel
                o   .   .   | tunnel
                .   o   .   | tunnel
                *   *o  *   | tunnel
                *   *   *   | tunnel
                *   *   *   | tunnel
                *1  *1^ *1  | tunnel
                *   *   *   | tunnel
                *   *o  *   | tunnel
                *   *o  *   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                1   1^  I   | tunnel
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', PibbitIce.Rune)
            .Threatens('7');

    /// <summary>
    /// Puts both lessons, ice and runes, on a raised floor: a row of '/' leads up to '=', which
    /// lasts nineteen rows. A cell stacks its marks, so '=*1^' is raised floor, ice, a rune and the
    /// '^' together, and the columns are set wider than elsewhere to hold four characters. The
    /// first ice is passed in the middle lane. Four dry rows then let the coins cross to the right
    /// before the second ice, where runes fill all three lanes and must be jumped. The '8' comes
    /// nine rows after the runes, when the track is back on low ground.
    /// </summary>
    public static Segment Glacier() =>
        Track
            .Draw(
                "Glacier",
                """
                .    .    .
                .    .    .
                .    8    .
                .    .    .
                .    .    .
                .    .    .
                .    .    .
                =    =    =o
                =    =    =o
                =*   =*   =*
                =*   =*   =*
                =*1  =*1  =*1^
                =*   =*   =*
                =*   =*   =*o
                =*   =*   =*o
                =    =    =o
                =    =    =o
                =    =    =o
                =    =o   =
                =*   =*o  =*
                =*I  =*o  =*i
                =*   =*o  =*
                =*   =*o  =*
                =*   =*o  =*
                =    =o   =
                =    =o   =
                /    /o   /
                .    o    .
                .    o    .
                .    .    .
                .    .    .
                .    7    .
                """
            )
            .Put('1', PibbitIce.Rune)
            .Threatens('7')
            .Concedes('8');

    /// <summary>A rest: one push sends him swinging along the coins.</summary>
    public static Segment FigureSkating() =>
        Track
            .Draw(
                "Figure skating",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                *   *o  *
                *   *   *o
                *   *   *o
                *   *o  *
                *o  *   *
                *o  *   *
                *   *o  *
                *   *   *o
                *   *   *o
                *   *o  *
                *o  *   *
                *o  *   *
                *   *o  *
                *   *o  *
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Boasts('7');
}
