namespace Orvane.Data.Payload;

/// <summary>Answered with an array of <see cref="NewsOfTheDayConfig"/>.</summary>
public sealed class NewsOfTheDayPayload : IPayload
{
    public string RpcName => RpcNames.GetNews;
}

public sealed class NewsOfTheDaySeenPayload(string[]? ids) : IPayload
{
    public string RpcName => RpcNames.SeenNews;
    public string[]? Ids { get; set; } = ids;
}

public sealed class NewsOfTheDayConfig
{
    public string? id;
    public long startDate;
    public long endDate;
    public string? titleStrId;
    public string? bodyStrId;
    public int minutesCooldown;
    public string? notificationType;
    public string? art;
    public string? backgroundArt;

    /// <summary>A bundle id, a live-event key or a link, according to the notification type.</summary>
    public string? referenceId;
    public bool active;
}

public sealed class NewsOfTheDayConfigCollection
{
    public NewsOfTheDayConfig[]? items;
}
