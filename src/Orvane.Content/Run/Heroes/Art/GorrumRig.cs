/*
 * Builds the boar on the same plan as BrannocRig: Hips holds Chest and both legs, Chest holds head
 * and arms, and the right hand holds the axe. Snout, beard, cap and boot are modelled round the
 * origin and moved into place last, so that a tilt turns them about their own base and not about
 * the figure's feet.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The boar lumberjack: a wall of checked shirt on short legs.</summary>
static class GorrumRig
{
    static readonly Color Hide = Color.Hex(0xA06C60);
    static readonly Color Snout = Color.Hex(0xF0A0A0);
    static readonly Color Beard = Color.Hex(0xD8622A);

    public static Joint Sculpt()
    {
        var grip = new Vector3(0.8f, 1.15f, 0.48f);
        // Lowering the axe by 0.25 brings the gripped part of the handle to the origin, so both
        // turns pivot there; At(grip) must come last, and sets that point at the centre of the
        // fist.
        var axe = new Joint("Axe", grip, Axe().At(0, -0.25f, 0).Turned(0, -55, 0).Turned(22, 0, -8).At(grip));
        var chest = new Joint("Chest", new(0, 0.8f, 0), Trunk(), Head(), Arm(axe), Arm().Flipped());
        return new Joint("Hips", new(0, 0.75f, 0), Shape.Empty, chest, Leg(), Leg().Flipped());
    }

    /// <summary>Stands on the end of its handle, 1.3 m tall, with its edge toward +x.</summary>
    public static Shape Axe() =>
        Tube(5, (0, 0, 0, 0.07f), (0, 0.15f, 0, 0.05f), (0, 1.28f, 0, 0.06f)).Inked(Timber)
        + Extrude(0.13f, (-0.16f, 0.94f), (-0.16f, 1.2f), (0.16f, 1.2f), (0.42f, 1.34f), (0.42f, 0.74f), (0.16f, 0.94f))
            .Inked(Danger, 0.5f)
        + Extrude(0.09f, (0.42f, 1.34f), (0.54f, 1.38f), (0.62f, 1.04f), (0.54f, 0.68f), (0.42f, 0.74f))
            .Inked(HeroSteel, 0.7f);

    static Shape Trunk()
    {
        (float Radius, float Y)[] profile =
        [
            (0.36f, 0.55f),
            (0.56f, 0.75f),
            (0.62f, 0.95f),
            (0.68f, 1.17f),
            (0.71f, 1.39f),
            (0.68f, 1.61f),
            (0.52f, 1.83f),
            (0.25f, 1.95f),
        ];
        // The two lowest rings, below the shirt, are skipped; each of the others gives the strap a
        // point at x = 0.3 on the trunk's surface.
        var brace =
            Tube(4, [.. profile[2..].Select(at => (0.3f, at.Y, Depth(at.Radius), 0.065f))]).Paint(Leather)
            + Ball(0.06f, 5).Paint(Gold).At(0.3f, 1, 0.52f);
        // Each step is a fifth of a turn, so the eight points wind through 1.4 turns while the
        // tail runs back from z = -0.44 to -0.72.
        var tail = Tube(
            4,
            [
                .. Enumerable
                    .Range(0, 8)
                    .Select(i =>
                        (Around(i / 5f).X * 0.08f, 0.8f + Around(i / 5f).Y * 0.08f, -0.44f - i * 0.04f, 0.035f)
                    ),
            ]
        );
        return Lathe(12, profile).Paint(Check).Glowing(0.2f).Scaled(1, 1, 0.85f).Outlined(Line)
            + (brace + brace.Forward()).Mirrored()
            + tail.Inked(Snout);

        // Solves the ring's circle for z at x = 0.3, whose square is 0.09, and flattens it about
        // as much as the trunk. Radius 0.62 gives 0.456. The top ring, at 0.25, does not reach x =
        // 0.3; there Max avoids the root of a negative number and the strap ends at z = 0.
        static float Depth(float radius) => MathF.Sqrt(Math.Max(0, radius * radius - 0.09f)) * 0.84f;

        static Color Check(Face face)
        {
            // The angle spans -6 to 6. Adding 12 keeps it positive, as the cast cuts toward zero,
            // and the 0.5 rounds to the nearest column. Straight behind, the two ends give 6 and
            // 18, both even, so the pattern meets.
            var column = (int)(MathF.Atan2(face.Center.X, face.Center.Z) / MathF.Tau * 12 + 12.5f);
            // The profile's rings from 0.95 to 1.83 stand 0.22 apart, so one band of faces makes
            // one row; change them together.
            var row = (int)((face.Center.Y - 0.95f) / 0.22f);
            // Two even numbers give 1.2, one odd 0.96 and two odd 0.72, the three tones of a woven
            // check.
            return face.Center.Y < 0.95f ? Iron : HeroCoat.Shaded(1.2f - 0.24f * (column % 2 + row % 2));
        }
    }

    static Joint Head()
    {
        var snout =
            Wheel(0.19f, 0.3f, 8).Scaled(1.15f, 0.85f, 1).Inked(Snout, 0.35f)
            + Disc(0.045f, 6).Scaled(1, 1.5f, 1).Paint(Ink).Forward().At(0.08f, 0, 0.16f).Mirrored();
        var tusk = CurvedTube(5, (0.24f, 1.82f, 0.5f, 0.07f), (0.45f, 1.86f, 0.58f, 0.06f), (0.48f, 2.15f, 0.6f, 0))
            .Inked(Cream, 0.5f);
        var ear = Tube(4, (0.34f, 2.2f, 0.15f, 0.08f), (0.5f, 2.32f, 0.15f, 0.15f), (0.68f, 2.55f, 0.15f, 0))
            .Inked(Hide);
        var eye =
            Eye(0.085f, Color.White, Leather).Forward().Turned(0, 20, 0).At(0.18f, 2.16f, 0.56f)
            + Box(0.27f, 0.08f, 0.07f).Paint(Beard).Turned(0, 20, 20).At(0.18f, 2.255f, 0.58f);
        var beard = Extrude(
            0.22f,
            (-0.44f, 0),
            (-0.42f, -0.3f),
            (-0.28f, -0.2f),
            (-0.2f, -0.44f),
            (-0.1f, -0.32f),
            (0, -0.54f),
            (0.1f, -0.32f),
            (0.2f, -0.44f),
            (0.28f, -0.2f),
            (0.42f, -0.3f),
            (0.44f, 0)
        );
        var cap =
            Dome(0.37f).Inked(HeroBlue).At(0, 0.08f, 0)
            + (Cylinder(0.41f, 0.14f, 10) + Ball(0.11f, 6).At(0, 0.5f, 0)).Inked(Cream, 0.35f);
        var head =
            Egg(0.48f, 0.4f, 0.43f, 10).Inked(Hide).At(0, 2.04f, 0.17f)
            + snout.At(0, 1.99f, 0.6f)
            + (tusk + ear + eye).Mirrored()
            + beard.Inked(Beard).Turned(-22, 0, 0).At(0, 1.85f, 0.44f)
            + Grin(0.4f, teeth: 4).Forward().At(0, 1.77f, 0.63f)
            + cap.Turned(-10, 0, 0).At(0, 2.26f, 0.13f);
        return new Joint("Head", new(0, 1.8f, 0.1f), head);
    }

    /// <summary>
    /// The bent elbow is part of the shape, not a joint, so the arm swings stiffly from the
    /// shoulder and takes what it holds along.
    /// </summary>
    static Joint Arm(params Joint[] held) =>
        new(
            "ArmRight",
            new(0.62f, 1.62f, 0),
            Tube(6, (0.52f, 1.72f, 0, 0.17f), (0.72f, 1.52f, 0, 0.22f), (0.8f, 1.2f, 0.02f, 0.19f)).Inked(HeroCoat)
                + (
                    Tube(6, (0.8f, 1.2f, 0, 0.15f), (0.8f, 1.15f, 0.38f, 0.14f)) + Ball(0.19f, 6).At(0.8f, 1.15f, 0.48f)
                ).Inked(Hide),
            held
        );

    static Joint Leg()
    {
        // The boot serves as the whole shin: ShinRight pivots at 0.38, just above its cuff.
        var boot =
            Cylinder(0.17f, 0.34f, 6).Inked(Leather)
            + Block(0.34f, 0.17f, 0.5f).Tapered(0.8f).Inked(Leather).At(0, 0, 0.09f)
            + Cylinder(0.2f, 0.09f, 6).Paint(Cream).At(0, 0.28f, 0);
        var thigh = Tube(6, (0.27f, 0.75f, 0, 0.23f), (0.3f, 0.34f, 0, 0.17f)).Inked(Iron);
        return new Joint(
            "LegRight",
            new(0.27f, 0.7f, 0),
            thigh,
            new Joint("ShinRight", new(0.3f, 0.38f, 0), boot.At(0.3f, 0, 0))
        );
    }
}
