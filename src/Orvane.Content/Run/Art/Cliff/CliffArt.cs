/*
 * Supplies the cliff biome's light and the pieces that BiomeArt's scenery table assembles into
 * roads, bridges, walls and land. The overrides must keep the base's frame: running surfaces top
 * out at y = 0, Kerb and Railing have the track's edge at x = 0, and Mass hangs downward. Verge
 * and Ground build on Ledge and CloudSea, and CloudLevel ties rock, mist and cloud to one height.
 * Shapes are made afresh on each call, with variation drawn from Dice by seed and index, so the
 * methods share nothing but constants and colours.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Crags;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

/// <summary>The open air of Duskspire's cliff: a mossy causeway among crags, above a sea of cloud.</summary>
sealed partial class CliffArt : BiomeArt
{
    /// <summary>The lane ropes' light strands, bright enough to read against the granite.</summary>
    static readonly Color Hemp = Color.Hex(0xFFE9B0);

    /// <summary>Weathered boards, warmer than the granite so that a bridge stands out from the road.</summary>
    static readonly Color Planking = Color.Hex(0x9A7658);

    /// <summary>
    /// Its Horizon colour is also the fog colour and the tint handed to the skyline's ridges and
    /// spire, so a change here moves them together.
    /// </summary>
    static readonly Sky Twilight = new(Color.Hex(0x1F3B5D), Color.Hex(0xF5B592)) { Middle = Color.Hex(0x7F74AC) };

    /// <summary>
    /// Fog is complete at 165 m, yet Skyline stands at 220 m and more. The backdrop has its own
    /// material, so don't judge its distance by these fog values.
    /// </summary>
    public override Lighting Lighting =>
        new()
        {
            Sky = Twilight,
            SunDirection = Vector3.Normalize(new(-0.5f, -0.7f, 0.5f)),
            SunColor = Color.Hex(0xFFEEDA),
            AmbientSky = new(0.56f, 0.62f, 0.74f),
            AmbientEquator = new(0.52f, 0.54f, 0.68f),
            AmbientGround = new(0.52f, 0.44f, 0.58f),
            FogColor = Twilight.Horizon,
            FogStart = 32,
            FogEnd = 165,
        };

    /// <summary>
    /// The base class hands this to shared pieces such as ramps, platforms and pits, which then
    /// match the granite of Mass and Wall.
    /// </summary>
    protected override Color Stone => Granite;

    /// <summary>
    /// The moss is sampled each 1.25 m, where the cosine is 1 or -1, so its width alternates
    /// between 0.44 and 0.24. A 5 m piece has steps 0 to 4 and is 0.44 wide at both ends, so pieces
    /// join without a jog; a length that is an odd multiple of 1.25 would not. One lane asks for
    /// zero strips.
    /// </summary>
    protected override Shape Paving(int lanes, float length, int seed) =>
        TrackWorks.Flagstones(lanes, length, Color.Hex(0x9DA5B8), Color.Hex(0x4F7378), wear: 0.28f, seed)
        + Sheet(1, (int)(length / 1.25f), (u, v) =>
                new((u - 0.5f) * (0.34f + 0.1f * float.CosPi(v * length / 1.25f)), 0.03f, (v - 0.5f) * length)
            )
            .Row(lanes - 1, 2.5f, 0, 0)
            .Paint(Turf.Shaded(0.9f))
        + LaneRopes(lanes, length);

    /// <summary>
    /// A pale rope pegged along the moss between each two lanes, so that a lane reads as well as on the foundry's road,
    /// and round a bend tells which lane a tree stands in. The pegs flicker past at speed.
    /// </summary>
    static Shape LaneRopes(int lanes, float length)
    {
        // Lies at 0.045, over the moss at 0.03 and under the pegs at 0.05, so the layers don't
        // flicker. A length under 2.5 would truncate to zero segments.
        var rope = Sheet(1, (int)(length / 2.5f), (u, v) => new((u - 0.5f) * 0.17f, 0.045f, (v - 0.5f) * length))
            .Paint(Hemp)
            .Glowing(0.35f);
        // Two pegs on a 5 m piece stand 1.25 m from its ends, which keeps the 2.5 m rhythm across
        // joins.
        var pegs = Tile(0.28f, 0.16f).Paint(OldTimber).Row((int)MathF.Round(length / 2.5f), 0, 0, 2.5f).At(0, 0.05f, 0);
        return (rope + pegs).Row(lanes - 1, 2.5f, 0, 0);
    }

    /// <summary>
    /// The turf spans x = -0.5 to 0, outside the running surface, and lies 0.01 below it. Stones up
    /// to 1.5 m long sit in slots of 2.5 m, so the two never touch.
    /// </summary>
    protected override Shape Kerb(int seed) =>
        Tile(0.5f, 5).Paint(Turf).At(-0.25f, -0.01f, 0)
        + Shape.Many(2, i =>
            Block(0.42f, 0.3f, Dice.Between(0.9f, 1.5f, seed, i))
                .Tapered(0.75f)
                .Bottomless()
                .Roughened(0.04f, seed + i)
                .Paint(Marble.Shaded(0.9f))
                .At(-0.24f, -0.05f, (i - 0.5f) * 2.5f)
        );

    /// <summary>
    /// The post is at the near end, and the next piece of a row brings the next one. The ropes
    /// finish at the same height at z = -2.5 and 2.5, so they run on from piece to piece.
    /// </summary>
    protected override Shape Railing() =>
        Cylinder(0.13f, 1.9f, 5).Paint(OldTimber).Turned(0, 0, 5).At(-0.05f, -0.5f, -2.45f)
        + Tube(4, (0, 0, -2.5f, 0.05f), (0, -0.3f, -0.9f, 0.05f), (0, -0.3f, 0.9f, 0.05f), (0, 0, 2.5f, 0.05f))
            .Row(2, 0, 0.5f, 0)
            .Paint(Rope)
            .At(-0.16f, 0.98f, 0);

    /// <summary>
    /// Boards lashed across two hawsers, each with a gap of sky, and the lane ropes along them as on the causeway. The
    /// tops stay level with the road, so the bridge runs like the rest of the track.
    /// </summary>
    protected override Shape Decking(int lanes)
    {
        // A board each 5 / 7 = 0.71 m, less its depth of 0.58, leaves about 0.13 m of sky.
        const int boards = 7;
        var width = lanes * Lane;
        var hawser = Tube(5, (0, -0.2f, -2.5f, 0.07f), (0, -0.2f, 2.5f, 0.07f)).Paint(Rope.Shaded(0.8f));
        return Shape.Many(boards, i =>
            {
                // No seed is passed in, so the lane count keys the dice, and bridges of equal
                // width look alike.
                var wood = Planking.Shaded(Dice.Between(0.88f, 1.1f, lanes, i));
                // The width is only ever reduced, by up to 0.15 a side, so a board can't stick out
                // past the bridge, and the lashings 0.3 in from the edge still have wood under
                // them. The dark coat goes on first and the top faces are then painted over it.
                var board = Box(width - Dice.Between(0, 0.3f, lanes + 3, i), 0.14f, 0.58f)
                    .Without(face => face.Normal.Y < -0.9f)
                    .Paint(wood.Shaded(0.7f))
                    .Paint(wood, face => face.Normal.Y > 0.9f);
                // Reaches from 0.03 above the walking surface down to -0.23, so it wraps both the
                // board and the hawser beneath.
                var lashing = Box(0.2f, 0.26f, 0.64f).Paint(Rope).At(width / 2 - 0.3f, -0.1f, 0).Mirrored();
                // The index is shifted by 7 so that the skew doesn't reuse the roll that chose the
                // shade. Boards run from z = -2.14 to 2.14, half a step from each end, which keeps
                // the spacing even across joins.
                return (board.At(0, -0.07f, 0) + lashing)
                    .Turned(0, Dice.Between(-1.5f, 1.5f, lanes, i + 7), 0)
                    .At(0, 0, (i + 0.5f) * 5f / boards - 2.5f);
            }) + hawser.At(width / 2 - 0.3f, 0, 0).Mirrored() + LaneRopes(lanes, 5);
    }

    /// <summary>A rope bridge: a stake at each end of the piece, a thick handrope that sags between them, and cords
    /// that hang from it down to the boards.</summary>
    protected override Shape Bridge(int lanes)
    {
        // Height of the handrope where it meets a stake; the sag is taken from it.
        const float rail = 1.3f;
        const int cords = 6;
        // Stands at z = -2.5, so in a run of pieces the next one's stake holds the far end of the
        // handrope.
        var stake =
            Cylinder(0.16f, rail + 0.9f, 6).Paint(OldTimber).Shaded().At(0, -0.7f, -2.5f)
            + Cylinder(0.19f, 0.16f, 6).Paint(Rope).At(0, rail - 0.1f, -2.5f);
        // The five points trace a sag of 0.36 at the middle. The cords compute the same curve on
        // their own, so alter both together.
        var handrope = Tube(
            5,
            (0, rail, -2.5f, 0.075f),
            (0, rail - 0.28f, -1.2f, 0.075f),
            (0, rail - 0.36f, 0, 0.075f),
            (0, rail - 0.28f, 1.2f, 0.075f),
            (0, rail, 2.5f, 0.075f)
        );
        var cord = Shape.Many(cords, i =>
        {
            var z = (i + 0.5f) * 5f / cords - 2.5f;
            // A parabola with 6.25 = 2.5 squared: no sag at the ends and 0.36 at the middle. At z
            // = 1.2 it gives 0.277, close to the handrope's 0.28; the first cord, at z = -2.08,
            // hangs from 1.19.
            var top = rail - 0.36f * (1 - z * z / 6.25f);
            return Tube(3, (0, top, z, 0.03f), (0, -0.05f, z, 0.03f));
        });
        // Pushed 0.2 outward so that stakes and ropes stay clear of the lane. Bridges here use
        // this side in place of Railing, which then serves the verges.
        var side = (stake + (handrope + cord).Paint(Rope)).At(-0.2f, 0, 0);
        return Decking(lanes) + side.At(-lanes * Lane / 2, 0, 0).Mirrored();
    }

    protected override Shape Mass(float width, float height, float length, int seed)
    {
        // At least one course, since a slab of 0.5 m would round to none. A height of 8 gives 6
        // courses of 1.33 m.
        var courses = Math.Max(1, (int)MathF.Round(height / 1.4f));
        // The 0.04 leaves the top course just below y = 0, so it doesn't share a plane with the
        // paving laid over it.
        var course = (height - 0.04f) / courses;
        // Courses are stacked from the bottom up. Odd ones jut 0.07 on each side, and the turned,
        // mirrored joints mark both long faces.
        return Shape
            .Many(courses, i =>
                (
                    Block(width + i % 2 * 0.14f, course, length + i % 2 * 0.14f)
                        .Paint(Granite.Shaded(i % 2 == 0 ? 1.08f : 0.9f))
                    + Joints(width, i).At(0, 0, -length / 2)
                    + Joints(length, i).At(0, 0, -width / 2).Turned(0, 90, 0).Mirrored()
                ).At(0, i * course - height, 0)
            )
            .Shaded();

        // Dark upright strips that stand for the gaps between blocks, shifted per row so they
        // don't line up. Odd rows push them out by a further 0.07 to clear their wider course. A
        // span under 2.2, such as a thin wall's end, gets none.
        Shape Joints(float span, int row) =>
            Panel(0.07f, course)
                .Row((int)(span / 2.2f), 2.2f, 0, 0)
                .Paint(Granite.Shaded(0.6f))
                .At(Dice.Between(-0.8f, 0.8f, seed, row), course / 2, -0.02f - row % 2 * 0.07f);
    }

    protected override Shape Ground(float length, bool dressed, int seed)
    {
        // The clouds are as long as the ground, so neighbouring pieces cover the gap below without
        // a break.
        var ground = Ledge(length, seed) + CloudSea(54, length, seed).At(-20, CloudLevel, 0);
        // The seed places the crag as well as varying it: 0 puts its top at -2 and 7 m out, 3 at 4
        // and 10 m out, so higher crags stand further from the track. The grove takes the same
        // offsets to stay on top.
        return dressed
            ? ground
                + Stack(2.6f, seed * 2 - 2, seed).At(-7 - seed, 0, 0)
                + Grove(2.6f, 2, seed).At(-7 - seed, seed * 2 - 2, 0)
                + Tuft(seed).At(-0.8f, 0, 2)
            : ground;
    }

    protected override Joint Verge(int seed)
    {
        // Each height goes to a stack and to the trees on it, so they can't drift apart. The near
        // one stays about road level while the far one rises 7 to 13 m.
        var (near, far) = (Dice.Between(-1.5f, 1.5f, seed), Dice.Between(7, 13, seed, 1));
        // The seed's parity splits the railing and waymark between the two halves: even puts the
        // railing round z = -6 and the waymark at 6, odd puts them round 6 and at -8. Landmark
        // picks by seed % 6, so the six seeds of the scenery table reach all its cases.
        return Joint.Group(
            Ground(30, dressed: false, seed),
            Shape.Many(5, i => Tuft(seed + i).At(-0.8f, 0, Dice.Between(-14, 14, seed, i))),
            Railing().Row(2, 0, 0, 5).At(-0.75f, 0, seed % 2 * 12 - 6),
            Waymark(seed).At(-1, 0, seed % 2 == 0 ? 6 : -8),
            Stack(2.7f, near, seed).At(-5, 0, 9),
            (
                seed % 2 == 0
                    ? Grove(2.7f, 3, seed)
                    : Rowan(5.2f, seed) + Props.Crystals(1.8f, Magic, seed).At(1, 0, -1.2f)
            ).At(-5, near, 9),
            Stack(5, far, seed + 9).At(-17, 0, 5),
            Grove(5, 3, seed + 3).At(-17, far, 5),
            Landmark(seed).At(-7.5f, 0, -7),
            Props.Puff(3.6f, Mist, MistCrest, seed).At(-4.5f, CloudLevel + 1.6f, 0),
            Props.Puff(5, Mist, MistCrest, seed + 1).At(-13, CloudLevel + 2, -13)
        );
    }

    /// <summary>
    /// The crags top out at -2 and -3, below the bridge floor at y = 0. Each seed slides them 3 m
    /// along z; from seed 2 the second would poke out of the 30 m square.
    /// </summary>
    protected override Joint Depths(int seed) =>
        CloudSea(30, 30, seed).At(0, CloudLevel, 0)
        + Shape.Many(2, i => Stack(2.2f, -2 - i, seed + i).At(i * 19 - 10, 0, i * 14 - 7 + seed * 3))
        + Shape.Many(3, i =>
            Props.Puff(3.4f, Mist, MistCrest, i).At(Dice.Between(-11, 11, seed, i), CloudLevel + 1.5f, i * 9 - 9)
        );

    /// <summary>
    /// Mass hangs from its origin, so it is raised by its full 12 m to stand on the ground. The
    /// turf cap overlaps its top, and the pine is rooted in the cap. The crystals climb 1 m per
    /// seed, so large seeds would lift them off the wall.
    /// </summary>
    protected override Shape Wall(int seed) =>
        Mass(2.3f, 12, 10, seed).At(0, 12, 0)
        + Block(2.8f, 0.5f, 10).Paint(Turf).At(0, 11.8f, 0)
        + Shape.Many(2, i =>
            Rock(1.3f, Dice.Between(1.5f, 4, seed, i), 3, seed + i)
                .Paint(Granite.Shaded(1.2f))
                .Shaded(0.3f)
                .At(1, 0, i * 5 - 2.5f)
        )
        + Shape.Many(3, i => Ivy(Dice.Between(3.5f, 8, seed + 3, i)).Turned(0, -90, 0).At(1.3f, 11.9f, i * 3.2f - 3.2f))
        + Props.Crystals(1.5f, Magic, seed).Turned(0, 0, -35).At(1, 5.5f + seed, 0)
        + Pine(4.5f, seed).At(0, 12.2f, 1);

    protected override Joint Tunnel(int seed) => Tunnels.CrystalCave(Granite, seed);

    /// <summary>
    /// The fall is hung at its own length, 7.4, so that it ends at the ground, where the puff
    /// covers its foot. The jutting block gives it a lip to pour from.
    /// </summary>
    protected override Joint Cascade() =>
        Rock(7.5f, 9, 4, 2).Paint(Granite).Shaded().At(0, 0, 1)
        + Props.Puff(2.2f, Water, Color.White).At(0, 0.3f, -1.4f)
        + Block(3.8f, 0.8f, 3).Roughened(0.15f).Paint(Granite).At(0, 7.2f, -0.3f)
        + Props.Fall(3, 7.4f, Water, Color.White).At(0, 7.4f, -1.5f);

    /// <summary>
    /// The far ridge is 34 high against the near one's 16, so it still shows above it, and its
    /// paler colour sets it further back.
    /// </summary>
    protected override Shape Skyline() =>
        Horizon.Ridge(Twilight.Horizon, Color.Hex(0xB595B4), height: 34, seed: 4).At(0, 0, 232)
        + Horizon.Spire(Twilight.Horizon, Color.Hex(0x64598A)).Scaled(0.85f).At(-17, 0, 226)
        + Horizon.Ridge(Twilight.Horizon, Color.Hex(0x9482AC), height: 16, seed: 7).At(0, 0, 220)
        + Horizon.Clouds(MistCrest, Color.Hex(0x9C88B8)).Flipped().At(0, 0, 236);

    /// <summary>The grassy brink, wide here and narrow there, and the rock that drops from it.</summary>
    static Shape Ledge(float length, int seed) =>
        Sheet(3, (int)(length / 2.5f), (u, v) =>
            {
                // Both ends keep exactly -1.5, so neighbouring pieces meet whatever their seeds.
                // The corners between are set back by 0.2 plus a rolled amount.
                var brink = -1.5f - (v is 0 or 1 ? 0 : 0.45f * Dice.At(new Vector3(v, seed, 0)) + 0.2f);
                // Rounding absorbs the float error in thirds, so u gives columns 0 to 3, from the
                // foot in the clouds to the track's edge. The recolouring goes by these heights:
                // -0.6 falls below -0.5 and gets Needles, while -0.06 and -0.04 get Turf.
                var (x, y) = MathF.Round(u * 3) switch
                {
                    0 => (brink - 1.6f, CloudLevel),
                    1 => (brink - 0.35f, -0.6f),
                    2 => (brink, -0.06f),
                    _ => (0f, -0.04f),
                };
                return new(x, y, (v - 0.5f) * length);
            })
            .Recoloured(corner =>
                corner.Position.Y < -5 ? Mist
                : corner.Position.Y < -0.5f ? Needles
                : Turf
            )
            .Mottled(0.06f);

    /// <summary>Hangs from the origin.</summary>
    static Shape Ivy(float length) =>
        Cutout((-1.4f, 0), (-1.1f, -0.5f), (-0.6f, -0.35f), (-0.1f, -1), (0.45f, -0.55f), (0.9f, -0.7f), (1.4f, 0))
            .Scaled(1, length, 1)
            .Paint(Turf, Needles)
            .Glowing(0.25f);

    /// <summary>
    /// The seed cycles through crystals, a Magic lantern and a Lamplight lantern; 4 % 3 = 1, for
    /// example, gives Magic. The lantern sits at 1.9, the top of the post's profile.
    /// </summary>
    static Shape Waymark(int seed) =>
        seed % 3 == 0
            ? Props.Crystals(1.7f, Magic, seed)
            : Lathe(4, (0.5f, 0), (0.3f, 0.5f), (0.26f, 1.7f), (0.5f, 1.9f)).Paint(Marble).Shaded()
                + Props.Lantern(seed % 3 == 1 ? Magic : Lamplight).Scaled(1.15f).At(0, 1.9f, 0);

    /// <summary>The part of a verge that moves.</summary>
    static Joint Landmark(int seed) =>
        (seed % 6) switch
        {
            0 or 3 => Stack(3.6f, 7, seed + 20).At(-1, 0, 0)
                + Grove(3.6f, 2, seed).At(-1, 7, 1)
                + Props.Fall(2, 16, Water, Color.White).At(-0.4f, 6.8f, -3.9f)
                + Props.Puff(2.6f, Water, Color.White).At(-0.4f, CloudLevel + 1, -4.4f),
            1 => Stack(3.4f, 0.5f, seed + 20) + Windmill().At(0, 0.5f, 0),
            2 => (FloatingSlab(3, seed) + Ruin(seed).Scaled(0.85f)).Bobbing(0.45f, 5).At(0, 3.6f, 0),
            4 => (FloatingSlab(2.6f, seed) + Rowan(4.6f, seed) + FloatingSlab(1.1f, seed + 1).At(3.2f, -2.6f, -3))
                .Bobbing(0.5f, 4.4f)
                .At(0, 5, 0),
            _ => Stack(3.2f, -2, seed + 20)
                + Ruin(seed).At(0, -2, 0)
                + (FloatingSlab(1.5f, seed) + Props.Crystals(2.6f, Magic)).Bobbing(0.5f, 4).At(1, 6.5f, 0),
        };
}
