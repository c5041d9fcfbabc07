using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Icefield;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>
/// The glacier of the frozen heist: a trail of packed snow between drifts and firs, ice bridges over blue crevasses,
/// and the ice fortress on the skyline, under a cold sky with a low pink sun.
/// </summary>
sealed partial class FrostldArt : BiomeArt
{
    /// <summary>The trail's lane lines: a deep blue that reads on the snow even in the pink haze.</summary>
    static readonly Color LaneIce = Color.Hex(0x2F86D6);

    static readonly Sky Cold = new(Color.Hex(0x1D3A66), Color.Hex(0xF2B8C6))
    {
        Middle = Color.Hex(0x86A9DA),
        Stars = 0.35f,
    };

    public override Lighting Lighting =>
        new()
        {
            Sky = Cold,
            SunDirection = Vector3.Normalize(new(-0.62f, -0.42f, 0.66f)),
            SunColor = Color.Hex(0xFFD9E0),
            AmbientSky = new(0.6f, 0.7f, 0.88f),
            AmbientEquator = new(0.58f, 0.62f, 0.8f),
            AmbientGround = new(0.62f, 0.6f, 0.76f),
            Rim = Color.Hex(0xFFC4D4, 0.32f),
            FogColor = Cold.Horizon,
            FogStart = 34,
            FogEnd = 165,
        };

    protected override Color Stone => Color.Hex(0x8E9DC8);

    /// <summary>Snow packed into slabs by many sledges, with a line of blue ice between each two lanes.</summary>
    protected override Shape Paving(int lanes, float length, int seed) =>
        TrackWorks.Flagstones(lanes, length, Color.Hex(0xD3DEEE), Color.Hex(0x8A9CC6), wear: 0.2f, seed)
        + Tile(0.15f, length).Row(lanes - 1, 2.5f, 0, 0).Paint(LaneIce).Glowing(0.35f).At(0, 0.03f, 0)
        + Tile(0.05f, length).Row(lanes - 1, 2.5f, 0, 0).Paint(Color.White).Glowing(0.6f).At(0, 0.035f, 0);

    /// <summary>A bank of snow along the edge, with lumps of ice in it.</summary>
    protected override Shape Kerb(int seed) =>
        Block(0.6f, 0.24f, 5).Bottomless().Paint(SnowShade, Snow).At(-0.28f, -0.05f, 0)
        + Rock(0.4f, 0.3f, Dice.Between(0.6f, 1.1f, seed), seed)
            .Paint(GlacierBlue)
            .Glowing(0.2f)
            .At(-0.3f, 0, seed % 2 * 2.5f - 1.25f);

    /// <summary>A post of ice and a rope, as along a glacier's safe way.</summary>
    protected override Shape Railing() =>
        Lathe(5, (0.14f, -0.6f), (0.12f, 1.1f), (0.2f, 1.22f))
            .Paint(GlacierBlue, Frost)
            .Glowing(0.25f)
            .At(-0.06f, 0, -2.45f)
        + Tube(4, (0, 0, -2.5f, 0.05f), (0, -0.3f, -0.9f, 0.05f), (0, -0.3f, 0.9f, 0.05f), (0, 0, 2.5f, 0.05f))
            .Paint(Rope)
            .At(-0.06f, 1.1f, 0);

    /// <summary>
    /// A slab of clear blue ice, cracked, its top level with the trail and paler at the edges, so that from above one
    /// sees where the bridge ends and the crevasse begins.
    /// </summary>
    protected override Shape Decking(int lanes)
    {
        var width = lanes * Lane;
        var slab = Box(width, 0.5f, 5)
            .Without(face => face.Normal.Y < -0.9f)
            .Paint(face =>
                face.Normal.Y < 0.9f ? DeepIce
                : Math.Abs(face.Center.X) > width / 2 - 0.4f ? Frost
                : Color.Hex(0x9FD8F2)
            )
            .Glowing(0.3f)
            .At(0, -0.25f, 0);
        var cracks = Shape.Many(lanes * 2, i =>
            Tile(0.06f, Dice.Between(1, 2.2f, lanes, i))
                .Turned(0, Dice.Between(-50, 50, lanes + 1, i), 0)
                .At(
                    Dice.Between(-width / 2 + 0.5f, width / 2 - 0.5f, lanes + 2, i),
                    0.02f,
                    Dice.Between(-1.8f, 1.8f, lanes + 3, i)
                )
        );
        return slab
            + cracks.Paint(Color.White).Glowing(0.6f)
            + Tile(0.15f, 5).Row(lanes - 1, 2.5f, 0, 0).Paint(LaneIce).Glowing(0.35f).At(0, 0.03f, 0)
            + Icicles(width, lanes * 3, 1.6f, lanes).At(0, -0.45f, 2.3f)
            + Icicles(width, lanes * 3, 1.4f, lanes + 1).At(0, -0.45f, -2.3f);
    }

