namespace Orvane.Server;

/// <summary>What the game asks at start-up about news and ended live events. The catalogue has neither.</summary>
static class NewsEndpoints
{
    public static void Map(RpcTable rpc)
    {
        // The game stores any text at all, "{}" included, as rewards waiting to be shown.
        rpc.Add(RpcNames.InitSession, _ => "");
        rpc.Add(RpcNames.GetNews, _ => Array.Empty<NewsOfTheDayConfig>());
        rpc.Add(RpcNames.SeenNews, _ => Api.Done);
    }
}
