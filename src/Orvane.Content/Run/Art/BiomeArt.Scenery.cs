using Orvane.Content.Kit.Modelling;
using Orvane.Data.Enums;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;
using static Orvane.Data.Enums.ScenarioType;

namespace Orvane.Content.Run;

public abstract partial class BiomeArt
{
    /// <summary>From the middle of a surface piece to the edge of the track.</summary>
    const float SurfaceReach = 15;

    protected abstract Color Stone { get; }

    /// <summary>The running surface, with a mark between each two lanes.</summary>
    protected abstract Shape Paving(int lanes, float length, int seed);

    /// <summary>Five metres of the track's left edge, which is at x = 0.</summary>
    protected abstract Shape Kerb(int seed);

    /// <summary>Five metres of a bridge's side, at x = 0.</summary>
    protected abstract Shape Railing();

    /// <summary>Masonry or rock that hangs down from y = 0, open at the top.</summary>
    protected abstract Shape Mass(float width, float height, float length, int seed);

    /// <summary>Thirty metres of the land to the left of x = 0, with its buildings or crags.</summary>
    protected abstract Joint Verge(int seed);

    /// <summary>A short piece of that land, with small things on it or none.</summary>
    protected abstract Shape Ground(float length, bool dressed, int seed);

    /// <summary>What lies beneath a bridge at y = 0: a square of 30 m.</summary>
    protected abstract Joint Depths(int seed);

    /// <summary>Ten metres of a 12 m wall, 2.5 m thick, whose face looks toward +x.</summary>
    protected abstract Shape Wall(int seed);

    /// <summary>Ten metres of the biome's everyday tunnel.</summary>
    protected abstract Joint Tunnel(int seed);

    /// <summary>Ten metres of wagon, a lane wide, with a flat top at 4 m.</summary>
    protected abstract Shape Wagon(bool leads, int seed);

    /// <summary>A sheet of whatever pours here, 7.5 m wide and 8 m high.</summary>
    protected abstract Joint Cascade();

    Func<Joint>[] SceneryVariants(ScenarioType type) =>
        type switch
        {
            TRACK_FloorPlane_7hx0x5 => Seeded(3, seed => Road(3, seed)),
            TRACK_FloorPlane_12hhx0x5 => Seeded(2, seed => Road(5, seed)),
            TRACK_FloorTile_7hx2x5 => Seeded(2, seed => Road(3, seed) + Mass(7.5f, 2, 5, seed)),
            TACK_FloorExpansion3to5_12hhx0x10 => [() => Widening()],
            TACK_FloorContraction5to3_12hhx0x10 => [() => Widening().Scaled(1, 1, -1)],
            TRACK_LeftCliff_2hx8x5 => [() => Pier(8, 5) + Kerb(0).At(-Lane / 2, 0, 0)],
            TRACK_RightCliff_2hx8x5 => [() => Pier(8, 5) + Kerb(1).At(-Lane / 2, 0, 0).Flipped()],
            TRACK_CenterCliff_2hx8x5 => [() => Pier(8, 5)],
            TRACK_FloatingPlatform_2hx1x5 => [() => Pier(0.5f, 5) + TrackWorks.Levitator(Stone)],
            TRACK_FlatFloorTile_2hx2x5 => [() => Platform(2, 5)],
            TRACK_DoubleHeightPlatform1Lane_2hx4x15 => [() => Platform(4, 15)],
            TRACK_SmallRamp_2hx2x2h => [() => TrackWorks.Ramp(2, 2.5f, Stone)],
            TRACK_LargeRamp_2hx4x5 => [() => TrackWorks.Ramp(4, 5, Stone)],
            TRACK_WallBlocker3Lane_7hx4x0 => [() => Blocker(4)],
            TRACK_WallBlocker3Lane_7hx10x0 => [() => Blocker(10)],
            TRACK_CeilingBlocker3Lane_7hx6x0 => [() => Barriers.Portcullis(7.5f, 0, 6)],
            TRACK_CeilingPlane_7hx6x0 => [() => TrackWorks.Rafters().At(0, 6, 0)],
            AttackTrackStatic_2hx4x10 => Seeded(2, seed => Train(1, seed)),
            AttackTrackMoving_2hx4x20 => [() => Train(2, 0)],
            AttackTrackMoving_2hx4x40 => [() => Train(4, 1)],
            TRACK_BridgeEntrance_2hx15x5 => [() => Bridge(1) + TrackWorks.BridgePosts(Lane).At(0, 0, -2.3f)],
            TRACK_BridgeMiddle_2hx15x5 => [() => Decking(1)],
            TRACK_BridgeExit_2hx15x5 => [() => Bridge(1) + TrackWorks.BridgePosts(Lane).At(0, 0, 2.3f)],
            TRACK_BridgePlane_7hx7x5 => [() => Bridge(3)],
            TRACK_BrokenBridge_2hx15x5 => [() => TrackWorks.BrokenPlanks()],
            TRACK_HastePlane_60x0x60 =>
            [
                () => Paving(5, 60, 0) + TrackWorks.Arrows(60) + Ground(60, false, 0).At(-6.25f, 0, 0).Mirrored(),
            ],
            INTER_PressurePad => [() => TrackWorks.PressurePad()],
            INTER_FloorDoorLeftOrRight_3hh_x0x10 => [() => TrackWorks.Trapdoor()],
            HAZ_Pit_7hx0x5 => [() => TrackWorks.Pit(7.5f, Stone) + Kerb(0).At(-3.75f, 0, 0).Mirrored()],
            HAZ_SlipperySurface_2hx0hx5 => Seeded(2, seed => TrackWorks.IceSheet(2.5f, seed)),
            HAZ_SlipperySurface_5x0hx5 => Seeded(2, seed => TrackWorks.IceSheet(5, seed)),
            HAZ_SlipperySurface_7hx0hx5 => Seeded(2, seed => TrackWorks.IceSheet(7.5f, seed)),
            HAZ_SlipperySurface_12hx0hx5 => Seeded(2, seed => TrackWorks.IceSheet(12.5f, seed)),
            _ => OutOfBoundsVariants(type),
        };

