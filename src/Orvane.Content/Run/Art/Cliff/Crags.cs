/*
 * Builds the cliff scenery: rock stacks, floating slabs, trees, ruins, a windmill and banks of
 * cloud. The builders keep no state and take their variety from a seed. Stack and FloatingSlab
 * both cap their rock with Sod, whose top lies at height 0, and Ruin is put together from Column.
 * Stack sinks its foot below CloudLevel and fades it to Mist, the colour that CloudSea also blends
 * from. Windmill returns a Joint, because its sails turn.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The rocks, trees and ruins of the high cliff.</summary>
static class Crags
{
    /// <summary>How far beneath the track the clouds lie.</summary>
    public const float CloudLevel = -9;

    public static readonly Color Granite = Color.Hex(0x7C82A8);
    public static readonly Color Turf = Color.Hex(0x57A287);
    public static readonly Color Needles = Color.Hex(0x2A7270);
    public static readonly Color Marble = Color.Hex(0xC3C3D6);
    public static readonly Color Mist = Color.Hex(0xB3A3CF);
    public static readonly Color MistCrest = Color.Hex(0xFBD9C8);
    public static readonly Color Water = Color.Hex(0x62C4DD);

    /// <summary>A banded stack that rises out of the clouds to a grassy top at that height.</summary>
    public static Shape Stack(float radius, float top, int seed)
    {
        // With the foot sunk 1.4 below CloudLevel, the added 1 leaves the rock 0.4 short of the
        // top, inside the 0.75 deep sod. A top of 0 gives a height of 10, from -10.4 to -0.4.
        var height = top - CloudLevel + 1;
        // The end caps can go because sod hides one and cloud the other. Y counts from the foot
        // until At runs last: Y / height * 3.1 truncates to 0, 1 and 2 going up, for dark, light
        // and dark bands, and the mist gives way to rock over the first 7 units.
        return Lathe(7, (1.12f, 0), (0.9f, 0.3f), (1.02f, 0.36f), (0.84f, 0.62f), (0.97f, 0.68f), (0.88f, 0.9f), (1, 1))
                .Scaled(radius, height, radius)
                .Without(face => Math.Abs(face.Normal.Y) > 0.99f)
                .Paint(face => Granite.Shaded((int)(face.Center.Y / height * 3.1f) % 2 == 0 ? 0.9f : 1.08f))
                .Roughened(radius * 0.07f, seed)
                .Recoloured(corner => Color.Lerp(Mist, corner.Color, corner.Position.Y / 7))
                .Mottled(0.07f)
                .At(0, CloudLevel - 1.4f, 0) + Sod(radius * 1.1f).At(0, top, 0);
    }

    /// <summary>A lump of the cliff that has not been told about gravity. Its top is at the origin.</summary>
    public static Shape FloatingSlab(float radius, int seed) =>
        Lathe(7, (0, -1.5f), (0.5f, -0.9f), (0.95f, -0.4f), (1, -0.1f))
            .Roughened(0.09f, seed)
            .Scaled(radius)
            .Paint(Granite)
            .Shaded()
            .Mottled(0.08f)
        + Sod(radius * 1.08f)
        + Props
            .Crystals(radius * 0.8f, Magic, seed)
            .Turned(160, 0, 0)
            .At(radius * 0.3f, -radius * 0.6f, -radius * 0.35f);

    /// <summary>
    /// Built one unit tall, so that Scaled makes the height true: the last tier starts at 0.62 and
    /// is 0.38 high. The 30 degree twist puts the corners of one six-sided tier over the flats of
    /// the next.
    /// </summary>
    public static Shape Pine(float height, int seed) =>
        (
            Cylinder(0.04f, 0.25f, 4).Bottomless().Paint(OldTimber)
            + Shape.Many(3, tier =>
                Cone(0.3f - tier * 0.07f, 0.42f - tier * 0.02f, 6)
                    .Paint(Needles.Shaded(0.75f), Color.Lerp(Needles, Turf, 0.8f))
                    .Turned(0, tier * 30, 0)
                    .At(0, 0.18f + tier * 0.22f, 0)
            )
        )
            .Turned(0, seed * 40, Dice.Between(-6, 6, seed))
            .Scaled(height);

    /// <summary>A wind-bent tree in violet leaf.</summary>
    public static Shape Rowan(float height, int seed) =>
        (
            Tube(5, (0, 0, 0, 0.07f), (0.04f, 0.35f, 0, 0.045f), (0.16f, 0.65f, 0, 0.035f)).Paint(OldTimber)
            + (Egg(0.36f, 0.24f, 0.34f, 7).At(0.16f, 0.76f, 0) + Egg(0.24f, 0.16f, 0.24f, 6).At(-0.14f, 0.58f, -0.1f))
                .Roughened(0.025f, seed)
                .Paint(Color.Hex(0x7A5AA6), Color.Hex(0xCB94CF))
        ).Scaled(height);

    /// <summary>
    /// The trees are pushed out first and turned about the centre afterwards, which spaces them
    /// evenly on a ring: five trees stand 72 degrees apart.
    /// </summary>
    public static Shape Grove(float radius, int trees, int seed) =>
        Shape.Many(trees, i =>
            Pine(Dice.Between(3.6f, 6, seed, i), seed + i)
                .At(0, 0, radius * 0.55f)
                .Turned(0, seed * 50 + i * 360f / trees, 0)
        );

    public static Shape Tuft(int seed) =>
        Cutout((-0.3f, 0), (-0.36f, 0.42f), (-0.1f, 0.16f), (0, 0.62f), (0.1f, 0.16f), (0.38f, 0.46f), (0.28f, 0))
            .Paint(Turf.Shaded(0.8f), Color.Hex(0xA5DBA0))
            .Glowing(0.4f)
            .Scaled(Dice.Between(0.7f, 1.2f, seed));

    /// <summary>
    /// An even seed gives two full columns under a 4.4 wide lintel. An odd seed breaks the right
    /// column at 2.8 and leaves a 2.2 wide piece, from x -2.2 to 0, on the left one. The parity
    /// tests must agree.
    /// </summary>
    public static Shape Ruin(int seed) =>
        Column(5).At(-1.5f, 0, 0)
        + Column(seed % 2 == 0 ? 5 : 2.8f).At(1.5f, 0, 0)
        + Block(seed % 2 == 0 ? 4.4f : 2.2f, 0.7f, 1.2f)
            .Roughened(0.08f)
            .Paint(Marble)
            .At(seed % 2 == 0 ? 0 : -1.1f, 5, 0);

    /// <summary>
    /// One sail is made pointing up from the origin, copied round it and set spinning, and only
    /// then moved to the hub. Moving it earlier would swing it about the wrong point. The arm is
    /// 3.8 long and the hub 4.7 high, so the tips pass 0.9 above the ground.
    /// </summary>
    public static Joint Windmill() =>
        Lathe(8, (1.7f, 0), (1.2f, 5)).Bottomless().Paint(Marble).Shaded()
        + Cone(1.7f, 2.2f).Paint(FoundryTown.Slates[1]).At(0, 5, 0)
        + Props.Window(0.6f, 1.1f).At(0, 1.4f, -1.45f)
        + (Block(0.14f, 3.8f, 0.14f).Paint(OldTimber) + Panel(0.95f, 2.7f).TwoSided().Paint(Cream).At(0.52f, 2.4f, 0))
            .AroundZ(4)
            .Spinning(Vector3.UnitZ, 7)
            .At(0, 4.7f, -1.7f);

    /// <summary>A rolling bank of cloud. Its ends are level, so that it joins the next.</summary>
    public static Shape CloudSea(float width, float length, int seed) =>
        Sheet((int)(width / 6), (int)Math.Max(1, length / 5), (u, v) =>
            {
                var point = new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * length);
                // Needs u and v to be exactly 0 or 1 at the rim. A bank shorter than 10 has a
                // single row, so it is rim throughout and stays flat.
                return point with { Y = u is 0 or 1 || v is 0 or 1 ? 0 : Dice.At(point, seed) };
            })
            .Recoloured(corner => Color.Lerp(Mist, MistCrest, corner.Position.Y * 0.4f + 0.3f))
            .Glowing();

    /// <summary>
    /// Only the widths follow the radius; the depth stays 0.75.
    /// </summary>
    static Shape Sod(float radius) =>
        Lathe(7, (radius * 0.9f, -0.75f), (radius, -0.3f), (radius * 0.88f, 0)).Paint(Turf.Shaded(0.7f), Turf);

    /// <summary>
    /// Foot and capital keep their size while the shaft stretches, so the height must exceed 0.9
    /// for the rings to stay in order.
    /// </summary>
    static Shape Column(float height) =>
        Lathe(6, (0.7f, 0), (0.7f, 0.4f), (0.48f, 0.5f), (0.42f, height - 0.4f), (0.6f, height))
            .Bottomless()
            .Paint(Marble)
            .Shaded();
}
