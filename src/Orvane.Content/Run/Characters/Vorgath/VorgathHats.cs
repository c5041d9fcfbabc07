/*
 * Builds six hats from simple solids, each as one Shape for the Hat of a look in VorgathOutfits. A
 * hat method makes its parts at the origin, chains calls to place them, paints them and joins them
 * with +. The order in a chain matters, since Turned swings a shape about the origin and not about
 * its own middle: a turn before At tilts a part on its foot, and one after it carries the part
 * round the head. All but LilyPad stand on Band, and the heights and radii of their other parts
 * are set to meet it.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>What his skins wear instead of the brass crown. Each stands on the origin, about 0.7 wide, facing +z.</summary>
static class VorgathHats
{
    /// <summary>A ring of icicles of every length, frozen round a frosted band that drips more of them.</summary>
    public static Shape IcicleCrown()
    {
        var band = Band(0.14f).Paint(Color.Hex(0x9CC8E6), Color.Hex(0xE6F6FF)).Outlined(0.014f);
        // Each icicle leans on its own foot, moves out to the band and then swings round. The
        // extra 8 degrees keep the front, at 0, clear for the jewel: the nearest stand at 8 and
        // about 335.
        var icicles = Shape.Many(11, index =>
            Crystal(0.055f, Dice.Between(0.2f, 0.46f, index, 21))
                .Turned(Dice.Between(6, 20, index, 22), 0, 0)
                .At(0, 0.1f, 0.335f)
                .Turned(0, index * 360f / 11 + 8, 0)
        );
        // Turned over to hang, these reach at most 0.15 below the origin (0.02 - 0.17). Their
        // angles run 20, 60 and so on to 340, which also misses the jewel.
        icicles += Shape.Many(9, index =>
            Cone(0.035f, Dice.Between(0.08f, 0.17f, index, 23), 4)
                .Turned(180, 0, 0)
                .At(0, 0.02f, 0.37f)
                .Turned(0, index * 40 + 20, 0)
        );
        var ice = icicles.Paint(Color.Hex(0x7FC4EC), Color.Hex(0xF2FBFF)).Glowing(0.35f).Outlined(0.012f);
        // Halving the height puts the top at 0.06 + 0.16 = 0.22, and the 0.32 radius fits inside
        // the band's 0.34 lip.
        var frost = Dome(0.32f, 12).Scaled(1, 0.5f, 1).Paint(Color.Hex(0xCFEAF7)).At(0, 0.06f, 0);
        return band + ice + frost + Jewel(Color.Hex(0x4FA3E3)).At(0, 0.075f, 0.36f);
    }

    /// <summary>A lily pad worn like a beret, notched at the back, drooping at the rim, a lotus in bloom on top.</summary>
    public static Shape LilyPad()
    {
        (float, float)[] outline =
        [
            .. Enumerable
                .Range(0, 17)
                .Select(step =>
                {
                    // SinCosPi counts in half turns, so the 17 steps run from -162 to 162 degrees.
                    // The 36 degrees left open become the notch, once the last point (0, -0.06)
                    // draws the outline in almost to the middle.
                    var (sin, cos) = float.SinCosPi((-0.9f + step * 1.8f / 16) * 1f);
                    return (sin * 0.47f, -cos * 0.47f);
                }),
            (0, -0.06f),
        ];
        // It must lie flat before the warp, which reads X and Z as the distance from the middle.
        // The middle rises 0.1, while the rim, at 0.47, ends about 0.02 below where it began.
        var pad = Extrude(0.045f, outline)
            .Turned(90, 0, 0)
            .Warped(point => point with { Y = point.Y + 0.1f - (point.X * point.X + point.Z * point.Z) * 0.55f })
            .Paint(Color.Hex(0x3F7A2E), Color.Hex(0x7FBF45))
            .Mottled(0.12f)
            .Outlined(0.014f);
        // The 0.55 must match the pad's, or the veins would sink into it or float off. They bend
        // while still along z, where z alone gives the distance, and their angles, 30, 90 and on
        // to 330, miss the notch.
        var veins = Shape.Many(6, index =>
            Box(0.012f, 0.01f, 0.34f)
                .At(0, 0.126f, 0.2f)
                .Warped(point => point with { Y = point.Y - point.Z * point.Z * 0.55f })
                .Turned(0, 30 + index * 60, 0)
        );
        var petal = Egg(0.055f, 0.13f, 0.03f, 6).At(0, 0.11f, 0).Turned(-32, 0, 0).At(0, 0, 0.03f);
        // The inner ring starts 30 degrees round, half the outer ring's step of 60, so that its
        // petals show between the outer ones.
        var lotus =
            petal.AroundY(6).Paint(Color.Hex(0xE25C9C), Color.Hex(0xFFD3E6)).Outlined(0.01f)
            + petal.Scaled(0.7f, 0.8f, 0.7f).Turned(0, 30, 0).AroundY(5).Paint(Color.Hex(0xFFB0D2))
            + Ball(0.045f, 6).Paint(Color.Hex(0xFFE27A)).Glowing(0.5f).At(0, 0.08f, 0);
        return pad + veins.Paint(Color.Hex(0x2F5E22)) + lotus.At(0.1f, 0.12f, 0.06f);
    }

    /// <summary>A squat iron helm under two great horns with smouldering tips.</summary>
    public static Shape HornedHelm()
    {
        var iron = Color.Hex(0x4A3F48);
        var helm =
            Dome(0.37f, 12).Scaled(1, 0.8f, 1.04f).Paint(iron).Shaded(0.3f)
            + Band(0.08f).Scaled(1.04f).Paint(Color.Hex(0x2A2228));
        // Turned to run from front to back, its peak stands at 0.18 + 0.34 = 0.52, well over the
        // dome's 0.296.
        var ridge = Extrude(0.05f, (-0.2f, 0), (-0.05f, 0.34f), (0.2f, 0.02f))
            .Turned(0, 90, 0)
            .At(0, 0.18f, 0.02f)
            .Paint(Color.Hex(0x2A2228));
        var guard = Extrude(0.04f, (-0.05f, 0.1f), (0.05f, 0.1f), (0.025f, -0.1f), (-0.025f, -0.1f))
            .At(0, 0.04f, 0.37f)
            .Paint(Color.Hex(0x2A2228));
        // Only the horn on +x is drawn, and Mirrored adds the other below. Its root at x 0.28 is
        // buried in the dome, and the closing radius of 0 brings it to a point.
        var horn = CurvedTube(
                7,
                (0.28f, 0.16f, 0, 0.1f),
                (0.56f, 0.2f, 0.04f, 0.08f),
                (0.74f, 0.42f, 0.12f, 0.055f),
                (0.68f, 0.72f, 0.2f, 0)
            )
            .Paint(Color.Hex(0x2A2026), Color.Hex(0xFF7A29))
            .Glowing(0.3f);
        // Starting at 35 degrees, the ring of eight passes the front at 350 and 35, so no rivet
        // lands on the middle of the nose guard.
        var rivets = Ball(0.03f, 4)
            .Paint(Color.Hex(0xFF7A29))
            .Glowing()
            .At(0, 0.04f, 0.37f)
            .Turned(0, 35, 0)
            .AroundY(8);
        return (helm + ridge).Outlined(0.016f) + horn.Outlined(0.014f).Mirrored() + guard + rivets;
    }

    /// <summary>Tall black thorns, each with a barb or two, their points lit magenta.</summary>
    public static Shape ThornCrown()
    {
        var thorn = Shape.Many(7, index =>
        {
            // Index 0 is not swung round, so the front thorn is the tallest: the others stop at
            // 0.5.
            var height = index == 0 ? 0.56f : Dice.Between(0.34f, 0.5f, index, 31);
            var spike =
                Cone(0.065f, height, 5)
                + Cone(0.03f, 0.14f, 4).Turned(0, 0, -62).At(0.02f, height * 0.42f, 0)
                + Cone(0.026f, 0.12f, 4).Turned(0, 0, 58).At(-0.02f, height * 0.62f, 0);
            return spike
                .Paint(Color.Hex(0x24152E), Color.Hex(0xE05BD0))
                .Turned(Dice.Between(-9, -3, index, 32), 0, 0)
                .At(0, 0.1f, 0.33f)
                .Turned(0, index * 360f / 7, 0);
        });
        var band = Band(0.13f).Paint(Color.Hex(0x2E1C3D));
        return (band + thorn.Glowing(0.15f)).Outlined(0.014f) + Jewel(Color.Hex(0xA8FF5A)).At(0, 0.07f, 0.35f);
    }

    /// <summary>A high crown closed by four arches under an orb, studded with rubies and sapphires.</summary>
    public static Shape HighCrown()
    {
        var gold = (Color.Hex(0xC9841F), Color.Hex(0xFFE27A));
        // This is half an arch, from the band up to the middle at x 0. Four copies, turned 45
        // degrees, meet there under the orb and leave the front open.
        var arch = CurvedTube(
            6,
            (0.345f, 0.15f, 0, 0.04f),
            (0.37f, 0.36f, 0, 0.04f),
            (0.24f, 0.55f, 0, 0.035f),
            (0, 0.62f, 0, 0.03f)
        );
        var metal = (Band(0.17f) + arch.Turned(0, 45, 0).AroundY(4) + Ball(0.085f, 6).At(0, 0.68f, 0))
            .Paint(gold.Item1, gold.Item2)
            .Glowing(0.3f);
        var velvet = Dome(0.33f, 12).Scaled(1, 1.6f, 1).Paint(Color.Hex(0xB5182F)).At(0, 0.08f, 0);
        var finial = Lathe(4, (0.05f, 0), (0, 0.13f)).Paint(Color.Hex(0xD9363E)).Glowing(0.6f).At(0, 0.74f, 0);
        // Even ones, the front among them, are red. Odd ones are blue and fall at 45, 135, 225 and
        // 315 degrees, under the feet of the arches.
        var jewels = Shape.Many(8, index =>
            Jewel(index % 2 == 0 ? Color.Hex(0xD9363E) : Color.Hex(0x4FA3E3))
                .At(0, 0.085f, 0.37f)
                .Turned(0, index * 45, 0)
        );
        return metal.Outlined(0.014f) + velvet + finial.Outlined(0.01f) + jewels;
    }

    /// <summary>A grinning skull on a band of little bones, its sockets lit green.</summary>
    public static Shape SkullCrown()
    {
        var bone = (Color.Hex(0xBFB095), Color.Hex(0xF5EEDC));
        var band = Band(0.1f) + Cone(0.04f, 0.16f, 4).At(0, 0.08f, 0.34f).Turned(0, 20, 0).AroundY(9);
        var cranium =
            Egg(0.21f, 0.19f, 0.2f, 10).At(0, 0.34f, 0.02f) + Box(0.22f, 0.1f, 0.14f, 0.03f).At(0, 0.19f, 0.09f);
        var skull = (band + cranium).Paint(bone.Item1, bone.Item2).Outlined(0.014f);
        var sockets =
            Egg(0.055f, 0.05f, 0.02f, 6).Paint(Ink).At(0.08f, 0.3f, 0.2f).Mirrored()
            + Ball(0.022f, 4).Paint(Color.Hex(0xA8FF5A)).Glowing().At(0.08f, 0.3f, 0.215f).Mirrored();
        var nose = Extrude(0.02f, (-0.025f, 0), (0.025f, 0), (0, 0.05f)).Paint(Ink).At(0, 0.21f, 0.2f);
        // Five teeth 0.033 apart, starting at -0.066, end at 0.066 and so sit evenly about the
        // middle.
        var teeth = Box(0.028f, 0.04f, 0.02f).Paint(Color.Hex(0xFFF8E8)).At(-0.066f, 0.16f, 0.16f).Row(5, 0.033f, 0, 0);
        return skull + sockets + nose + teeth;
    }

    /// <summary>The band that a crown stands in, round his head like the brass one.</summary>
    static Shape Band(float height) =>
        Hoop(12, (0.31f, 0), (0.36f, 0), (0.365f, 0.045f), (0.345f, 0.05f), (0.375f, height), (0.34f, height));

    /// <summary>
    /// A low four-sided point, turned 100 degrees so that it faces +z and dips slightly. Callers
    /// need only move it out to the band.
    /// </summary>
    static Shape Jewel(Color color) =>
        Lathe(4, (0.06f, 0), (0, 0.04f)).Turned(0, 45, 0).Turned(100, 0, 0).Paint(color).Glowing(0.6f);
}
