/*
 * Builds the town's buildings and street furniture as shapes summed from simple solids, in code
 * alone. The builders hold no state beyond the fixed palettes, so they can be called in any order,
 * and variety comes from the seed, through Dice rolls and remainders. House is the richest: it
 * stacks two storeys, dresses them through OnWalls with Brickwork, Frontage and Storey, sets a
 * Roof on top and bends the sum. Forge and EngineHouse share OnWalls and Brickwork. Flat trim is
 * made facing -z with its wall at z = 0, so a small negative z lifts it off the wall.
 */
using Orvane.Content.Kit.Modelling;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The buildings of the town under Duskspire. Each stands on the origin and shows its -z and +x sides.</summary>
static class FoundryTown
{
    /// <summary>
    /// Seeds pick from this list, but EngineHouse takes entry 1 directly, so a new order repaints
    /// it as well as the seeded buildings.
    /// </summary>
    public static readonly Color[] Bricks =
    [
        Color.Hex(0x87607F),
        Color.Hex(0x6A6494),
        Color.Hex(0x94687A),
        Color.Hex(0x5C7391),
    ];
    /// <summary>
    /// Forge uses entry 0 and EngineHouse entry 3 by index, so the list must keep at least four
    /// colours.
    /// </summary>
    public static readonly Color[] Slates =
    [
        Color.Hex(0x2F7480),
        Color.Hex(0x3E4A7A),
        Color.Hex(0x4D3A62),
        Color.Hex(0x38857F),
    ];
    public static readonly Color Plaster = Color.Hex(0xB9A5B5);
    public static readonly Color Verdigris = Color.Hex(0x4E9C96);

    /// <summary>A brick ground floor, a jettied upper storey and a steep roof, all leaning toward the street.</summary>
    public static Shape House(float width, float height, float depth, int seed)
    {
        // The extra 1 gives the slate a roll of its own, apart from the brick's.
        var (brick, slate) = (Dice.Pick(Bricks, seed), Dice.Pick(Slates, seed, 1));
        var jetty = height * 0.5f;
        // Every third seed gets plaster. The same colour goes to Roof, so that the gable matches
        // the storey below it.
        var upperWall = seed % 3 == 0 ? Plaster : brick.Shaded(1.18f);
        // With height 8 the jetty is 4: brick runs from 0 to 4, the iron band from 3.7 to 4 and
        // the upper storey from 4 to 8. The upper storey overhangs by 0.3 on each side and the
        // band by 0.45, so the band shows as a ledge.
        var walls =
            Block(width, jetty, depth).Bottomless().Paint(brick).Shaded(0.7f)
            + Block(width + 0.9f, 0.3f, depth + 0.9f).Paint(Iron).At(0, jetty - 0.3f, 0)
            + Block(width + 0.6f, height - jetty, depth + 0.6f)
                .Bottomless()
                .Paint(upperWall)
                .Shaded(0.25f)
                .At(0, jetty, 0);
        // Each storey needs its own OnWalls call because their walls stand in different planes.
        // Adding the side to the seed makes the two walls differ. Brickwork stops below the iron
        // band and wraps its rows within its height less 0.5, so jetty has to stay above 0.9.
        var trim =
            OnWalls(width, depth, (span, side) =>
                Brickwork(span, jetty - 0.4f, brick, seed + side) + Frontage(span, seed + side)
            )
            + OnWalls(width + 0.6f, depth + 0.6f, (span, side) => Storey(span, height - jetty, seed + side))
                .At(0, jetty, 0);
        // Roof runs its ridge along z. Odd seeds swap the two spans and turn the result, which
        // brings the gable round to the street and makes the roof's height follow the depth
        // instead of the width.
        var roof =
            seed % 2 == 0
                ? Roof(width + 0.6f, depth + 0.6f, slate, upperWall)
                : Roof(depth + 0.6f, width + 0.6f, slate, upperWall).Turned(0, -90, 0);
        var chimney = (
            Block(0.8f, 4.2f, 0.8f).Bottomless().Paint(brick) + Block(1.1f, 0.35f, 1.1f).Paint(Iron).At(0, 4.2f, 0)
        ).Turned(0, 0, 4);
        // Times 10 in the warp, this is a shift of -0.02 to 0.07 per unit of height: at y = 10,
        // from 0.2 away from the street to 0.7 toward it.
        var lean = Dice.Between(-0.002f, 0.007f, seed, 2);
        // The warp comes last, over the whole sum, so trim and roof stay on their walls. Points at
        // y = 0 don't move, so the house still meets the ground.
        return (walls + trim + (roof + chimney.At(width * 0.24f, 0, depth * 0.2f)).At(0, height, 0)).Warped(point =>
            point with
            {
                X = point.X + lean * point.Y * 10,
            }
        );
    }

