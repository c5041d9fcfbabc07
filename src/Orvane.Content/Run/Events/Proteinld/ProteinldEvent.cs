using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Endless;
using static Orvane.Content.Run.StreetSegments;
using static Orvane.Engine.Endless.SegmentSequence;

namespace Orvane.Content.Run.Events;

/// <summary>The "proteinld" event: its endless level, its pictures and its texts.</summary>
public static class ProteinldEvent
{
    public const string LevelKey = "proteinld";

    public static EndlessLevel Level =>
        World.Once(static () =>
            new EndlessLevel(LevelKey) { Loop = [Shuffled("Protein Pump", 2, HighStreet, Arcade)] }
        );

    public static ActiveEventsData.ActiveEvent Entry =>
        new()
        {
            ldKey = LevelKey,
            ForeverLevelReference = Level,
            ActiveEventIcon = Pictures.Get("icons/event_token"),
            TitleText = "Protein Pump",
            DescriptionText =
                "Bulk up on the training grounds: every scoop of protein powder fills the event's rewards.",
        };
}
