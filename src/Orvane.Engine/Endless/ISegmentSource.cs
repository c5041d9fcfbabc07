namespace Orvane.Engine.Endless;

/// <summary>Where a generator gets its segments and leaves those that the runner has passed.</summary>
public interface ISegmentSource
{
    /// <summary>An active instance in the world.</summary>
    Segment Take(Template<Segment> template, string sequence);

    void Return(Segment segment);
}