    /// <summary>A squat tower that has a wheel to turn.</summary>
    public static Shape EngineHouse() =>
        Block(5, 7.5f, 5).Bottomless().Paint(Bricks[1]).Shaded()
        + OnWalls(5, 5, (span, side) =>
            Brickwork(span, 7.4f, Bricks[1], side) + Props.Window(1.1f, 2).Row(2, 0, 3.4f, 0).At(side - 1, 2.8f, 0)
        )
        + Lathe(4, (4.2f, 7.4f), (4.2f, 7.7f), (1.8f, 9.4f), (0, 12))
            .Paint(Slates[3].Shaded(0.8f), Slates[3].Shaded(1.2f));

    /// <summary>A works hall with a saw-tooth roof and a furnace mouth on the street.</summary>
    public static Shape Forge(float width, float height, float depth, int seed)
    {
        var brick = Dice.Pick(Bricks, seed);
        var bay = depth / 3;
        // The profile is a right triangle whose upright edge faces -z after the turn. The lit
        // panes sit 0.05 in front of that edge.
        var tooth =
            Extrude(width + 0.5f, (-bay / 2, 0), (-bay / 2, 2), (bay / 2, 0)).Turned(0, -90, 0).Paint(Slates[0])
            + Panel(width / 5, 1.1f)
                .Row(3, width / 3.6f, 0, 0)
                .Paint(Lamplight)
                .Glowing(0.8f)
                .At(0, 1, -bay / 2 - 0.05f);
        // Three teeth one bay apart cover the depth exactly: depth 9 gives centres at -3, 0 and 3.
        // The front wall gets one furnace mouth and the street wall two, a quarter of the span
        // either side of the middle.
        return Block(width, height, depth).Bottomless().Paint(brick).Shaded(0.7f)
            + Block(width + 0.6f, 0.4f, depth + 0.6f).Paint(Iron).At(0, height - 0.2f, 0)
            + tooth.Row(3, 0, 0, bay).At(0, height + 0.2f, 0)
            + OnWalls(width, depth, (span, side) =>
                Brickwork(span, height, brick, seed + side) + FurnaceMouth().Row(1 + side, span / 2, 0, 0)
            );
    }

    public static Shape Smokestack(float radius, float height, int seed)
    {
        var brick = Dice.Pick(Bricks, seed);
        // The profile is in fractions of radius and height, and so are the paint limits; painting
        // must therefore come before Scaled. The points at 0.72 and 0.78 give the plaster band a
        // ring of its own, with its centre at 0.75.
        return Lathe(
                8,
                (1.35f, 0),
                (1.05f, 0.3f),
                (0.86f, 0.72f),
                (0.84f, 0.78f),
                (0.8f, 0.84f),
                (0.76f, 0.94f),
                (1, 0.96f),
                (1, 1)
            )
            .Bottomless()
            .Paint(face =>
                face.Center.Y switch
                {
                    > 0.94f => Iron,
                    > 0.72f and < 0.78f => Plaster,
                    _ => brick,
                }
            )
            .Shaded()
            .Scaled(radius, height, radius);
    }

    /// <summary>
    /// The puffs grow by 0.6, 0.9 and 1.2 times the size, and drift 0, 0.3 and 1.2 sizes toward -x,
    /// so the plume curves as it climbs.
    /// </summary>
    public static Shape Smoke(float size, int seed) =>
        Shape
            .Many(3, i =>
                Egg(1, 0.8f, 1, 6)
                    .Roughened(0.12f, seed + i)
                    .Scaled(size * (0.6f + i * 0.3f))
                    .At(-i * i * size * 0.3f, size * (0.5f + i * 1.25f), 0)
            )
            .Paint(Color.Hex(0xD99A86), Color.Hex(0x8A7896))
            .Glowing(0.65f);

