/*
 * Builds the obstacle layouts of Tallox's levels, each a text drawing that Track.Draw turns into a
 * Segment. Columns are the three lanes, and rows run from the bottom up: '7' stands in the lowest
 * row, and '8', where used, near the top. The calls chained after Draw bind the digits, and 1, 2
 * and 3 mean sinker, floater and drifter wherever they occur. In each drawing the first mine row
 * stands seven to ten lines above the '7' row, which is less than a mine's lead. The methods share
 * no state and can be called in any order.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>A mine starts to sink eleven lines before its cell, so the first may well do so in the segment before.</summary>
public static class TalloxSegments
{
    public static Segment Minefield() =>
        Track
            .Draw(
                "Minefield",
                """
                .   .   .
                .   .   .
                .   .   .
                .   8   .
                .   .   .
                .   .   .
                .   3   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                3   .   3
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   2o  2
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
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', TalloxMines.Sinker)
            .Put('2', TalloxMines.Floater)
            .Put('3', TalloxMines.Drifter)
            .Threatens('7')
            .Concedes('8');

    /// <summary>Low mines only.</summary>
    public static Segment LowTide() =>
        Track
            .Draw(
                "Low tide",
                """
                .   .   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                1   1   1^
                .   .   .
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                1   1^  1
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                o   .   .
                o   1   1
                o   .   .
                o   .   .
                .   o   .
                .   .   .
                .   .   .
                .   1^  .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', TalloxMines.Sinker)
            .Threatens('7');

    /// <summary>High mines only.</summary>
    public static Segment HighTide() =>
        Track
            .Draw(
                "High tide",
                """
                .   .   .   | walls
                .   o   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                .   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                2o  2   2   | walls
                o   .   .   | walls
                o   .   .   | walls
                o   .   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                2   2o  2   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   .   o   | walls
                2   2   o   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   .   o   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   2o  .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .   | walls
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('2', TalloxMines.Floater)
            .Threatens('7');

    /// <summary>Low and high in turn, with no gap to dodge through.</summary>
    public static Segment Swell() =>
        Track
            .Draw(
                "Swell",
                """
                .   .   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                1^  2   1   | piers
                .   .   .   | piers
                .   .   .   | piers
                o   .   .   | piers
                o   .   .   | piers
                2o  1   1   | piers
                o   .   .   | piers
                o   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                1   1^  2   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                2   2o  2   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                .   .   .   | piers
                1   1^  1   | piers
                .   .   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', TalloxMines.Sinker)
            .Put('2', TalloxMines.Floater)
            .Threatens('7');

    /// <summary>Nobody knows where these come down, so the coins lie between the rows.</summary>
    public static Segment Squall() =>
        Track
            .Draw(
                "Squall",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                o   o   o
                .   .   .
                .   .   .
                3   3   3
                .   .   .
                .   .   .
                o   o   o
                .   .   .
                .   .   .
                3   3   .
                .   .   .
                .   .   .
                o   o   o
                .   .   .
                .   .   .
                3   .   3
                .   .   .
                .   .   .
                o   o   o
                .   .   .
                .   .   .
                .   3   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('3', TalloxMines.Drifter)
            .Threatens('7');

    /// <summary>The gaps between his airships are mined.</summary>
    public static Segment BalloonDock() =>
        Track
            .Draw(
                "Balloon dock",
                """
                .   .   .   | bridge
                .   .   .   | bridge
                .   8   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                3   .   3   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                F   2o  F   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                a   F   1^  | bridge
                .   .   .   | bridge
                .   .   o   | bridge
                .   .   o   | bridge
                .   o   .   | bridge
                o   .   .   | bridge
                o   .   .   | bridge
                2o  A   .   | bridge
                o   .   .   | bridge
                o   .   .   | bridge
                o   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                A   1^  a   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', TalloxMines.Sinker)
            .Put('2', TalloxMines.Floater)
            .Put('3', TalloxMines.Drifter)
            .Threatens('7')
            .Concedes('8');

    /// <summary>A rest.</summary>
    public static Segment Regatta() =>
        Track
            .Draw(
                "Regatta",
                """
                .   .   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   .   o
                .   .   o
                .   2   o
                .   .   o
                .   .   o
                .   .   o
                .   o   .
                .   o   .
                o   .   .
                o   1   .
                o   .   .
                o   .   .
                o   .   .
                .   o   .
                .   o   .
                2   o   1
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', TalloxMines.Sinker)
            .Put('2', TalloxMines.Floater)
            .Boasts('7');
}
