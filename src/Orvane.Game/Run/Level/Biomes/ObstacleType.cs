namespace Orvane.Data.Enums;

/// <summary>The shapes of obstacle. A suffix is the footprint, width x height x length, where "2h" is 2.5.</summary>
public enum ObstacleType
{
    Jump1Lane_2hx2x2 = 0,
    JumpMid1Lane_2hx3x2 = 1,
    JumpTall1Lane_2hx4x2h = 2,
    Jump2Lane_5x2x2h = 3,
    JumpTall1Lane_IceObstacle_2hx4x2h = 4,
    Jump1Lane_Mostercave = 5,

    SlideOrJump1Lane_2hx2x2 = 1000,
    SlideOrJump3Lanes_7hx2x1 = 1001,
    SlideOrJump3LanesSuspended_7hx1hx1h = 1002,
    SlideOnly1Lane_2hx4x2 = 1003,
    SlideOrJump1Lane_MonsterCave = 1004,

    Pillar_1hx8x1h = 2000,
    Pillar_1hx20x1h = 2001,
    FloatingObstacle_2hx4x10 = 2002,
    FloatingGuardsVehicle = 2003,
    PipeBody_2x5x2 = 2004,
    PipeTop_2x1hx2 = 2005,

    MovingBlock_2hx2x2h = 3000,
    FallingObstacle_2hx4x2 = 3001,
    Jump1LaneRollingObstacle_2hx2hx2h = 3002,
    RollingObstacle2Lane_5x5x5 = 3003,
    RollingCilinderObstacle_5x2x2 = 3004,
}
