/*
 * Numbers the triggers from 0, which is None and so the value of an unset field.
 */
namespace Orvane.Data;

/// <summary>What fires a perk.</summary>
public enum PerkActivationType
{
    None = 0,
    Passive = 1,
    Manual = 2,
    OnHit = 3,
    OnCoinCollect = 4,
    OnJump = 5,
    OnCoinAttract = 6,
    OnFallOnObstacle = 7,
    OnWallRun = 8,
    OnFastFall = 9,
    OnTimer = 10,
    OnRampDeployed = 11,
}