    Func<Joint>[] OutOfBoundsVariants(ScenarioType type) =>
        type switch
        {
            OOB_RightOrLeftSurface_30x0x30 => Seeded(6, seed => Verge(seed).At(SurfaceReach, 0, 0)),
            OOB_RightOrLeftSurface_30x0x10 => Seeded(4, seed => Surface(10, dressed: true, seed)),
            OOB_RightOrLeftSurface_Cleaner_30x0x30 => [() => Surface(30, dressed: false, 0)],
            OOB_RightOrLeftSurface_Cleaner_30x0x10 => [() => Surface(10, dressed: false, 0)],
            OOB_RightOrLeftSurfaceExpansion_30x0x5 => [() => Sheared(new Vector3(-Lane, 0, 0))],
            OOB_RightOrLeftSurfaceContraction_30x0x5 => [() => Sheared(new Vector3(Lane, 0, 0)).At(-Lane, 0, 0)],
            OOB_SlopeLeftOrRight_Up_30x4x5 => [() => Sheared(new Vector3(0, 4, 0))],
            OOB_SlopeLeftOrRight_Down_30x4x5 => [() => Sheared(new Vector3(0, -4, 0)).At(0, 4, 0)],
            OOB_WallLeftNormal_2hx12x10 => Seeded(3, seed => Wall(seed)),
            OOB_WallRightNormal_2hx12x10 => Seeded(3, seed => Wall(seed + 1).Flipped()),
            OOB_WallLeftKessrin_2hx12x10 => [() => Wall(0) + TrackWorks.CavalryColours()],
            OOB_WallRightKessrin_2hx12x10 => [() => (Wall(1) + TrackWorks.CavalryColours()).Flipped()],
            OOB_FrontWall_Left_7hx10x0 =>
            [
                () =>
                    Mass(7.5f, 10, 0.6f, 0).At(0, 10, 0)
                    + Block(8, 0.6f, 1.1f).Paint(Stone).At(0, 10, 0)
                    + Props.Pennant(2.2f, 5).At(0, 8.8f, -0.6f),
            ],
            OOB_UnderWallLeftOrRight_0x8x10 => [() => Mass(0.4f, 8, 10, 0)],
            OOB_MistPlane_30x0x30 => Seeded(2, Depths),
            OOB_TunnelDome_20x20x10 => Seeded(3, Tunnel),
            OOB_TunnelDomeBones_20x20x10 => Seeded(2, seed => Tunnels.Ribcage(Stone, seed)),
            OOB_MonsterCaveDome_20x20x10 => Seeded(2, seed => Tunnels.Gullet(seed)),
            OOB_PrisionDome_20x20x10 => Seeded(2, seed => Tunnels.Cells(Stone, seed)),
            OOB_SkullEntranceA_17hx15x5 => [() => Gates.Skull(Stone)],
            OOB_PrisionEntrance_17hx15x5 => [() => Gates.Gatehouse(Stone)],
            OOB_PrisionExit_17hx15x5 => [() => Gates.Portal(Stone)],
            OOB_WallCaveDeco_5x8x4 => Seeded(2, seed =>
                Rock(4.4f, 8, 3.6f, seed).Paint(Stone).Shaded() + Props.Crystals(3, Magic, seed).At(1.2f, 0, -1.2f)
            ),
            OOB_WaterfallCave_7hx8x5 => [Cascade],
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No model for this scenery."),
        };

