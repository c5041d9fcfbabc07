namespace Orvane.Engine.Endless;

/// <summary>A named run of segments within a level.</summary>
public sealed class SegmentSequence
{
    readonly (int Fewest, int Most)? _drawn;

    SegmentSequence(string name, Template<Segment>[] segments, (int Fewest, int Most)? drawn)
    {
        if (segments.Length == 0 || drawn?.Most < 1 || drawn?.Fewest < 0)
            throw new ArgumentException($"The sequence {name} has no segments.");
        if (drawn?.Most < drawn?.Fewest)
            throw new ArgumentException($"The sequence {name} deals at most fewer than it deals at least.");
        (Name, Segments, _drawn) = (name, segments, drawn);
    }

    public string Name { get; }
    public IReadOnlyList<Template<Segment>> Segments { get; }

    /// <summary>Whether the segments are dealt at random rather than played in their order.</summary>
    public bool IsShuffled => _drawn is not null;

    public static SegmentSequence InOrder(string name, params Template<Segment>[] segments) =>
        new(name, segments, null);

    /// <summary>The most segments a shuffled sequence deals each time it is played.</summary>
    public int? Drawn => _drawn?.Most;

    /// <summary>The fewest segments a shuffled sequence deals each time it is played.</summary>
    public int? FewestDrawn => _drawn?.Fewest;

    /// <summary>That many segments, dealt like cards: none comes again before all have come, nor twice running.</summary>
    public static SegmentSequence Shuffled(string name, int count, params Template<Segment>[] segments) =>
        new(name, segments, (count, count));

    /// <summary>
    /// Dealt like <see cref="Shuffled(string, int, Template{Segment}[])"/>, but a number chosen afresh each time from
    /// <paramref name="fewest"/> to <paramref name="most"/>, so that what follows comes at another step each time. With
    /// none at the fewest, the sequence is sometimes left out.
    /// </summary>
    public static SegmentSequence Shuffled(string name, int fewest, int most, params Template<Segment>[] segments) =>
        new(name, segments, (fewest, most));

    /// <summary>The segments that a shuffled sequence has yet to deal first in a run, kept with it so that it outlasts one.</summary>
    internal OpeningTurns Openers { get; } = new();

    /// <summary>How many segments to lay this time the sequence is played.</summary>
    internal int Deal() => _drawn is var (fewest, most) ? Rng.Range(fewest, most + 1) : Segments.Count;
}

/// <summary>
/// Which of a sequence's segments have yet to be dealt first in a run. Once all have been, the turn begins again, with
/// the last of them kept back from the first run of the new turn, so that two runs in a row still open differently.
/// </summary>
internal sealed class OpeningTurns
{
    readonly List<Template<Segment>> _due = [];
    Template<Segment>? _last;

    public bool IsDue(Template<Segment> segment) => _due.Count == 0 ? segment != _last : _due.Contains(segment);

    public void Opened(Template<Segment> segment, IReadOnlyList<Template<Segment>> all)
    {
        if (_due.Count == 0)
            _due.AddRange(all);
        _due.Remove(segment);
        _last = segment;
    }
}
