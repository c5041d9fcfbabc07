/*
 * Builds flat backdrops from the colours the caller gives: a mountain ridge, a skyline of roofs, a
 * spire and clouds. The ground pieces reach down to HazeLine, where they take the haze colour, and
 * shift to their own colour as they rise. Sizes and places vary by dice keyed to a seed or an
 * index. Small steps in z layer pieces that overlap, with -z nearer the viewer.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;

namespace Orvane.Content.Run;

/// <summary>Flat scenery for the back of the stage, about 220 m away. Each piece melts into the haze at its foot.</summary>
static class Horizon
{
    const float HazeLine = -12;

    public static Shape Ridge(Color haze, Color peak, float height, int seed) => Shape.Many(13, i =>
        {
            var (top, half) = (height * Dice.Between(0.45f, 1, seed, i), Dice.Between(20, 32, seed + 1, i));
            // Both halves share the crease from the summit down to the foot. Move its points in
            // one outline only and the halves gap or overlap.
            var lit = Cutout(
                (-half, HazeLine),
                (-half * 0.4f, top * 0.55f),
                (0, top),
                (-half * 0.08f, top * 0.4f),
                (half * 0.2f, HazeLine)
            );
            var shaded = Cutout(
                (0, top),
                (half * 0.5f, top * 0.4f),
                (half, HazeLine),
                (half * 0.2f, HazeLine),
                (-half * 0.08f, top * 0.4f)
            );
            // Centres lie at most 24 + 6 + 6 = 36 apart, less than two of the smallest half-widths
            // of 20, so neighbouring feet overlap. Cycling through three depths keeps neighbours
            // out of one plane.
            return (lit.Recoloured(corner => Tone(corner, 0.72f)) + shaded.Recoloured(corner => Tone(corner, 1))).At(
                (i - 6) * 24 + Dice.Between(-6, 6, seed + 2, i),
                0,
                i % 3 * 0.8f
            );

            // Measured against the ridge's full height, not the peak's own top, so low peaks stay
            // hazier. With height 30, a corner at y = 9 gives 21 / 42, so it blends 0.5 towards
            // the peak colour where depth is 1 and 0.36 where it is 0.72.
            Color Tone(Corner corner, float depth) =>
                Color.Lerp(haze, peak, depth * Maths.InverseLerp(HazeLine, height, corner.Position.Y));
        });

    public static Shape Rooftops(Color haze, Color roof) => Shape.Many(41, i =>
        {
            var top = Dice.Between(-2, 7, i);
            var outline =
                i % 4 == 1
                    ? Cutout(
                        (-1.4f, HazeLine),
                        (-0.8f, top + 9),
                        (-1.3f, top + 10),
                        (1.3f, top + 10),
                        (0.8f, top + 9),
                        (1.4f, HazeLine)
                    )
                    : Cutout((-3.4f, HazeLine), (-3.4f, top), (0, top + 5), (3.4f, top), (3.4f, HazeLine));
            // Houses are 6.8 wide but stand 5.2 apart, so alternate depths keep overlapping walls
            // out of one plane.
            return outline.Paint(haze, roof).At((i - 20) * 5.2f, 0, i % 2 * 0.8f);
        });

    /// <summary>Duskspire from afar.</summary>
    public static Shape Spire(Color haze, Color stone)
    {
        var tower = Cutout(
            (-10, HazeLine),
            (-5, 6),
            (-6.5f, 8),
            (-3.4f, 10),
            (-2.6f, 20),
            (-5, 22),
            (-5.6f, 31),
            (-7.4f, 31.5f),
            (-2.6f, 38),
            (1.8f, 48),
            (1, 38.5f),
            (5, 32.5f),
            (3.4f, 31.6f),
            (4.2f, 22.6f),
            (2.8f, 20),
            (3.6f, 13),
            (6, 15),
            (5.6f, 20),
            (7.6f, 25),
            (9, 19.6f),
            (8.4f, 12),
            (5, 6),
            (10, HazeLine)
        );
        // The clock face and windows sit in front of the tower and the hands in front of the face,
        // by steps of 0.6 in z.
        var lights = Disc(2.7f, 12).At(-0.7f, 26.8f, 0) + Panel(0.8f, 1.8f).Row(3, 0.3f, 6, 0).At(0, 10, 0);
        var hands = Cutout((-1, 26.6f), (-0.9f, 29), (-0.4f, 27), (0.9f, 25.8f));
        return tower.Recoloured(corner => Color.Lerp(haze, stone, Maths.InverseLerp(HazeLine, 26, corner.Position.Y)))
            + lights.Paint(Paints.Lamplight).At(0, 0, -0.6f)
            + hands.Paint(stone).At(0, 0, -1.2f);
    }

    /// <summary>
    /// The product is taken before the remainder, so the heights added to 22 are 0, 13, 26, 12, 25,
    /// 11 and 24, which scatters the clouds without dice.
    /// </summary>
    public static Shape Clouds(Color under, Color over) =>
        Shape.Many(7, i =>
            Cutout(
                    (-1, 0),
                    (-0.7f, 0.09f),
                    (-0.45f, 0.1f),
                    (-0.3f, 0.22f),
                    (0, 0.27f),
                    (0.22f, 0.16f),
                    (0.5f, 0.17f),
                    (0.68f, 0.07f),
                    (1.1f, 0)
                )
                .Paint(under, over)
                .Scaled(Dice.Between(11, 19, i))
                .At((i - 3) * 27 + Dice.Between(-6, 6, i, 1), 22 + i * 13 % 27, i % 2)
        );
}
