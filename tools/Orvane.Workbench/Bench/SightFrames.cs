namespace Orvane.Workbench.Bench;

/// <summary>The frames of a sightseeing, by what they were spent on, against the median frame of the menu at rest.</summary>
internal sealed class SightFrames
{
    readonly List<double> _menu = [];
    readonly Dictionary<(Moment, string), double> _worst = [];

    public void Add(Sight sight, TimeSpan frame)
    {
        var milliseconds = frame.TotalMilliseconds;
        if (sight.Moment == Moment.Menu)
            _menu.Add(milliseconds);
        else if (sight.Moment != Moment.Passing)
            _worst[(sight.Moment, sight.Name)] = Math.Max(milliseconds, _worst.GetValueOrDefault((sight.Moment, sight.Name)));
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
        is > 0 and var worst
            ? worst / MenuMilliseconds
            : throw new InvalidOperationException($"No frame of {moment} was measured.");

    /// <summary>Each sight's worst frame, the worst first.</summary>
    public IEnumerable<string> Report() =>
        _worst
            .OrderByDescending(each => each.Value)
            .Select(each => $"  {each.Key.Item1} {each.Key.Item2}: {each.Value:0.0} ms")
            .Prepend($"Sights, against a median frame of {MenuMilliseconds:0.00} ms in the menu:");
}
