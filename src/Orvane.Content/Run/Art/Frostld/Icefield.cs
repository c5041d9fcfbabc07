using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The snow, ice and spoils of the glacier that Vorgath raids.</summary>
static class Icefield
{
    /// <summary>How far beneath the track a crevasse's floor of blue ice lies.</summary>
    public const float AbyssLevel = -13;

    public static readonly Color Snow = Color.Hex(0xEAF2FB);
    public static readonly Color SnowShade = Color.Hex(0xAEC3E2);
    public static readonly Color Frost = Color.Hex(0xC9E6F6);
    public static readonly Color GlacierBlue = Color.Hex(0x7CC3EA);
    public static readonly Color DeepIce = Color.Hex(0x3F78BE);
    public static readonly Color Abyss = Color.Hex(0x1B3A78);
    public static readonly Color Bedrock = Color.Hex(0x686C94);
    public static readonly Color Fir = Color.Hex(0x2B5E6E);

    /// <summary>The fortress's faded red, duller than anything that kills.</summary>
    public static readonly Color Lacquer = Color.Hex(0x9A4A5C);

    /// <summary>A heap of snow, its foot on the origin.</summary>
    public static Shape Drift(float width, float height, float depth, int seed) =>
        Egg(0.5f, 1, 0.5f, 7)
            .Without(face => face.Center.Y < 0)
            .Roughened(0.06f, seed)
            .Scaled(width, height, depth)
            .Paint(SnowShade, Snow)
            .Mottled(0.04f);

    /// <summary>A fir in tiers, each tier capped with snow.</summary>
    public static Shape SnowyFir(float height, int seed) =>
        (
            Cylinder(0.05f, 0.2f, 4).Bottomless().Paint(OldTimber)
            + Shape.Many(3, tier =>
                Cone(0.3f - tier * 0.07f, 0.4f - tier * 0.03f, 6)
                    .Bottomless()
                    .Paint(face => face.Center.Y > 0.22f - tier * 0.02f ? Snow : Fir.Shaded(0.85f + tier * 0.1f))
                    .Turned(0, tier * 30, 0)
                    .At(0, 0.16f + tier * 0.22f, 0)
            )
        )
            .Turned(0, seed * 40, Dice.Between(-5, 5, seed))
            .Scaled(height);

    public static Shape Grove(float radius, int trees, int seed) =>
        Shape.Many(trees, i =>
            SnowyFir(Dice.Between(3.4f, 6, seed, i), seed + i)
                .At(0, 0, radius * 0.55f)
                .Turned(0, seed * 50 + i * 360f / trees, 0)
        );

    /// <summary>A spike of old blue ice, pushed up by the glacier.</summary>
    public static Shape Serac(float height, int seed) =>
        (
            Crystal(height * 0.22f, height)
            + Crystal(height * 0.14f, height * 0.6f).Turned(-8, 0, -18).At(height * 0.16f, 0, -height * 0.05f)
        )
            .Paint(DeepIce, Frost)
            .Mottled(0.1f)
            .Glowing(0.25f)
            .Turned(0, Dice.Between(-40, 40, seed), 0);

    /// <summary>A row of icicles hanging from the origin along x.</summary>
    public static Shape Icicles(float width, int count, float longest, int seed) =>
        Shape
            .Many(count, i =>
                Cone(0.09f + 0.04f * Dice.At(new Vector3(i, seed, 1)), Dice.Between(0.35f, 1, seed, i) * longest, 4)
                    .Bottomless()
                    .Turned(180, 0, 0)
                    .At((i + 0.5f) * width / count - width / 2, 0, 0)
            )
            .Paint(GlacierBlue, Color.White)
            .Glowing(0.4f);

    /// <summary>A mine cart, long abandoned to the ice, with a block of it still in its bed.</summary>
    public static Shape FrozenCart(int seed)
    {
        var body = Lathe(4, (0.75f, 0), (1.05f, 1.1f)).Bottomless().Turned(0, 45, 0).Scaled(1, 1, 1.35f);
        var wheels = Wheel(0.34f, 1.9f, 6).Turned(0, 90, 0).Row(2, 0, 0, 1.5f).Paint(Iron).At(0, 0.3f, 0);
        return body.Paint(Lacquer.Shaded(0.85f), Lacquer).Shaded(0.3f).At(0, 0.35f, 0)
            + wheels
            + Block(1.2f, 0.7f, 1.4f).Roughened(0.08f, seed).Paint(GlacierBlue, Frost).Glowing(0.2f).At(0, 1.1f, 0)
            + Drift(1.6f, 0.35f, 2, seed).At(0, 1.4f, 0);
    }

