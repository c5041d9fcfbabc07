using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>
/// What his skins wear besides a crown, each drawn where it sits on his figure: horns for the right of his head,
/// pieces for his right shoulder, both mirrored onto his left, armour for his chest and belly, masks over his eyes
/// and what ends his tail in place of its spade.
/// </summary>
static class VorgathGear
{
    /// <summary>Long icicles where his horns were, swept up and back.</summary>
    public static Shape IcicleHorns() =>
        CurvedTube(
                5,
                (0.25f, 1.48f, 0.12f, 0.095f),
                (0.44f, 1.6f, 0.08f, 0.07f),
                (0.56f, 1.82f, -0.02f, 0.045f),
                (0.6f, 2.02f, -0.1f, 0)
            )
            .Paint(Color.Hex(0x7FC4EC), Color.Hex(0xF2FBFF))
            .Glowing(0.4f)
            .Outlined(0.012f);

    /// <summary>A frosted pad on each shoulder, grown through with a cluster of ice crystals that juts up and out.</summary>
    public static Shape FrostShoulder()
    {
        var pad = Dome(0.15f, 8).Scaled(1.1f, 0.7f, 1).Paint(Color.Hex(0xCFEAF7), Color.Hex(0xF4FCFF));
        var crystals =
            Crystal(0.08f, 0.44f).Turned(0, 0, -34).At(0.03f, 0.04f, 0)
            + Crystal(0.06f, 0.3f).Turned(-26, 0, -60).At(0.06f, 0.02f, 0.05f)
            + Crystal(0.06f, 0.28f).Turned(28, 0, -14).At(-0.02f, 0.03f, -0.06f);
        var ice = crystals.Paint(Color.Hex(0x7FC4EC), Color.Hex(0xF2FBFF)).Glowing(0.35f);
        return (pad + ice).Outlined(0.012f).At(0.31f, 0.93f, 0);
    }

    /// <summary>Gnarled twigs for horns, forked like a stag's, as if the bog had grown them on him.</summary>
    public static Shape TwigHorns()
    {
        var bark = (Color.Hex(0x5A3E22), Color.Hex(0x9C7A48));
        var stem = Tube(
            5,
            (0.26f, 1.48f, 0.1f, 0.075f),
            (0.4f, 1.62f, 0.08f, 0.055f),
            (0.46f, 1.84f, 0.02f, 0.035f),
            (0.58f, 1.98f, -0.02f, 0)
        );
        var fork =
            Tube(4, (0.41f, 1.64f, 0.08f, 0.035f), (0.56f, 1.72f, 0.12f, 0.02f), (0.66f, 1.7f, 0.14f, 0))
            + Tube(4, (0.46f, 1.82f, 0.02f, 0.025f), (0.4f, 1.96f, 0.05f, 0));
        var leaf = Egg(0.06f, 0.012f, 0.035f, 5).Turned(0, 30, 25).Paint(Color.Hex(0x7FBF45)).At(0.6f, 1.72f, 0.16f);
        return (stem + fork).Paint(bark.Item1, bark.Item2).Outlined(0.01f) + leaf;
    }

    /// <summary>A fat bog toadstool for each shoulder, speckled cream, on a stub of stalk.</summary>
    public static Shape ToadstoolShoulder()
    {
        var cap = Lathe(10, (0.2f, 0), (0.215f, 0.035f), (0.17f, 0.1f), (0.08f, 0.145f), (0, 0.155f))
            .Paint(Color.Hex(0xB8452E), Color.Hex(0xE8774A))
            .Shaded(0.25f);
        var gills = Disc(0.19f, 10).Turned(-90, 0, 0).Paint(Color.Hex(0xE9D7A6)).At(0, -0.002f, 0);
        var stalk = Cylinder(0.07f, 0.07f, 6).Paint(Color.Hex(0xE9D7A6)).At(0, -0.06f, 0);
        var spots = Shape.Many(7, index =>
            Egg(0.03f, 0.014f, 0.03f, 5)
                .At(0, 0.005f, 0)
                .Turned(index < 5 ? -55 : -22, 0, 0)
                .At(0, 0.1f, 0)
                .Turned(0, index * (index < 5 ? 72 : 180) + 20, 0)
                .At(0, 0.02f, 0)
        );
        var mushroom = (cap + stalk).Outlined(0.013f) + gills + spots.Paint(Cream);
        return mushroom.Turned(0, 0, -18).At(0.32f, 0.99f, 0);
    }

