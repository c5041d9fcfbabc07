using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>The floor is bare wherever an axe may fly.</summary>
public static class GorrumSegments
{
    public static Segment Clearing() =>
        Track
            .Draw(
                "Clearing",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   2   .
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
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   J   .
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   1   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', GorrumRaids.Ambush)
            .Concedes('2');

    public static Segment BoarHunt() =>
        Track
            .Draw(
                "Boar hunt",
                """
                .   .   .
                .   .   .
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
                .   2   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   1   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('1', GorrumRaids.Hunt)
            .Put('2', GorrumRaids.Tripwire);
}
