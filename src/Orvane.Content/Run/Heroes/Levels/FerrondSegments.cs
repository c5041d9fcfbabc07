/*
 * Builds stretches of track under turret fire, one per method, from text drawings met from the
 * bottom row upward. A gun at row n, counted from the top, needs rows n+1 to n+11, and its shells
 * meet the runner at row n+4, so the spacing of the guns sets how far one threat runs into the
 * next. In each drawing the first gun met has at least twelve rows before it, which keeps its
 * eleven inside the segment. The methods share no state and differ in their drawings and in the
 * calls chained after Track.Draw, which tie digits to a Sniper or a Broadside and mark '7' and, in
 * some, '8'.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>A turret needs the eleven lines before it, and its shells meet the runner four lines before it.</summary>
public static class FerrondSegments
{
    /// <summary>
    /// Sets two snipers on opposite sides, six rows apart. Counted from the top, the first one met
    /// is on row 12 and the second on row 6, so their shells meet the runner on rows 16 and 10. The
    /// second needs rows 17 to 7, so its lead begins one row before the first one's shells arrive,
    /// and the two overlap. Pillboxes spaces its guns seven rows apart, where the next lead begins
    /// on the very row the last shells arrive. Both meeting rows are bare here, and the coins lie
    /// before the first and after the second gun. Adding rows between the guns loosens the overlap.
    /// </summary>
    public static Segment FiringRange() =>
        Track
            .Draw(
                "Firing range",
                """
                .   .   .
                .   8   .
                .   o   .
                .   o   .
                .   .   .
                .   .   1
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                1   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', FerrondTurrets.Sniper)
            .Threatens('7')
            .Concedes('8');

    /// <summary>
    /// Gives each gun its own beat. Counted from the top, the guns stand on rows 12 and 4, and the
    /// ^ in the middle lane lies on rows 16 and 8, four rows before each, just where the shells
    /// meet the runner. Move a gun and its ^ must move by as many rows. The second gun needs rows
    /// 15 to 5, which begin only after the first salvo has arrived on row 16, so the two never
    /// overlap. Here '1' is a Broadside, while GunDeck and GrandSalute use '1' for a Sniper and '2'
    /// for a Broadside, so a row copied between them changes its gun.
    /// </summary>
    public static Segment Broadsides() =>
        Track
            .Draw(
                "Broadsides",
                """
                .   .   .
                .   .   .
                .   .   .
                1   .   .
                .   .   .
                .   .   .
                .   .   .
                .   ^   .
                .   .   .
                .   .   .
                .   .   .
                .   .   1
                .   .   .
                .   .   .
                .   .   .
                .   ^   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', FerrondTurrets.Broadside)
            .Boasts('7');

    /// <summary>Each takes aim as the one before it fires, so keep moving.</summary>
    public static Segment Pillboxes() =>
        Track
            .Draw(
                "Pillboxes",
                """
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                1   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   1   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   .   | walls
                1   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                .   .   .   | walls
                .   1   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', FerrondTurrets.Sniper)
            .Threatens('7');

    /// <summary>The last shot comes down a single plank.</summary>
    public static Segment GunDeck() =>
        Track
            .Draw(
                "Gun deck",
                """
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   1   | bridge
                .   o   .   | bridge
                _   .   _   | bridge
                _   .   _   | bridge
                _   ^   _   | bridge
                _   .   _   | bridge
                _   o   _   | bridge
                _   o   _   | bridge
                .   o   .   | bridge
                2   o   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   ^   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   2   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   ^   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', FerrondTurrets.Sniper)
            .Put('2', FerrondTurrets.Broadside)
            .Threatens('7');

    /// <summary>Lava leaves no lane to dodge to: jump or slide.</summary>
    public static Segment Trenches() =>
        Track
            .Draw(
                "Trenches",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   o
                .   .   o
                1   .   o
                .   .   o
                ~   ~   .
                ~   ~   .
                ~   ~   ^
                ~   ~   .
                ~   ~   o
                ~   ~   o
                .   .   o
                .   .   o
                .   o   .
                o   .   .
                o   .   1
                o   .   .
                .   ~   ~
                .   ~   ~
                ^   ~   ~
                .   ~   ~
                o   ~   ~
                o   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', FerrondTurrets.Sniper)
            .Threatens('7');

    /// <summary>
    /// Puts something else to deal with between two salvoes. Counted from the top, the guns stand
    /// on rows 24 and 10, each with a t in the lane across from it, and their ^ marks lie four rows
    /// before them, on rows 28 and 14. The j J^ j row is row 19: after the first gun is passed,
    /// inside the second gun's lead of rows 21 to 11, and five rows before its shells arrive.
    /// Shifting that row towards 14 takes away the room between the two. No '1' is drawn, so none
    /// is put. The tunnel tags stop short of the first six rows met.
    /// </summary>
    public static Segment Casemate() =>
        Track
            .Draw(
                "Casemate",
                """
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                .   Bo  .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                .   o   .   | tunnel
                t   o   2   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   ^   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                j   J^  j   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .   | tunnel
                2   o   t   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   ^   .   | tunnel
                .   .   .   | tunnel
                .   .   .   | tunnel
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('2', FerrondTurrets.Broadside)
            .Threatens('7');

    /// <summary>Four salvoes to one beat.</summary>
    public static Segment GrandSalute() =>
        Track
            .Draw(
                "Grand salute",
                """
                .   .   .
                .   .   .
                .   8   .
                .   o   .
                .   o   .
                1   o   1
                .   .   .
                .   .   .
                .   .   .
                .   ^   .
                .   .   .
                2   o   .
                .   .   .
                .   .   .
                .   .   .
                .   ^   .
                .   .   .
                .   o   2
                .   .   .
                .   .   .
                .   .   .
                .   ^   .
                .   .   .
                2   o   .
                .   .   .
                .   .   .
                .   .   .
                .   ^   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', FerrondTurrets.Sniper)
            .Put('2', FerrondTurrets.Broadside)
            .Threatens('7')
            .Concedes('8');

    /// <summary>A rest, but for one gun.</summary>
    public static Segment PowderStore() =>
        Track
            .Draw(
                "Powder store",
                """
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                1   o   o
                .   o   o
                .   o   o
                o   o   o
                o   o   o
                o   o   .
                o   o   .
                o   .   C
                o   o   .
                o   o   .
                .   o   .
                .   o   .
                C   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', FerrondTurrets.Sniper)
            .Boasts('7');
}