    /// <summary>A squat iron pauldron for each shoulder, three spikes along its crest and ember studs at its rim.</summary>
    public static Shape SpikedPauldron()
    {
        var iron = Color.Hex(0x4A3F48);
        var plate =
            Dome(0.18f, 8).Scaled(1.15f, 0.8f, 1.1f).Paint(iron).Shaded(0.3f)
            + Dome(0.16f, 8).Scaled(1.2f, 0.5f, 1.15f).Paint(Color.Hex(0x2A2228)).At(0.02f, -0.07f, 0);
        var spikes = Shape.Many(3, index =>
            Cone(0.05f - index * 0.006f, 0.26f - index * 0.05f, 5)
                .Turned(0, 0, -24)
                .At(0.04f, 0.1f, 0.08f - index * 0.08f)
        );
        var studs = Shape.Many(4, index =>
            Ball(0.024f, 4).At(0, 0.02f, 0.2f).Turned(0, 20 + index * 40, 0).Paint(Color.Hex(0xFF7A29)).Glowing()
        );
        var pauldron = (plate + spikes.Paint(Color.Hex(0x2A2026), Color.Hex(0xFF7A29))).Outlined(0.014f) + studs;
        return pauldron.Turned(0, 0, -20).At(0.31f, 0.94f, 0);
    }

    /// <summary>An iron breastplate over his belly, split by a glowing seam.</summary>
    public static Shape IronCuirass()
    {
        var plate = Dome(0.3f, 10).Scaled(1.12f, 0.5f, 1).Turned(78, 0, 0).Paint(Color.Hex(0x4A3F48)).Shaded(0.35f);
        var seam = Box(0.36f, 0.025f, 0.03f).Paint(Color.Hex(0xFF7A29)).Glowing().At(0, 0.66f, 0.395f);
        var keel = Box(0.03f, 0.3f, 0.04f).Paint(Color.Hex(0x2A2228)).Turned(-12, 0, 0).At(0, 0.75f, 0.39f);
        return plate.Outlined(0.014f).At(0, 0.7f, 0.24f) + seam + keel;
    }

    /// <summary>Horns that sweep back from his brow over his cape, so that they show from behind as well.</summary>
    public static Shape SweptHorns() =>
        CurvedTube(
                6,
                (0.24f, 1.48f, 0.1f, 0.085f),
                (0.38f, 1.64f, -0.02f, 0.065f),
                (0.46f, 1.72f, -0.26f, 0.045f),
                (0.48f, 1.88f, -0.46f, 0)
            )
            .Paint(Color.Hex(0x2A1C38), Color.Hex(0xE05BD0))
            .Glowing(0.25f)
            .Outlined(0.012f);

    /// <summary>Golden ram's horns that curl back round his ears.</summary>
    public static Shape RamHorns() =>
        CurvedTube(
                6,
                (0.22f, 1.5f, 0.1f, 0.09f),
                (0.42f, 1.66f, 0.02f, 0.085f),
                (0.6f, 1.6f, -0.06f, 0.075f),
                (0.64f, 1.42f, -0.02f, 0.06f),
                (0.55f, 1.34f, 0.1f, 0.045f),
                (0.5f, 1.44f, 0.17f, 0)
            )
            .Paint(Color.Hex(0xC9841F), Color.Hex(0xFFE27A))
            .Glowing(0.3f)
            .Outlined(0.013f);

