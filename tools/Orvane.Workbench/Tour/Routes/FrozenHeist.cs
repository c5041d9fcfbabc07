using Orvane.Content.Run.Events;
using Orvane.Data;

namespace Orvane.Workbench.Tour;

/// <summary>The frozen heist's level on its own glacier, a little way into each segment, and the event's pictures.</summary>
internal sealed class FrozenHeist : IRoute
{
    public void Play(Guide guide)
    {
        EventLevel.EachSegment(guide, FrostldEvent.LevelKey, FrostldEvent.Level, RunType.Normal);
        EventPictures.Show(guide, "Frozen heist pictures", FrostldEvent.Entry, FrostldEvent.Token, "frostld-pictures");
    }
}
