/*
 * Builds the pufferfish as a balloon: a round body with a face, roped to a basket, with a fin
 * beating on either side. Body and Face are modelled round the centre of the ball and lifted
 * together by Sculpt, while Basket and Fin already use the heights of the finished model. A change
 * to the lift of 2 therefore has to be matched in the fins' height and in the ropes' upper ends.
 * The fins are joints with their own sway, and the loop in Sculpt moves the whole on top of that.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The pufferfish balloonist, who is his own balloon.</summary>
static class TalloxRig
{
    static readonly Color Scales = Color.Hex(0xFFD560);

    /// <summary>
    /// Body and Face go up as one, so spines, goggles and mouth stay on the skin. The ball then
    /// spans y from 1.05 to 2.95, and the fins at 1.95 meet it near its middle.
    /// </summary>
    public static Joint Sculpt() =>
        (Basket() + (Body() + Face()).At(0, 2, 0) + Fin(side: 1) + Fin(side: -1)).Moving(
            new Loop(2.4f) { Sway = new(0, 7, 4) }
        );

    static Shape Body()
    {
        // Stands on top of the ball but is still measured from the ball's centre, so each later
        // turn slides it over the surface. Its base at 0.9 lies inside the 0.95 radius, which
        // hides the missing bottom.
        var spine = Cone(0.12f, 0.32f, 4).Bottomless().Inked(Cream, 0.4f).At(0, 0.9f, 0);
        // The colour is chosen by the height of each facet's centre, measured before the ball is
        // lifted, so the bands follow facet edges. A centre at 0.7 is Leather, one at 0 is Scales
        // and one at -0.5 is Cream. The last four spines are set at 45, 135, 225 and 315 degrees.
        return Ball(0.95f, 12)
                .Paint(face =>
                    face.Center.Y > 0.67f ? Leather
                    : face.Center.Y < -0.36f ? Cream
                    : Scales
                )
                .Glowing(0.4f)
                .Outlined(Line)
            + spine.AroundZ(14)
            + spine.Turned(40, 0, 0).AroundZ(7)
            + Shape.Many(4, i => spine.Turned(-28, 0, 45 + i * 90));
    }

    static Shape Face()
    {
        // One half of the face, at positive x. Rim, lens and eye are turned as a group so that
        // they stay aligned. The white tube starts at x = 0, where its mirror image meets it;
        // starting further out would leave a gap.
        var side =
            (
                Band(0.24f, 0.3f, 12).Paint(Leather)
                + Disc(0.25f, 12).Paint(Ice).Glowing(0.8f)
                + Eye(0.16f, Color.White, HeroCoat, 0.25f, Scales, 14).At(0, 0, -0.01f)
            )
                .Turned(8, -15, 0)
                .At(0.32f, 0.2f, -0.9f)
            + CurvedTube(
                    5,
                    (0, -0.14f, -0.94f, 0.07f),
                    (0.25f, -0.28f, -0.93f, 0.13f),
                    (0.52f, -0.22f, -0.83f, 0.06f),
                    (0.55f, -0.04f, -0.82f, 0)
                )
                .Inked(Color.White, 0.6f)
            + Disc(0.12f, 8).Paint(Blush).Glowing(0.7f).Turned(-12, -45, 0).At(0.67f, -0.2f, -0.66f);
        // The mouth is on the middle plane and so is added after the mirroring. The torus is
        // turned to face forward, with the dark disc filling its hole.
        return side.Mirrored()
            + (Torus(0.1f, 0.055f, 8).Turned(90, 0, 0).Inked(Blush, 0.6f) + Disc(0.09f, 6).Paint(Ink))
                .Turned(-20, 0, 0)
                .At(0, -0.47f, -0.87f);
    }

    /// <summary>
    /// Expects a side of 1 or -1, which flips the shape, the sway and the position together, so the
    /// two fins beat as mirror images. The blades fan out at -27, 0 and 27 degrees, the middle one
    /// in HeroCoat.
    /// </summary>
    static Joint Fin(int side) =>
        Shape
            .Many(3, i =>
                Extrude(0.05f, (0, 0), (0.6f, 0.15f), (0.66f, 0), (0.6f, -0.15f))
                    .Inked(i == 1 ? HeroCoat : HeroBlue, 0.45f)
                    .Turned(0, 0, (i - 1) * 27)
            )
            .Scaled(side, 1, 1)
            .Swaying(new(0, side * 32, 0), 0.4f)
            .At(side * 0.85f, 1.95f, -0.2f);

    /// <summary>
    /// Dividing a facet's height by 0.17 gives its plank row: centres near 0.08, 0.25 and 0.42
    /// become 0, 1 and 2, and row 1 is shaded. The divisor has to follow the profile's heights. The
    /// ropes end at y = 1.3, just inside the ball, so their ends do not show.
    /// </summary>
    static Shape Basket() =>
        Lathe(8, (0.4f, 0), (0.45f, 0.17f), (0.49f, 0.34f), (0.52f, 0.5f))
            .Paint(face => (int)(face.Center.Y / 0.17f) == 1 ? Timber.Shaded(0.75f) : Timber)
            .Glowing(0.25f)
            .Outlined(Line)
        + Torus(0.52f, 0.08f, 8).Inked(HeroBlue).At(0, 0.52f, 0)
        + Rod(new(0.36f, 0.52f, 0.36f), new(0.42f, 1.3f, 0.42f), 0.03f, 3).Paint(Rope).AroundY(4)
        + Lathe(6, (0.08f, 0.08f), (0.13f, 0.2f), (0.02f, 0.48f)).Inked(Rope).At(0.66f, 0, -0.1f).Mirrored();
}
