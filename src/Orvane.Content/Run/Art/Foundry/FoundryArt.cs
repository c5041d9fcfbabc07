/*
 * Dresses the foundry's road: paving, kerbs, railings, verges, walls, tunnels, the lava below and
 * the skyline. The overrides supply the pieces that BiomeArt declares, while private helpers build
 * the parts they share. Ground is the base of the roadside and adds a building and a post only
 * when dressed; Verge takes it bare and places its own larger set. Wall rests on Mass, which gets
 * its brick faces from Coursed. Scenery is built on the -x side or centred on the origin, and
 * seeds pick the variants.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.FoundryTown;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The foundry town at Duskspire's base: brick, brass, gears and gutters of lava.</summary>
sealed partial class FoundryArt : BiomeArt
{
    /// <summary>Where the fronts of the houses stand.</summary>
    const float BuildingLine = -2.9f;

    /// <summary>
    /// Shared by the lava in Depths and the arches of the Quay, so that the arches open at the
    /// surface of the lake.
    /// </summary>
    const float LakeLevel = -3;

    static readonly Color Pavement = Color.Hex(0x655C7E);

    public override Lighting Lighting => new() { FogStart = 28, FogEnd = 165 };

    protected override Color Stone => Color.Hex(0x7A6489);

    protected override Shape Paving(int lanes, float length, int seed) =>
        TrackWorks.Flagstones(lanes, length, Color.Hex(0x8781A0), Color.Hex(0x524A6B), wear: 0.14f, seed)
        + LaneLines(lanes, length);

    /// <summary>The bridges over the lava keep the road's lines between the lanes, so that a lane reads there too.</summary>
    protected override Shape Decking(int lanes) => TrackWorks.Planks(lanes) + LaneLines(lanes, 5).At(0, 0.03f, 0);

    /// <summary>
    /// Lines fall between lanes, so there is one fewer than lanes: three lanes of 2.5 give lines at
    /// x -1.25 and 1.25.
    /// </summary>
    static Shape LaneLines(int lanes, float length) =>
        Tile(0.13f, length).Row(lanes - 1, 2.5f, 0, 0).Paint(Color.Hex(0xE0BE78)).Glowing(0.3f).At(0, 0.03f, 0);

    /// <summary>
    /// Two stones of 2.42 at a spacing of 2.5 leave a joint of 0.08, and the second is darker to
    /// set them apart.
    /// </summary>
    protected override Shape Kerb(int seed) =>
        Shape.Many(2, i =>
            Extrude(2.42f, (0, -0.3f), (0, 0.14f), (-0.1f, 0.24f), (-0.45f, 0.24f), (-0.45f, -0.3f))
                .Bottomless()
                .Paint(Color.Hex(0xA59BB5).Shaded(i == 0 ? 1 : 0.86f))
                .At(0, 0, (i - 0.5f) * 2.5f)
        );

    /// <summary>
    /// There is a post at one end only. The rail is 5 long and the sagging tube climbs again
    /// towards z 2.5, so sections laid 5 apart lend each other their posts.
    /// </summary>
    protected override Shape Railing() =>
        Box(0.24f, 1.3f, 0.24f).Paint(Iron).At(-0.1f, 0.45f, -2.4f)
        + Ball(0.17f, 5).Paint(OldBrass).At(-0.1f, 1.2f, -2.4f)
        + Wheel(0.07f, 5, 4).Paint(OldBrass).At(-0.1f, 0.95f, 0)
        + Tube(4, (-0.1f, 0.9f, -2.4f, 0.06f), (-0.1f, 0, 0, 0.06f), (-0.1f, 0.9f, 2.5f, 0.06f)).Paint(Iron)
        + Box(0.5f, 12, 0.5f).Paint(Iron).At(0, -6.2f, -2.4f);

    /// <summary>
    /// The top ends at the origin, so callers lift the mass by its height to stand it on the
    /// ground. The block has no top face, which leaves the caller to cover it. Bricks go on the -z
    /// front and, through the mirror, on both sides, but not on the back.
    /// </summary>
    protected override Shape Mass(float width, float height, float length, int seed) =>
        (
            Block(width, height - 0.03f, length).Without(face => face.Normal.Y > 0.9f).Paint(Stone).Shaded()
            + Coursed(width, height, seed).At(0, 0, -length / 2)
            + Coursed(length, height, seed + 1).At(0, 0, -width / 2).Turned(0, 90, 0).Mirrored()
        ).At(0, -height, 0);

    protected override Shape Ground(float length, bool dressed, int seed)
    {
        // Two columns give vertices at x -1.35, -0.89 and -0.43. The test picks out the middle
        // ones, which makes a bright, flickering line of lava between two darker edges.
        var gutter = Sheet(2, (int)(length / 2.5f), (u, v) => new(-1.35f + u * 0.92f, 0.04f, (v - 0.5f) * length))
            .Recoloured(corner =>
                Math.Abs(corner.Position.X + 0.89f) < 0.1f
                    ? Color.Lerp(Ember, Gold, Dice.At(corner.Position) + 0.4f)
                    : Color.Hex(0xE04A26)
            )
            .Glowing();
        // The counts of slabs and grates are truncated, so a length that is a multiple of 5 fills
        // the ground without a gap: 30 gives 12 slabs and 6 grates. The wide tile lies 0.06 below
        // the slabs and shows through their joints.
        var ground =
            gutter
            + Box(0.3f, 0.5f, length).Bottomless().Paint(Pavement.Shaded(1.25f)).At(-1.5f, -0.05f, 0)
            + Tile(1.9f, 2.4f).Row((int)(length / 2.5f), 0, 0, 2.5f).Paint(Pavement).At(-2.6f, 0.12f, 0)
            + Tile(44, length).Paint(Pavement.Shaded(0.7f)).At(-23.5f, 0.06f, 0)
            + Quay().At(0, 0, -length / 2)
            + Box(1, 0.1f, 0.3f).Bottomless().Row((int)(length / 5), 0, 0, 5).Paint(Iron).At(-0.9f, 0.13f, 0);
        if (!dressed)
            return ground;
        // One seed in four gets a forge, such as 3 or 7. The others get a house 7 to 9 high, so
        // seed 4 gives 8.
        var building = seed % 4 == 3 ? Forge(7, 5.5f, 8.5f, seed) : House(7, 7 + seed % 3, 7, seed + 31);
        return ground
            + building.At(BuildingLine - 3.9f, 0, 0)
            + (seed % 2 == 0 ? LampPost() : BannerPost()).At(-1.9f, 0, -4.4f);
    }

    /// <summary>
    /// The plot and two streets divide the 30 units at z -10, 0 and 10. The smoke repeats the
    /// smokestack's height draw to sit at its mouth, so the two calls must keep the same arguments.
    /// Multiplying the seed by 5 before adding 1 or 2 gives the two houses different seeds.
    /// </summary>
    protected override Joint Verge(int seed) =>
        Joint.Group(
            Ground(30, dressed: false, seed),
            LampPost().At(-1.9f, 0, Dice.Between(-14, -8, seed, 4)),
            BannerPost().At(-2, 0, Dice.Between(1, 12, seed, 3)),
            Stores(seed).At(-2.4f, 0.1f, Dice.Between(-6, 1, seed)),
            Plot(seed).At(BuildingLine, 0, -10),
            Street(seed * 5 + 1).At(BuildingLine, 0, 0),
            Street(seed * 5 + 2).At(BuildingLine, 0, 10),
            Smokestack(1.3f, Dice.Between(15, 19, seed), seed).At(-12.5f, 0, 7),
            Smoke(1.5f, seed).At(-12.5f, Dice.Between(15, 19, seed), 7),
            Watchtower(2.4f, Dice.Between(12, 17, seed, 1), seed + 2).At(-17, 0, -7)
        );

    /// <summary>
    /// The expression i % 2 * 2 - 1 alternates between -1 and 1, which puts rocks on both sides, at
    /// least 6 from the middle, while z steps from -12 to 12 by 4. The offsets to the seed keep
    /// size and position from sharing a draw.
    /// </summary>
    protected override Joint Depths(int seed) =>
        (
            Props.Molten(30, 30, 2.5f, seed).Recoloured(corner => corner.Color * new Color(0.95f, 0.72f, 0.7f))
            + Shape.Many(7, i =>
                Rock(Dice.Between(2, 4, seed + 8, i), Dice.Between(0.8f, 2.6f, seed, i), 3.5f, i)
                    .Paint(Rust, Iron)
                    .At((i % 2 * 2 - 1) * Dice.Between(6, 12, seed + 4, i), 0, i * 4 - 12)
            )
        ).At(0, LakeLevel, 0);

    protected override Shape Wall(int seed)
    {
        // The trim is laid out facing -z, with its rows along x. The quarter turn at the end makes
        // it face +x and run along the wall, at 1.25, which is half the wall's thickness.
        var trim = (seed % 3) switch
        {
            0 => Props.Window(1.4f, 2.8f).Row(2, 3.6f, 0, 0).At(0, 4.6f, 0),
            1 => Gear(1.9f, 0.25f).Paint(OldBrass).At(0, 6.2f, -0.1f),
            _ => Props.Pennant(1.8f, 4.4f).Row(2, 4, 0, 0).At(0, 8.6f, -0.12f),
        };
        // Mass hangs from its top, so it is raised by its own height of 12; the slate coping then
        // covers its open top.
        return Mass(2.5f, 12, 10, seed).At(0, 12, 0)
            + Block(2.9f, 0.5f, 10).Paint(Slates[0]).At(0, 11.8f, 0)
            + Block(0.4f, 12, 0.9f).Paint(Stone.Shaded(1.25f)).Shaded().At(1.2f, 0, -4.5f)
            + Props.Lantern(Lamplight).At(1.6f, 4.2f, -5.1f)
            + Pipe(0.16f, 10).At(1.3f, 3.3f, 0)
            + trim.Turned(0, -90, 0).At(1.25f, 0, 0);
    }

    protected override Joint Tunnel(int seed)
    {
        var hall =
            Tunnels.Vault(Stone, 0, seed)
            + Tunnels.Rib(0.5f).Paint(Iron).At(0, 0, -4.4f)
            + Tunnels.OnWalls(Brickwork(10, 6.4f, Stone, seed) + FurnaceMouth().Row(2, 4.2f, 0, 0).At(0.6f, 0, 0))
            + (
                Pipe(0.34f, 10).At(7.1f, 4.6f, 0)
                + Pipe(0.2f, 10).At(7.2f, 5.6f, 0)
                + Props.Lantern(Lamplight).Scaled(1.4f).At(4.6f, 7, -4.4f)
                + Props.Chain(3.5f).At(4.6f, 11.5f, -4.4f)
            ).Mirrored();
        // Seed 0 is the plain hall. Seed 1 puts the turning gear on the left and any other seed
        // puts it on the right.
        return seed == 0
            ? hall
            : hall + Gear(1.6f, 0.4f).Paint(OldBrass).Spinning(Vector3.UnitZ, 6).At(seed == 1 ? -7.3f : 7.3f, 7.2f, 1);
    }

    /// <summary>
    /// The fall is as long as it is high, 7.3, so that it reaches down to the pool; change both
    /// numbers together.
    /// </summary>
    protected override Joint Cascade() =>
        Block(7.5f, 8, 3).Paint(Stone).Shaded().At(0, 0, 1)
        + Block(5, 0.6f, 1.6f).Paint(Iron).At(0, 7.2f, -0.9f)
        + Props.Molten(7, 3, 1.2f).At(0, 0.15f, -1)
        + Props.Fall(4, 7.3f, Lava, Gold).At(0, 7.3f, -1.3f);

    protected override Shape Skyline()
    {
        var haze = Sky.Dusk.Horizon;
        // The layers stand in order of depth, with rooftops at 220, then the spire, the ridge and
        // the clouds at 236, so nearer ones cover those behind.
        return Horizon.Ridge(haze, Color.Hex(0xC4807A), height: 17, seed: 1).At(0, 0, 232)
            + Horizon.Spire(haze, Color.Hex(0x6B4E74)).At(9, 0, 226)
            + Horizon.Rooftops(haze, Color.Hex(0xA86C76)).At(0, 0, 220)
            + Horizon.Clouds(Color.Hex(0xF7B287), Color.Hex(0xA9708A)).At(0, 0, 236);
    }

    /// <summary>
    /// The joints start at 0.87 and repeat each 1.14. A height of 12 gives ten, the last at 11.13,
    /// and a height under 1.14 gives none.
    /// </summary>
    Shape Coursed(float width, float height, int seed) =>
        Brickwork(width, height, Stone, seed)
        + Shape
            .Many((int)(height / 1.14f), i => Panel(width, 0.05f).At(0, 0.87f + i * 1.14f, -0.02f))
            .Paint(Stone.Shaded(0.55f));

    /// <summary>The end of the street, which shows from a bridge.</summary>
    static Shape Quay() =>
        Panel(45, 3.1f).Paint(Rust, Pavement).At(-22.5f, -1.5f, 0)
        + Cutout(Props.Arch(2, 2.3f)).Row(4, 3.5f, 0, 0).Paint(Lava, Ink).Glowing().At(-8, LakeLevel, -0.06f);

    /// <summary>The third of a verge that has its moving part.</summary>
    static Joint Plot(int seed) =>
        (seed % 3) switch
        {
            0 => Boiler(2, 6).At(-3, 0, 1.5f) + Cog(1.7f, 6).At(-1.3f, 1.1f, -2),
            1 => EngineHouse().At(-3.8f, 0, 1.5f) + Cog(3.1f, -10).At(-2.4f, 4.6f, -1.4f),
            _ => Forge(6, 4.2f, 8, seed).At(-3.6f, 0, 0) + Cog(1.9f, 7).At(-1.4f, 6, -3),
        };

    /// <summary>
    /// The numbers 5, 6 and 7 separate the draws for height, length and setback, so one seed can
    /// vary the three independently.
    /// </summary>
    static Shape Street(int seed) =>
        House(6, Dice.Between(6.4f, 9.5f, seed, 5), Dice.Between(6, 7.6f, seed, 6), seed)
            .At(-3.6f - Dice.Of(seed, 7), 0, 0);

    /// <summary>
    /// The gear spins about its own centre, so callers move it afterwards. A negative period, as
    /// beside the engine house, turns it the other way.
    /// </summary>
    static Joint Cog(float radius, float period) =>
        Gear(radius, 0.45f, 12).Paint(OldBrass).Spinning(Vector3.UnitZ, period);
}
