/*
 * Builds the scenery of the training ground by overriding the members of BiomeArt: light, track,
 * edges, verges, walls, tunnel, wagons and skyline. The pieces are put together from
 * TrainingGround, Props and a few private helpers, and Verge reuses Ground in its undressed form.
 * Variation comes from the seed, by its remainder for choosing a design and through Dice for sizes
 * and places; the extra numbers passed to Dice keep the draws apart. Parts that sway, spin, bob or
 * flow make a Joint of the whole, so methods that use them cannot return a Shape.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;
using static Orvane.Content.Run.TrainingGround;

namespace Orvane.Content.Run;

/// <summary>
/// The orcs' training ground, where Vorgath bulks up: tamped clay, sandbag walls, weight racks, rope climbs, dummies
/// and banners of his own face, in a warm and dusty gold light.
/// </summary>
sealed partial class ProteinldArt : BiomeArt
{
    /// <summary>
    /// Depths builds mud, banks and logs around y 0 and lowers them by this one value, so they stay
    /// in step.
    /// </summary>
    const float MudLevel = -4;

    /// <summary>
    /// Its horizon colour is also the fog colour and the haze of the skyline, so a change here
    /// carries over to both.
    /// </summary>
    static readonly Sky Haze = new(Color.Hex(0x3A2C4A), Color.Hex(0xF7C27A)) { Middle = Color.Hex(0xC9785A) };

    static readonly Color Chalk = Color.Hex(0xFFF1D0);

    /// <summary>
    /// The sun direction is normalized because the vector as written is only 0.96 long. It points
    /// down and toward +z, so the light falls on the faces turned to the runner.
    /// </summary>
    public override Lighting Lighting =>
        new()
        {
            Sky = Haze,
            SunDirection = Vector3.Normalize(new(0.45f, -0.6f, 0.6f)),
            SunColor = Color.Hex(0xFFD9A0),
            AmbientSky = new(0.66f, 0.58f, 0.56f),
            AmbientEquator = new(0.62f, 0.5f, 0.44f),
            AmbientGround = new(0.54f, 0.4f, 0.34f),
            Rim = Color.Hex(0xFFCB7A, 0.35f),
            FogColor = Haze.Horizon,
            FogStart = 30,
            FogEnd = 160,
        };

    protected override Color Stone => Color.Hex(0x9C6B48);

    /// <summary>Tamped clay in slabs, with a line of chalk between the lanes as on a drill field.</summary>
    protected override Shape Paving(int lanes, float length, int seed) =>
        TrackWorks.Flagstones(lanes, length, Color.Hex(0xC99761), Color.Hex(0x7A5236), wear: 0.3f, seed)
        + Tile(0.14f, length).Row(lanes - 1, 2.5f, 0, 0).Paint(Chalk).Glowing(0.35f).At(0, 0.03f, 0);

    /// <summary>A row of sandbags along the edge.</summary>
    protected override Shape Kerb(int seed) =>
        Tile(0.6f, 5).Paint(Clay).At(-0.3f, -0.01f, 0)
        + Shape.Many(3, i =>
            Block(0.55f, 0.3f, 1.6f)
                .Bottomless()
                .Tapered(0.8f)
                .Roughened(0.03f, seed * 3 + i)
                .Paint(Burlap.Shaded(Dice.Between(0.85f, 1.05f, seed, i)))
                .At(-0.3f, -0.06f, (i - 1) * 1.67f)
        );

    /// <summary>The ropes of a sparring ring, on padded posts.</summary>
    protected override Shape Railing() =>
        Cylinder(0.14f, 1.5f, 5).Paint(Awning).At(-0.12f, 0, -2.4f)
        + Cylinder(0.18f, 0.3f, 5).Paint(Cream).At(-0.12f, 1.4f, -2.4f)
        + Tube(4, (0, 0, -2.4f, 0.05f), (0, -0.12f, 0, 0.05f), (0, 0, 2.6f, 0.05f))
            .Row(2, 0, 0.45f, 0)
            .Paint(Cream)
            .At(-0.12f, 0.75f, 0)
        + Cylinder(0.2f, 8, 5).Paint(Pole).At(-0.12f, -8, -2.4f);

    /// <summary>Courses of sandbags, their seams staggered.</summary>
    protected override Shape Mass(float width, float height, float length, int seed)
    {
        // The mass hangs below the origin, its top 0.03 under it. A height of 4 gives five courses
        // of 0.794, and the minimum of one keeps a very low mass from dividing by zero.
        var courses = Math.Max(1, (int)MathF.Round(height / 0.8f));
        var course = (height - 0.03f) / courses;
        // Odd courses are darker and stand out 0.05 on every side. Only the last keeps its top
        // face, as the others have a course lying on them.
        return Shape
            .Many(courses, i =>
                (
                    Block(width + i % 2 * 0.1f, course, length + i % 2 * 0.1f)
                        .Without(face => face.Normal.Y > 0.9f && i < courses - 1)
                        .Paint(Burlap.Shaded(i % 2 == 0 ? 0.98f : 0.84f))
                    + Seams(width, i).At(0, 0, -length / 2)
                    + Seams(length, i).At(0, 0, -width / 2).Turned(0, 90, 0).Mirrored()
                ).At(0, i * course - height, 0)
            )
            .Shaded(0.5f);

        // Odd rows shift by 0.6, half the spacing, which staggers the seams. They also come
        // forward by the 0.05 that their course stands out, so a seam lies 0.03 in front of its
        // surface in either row.
        Shape Seams(float span, int row) =>
            Panel(0.06f, course * 0.8f)
                .Row(Math.Max(1, (int)(span / 1.2f)), 1.2f, 0, 0)
                .Paint(Clay)
                .At(row % 2 * 0.6f + Dice.Between(-0.2f, 0.2f, seed, row), course / 2, -0.03f - row % 2 * 0.05f);
    }

    /// <summary>
    /// Covers the side toward -x. The clay strip runs from -0.4 to -1.8, where the sheet takes over
    /// and goes on to -43.8. The length should be 5 or more, since the sheet gets one row for each
    /// full 5.
    /// </summary>
    protected override Shape Ground(float length, bool dressed, int seed)
    {
        var ground =
            Tile(1.4f, length).Paint(Clay.Shaded(1.15f)).At(-1.1f, 0.02f, 0)
            + Sheet(3, (int)(length / 5), (u, v) => new(u * 42 - 43.8f, 0.05f, (v - 0.5f) * length))
                .Recoloured(corner => Color.Lerp(Sand, Dust, Dice.At(corner.Position, seed) * 0.8f))
            + Fence(length, seed).At(-2.2f, 0, 0)
            + Yard(length, seed).At(0, 0, -length / 2);
        // Verge takes this way out and sets its own gear on the bare ground.
        if (!dressed)
            return ground;
        var gear = (seed % 4) switch
        {
            0 => WeightRack().Turned(0, 90, 0).At(-4.5f, 0, 0),
            1 => Dummy(seed).At(-3.6f, 0, 1) + Dummy(seed + 1).At(-5, 0, -1.5f),
            2 => LogPress().Turned(0, 80, 0).At(-4.2f, 0, 0),
            _ => Kettlebell(0.7f, Plate).Row(3, 0, 0, 1.1f).At(-3.4f, 0, -1) + Heap(1.6f, seed).At(-5.5f, 0, 1),
        };
        // Parity ties this choice to the gear above: the rack and the log press come with a tent,
        // the dummies and the kettlebells with a rope climb. That makes four scenes, not eight.
        var far = seed % 2 == 0 ? Tent(6, 6, seed).At(-11, 0, 0) : RopeClimb(6, 3).Turned(0, 90, 0).At(-10, 0, 0);
        return ground + gear + far;
    }

    /// <summary>
    /// The ground reaches 15 either way along z, and the pieces are anchored within that. Ranges
    /// for the same side are kept apart, as with the banners at -12 to -6 and 4 to 12, so a random
    /// place doesn't put one into the other. Only the first banner stirs.
    /// </summary>
    protected override Joint Verge(int seed) =>
        Joint.Group(
            Ground(30, dressed: false, seed),
            BannerPole(5.5f, seed).At(-1.9f, 0, Dice.Between(-12, -6, seed, 1)),
            BannerPole(5.5f, seed + 1, stirs: false).At(-1.9f, 0, Dice.Between(4, 12, seed, 2)),
            (seed % 2 == 0 ? WeightRack() : LogPress()).Turned(0, 90, 0).At(-4, 0, Dice.Between(-4, 2, seed, 3)),
            Drill(seed).At(-7.5f, 0, 0),
            SandbagWall(3.6f, seed).Turned(0, 90, 0).At(-3.2f, 0, Dice.Between(6, 12, seed, 4)),
            Dummy(seed + 2).At(-3.4f, 0, Dice.Between(-14, -9, seed, 5)),
            Tent(7, 7, seed).At(-19, 0, -8),
            Tent(6, 6, seed + 1).At(-21, 0, 7),
            Lookout(7, seed).At(-14, 0, 11)
        );

    /// <summary>Under a bridge: a wallow of mud where the recruits crawl, with logs afloat in it.</summary>
    protected override Joint Depths(int seed)
    {
        var mud = Sheet(6, 6, (u, v) => new((u - 0.5f) * 30, 0, (v - 0.5f) * 30))
            .Recoloured(corner =>
                Color.Lerp(Color.Hex(0x6F5236), Color.Hex(0xA97F52), Dice.At(corner.Position, seed) * 0.9f)
            )
            .Glowing(0.15f);
        // Logs lie 9 apart along z, so they keep clear of each other whatever they draw. Their
        // centres are 0.1 above the mud, which leaves 0.55 of the 0.45 radius logs showing.
        var logs = Shape.Many(3, i =>
            Wheel(0.45f, Dice.Between(4, 7, seed, i), 6)
                .Paint(Pole)
                .Turned(0, Dice.Between(-40, 40, seed + 3, i), 0)
                .At(Dice.Between(-11, 11, seed + 5, i), 0.1f, i * 9 - 9)
        );
        // The remainder becomes -1 or 1 and puts the rocks on alternate sides, their centres at
        // least 7 from the middle.
        var banks = Shape.Many(4, i =>
            Rock(Dice.Between(3, 5, seed + 8, i), Dice.Between(1, 2.4f, seed, i), 3.5f, i)
                .Paint(Clay, Sand)
                .At((i % 2 * 2 - 1) * Dice.Between(7, 12, seed + 4, i), 0, i * 7 - 11)
        );
        // Only the logs bob, so they are lowered separately from the still mud and banks.
        return (mud + banks).At(0, MudLevel, 0) + logs.Bobbing(0.12f, 3.2f, seed).At(0, MudLevel, 0);
    }

    /// <summary>A palisade of sharpened logs with a climbing rope and a banner of Vorgath's face.</summary>
    protected override Shape Wall(int seed)
    {
        // Eleven logs share a length of 10, which sets them 0.91 apart, a little less than their
        // 0.96 across, so neighbours run into each other.
        const int logs = 11;
        var palisade = Shape.Many(logs, i =>
        {
            var top = 12 + Dice.Between(-0.4f, 0.4f, seed, i);
            var z = (i + 0.5f) * 10f / logs - 5;
            return Lathe(6, (0.48f, 0), (0.48f, top - 0.8f), (0, top))
                .Paint(Pole.Shaded(Dice.Between(0.86f, 1.1f, seed + 1, i)))
                .At(0.76f, 0, z);
        });
        // Banners and rope are laid out facing -z, with x as the direction along the wall, and the
        // return below turns them all at once.
        var trim = (seed % 3) switch
        {
            0 => FaceBanner(2.6f, 4.2f, Awning).At(0, 10.5f, 0),
            1 => FaceBanner(2, 3.4f, Color.Hex(0x7E3A4E)).Row(2, 4.2f, 0, 0).At(0, 10, 0),
            _ => FaceBanner(2.4f, 4, Awning).At(-2.5f, 10.5f, 0)
                + Tube(4, (0, 0, 0, 0.07f), (0.1f, -4, 0, 0.08f), (0, -9.5f, 0, 0.08f))
                    .Paint(Rope)
                    .At(2.5f, 11.4f, -0.3f),
        };
        // The dark core closes the chinks between the logs. Its height of 11.6 equals the lowest
        // tip a log can draw, so it never tops the points. The trim goes to 1.3, just clear of the
        // logs, which end at 1.24.
        return Block(1.6f, 11.6f, 10).Bottomless().Paint(Pole.Shaded(0.7f)).At(-0.4f, 0, 0)
            + palisade
            + Block(0.3f, 0.3f, 10).Paint(Rope).At(1.25f, 2.4f, 0)
            + Block(0.3f, 0.3f, 10).Paint(Rope).At(1.25f, 8.6f, 0)
            + SandbagWall(9.6f, seed).Turned(0, 90, 0).At(1.7f, 0, 0)
            + trim.Turned(0, -90, 0).At(1.3f, 0, 0);
    }

    /// <summary>A training hall of striped canvas on timber ribs.</summary>
    protected override Joint Tunnel(int seed)
    {
        // The seed also moves things here: 0, 1 and 2 put the racks at z -2, 0 and 2. The chain of
        // 3.4 yields six whole links of 0.5, so it ends at 8.6, inside the cap of the lantern.
        var hall =
            Tunnels.Vault(Color.Hex(0xF4DDB0), 0, seed)
            + Tunnels.Rib(0.4f).Paint(Pole).At(0, 0, -4.4f)
            + Tunnels.OnWalls(
                Panel(10, 1.2f).Paint(Awning).At(0, 5.2f, -0.04f)
                    + Panel(10, 0.4f).Paint(Gold.Shaded(0.7f)).At(0, 4.4f, -0.05f)
                    + Face().Scaled(2).At(seed == 1 ? -2.5f : 2.5f, 7.6f, -0.06f)
            )
            + (
                WeightRack().Turned(0, 90, 0).At(6.6f, 0, seed * 2 - 2)
                + Props.Lantern(Lamplight).Scaled(1.3f).At(4.6f, 8, -4.4f)
                + Props.Chain(3.4f).At(4.6f, 11.6f, -4.4f)
            ).Mirrored();
        // Seed 2 leaves out the hanging banner, and with it the only moving part.
        return seed == 2
            ? hall
            : hall + FaceBanner(2, 3, Awning).Swaying(new Vector3(4, 0, 2), 3, seed).At(0, 12.6f, 2);
    }

    /// <summary>A supply cart piled with sacks of powder. The first of a train wears Vorgath's face.</summary>
    protected override Shape Wagon(bool leads, int seed)
    {
        var paint = seed % 2 == 0 ? Danger : Ember;
        var hull = Block(2.3f, 2.2f, 9.5f, 0.2f).Paint(paint).Shaded(0.45f).Outlined(Barriers.Line).At(0, 0.62f, 0);
        // Six strips of 1.5 at a pitch of 1.55 end at 4.625, just within the load's half length of
        // 4.65.
        var load =
            Block(2.2f, 1.1f, 9.3f).Paint(Burlap).Shaded(0.4f).At(0, 2.8f, 0)
            + Shape.Many(6, i =>
                Block(2.3f, 0.12f, 1.5f)
                    .Bottomless()
                    .Paint(Canvas.Shaded(i % 2 == 0 ? 1.05f : 0.9f))
                    .At(0, 3.88f, (i - 2.5f) * 1.55f)
            );
        var bands = Block(2.42f, 2.1f, 0.3f).Row(4, 0, 0, 2.7f).Paint(Gold.Shaded(0.8f)).At(0, 0.67f, 0);
        // Each wheel is a roller 2.5 wide that passes under the 2.3 hull and shows on both sides,
        // so two make four. The gold test looks along x and must come after the turn.
        var wheels = Wheel(0.6f, 2.5f, 8)
            .Turned(0, 90, 0)
            .Row(2, 0, 0, 6.4f)
            .Paint(Pole)
            .Paint(Gold, face => Math.Abs(face.Normal.X) > 0.9f)
            .At(0, 0.6f, 0);
        // The face sits at z -4.8 because the hull ends at -4.75. Wagons that don't lead get an
        // empty shape in its place.
        var front = Face().Scaled(2).At(0, 2.2f, -4.8f) + Machines.Plough(2.4f).At(0, 0, -4.5f);
        return hull + load + bands + wheels + (leads ? front : Shape.Empty);
    }

    /// <summary>Sand pouring from a chute onto a heap.</summary>
    protected override Joint Cascade() =>
        Block(7.5f, 8, 3).Paint(Stone).Shaded().At(0, 0, 1)
        + Block(5, 0.6f, 1.8f).Paint(Pole).At(0, 7.2f, -0.9f)
        + Heap(3.4f, 3).Scaled(1, 0.8f, 0.6f).At(0, 0, -1.2f)
        + Props.Fall(3.2f, 7.3f, Sand, Dust).At(0, 7.3f, -1.3f);

    /// <summary>
    /// The layers stand at their own depths, clouds at 236, ridge at 232, spire at 228 and camp at
    /// 220, so the nearer silhouettes cover the farther ones.
    /// </summary>
    protected override Shape Skyline()
    {
        var haze = Haze.Horizon;
        return Horizon.Ridge(haze, Color.Hex(0xC47A5A), height: 22, seed: 2).At(0, 0, 232)
            + Horizon.Spire(haze, Color.Hex(0x74506E)).Scaled(0.8f).At(-21, 0, 228)
            + Camp(haze).At(0, 0, 220)
            + Horizon.Clouds(Color.Hex(0xFFD68F), Color.Hex(0xC98A70)).At(0, 0, 236);
    }

    /// <summary>The camp's tents and lookouts from afar.</summary>
    static Shape Camp(Color haze) => Shape.Many(31, i =>
        {
            // The draws use only the index, so the camp looks the same each time. Every fifth
            // outline, from index 2 on, is a lookout 12 higher than a tent would be; the rest are
            // tents.
            var top = Dice.Between(-3, 4, i, 3);
            var outline =
                i % 5 == 2
                    ? Cutout(
                        (-0.8f, -12),
                        (-0.6f, top + 12),
                        (-2, top + 12),
                        (0, top + 15),
                        (2, top + 12),
                        (0.6f, top + 12),
                        (0.8f, -12)
                    )
                    : Cutout((-4.5f, -12), (-4.5f, top), (0, top + 6), (4.5f, top), (4.5f, -12));
            // Places run from -105 to 105 before the random shift. Neighbours differ by 0.8 in
            // depth, so where they overlap they don't share a plane.
            return outline.Paint(haze, Color.Hex(0xA45E50)).At((i - 15) * 7 + Dice.Between(-2, 2, i), 0, i % 2 * 0.8f);
        });

    /// <summary>A fence of two rails along the lanes, on square posts.</summary>
    static Shape Fence(float length, int seed)
    {
        // A post stands in the middle of each full 2.5: a length of 30 gets twelve, from -13.75 to
        // 13.75, give or take 0.2.
        var posts = (int)(length / 2.5f);
        return Box(0.08f, 0.1f, length).Paint(Pole.Shaded(1.2f)).Row(2, 0, 0.4f, 0).At(0, 0.6f, 0)
            + Shape.Many(posts, i =>
                Box(0.16f, 1.1f, 0.16f)
                    .Bottomless()
                    .Paint(Pole)
                    .At(0, 0.55f, (i + 0.5f) * 2.5f - length / 2 + Dice.Between(-0.2f, 0.2f, seed, i))
            );
    }

    /// <summary>The edge of the yard, which shows from a bridge.</summary>
    static Shape Yard(float length, int seed) =>
        Panel(45, 4).Paint(Clay, Sand).At(-22.5f, -2, 0) + Panel(45, 0.3f).Paint(Pole).At(-22.5f, -0.1f, -0.02f);

    /// <summary>The middle of a verge: the sparring ring, a row of dummies, the rope climbs or a spinning post.</summary>
    static Joint Drill(int seed) =>
        (seed % 3) switch
        {
            0 => Ring(6).At(-1.5f, 0, 2) + Dummy(seed).Spinning(Vector3.UnitY, 5).At(1.5f, 0, -7),
            1 => Shape.Many(4, i => Dummy(seed + i).At(0, 0, i * 2.4f - 3.6f))
                + RopeClimb(7, 3).Turned(0, 90, 0).At(-5, 0, 8),
            _ => RopeClimb(7, 4).Turned(0, 90, 0).At(-2, 0, 1)
                + Kettlebell(0.8f, Plate).Row(4, 0, 0, 1.2f).At(1, 0, -9)
                + Dummy(seed).Spinning(Vector3.UnitY, -4).At(1, 0, 8),
        };
}
