namespace Orvane.Engine.Endless;

/// <summary>
/// Deals a run's segments from its levels, one at a time as they are laid. A shuffled sequence keeps its deck from one
/// play to the next, so that none of its segments comes again before all have come, and none is dealt while it is
/// among the last few laid if the deck holds another. What a sequence deals first in a run, it takes in turn from run
/// to run, so that the next run does not open the chapter on the segment that the last one did.
/// </summary>
public sealed class SegmentDealer(IReadOnlyList<EndlessLevel> levels)
{
    /// <summary>How many of the segments laid last a shuffled sequence steers clear of.</summary>
    public const int Memory = 6;

    readonly Dictionary<SegmentSequence, List<Template<Segment>>> _decks = [];
    readonly Queue<Template<Segment>> _recent = [];

    /// <summary>Reads the levels as it goes, so a level may be added until the one before it has been dealt.</summary>
    public IEnumerable<(Template<Segment> Template, string Sequence)> Deal()
    {
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            foreach (var sequence in level.Play())
            {
                var name = $"{level.Name}/{sequence.Name}";
                var count = sequence.Deal();
                for (var k = 0; k < count; k++)
                    yield return (Remember(sequence.IsShuffled ? Draw(sequence) : sequence.Segments[k]), name);
            }
        }
    }

    Template<Segment> Draw(SegmentSequence sequence)
    {
        var isFirst = !_decks.TryGetValue(sequence, out var deck);
        if (isFirst)
            _decks[sequence] = deck = [];
        if (deck!.Count == 0)
            deck.AddRange(sequence.Segments);
        var last = _recent.LastOrDefault();
        var fresh = deck.Where(each => !_recent.Contains(each)).ToList();
        if (fresh.Count == 0)
            fresh = deck.Where(each => each != last).ToList();
        if (isFirst && fresh.Where(sequence.Openers.IsDue).ToList() is { Count: > 0 } due)
            fresh = due;
        var card = fresh.Count == 0 ? deck[0] : fresh[Rng.Range(0, fresh.Count)];
        deck.Remove(card);
        if (isFirst)
            sequence.Openers.Opened(card, sequence.Segments);
        return card;
    }

    Template<Segment> Remember(Template<Segment> template)
    {
        _recent.Enqueue(template);
        if (_recent.Count > Memory)
            _recent.Dequeue();
        return template;
    }
}
