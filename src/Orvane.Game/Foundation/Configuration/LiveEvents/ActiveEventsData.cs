using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>The levels, pictures and texts of the live events that have runs of their own.</summary>
public sealed class ActiveEventsData
{
    public List<ActiveEvent> ActiveEvents = [];

    public sealed class ActiveEvent
    {
        /// <summary>The live event's id.</summary>
        public required string ldKey;

        /// <summary>Keeps the segment pool from being emptied at the first perk choice.</summary>
        public bool AvoidClearSegments;
    }
}
