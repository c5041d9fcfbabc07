using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using static Orvane.Content.Run.ChasmSegments;
using static Orvane.Content.Run.FrostldSegments;
using static Orvane.Content.Run.StreetSegments;
using static Orvane.Engine.Endless.SegmentSequence;

namespace Orvane.Content.Run.Events;

/// <summary>The "frostld" event: its endless level, its pictures and its texts.</summary>
public static class FrostldEvent
{
    public const string LevelKey = "frostld";

    /// <summary>
    /// After the starting line, as in every run, the icicle curtain is shown alone, on one of three sheets of ice drawn
    /// at random, so that runs do not all open alike; then a chase ended under it and the crevasse; then the glacier's
    /// other dangers, a rest, and a medley of them all, with a few of the common segments that suit the ice.
    /// </summary>
    public static EndlessLevel Level => World.Once(static () => Build(Shuffled("Rest", 1, Snowdrifts, FrozenTarn)));

    /// <param name="rests">
    /// One deck for every rest of the run, so that the opening's and the loop's do not lay the same one each time.
    /// </param>
    static EndlessLevel Build(SegmentSequence rests) =>
        new EndlessLevel(LevelKey)
        {
            Opening =
            [
                InOrder("Start", StockSegments.StartingLine),
                Shuffled("Ice", 1, FrozenRink, FrozenPond, IcicleGate),
                Shuffled("Teach", 2, GlacierChase, IceBridges),
                // One variation or both before the first rest, which so comes at another place from run to run.
                Shuffled("Vary", 1, 2, IceGrotto, FortressWalls),
                rests,
                Shuffled("Combine", 3, SledgeTrain, Avalanche, SeracField),
            ],
            Loop =
            [
                Shuffled("Common", 1, LowBeams, BrokenBridge, Potholes),
                // Two variations or three, and one combination or two, so that the rest comes at another step
                // each time round.
                Shuffled(
                    "Vary",
                    2,
                    3,
                    IcicleGate,
                    FrozenRink,
                    FrozenPond,
                    IceBridges,
                    IceGrotto,
                    FortressWalls,
                    GlacierChase
                ),
                rests,
                Shuffled("Combine", 1, 2, SledgeTrain, Avalanche, SeracField),
            ],
        };

    public static ActiveEventsData.ActiveEvent Entry =>
        new()
        {
            ldKey = LevelKey,
            ForeverLevelReference = Level,
            ActiveEventIcon = Pictures.Get("events/frostld/icon"),
            CharacterPopupIcon = Pictures.Get("events/frostld/character"),
            BackgroundPopup = Pictures.Get("events/frostld/popup"),
            BackgroundBanner = Pictures.Get("events/frostld/banner"),
            TitleText = "The Frozen Heist",
            TitleLocalizedString = new LocalizedString("event_frostld_title"),
            DescriptionText =
                "Raid the ice fortress: slide under its icicles and cross its crevasses. Every second you skate on its ice, and each strike you dodge when the hero gives chase, earns Event XP.",
            DescriptionLocalizedString = new LocalizedString("event_frostld_description"),
            EnableStars = true,
        };

    /// <summary>The icon of the event's token, the Frost Shard.</summary>
    public static Sprite Token => Pictures.Get("events/frostld/token");
}
