namespace Orvane.Engine.Endless;

/// <summary>A named run of segments within a level.</summary>
public sealed class SegmentSequence
{
    readonly int? _drawn;

    SegmentSequence(string name, Template<Segment>[] segments, int? drawn)
    {
        if (segments.Length == 0 || drawn < 1)
            throw new ArgumentException($"The sequence {name} has no segments.");
        (Name, Segments, _drawn) = (name, segments, drawn);
    }

    public string Name { get; }
    public IReadOnlyList<Template<Segment>> Segments { get; }

    /// <summary>Whether the segments are dealt at random rather than played in their order.</summary>
    public bool IsShuffled => _drawn is not null;

    public static SegmentSequence InOrder(string name, params Template<Segment>[] segments) =>
        new(name, segments, null);

    /// <summary>How many segments a shuffled sequence deals each time it is played.</summary>
    public int? Drawn => _drawn;

    /// <summary>That many segments, dealt like cards: none comes again before all have come, nor twice running.</summary>
    public static SegmentSequence Shuffled(string name, int count, params Template<Segment>[] segments) =>
        new(name, segments, count);
}
