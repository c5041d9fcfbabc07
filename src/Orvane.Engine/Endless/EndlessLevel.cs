namespace Orvane.Engine.Endless;

/// <summary>Sequences of segments: an opening that is played once, then a loop that is played for ever.</summary>
public sealed class EndlessLevel(string name)
{
    public string Name => name;
    public IReadOnlyList<SegmentSequence> Opening { get; init; } = [];

    /// <summary>Without a loop the level is finite, and the generator goes on to its next level.</summary>
    public IReadOnlyList<SegmentSequence> Loop { get; init; } = [];

    /// <summary>Every segment that the level can show, each once.</summary>
    public IEnumerable<Template<Segment>> Segments => Opening.Concat(Loop).SelectMany(each => each.Segments).Distinct();

    internal IEnumerable<SegmentSequence> Play()
    {
        foreach (var sequence in Opening)
            yield return sequence;
        for (var i = 0; Loop.Count > 0; i = (i + 1) % Loop.Count)
            yield return Loop[i];
    }
}
