/*
 * Builds the moth's model from a still body and head, two beating wings and an arm that waves a
 * wand. Head, Wing and WandArm are each modelled round their own origin, and the wings and the arm
 * sway about theirs, which serve as wing root and shoulder. Wing places itself, while Sculpt
 * places the head and the arm. The loop in Sculpt then bobs the whole figure, so the smaller
 * motions ride on the hover.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The moth illusionist, who hovers and conducts with her wand.</summary>
static class WyrenaRig
{
    static readonly Color Skin = Color.Hex(0xE8DCF8);
    static readonly Color Gown = Color.Hex(0x5A52B4);
    static readonly Color Violet = Color.Hex(0x9159C4);

    /// <summary>
    /// The arm sways before it is moved to the shoulder, so it turns about the shoulder and not
    /// about the model's origin.
    /// </summary>
    public static Joint Sculpt() =>
        (
            Body()
            + Head().At(0, 2.05f, 0)
            + Wing(side: 1)
            + Wing(side: -1)
            + WandArm().Swaying(new(0, 14, 18), 1.4f).At(0.22f, 1.4f, -0.1f)
        ).Moving(new Loop(2.2f) { Bob = new(0, 0.1f, 0) });

    /// <summary>
    /// The six stars alternate between two rows: even ones at y = 0.35 and z = -0.58, odd ones at y
    /// = 0.7 and z = -0.45, since the gown is narrower higher up. The second turn, made after the
    /// placing, swings them round the gown to -65, -39, -13, 13, 39 and 65 degrees, evenly about
    /// the front. Only the empty arm is here; the other is WandArm.
    /// </summary>
    static Shape Body() =>
        Lathe(10, (0.62f, 0.15f), (0.5f, 0.55f), (0.22f, 1.1f), (0.27f, 1.45f), (0.12f, 1.7f)).Inked(Gown)
        + Shape
            .Many(6, i =>
                Star(4, 0.08f, 0.35f)
                    .Turned(22, 0, 0)
                    .At(0, 0.35f + i % 2 * 0.35f, -0.58f + i % 2 * 0.13f)
                    .Turned(0, i * 26 - 65, 0)
            )
            .Paint(Gold)
            .Glowing()
        + Ball(0.17f, 6).At(0, 0, 0.27f).AroundY(7).Inked(Color.White, 0.6f).Turned(-14, 0, 0).At(0, 1.55f, 0)
        + Star(2, 0.12f, 0.65f).Paint(Magic).Glowing().At(0, 1.44f, -0.45f)
        + Tube(4, (-0.22f, 1.38f, -0.05f, 0.07f), (-0.55f, 1.1f, -0.15f, 0.06f), (-0.26f, 1, -0.22f, 0.07f))
            .Inked(Skin);

    static Shape Head()
    {
        // The root is at the origin, so the tilt of -30 degrees leans the plume outwards from
        // where it meets the head, and mirroring makes the pair.
        var plume = Extrude(
                0.05f,
                (0, 0),
                (-0.14f, 0.22f),
                (-0.08f, 0.24f),
                (-0.17f, 0.44f),
                (-0.08f, 0.44f),
                (0, 0.78f),
                (0.08f, 0.44f),
                (0.17f, 0.44f),
                (0.08f, 0.24f),
                (0.14f, 0.22f)
            )
            .Inked(Cream, 0.6f);
        // The dark cutout lies slightly in front of the eye and sweeps towards positive x, the
        // outer side of this half. It joins the eye before the turn so that both follow the curve
        // of the face.
        var eye =
            Eye(0.11f, Color.Hex(0x3A2A78), Magic, 0.35f, Violet, 16).Scaled(1.2f, 1, 1)
            + Cutout((0.08f, 0.02f), (0.08f, 0.1f), (0.28f, 0.16f)).Paint(Ink).At(0, 0, -0.05f);
        var fringe = Extrude(
                0.12f,
                (-0.34f, 0.14f),
                (-0.26f, 0.34f),
                (0, 0.5f),
                (0.26f, 0.34f),
                (0.34f, 0.14f),
                (0.14f, 0.24f),
                (0, 0.12f),
                (-0.14f, 0.24f)
            )
            .Inked(Color.White, 0.6f);
        // Lopsided on purpose in its outline, with one corner at y = 0.04 and the other at 0.01,
        // so it must stay out of the mirrored group.
        var smirk = Cutout((-0.1f, 0.01f), (0, -0.01f), (0.12f, 0.04f), (0.02f, -0.055f), (-0.04f, -0.045f))
            .Paint(Color.Hex(0x6B2A70));
        // Only the plume and the eye are mirrored. The fringe already spans both sides, and a
        // mirrored smirk would lose its slant.
        return Egg(0.41f, 0.42f, 0.36f, 10).Inked(Skin, 0.45f)
            + fringe.Turned(18, 0, 0).At(0, 0.03f, -0.36f)
            + (plume.Turned(0, 0, -30).At(0.16f, 0.36f, 0) + eye.Turned(0, -16, 0).At(0.18f, 0, -0.35f)).Mirrored()
            + smirk.Glowing().At(0, -0.19f, -0.35f);
    }

    /// <summary>
    /// Expects a side of 1 or -1. It flips the outline, the sway and the position alike, so the
    /// wings open and close together; flipping only some of them would break the symmetry.
    /// </summary>
    static Joint Wing(int side)
    {
        var fore = Extrude(
                0.05f,
                (0, 0),
                (0.2f, 0.55f),
                (0.8f, 1),
                (1.4f, 1.1f),
                (1.52f, 0.7f),
                (1.3f, 0.1f),
                (0.8f, -0.1f)
            )
            .Inked(Color.Hex(0x6FA8F0), 0.55f);
        var hind = Extrude(0.05f, (0, 0), (0.85f, -0.12f), (1.2f, -0.45f), (1.1f, -0.9f), (0.65f, -1), (0.25f, -0.6f))
            .Inked(Color.Hex(0x8FD8E8), 0.55f);
        // The spots join before the flip so that they land on either wing. The smaller one is set
        // back by 0.04, the same as the hind wing it lies on.
        var spots = Eyespot(0.28f, Gold).At(1, 0.56f, 0) + Eyespot(0.18f, Cream).At(0.78f, -0.52f, 0.04f);
        return (fore + hind.At(0, 0, 0.04f) + spots)
            .Scaled(side, 1, 1)
            .Swaying(new(0, side * 22, 0), 0.7f)
            .At(side * 0.1f, 1.45f, 0.38f);

        // Each smaller disc lies 0.01 nearer the front than the one before, so they cover one
        // another in order and do not flicker in one plane. A radius of 0.28 gives discs of 0.31,
        // 0.28 and 0.168. The 0.07 is to be kept above the wings' 0.05 extrusion.
        static Shape Eyespot(float radius, Color ring) =>
            (
                Disc(radius + 0.03f).Paint(Ink)
                + Disc(radius).Paint(ring).At(0, 0, -0.01f)
                + Disc(radius * 0.6f).Paint(Violet).At(0, 0, -0.02f)
            )
                .Glowing(0.8f)
                .OnBothFaces(0.07f);
    }

    /// <summary>
    /// The wand's rod runs through the hand at about (0.55, -0.1, -0.36), and the star sits just
    /// past its tip, so the three have to be moved together. Ten points alternating between radii
    /// 0.22 and 0.1 make a star of five points.
    /// </summary>
    static Shape WandArm() =>
        Tube(4, (0, 0, 0, 0.07f), (0.3f, -0.25f, -0.15f, 0.06f), (0.55f, -0.1f, -0.35f, 0.08f)).Inked(Skin)
        + Rod(new(0.5f, -0.18f, -0.36f), new(0.85f, 0.35f, -0.45f), 0.025f, 4).Paint(Ink)
        + Extrude(0.05f, Circle(10, i => i % 2 == 0 ? 0.22f : 0.1f)).Inked(Gold, 1).At(0.88f, 0.42f, -0.46f);
}
