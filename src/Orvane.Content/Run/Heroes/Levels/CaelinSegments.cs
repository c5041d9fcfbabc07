using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>The coins lead into a cart, for there is no other way over the lava.</summary>
public static class CaelinSegments
{
    public static Segment SlagRun() =>
        Track
            .Draw(
                "Slag run",
                """
                .   .   .
                .   .   .
                .   .   .
                .   8   .
                .   .   .
                .   .   .
                .   .   .
                .   2   .
                .   .   .
                ~   ~   ~
                ~   ~   ~
                ~J  ~J  ~J^
                ~   ~   ~
                ~   ~   ~
                ~   ~   ~o
                ~   ~   ~o
                ~   ~C  ~o
                ~   ~   ~o
                ~   ~   ~o
                ~   ~o  ~
                ~   ~o  ~
                ~C  ~   ~
                ~   ~   ~
                ~   ~o  ~
                ~   ~o  ~
                ~   ~o  ~
                .   .   .
                .   .   .
                .   .   .
                1   1   1
                .   o   .
                .   o   .
                .   o   .
                .   .   .
                .   .   .
                .   7   .
                """
            )
            .Put('1', CaelinCarts.Cart)
            .Put('2', CaelinCarts.Buffers)
            .Threatens('7')
            .Concedes('8');
}