    /// <summary>A riveted tank on a brick plinth, with a gauge and a pipe into the ground.</summary>
    public static Shape Boiler(float radius, float height) =>
        Cylinder(radius * 1.1f, 1, 8).Bottomless().Paint(Iron)
        + Lathe(
                10,
                (radius, 1),
                (radius, height * 0.75f),
                (radius * 0.8f, height * 0.9f),
                (radius * 0.3f, height),
                (radius * 0.3f, height + 0.7f)
            )
            .Paint(Verdigris)
            .Shaded()
        + Cylinder(radius * 1.05f, 0.3f, 10).Row(2, 0, height * 0.42f, 0).Paint(OldBrass).At(0, height * 0.5f, 0)
        + (
            Wheel(0.7f, 0.4f, 8).Paint(OldBrass)
            + Disc(0.54f, 8).Paint(Cream).Glowing(0.5f).At(0, 0, -0.23f)
            + Cutout((-0.08f, -0.1f), (0.3f, 0.38f), (0.08f, -0.1f)).Paint(Danger).At(0, 0, -0.27f)
        )
            .At(0, height * 0.52f, -radius)
            .Turned(0, -36, 0)
        + CurvedTube(
                6,
                (0, height + 0.4f, 0, 0.3f),
                (radius + 0.9f, height + 0.4f, 0, 0.3f),
                (radius + 0.9f, 0, 0, 0.3f)
            )
            .Paint(OldBrass);

    /// <summary>
    /// The roof is warped before it is raised, so its bend is measured from the eaves; with radius
    /// 2 the tip, at 6.8, moves about 1.16 toward +x. The upper windows sit at 1.16 radii, just
    /// outside the flats of an eight-sided head of radius 1.25, which lie at 1.155.
    /// </summary>
    public static Shape Watchtower(float radius, float height, int seed) =>
        Lathe(
                8,
                (radius * 1.15f, 0),
                (radius * 0.9f, height * 0.75f),
                (radius * 1.25f, height * 0.8f),
                (radius * 1.25f, height)
            )
            .Bottomless()
            .Paint(Dice.Pick(Bricks, seed))
            .Shaded()
        + Lathe(8, (radius * 1.6f, 0), (radius * 0.7f, radius * 1.1f), (0, radius * 3.4f))
            .Paint(Dice.Pick(Slates, seed, 1))
            .Warped(p => p with { X = p.X + p.Y * p.Y * 0.025f })
            .At(0, height, 0)
        + Shape.Many(2, i =>
            Props.Window(radius * 0.45f, height * 0.1f).At(0, height * 0.85f, -radius * 1.16f).Turned(0, -90 * i, 0)
        )
        + Props.Window(radius * 0.36f, height * 0.09f).At(0, height * 0.5f, -radius * 0.93f);

    /// <summary>Its arm reaches toward +x.</summary>
    public static Shape LampPost() =>
        (
            Lathe(5, (0.26f, 0), (0.1f, 0.7f), (0.08f, 4.2f)).Bottomless()
            + Tube(4, (0, 4.1f, 0, 0.07f), (0.35f, 4.75f, 0, 0.07f), (0.9f, 4.7f, 0, 0.06f), (1, 4.35f, 0, 0.05f))
        ).Paint(Iron) + Props.Lantern(Lamplight).At(1, 3.6f, 0);

    public static Shape BannerPost() =>
        Lathe(5, (0.22f, 0), (0.09f, 0.6f), (0.09f, 6.6f), (0.2f, 6.8f), (0, 7.3f)).Bottomless().Paint(Iron)
        + Props.Pennant(1.3f, 2.9f).At(0.72f, 6.3f, 0);

    /// <summary>A flanged main along z.</summary>
    public static Shape Pipe(float radius, float length) =>
        Wheel(radius, length, 6).Paint(OldBrass)
        + Wheel(radius * 1.3f, 0.25f, 6).Row((int)(length / 5), 0, 0, 5).Paint(Iron);

    public static Shape Stores(int seed) =>
        Props.Crate(1.1f, 1.1f, 1.1f, Color.Hex(0x85707C)).Turned(0, Dice.Between(-25, 25, seed), 0)
        + Props.Barrel(0.48f, 1.15f, OldTimber, Iron).At(0.2f, 0, -1.25f);

    /// <summary>A scatter of lighter and darker bricks, which suggests the whole wall.</summary>
    public static Shape Brickwork(float width, float height, Color brick, int seed) =>
        Shape.Many((int)(width * height / 2.6f), i =>
            Panel(0.75f, 0.3f)
                .Paint(brick.Shaded(i % 2 == 0 ? 1.1f : 0.66f))
                .At(Dice.Between(-0.5f, 0.5f, seed, i) * (width - 0.9f), 0.3f + i * 0.38f % (height - 0.5f), -0.025f)
        );

