using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Endless;
using static Orvane.Content.Run.StreetSegments;
using static Orvane.Engine.Endless.SegmentSequence;

namespace Orvane.Content.Run.Events;

/// <summary>The "frostld" event: its endless level, its pictures and its texts.</summary>
public static class FrostldEvent
{
    public const string LevelKey = "frostld";

    public static EndlessLevel Level =>
        World.Once(static () =>
            new EndlessLevel(LevelKey) { Loop = [Shuffled("The Frozen Heist", 2, HighStreet, Arcade)] }
        );

    public static ActiveEventsData.ActiveEvent Entry =>
        new()
        {
            ldKey = LevelKey,
            ForeverLevelReference = Level,
            ActiveEventIcon = Pictures.Get("icons/event_token"),
            TitleText = "The Frozen Heist",
            DescriptionText = "Race across the glacier with a sack of stolen ice gems.",
        };
}