    /// <summary>A broad gold epaulette on each shoulder, fringed with bullion that swings at its edge.</summary>
    public static Shape Epaulette()
    {
        var gold = (Color.Hex(0xC9841F), Color.Hex(0xFFE27A));
        var board = Lathe(10, (0.2f, 0), (0.205f, 0.035f), (0.15f, 0.065f), (0, 0.075f)).Paint(gold.Item1, gold.Item2);
        var fringe = Shape.Many(9, index =>
            Cylinder(0.022f, 0.14f, 4).At(0, -0.13f, 0.19f).Turned(0, index * 25 - 10, 0)
        );
        var button = Ball(0.05f, 6).Paint(Color.Hex(0xD9363E)).Glowing(0.5f).At(0, 0.07f, 0);
        var epaulette = board.Glowing(0.3f).Outlined(0.012f) + fringe.Paint(gold.Item1, gold.Item2) + button;
        return epaulette.Turned(0, 0, -16).At(0.3f, 0.99f, 0);
    }

    /// <summary>A gold cuirass with a ruby at its heart, under an ermine ruff.</summary>
    public static Shape GoldCuirass()
    {
        var plate = Dome(0.3f, 10)
            .Scaled(1.1f, 0.5f, 1)
            .Turned(78, 0, 0)
            .Paint(Color.Hex(0xC9841F), Color.Hex(0xFFE27A))
            .Glowing(0.25f);
        var ruby = Lathe(6, (0.07f, 0), (0, 0.045f)).Turned(90, 0, 0).Paint(Danger).Glowing(0.6f).At(0, 0.74f, 0.43f);
        var ruff = Torus(0.3f, 0.075f, 10, 4).Paint(Color.Hex(0xFFF8EC)).At(0, 0.98f, -0.01f);
        var tails = Shape.Many(6, index =>
            Egg(0.02f, 0.035f, 0.02f, 4).At(0, 0.975f, 0.37f).Turned(0, index * 60 + 30, 0)
        );
        return plate.Outlined(0.013f).At(0, 0.7f, 0.24f) + ruby + ruff.Outlined(0.012f) + tails.Paint(Ink);
    }

    /// <summary>Long bleached horns that reach out and forward, like a bull's.</summary>
    public static Shape BullHorns() =>
        CurvedTube(
                5,
                (0.26f, 1.48f, 0.1f, 0.1f),
                (0.5f, 1.52f, 0.1f, 0.075f),
                (0.74f, 1.62f, 0.16f, 0.05f),
                (0.8f, 1.8f, 0.26f, 0)
            )
            .Paint(Color.Hex(0x8E8472), Color.Hex(0xF5EEDC))
            .Outlined(0.012f);

    /// <summary>A plate of bone on each shoulder, two curved spikes rising out of it, the nearer one longer.</summary>
    public static Shape BoneShoulder()
    {
        var bone = (Color.Hex(0xBFB095), Color.Hex(0xF5EEDC));
        var plate = Egg(0.17f, 0.09f, 0.16f, 5).Paint(bone.Item1, bone.Item2);
        var spikes =
            Tube(5, (0.02f, 0.04f, 0.05f, 0.05f), (0.1f, 0.2f, 0.06f, 0.035f), (0.06f, 0.36f, 0.02f, 0))
            + Tube(5, (0, 0.04f, -0.07f, 0.042f), (0.09f, 0.15f, -0.09f, 0.03f), (0.07f, 0.26f, -0.12f, 0));
        var knuckle = Ball(0.05f, 5).At(0.14f, -0.02f, 0);
        return (plate + spikes.Paint(bone.Item1, bone.Item2) + knuckle.Paint(bone.Item2))
            .Outlined(0.011f)
            .Turned(0, 0, -14)
            .At(0.32f, 0.98f, 0);
    }

