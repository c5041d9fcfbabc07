/*
 * Sculpts a trackside figure that faces -z and idles by itself. Sculpt sets a swaying head and a
 * swaying gun on a still body. Both arms belong to the body, but the right hand belongs to the gun
 * and sits at its origin, so the gun rocks about the fist and the fist stays at the end of the
 * sleeve.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The badger gunner, who squints down the track with a blunderbuss on his shoulder.</summary>
static class FerrondRig
{
    static readonly Color Stripe = Color.Hex(0x3A3048);
    static readonly Color Paw = Color.Hex(0x5A5270);

    public static Joint Sculpt() =>
        Body()
        + Head().Swaying(new(0, 14, 3), 2.6f).At(0, 1.95f, -0.08f)
        + Blunderbuss().Swaying(new(9, 0, 6), 1.3f).At(0.85f, 1.05f, -0.4f);

    static Shape Body()
    {
        // Built level, where a turn about y is enough to space the balls at -44, -22, 0, 22 and 44
        // degrees around the front. The finished belt is then slanted by 30 degrees and flattened
        // in depth to follow the body.
        var belt =
            Torus(0.76f, 0.09f, 10).Paint(Leather)
            + Shape.Many(5, i => Ball(0.11f, 6).Inked(Steel).At(0, 0, -0.83f).Turned(0, (i - 2) * 22, 0));
        return Lathe(10, (0.55f, 0.3f), (0.76f, 0.55f), (0.76f, 1.1f), (0.6f, 1.5f), (0.3f, 1.65f))
                .Scaled(1, 1, 0.82f)
                .Inked(HeroCoat)
            + belt.Turned(0, 0, -30).Scaled(1.05f, 1, 0.84f).At(0, 1, 0)
            + (Cylinder(0.2f, 0.4f, 6) + Egg(0.23f, 0.13f, 0.34f, 6).At(0, 0.1f, -0.14f))
                .Inked(Paw)
                .At(0.34f, 0, 0)
                .Mirrored()
            + Tube(6, (0.55f, 1.38f, 0, 0.2f), (1, 1, 0.02f, 0.19f), (0.86f, 0.92f, -0.3f, 0.16f))
                .Inked(HeroCoat)
                .Mirrored()
            + Ball(0.2f, 6).Inked(Paw).At(-0.8f, 0.88f, -0.38f);
    }

    /// <summary>
    /// The two sides differ at the eyes. Flipped moves the open eye over to -x without leaving a
    /// copy, and a slanted line at +x stands for the shut one. Parts that should match go in the
    /// mask, which is mirrored.
    /// </summary>
    static Shape Head()
    {
        var mask =
            Egg(0.15f, 0.36f, 0.16f).Paint(Stripe).Turned(10, -20, -12).At(0.25f, 0.08f, -0.34f)
            + Ball(0.15f, 6).Inked(Stripe).At(0.56f, 0.26f, 0.05f)
            + Tube(4, (0.42f, -0.12f, 0, 0.22f), (0.8f, -0.25f, 0, 0)).Inked(Color.White, 0.5f);
        // The star lies 0.52 from the dome's centre, right at its surface, and is tipped by 38
        // degrees to follow the curve.
        var helmet =
            Dome(0.52f, 10).Inked(HeroSteel, 0.35f)
            + Lathe(10, (0.68f, -0.04f), (0.5f, 0.06f)).Inked(HeroSteel)
            + Cylinder(0.53f, 0.14f, 10).Paint(HeroBlue)
            + Star(5, 0.13f).Paint(Gold).Glowing(0.8f).Turned(38, 0, 0).At(0, 0.3f, -0.43f);
        return Egg(0.6f, 0.48f, 0.48f, 10).Inked(Color.White, 0.5f)
            + mask.Mirrored()
            + Tube(6, (0, -0.06f, -0.35f, 0.2f), (0, -0.1f, -0.66f, 0.11f)).Paint(Color.White).Glowing(0.45f)
            + Egg(0.13f, 0.09f, 0.09f, 6).Paint(Ink).At(0, -0.06f, -0.68f)
            + Grin(0.4f, teeth: 4).At(0, -0.3f, -0.47f)
            + Eye(0.1f, Color.White, Brass, 0.3f, Stripe, 20).At(0.26f, 0.1f, -0.51f).Flipped()
            + Panel(0.2f, 0.035f).Paint(Cream).Glowing().Turned(0, 0, 14).At(0.26f, 0.1f, -0.52f)
            + helmet.Turned(10, 0, 5).At(0, 0.3f, 0.02f);
    }

    /// <summary>
    /// The barrel flares to 0.38 at 1.65, where a dark disc of 0.3 passes for the bore. Only the
    /// gun is tilted, forwards and outwards, so the hand stays level.
    /// </summary>
    static Shape Blunderbuss() =>
        Ball(0.21f, 6).Inked(Paw)
        + (
            Lathe(6, (0.17f, -0.5f), (0.11f, 0.2f)).Inked(Leather)
            + Lathe(
                    8,
                    (0.16f, 0.15f),
                    (0.15f, 0.6f),
                    (0.19f, 0.62f),
                    (0.19f, 0.72f),
                    (0.15f, 0.74f),
                    (0.18f, 1.3f),
                    (0.38f, 1.65f)
                )
                .Inked(Gold, 0.35f)
            + Cylinder(0.3f, 0.02f).Paint(Ink).At(0, 1.65f, 0)
            + Props.Puff(0.2f, Steel, Cream).At(0, 1.95f, 0)
        )
            .Turned(-16, 0, -16)
            .At(0, 0, 0.1f);
}
