namespace Orvane.Server;

/// <summary>What the game asks at start-up about news and ended live events.</summary>
static class NewsEndpoints
{
    public static void Map(RpcTable rpc)
    {
        rpc.Add(RpcNames.InitSession, StartSession);
        rpc.Add(RpcNames.GetNews, News.For);
        rpc.Add<NewsOfTheDaySeenPayload>(RpcNames.SeenNews, News.See);
    }

    /// <summary>
    /// Gives the day's tokens and cashes in the ended events. The game stores any text at all, "{}" included, as
    /// rewards waiting to be shown, so nothing to tell is told as empty text.
    /// </summary>
    static object StartSession(Call call)
    {
        ActiveEvents.GiveDailyTokens(call);
        var cashed = ActiveEvents.CashOut(call);
        return cashed.Count == 0 ? "" : Wire.Write(cashed);
    }
}
