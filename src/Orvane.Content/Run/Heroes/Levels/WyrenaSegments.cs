using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>Portals lead past what nothing else does, and the dust is never right before a danger.</summary>
public static class WyrenaSegments
{
    public static Segment SmokeAndMirrors() =>
        Track
            .Draw(
                "Smoke and mirrors",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                o   .   .
                o   .   .
                o   2   2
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
                2   2   o
                .   .   o
                .   .   o
                .   .   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', WyrenaIllusions.WanderingPortal)
            .Put('2', WyrenaIllusions.BlindingDust)
            .Threatens('7');

    public static Segment VanishingAct() =>
        Track
            .Draw(
                "Vanishing act",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   8   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                T   T   T
                .   .   .
                .   1   .
                .   o   .
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', WyrenaIllusions.Gateway(lines: 4))
            .Boasts('7')
            .Concedes('8');
}
