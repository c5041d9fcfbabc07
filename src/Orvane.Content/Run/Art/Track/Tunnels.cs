/*
 * Builds ten-metre tunnel lengths around one shared half outline, Section. Vault sweeps it into
 * floor, walls and roof, and Rib bends a tube along it; Cells, Ribcage, Gullet and CrystalCave
 * start from a Vault and add their dressing. Much of that dressing is placed by plain numbers that
 * suit the outline, so a change to Section means checking them too. The seed varies the roughness
 * and, in several pieces, picks the side on which a feature stands.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>Ten-metre lengths of tunnel, wide enough for five lanes and high enough for flight.</summary>
static class Tunnels
{
    public const float HalfWidth = 7.6f;

    /// <summary>
    /// Runs from the floor's inner edge up the wall to the crown. The order matters: Rib skips the
    /// first point, and the last must stay at x = 0, where the halves meet. Starting at 3.75 leaves
    /// a 7.5 gap for the track.
    /// </summary>
    static readonly (float X, float Y)[] Section =
    [
        (3.75f, -0.12f),
        (HalfWidth, -0.12f),
        (HalfWidth, 2.2f),
        (HalfWidth, 6.5f),
        (6.6f, 9.6f),
        (3.8f, 12.2f),
        (0, 13.4f),
    ];

    /// <summary>The floor, walls and roof, seen from within. Rough walls still meet their neighbours at both ends.</summary>
    public static Shape Vault(Color stone, float roughness, int seed)
    {
        // The second half uses another seed, so that the walls are not mirror images.
        return Half(seed) + Half(seed + 50).Flipped();

        Shape Half(int side) =>
            Sheet(roughness > 0 ? 4 : 2, Section.Length - 1, (u, v) =>
                {
                    // The sheet has one step per stretch of outline, so v lands on its points;
                    // rounding absorbs float error. For v = 0.5 the index is 3.
                    var (x, y) = Section[(int)MathF.Round(v * (Section.Length - 1))];
                    var point = new Vector3(x, y, 5 - u * 10);
                    // Both ends and the floor get no bulge, which keeps joins closed and the
                    // ground flat. At x = 0 both halves roll with seed 0, so the crown has no
                    // crack.
                    var bulge =
                        roughness * Dice.At(point, u is 0 or 1 || x == 0 ? 0 : side) * (u is 0 or 1 || y < 0 ? 0 : 1);
                    // Walls shift sideways only, points above 9 also shift up, and the crown,
                    // whose sign is 0, only moves vertically.
                    return point + new Vector3(Math.Sign(x), y > 9 ? 1 : 0, 0) * bulge;
                })
                .Recoloured(corner => Color.Lerp(stone.Shaded(0.8f), Ink, corner.Position.Y / 17))
                .Mottled(roughness * 0.16f);
    }

    /// <summary>An arch that follows the vault.</summary>
    public static Shape Rib(float radius, int sides = 4) =>
        Tube(
                sides,
                [.. Section.Skip(1).Select(point => (point.X - (point.X > 0 ? radius * 0.4f : 0), point.Y, 0f, radius))]
            )
            .Mirrored();

    /// <summary>Puts flat trim on both walls.</summary>
    public static Shape OnWalls(Shape trim) => trim.Turned(0, -90, 0).At(-HalfWidth, 0, 0).Mirrored();

    public static Shape Cells(Color stone, int seed)
    {
        var cell =
            Cutout(Props.Arch(3.4f, 4)).Paint(Color.Hex(0x1E6E6C), Ink).Glowing().At(0, 0, -0.05f)
            + Box(0.12f, 3.6f, 0.12f).Row(5, 0.62f, 0, 0).Paint(Steel).At(0, 1.7f, -0.3f)
            + Box(3.5f, 0.16f, 0.16f).Paint(Steel).At(0, 1.9f, -0.3f);
        // Its depth of -0.1 lies between the glowing back at -0.05 and the bars at -0.3, so the
        // eyes look out from behind them.
        var inmate = Props.Glare(Lamplight).At(0.3f, 1.4f, -0.1f);
        var cage =
            Props.Chain(4).At(0, 6.2f, 0)
            + (
                Block(0.08f, 1.7f, 0.08f).At(0, 0, 0.7f).AroundY(6)
                + Cone(0.9f, 0.6f, 6).At(0, 1.7f, 0)
                + Cylinder(0.85f, 0.14f, 6)
            ).Paint(Steel)
            + Ball(0.28f, 6).Paint(Bone).At(0, 0.4f, 0);
        // A roughness of 0 keeps the walls flat for the trim. The inmate's offset expects a seed
        // of 0 or 1: 2.8 and -1.6 are the centres of the two lower cells.
        return Vault(stone, 0, seed)
            + Rib(0.55f).Paint(stone).Shaded().At(0, 0, -4.4f)
            + OnWalls(
                cell.Row(2, 4.4f, 0, 0).Row(2, 0, 4.4f, 0).At(0.6f, 2.2f, 0) + inmate.At(2.8f - seed * 4.4f, 0, 0)
            )
            + Props.Lantern(Magic).Scaled(1.3f).At(6.6f, 3.4f, -4.7f).Mirrored()
            + cage.At(seed == 0 ? -5.4f : 5.4f, 5, 1);
    }

    /// <summary>
    /// Ribs 5 apart in a length of 10 keep the same spacing across the join to the next length.
    /// </summary>
    public static Shape Ribcage(Color stone, int seed) =>
        Vault(stone, 0.6f, seed)
        + CurvedTube(5, (6.7f, -0.2f, 0, 0.18f), (7.3f, 5, 0, 0.42f), (5, 10.6f, 0, 0.42f), (0.3f, 11.8f, 0, 0.3f))
            .Mirrored()
            .Row(2, 0, 0, 5)
            .Paint(Color.Lerp(Bone, stone, 0.35f))
            .Shaded()
        + Wheel(0.8f, 3.6f, 6).Row(2, 0, 0, 5).Paint(Color.Lerp(Bone, stone, 0.35f)).At(0, 11.9f, 0)
        + Props.Crystals(1.5f, Magic, seed).At(seed == 0 ? 6.6f : -6.6f, -0.1f, 1.6f);

    /// <summary>The inside of something that has not noticed its visitors.</summary>
    public static Shape Gullet(int seed)
    {
        var flesh = Color.Hex(0x8B4A86);
        var fang = CurvedTube(5, (7.6f, 0, 0, 0.7f), (7, 1.8f, 0, 0.5f), (6.2f, 2.9f, 0, 0)).Paint(Bone).Shaded();
        var eye =
            Egg(0.5f, 0.9f, 0.9f).Paint(Color.Hex(0xC8F07A)).Glowing()
            + Egg(0.2f, 0.65f, 0.22f, 6).Paint(Ink).At(0.3f, 0, -0.5f);
        // The upper fang is flipped before it is lifted. The eye is flipped after it is placed,
        // which carries it to the other wall.
        return Vault(flesh, 0.7f, seed)
            + Rib(0.9f, 6).Paint(flesh).Shaded().At(0, 0, -4)
            + (fang.Row(2, 0, 0, 3) + fang.Scaled(1, -1, 1).At(-1, 10.5f, 0)).Mirrored()
            + eye.At(-7.2f, 5.5f, 2).Scaled(seed == 0 ? 1 : -1, 1, 1);
    }

    /// <summary>
    /// Crystals 0 to 3 grow from the floor and the last two from the wall, on alternating sides.
    /// The stalactites stand at x = -4.2, 4.2, -5.2 and 5.2, clear of the middle, with their bases
    /// hidden above the roof line.
    /// </summary>
    public static Shape CrystalCave(Color stone, int seed) =>
        Vault(stone, 0.9f, seed)
        + Shape.Many(6, i =>
            Props
                .Crystals(
                    Dice.Between(1.6f, 3.4f, seed, i),
                    (i + seed) % 3 == 0 ? Color.Hex(0xA488F0) : Magic,
                    seed + i
                )
                .Turned(0, 0, i < 4 ? 14 : 80)
                .At(7.3f, i < 4 ? -0.2f : 5.5f, Dice.Between(-4.5f, 4.5f, seed + 7, i))
                .Scaled(i % 2 == 0 ? 1 : -1, 1, 1)
        )
        + Shape.Many(4, i =>
            Cone(0.8f, Dice.Between(2.5f, 4, seed, i), 5)
                .Paint(stone)
                .Shaded()
                .Turned(180, 0, 0)
                .At((4.2f + i / 2) * (i % 2 * 2 - 1), 12, i * 2.4f - 3.6f)
        );
}
