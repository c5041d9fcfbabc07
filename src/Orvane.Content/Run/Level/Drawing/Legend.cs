/*
 * Sorts a drawing's symbols into ground and coins, digits, enemies and obstacles. SegmentDrawing
 * asks for an enemy first and an obstacle second, and reads the ground and coin symbols itself.
 */
using Orvane.Data.Enums;
using static Orvane.Data.Enums.ObstacleType;

namespace Orvane.Content.Run;

/// <summary>What the symbols of a drawing stand for. <see cref="Track"/> explains them.</summary>
static class Legend
{
    /// <summary>
    /// A symbol listed here is only accepted; what it builds is decided in SegmentDrawing.
    /// </summary>
    const string GroundAndCoins = "._~*/=#W+o^%!";

    /// <summary>
    /// Keys must be lower case, since the lookup lowers its symbol. Avoid 'o', which would also lay
    /// coins, and 'g', whose capital is an enemy.
    /// </summary>
    static readonly Dictionary<char, ObstacleType> Obstacles = new()
    {
        ['j'] = Jump1Lane_2hx2x2,
        ['l'] = Jump2Lane_5x2x2h,
        ['z'] = Jump1Lane_Mostercave,
        ['v'] = PipeTop_2x1hx2,
        ['h'] = SlideOrJump1Lane_2hx2x2,
        ['b'] = SlideOrJump3Lanes_7hx2x1,
        ['q'] = SlideOrJump3LanesSuspended_7hx1hx1h,
        ['n'] = SlideOrJump1Lane_MonsterCave,
        ['s'] = SlideOnly1Lane_2hx4x2,
        ['t'] = JumpTall1Lane_2hx4x2h,
        ['c'] = JumpMid1Lane_2hx3x2,
        ['p'] = Pillar_1hx8x1h,
        ['i'] = JumpTall1Lane_IceObstacle_2hx4x2h,
        ['d'] = FallingObstacle_2hx4x2,
        ['u'] = PipeBody_2x5x2,
        ['a'] = FloatingObstacle_2hx4x10,
        ['f'] = FloatingGuardsVehicle,
        ['m'] = MovingBlock_2hx2x2h,
        ['r'] = Jump1LaneRollingObstacle_2hx2hx2h,
        ['y'] = RollingObstacle2Lane_5x5x5,
        ['x'] = RollingCilinderObstacle_5x2x2,
    };

    static readonly Dictionary<char, Template> Enemies = new() { ['G'] = Foes.Guard, ['K'] = Foes.Cannon };

    /// <summary>
    /// 'J' passes by way of 'j', but 'g' fails, because enemies are matched by exact case.
    /// </summary>
    public static bool Knows(char symbol) =>
        GroundAndCoins.Contains(symbol)
        || char.IsAsciiDigit(symbol)
        || Enemy(symbol) is not null
        || Obstacle(symbol) is not null;

    /// <summary>
    /// The case is lost here, so PlaceDangers reads it from the symbol: a capital stands there from
    /// the start.
    /// </summary>
    public static ObstacleType? Obstacle(char symbol) =>
        Obstacles.TryGetValue(char.ToLowerInvariant(symbol), out var type) ? type : null;

    public static Template? Enemy(char symbol) => Enemies.GetValueOrDefault(symbol);

    /// <summary>
    /// PlaceObstacle moves these half a lane to the right, so the symbol belongs on the left lane
    /// of the two.
    /// </summary>
    public static bool SpansTwoLanes(ObstacleType type) =>
        type is Jump2Lane_5x2x2h or RollingCilinderObstacle_5x2x2 or RollingObstacle2Lane_5x5x5;
}
