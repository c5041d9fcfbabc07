namespace Orvane.Server;

/// <summary>
/// The last rules built from the catalogue for one span of time, kept while both hold: the achievements' goals, ids
/// and promised rewards follow from them alone, and building them again for each reading cost more than the reading.
/// Requests may race to build; each gets whole rules, and the last one built is kept.
/// </summary>
sealed class KeptFor<TKey, T>(Func<Catalog, TKey, T> build)
    where TKey : IEquatable<TKey>
    where T : class
{
    sealed record Kept(Catalog Catalog, TKey Key, T Rules);

    Kept? _last;

    public T Get(Catalog catalog, TKey key)
    {
        if (Volatile.Read(ref _last) is { } last && ReferenceEquals(last.Catalog, catalog) && last.Key.Equals(key))
            return last.Rules;
        var rules = build(catalog, key);
        Volatile.Write(ref _last, new Kept(catalog, key, rules));
        return rules;
    }
}
