/*
 * Lays out stretches where the choice of lane is governed by guns, drawn as text maps that
 * Track.Draw turns into segments. Maps are read from the bottom row up, one column to a lane; K is
 * a gun, which fires down its own column towards the oncoming runner, and o is a coin. The coins
 * therefore act as the guide to the lane out of fire, and moving a K means checking the coins in
 * the rows below it. Only the battery changes the camera, by passing a view to Zone for the
 * stretch between its two 1 marks. The methods keep no state and do not depend on one another.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>A cannon fires at whoever is in its lane, so the coins keep out of it.</summary>
public static class CannonSegments
{
    /// <summary>
    /// The gun stands in the middle at row 13 from the bottom. A single coin at row 3 finds him in
    /// its lane, and from row 5 to row 17 an unbroken line of thirteen coins draws him to the right
    /// and past it. The left lane is out of fire as well, but is obstructed at row 9.
    /// </summary>
    public static Segment LoneCannon() =>
        Track.Draw(
            "Lone cannon",
            """
            .   .   .
            .   .   .
            .   .   o
            .   .   o
            .   .   .
            c   j   J^
            .   .   .
            .   .   o
            .   .   o
            .   .   o
            .   .   o
            .   K   o
            .   .   o
            .   .   o
            .   .   o
            j   .   o
            .   .   o
            .   .   o
            .   .   o
            .   .   o
            .   .   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>A cannon on the left, with the coins down the middle where it cannot reach.</summary>
    public static Segment Watchtower() =>
        Track.Draw(
            "Watchtower",
            """
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   J^  .
            .   .   .
            .   o   .
            .   o   .
            .   o   .
            K   .   c
            .   .   .
            .   o   .
            .   o   .
            .   o   .
            .   H^  .
            .   .   .
            .   o   .
            .   o   .
            j   .   .
            .   o   .
            .   o   .
            .   .   .
            """
        );

    /// <summary>
    /// The gun is on the right at row 16, and no coin lies in that lane. After the obstacle in the
    /// middle at row 7 the coins run down the far left from row 10 to row 18, two lanes from the
    /// gun. The middle is out of fire too, but something stands in it at row 12, so the left is the
    /// smoother way.
    /// </summary>
    public static Segment SignalPost() =>
        Track.Draw(
            "Signal post",
            """
            .   .   .
            .   .   .
            .   .   .
            o   .   .
            J^  .   .
            .   .   .
            o   .   .
            o   .   .
            o   .   K
            o   .   .
            o   .   .
            o   .   .
            o   c   .
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            .   H^  .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// The refuge changes sides. Guns at row 13 hold both outer lanes, so the coins lead up the
    /// middle between them; the next gun, at row 22, stands in that very middle, so the coins go
    /// over to the right from row 16 to row 21. Rows 14 and 15 are bare to give him time for the
    /// move.
    /// </summary>
    public static Segment Crossfire() =>
        Track.Draw(
            "Crossfire",
            """
            .   .   .
            .   .   .
            .   K   .
            j   .   Ho
            .   .   o
            .   .   o
            .   .   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            K   o   K
            .   ho  .
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   J^  .
            .   .   .
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Holes and guns are set against each other. At row 10 the middle and right are open pit, and
    /// the firm left lane is the one that the gun at row 13 fires down, so going round the hole
    /// costs him his cover. At row 22 guns hold the middle and right, and the hole at row 19 lies
    /// in the left, the one lane they leave him. Moving either a hole or a gun alone undoes the
    /// pairing.
    /// </summary>
    public static Segment GunBridge() =>
        Track.Draw(
            "Gun bridge",
            """
            .   .   .   | bridge
            .   .   .   | bridge
            o   K   K   | bridge
            o   .   .   | bridge
            .   .   .   | bridge
            _^  .   .   | bridge
            .   .   .   | bridge
            o   .   .   | bridge
            o   .   .   | bridge
            .   .   .   | bridge
            .   o   .   | bridge
            K   o   .   | bridge
            .   o   .   | bridge
            .   .   .   | bridge
            .   _^  _   | bridge
            .   .   .   | bridge
            .   o   .   | bridge
            .   o   .   | bridge
            .   o   .
            .   o   C
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>The guns cannot reach the high road.</summary>
    public static Segment Battery() =>
        Track
            .Draw(
                "Battery",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   K   .
                .   1   .
                .   .   Wo
                .   .   Wo
                .   .   Wo
                .   .   Wo
                .   .   Wo
                K   .   Wo
                .   .   Wo
                .   .   Wo
                .   .   Wo
                .   .   Wo
                .   .   Wo
                .   j   Wo
                .   1   /o
                .   .   /o
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Vista());

    /// <summary>
    /// Guns stand in the outer lanes only, so the coins keep to the middle from start to end. The G
    /// on the left at row 11, the warder, comes three rows before the gun on the right at row 14:
    /// the one blocks a side while the other fires down the opposite one, which presses him into
    /// the middle. The last gun, on the left at row 22, has two rows after it.
    /// </summary>
    public static Segment Armoury() =>
        Track.Draw(
            "Armoury",
            """
            .   .   .   | cells
            .   .   .   | cells
            K   ho  C   | cells
            .   o   .   | cells
            .   o   .   | cells
            .   o   .   | cells
            .   o   .   | cells
            .   .   .   | cells
            c   J^  .   | cells
            .   .   .   | cells
            .   o   K   | cells
            .   o   .   | cells
            .   o   .   | cells
            G   o   .   | cells
            .   o   .   | cells
            .   o   .   | cells
            .   .   .   | cells
            .   .   .   | cells
            .   o   .
            C   So  c
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// A bastion between walls: a tower to go round, a warder at the gun's foot, and the gun itself, firing down its lane
    /// while the coins keep to the far side.
    /// </summary>
    public static Segment Bastion() =>
        Track.Draw(
            "Bastion",
            """
            .   .   .
            .   .   .
            j   .   j
            .   .   .
            .   o   .
            .   o   .
            .   o   .   | walls
            .   o   K   | walls
            o   .   .   | walls
            o   .   .   | walls
            o   .   .   | walls
            .   .   .   | walls
            h^  .   G   | walls
            o   .   .   | walls
            o   .   .   | walls
            o   .   .   | walls
            o   .   .   | walls
            o   t   .   | walls
            o   .   .
            .   .   .
            .   .   .
            .   .   .
            c   J^  c
            .   .   .
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            """
        );
}
