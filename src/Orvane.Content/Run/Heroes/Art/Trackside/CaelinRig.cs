/*
 * Sculpts a trackside figure that faces -z and idles by itself. Sculpt adds a still body to a
 * head, a right arm and a tail, each of which is modelled with its joint at the origin, set
 * swaying and only then moved into place. That order makes a part sway about its own root instead
 * of the figure's feet.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The otter engineer, delighted with everything, who waves a spanner.</summary>
static class CaelinRig
{
    static readonly Color Fur = Color.Hex(0xB47C54);
    static readonly Color Muzzle = Color.Hex(0xF5DFC0);

    /// <summary>
    /// The spanner arm and the tail share a period of 0.8, so they keep time, with the tail offset
    /// by 0.3.
    /// </summary>
    public static Joint Sculpt()
    {
        var tail = CurvedTube(
                6,
                (0, 0, 0, 0.24f),
                (-0.75f, -0.2f, 0.25f, 0.24f),
                (-1.1f, 0.3f, 0.2f, 0.15f),
                (-1.05f, 0.85f, 0.1f, 0.02f)
            )
            .Inked(Fur);
        return Body()
            + Head().Swaying(new(0, 8, 8), 1.6f).At(0, 2.08f, 0)
            + SpannerArm().Swaying(new(0, 0, 16), 0.8f).At(0.36f, 1.45f, 0)
            + tail.Swaying(new(0, 18, 6), 0.8f, 0.3f).At(0, 0.5f, 0.2f);
    }

    /// <summary>
    /// Colours are picked before the scaling, from the heights of the plain profile. The ring from
    /// 0.9 to 1.22 is centred near 1.06 and gets the coat, and those above get fur. With ten sides,
    /// the neighbours of a side that faces -z are 36 degrees off, at most 0.81, so they miss the
    /// 0.9 needed for the pale chest.
    /// </summary>
    static Shape Body() =>
        Lathe(10, (0.32f, 0.25f), (0.54f, 0.5f), (0.52f, 0.9f), (0.46f, 1.22f), (0.38f, 1.5f), (0.26f, 1.75f))
            .Paint(face =>
                face.Center.Y < 1.22f ? HeroCoat
                : face.Normal.Z < -0.9f ? Muzzle
                : Fur
            )
            .Glowing(0.25f)
            .Scaled(1, 1, 0.85f)
            .Outlined(Line)
        + Cog(0.19f).Glowing(0.7f).Turned(8, 0, 0).At(0, 0.95f, -0.44f)
        + Tube(
                4,
                (0.24f, 1.18f, -0.33f, 0.06f),
                (0.24f, 1.58f, -0.2f, 0.06f),
                (0.24f, 1.62f, 0.15f, 0.06f),
                (0.2f, 1.18f, 0.35f, 0.06f)
            )
            .Paint(HeroCoat)
            .Mirrored()
        + (Cylinder(0.15f, 0.35f, 6) + Egg(0.2f, 0.1f, 0.3f, 6).At(0.03f, 0.08f, -0.15f))
            .Inked(Leather)
            .At(0.26f, 0, 0)
            .Mirrored()
        + Tube(5, (-0.34f, 1.48f, 0, 0.13f), (-0.76f, 1.18f, -0.05f, 0.12f), (-0.58f, 0.95f, -0.2f, 0.11f)).Inked(Fur)
        + Ball(0.15f, 6).Inked(Leather).At(-0.52f, 0.92f, -0.24f);

    static Shape Head()
    {
        // The lenses lie at -0.09, just ahead of the rim's front at -0.08. The later turn by 28
        // degrees tips them up, as the goggles rest on the brow above the eyes.
        var goggle =
            Wheel(0.19f, 0.16f, 8).Inked(Brass)
            + (Disc(0.13f, 8).Paint(Ice) + Disc(0.04f, 4).At(-0.04f, 0.05f, -0.01f)).Glowing().At(0, 0, -0.09f);
        var side =
            Ball(0.13f, 6).Inked(Fur).At(0.52f, 0.24f, 0.03f)
            + Eye(0.115f, Color.White, Leather).Turned(0, -16, 0).At(0.23f, 0.09f, -0.46f)
            + Egg(0.21f, 0.14f, 0.14f).Paint(Muzzle).Glowing(0.5f).At(0.15f, -0.14f, -0.42f)
            + goggle.Turned(28, -10, 0).At(0.21f, 0.43f, -0.29f);
        return (Egg(0.57f, 0.48f, 0.48f, 10) + Cone(0.1f, 0.24f, 4).At(0, 0.45f, 0)).Inked(Fur)
            + side.Mirrored()
            + Torus(0.43f, 0.055f, 10).Paint(Leather).Turned(14, 0, 0).At(0, 0.3f, 0.03f)
            + Egg(0.12f, 0.08f, 0.07f, 6).Paint(Ink).At(0, -0.04f, -0.55f)
            + Laugh(0.18f).At(0, -0.23f, -0.46f)
            + Whiskers(0.3f).At(0, -0.14f, -0.52f);
    }

    static Shape SpannerArm()
    {
        (float X, float Y)[] half =
        [
            (0.07f, -0.35f),
            (0.07f, 0.55f),
            (0.24f, 0.7f),
            (0.26f, 0.92f),
            (0.12f, 1.1f),
            (0.1f, 0.8f),
        ];
        // The right half of the outline runs upwards, so the left half is mirrored and reversed to
        // come back down. Unreversed, the outline would cross itself. The halves meet at (0.1,
        // 0.8) and (-0.1, 0.8), the bottom of a jaw 0.2 wide.
        var spanner = Extrude(0.09f, [.. half, .. half.Reverse().Select(point => (-point.X, point.Y))])
            .Inked(HeroSteel, 0.5f);
        return Tube(5, (0, 0, 0, 0.13f), (0.42f, -0.08f, -0.05f, 0.12f), (0.62f, 0.22f, -0.2f, 0.11f)).Inked(Fur)
            + (Ball(0.16f, 6).Inked(Leather) + spanner).Turned(0, 0, -14).At(0.66f, 0.3f, -0.24f);
    }
}