    /// <summary>
    /// The layers step toward the viewer, arch, glow, then bars, each at its own depth so that none
    /// hides the next. All lie in front of Brickwork's -0.025.
    /// </summary>
    public static Shape FurnaceMouth() =>
        Cutout(Props.Arch(2.9f, 3.2f)).Paint(Iron).At(0, 0, -0.05f)
        + Cutout(Props.Arch(2.2f, 2.6f)).Paint(Gold, Lava).Glowing().At(0, 0.2f, -0.09f)
        + Panel(0.16f, 2.6f).Row(4, 0.48f, 0, 0).Paint(Ink).At(0, 1.4f, -0.13f);

    /// <summary>Puts flat trim on the wall that faces the runner (side 0) and the one on the street (side 1).</summary>
    static Shape OnWalls(float width, float depth, Func<float, int, Shape> trim) =>
        trim(width, 0).At(0, 0, -depth / 2) + trim(depth, 1).At(0, 0, -width / 2).Turned(0, -90, 0);

    static Shape Frontage(float span, int seed) =>
        Cutout(Props.Arch(1.4f, 2.4f)).Paint(Dice.Pick(Slates, seed).Shaded(0.7f)).At(-span * 0.2f, 0, -0.06f)
        + Props.Window(1.1f, 1.4f).At(span * 0.24f, 1, 0);

    static Shape Storey(float span, float height, int seed)
    {
        // House passes its width plus 0.6, so a third window appears once the house is wider than
        // 5.8.
        var count = span > 6.4f ? 3 : 2;
        // One beam more than there are windows, spaced so that the outer two end flush with the
        // corners.
        var beams = Panel(0.22f, height)
            .Row(count + 1, (span - 0.22f) / count, 0, 0)
            .Paint(Iron)
            .At(0, height / 2, -0.03f);
        // Each window is centred in an equal share of the span: for 6.6 and three windows, at
        // -2.2, 0 and 2.2.
        return beams
            + Shape.Many(count, i =>
                Props
                    .Window(0.9f, Math.Min(1.8f, height * 0.5f), lit: Dice.Of(seed, i) < 0.72f)
                    .At(span * ((i + 0.5f) / count - 0.5f), height * 0.26f, 0)
            );
    }

    static Shape Roof(float width, float depth, Color slate, Color gable)
    {
        var (half, peak) = (width / 2, width * 0.72f);
        // Only the +x slope is built here, each course lighter than the one below; the mirroring
        // further down adds the other.
        var slope = Shape.Many(3, course =>
            Course(course).Paint(slate.Shaded(0.78f + course * 0.1f), slate.Shaded(0.98f + course * 0.1f))
        );
        // The gable's extrusion keeps just its two end faces, as the slates cover its slopes. Its
        // points at 0.44 pull the outline inward to follow the sagging slope.
        return slope.Mirrored()
            + Box(0.35f, 0.35f, depth + 1.1f).Paint(Iron).At(0, peak + 0.25f, 0)
            + Extrude(
                    depth,
                    (-half, 0),
                    (-half * 0.44f, peak * 0.44f),
                    (0, peak),
                    (half * 0.44f, peak * 0.44f),
                    (half, 0)
                )
                .Without(face => Math.Abs(face.Normal.Z) < 0.9f)
                .Paint(gable)
            + (Disc(0.55f, 6).Paint(Ink) + Disc(0.4f, 6).Paint(Lamplight).Glowing().At(0, 0, -0.04f)).At(
                0,
                peak * 0.3f,
                -depth / 2 - 0.04f
            );

        Shape Course(int index)
        {
            // One course's high point is the next one's low point, and the last reaches x = 0, so
            // the slope has no gaps up to the ridge.
            var (low, high) = (Eave(index / 3f), Eave((index + 1) / 3f));
            // The foot stands out by 0.22 and 0.12 but the top by only 0.05, so each course steps
            // out over the one below like lapped slates.
            return Extrude(
                depth + 0.8f,
                (low.X - 0.25f, low.Y - 0.25f),
                (low.X + 0.22f, low.Y + 0.12f),
                (high.X + 0.05f, high.Y + 0.05f),
                (high.X - 0.25f, high.Y - 0.25f)
            );
        }

        (float X, float Y) Eave(float up) => ((half + 0.6f) * (1 - up) * (1 - up * 0.22f), (peak + 0.55f) * up - 0.2f);
    }
}
