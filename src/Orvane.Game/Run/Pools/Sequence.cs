namespace Orvane.Controllers;

/// <summary>The ids of the pools that a named sequence of segments has drawn on.</summary>
public sealed class Sequence(string name)
{
    public readonly string name = name;
    public readonly List<string> SequencePools = [];
}
