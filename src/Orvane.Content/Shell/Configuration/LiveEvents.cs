using Orvane.Content.Run.Events;
using Orvane.Data;

namespace Orvane.Content.Shell;

/// <summary>The active events that the game has levels and art for.</summary>
public static class LiveEvents
{
    public static ActiveEventsData ActiveEvents =>
        World.Once(static () => new ActiveEventsData { ActiveEvents = [ProteinldEvent.Entry, FrostldEvent.Entry] });
}
