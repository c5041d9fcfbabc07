/*
 * Builds the floors, ramps, hazards and trim of the track as shapes around the origin, with the
 * running surface near y = 0 and the track along z. Plank is the common board of Planks,
 * BrokenPlanks and Ramp, while Pit assembles itself from Heat, Brink and Apron. Variation comes
 * from Dice, keyed by a seed and an index, so no random state is held here. Parts meant to lie on
 * a surface are lifted a few hundredths above it so that the two do not flicker.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The pieces of track that are built the same way in both biomes.</summary>
static class TrackWorks
{
    /// <summary>
    /// The spacing across the track. Boards, ramps, flagstones and arrows all derive their width or
    /// offsets from it, so they must change together.
    /// </summary>
    const float Lane = 2.5f;

    static readonly Color Deck = Color.Hex(0x9A8478);

    /// <summary>Staggered flagstones on dark joints. The middle lane is a little lighter, so that lanes read at speed.</summary>
    public static Shape Flagstones(int lanes, float length, Color stone, Color joints, float wear, int seed)
    {
        // Three courses fill five metres.
        const float course = 5f / 3;
        // Rounded to whole courses, so the stones fit the joint tile exactly only when the length
        // is a multiple of 5/3: a length of 6 gives 4 rows, which cover 6.67.
        var rows = (int)MathF.Round(length / course);
        return Tile(lanes * Lane, length).Paint(joints).At(0, -0.035f, 0) + Shape.Many(lanes * rows, cell =>
            {
                // Cells run across the lanes first: with three lanes, cell 7 is lane 1 of row 2.
                var (lane, row) = (cell % lanes, cell / lanes);
                // The cut between a lane's two stones alternates between about 1.0 and about 1.4
                // from row to row and lane to lane, so that cross joints do not line up.
                var split =
                    (row + lane) % 2 == 0 ? Dice.Between(0.9f, 1.1f, seed, cell) : Dice.Between(1.3f, 1.5f, seed, cell);
                // Integer division finds the middle lane. With three lanes the offsets are -1, 0
                // and 1, so only the middle is lighter; with five, the outer two are lighter as
                // well.
                var tone = stone.Shaded((lane - lanes / 2) % 2 == 0 ? 1.06f : 0.95f);
                // Division by 2f here gives the lane's left edge, not its index from the middle.
                // Doubling the cell number gives both stones of a cell their own rolls.
                return (Slab(0, split, tone, cell * 2) + Slab(split, 2.4f, tone, cell * 2 + 1)).At(
                    (lane - lanes / 2f) * Lane + 0.05f,
                    0,
                    (row + 0.5f) * course - length / 2
                );
            });

        // Takes its edges as distances from the lane's left edge, models the stone about its own
        // centre and moves it between them last.
        Shape Slab(float from, float to, Color tone, int index)
        {
            // Half sizes, trimmed so that neighbouring stones leave joints 0.07 and 0.09 wide.
            var (x, z) = ((to - from) / 2 - 0.035f, course / 2 - 0.045f);
            // The sizes of two chipped corners; a wear of 0 leaves them square. The different seed
            // offsets keep chips and tone from varying in step.
            var (near, far) = (
                wear * Dice.Between(0.5f, 1.6f, seed + 9, index),
                wear * Dice.Between(0.5f, 1.6f, seed + 17, index)
            );
            var color = tone.Shaded(Dice.Between(0.93f, 1.07f, seed + 5, index));
            // The chips lie on one diagonal, and flipping x on each third stone moves them to the
            // other. The outline is drawn upright, so it is laid flat only after that.
            return Cutout((near - x, -z), (-x, near - z), (-x, z), (x - far, z), (x, z - far), (x, -z))
                .Paint(color.Shaded(0.95f), color.Shaded(1.04f))
                .Scaled(index % 3 == 0 ? -1 : 1, 1, 1)
                .Turned(90, 0, 0)
                .At((from + to) / 2, 0, 0);
        }
    }

    /// <summary>Five metres of decking, with a rope or a batten between the lanes.</summary>
    public static Shape Planks(int lanes) =>
        Shape.Many(lanes * 6, i => Plank(i).At((i % lanes - (lanes - 1) / 2f) * Lane, 0, (i / lanes - 2.5f) * 5 / 6))
        + Box(0.2f, 0.22f, 5).Row(lanes + 1, Lane, 0, 0).Paint(Iron).At(0, -0.06f, 0)
        + Cone(0.07f, 0.06f, 4)
            .Bottomless()
            .Row(lanes + 1, Lane, 0, 0)
            .Row(3, 0, 0, 5f / 3)
            .Paint(Brass)
            .At(0, 0.05f, 0);

    /// <summary>
    /// Each end gets three boards, sinking and tilting more towards the gap. Seeds end, end + 2 and
    /// end + 4 make all six boards differ, and the half turn carries the second set to the other
    /// side.
    /// </summary>
    public static Shape BrokenPlanks() =>
        Shape.Many(2, end =>
            (
                Plank(end).At(0, 0, -2.1f)
                + Plank(end + 2).Turned(35, 0, 14).At(0.1f, -0.45f, -1.5f)
                + Plank(end + 4).Turned(75, 0, -20).At(-0.1f, -1.3f, -1.35f)
            ).Turned(0, 180 * end, 0)
        );

    /// <summary>
    /// The extra 0.2 is the post's radius, so it stands against the edge of the deck. Its top is at
    /// 3.4 - 1 = 2.4, where the lantern sits.
    /// </summary>
    public static Shape BridgePosts(float width) =>
        (Cylinder(0.2f, 3.4f, 6).Paint(OldTimber).Shaded().At(0, -1, 0) + Props.Lantern(Lamplight).At(0, 2.4f, 0))
            .At(width / 2 + 0.2f, 0, 0)
            .Mirrored();

    /// <summary>Cool and marked with arrows, because a ramp is safe.</summary>
    public static Shape Ramp(float height, float length, Color stone)
    {
        var slope = MathF.Sqrt(height * height + length * length);
        // Truncated, so a slope shorter than 0.5 gets no boards. A ramp 2 high and 5 long has a
        // slope of 5.39 and gets 10.
        var boards = (int)(slope / 0.5f);
        // The profile rises along x and is turned to run along z. The iron paint must come last,
        // since it recolours only the faces that look upwards.
        var wedge = Extrude(Lane - 0.1f, (-length / 2, 0), (length / 2, height - 0.05f), (length / 2, 0))
            .Turned(0, -90, 0)
            .Paint(stone)
            .Shaded()
            .Paint(Iron, face => face.Normal.Y > 0.1f);
        // The deck is built standing upright, with y running up the slope. Boards are stretched to
        // the spacing: 0.76 * 1.2 covers about 91% of it, which leaves a narrow gap whatever the
        // slope.
        var deck =
            Shape.Many(boards, i =>
                Plank(i)
                    .Turned(-90, 0, 0)
                    .Scaled(1, slope / boards * 1.2f, 0.2f)
                    .At(0, slope * ((i + 0.5f) / boards - 0.5f), -0.01f)
            )
            + Box(0.16f, slope, 0.2f).Paint(Brass).At(Lane / 2 - 0.08f, 0, 0).Mirrored()
            + Props
                .Chevron()
                .Scaled(1.3f, -1.1f, 1)
                .Row((int)(slope / 1.5f), 0, 1.4f, 0)
                .Paint(Magic)
                .Glowing()
                .At(0, 0, -0.05f);
        // The angle is measured from upright, so a height of 0 would lay the deck flat at 90
        // degrees. It turns about its middle, hence the lift by half the height.
        return wedge + deck.Turned(MathF.Atan2(length, height) * Maths.ToDegrees, 0, 0).At(0, height / 2, 0);
    }

    /// <summary>
    /// Always five lanes wide. Rows are whole fives of length: 12 gives two, and less than 5 gives
    /// none.
    /// </summary>
    public static Shape Arrows(float length) =>
        Props
            .Chevron()
            .Scaled(1.6f)
            .Turned(90, 180, 0)
            .Row(5, Lane, 0, 0)
            .Row((int)(length / 5), 0, 0, 5)
            .Paint(Magic)
            .Glowing()
            .At(0, 0.04f, 0);

    /// <summary>The underside of a floating slab.</summary>
    public static Shape Levitator(Color stone) =>
        Lathe(4, (0.5f, -1), (1, -0.5f)).Scaled(1.76f, 1, 3.5f).Paint(stone.Shaded(0.6f))
        + Panel(1.6f, 0.14f).Paint(Magic).Glowing().At(0, -0.26f, -2.62f)
        + Props.Crystals(1.1f, Magic).Turned(180, 0, 0).At(0, -0.8f, -1.2f);

    /// <summary>Open beams, through which a camera above can still see the runner.</summary>
    public static Shape Rafters() =>
        (Box(8.4f, 0.35f, 0.35f).Row(2, 0, 0, 2.5f) + Box(0.35f, 0.45f, 5).At(4, 0, 0).Mirrored()).Paint(Iron);

    /// <summary>A shaft with fire at the bottom, whose glow climbs the walls.</summary>
    public static Shape Pit(float width, Color stone) =>
        Shape
            .Many(5, i =>
                Box(width, 0.8f, 5)
                    .Without(face => Math.Abs(face.Normal.Y) > 0.9f)
                    .InsideOut()
                    .Paint(Heat(i + 1), Heat(i).Shaded(0.7f))
                    .At(0, -0.9f - i * 0.8f, 0)
            )
            .Glowing()
        + Props.Molten(width, 5, 1).At(0, -4.4f, 0)
        + Shape.Many((int)(width / 1.1f), i =>
            Cone(0.45f, Dice.Between(2.2f, 3.6f, i), 4)
                .Paint(Rust, Ink)
                .At((i + 0.5f) * 1.1f - width / 2 + 0.1f, -4.4f, 1.9f - i % 2 * 0.7f)
        )
        + Box(width, 0.5f, 5)
            .Without(face => Math.Abs(face.Normal.Y) > 0.9f)
            .InsideOut()
            .Paint(stone.Shaded(0.6f))
            .At(0, -0.25f, 0)
        + Brink(width).Row(2, 0, 0, 5.4f)
        + Apron(width).At(0, 0, 2.45f);

    /// <summary>A striped sill. Paint on the floor would be too foreshortened to see in time.</summary>
    public static Shape Brink(float width) =>
        Props.Stripes(width, 0.5f, Gold, Ink).Glowing(0.8f).Turned(58, 0, 0).At(0, 0.14f, 0);

    /// <summary>Hangs on the far side of a gap, which is all of it that shows from a distance.</summary>
    public static Shape Apron(float width) => Panel(width, 1.1f).Paint(Danger, Ember).Glowing().At(0, -0.55f, 0);

    /// <summary>
    /// The seed also places the crystals, at z = -1 for 0 and z = 1 for 1; a seed of 2 would put
    /// them at 3, beyond the sheet's half length of 2.5.
    /// </summary>
    public static Shape IceSheet(float width, int seed) =>
        Sheet((int)(width / 1.25f), 3, (u, v) => new((u - 0.5f) * width, 0.08f, (v - 0.5f) * 5))
            .Paint(face => Color.Lerp(Ice, Color.Hex(0x74BDEB), Dice.At(face.Center, seed)))
            .Glowing(0.5f)
        + Shape.Many((int)width, i =>
            Tile(0.07f, 1.3f)
                .Glowing()
                .Turned(0, 25, 0)
                .At(Dice.Between(-0.4f, 0.4f, seed, i) * width, 0.11f, Dice.Between(-1.7f, 1.7f, seed + 3, i))
        )
        + Props.Crystals(0.5f, Ice, seed).At(width / 2 - 0.15f, 0, seed * 2 - 1).Mirrored();

    /// <summary>
    /// Each layer starts where the last one ends: plate to 0.07, button to 0.18, emblem just above.
    /// </summary>
    public static Shape PressurePad() =>
        Block(2.2f, 0.07f, 2.2f).Paint(Iron)
        + Lathe(10, (0.95f, 0.07f), (0.85f, 0.18f)).Paint(Danger).Glowing(0.4f)
        + Props.Emblem().Paint(Gold).Glowing().Turned(90, 0, 0).At(0, 0.21f, 0);

    /// <summary>
    /// The door's top is level with the floor, and only battens and stripes stand proud of it.
    /// </summary>
    public static Shape Trapdoor() =>
        Box(3.7f, 0.2f, 9.9f).Paint(Rust).At(0, -0.1f, 0)
        + Box(3.7f, 0.08f, 0.35f).Row(4, 0, 0, 2.6f).Paint(Iron)
        + Props.Stripes(3.7f, 0.5f, Gold, Ink).Turned(90, 0, 0).Row(2, 0, 0, 9.3f).At(0, 0.04f, 0);

    /// <summary>The shields and lances that the cavalry hangs on a wall that it holds.</summary>
    public static Shape CavalryColours() =>
        (
            Extrude(0.15f, (-0.9f, 0.9f), (0.9f, 0.9f), (0.8f, -0.3f), (0, -1.2f), (-0.8f, -0.3f)).Paint(HeroBlue)
            + Props.Chevron().Scaled(1.3f).Paint(HeroSteel).At(0, 0, -0.11f)
            + Cone(0.1f, 4.6f, 4).At(0, -2, 0).Turned(0, 0, 38).Mirrored().Paint(HeroSteel).At(0, 0, 0.1f)
        )
            .Turned(0, -90, 0)
            .At(1.6f, 4.5f, 0);

    /// <summary>
    /// Pit asks for depths i and i + 1 on each ring, so the colour carries on from one ring to the
    /// next.
    /// </summary>
    static Color Heat(int depth) => Color.Lerp(Color.Hex(0x3A1C30), Lava, depth / 3.5f);

    /// <summary>
    /// One seed fixes the whole board; the extra keys 1, 2 and 3 separate the rolls for its turn
    /// and the place of its grain.
    /// </summary>
    static Shape Plank(int seed)
    {
        var wood = Deck.Shaded(Dice.Between(0.86f, 1.1f, seed));
        // The underside and both x ends are left out, so a board is meant to be seen from above or
        // along its long sides. The dark coat goes on first and the top is then repainted.
        var board = Box(Lane - 0.1f, 0.16f, 0.76f)
            .Without(face => face.Normal.Y < -0.9f || Math.Abs(face.Normal.X) > 0.9f)
            .Paint(wood.Shaded(0.68f))
            .Paint(wood, face => face.Normal.Y > 0.9f);
        var grain = Cutout((-0.6f, 0), (0, 0.025f), (0.6f, 0)).Turned(90, 0, 0).Paint(wood.Shaded(0.72f));
        // Dropping the board by half its thickness puts its top at y = 0, so callers place it by
        // its walking surface.
        return (
            board.At(0, -0.08f, 0)
            + grain.At(Dice.Between(-0.5f, 0.5f, seed, 2), 0.015f, Dice.Between(-0.15f, 0.15f, seed, 3))
        ).Turned(0, Dice.Between(-1.2f, 1.2f, seed, 1), 0);
    }
}
