/*
 * Builds the beetle as a tree of joints under Body, with shapes and pivots given in the one space
 * of the standing figure. Sculpt puts the parts together; wing, wing case and legs are made for
 * the right and flipped for the left. BeetleClips finds the joints by name, so a renamed joint
 * needs its clips changed too.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>Vorgath's mount. Its six legs are two tripods, as a beetle's are, which saves four meshes.</summary>
static class BeetleRig
{
    static readonly Color Carapace = Color.Hex(0x22B39A);
    static readonly Color Chitin = Color.Hex(0x2F4A66);

    public static Joint Sculpt()
    {
        // Right front, right rear and left middle: with the middle leg on the other side, flipping
        // the whole joint yields the three legs still missing.
        var tripod = Leg(0.5f, 0.3f) + Leg(-0.65f, -0.3f) + Leg(-0.05f, 0).Flipped();
        var legs = new Joint("LegsRight", new(0, 0.35f, 0), tripod);
        return new Joint(
            "Body",
            new(0, 0.35f, 0),
            Thorax(),
            Head(),
            WingCase(),
            WingCase().Flipped(),
            Wing(),
            Wing().Flipped(),
            legs,
            legs.Flipped()
        );
    }

    static Shape Thorax()
    {
        // The strip bends over 0.36 of a turn and runs from z = -0.46 to 0.2. Its gold copy,
        // stretched by 1.18 and set 0.022 lower, reaches from about -0.52 to 0.26 and so shows as
        // a border at both ends.
        var blanket = Sheet(6, 1, (u, v) =>
            new(Around((u - 0.5f) * 0.36f).X * 0.72f, 0.33f + Around((u - 0.5f) * 0.36f).Y * 0.44f, v * 0.66f - 0.46f)
        );
        // Painted before it is laid on its side, so Y still runs along the body; the bounds are
        // heights of the profile's rings, which makes two whole bands gold.
        return Lathe(8, (0, -0.85f), (0.33f, -0.68f), (0.5f, -0.4f), (0.56f, -0.1f), (0.53f, 0.2f), (0.3f, 0.7f))
                .Paint(face => face.Center.Y is > -0.68f and < -0.4f or > -0.1f and < 0.2f ? Gold : Chitin)
                .Turned(90, 0, 0)
                .Scaled(1, 0.45f, 1)
                .Outlined(Line)
                .At(0, 0.36f, -0.25f)
            + Egg(0.56f, 0.33f, 0.36f).Inked(Carapace.Shaded(0.8f)).At(0, 0.48f, 0.42f)
            + blanket.Paint(Danger).Glowing(0.3f)
            + blanket.Scaled(1.02f, 1, 1.18f).Paint(Gold).Glowing(0.3f).At(0, -0.022f, 0.02f)
            + CurvedTube(
                    4,
                    (-0.3f, 0.7f, 0.35f, 0.035f),
                    (-0.3f, 1.15f, 0.42f, 0.035f),
                    (0.3f, 1.15f, 0.42f, 0.035f),
                    (0.3f, 0.7f, 0.35f, 0.035f)
                )
                .Paint(Brass);
    }

    static Joint Head()
    {
        // Mirrored() binds to the Tube alone: the stem stands on the midline and just the prong is
        // doubled.
        var horn =
            CurvedTube(6, (0, 0.48f, 0.95f, 0.17f), (0, 0.62f, 1.35f, 0.13f), (0, 1.25f, 1.32f, 0.07f))
            + Tube(4, (0, 1.18f, 1.32f, 0.075f), (0.2f, 1.38f, 1.28f, 0.06f), (0.24f, 1.6f, 1.2f, 0)).Mirrored();
        var eye = Eye(0.11f, Color.White, Ember, 0.3f, Chitin, 15).Forward().Turned(0, 58, 0).At(0.3f, 0.5f, 1.02f);
        var feeler =
            CurvedTube(3, (0.25f, 0.6f, 0.85f, 0.025f), (0.55f, 0.95f, 0.95f, 0.025f), (0.75f, 0.95f, 0.8f, 0.025f))
                .Paint(Ink) + Ball(0.07f, 5).Paint(Gold).At(0.75f, 0.95f, 0.8f);
        return new Joint(
            "Head",
            new(0, 0.45f, 0.6f),
            Egg(0.37f, 0.27f, 0.32f).Inked(Chitin).At(0, 0.44f, 0.84f)
                + horn.Inked(Gold, 0.4f)
                + (eye + feeler).Mirrored()
        );
    }

    static Joint WingCase()
    {
        // Points left of x = 0.03 are pressed onto that plane, which halves the dome. Scaling
        // brings the flat side to 0.021, so the two cases leave a seam 0.042 wide.
        var half = Dome(1, 12).Warped(point => point with { X = Math.Max(point.X, 0.03f) }).Scaled(0.7f, 0.4f, 0.92f);
        var spots =
            Egg(0.11f, 0.03f, 0.12f, 6).Turned(-22, 0, -14).At(0.22f, 0.275f, -0.56f)
            + Egg(0.07f, 0.03f, 0.08f, 6).Turned(-20, 0, -38).At(0.47f, 0.205f, -0.38f);
        return new Joint(
            "CaseRight",
            new(0.1f, 0.6f, 0.2f),
            (
                half.Paint(Carapace.Shaded(0.7f), Carapace.Shaded(1.15f)).Glowing(0.3f).Outlined(Line)
                + spots.Paint(Gold).Glowing(0.5f)
            ).At(0, 0.33f, -0.33f)
        );
    }

    /// <summary>Folded small beneath its case; flight scales it up.</summary>
    static Joint Wing() =>
        new(
            "WingRight",
            new(0.2f, 0.5f, 0),
            Cutout((0, 0), (0.2f, 0.05f), (0.36f, 0.01f), (0.38f, -0.06f), (0.24f, -0.11f))
                .Paint(Ice)
                .Glowing(0.8f)
                .TwoSided()
                .Turned(90, 0, 0)
                .At(0.2f, 0.5f, 0)
        );

    /// <summary>
    /// The knee takes half the splay and the foot all of it: the front leg, at z = 0.5 with a splay
    /// of 0.3, sets its foot down at 0.8.
    /// </summary>
    static Shape Leg(float z, float splay) =>
        Tube(
                4,
                (0.4f, 0.32f, z, 0.08f),
                (0.76f, 0.44f, z + splay * 0.5f, 0.075f),
                (0.86f, 0.12f, z + splay, 0.055f),
                (0.92f, 0, z + splay, 0.02f)
            )
            .Paint(face => face.Center.Y < 0.14f ? Gold : Chitin)
            .Glowing(0.3f)
            .Outlined(Line);
}
