namespace Orvane.Engine.Endless;

/// <summary>Sequences of segments: an opening that is played once, then a loop that is played for ever.</summary>
public sealed class EndlessLevel(string name)
{
    public string Name => name;
    public IReadOnlyList<SegmentSequence> Opening { get; init; } = [];

    /// <summary>Without a loop the level is finite, and the generator goes on to its next level.</summary>
    public IReadOnlyList<SegmentSequence> Loop { get; init; } = [];

    /// <summary>
    /// Each time round, the loop's sequences between its first and its last come in another order, so that a long run
    /// does not meet its kinds of danger in one order for ever. The first and the last keep their places, so that a
    /// round still opens with a breather and builds to its hardest.
    /// </summary>
    public bool LoopInAnyOrder { get; init; }

    /// <summary>Every segment that the level can show, each once.</summary>
    public IEnumerable<Template<Segment>> Segments => Opening.Concat(Loop).SelectMany(each => each.Segments).Distinct();

    internal IEnumerable<SegmentSequence> Play()
    {
        foreach (var sequence in Opening)
            yield return sequence;
        if (!LoopInAnyOrder)
        {
            for (var i = 0; Loop.Count > 0; i = (i + 1) % Loop.Count)
                yield return Loop[i];
        }
        for (var round = Loop.ToArray(); LoopInAnyOrder && round.Length > 0; )
        {
            for (var i = round.Length - 2; i > 1; i--)
            {
                var k = Rng.Range(1, i + 1);
                (round[i], round[k]) = (round[k], round[i]);
            }
            foreach (var sequence in round)
                yield return sequence;
        }
    }
}