    protected override Shape Bridge(int lanes) =>
        Decking(lanes) + Railing().At(-lanes * Lane / 2 - 0.1f, 0, 0).Mirrored();

    /// <summary>Banded glacier ice under a cap of snow.</summary>
    protected override Shape Mass(float width, float height, float length, int seed)
    {
        var courses = Math.Max(1, (int)MathF.Round(height / 1.6f));
        var course = (height - 0.04f) / courses;
        return Shape
            .Many(courses, i =>
                Block(width + i % 2 * 0.16f, course, length + i % 2 * 0.16f)
                    .Paint(Color.Lerp(Frost, DeepIce, (i + 1f) / courses).Shaded(i % 2 == 0 ? 1.06f : 0.92f))
                    .At(0, -(i + 1) * course, 0)
            )
            .Shaded(0.4f)
            .Mottled(0.05f);
    }

    /// <summary>The snowfield: a lip of snow at the edge, rising to drifts that run off into the haze.</summary>
    protected override Shape Ground(float length, bool dressed, int seed)
    {
        var field = Sheet(3, (int)(length / 2.5f), (u, v) =>
            {
                var lip = -1.5f - (v is 0 or 1 ? 0 : 0.4f * Dice.At(new Vector3(v, seed, 0)));
                var (x, y) = MathF.Round(u * 3) switch
                {
                    0 => (-44f, 2.4f),
                    1 => (lip - 7, v is 0 or 1 ? 0.5f : 0.5f + Dice.At(new Vector3(v, seed, 3))),
                    2 => (lip, 0.12f),
                    _ => (0f, -0.04f),
                };
                return new(x, y, (v - 0.5f) * length);
            })
            .Recoloured(corner => Color.Lerp(Snow, SnowShade, Math.Clamp(corner.Position.Y * 0.3f, 0, 0.6f)))
            .Mottled(0.04f);
        return dressed
            ? field
                + SnowyFir(Dice.Between(3.6f, 5.2f, seed), seed).At(-6 - seed % 3, 0.4f, 1)
                + (seed % 2 == 0 ? Sledge(seed) : FrozenCart(seed)).At(-3.4f, 0.1f, -2)
                + Drift(1.6f, 0.5f, 2.4f, seed).At(-1.6f, 0, 2.6f)
            : field;
    }

    protected override Joint Verge(int seed)
    {
        var far = Dice.Between(-16, -12, seed, 1);
        return Joint.Group(
            Ground(30, dressed: false, seed),
            Shape.Many(4, i =>
                Drift(Dice.Between(1.2f, 2.6f, seed, i), Dice.Between(0.4f, 0.9f, seed + 1, i), 2.6f, seed + i)
                    .At(-1.7f - i % 2 * 2.5f, 0, Dice.Between(-14, 14, seed + 2, i))
            ),
            Railing().Row(2, 0, 0, 5).At(-0.8f, 0, seed % 2 * 12 - 6),
            Grove(3, 3, seed).At(-6.5f, 0.5f, 8),
            Grove(5, 4, seed + 3).At(far, 1.2f, -4),
            Grove(6, 3, seed + 6).At(far - 12, 1.8f, 9),
            (seed % 3 == 0 ? FrozenCart(seed) : Sledge(seed)).At(-3.4f, 0.2f, seed % 2 == 0 ? -9 : 3),
            Serac(Dice.Between(2.4f, 4, seed, 4), seed).At(-4.5f, 0.3f, -1),
            Landmark(seed).At(-13, 0, seed % 2 == 0 ? 9 : -10)
        );
    }

    /// <summary>A crevasse: walls of blue ice that fall to a glowing floor, with seracs rising out of it.</summary>
    protected override Joint Depths(int seed)
    {
        var floor = Sheet(4, 4, (u, v) =>
            {
                var point = new Vector3((u - 0.5f) * 30, 0, (v - 0.5f) * 30);
                return point with { Y = u is 0 or 1 || v is 0 or 1 ? 0 : Dice.At(point, seed) * 1.5f };
            })
            .Recoloured(corner => Color.Lerp(Abyss, GlacierBlue, corner.Position.Y * 0.35f))
            .Glowing(0.7f);
        var wall = Block(5, -AbyssLevel, 30)
            .Without(face => face.Normal.Y < -0.9f || face.Normal.X < -0.9f)
            .Recoloured(corner => Color.Lerp(Abyss, Frost, Maths.InverseLerp(0, -AbyssLevel, corner.Position.Y)))
            .Glowing(0.25f)
            .Mottled(0.06f);
        return floor.At(0, AbyssLevel, 0)
            + (
                wall.At(-13 - seed % 2, AbyssLevel, 0) + Block(5.4f, 0.3f, 30).Paint(Snow).At(-13 - seed % 2, -0.3f, 0)
            ).Mirrored()
            + Shape.Many(3, i =>
                Serac(Dice.Between(6, 10, seed, i), seed + i)
                    .At(Dice.Between(6, 9, seed + 1, i) * (i % 2 * 2 - 1), AbyssLevel, i * 9 - 9)
            )
            + Shape.Many(2, i =>
                Props
                    .Puff(3.2f, Frost, Color.White, seed + i)
                    .At(Dice.Between(-8, 8, seed, i + 5), AbyssLevel + 3, i * 14 - 7)
            );
    }

