using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using static Orvane.Content.Run.Events.ProteinldSegments;
using static Orvane.Engine.Endless.SegmentSequence;

namespace Orvane.Content.Run.Events;

/// <summary>The "proteinld" event: its endless level, its pictures and its texts.</summary>
public static class ProteinldEvent
{
    public const string LevelKey = "proteinld";

    /// <summary>
    /// The starting line, as in every run, keeps the camera's sweep onto the track clear of tubs. The warm-up, one of
    /// three drawn at random so that runs do not all open alike, shows that the tubs lie on the coins' line in every
    /// lane; then the drills, a rest on the planks over the mud, more drills, and an endless medley of them all.
    /// </summary>
    public static EndlessLevel Level =>
        World.Once(static () =>
            new EndlessLevel(LevelKey)
            {
                Opening =
                [
                    InOrder("Start", StockSegments.StartingLine),
                    Shuffled("Warm-up", 1, JoggingTrack, CoolDown, WarmUpLaps),
                    // One drill or two before the mud, so that the rest is not met at the same place every run.
                    Shuffled("Drills", 1, 2, SandbagWalls, RopeClimbs, SparringRing),
                    InOrder("Rest", MudCrawl),
                    Shuffled("Drills", 2, LogPress, WeightRoom, ObstacleCourse),
                ],
                Loop =
                [
                    Shuffled("Rest", 1, MudCrawl, WarmUpLaps, JoggingTrack, CoolDown),
                    Shuffled(
                        "Drills",
                        2,
                        4,
                        SandbagWalls,
                        RopeClimbs,
                        SparringRing,
                        LogPress,
                        WeightRoom,
                        ObstacleCourse
                    ),
                ],
            }
        );

    public static ActiveEventsData.ActiveEvent Entry =>
        new()
        {
            ldKey = LevelKey,
            ForeverLevelReference = Level,
            ActiveEventIcon = Pictures.Get("events/proteinld/icon"),
            CharacterPopupIcon = Pictures.Get("events/proteinld/character"),
            BackgroundPopup = Pictures.Get("events/proteinld/popup"),
            BackgroundBanner = Pictures.Get("events/proteinld/banner"),
            TitleText = "Protein Pump",
            TitleLocalizedString = new LocalizedString("event_proteinld_title"),
            DescriptionText =
                "Bulk up on the orcs' training ground: vault the sandbags and dodge the dummies. Each tub of protein powder you scoop up earns Event XP.",
            DescriptionLocalizedString = new LocalizedString("event_proteinld_description"),
        };

    /// <summary>The icon of the event's token.</summary>
    public static Sprite Token => Pictures.Get("events/proteinld/token");
}
