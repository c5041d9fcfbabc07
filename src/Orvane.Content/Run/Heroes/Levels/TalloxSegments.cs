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
}
