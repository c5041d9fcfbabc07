namespace Orvane.Data.Payload;

/// <summary>Answered with a map of <see cref="CashedOutEvent"/>, or with empty text when nothing is pending.</summary>
public sealed class InitSessionPayload : IPayload
{
    public string RpcName => RpcNames.InitSession;
}

/// <summary>What a live event paid out when it ended while the player was away.</summary>
public sealed class CashedOutEvent
{
    public string? eventName;
    public int coins;
    public string? ldToLoad;
}

/// <summary>Sent without a body; answered with <see cref="ConfigData"/>.</summary>
public sealed class GetConfig : IPayload
{
    public string RpcName => RpcNames.GetConfig;
}

/// <summary>Sent without a body; answered with the query that signs content addresses.</summary>
public sealed class GetSignedURL : IPayload
{
    public string RpcName => RpcNames.GetSignedUrl;
}

public sealed class FTUEStepPayload(int ftueStep) : IPayload
{
    public string RpcName => RpcNames.FtueStep;
    public int FtueStep { get; set; } = ftueStep;
}
