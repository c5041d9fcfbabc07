using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>
/// The glacier raid: icicles hung low across the trail, crevasses crossed on bridges of ice, sledges of stolen ice to
/// run along, and snowballs rolling down from the fortress.
/// </summary>
public static class FrostldSegments
{
    /// <summary>
    /// The level's idea, shown alone: after a run-up along the coins, icicles hung over the coins to slide under, two
    /// to go round, and then a curtain across a sheet of ice, to slide under on whichever lane he skates.
    /// </summary>
    public static Segment IcicleGate() =>
        Track.Draw(
            "Icicle gate",
            """
            .   .   .
            .   .   .
            .   o   .
            *   *o  *
            *   *o  *
            *s  *So *s
            *   *o  *
            *   *o  *
            *   *   *
            *   *   *
            .   .   .
            o   .   .
            o   .   .
            So  .   S
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            .   .   .
            .   .   o
            .   .   o
            .   .   So
            .   .   o
            .   .   .
            *   *   *
            *   *   *
            *   *   *
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// The same idea, with more room to find the keys: a long sheet of ice, the first curtain hung in a side lane beside
    /// the coins, one across the middle, and only then the whole trail to slide under.
    /// </summary>
    public static Segment FrozenRink() =>
        Track.Draw(
            "Frozen rink",
            """
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            s   So  s
            .   o   .
            .   o   .
            .   .   .
            *   *   *
            *   *   *
            *   *   *
            *o  *   *o
            *o  *S  *o
            *o  *   *o
            *   *   *
            *   *   *
            *   *   *
            *   *   *
            *   *   *
            *S  *o  *s
            *   *o  *
            *   *o  *
            *   *o  *
            *   *o  *
            *   *o  *
            *   *o  *
            *   *o  *
            *   *o  *
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>A short skate across a frozen pond: one curtain hung at the side of the coins, then one across the middle.</summary>
    public static Segment FrozenPond() =>
        Track.Draw(
            "Frozen pond",
            """
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            *   *   *
            *   *   *
            *o  *   *
            *o  *S  *
            *o  *   *
            *o  *   *
            *   *   *
            *   *   *
            *   *o  *
            *   *o  *
            *s  *o  *S
            *   *o  *
            *   *o  *
            *   *o  *
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>The first crevasse stands in one lane, beside the way; then the bridge narrows, a lane at a time.</summary>
    public static Segment IceBridges() =>
        Track
            .Draw(
                "Ice bridges",
                """
                .   .   .   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                .   o   .   | bridge
                _   _^  _   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                o   .   .   | bridge
                o   .   .   | bridge
                o   .   s   | bridge
                o   _   _   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   .   .   | bridge
                .   o   .   | bridge
                .   So  .   | bridge
                .   o   .   | bridge
                .   o1  .
                .   o   .
                _   o   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Overhead());

    /// <summary>
    /// A cave of blue ice, where the icicles hang in rows and blocks of ice have fallen between them. Its mouth is iced
    /// over, and every lane there is blocked, so no lane has to be chosen on it.
    /// </summary>
    public static Segment IceGrotto() =>
        Track.Draw(
            "Ice grotto",
            """
            .   .   .
            .   .   .
            .   .   .
            *   *   *
            *   *   *
            *   *   *
            *   *o  *   | tunnel
            *s  *So *I  | tunnel
            *   *o  *   | tunnel
            .   o   .   | tunnel
            .   .   .   | tunnel
            .   .   .   | tunnel
            I   .   o   | tunnel
            .   .   o   | tunnel
            .   i   So  | tunnel
            .   .   o   | tunnel
            .   .   o   | tunnel
            .   .   .   | tunnel
            o   .   .   | tunnel
            So  .   s   | tunnel
            o   .   .   | tunnel
            o   I   .   | tunnel
            .   .   .   | tunnel
            .   .   .   | tunnel
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>A rest among the snowdrifts: a winding trail of coins, and the raid's spoils left on the way.</summary>
    public static Segment Snowdrifts() =>
        Track
            .Draw(
                "Snowdrifts",
                """
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                o   .   .
                o   .   2
                o   .   .
                .   o   .
                .   o   .
                .   .   o
                .   .   o
                2   .   o
                .   o   .
                .   o   .
                o   .   .
                o   .   .
                o   2   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('2', Breakables.Pile);

    /// <summary>
    /// A rest across a frozen tarn: long skates along the coins, one lane at a time, with a dry bank between them to
    /// change lanes on, and the raid's spoils dropped at the shore.
    /// </summary>
    public static Segment FrozenTarn() =>
        Track
            .Draw(
                "Frozen tarn",
                """
                .   .   .
                .   .   .
                .   .   .
                .   o   .
                .   o   .
                .   o   2
                *   *o  *
                *   *o  *
                *   *o  *
                *   *o  *
                *   *o  *
                *   *o  *
                .   o   .
                o   .   .
                o   .   .
                *o  *   *
                *o  *   *
                *o  *   *
                *o  *   *
                *o  *   *
                *o  *   *
                o   .   .
                o   .   .
                .   o   .
                .   o   .
                2   o   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Put('2', Breakables.Pile);

    /// <summary>A train of sledges laden with stolen ice: up on their loads, and along them past the icicles.</summary>
    public static Segment SledgeTrain() =>
        Track
            .Draw(
                "Sledge train",
                """
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   s
                .   .   .
                .   .   .
                .   1   .
                Wo  .   .
                Wo  .   .
                Wo  .   .
                Wo  W   H
                Wo  W   .
                W   Wo  .
                W   Wo  .
                W   Wo  .
                W   W   .
                W   ^   s
                W   W   .
                W   Wo  .
                W   Wo  .
                W   Wo  .
                W   Wo  S
                W   Wo  .
                W   /o1 .
                W   /o  .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Vista());

    /// <summary>The fortress has seen him: snowballs roll down the trail, and runaway sledges after them.</summary>
    public static Segment Avalanche() =>
        Track.Draw(
            "Avalanche",
            """
            .   .   .
            .   .   .
            .   .   .
            R   o   r
            .   o   .
            .   o   .
            .   .   .
            m   .   o
            .   .   o
            .   .   o
            .   .   .
            o   R   M
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            R   o   r
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            o   M   R
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Under the fortress's walls, between its banner poles and the snowmen its guards made of Vorgath.</summary>
    public static Segment FortressWalls() =>
        Track.Draw(
            "Fortress walls",
            """
            .   .   .   | walls
            .   .   .   | walls
            .   .   .   | walls
            .   o   .   | walls
            .   o   .   | walls
            T   So  p   | walls
            .   o   .   | walls
            .   o   .   | walls
            .   .   .   | walls
            .   .   .   | walls
            o   .   .   | walls
            o   .   .   | walls
            o   .   P   | walls
            o   .   .   | walls
            h   H   .   | walls
            .   o   .   | walls
            .   o   .   | walls
            .   o   .   | walls
            .   .   .
            t   .   T
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>Seracs over a crevasse: piers of ice, with curtains hung across the way.</summary>
    public static Segment SeracField() =>
        Track
            .Draw(
                "Serac field",
                """
                .   .   .   | piers
                .   .   .   | piers
                .   o   .   | piers
                .   o   .   | piers
                _   So  _   | piers
                _   o   _   | piers
                .   .   _   | piers
                .   .   .   | piers
                o   .   .   | piers
                o   _   .   | piers
                So  _   j   | piers
                o   _   .   | piers
                .   _   .   | piers
                .   .   .   | piers
                .   .   o   | piers
                _   .   o   | piers
                _   s   So  | piers
                .   .   o   | piers
                .   .   o1
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                .   .   .
                """
            )
            .Zone('1', Views.Overhead());

    /// <summary>
    /// A hero gives chase across the open glacier: he jumps the blocks of ice, strikes a lane now and then, and is
    /// felled by the icicles at its end.
    /// </summary>
    public static Segment GlacierChase() => BrannocSegments.Chase("Glacier chase");
}
