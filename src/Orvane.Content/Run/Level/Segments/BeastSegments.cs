/*
 * Draws stretches of endless track as text maps, which Track.Draw turns into a Segment under the
 * given name. The three columns are the lanes and the runner enters at the bottom row, so a map is
 * read upwards; an o is a coin, and the word after a bar dresses that row. The maps here are 24
 * rows tall and leave the first six rows undressed, so the bones, gullet or tunnel begins at row
 * 7. Nothing is shared between the methods, and they may be called in any order. The closing
 * quotes set the margin of each raw string, so a row pushed left of them does not compile.
 */
using Orvane.Engine.Endless;

namespace Orvane.Content.Run;

/// <summary>Down through the remains of something very large, and through something that is not dead yet.</summary>
public static class BeastSegments
{
    /// <summary>
    /// Something stands in his way at every fifth row: 5, 10, 15 and 20, counted from the bottom.
    /// The four rows between are his room to land and change lanes, so a row added or removed in
    /// the middle shifts the rhythm of all that follows.
    /// </summary>
    public static Segment Ribcage() =>
        Track.Draw(
            "Ribcage",
            """
            .   .   .   | bones
            o   .   .   | bones
            o   .   .   | bones
            .   .   .   | bones
            Z^  Z   z   | bones
            .   .   .   | bones
            .   .   .   | bones
            o   .   .   | bones
            .   .   .   | bones
            n   No  T   | bones
            .   o   .   | bones
            .   o   .   | bones
            .   .   .   | bones
            .   .   .   | bones
            Z   t   Z^  | bones
            .   .   .   | bones
            .   .   o   | bones
            .   .   .   | bones
            .   o   .
            N   No  c
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>The skull's lower jaw: its teeth to jump and its bones to dodge, a lane at a time.</summary>
    public static Segment Jawbone() =>
        Track.Draw(
            "Jawbone",
            """
            .   .   .   | bones
            .   .   .   | bones
            .   o   .   | bones
            z   Z^  Z   | bones
            .   .   .   | bones
            .   o   .   | bones
            .   o   .   | bones
            .   N^  T   | bones
            .   o   .   | bones
            .   .   o   | bones
            .   .   o   | bones
            .   .   .   | bones
            z   .   Z^  | bones
            .   .   o   | bones
            .   .   o   | bones
            .   .   .   | bones
            T   Z^  .   | bones
            .   .   .   | bones
            .   o   .
            .   o   .
            N   .   n
            .   o   .
            .   o   .
            .   .   .
            """
        );

    /// <summary>
    /// The coins change lane between obstacles: right up to row 7 from the bottom, middle for rows
    /// 9 to 11, then left from row 16 to 22. The gaps between the obstacle rows 7, 13 and 20 are
    /// six and seven rows, which leaves time for each move.
    /// </summary>
    public static Segment Tusks() =>
        Track.Draw(
            "Tusks",
            """
            .   .   .   | bones
            .   .   .   | bones
            o   .   .   | bones
            o   .   .   | bones
            No  T   z   | bones
            o   .   .   | bones
            o   .   .   | bones
            o   .   .   | bones
            o   .   .   | bones
            .   .   .   | bones
            .   .   .   | bones
            Z   Z^  z   | bones
            .   .   .   | bones
            .   o   .   | bones
            .   o   .   | bones
            .   o   .   | bones
            .   .   .   | bones
            n   .   No  | bones
            .   .   o
            .   .   o
            .   .   o
            .   .   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Each obstacle row, at 5, 10, 15 and 20 from the bottom, fills all three lanes, so there is
    /// no empty lane to dodge into. The two 1 marks bound the close, wide view: it starts with the
    /// gullet at row 7 and ends at row 21, just past the last obstacle. The three rows left over
    /// give the camera room to ease back before the next segment.
    /// </summary>
    public static Segment Gullet() =>
        Track
            .Draw(
                "Gullet",
                """
                .   .   .   | gullet
                .   o   .   | gullet
                .   o   .   | gullet
                .   1   .   | gullet
                Z   z^  Z   | gullet
                .   .   .   | gullet
                .   .   .   | gullet
                .   o   .   | gullet
                .   .   .   | gullet
                No  N   N   | gullet
                o   .   .   | gullet
                o   .   .   | gullet
                .   .   .   | gullet
                .   .   .   | gullet
                Z   Z^  Z   | gullet
                .   .   .   | gullet
                .   o   .   | gullet
                .   1   .   | gullet
                .   .   .
                z   Z^  Z
                .   .   .
                .   o   .
                .   o   .
                .   .   .
                """
            )
            .Zone('1', Views.Rush());

    /// <summary>
    /// A slalom with a barrier every fourth row, from row 5 to row 21. The way through is middle,
    /// right, middle, left, middle, so he never has to cross two lanes at once. Two coins ahead of
    /// each barrier show its gap, and the bare row after it is where he changes lane; move a gap
    /// and its coins must move too.
    /// </summary>
    public static Segment ColdStore() =>
        Track.Draw(
            "Cold store",
            """
            .   .   .   | tunnel
            .   .   .   | tunnel
            .   .   .   | tunnel
            I   no  I   | tunnel
            .   o   .   | tunnel
            .   o   .   | tunnel
            .   .   .   | tunnel
            o   I   I   | tunnel
            o   .   .   | tunnel
            o   .   .   | tunnel
            .   .   .   | tunnel
            I   o   i   | tunnel
            .   o   .   | tunnel
            .   o   .   | tunnel
            .   .   .   | tunnel
            i   I   o   | tunnel
            .   .   o   | tunnel
            .   .   o   | tunnel
            .   .   .
            I   o   I
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// The coins keep to the middle throughout, as that lane has ground wherever only the sides are
    /// pits. Row 10 from the bottom is a pit across all lanes and can only be jumped. At rows 20 to
    /// 22 the middle is a strip between pits with an obstacle on its second row, which leaves one
    /// row to take off from and one to land on.
    /// </summary>
    public static Segment BonePits() =>
        Track.Draw(
            "Bone pits",
            """
            .   .   .   | bones
            .   o   .   | bones
            _   .   _   | bones
            _   Z^  _   | bones
            _   .   _   | bones
            .   o   .   | bones
            .   o   .   | bones
            .   .   .   | bones
            .   o   .   | bones
            R   no  R   | bones
            .   o   .   | bones
            .   o   .   | bones
            .   .   .   | bones
            .   .   .   | bones
            _   _^  _   | bones
            .   .   .   | bones
            .   o   .   | bones
            .   .   .   | bones
            .   o   .
            _   No  _
            .   o   .
            .   o   .
            .   .   .
            .   .   .
            """
        );

    /// <summary>
    /// Ten coins in a row hold him to the right from row 2 to row 11, because lava fills the other
    /// two lanes from row 7 to row 10. Whoever dodges into the open middle at row 5 has only row 6
    /// in which to come back. The lava across all lanes at row 22 leaves two rows to land on before
    /// the segment ends.
    /// </summary>
    public static Segment Indigestion() =>
        Track.Draw(
            "Indigestion",
            """
            .   .   .   | gullet
            .   .   .   | gullet
            ~   ~^  ~   | gullet
            .   .   .   | gullet
            .   o   .   | gullet
            .   .   .   | gullet
            .   .   .   | gullet
            R   z^  R   | gullet
            .   .   .   | gullet
            .   o   .   | gullet
            .   o   .   | gullet
            .   .   .   | gullet
            .   .   .   | gullet
            .   .   o   | gullet
            ~   ~   o   | gullet
            ~   ~   No  | gullet
            ~   ~   o   | gullet
            ~   ~   o   | gullet
            .   .   o
            Z   .   no
            .   .   o
            .   .   o
            .   .   o
            .   .   .
            """
        );
}
