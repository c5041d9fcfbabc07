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

/// <summary>
/// An event's windows by their number, counted from the one that runs: that one and the next, which every reading
/// lists, are kept while they stand; any other is built when asked.
/// </summary>
sealed class KeptWindows<T>(Func<Catalog, int> days, Func<Catalog, long, T> build)
    where T : class
{
    readonly KeptFor<long, T>[] _kept = [new(build), new(build)];

    public T At(Call call, int windowsAhead)
    {
        var number = Period.Containing(call.Now, days(call.Catalog)).Number + windowsAhead;
        return windowsAhead is >= 0 and < 2
            ? _kept[windowsAhead].Get(call.Catalog, number)
            : build(call.Catalog, number);
    }
}
