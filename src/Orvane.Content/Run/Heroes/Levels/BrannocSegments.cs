using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>A chase lasts from his arrival to the row of curtains that his antlers do not fit under.</summary>
public static class BrannocSegments
{
    public static Segment Joust() =>
        Track
            .Draw(
                "Joust",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                S2  So  S
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                o   .   .
                o   .   .
                o   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                J   J^  J
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   o
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                1   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', BrannocChase.Arrival)
            .Put('2', BrannocChase.Downfall);
}
