/*
 * Numbers the perk kinds from 0 without a none value, so an unset field reads as Health.
 */
namespace Orvane.Data;

/// <summary>The perk kinds.</summary>
public enum PerkTypes
{
    Health = 0,
    JumpStack = 1,
    Shield = 2,
    CoinMagnet = 3,
    CoinMultiplier = 4,
    ObstacleDestroyer = 5,
    DestroyingLaser = 6,
    Lifesaver = 7,
    WallRun = 8,
    FastFallAoE = 9,
    HazardWalk = 10,
    RampDeployment = 11,
    FlyOver = 12,
    Slowmotion = 13,
    Doppelganger = 14,
}