    /// <summary>Ribs of bone curving round his chest from a breastbone, over a belly gone grey.</summary>
    public static Shape RibCage()
    {
        var ribs = Shape.Many(3, index =>
        {
            var y = 0.84f - index * 0.1f;
            var radius = 0.38f + index * 0.015f;
            return Tube(
                4,
                [
                    .. Enumerable
                        .Range(0, 5)
                        .Select(step =>
                        {
                            var (sin, cos) = float.SinCosPi(0.06f + step * 0.085f);
                            return (sin * radius, y - step * 0.02f, cos * radius * 0.98f, 0.028f - step * 0.003f);
                        }),
                ]
            );
        });
        var breastbone = Box(0.06f, 0.3f, 0.04f, 0.012f).Turned(-14, 0, 0).At(0, 0.77f, 0.39f);
        // Thin enough to need no ink of their own: the chest's line shows round them.
        var bone = (Color.Hex(0xBFB095), Color.Hex(0xF5EEDC));
        return ribs.Mirrored().Paint(bone.Item1, bone.Item2) + breastbone.Paint(bone.Item1, bone.Item2).Outlined(0.01f);
    }

    /// <summary>
    /// Where the end of his tail points up, and what replaces its spade stands. It rises no higher than the spade, or
    /// his tail would catch on what hangs over the track as he slides.
    /// </summary>
    static readonly Vector3 TailEnd = new(0, 0.8f, -1.12f);

    /// <summary>His tail frozen into a spray of icicles, the middle one the longest.</summary>
    public static Shape IcicleTail()
    {
        var spray =
            Crystal(0.075f, 0.4f)
            + Crystal(0.055f, 0.28f).Turned(0, 0, -38).At(0.02f, 0.02f, 0)
            + Crystal(0.055f, 0.26f).Turned(0, 0, 40).At(-0.02f, 0.02f, 0);
        return spray
            .Paint(Color.Hex(0x7FC4EC), Color.Hex(0xF2FBFF))
            .Glowing(0.4f)
            .Outlined(0.012f)
            .Turned(14, 0, 0)
            .Scaled(0.65f)
            .At(TailEnd);
    }

    /// <summary>A bulrush's brown head on the end of his tail, its spike above, as if he had grown up in the reeds.</summary>
    public static Shape BulrushTail()
    {
        var head = Tube(6, (0, 0, 0, 0.05f), (0, 0.05f, 0, 0.085f), (0, 0.27f, 0, 0.085f), (0, 0.32f, 0, 0.04f))
            .Paint(Color.Hex(0x5A3E22), Color.Hex(0x9C6A3C));
        var spike = Cone(0.025f, 0.16f, 4).Paint(Color.Hex(0x7FBF45)).At(0, 0.31f, 0);
        var leaf = Extrude(0.02f, (0, 0), (0.07f, 0.1f), (0.16f, 0.3f), (0.04f, 0.12f))
            .Paint(Color.Hex(0x3F7A2E), Color.Hex(0x7FBF45))
            .At(0.03f, -0.02f, 0);
        return ((head + spike).Outlined(0.012f) + leaf.Outlined(0.01f)).Turned(14, 0, 0).Scaled(0.6f).At(TailEnd);
    }

    /// <summary>His tail burning at its end, a flame that licks up and back.</summary>
    public static Shape FlameTail()
    {
        var flame =
            Lathe(6, (0.07f, 0), (0.13f, 0.1f), (0.11f, 0.2f), (0.05f, 0.34f), (0, 0.46f)).Paint(Lava, Gold).Glowing()
            + Lathe(5, (0.06f, 0.02f), (0.07f, 0.1f), (0, 0.28f)).Paint(Color.Hex(0xFFF1A8)).Glowing().At(0, 0, -0.04f);
        var tongues = Cone(0.05f, 0.2f, 4).Paint(Lava, Gold).Glowing().Turned(0, 0, -40).At(0.06f, 0.12f, 0);
        return (flame.Outlined(0.01f) + tongues.Mirrored()).Turned(-12, 0, 0).Scaled(0.52f).At(TailEnd);
    }

