namespace Orvane.Workbench;

/// <summary>A command's arguments. Take the options first, then <see cref="Rest"/>.</summary>
internal sealed class Arguments(IEnumerable<string> words)
{
    readonly List<string> _words = [.. words];

    public bool Flag(string name) => _words.Remove(name);

    public string? Text(string name)
    {
        var index = _words.IndexOf(name);
        if (index < 0)
            return null;
        if (index == _words.Count - 1)
            throw new UsageException($"{name} needs a value.");
        var value = _words[index + 1];
        _words.RemoveRange(index, 2);
        return value;
    }

    /// <summary>Values with commas between them.</summary>
    public float[]? Numbers(string name) =>
        Text(name)
            ?.Split(',')
            .Select(text =>
                float.TryParse(text, out var number) ? number : throw new UsageException($"{name} needs numbers.")
            )
            .ToArray();

    public float? Number(string name) => Numbers(name)?[0];

    /// <summary>What is left, none of which may be an option.</summary>
    public string[] Rest() =>
        _words.Find(word => word.StartsWith("--")) is { } unknown
            ? throw new UsageException($"There is no option {unknown}.")
            : [.. _words];
}