    /// <summary>A goods sledge left in the snow, its load under a tarpaulin.</summary>
    public static Shape Sledge(int seed)
    {
        var runner = CurvedTube(
            4,
            (0, 0.08f, -1.4f, 0.07f),
            (0, 0.04f, 0.9f, 0.07f),
            (0, 0.3f, 1.5f, 0.07f),
            (0, 0.6f, 1.55f, 0.06f)
        );
        var bed = Block(1.3f, 0.16f, 2.6f).Paint(Timber.Shaded(0.7f)).At(0, 0.35f, 0);
        var load = Block(1.1f, 0.7f, 1.9f, 0.15f).Paint(Color.Hex(0x5E7D6B), Color.Hex(0x86A58C)).At(0, 0.5f, 0.1f);
        return (
            runner.Paint(Iron).At(0.55f, 0, 0).Mirrored()
            + bed
            + Block(0.08f, 0.4f, 0.08f).Row(3, 0, 0, 1.1f).At(0.55f, 0.05f, 0).Mirrored().Paint(OldTimber)
            + load
            + Drift(1.2f, 0.3f, 1.8f, seed).At(0, 1.15f, 0.1f)
        ).Turned(0, Dice.Between(-30, 30, seed), 0);
    }

    /// <summary>A fall that froze where it poured: ribbed ice hung from a lip of rock, lit from within.</summary>
    public static Shape FrozenFall(float width, float height, int seed)
    {
        var ribs = (int)(width / 0.7f);
        var ice = Shape.Many(ribs, i =>
            Lathe(
                    5,
                    (0, -height * Dice.Between(0.86f, 1, seed, i)),
                    (0.3f, -height * 0.8f),
                    (0.42f, -height * 0.35f),
                    (0.36f, 0)
                )
                .At((i + 0.5f) * width / ribs - width / 2, 0, Dice.Between(-0.15f, 0.15f, seed + 1, i))
        );
        return ice.Recoloured(corner =>
                    Color.Lerp(Frost, GlacierBlue, Maths.InverseLerp(0, -height, corner.Position.Y) * 0.7f)
                )
                .Glowing(0.55f) + Icicles(width * 1.1f, (int)(width * 2), 1.2f, seed).At(0, 0.1f, -0.45f);
    }

    /// <summary>A tower of the ice fortress, far off: ice walls, a red roof and a banner.</summary>
    public static Shape Keep(float height, int seed)
    {
        var tower = Lathe(6, (1.9f, 0), (1.7f, height), (2.2f, height + 0.3f), (2.2f, height + 1))
            .Bottomless()
            .Paint(face => face.Center.Y > height ? Frost : Color.Lerp(DeepIce, Frost, face.Center.Y / height * 0.8f))
            .Shaded(0.4f);
        var roof = Cone(2.4f, 3.2f + seed % 2, 6)
            .Bottomless()
            .Paint(Lacquer.Shaded(0.8f), Lacquer)
            .At(0, height + 1, 0);
        var slit = Panel(0.35f, 0.9f)
            .Paint(Lamplight)
            .Glowing()
            .Row(2, 0, height * 0.35f, 0)
            .At(0, height * 0.3f, -1.85f);
        return tower + roof + slit + Cone(0.9f, 0.5f, 6).Paint(Snow).At(0, height + 3.2f + seed % 2, 0);
    }

    /// <summary>The ice fortress seen from afar, for the back of the stage: walls, towers and red spires.</summary>
    public static Shape Fortress(Color haze, Color ice, Color roofs)
    {
        const float foot = -12;
        (float X, float Top, float Half)[] towers =
        [
            (-30, 30, 4),
            (-16, 22, 3),
            (-4, 40, 5),
            (9, 26, 3.5f),
            (22, 33, 4),
        ];
        var wall =
            Cutout((-36, foot), (-36, 14), (34, 14), (34, foot))
            + Shape.Many(14, i =>
                Cutout((-34.5f + i * 5, 14), (-34.5f + i * 5, 16.2f), (-32 + i * 5, 16.2f), (-32 + i * 5, 14))
            );
        var bodies = Shape.Many(towers.Length, i =>
        {
            var (x, top, half) = towers[i];
            return Cutout((x - half, foot), (x - half, top), (x + half, top), (x + half, foot)).At(0, 0, -0.1f);
        });
        var spires = Shape.Many(towers.Length, i =>
        {
            var (x, top, half) = towers[i];
            return Cutout((x - half - 1, top), (x, top + half * 2.6f), (x + half + 1, top));
        });
        var windows = Shape.Many(towers.Length, i => Panel(1, 2.2f).At(towers[i].X, towers[i].Top - 5, 0));
        return (wall + bodies).Recoloured(corner =>
                Color.Lerp(haze, ice, Maths.InverseLerp(foot, 30, corner.Position.Y))
            )
            + spires.Paint(roofs).At(0, 0, -0.2f)
            + windows.Paint(Lamplight).Glowing().At(0, 0, -0.3f);
    }
}
