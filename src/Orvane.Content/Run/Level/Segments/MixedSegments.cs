using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>
/// Early in a run, one of each danger of the later chapters, alone and with room on either side: a hole, lava, a
/// barrier to jump, one to slide under and a guard. A player who falls early has still met them all.
/// </summary>
public static class MixedSegments
{
    /// <summary>Everything stands in the middle lane, and the coins show the way over, under or round it.</summary>
    public static Segment CobbledYard() =>
        Track.Draw(
            "Cobbled yard",
            """
            .   .   .
            .   .   .
            .   G   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            .   .   .
            .   So  .
            .   .   .
            .   .   .
            o   ~   .
            o   ~   .
            .   .   .
            .   .   .
            .   J^  .
            .   .   .
            .   .   .
            .   o   .
            .   _^  .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>The dangers take the side lanes in turn, so that a player who keeps to one meets half of them.</summary>
    public static Segment TollRoad() =>
        Track.Draw(
            "Toll road",
            """
            .   .   .
            .   .   .
            o   .   G
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            .   B   .
            .   .   .
            .   .   .
            ~   o   .
            ~   o   .
            ~   .   .
            .   .   .
            .   .   .
            .   .   J^
            .   .   .
            .   .   .
            .   o   _
            .   o   _
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>As <see cref="TollRoad"/>, from the other side, with the guard in the middle.</summary>
    public static Segment GuildRow() =>
        Track.Draw(
            "Guild row",
            """
            .   .   .
            .   .   .
            o   G   .
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            _   .   o
            _   .   o
            .   .   .
            .   .   .
            .   B   .
            .   .   .
            .   .   .
            .   o   ~
            .   o   ~
            .   .   ~
            .   .   .
            J^  .   .
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>The same five dangers in another order: a curtain, the guard, a hole, a barrier and lava.</summary>
    public static Segment WeaversYard() =>
        Track.Draw(
            "Weavers' yard",
            """
            .   .   .
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   o   ~
            .   o   ~
            .   .   .
            .   .   .
            o   .   .
            J^  .   .
            o   .   .
            .   .   .
            .   .   .
            .   o   _
            .   o   _
            .   .   .
            .   .   .
            o   .   .
            o   .   G
            o   .   .
            .   .   .
            .   .   .
            .   o   .
            .   So  .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>And in another: lava, a barrier, the guard, a beam and a hole.</summary>
    public static Segment RopemakersRow() =>
        Track.Draw(
            "Ropemakers' row",
            """
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            _   o   .
            _   o   .
            .   o   .
            .   .   .
            .   .   .
            .   B   .
            .   .   .
            .   .   .
            .   .   o
            G   .   o
            .   .   o
            .   .   o
            .   .   .
            .   o   .
            .   J^  .
            .   o   .
            .   .   .
            .   .   .
            .   o   .
            ~   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );
}
