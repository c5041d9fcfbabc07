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

    /// <summary>That many segments, dealt like cards: none comes again before all have come, nor twice running.</summary>
    public static SegmentSequence Shuffled(string name, int count, params Template<Segment>[] segments) =>
        new(name, segments, count);

    internal IEnumerable<Template<Segment>> Deal(Template<Segment>? previous) =>
        _drawn is { } count ? Draw(previous).Take(count) : Segments;

    IEnumerable<Template<Segment>> Draw(Template<Segment>? previous)
    {
        List<Template<Segment>> deck = [];
        while (true)
        {
            if (deck.Count == 0)
                deck.AddRange(Segments);
            var index = Rng.Range(0, deck.Count);
            if (deck[index] == previous)
                index = (index + 1) % deck.Count;
            previous = deck[index];
            deck.RemoveAt(index);
            yield return previous;
        }
    }
}
