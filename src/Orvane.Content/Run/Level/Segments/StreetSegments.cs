using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>Dodging, jumping and sliding, one at a time and with more than a second for each.</summary>
public static class StreetSegments
{
    /// <summary>Coins invite the first lane changes, but the middle stays open for whoever is still finding the keys.</summary>
    public static Segment HighStreet() =>
        Track.Draw(
            "High street",
            """
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            C   o   T
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            .   .   o
            C   .   o
            .   .   o
            .   .   o
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            o   .   .
            o   .   C
            o   .   .
            o   .   .
            .   .   .
            .   o   .
            .   o   .
            """
        );

    /// <summary>As <see cref="HighStreet"/>, it never blocks the middle.</summary>
    public static Segment Arcade() =>
        Track.Draw(
            "Arcade",
            """
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            P   o   P
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            o   .   .
            o   .   P
            o   .   .
            o   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   o
            P   .   o
            .   .   o
            .   .   o
            .   .   .
            .   o   .
            .   o   .
            """
        );

    public static Segment Crates() =>
        Track.Draw(
            "Crates",
            """
            .   .   .
            .   .   .
            c   o   C
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            t   C   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            C   o   c
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            .   .   .
            o   C   t
            o   .   .
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            """
        );

    public static Segment Colonnade() =>
        Track.Draw(
            "Colonnade",
            """
            .   .   .
            .   .   .
            .   .   .
            P   o   p
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            o   P   p
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            p   o   P
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            p   P   o
            .   .   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            """
        );

    public static Segment Fences() =>
        Track.Draw(
            "Fences",
            """
            .   .   .
            .   .   .
            t   o   c
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            j   J   J^
            .   .   .
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            J   J^  t
            .   .   .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            j   J^  .
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            """
        );

    public static Segment Logs() =>
        Track.Draw(
            "Logs",
            """
            .   .   .
            .   .   .
            o   c   T
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            L   ^   j
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            t   L   ^
            .   .   .
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            L   ^   c
            .   .   .
            .   o   .
            .   o   .
            .   .   .
            """
        );

    public static Segment WashingDay() =>
        Track.Draw(
            "Washing day",
            """
            .   .   .
            .   .   o
            s   t   So
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            t   So  S
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            o   .   .
            So  S   t
            o   .   .
            o   .   .
            .   .   .
            .   .   .
            .   o   .
            s   So  .
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    public static Segment LowBeams() =>
        Track.Draw(
            "Low beams",
            """
            .   .   .   | tunnel
            .   o   .   | tunnel
            .   qo  .   | tunnel
            .   o   .   | tunnel
            .   o   .   | tunnel
            .   .   .   | tunnel
            .   .   .   | tunnel
            H^  H   u   | tunnel
            .   .   .   | tunnel
            o   .   .   | tunnel
            o   .   .   | tunnel
            .   .   .   | tunnel
            .   o   .   | tunnel
            .   Bo  .   | tunnel
            .   o   .   | tunnel
            .   o   .   | tunnel
            .   .   .   | tunnel
            .   .   .   | tunnel
            .   o   .
            .   Ho  h
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>All three moves in turn.</summary>
    public static Segment Market() =>
        Track.Draw(
            "Market",
            """
            .   .   .
            .   .   .
            J^  T   t
            .   .   .
            o   .   .
            o   .   .
            .   Bo  .
            .   o   .
            .   o   .
            .   o   .
            .   .   .
            C   j   o
            .   .   o
            .   .   o
            .   .   o
            s   T   So
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            C   J^  c
            .   .   .
            .   o   .
            .   .   .
            """
        );

    public static Segment BackAlley() =>
        Track.Draw(
            "Back alley",
            """
            .   .   .   | walls
            .   o   .   | walls
            S   so  T   | walls
            .   o   .   | walls
            .   o   .   | walls
            .   .   .   | walls
            t   L^  .   | walls
            .   .   .   | walls
            .   o   .   | walls
            .   .   .   | walls
            o   T   c   | walls
            o   .   .   | walls
            .   .   .   | walls
            o   .   .   | walls
            Ho  c   T   | walls
            o   .   .   | walls
            o   .   .   | walls
            .   .   .   | walls
            .   .   .
            T   So  j
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );
}
