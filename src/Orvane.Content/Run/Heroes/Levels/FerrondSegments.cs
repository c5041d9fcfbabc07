using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>A turret needs the eleven lines before it, and its shells meet the runner four lines before it.</summary>
public static class FerrondSegments
{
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
}
