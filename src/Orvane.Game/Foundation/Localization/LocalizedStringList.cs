using Orvane.Engine.Text;

namespace Orvane.Data;

/// <summary>Several ways to say one thing.</summary>
public sealed class LocalizedStringList
{
    public List<LocalizedString> Items = [];

    public LocalizedString? GetRandom() => Items.Count > 0 ? Items[Rng.Range(0, Items.Count)] : null;
}
