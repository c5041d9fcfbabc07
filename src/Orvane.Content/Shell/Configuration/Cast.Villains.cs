/*
 * Defines the villains as a table in which each row ties a name to a perk, its icon, what triggers
 * it and how much use a pick gives. The Villain helper expands a row into a full configuration,
 * deriving the id, the picture paths and the perk's levels. The table is built through World.Once,
 * and VillainOf searches it by perk.
 */
using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Content.RunUI;
using Orvane.Data;
using static Orvane.Data.PerkActivationType;

namespace Orvane.Content.Shell;

// A pick is worth what the villain's room gives at its first level. A perk on the timer counts in seconds of use.
public static partial class Cast
{
    /// <summary>
    /// Count and seconds are separate limits: the shield's row gives 1 activation that lasts 8
    /// seconds. The OnTimer rows pass no seconds; their 6 goes into the number of activations.
    /// </summary>
    public static VillainsConfigData Villains =>
        World.Once(static () =>
            new VillainsConfigData
            {
                TimeRangeToShowPCMSegment = new Vector2(55, 90),
                VillainsData =
                [
                    Villain("Grubnash", PerkTypes.JumpStack, "jump-stack", OnJump, count: 4),
                    Villain("Myr-row", PerkTypes.Shield, "shield", OnHit, count: 1, seconds: 8),
                    Villain("Pinzak", PerkTypes.CoinMagnet, "coin-magnet", OnCoinAttract, count: 40),
                    Villain("Zarnok", PerkTypes.CoinMultiplier, "coin-multiplier", OnCoinCollect, count: 40),
                    Villain("Bristok", PerkTypes.ObstacleDestroyer, "obstacle-destroyer", Manual, 3, seconds: 0.8f),
                    Villain("Oculon", PerkTypes.DestroyingLaser, "destroying-laser", Manual, 2, seconds: 1.2f),
                    Villain("Sablehook", PerkTypes.Lifesaver, "lifesaver", OnFallOnObstacle, count: 1, seconds: 3),
                    Villain("Gnarrek", PerkTypes.WallRun, "wall-run", OnWallRun, count: 3),
                    Villain("Tarvash", PerkTypes.FastFallAoE, "fast-fall-aoe", OnFastFall, count: 3),
                    Villain("Wispel", PerkTypes.HazardWalk, "hazard-walk", OnTimer, count: 6),
                    Villain("Lomvir", PerkTypes.RampDeployment, "ramp-deployment", OnRampDeployed, count: 3),
                    Villain("Kravvik", PerkTypes.FlyOver, "fly-over", Manual, count: 1, seconds: 5),
                    Villain("Thrumm", PerkTypes.Slowmotion, "slowmotion", OnTimer, count: 6),
                    Villain("Zhakkor", PerkTypes.Doppelganger, "doppelganger", Manual, count: 2),
                ],
            }
        );

    /// <summary>
    /// Throws for a perk that has no row above, so callers need no null check. Keep one villain to
    /// a perk, since the lookup gives back a single one.
    /// </summary>
    public static VillainConfig VillainOf(PerkTypes perk) =>
        Villains.GetVillainConfigWithPerkType(perk) ?? throw new ArgumentException($"No villain offers {perk}.");

    /// <summary>
    /// Leaving out seconds means that the perk has no duration: HasDuration is derived from the
    /// value being above 0.
    /// </summary>
    static VillainConfig Villain(
        string name,
        PerkTypes perk,
        string icon,
        PerkActivationType trigger,
        int count,
        float seconds = 0
    )
    {
        // A hyphen is how a name is spelt, not part of the villain's id.
        var id = name.Replace("-", "").ToLowerInvariant();
        // The id also names the portrait and goes to the perk's levels, so renaming a villain
        // moves all of them: "Myr-row" becomes "myrrow" and needs villains/myrrow. The perk's icon
        // is named apart and is not affected. Only OnTimer perks start with their timer stopped.
        return new VillainConfig
        {
            Id = id,
            VillainName = name,
            PortraitImage = Pictures.Get($"villains/{id}"),
            PerkIcon = Pictures.Get($"perks/{icon}"),
            PerkType = perk,
            ActivationType = trigger,
            NumberOfActivations = count,
            HasDuration = seconds > 0,
            Duration = seconds,
            StartWithTimerStopped = trigger == OnTimer,
            OnPerkSelectedEvent = new GameEvent(),
            ForeverLevelReference = PerkLevels.Build(id, perk),
        }.Billed();
    }
}