    Shape Road(int lanes, int seed) =>
        Paving(lanes, 5, seed)
        + Kerb(seed).At(-lanes * Lane / 2, 0, 0)
        + Kerb(seed + 1).At(-lanes * Lane / 2, 0, 0).Flipped();

    /// <summary>The two new lanes open like a fan.</summary>
    Shape Widening()
    {
        var lane = Paving(1, 10, 1).Warped(point => point with { X = (point.X - Lane / 2) * Opening(point) });
        var kerb = Kerb(0).Row(2, 0, 0, 5).Warped(point => point with { X = point.X - Lane * Opening(point) });
        return Paving(3, 10, 0) + (lane + kerb).At(-1.5f * Lane, 0, 0).Mirrored();

        static float Opening(Vector3 point) => (point.Z + 5) / 10;
    }

    Shape Pier(float height, float length) => Paving(1, length, 0) + Mass(Lane, height, length, 0);

    /// <summary>Paler than the road, so that from above one sees where a platform ends.</summary>
    Shape Deck(float length) => Paving(1, length, 0).Recoloured(corner => Color.Lerp(corner.Color, Bone, 0.5f));

    /// <summary>Its top is safe, but its face is not.</summary>
    Shape Platform(float height, float length) =>
        (
            Deck(length)
            + Mass(Lane, height, length, 0)
            + Box(0.16f, 0.2f, length).Paint(Brass).At(Lane / 2 - 0.05f, -0.04f, 0).Mirrored()
        ).At(0, height, 0)
        + Props.Stripes(Lane, 0.45f, Danger, Cream).Glowing(0.4f).At(0, height - 0.38f, -length / 2 - 0.12f)
        + Block(Lane + 0.2f, height - 0.15f, 0.5f)
            .Bottomless()
            .Row((int)(length / 5), 0, 0, 5)
            .Paint(Stone.Shaded(1.3f))
            .Shaded(0.4f)
        + Props.Emblem().Scaled(height * 0.3f).Paint(OldBrass).Glowing(0.3f).At(0, height * 0.48f, -length / 2 - 0.12f);

    Shape Blocker(float height) =>
        Mass(7.5f, height, 0.4f, 0).At(0, height, 0)
        + Block(7.6f, 0.1f, 0.6f).Paint(Stone).At(0, height - 0.1f, 0)
        + Props.Stripes(7.5f, 0.7f, Danger, Cream).Glowing(0.4f).Row(2, 0, height - 1.4f, 0).At(0, height / 2, -0.34f);

    Shape Train(int wagons, int seed) =>
        Shape.Many(wagons, i => Wagon(leads: i == 0, seed + i).At(0, 0, (i - (wagons - 1) / 2f) * 10));

    /// <summary>Five metres of a bridge's floor over that many lanes, its top at y = 0.</summary>
    protected virtual Shape Decking(int lanes) => TrackWorks.Planks(lanes);

    /// <summary>Five metres of a bridge over that many lanes, with its sides.</summary>
    protected virtual Shape Bridge(int lanes) => Decking(lanes) + Railing().At(-lanes * Lane / 2, 0, 0).Mirrored();

    Shape Surface(float length, bool dressed, int seed) => Ground(length, dressed, seed).At(SurfaceReach, 0, 0);

    /// <summary>Five metres of ground whose far end is moved aside, up or down.</summary>
    Shape Sheared(Vector3 shift) => Surface(5, dressed: false, 0).Warped(point => point + shift * (point.Z + 2.5f) / 5);
}
