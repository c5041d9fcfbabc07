using Orvane.Data;
using Orvane.Engine.Endless;
using static Orvane.Content.Run.CoinPerkSegments;
using static Orvane.Content.Run.FlightPerkSegments;
using static Orvane.Content.Run.MovePerkSegments;
using static Orvane.Content.Run.ProtectionPerkSegments;
using static Orvane.Content.Run.WeaponPerkSegments;
using static Orvane.Engine.Endless.SegmentSequence;

namespace Orvane.Content.Run;

/// <summary>
/// The short level of each villain's perk run: a lead-in to try the perk on, and a showpiece. Each hands the perk out
/// on all lanes, and its coins go the perk's way. There is no revive, so there is always a poorer way past without it.
/// </summary>
public static class PerkLevels
{
    static readonly Dictionary<PerkTypes, (Template<Segment> LeadIn, Template<Segment> Showpiece)> Runs = new()
    {
        [PerkTypes.JumpStack] = (LilyPads, ToadHall),
        [PerkTypes.Shield] = (ShellShock, ChinaShop),
        [PerkTypes.CoinMagnet] = (LooseChange, MagpiesNest),
        [PerkTypes.CoinMultiplier] = (FoolsGold, MotherLode),
        [PerkTypes.ObstacleDestroyer] = (ShortFuse, Demolition),
        [PerkTypes.DestroyingLaser] = (Lamplighter, SkittleAlley),
        [PerkTypes.Lifesaver] = (Bait, DeepWater),
        [PerkTypes.WallRun] = (Drainpipe, CatBurglary),
        [PerkTypes.FastFallAoE] = (DeadDrop, HammerAndAnvil),
        [PerkTypes.HazardWalk] = (HotCoals, LakeOfFire),
        [PerkTypes.RampDeployment] = (Scaffolding, BeaverDams),
        [PerkTypes.FlyOver] = (AirMail, SpecialDelivery),
        [PerkTypes.Slowmotion] = (TickTock, Clockwork),
        [PerkTypes.Doppelganger] = (PaperChain, ChorusLine),
    };

    /// <summary>A new asset: the one that the game plays is the villain's <c>ForeverLevelReference</c>.</summary>
    public static EndlessLevel Build(string villainId, PerkTypes perk)
    {
        var (leadIn, showpiece) = Runs[perk];

        // A flight lands only beyond the three segments that are already laid, and must not pass the showpiece by.
        Template<Segment>[] flownOver = perk is PerkTypes.FlyOver or PerkTypes.Lifesaver
            ? [FarBelow, Rooftops, FarBelow, Rooftops]
            : [];
        return new(villainId)
        {
            Opening = [InOrder("Perk run", [StockSegments.StartingLine, leadIn, .. flownOver, showpiece])],
        };
    }
}
