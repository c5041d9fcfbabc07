namespace Orvane.Data.Payload;

/// <summary>Reads the news call's answer, a JSON array.</summary>
public static class NewsOfTheDayConfigParser
{
    const char ByteOrderMark = '\uFEFF';
    const int LoggedLength = 200;

    /// <summary>Text that is not JSON throws; a missing list is logged and gives no news.</summary>
    public static NewsOfTheDayConfig[] FromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
            return NoNews("News of the day payload is empty.");

        var debug = GameLog.Debug(GameLogCategory.General);
        var wrapped = $"{{\"items\":{json.Trim().TrimStart(ByteOrderMark)}}}";
        debug.Log($"Wrapped JSON begins: {wrapped[..Math.Min(wrapped.Length, LoggedLength)]}");

        if (FieldJson.Read<NewsOfTheDayConfigCollection>(wrapped) is not { } collection)
            return NoNews("The news of the day could not be read as a collection.");
        if (collection.items is not { } items)
            return NoNews("The news of the day's items were not filled.");
        debug.Log($"Deserialized {items.Length} news entries.");
        return items;
    }

    static NewsOfTheDayConfig[] NoNews(string reason)
    {
        GameLog.Error(GameLogCategory.General).Log(reason);
        return [];
    }
}
