using Orvane.Engine.Endless;
using static Orvane.Content.Run.RestSegments;
using static Orvane.Content.Run.StreetSegments;
using static Orvane.Engine.Endless.SegmentSequence;

namespace Orvane.Content.Run;

/// <summary>The endless level of each hero's run: the hero's own segments, in turn with common ones.</summary>
public static class HeroLevels
{
    static readonly Dictionary<string, Template<Segment>[]> Own = new()
    {
        ["brannoc"] = [BrannocSegments.Joust],
        ["gorrum"] = [GorrumSegments.Clearing, GorrumSegments.BoarHunt],
        ["pibbit"] = [PibbitSegments.FrostRunes, PibbitSegments.Rink],
        ["kessrin"] = [KessrinSegments.Steeplechase, KessrinSegments.WallOfDeath],
        ["ferrond"] = [FerrondSegments.FiringRange, FerrondSegments.Broadsides],
        ["caelin"] = [CaelinSegments.SlagRun],
        ["tallox"] = [TalloxSegments.Minefield],
        ["wyrena"] = [WyrenaSegments.SmokeAndMirrors, WyrenaSegments.VanishingAct],
    };

    /// <summary>A new asset: the one that the game plays is the hero's <c>ForeverLevel</c>.</summary>
    public static EndlessLevel Build(string heroId) =>
        new(heroId)
        {
            Opening = [InOrder("Tricks", Own[heroId])],
            Loop = [Shuffled("Common", 1, Crates, Fences, Market, LongBridge), Shuffled("Tricks", 1, Own[heroId])],
        };
}
