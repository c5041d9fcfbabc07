/*
 * Builds the knight as a tree of joints: Hips carries Chest and the legs, and Chest carries head,
 * arms and cape, so a bend of the chest leaves the legs standing. Shapes and pivots are given in
 * the space of the whole figure, not relative to the parent joint. Limbs are modelled on the right
 * and flipped for the left, while paired details within one joint are mirrored in its shape.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The stag knight. He is mostly seen from behind, so antlers, cape and lantern carry him.</summary>
static class BrannocRig
{
    static readonly Color Hide = Color.Hex(0xC48A56);
    static readonly Color Antler = Color.Hex(0xF5E2BC);

    public static Joint Sculpt()
    {
        // The lantern goes to the right arm before any flipping; the left arm is built empty, so
        // the lantern is not doubled.
        var chest = new Joint("Chest", new(0, 0.95f, 0), Trunk(), Head(), Arm(Lantern()), Arm().Flipped(), Cape());
        return new Joint("Hips", new(0, 0.9f, 0), Shape.Empty, chest, Leg(), Leg().Flipped());
    }

    /// <summary>
    /// The belt is the band between the rings at 0.98 and 1.08. Elsewhere, faces looking almost
    /// straight ahead or back turn blue and the rest steel, judged before the scaling flattens the
    /// trunk.
    /// </summary>
    static Shape Trunk() =>
        Lathe(8, (0.38f, 0.72f), (0.28f, 0.98f), (0.29f, 1.08f), (0.45f, 1.42f), (0.38f, 1.6f), (0.15f, 1.68f))
            .Paint(face =>
                face.Center.Y is > 0.98f and < 1.08f ? Gold
                : Math.Abs(face.Normal.X) < 0.1f ? HeroBlue
                : HeroSteel
            )
            .Glowing(0.25f)
            .Scaled(1, 1, 0.8f)
            .Outlined(Line)
        + Star(4, 0.15f).Paint(Gold).Glowing(0.6f).Forward().Turned(18, 0, 0).At(0, 1.31f, 0.32f)
        + (Dome(0.26f).Inked(HeroSteel) + Cylinder(0.275f, 0.05f).Paint(Gold))
            .Turned(0, 0, -22)
            .At(0.46f, 1.48f, 0)
            .Mirrored();

    static Joint Head()
    {
        var skull =
            Tube(6, (0, 1.6f, 0, 0.17f), (0, 1.85f, 0.03f, 0.15f)) + Egg(0.25f, 0.25f, 0.26f).At(0, 1.93f, 0.05f);
        var muzzle =
            Tube(6, (0, 1.87f, 0.18f, 0.16f), (0, 1.8f, 0.5f, 0.1f)).Inked(Antler)
            + Egg(0.08f, 0.06f, 0.06f, 6).Paint(Ink).At(0, 1.85f, 0.51f);
        var helm =
            Dome(0.28f).Inked(HeroSteel).Turned(-18, 0, 0).At(0, 2, 0.04f)
            + Star(2, 0.09f, 0.6f).Paint(HeroBlue).Glowing().Forward().Turned(-35, 0, 0).At(0, 2.17f, 0.255f);
        var ear = Tube(4, (0.2f, 1.98f, 0, 0.05f), (0.38f, 2, 0, 0.11f), (0.58f, 2.05f, 0, 0))
            .Scaled(1, 1, 0.5f)
            .Inked(Hide);
        var antler =
            CurvedTube(
                4,
                (0.13f, 2.15f, 0, 0.06f),
                (0.3f, 2.32f, -0.03f, 0.055f),
                (0.66f, 2.36f, -0.06f, 0.05f),
                (0.76f, 2.68f, -0.04f, 0.01f)
            )
            + Tube(4, (0.24f, 2.26f, -0.02f, 0.05f), (0.22f, 2.45f, 0.02f, 0.04f), (0.15f, 2.6f, 0.06f, 0))
            + Tube(4, (0.46f, 2.34f, -0.04f, 0.05f), (0.47f, 2.55f, -0.02f, 0.04f), (0.42f, 2.74f, 0, 0));
        var eye = Eye(0.07f, Color.White, HeroBlue, 0.25f, HeroSteel, 18)
            .Forward()
            .Turned(0, 28, 0)
            .At(0.125f, 1.99f, 0.275f);
        return new Joint(
            "Head",
            new(0, 1.66f, 0),
            skull.Inked(Hide) + muzzle + helm + (ear + antler.Inked(Antler, 0.45f) + eye).Mirrored()
        );
    }

    static Joint Arm(params Joint[] held) =>
        new(
            "ArmRight",
            new(0.46f, 1.48f, 0),
            Tube(5, (0.48f, 1.48f, 0, 0.11f), (0.6f, 1.16f, -0.02f, 0.1f), (0.64f, 1.12f, 0.28f, 0.11f)).Inked(Steel)
                + Ball(0.14f, 6).Inked(HeroSteel).At(0.64f, 1.13f, 0.36f),
            held
        );

    static Joint Lantern()
    {
        var grip = new Vector3(0.66f, 1.1f, 0.38f);
        // Modelled hanging below the origin, so that moving the origin to the grip hangs the lamp
        // from the hand.
        var lamp =
            Lathe(
                    6,
                    (0.22f, -0.62f),
                    (0.22f, -0.56f),
                    (0.15f, -0.55f),
                    (0.18f, -0.26f),
                    (0.25f, -0.25f),
                    (0.05f, -0.1f)
                )
                .Paint(face => face.Center.Y is > -0.55f and < -0.26f ? Cream : Gold)
                .Glowing(0.9f)
                .Outlined(Line) + Rod(new(0.16f, -0.56f, 0), new(0.19f, -0.25f, 0), 0.02f, 3).Paint(Copper).AroundY(6);
        // The halo sits 0.4 below the grip, in the middle of the cream band, which spans -0.55 to
        // -0.26.
        var halo = Props.Halo(0.7f, Gold.WithAlpha(0.6f)).At(grip - Vector3.Up * 0.4f).AsLight();
        return new Joint("Lantern", grip, lamp.At(grip), halo);
    }

    static Joint Cape()
    {
        // The lining is the same sheet turned inside out, and the hem carries on from 1 to 1.1 by
        // the same formula, so all three stay joined when Point changes.
        var cloth = Sheet(6, 2, (u, v) => Point(u, 1 - v));
        var hem = Sheet(6, 1, (u, v) => Point(u, 1.1f - v * 0.1f));
        // Tilted by 12 degrees to lie along the cape, which falls back 0.17 over a drop of 0.8,
        // and set 0.06 behind it so that the cloth does not swallow it.
        var star = Star(4, 0.24f)
            .Paint(Gold)
            .Glowing(0.7f)
            .Turned(12, 0, 0)
            .At(Point(0.5f, 0.5f) - Vector3.Forward * 0.06f);
        return new Joint(
            "Cape",
            new(0, 1.6f, -0.28f),
            (
                cloth.Paint(HeroBlue).Mottled(0.12f) + cloth.InsideOut().Paint(HeroCoat) + hem.TwoSided().Paint(Gold)
            ).Glowing(0.35f) + star
        );

        static Vector3 Point(float across, float down)
        {
            // Runs from -1 to 1 across the cape; its square brings both edges forward round the
            // shoulders. The cosine's folds grow from nothing at the collar, and at the sheet's
            // six columns it gives 1, -1, 1 and so on. Three columns would meet only the 1s and
            // lose the folds.
            var side = across * 2 - 1;
            return new(
                side * (0.3f + down * 0.2f),
                1.62f - down * 0.8f,
                -0.33f - down * 0.17f + side * side * 0.1f + float.CosPi(across * 6) * down * 0.03f
            );
        }
    }

    static Joint Leg()
    {
        // Shin and thigh overlap between 0.46 and 0.5, with the knee's pivot at 0.48, so that a
        // bend does not part them.
        var shin =
            Tube(5, (0.19f, 0.5f, 0.03f, 0.11f), (0.19f, 0.14f, 0, 0.075f)).Inked(HeroSteel)
            + Lathe(6, (0.14f, 0), (0.09f, 0.16f)).Inked(Iron).At(0.19f, 0, 0.02f);
        var thigh = Tube(5, (0.17f, 0.9f, 0, 0.15f), (0.19f, 0.46f, 0.03f, 0.1f)).Inked(Hide);
        return new Joint(
            "LegRight",
            new(0.17f, 0.86f, 0),
            thigh,
            new Joint("ShinRight", new(0.19f, 0.48f, 0.03f), shin)
        );
    }
}