    /// <summary>A crescent moon on the end of his tail, lit like the stars on his cape.</summary>
    public static Shape MoonTail()
    {
        // The inner circle is set off the outer one's centre, and the horns are where the two cross.
        const float Outer = 0.2f,
            Inner = 0.16f,
            Offset = 0.09f;
        (float, float)[] outline =
        [
            .. Enumerable
                .Range(0, 11)
                .Select(step => float.SinCosPi(float.Lerp(0.262f, 1.738f, step / 10f)))
                .Select(turn => (turn.CosPi * Outer, turn.SinPi * Outer)),
            .. Enumerable
                .Range(1, 7)
                .Select(step => float.SinCosPi(float.Lerp(1.597f, 0.403f, step / 8f)))
                .Select(turn => (Offset + turn.CosPi * Inner, turn.SinPi * Inner)),
        ];
        return Extrude(0.06f, outline)
            .Paint(Color.Hex(0xFFE9A8), Color.Hex(0xFFF3DC))
            .Glowing(0.7f)
            .Outlined(0.012f)
            .Turned(0, 0, 60)
            .Scaled(0.75f)
            .At(TailEnd + new Vector3(0, 0.06f, 0));
    }

    /// <summary>A great faceted ruby in a gold cup on the end of his tail, where nobody can miss it.</summary>
    public static Shape RubyTail()
    {
        var cup = Lathe(8, (0.04f, 0), (0.1f, 0.06f), (0.13f, 0.12f), (0.11f, 0.13f))
            .Paint(Color.Hex(0xC9841F), Color.Hex(0xFFE27A))
            .Glowing(0.3f);
        var ruby = Lathe(6, (0.12f, 0), (0.14f, 0.06f), (0, 0.3f)).Paint(Color.Hex(0x8E1230), Danger).Glowing(0.6f);
        return (cup.Outlined(0.012f) + ruby.Outlined(0.01f).At(0, 0.11f, 0)).Turned(14, 0, 0).Scaled(0.65f).At(TailEnd);
    }

    /// <summary>A bone, knobbed at both ends, tied crosswise to the end of his tail like a bony flag.</summary>
    public static Shape BoneTail()
    {
        var shaft = Tube(4, (-0.17f, 0, 0, 0.04f), (0.17f, 0, 0, 0.04f));
        var knobs = (Ball(0.055f, 4).At(0, 0.04f, 0) + Ball(0.055f, 4).At(0, -0.04f, 0)).At(0.2f, 0, 0).Mirrored();
        var bone = (shaft + knobs).Paint(Color.Hex(0xBFB095), Color.Hex(0xF5EEDC)).Outlined(0.012f);
        return bone.Turned(0, 0, 24).At(TailEnd + new Vector3(0, 0.08f, 0));
    }

    /// <summary>A thief's mask round both eyes, its ends swept up into points past his brows.</summary>
    public static Shape DominoMask(Color cloth)
    {
        var rim = Torus(0.145f, 0.05f, 10, 4).Turned(90, 0, 0).Scaled(1, 0.85f, 1);
        var wing = Extrude(0.03f, (0, 0.05f), (0.24f, 0.22f), (0.17f, 0.05f), (0.04f, -0.08f))
            .Turned(0, 40, 0)
            .At(0.1f, 0.02f, -0.05f);
        var side = (rim + wing).At(0.155f, 1.35f, 0.33f);
        var bridge = Box(0.16f, 0.06f, 0.05f).At(0, 1.36f, 0.42f);
        return (side.Mirrored() + bridge).Paint(cloth).Outlined(0.012f);
    }

    /// <summary>A gold monocle on his left eye, its chain hanging to his jowl.</summary>
    public static Shape Monocle()
    {
        var gold = (Color.Hex(0xC9841F), Color.Hex(0xFFE27A));
        var rim = Torus(0.14f, 0.022f, 12, 4).Turned(90, 0, 0).Paint(gold.Item1, gold.Item2).Glowing(0.35f);
        var chain = Tube(3, (0.13f, -0.04f, 0, 0.012f), (0.2f, -0.16f, -0.02f, 0.012f), (0.2f, -0.3f, -0.08f, 0.012f))
            .Paint(gold.Item1);
        return (rim.Outlined(0.01f) + chain).At(-0.155f, 1.35f, 0.36f);
    }
}
