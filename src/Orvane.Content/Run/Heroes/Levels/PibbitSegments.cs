using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>On ice a lane change goes on from edge to edge, so the way through an ice floor is straight.</summary>
public static class PibbitSegments
{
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
}
