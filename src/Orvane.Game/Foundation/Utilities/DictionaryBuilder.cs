namespace Orvane.Utilities;

public static class DictionaryBuilder
{
    /// <summary>How many of the items have each key.</summary>
    public static Dictionary<string, int> BuildDictionary<T>(IEnumerable<T> items, Func<T, string> keySelector) =>
        items.CountBy(keySelector).ToDictionary();
}
