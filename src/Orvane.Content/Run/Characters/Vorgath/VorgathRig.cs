/*
 * Builds Vorgath's body as a tree of joints, each with its own shape and pivot, from the colours,
 * proportions and optional pieces in a look. Sculpt is the way in: it gathers the parts, hangs
 * them from the hips and returns the root. The part builders work in one shared space measured
 * from the ground, so a pivot such as the neck at 1.03 is a height above his feet, not an offset
 * from its parent. Paired parts are modelled at positive x and then mirrored. Build proportions
 * come last, as warps that move shapes and pivots together.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>Vorgath's figure: feet on the origin, facing +z, about 1.85 m to the tips of his crown.</summary>
sealed class VorgathRig(VorgathLook look)
{
    /// <summary>
    /// Cape calls itself once per section, so this sets both the length of the joint chain and the
    /// share of the cape that each joint carries.
    /// </summary>
    const int CapeSections = 3;
    /// <summary>
    /// The number of places tried, not of stars shown: Stars drops those that fall behind the
    /// emblem.
    /// </summary>
    const int StarCount = 16;

    /// <summary>
    /// Shared by Eye and Lids, so that the lids stay fitted to the eyeballs when this moves.
    /// </summary>
    static readonly Vector3 EyeCenter = new(0.155f, 1.35f, 0.315f);

    static readonly Vector3 MouthCenter = new(0, 1.035f, 0.14f);

    /// <summary>Where his thighs start and end, the span that longer legs stretch.</summary>
    const float ThighTop = 0.47f,
        ThighBottom = 0.22f;

    /// <summary>
    /// The same point as the head joint's pivot. Sized leaves it where it is, so a bigger or
    /// smaller head stays seated on the trunk.
    /// </summary>
    static readonly Vector3 Neck = new(0, 1.03f, 0);

    Color DarkSkin => look.Skin * new Color(0.72f, 0.6f, 0.8f);

    /// <summary>
    /// Zero at a girth of 1, where the swelling and the offsets of limbs and tail vanish; negative
    /// for a slimmer build.
    /// </summary>
    float Stoutness => look.Build.Girth - 1;

    public Joint Sculpt()
    {
        // A stouter trunk sets his limbs, cape and tail out by about as much as it swells beneath them.
        var arm = Arm().At(0.3f * Stoutness, 0, 0);
        var leg = Leg().At(0.12f * Stoutness, 0, 0);
        var cape = Cape(0).Reshaped(shape => shape.Warped(Swollen), Swollen);
        // The head takes its own scale and not the belly's swelling, so girth leaves the face
        // undistorted.
        var head = Head().Reshaped(shape => shape.Warped(Sized), Sized);
        var chest = new Joint("Chest", new(0, 0.55f, 0), Body().Warped(Swollen), head, arm, arm.Flipped(), cape);
        var figure = new Joint(
            "Hips",
            new(0, 0.5f, 0),
            Shape.Empty,
            chest,
            leg,
            leg.Flipped(),
            Tail().At(0, 0, -0.12f * Stoutness)
        );
        // Stretching comes last because Swollen and the builders count on unstretched heights;
        // done earlier, longer legs would lift the belly out of the range that swells.
        return figure.Reshaped(shape => shape.Warped(Stretched), Stretched);
    }

    /// <summary>Widens, and a little deepens, what lies about his belly: less toward his collar, not at all at his hips.</summary>
    Vector3 Swollen(Vector3 point)
    {
        // The three ranges meet without a step: the first reaches 1 at 0.55, and the last starts
        // from 1 at 0.85 and falls to 0.4 at 1.05.
        var swell = point.Y switch
        {
            < 0.55f => Maths.InverseLerp(0.3f, 0.55f, point.Y),
            < 0.85f => 1,
            _ => float.Lerp(1, 0.4f, Maths.InverseLerp(0.85f, 1.05f, point.Y)),
        };
        // Deepened as much as widened, he would lie too high to slide beneath what hangs over the track.
        var factor = Stoutness * Maths.SmoothStep(swell);
        // With a girth of 1.2, a point at height 0.7 has a factor of 0.2: its x grows by 20
        // percent and its z by 8.
        return point * new Vector3(1 + factor, 1, 1 + factor * 0.4f);
    }

    Vector3 Sized(Vector3 point) => Neck + (point - Neck) * look.Build.Head;

    /// <summary>
    /// Feet keep their height, thighs scale, and what lies above rides up whole. With legs of 1.2,
    /// a point at 0.345 goes to 0.37 and one at 0.6 to 0.65. Both upper cases give 0.52 at the
    /// thigh's top, so the hips do not tear.
    /// </summary>
    Vector3 Stretched(Vector3 point) =>
        point with
        {
            Y =
                point.Y < ThighBottom ? point.Y
                : point.Y < ThighTop ? ThighBottom + (point.Y - ThighBottom) * look.Build.Legs
                : point.Y + (ThighTop - ThighBottom) * (look.Build.Legs - 1),
        };

    Shape Body()
    {
        // Each pair is a radius and a height. The second coat of paint covers only faces centred
        // below 0.42, the lowest band, and must follow the skin or be painted over.
        var trunk = Lathe(
                10,
                (0.16f, 0.33f),
                (0.32f, 0.42f),
                (0.385f, 0.56f),
                (0.36f, 0.74f),
                (0.27f, 0.94f),
                (0.17f, 1.06f)
            )
            .Paint(look.Skin)
            .Shaded(0.2f)
            .Paint(look.Cape, face => face.Center.Y < 0.42f)
            .Scaled(1, 1, 0.9f);
        trunk = Hide(trunk);
        var belly = Dome(0.235f, 10).Scaled(1, 0.55f, 0.95f).Turned(80, 0, 0).Paint(look.Belly).At(0, 0.69f, 0.275f);
        var belt =
            Lathe(10, (0.35f, 0.43f), (0.405f, 0.54f)).Paint(look.Cape).Scaled(1, 1, 0.92f)
            + Box(0.2f, 0.16f, 0.06f, 0.02f).Paint(look.Metal).Turned(16, 0, 0).At(0, 0.49f, 0.345f)
            + Box(0.09f, 0.06f, 0.03f).Paint(look.Cape).Turned(16, 0, 0).At(0, 0.485f, 0.37f);
        // The chain is modelled from one clasp to x = 0, where its mirrored half meets it.
        var clasp =
            Wheel(0.06f, 0.05f, 6).Paint(look.Metal).At(0.17f, 0.92f, 0.215f)
            + Tube(4, (0.17f, 0.92f, 0.22f, 0.016f), (0.09f, 0.89f, 0.3f, 0.016f), (0, 0.875f, 0.335f, 0.016f))
                .Paint(look.Metal);
        return trunk.Outlined() + belly + belt + clasp.Mirrored() + Collar() + (look.Chest ?? Shape.Empty);
    }

    /// <summary>Stands up in points behind his head, low enough at the back to leave it in view.</summary>
    Shape Collar()
    {
        var outside = Sheet(8, 1, (u, v) =>
        {
            var side = Math.Abs(u - 0.5f) * 2;
            // The sheet sweeps 99 degrees to either side of straight back, so its ends come just
            // past his shoulders.
            var (sin, cos) = float.SinCosPi((u - 0.5f) * 1.1f);
            // A taller collar rises in points halfway round to his sides, where they face the front and the back
            // instead of showing their edges.
            var flare = look.CollarRise * float.SinPi(side);
            // At the back the top edge has a radius of 0.45 and at the ends 0.62. The flare is
            // zero at both and greatest halfway between.
            var radius = 0.25f + v * (0.2f + side * side * 0.17f + flare * 0.5f);
            var rise = 0.13f + side * side * 0.13f + flare;
            return new(sin * radius, 0.96f + v * rise, -cos * radius * 0.92f);
        });
        return outside.Paint(look.Cape) + outside.InsideOut().Paint(look.Lining).Glowing(0.35f);
    }

    Joint Head()
    {
        var skull = Hide(Egg(0.43f, 0.345f, 0.37f, 12).At(0, 1.29f, 0.03f).Paint(look.Skin).Shaded(0.2f));
        var ear = Tube(4, (0.36f, 0, 0, 0.08f), (0.52f, 0.05f, -0.02f, 0.135f), (0.78f, 0.2f, -0.08f, 0))
            .Scaled(1, 1, 0.5f)
            .Paint(look.Skin);
        var innerEar = Tube(4, (0.42f, 0.01f, 0.04f, 0.03f), (0.52f, 0.05f, 0.06f, 0.075f), (0.7f, 0.155f, -0.01f, 0))
            .Scaled(1, 1, 0.5f)
            .Paint(look.Belly);
        // A look's own horn replaces this one and is mirrored with the ear below, so it must be
        // modelled for the positive x side alone.
        var horn = look.Horns
            ?? CurvedTube(6, (0.27f, 1.48f, 0.13f, 0.1f), (0.47f, 1.55f, 0.17f, 0.078f), (0.49f, 1.77f, 0.19f, 0))
                .Paint(look.Horn.Shaded(0.85f), look.Horn)
                .Glowing(0.3f)
                .Outlined();
        var nose = Tube(6, (0, 1.24f, 0.35f, 0.085f), (0, 1.235f, 0.46f, 0.07f), (0, 1.29f, 0.55f, 0))
            .Paint(look.Skin.Shaded(1.1f));
        // Grinning lifts a point at x = 0.3 by 0.105 and one at -0.3 by 0.057. Lip, mouth and jaw
        // go through the same bend, so that they still fit one another.
        var lip = Grinning(Lathe(10, (0.335f, 0.095f), (0.3f, 0.15f), (0.2f, 0.19f))).Paint(look.Skin).At(MouthCenter);
        var mouth = Grinning(Lathe(10, (0.26f, -0.06f), (0.325f, 0.095f)))
            .Paint(Color.Hex(0x3A0C1C))
            .Glowing()
            .At(MouthCenter);
        // Placed one by one rather than mirrored: the flipped brow sits higher and tilts less,
        // which gives him one raised eyebrow.
        var brows =
            Brow().Turned(0, 16, 22).At(0.16f, 1.475f, 0.41f)
            + Brow().Turned(0, 16, 6).At(0.17f, 1.535f, 0.37f).Flipped();
        var face =
            skull.Outlined()
            + ((ear.Outlined() + innerEar).At(0, 1.28f, 0) + horn + Eye()).Mirrored()
            + nose.Outlined(0.01f)
            + mouth
            + lip
            + brows
            + (look.Mask ?? Shape.Empty);
        return new Joint("Head", new(0, 1.03f, 0), face, Jaw(), Lids(), Crown());

        static Shape Brow() =>
            Extrude(0.06f, (-0.13f, -0.03f), (-0.12f, 0.035f), (0.06f, 0.05f), (0.17f, 0), (0.05f, -0.01f)).Paint(Ink);
    }

    Shape Eye() =>
        (
            Ball(0.122f, 10).Paint(look.Eyes).Glowing(0.7f).Outlined(0.012f)
            + Egg(0.04f, 0.058f, 0.02f).Paint(Ink).Glowing().At(-0.006f, -0.012f, 0.112f)
            + Ball(0.015f, 5).Glowing().At(0.01f, 0, 0.13f)
        ).At(EyeCenter);

    Joint Lids()
    {
        // The lid's radius of 0.138 just clears the eyeball's 0.122 and its 0.012 of ink; a larger
        // eye needs a larger lid.
        var lid = Dome(0.138f, 10).Paint(DarkSkin) + Cylinder(0.142f, 0.014f, 10).Paint(Ink);
        // The pivot lies midway between the eyes at their height, so one turn of this joint moves
        // both lids alike.
        return new Joint("Lids", EyeCenter with { X = 0 }, lid.Turned(-16, 0, 14).At(EyeCenter).Mirrored());
    }

    Joint Jaw()
    {
        // The upward faces are picked out before Grinning bends the jaw, since the bend tilts
        // those toward the corners past the 0.95 limit.
        var chin = Lathe(10, (0.14f, -0.13f), (0.29f, -0.08f), (0.36f, 0.01f), (0.355f, 0.055f))
            .Paint(look.Skin)
            .Paint(Color.Hex(0x6B1830), face => face.Normal.Y > 0.95f);
        var tusk = Tube(5, (0.235f, 0.03f, 0.235f, 0.048f), (0.265f, 0.11f, 0.255f, 0.04f), (0.3f, 0.2f, 0.24f, 0))
            .Paint(look.Horn)
            .Glowing(0.45f);
        var tooth = Cone(0.036f, 0.07f, 4).Paint(look.Horn).Glowing(0.45f).At(0.075f, 0.05f, 0.315f);
        var goatee = Tube(4, (0, -0.04f, 0.29f, 0.05f), (0, -0.11f, 0.34f, 0.035f), (0, -0.19f, 0.38f, 0)).Paint(Ink);
        var jaw =
            chin.Outlined()
            + (tusk.Outlined(0.01f) + tooth).Mirrored()
            + goatee
            + Egg(0.13f, 0.025f, 0.17f, 6).Paint(Color.Hex(0xF07C8A)).Glowing(0.5f).At(0, 0.058f, 0.08f);
        return new Joint("Jaw", new(0, 1.12f, -0.02f), Grinning(jaw).At(MouthCenter + new Vector3(0, 0, 0.02f)));
    }

    /// <summary>Lifts the corners of the mouth, one more than the other.</summary>
    static Shape Grinning(Shape shape) =>
        shape.Warped(point => point with { Y = point.Y + point.X * point.X * 0.9f + point.X * 0.08f });

    /// <summary>Two sizes too large, so it sits askew and rests on one horn.</summary>
    Joint Crown()
    {
        var band = Hoop(12, (0.31f, 0), (0.36f, 0), (0.365f, 0.045f), (0.345f, 0.05f), (0.375f, 0.17f), (0.34f, 0.17f));
        // The points rise out of the band's lip, as thick as it and flush with its face, so that band and points are
        // one piece: sunk behind the lip, they showed it as a ledge and its ink as a seam between them. They have no
        // underside, whose ink would draw that seam across the band's face.
        var spike = Extrude(0.035f, (-0.17f, 0), (0, 0.2f), (0.17f, 0))
            .Warped(point => point with { Z = point.Z - point.X * point.X * 1.5f })
            .Bottomless()
            .Turned(-6, 0, 0)
            .At(0, 0.16f, 0.3575f);
        var pearl = Ball(0.045f, 5).At(0, 0.36f, 0.3375f);
        var gem = Lathe(4, (0.06f, 0), (0, 0.04f))
            .Turned(0, 45, 0)
            .Turned(100, 0, 0)
            .Paint(look.Gems)
            .Glowing(0.6f)
            .At(0, 0.115f, 0.345f);
        // A crimson cap with a brass button, so that the crown tipped over his eyes still reads as a crown, and
        // not as a dark dome where his head should be.
        var velvet = Dome(0.33f, 12).Scaled(1, 0.85f, 1).Paint(Color.Hex(0x9E1B32)).At(0, 0.07f, 0);
        var button = Ball(0.05f, 6).At(0, 0.35f, 0);
        // Six spikes stand 60 degrees apart. Their feet, at x = 0.17, are drawn back by 0.043 and
        // so stay about 0.357 from the axis, following the band's curve and nearly touching their
        // neighbours.
        var metal = (band + (spike + pearl).AroundY(6) + button)
            .Paint(look.Metal * new Color(1, 0.86f, 0.7f), look.Metal)
            .Glowing(0.4f);
        // A hat replaces metal, gems and velvet together, since the sum binds before the fallback,
        // yet it takes the same tilt and joint.
        var crown = look.Hat ?? metal.Outlined(0.014f) + gem.AroundY(6) + velvet;
        return new Joint("Crown", new(0, 1.55f, 0), crown.Turned(7, 0, -9).At(0.025f, 1.54f, -0.03f));
    }

    Joint Arm()
    {
        var upper = Hide(
            Tube(6, (0.23f, 0.93f, 0, 0.085f), (0.35f, 0.87f, 0, 0.085f), (0.43f, 0.72f, 0, 0.066f)).Paint(look.Skin)
        );
        // Starts at 0.76, above the upper arm's end at 0.72, so the two overlap around the elbow's
        // pivot and bending opens no gap.
        var lower = Tube(6, (0.425f, 0.76f, 0, 0.06f), (0.47f, 0.56f, 0.01f, 0.075f)).Paint(look.Skin);
        var cuff = Tube(6, (0.455f, 0.63f, 0.005f, 0.09f), (0.47f, 0.56f, 0.01f, 0.1f)).Paint(look.Metal);
        var fist = Egg(0.105f, 0.11f, 0.115f, 7).At(0.485f, 0.475f, 0.02f).Paint(look.Skin);
        var claws =
            Tube(4, (0.47f, 0.42f, 0.02f, 0.032f), (0.43f, 0.335f, 0.02f, 0)).Row(3, 0, 0, 0.06f)
            + Tube(4, (0.45f, 0.5f, 0.1f, 0.038f), (0.41f, 0.46f, 0.19f, 0));
        // Has no shape of its own; it marks a point within the fist that moves with the forearm.
        var hand = new Joint("HandRight", new(0.485f, 0.46f, 0.03f), Shape.Empty);
        var forearm = new Joint(
            "ForearmRight",
            new(0.43f, 0.73f, 0),
            Hide(lower + fist).Outlined() + cuff + claws.Paint(look.Horn),
            hand
        );
        return new Joint("ArmRight", new(0.28f, 0.91f, 0), upper.Outlined() + (look.Shoulder ?? Shape.Empty), forearm);
    }

    Joint Leg()
    {
        // The first and last heights are ThighTop and ThighBottom; move them together, or
        // Stretched will stretch the wrong span.
        var thigh = Tube(6, (0.17f, 0.47f, 0, 0.125f), (0.19f, 0.33f, 0.01f, 0.1f), (0.19f, 0.22f, 0, 0.07f))
            .Paint(look.Skin)
            .Shaded(0.25f);
        thigh = Hide(thigh);
        var boot =
            Lathe(6, (0.085f, 0.05f), (0.08f, 0.18f), (0.115f, 0.25f))
            + Tube(
                6,
                (0, 0.07f, -0.11f, 0.06f),
                (0, 0.09f, 0.03f, 0.1f),
                (0, 0.07f, 0.2f, 0.07f),
                (0, 0.11f, 0.31f, 0.035f),
                (0, 0.2f, 0.32f, 0.01f)
            );
        // The sole is painted before the outline is added, so the test of direction and height
        // never reaches the ink.
        var foot =
            boot.Paint(look.Cape).Paint(look.Lining, face => face.Normal.Y < -0.8f && face.Center.Y < 0.04f).Outlined()
            + Ball(0.035f, 5).Paint(look.Metal).At(0, 0.21f, 0.315f)
            + Lathe(6, (0.112f, 0.22f), (0.125f, 0.26f)).Paint(look.Lining);
        return new Joint(
            "LegRight",
            new(0.17f, 0.45f, 0),
            thigh.Outlined(),
            new Joint("FootRight", new(0.19f, 0.25f, 0), foot.Turned(0, 14, 0).At(0.19f, 0, 0))
        );
    }

    Joint Tail()
    {
        // Neighbouring lengths overlap by 0.02 to 0.03 with equal radii where they join, and the
        // pivots of the bends lie inside those overlaps.
        var root = Tube(6, (0, 0.47f, -0.24f, 0.085f), (0, 0.36f, -0.46f, 0.06f), (0, 0.32f, -0.7f, 0.05f));
        var middle = Tube(6, (0, 0.32f, -0.67f, 0.05f), (0, 0.36f, -0.88f, 0.044f), (0, 0.5f, -1.05f, 0.038f));
        var end = Tube(6, (0, 0.48f, -1.03f, 0.038f), (0, 0.65f, -1.12f, 0.032f), (0, 0.82f, -1.12f, 0.028f));
        var spade = Extrude(
                0.05f,
                (0, 0.04f),
                (0.15f, -0.02f),
                (0.11f, 0.12f),
                (0, 0.29f),
                (-0.11f, 0.12f),
                (-0.15f, -0.02f)
            )
            .Turned(14, 0, 0)
            .At(0, 0.77f, -1.125f);
        // A worn tip takes the place of the spade alone; the last length of tail stays, and only
        // it gets seams and ink here.
        var tip = new Joint(
            "Tail3",
            new(0, 0.49f, -1.04f),
            look.TailTip is { } worn
                ? Hide(end.Paint(look.Skin)).Outlined() + worn
                : Hide((end + spade).Paint(look.Skin)).Outlined()
        );
        var bend = new Joint("Tail2", new(0, 0.32f, -0.68f), Hide(middle.Paint(look.Skin)).Outlined(), tip);
        return new Joint("Tail1", new(0, 0.46f, -0.28f), Hide(root.Paint(look.Skin)).Outlined(), bend);
    }

    /// <summary>Breaks a painted part of his hide with glowing seams, if the skin has them.</summary>
    Shape Hide(Shape painted)
    {
        if (look.Cracks is not { } seam)
            return painted;
        static bool IsSeam(Face face) => Dice.At(face.Center, salt: 7) > 0.7f;
        // The two halves use opposite tests, so each face lands in just one of them. This relies
        // on Dice answering alike for the same centre both times.
        return painted.Without(IsSeam) + painted.Without(face => !IsSeam(face)).Paint(seam).Glowing(0.85f);
    }

    /// <summary>Each section starts a little beneath the one above, so that no gap opens as the cape ripples.</summary>
    Joint Cape(int section)
    {
        var (top, bottom) = ((float)section / CapeSections, (section + 1f) / CapeSections);
        var isLast = section == CapeSections - 1;
        // The middle section covers 0.263 to 0.667 rather than 0.333 to 0.667, its extra strip
        // tucked under the section above. The first has nothing above it, so its top is held at 0.
        var cloth = Cloth(Math.Max(0, top - 0.07f), bottom, tuck: section > 0 ? 0.012f : 0);
        var outside = cloth.Paint(look.Cape.Shaded(1.15f)).Mottled(0.2f);
        var trim = Shape.Many(2, side =>
            Sheet(1, 1, (u, v) =>
                CapePoint(side * 0.94f + u * 0.06f, float.Lerp(bottom, top, v)) + new Vector3(0, 0.004f, -0.012f)
            )
        );
        // Only the last section has a free lower edge, so it alone gets a hem, which runs on past
        // the cloth to 1.09.
        if (isLast)
            trim += Cloth(1, 1.09f, tuck: 0);
        var shape =
            outside
            + cloth.InsideOut().Paint(look.Lining).Mottled(0.12f).Glowing(0.6f)
            + trim.TwoSided().Paint(look.Lining).Glowing(0.6f);
        shape += Stars(top, bottom);
        if (section == 1)
            shape += Props
                .Emblem()
                .Scaled(0.26f)
                .Paint(look.Metal)
                .Glowing(0.4f)
                .Turned(15, 0, 0)
                .At(CapePoint(0.5f, 0.5f) + new Vector3(0, 0, -0.035f));
        return new Joint(
            $"Cape{section + 1}",
            CapePoint(0.5f, top) + new Vector3(0, 0, 0.04f),
            shape,
            isLast ? [] : [Cape(section + 1)]
        );

        // Two columns per fold put the sheet's edges on the crests and troughs of the pleats;
        // fewer would flatten them.
        Shape Cloth(float from, float to, float tuck) =>
            Sheet(look.Cut.Folds * 2, 1, (u, v) => CapePoint(u, float.Lerp(to, from, v)) + Vector3.Forward * tuck * v);
    }

    /// <summary>The stars that fall on one section of the cape, clear of the emblem.</summary>
    Shape Stars(float top, float bottom)
    {
        if (look.Stars is not { } light)
            return Shape.Empty;
        var star = Cutout([.. Enumerable.Range(0, 10).Select(Tip)]).Paint(light).Glowing();
        // A star belongs to the section whose top it reaches and whose bottom it does not, so none
        // is drawn twice at a border. A place at 0.6 across and 0.45 down is dropped for the
        // emblem; at 0.7 across it stays. Size and tilt are rolled from the star's position among
        // those kept in this section.
        return Shape.Merge(
            Enumerable
                .Range(0, StarCount)
                .Select(index =>
                    (Across: Dice.Between(0.1f, 0.9f, index, 1), Down: Dice.Between(0.06f, 0.9f, index, 2))
                )
                .Where(place => place.Down >= top && place.Down < bottom)
                .Where(place => Math.Abs(place.Across - 0.5f) > 0.14f || Math.Abs(place.Down - 0.5f) > 0.16f)
                .Select(
                    (place, index) =>
                        star.Scaled(Dice.Between(0.7f, 1.3f, index, 3))
                            .Turned(15, 0, Dice.Between(0, 72, index, 4))
                            .At(CapePoint(place.Across, place.Down) + new Vector3(0, 0, -0.03f))
                )
        );

        static (float, float) Tip(int corner)
        {
            // Ten corners, 36 degrees apart, alternate between the outer and inner radius, which
            // makes five points.
            var (sin, cos) = float.SinCosPi(corner * 0.2f);
            var radius = corner % 2 == 0 ? 0.045f : 0.018f;
            return (sin * radius, cos * radius);
        }
    }

    /// <summary>
    /// Maps a place on the cape, 0 to 1 from side to side and from top to hem, into the figure's
    /// space. Cloth, trim, stars and emblem are placed through it, so a new cut carries them along.
    /// </summary>
    Vector3 CapePoint(float across, float down)
    {
        var cut = look.Cut;
        var side = across * 2 - 1;
        var pleat = float.CosPi(across * cut.Folds * 2);
        // Numbers the nearest crest or trough. Where the pleat is positive this is an even number
        // that holds across the whole crest, so each hanging point gets one random length instead
        // of a jagged edge.
        var point = (int)MathF.Round(across * cut.Folds * 2);
        var reach = pleat > 0 ? 1 + cut.Ragged * Dice.Between(-1, 1, point, 11) : 1;
        // Starts at 0.7 of the way down. With a depth of 0.1 and no raggedness, crests hang 0.1
        // lower at the hem and troughs rise 0.1, and half that at 0.85.
        var scallop = Maths.InverseLerp(0.7f, 1, down) * pleat * cut.Depth * reach;
        // The squared term brings the side edges forward around him: at the top the middle lies at
        // z = -0.27 and the edges at -0.12.
        return new Vector3(
            side * (0.27f + cut.Spread * down),
            1 - down * cut.Length - scallop,
            -0.27f - down * 0.24f + side * side * (0.15f - down * 0.02f) - pleat * down * 0.025f
        );
    }
}