    /// <summary>A wall of glacier ice, with a snow cornice and icicles down its face.</summary>
    protected override Shape Wall(int seed) =>
        Mass(2.3f, 12, 10, seed).At(0, 12, 0)
        + Drift(3, 0.8f, 10.4f, seed).At(0, 11.9f, 0)
        + Icicles(9.6f, 10, 2.4f, seed).Turned(0, 90, 0).At(1.2f, 11.9f, 0)
        + Serac(Dice.Between(1.6f, 2.6f, seed), seed).At(0.9f, 0, seed % 2 * 5 - 2.5f)
        + SnowyFir(4.2f, seed).At(0, 12.3f, 1.5f);

    /// <summary>An ice cave, blue walls and a roof hung with icicles.</summary>
    protected override Joint Tunnel(int seed) =>
        Tunnels.Vault(Color.Hex(0x9FCBEB), 0.9f, seed).Glowing(0.2f)
        + Shape.Many(5, i =>
            Icicles(Dice.Between(2, 3.4f, seed, i), 5, Dice.Between(1.6f, 2.8f, seed + 1, i), seed + i)
                .At((i - 2) * 2.9f, Math.Abs(i - 2) > 1 ? 10.6f : 12.6f, Dice.Between(-4, 4, seed + 2, i))
        )
        + Shape.Many(4, i =>
            Serac(Dice.Between(1.6f, 3, seed, i), seed + i)
                .Turned(0, 0, 12)
                .At(7.2f, -0.15f, i * 2.4f - 3.6f)
                .Scaled(i % 2 == 0 ? 1 : -1, 1, 1)
        );

    protected override Joint Cascade() =>
        Rock(7.5f, 9, 4, 5).Paint(Bedrock).Shaded().At(0, 0, 1)
        + Block(4.2f, 0.8f, 3).Roughened(0.15f).Paint(Snow).At(0, 7.4f, -0.3f)
        + FrozenFall(3.4f, 7.4f, 3).At(0, 7.6f, -1.3f)
        + Drift(4, 0.9f, 2, 3).At(0, 0, -1.6f);

    /// <summary>Snowy peaks, the sun going down between the ranges, and the ice fortress that is being robbed.</summary>
    protected override Shape Skyline() =>
        Disc(12, 16).Paint(Color.Hex(0xFFD1DA)).Glowing().At(20, 17, 230)
        + Horizon.Ridge(Cold.Horizon, Color.Hex(0xEAF0FF), height: 36, seed: 11).At(0, 0, 234)
        + Fortress(Cold.Horizon, Color.Hex(0x7E9BD6), Color.Hex(0xB25A74)).At(-22, 0, 226)
        + Horizon.Ridge(Cold.Horizon, Color.Hex(0xA9BEE6), height: 15, seed: 3).At(0, 0, 220)
        + Horizon.Clouds(Color.Hex(0xF8D4DE), Color.Hex(0xA7B4DE)).Flipped().At(0, 0, 238);

    /// <summary>The part of a verge that moves, or shines.</summary>
    static Joint Landmark(int seed) =>
        (seed % 3) switch
        {
            0 => Rock(6, 10, 5, seed).Paint(Bedrock).Shaded()
                + Block(6.4f, 0.7f, 5.4f).Roughened(0.1f).Paint(Snow).At(0, 9.6f, 0)
                + FrozenFall(3.2f, 9.4f, seed).At(0.4f, 9.8f, -2.6f)
                + Drift(4.4f, 1, 2.4f, seed).At(0.4f, 0, -3.2f),
            1 => Keep(7, seed)
                + (Props.Pennant(1.3f, 2.6f) + Box(0.12f, 3, 0.12f).Paint(Iron).At(-0.7f, -1.3f, 0))
                    .Swaying(new(0, 0, 8), 2.6f)
                    .At(0.7f, 14, -1.6f),
            _ => Serac(7, seed).At(-1, 0.5f, 0)
                + Serac(4.5f, seed + 1).At(2, 0.5f, -2)
                + Props.Crystals(2.2f, Magic, seed).At(0.6f, 0.5f, -2.8f).Bobbing(0.3f, 3.6f),
        };
}
