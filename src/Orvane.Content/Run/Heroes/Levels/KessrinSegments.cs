using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>Laid out for the beetle, whose jump covers four lines.</summary>
public static class KessrinSegments
{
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
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Threatens('7')
            .Concedes('8');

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
}
