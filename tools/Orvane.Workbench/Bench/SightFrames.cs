namespace Orvane.Workbench.Bench;

/// <summary>The frames of a sightseeing, by what they were spent on, against the median frame of the menu at rest.</summary>
internal sealed class SightFrames
{
    readonly List<double> _menu = [];
    readonly Dictionary<(Moment, string), double> _worst = [];
    readonly Dictionary<(Moment, string), string> _worstParts = [];
    readonly Dictionary<string, List<string>> _made = [];

    /// <summary>For the menu at rest and for the frames between the sights: the time of each stage over all of them.</summary>
    readonly Dictionary<Moment, (Dictionary<string, double> Parts, int Frames)> _stages = [];

    /// <summary>
    /// The frame, the stages of it that took a millisecond or more, and the processor time of the main thread and of
    /// the others since the frame before: a frame that lasted far longer than its threads worked waited for a core.
    /// </summary>
    public void Add(Sight sight, TimeSpan frame, ProcessorTime worked)
    {
        var milliseconds = frame.TotalMilliseconds;
        if (sight.Moment is Moment.Menu or Moment.Passing)
            AddStages(sight.Moment);
        if (sight.Moment == Moment.Menu)
            _menu.Add(milliseconds);
        else if (sight.Moment != Moment.Passing && milliseconds > _worst.GetValueOrDefault((sight.Moment, sight.Name)))
        {
            _worst[(sight.Moment, sight.Name)] = milliseconds;
            _worstParts[(sight.Moment, sight.Name)] = string.Join(
                ", ",
                FrameParts
                    .Last.GroupBy(part => part.Part, part => part.Milliseconds)
                    .Select(part => (Part: part.Key, Milliseconds: part.Sum()))
                    .Where(part => part.Milliseconds >= 1)
                    .Select(part => $"{part.Part.Trim()} {part.Milliseconds:0.0}")
                    .Append(
                        $"worked {worked.ThisThread.TotalMilliseconds:0.0} on the main thread and "
                            + $"{worked.OtherThreads.TotalMilliseconds:0.0} on the others"
                    )
            );
        }
    }

    void AddStages(Moment moment)
    {
        var (parts, frames) = _stages.GetValueOrDefault(moment, ([], 0));
        foreach (var (part, milliseconds) in FrameParts.Last)
            parts[part.Trim()] = parts.GetValueOrDefault(part.Trim()) + milliseconds;
        _stages[moment] = (parts, frames + 1);
    }

    /// <summary>Notes a picture, glyph, texture, mesh or sound that was made while a screen opened or scrolled.</summary>
    public void Made(Sight sight, string thing)
    {
        if (sight.Moment is Moment.Opening or Moment.Scrolling)
            (_made.TryGetValue(sight.Name, out var things) ? things : _made[sight.Name] = []).Add(thing);
    }

    public double MenuMilliseconds
    {
        get
        {
            if (_menu.Count == 0)
                throw new InvalidOperationException("No frame of the menu at rest was measured.");
            var sorted = _menu.Order().ToList();
            return sorted[sorted.Count / 2];
        }
    }

    /// <summary>The worst frame of that kind over the menu's median.</summary>
    public double Ratio(Moment moment) =>
        _worst.Where(each => each.Key.Item1 == moment).Select(each => each.Value).DefaultIfEmpty().Max()
            is > 0
                and var worst
            ? worst / MenuMilliseconds
            : throw new InvalidOperationException($"No frame of {moment} was measured.");

    /// <summary>Each sight's worst frame, the worst first.</summary>
    public IEnumerable<string> Report() =>
        _worst
            .OrderByDescending(each => each.Value)
            .Select(each =>
                $"  {each.Key.Item1} {each.Key.Item2}: {each.Value:0.0} ms ({_worstParts.GetValueOrDefault(each.Key)})"
            )
            .Prepend($"Sights, against a median frame of {MenuMilliseconds:0.00} ms in the menu:")
            .Concat(
                _stages.Select(each =>
                    $"  {each.Key}'s mean frame of {each.Value.Frames}: "
                    + string.Join(
                        ", ",
                        each.Value.Parts.Select(part => (part.Key, Milliseconds: part.Value / each.Value.Frames))
                            .Where(part => part.Milliseconds >= 0.1)
                            .Select(part => $"{part.Key} {part.Milliseconds:0.0}")
                    )
                )
            )
            .Concat(
                _made.Select(each =>
                    $"  {each.Key} made {each.Value.Count} things as it was shown: "
                    + string.Join(
                        ", ",
                        each.Value.CountBy(Kind)
                            .OrderByDescending(kind => kind.Value)
                            .Select(kind => $"{kind.Value} {kind.Key}")
                    )
                    + $" ({string.Join("; ", each.Value.Distinct().Take(40))})"
                )
            );

    /// <summary>A picture by its folder, a glyph by its size; the rest by their first words.</summary>
    static string Kind(string thing) =>
        thing.Split(' ') switch
        {
            ["the", "picture", var name, ..] => name.Contains('/') ? name[..name.LastIndexOf('/')] : "pictures",
            ["glyph", _, "of", "size", var size, ..] => "glyphs of " + size.TrimEnd(','),
            [var a, var b, ..] => $"{a} {b}",
            _ => thing,
        };
}
