using Orvane.Content.Run.Events;
using Orvane.Data;

namespace Orvane.Workbench.Tour;

/// <summary>The Protein Pump's level on its own training ground, a little way into each drill, and the event's pictures.</summary>
internal sealed class ProteinPump : IRoute
{
    /// <summary>Its tubs lie only on the kind of run that the event's popup starts.</summary>
    public void Play(Guide guide)
    {
        EventLevel.EachSegment(guide, ProteinldEvent.LevelKey, ProteinldEvent.Level, RunType.MemeRun);
        EventPictures.Show(
            guide,
            "Protein pump pictures",
            ProteinldEvent.Entry,
            ProteinldEvent.Token,
            "proteinld-pictures"
        );
    }
}
