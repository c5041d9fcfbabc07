using Orvane.Content.Kit.Modelling;
using Orvane.Data.Enums;
using static Orvane.Data.Enums.ObstacleType;

namespace Orvane.Content.Run;

public abstract partial class BiomeArt
{
    /// <summary>Things to jump, a lane wide and <see cref="Barriers.JumpHeight"/> high.</summary>
    protected abstract Func<Joint>[] LowObstacles { get; }

    /// <summary>Things to dodge, a lane wide and 4 m high.</summary>
    protected abstract Func<Joint>[] TallObstacles { get; }

    /// <summary>Things to slide under, a lane wide, that leave <see cref="Barriers.SlideGap"/> of light beneath.</summary>
    protected virtual Func<Joint>[] Curtains =>
        [() => Barriers.Drape(), () => Barriers.Posts(2.4f, 4) + Barriers.Portcullis(2.2f, Barriers.SlideGap, 3.9f)];

    /// <summary>A pipe or a log of that size, lying along x.</summary>
    protected abstract Shape Beam(float length, float radius);

    protected abstract Shape Pillar(float height);

    /// <summary>Something that rolls, centred on the origin, with a radius of 1.</summary>
    protected abstract Shape Roller();

    /// <summary>Something that drops, a lane wide and 4 m high.</summary>
    protected abstract Shape Deadweight();

    Func<Joint>[] ObstacleVariants(ObstacleType type) =>
        type switch
        {
            Jump1Lane_2hx2x2 => [() => Barriers.ShieldWall(2.3f), .. LowObstacles],
            Jump2Lane_5x2x2h => [() => Barriers.ShieldWall(4.8f), () => Beam(4.8f, 0.52f).At(0, 0.55f, 0)],
            JumpMid1Lane_2hx3x2 => [() => Barriers.CrateStack(), () => Barriers.GreatKeg()],
            JumpTall1Lane_2hx4x2h => TallObstacles,
            JumpTall1Lane_IceObstacle_2hx4x2h => Seeded(2, seed => Barriers.IceBlock(seed)),
            Jump1Lane_Mostercave => [() => Barriers.Teeth()],
            SlideOrJump1Lane_2hx2x2 => [() => Barriers.Hurdle(2.4f), () => Barriers.Gateposts(2.4f) + LiftedBeam(2.4f)],
            SlideOrJump3Lanes_7hx2x1 =>
            [
                () => Barriers.Hurdle(7.5f),
                () => Barriers.Gateposts(7.5f) + LiftedBeam(7.5f),
            ],
            SlideOrJump3LanesSuspended_7hx1hx1h => [() => Barriers.Gallows() + LiftedBeam(7.3f)],
            SlideOnly1Lane_2hx4x2 => Curtains,
            SlideOrJump1Lane_MonsterCave => [() => Barriers.BoneHurdle()],
            // A pillar as tall as its name would stand in the way of a flight, which passes over everything.
            Pillar_1hx8x1h or Pillar_1hx20x1h => [() => Pillar(Track.Headroom)],
            FloatingObstacle_2hx4x10 => [Machines.Blimp],
            FloatingGuardsVehicle => [Machines.GuardSkiff],
            PipeBody_2x5x2 => [() => Machines.Standpipe()],
            PipeTop_2x1hx2 => [() => Machines.Vent()],
            MovingBlock_2hx2x2h => [Machines.Rammer],
            FallingObstacle_2hx4x2 => [() => Deadweight()],
            Jump1LaneRollingObstacle_2hx2hx2h => [() => Rolling(Roller(), 1.2f)],
            RollingObstacle2Lane_5x5x5 => [() => Rolling(Roller(), 2.4f)],
            RollingCilinderObstacle_5x2x2 => [() => Machines.SpikedDrum().Spinning(-Vector3.UnitX, 1).At(0, 1, 0)],
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No model for this obstacle."),
        };

    Shape LiftedBeam(float length) => Beam(length, 0.3f).At(0, Barriers.SlideGap + 0.36f, 0);

    static Joint Rolling(Shape roller, float radius) =>
        roller.Scaled(radius).Spinning(-Vector3.UnitX, radius * 0.9f).At(0, radius, 0);
}
