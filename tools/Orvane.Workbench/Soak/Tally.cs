/*
 * Keeps a running count per name, sorted by name for printing; a name enters only through Add, so
 * Has is true just for names added.
 */
namespace Orvane.Workbench.Soak;

/// <summary>How often each of some things has happened.</summary>
internal sealed class Tally
{
    readonly SortedDictionary<string, int> _counts = [];

    public int Total => _counts.Values.Sum();

    public bool Has(string name) => _counts.ContainsKey(name);

    public void Add(string name) => _counts[name] = _counts.GetValueOrDefault(name) + 1;

    public override string ToString() => string.Join(", ", _counts.Select(each => $"{each.Key} {each.Value}"));
}
