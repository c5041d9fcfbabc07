/*
 * Builds small props by joining painted cutouts, panels and turned profiles with +. The methods
 * are static and share no fields, so a result depends on the arguments, and the scattered details
 * on the seed. Flat pieces are stacked in small steps of -z, since a lower z lies nearer the
 * runner and must cover what is behind it. Emblem and Arch are outlines that Pennant and Window
 * build on. Fall alone returns a Joint, because its streaks move while its sheet stands still.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>Small things that dress both biomes and the menu. Flat ones face -z, toward the runner.</summary>
static class Props
{
    /// <summary>Vorgath's crown, a metre wide, which he puts on everything he owns.</summary>
    public static Shape Emblem() =>
        Cutout(
            (-0.38f, -0.34f),
            (-0.5f, 0.3f),
            (-0.22f, 0.02f),
            (0, 0.42f),
            (0.22f, 0.02f),
            (0.5f, 0.3f),
            (0.38f, -0.34f)
        );

    /// <summary>The outline of a pointed arch that stands on the origin.</summary>
    public static (float X, float Y)[] Arch(float width, float height) =>
        [
            (-width / 2, 0),
            (-width / 2, height - width * 0.5f),
            (-width * 0.3f, height - width * 0.16f),
            (0, height),
            (width * 0.3f, height - width * 0.16f),
            (width / 2, height - width * 0.5f),
            (width / 2, 0),
        ];

    /// <summary>
    /// Stands on the origin as three layers: the ink frame at z -0.04, the pane at -0.08 and the
    /// bars at -0.11. Their order in z is what keeps the pane visible in front of the larger frame.
    /// </summary>
    public static Shape Window(float width, float height, bool lit = true)
    {
        var pane = Cutout(Arch(width, height));
        var bars = Panel(0.08f, height) + Panel(width, 0.08f);
        // The frame is 0.28 wider than the pane and sinks 0.14, which leaves a rim of 0.14 at the
        // sides and foot and 0.16 above the tip.
        return Cutout(Arch(width + 0.28f, height + 0.3f)).Paint(Ink).At(0, -0.14f, -0.04f)
            + (lit ? pane.Paint(Color.Hex(0xFFA94D), Lamplight).Glowing() : pane.Paint(Color.Hex(0x41597A))).At(
                0,
                0,
                -0.08f
            )
            + bars.Paint(Ink).At(0, height / 2, -0.11f);
    }

    /// <summary>Hangs from the origin.</summary>
    public static Shape Pennant(float width, float height)
    {
        var half = width / 2;
        // The middle of the lower edge rises by half the width to cut a swallowtail: 1 wide and 2
        // high puts the notch at y -1.5 between tips at -2. The height must exceed half the width.
        var cloth = Cutout((-half, 0), (half, 0), (half, -height), (0, half - height), (-half, -height));
        // The colour needs its class name here, because plain Pennant would mean this method.
        return cloth.Paint(Paints.Pennant.Shaded(0.75f), Paints.Pennant).TwoSided().Glowing(0.3f)
            + Emblem().Scaled(width * 0.62f).Paint(Brass).Glowing(0.4f).At(0, -height * 0.38f, -0.04f)
            + Box(width * 1.2f, 0.1f, 0.1f).Paint(OldBrass);
    }

    /// <summary>Stands on the origin.</summary>
    public static Shape Lantern(Color light) =>
        Lathe(4, (0.2f, 0), (0.33f, 0.5f)).Paint(light).Glowing() + Cone(0.46f, 0.32f, 4).Paint(Iron).At(0, 0.5f, 0);

    /// <summary>
    /// The profile is drawn one unit high and painted before it is scaled, so the hoop test works
    /// for any size. Bands centred at 0.23 and 0.77 lie 0.27 from the middle and become hoops;
    /// those at 0.09, 0.5 and 0.91 miss by at least 0.14 and stay staves.
    /// </summary>
    public static Shape Barrel(float radius, float height, Color staves, Color hoops) =>
        Lathe(8, (0.8f, 0), (0.93f, 0.18f), (0.98f, 0.28f), (0.98f, 0.72f), (0.93f, 0.82f), (0.8f, 1))
            .Paint(face => Math.Abs(Math.Abs(face.Center.Y - 0.5f) - 0.27f) < 0.05f ? hoops : staves)
            .Scaled(radius, height, radius);

    /// <summary>Braced on the side toward the runner and on top.</summary>
    public static Shape Crate(float width, float height, float depth, Color wood, float outline = 0)
    {
        var body = Block(width, height, depth).Paint(wood);
        var side = Bracing(width, height).At(0, height / 2, -depth / 2);
        // The same bracing is laid flat, so the depth of the crate takes the place of its height.
        var lid = Bracing(width, depth).Turned(90, 0, 0).At(0, height, 0);
        return (outline > 0 ? body.Outlined(outline) : body.Bottomless()) + side + lid;

        Shape Bracing(float across, float up)
        {
            // The dark panel is inset by 0.14 all round, and the bare body left showing reads as
            // the frame. Both sides must therefore exceed 0.28. The brace runs from lower left to
            // upper right, its ends clipped 0.13 along each edge to fill the corners.
            var (x, y) = (across / 2 - 0.14f, up / 2 - 0.14f);
            return Panel(x * 2, y * 2).Paint(wood.Shaded(0.66f)).At(0, 0, -0.02f)
                + Cutout((-x, -y), (-x, 0.13f - y), (x - 0.13f, y), (x, y), (x, y - 0.13f), (0.13f - x, -y))
                    .Paint(wood)
                    .At(0, 0, -0.04f);
        }
    }

    /// <summary>Slanted warning stripes on a centred rectangle.</summary>
    public static Shape Stripes(float width, float height, Color first, Color second)
    {
        // Setting the lowest bit makes the count odd and at least 1, so both ends get the first
        // colour. A width of 1.8 rounds to 4 and becomes 5 stripes of 0.36.
        var count = (int)MathF.Round(width / 0.42f) | 1;
        var step = width / count;
        return Shape.Many(count, i =>
            Cutout(
                    (Edge(i, -1), -height / 2),
                    (Edge(i, 1), height / 2),
                    (Edge(i + 1, 1), height / 2),
                    (Edge(i + 1, -1), -height / 2)
                )
                .Paint(i % 2 == 0 ? first : second)
        );

        // Neighbours ask for the same edge, so they meet without a gap. Inner edges lean 0.4 of a
        // step each way, while the two outermost stay upright to keep the rectangle square: at
        // width 1.8, edge 1 runs from -0.684 at the foot to -0.396 at the top.
        float Edge(int i, int lean) => step * i - width / 2 + (i == 0 || i == count ? 0 : lean * step * 0.4f);
    }

    /// <summary>A metre wide, pointing down.</summary>
    public static Shape Chevron() => Cutout((-0.5f, 0.3f), (0, 0), (0.5f, 0.3f), (0.5f, 0), (0, -0.32f), (-0.5f, 0));

    /// <summary>Hangs from the origin.</summary>
    public static Shape Chain(float length) =>
        Shape
            .Many((int)(length / 0.5f), i =>
                Panel(i % 2 == 0 ? 0.22f : 0.09f, 0.5f).TwoSided().At(0, -0.25f - i * 0.5f, 0)
            )
            .Paint(Iron);

    /// <summary>A scowling pair of eyes, a metre across.</summary>
    public static Shape Glare(Color light) =>
        (
            Cutout((0.06f, -0.02f), (0.54f, 0.24f), (0.5f, -0.12f), (0.3f, -0.22f), (0.12f, -0.17f)).Paint(Ink)
            + Cutout((0.13f, -0.04f), (0.48f, 0.14f), (0.45f, -0.08f), (0.3f, -0.16f), (0.16f, -0.12f))
                .Paint(light)
                .Glowing()
                .At(0, 0, -0.02f)
        ).Mirrored();

    /// <summary>A cloud or a puff of smoke, about twice as wide as its size.</summary>
    public static Shape Puff(float size, Color under, Color over, int seed = 0) =>
        (
            Egg(0.62f, 0.48f, 0.6f, 7).At(0, 0.14f, 0)
            + Egg(0.48f, 0.3f, 0.45f, 6).At(0.62f, 0, 0.1f)
            + Egg(0.42f, 0.26f, 0.42f, 6).At(-0.62f, -0.02f, -0.1f)
        )
            .Roughened(0.04f, seed)
            .Paint(under, over)
            .Glowing(0.75f)
            .Scaled(size);

    /// <summary>
    /// Each crystal is tilted before it is shifted, so its foot stays near the centre. The seed
    /// only turns the finished cluster, by up to 50 degrees either way.
    /// </summary>
    public static Shape Crystals(float size, Color color, int seed = 0) =>
        (
            Crystal(0.2f, 1).Turned(0, 0, 6)
            + Crystal(0.15f, 0.66f).Turned(8, 0, -34).At(0.1f, 0, 0)
            + Crystal(0.13f, 0.52f).Turned(-22, 0, 38).At(-0.1f, 0, -0.05f)
        )
            .Paint(color.Shaded(0.55f), Color.Lerp(color, Color.White, 0.45f))
            .Mottled(0.16f)
            .Glowing(0.7f)
            .Turned(0, Dice.Between(-50, 50, seed), 0)
            .Scaled(size);

    /// <summary>A sheet that pours down from the origin, with streaks that slide along it.</summary>
    public static Joint Fall(float width, float height, Color body, Color streak)
    {
        const float repeat = 2.4f;
        // The remainder staggers the tops at 0, -0.85, -0.4 and -1.25. With streaks 1.1 long the
        // lowest ends at -2.35, just inside one repeat, so stacked copies don't run into each
        // other.
        var streaks = Shape.Many(4, i =>
            Panel(width * 0.09f, 1.1f).At((i - 1.5f) * width * 0.23f, -0.55f - i * 0.85f % 1.3f, -0.06f)
        );
        // One copy fewer than fits leaves room for the slide: at height 7.3 two copies reach -4.8,
        // and a flow of one repeat takes them to -7.2. A height of 4.8 is the least that gets a
        // copy.
        var column = Shape.Many((int)(height / repeat) - 1, i => streaks.At(0, -i * repeat, 0));
        return Box(width, height, 0.5f)
                .Paint(Color.Lerp(body, streak, 0.5f), body)
                .Glowing(0.8f)
                .At(0, -height / 2, 0.25f)
            + column.Paint(streak).Glowing().Moving(new Loop(0.5f) { Flow = Vector3.Down * repeat });
    }

    /// <summary>A disc of light that fades toward its rim. Draw it with an additive material.</summary>
    public static Shape Halo(float radius, Color light) =>
        (Cone(radius, 1, 14).Bottomless().Recoloured(corner => light.WithAlpha(light.A * corner.Position.Y)))
            .Scaled(1, 0, 1)
            .Turned(-90, 0, 0);

    /// <summary>A level pool of lava with a drifting crust.</summary>
    public static Shape Molten(float width, float length, float cell, int seed = 0)
    {
        var (columns, rows) = ((int)Math.Max(2, width / cell), (int)Math.Max(2, length / cell));
        // Corners on the rim stay plain lava, and the seed mixes gold into the others. At width 10
        // and cell 2 the corners lie at 5, 3 and 1 from the middle, and only those at 5 pass the
        // limit of 4.9.
        var pool = Sheet(columns, rows, (u, v) => new((u - 0.5f) * width, 0, (v - 0.5f) * length))
            .Recoloured(corner =>
                IsOnRim(corner.Position) ? Lava : Color.Lerp(Lava, Gold, Dice.At(corner.Position, seed) * 0.9f)
            );
        // Plates reach at most 0.4 of a cell from their centre, and centres keep half a cell from
        // the edge, so the crust never hangs over the rim. Keys 7 and 8 keep the position apart
        // from the draws for the corners.
        var crust = Shape.Many(columns * rows / 3, i =>
            Cutout(Circle(5, k => cell * Dice.Between(0.16f, 0.4f, seed + i, k)))
                .Turned(90, i * 47, 0)
                .At(
                    Dice.Between(-0.5f, 0.5f, seed + i, 7) * (width - cell),
                    0.04f,
                    Dice.Between(-0.5f, 0.5f, seed + i, 8) * (length - cell)
                )
        );
        return (pool + crust.Paint(Color.Hex(0x8F2226))).Glowing();

        // An even rim lets pools lie side by side without a seam.
        bool IsOnRim(Vector3 point) => Math.Abs(point.X) > width * 0.49f || Math.Abs(point.Z) > length * 0.49f;
    }
}
