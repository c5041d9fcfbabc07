namespace Orvane.Data.Payload;

/// <summary>Answered with the run's seed as bare decimal text.</summary>
public sealed class StartRunPayload : IPayload
{
    /// <summary>The live event that the run belongs to; empty for an ordinary run.</summary>
    public string? ActiveEvent;

    /// <summary>
    /// Set when the game opens again a run whose opening it never heard back from; left out of a run's first opening.
    /// Only then may the server answer with the run that it already holds.
    /// </summary>
    [Newtonsoft.Json.JsonProperty(DefaultValueHandling = Newtonsoft.Json.DefaultValueHandling.Ignore)]
    public bool OpeningAgain;

    public string RpcName => RpcNames.StartRun;
}

/// <summary>Banks the coins collected since the last banking.</summary>
public sealed class ClaimCoinsOnPCMPayload(long runId, int qty, int meters) : IPayload
{
    public long RunId = runId;
    public int Qty = qty;
    public int Meters = meters;

    public string RpcName => RpcNames.ClaimCoinsOnPcm;
}

public sealed class ClaimCoinsOnPCMResponse
{
    public bool Success;
}

/// <summary>Claims one leg of the distance-reward track; <c>milestone</c> is the leg's length in metres.</summary>
public sealed class RunwayThresholdPayload(
    long seed,
    string? runway,
    string? threshold,
    long milestone,
    string? activeEvent
) : IPayload
{
    public long seed = seed;
    public string? runway_id = runway;
    public string? threshold_id = threshold;
    public long milestone = milestone;
    public string? activeEvent = activeEvent;

    public string RpcName => RpcNames.RunwayClaim;
}

public sealed class ConsumeReviveToken : IPayload
{
    public long Quantity;

    public string RpcName => RpcNames.ConsumeReviveToken;
}

public sealed class ConsumeReviveTokenResponse
{
    public bool Consumed;

    /// <summary>Why the tokens were not taken.</summary>
    public NakamaError? Error;
}

/// <summary>Answered with a <see cref="StoreAchievementUpdateResponse"/>.</summary>
public sealed class ReviveWithAd : IPayload
{
    public string RpcName => RpcNames.ReviveWithAd;
}

/// <summary>Sent without a body.</summary>
public sealed class ClaimDoubleCoinAdPayload : IPayload
{
    public string RpcName => RpcNames.ClaimDoubleCoinsAd;
}

public sealed class ClaimDoubleCoinAdResponse
{
    public bool Success;
    public NakamaError? Error;
}

/// <summary>Sent without a body.</summary>
public sealed class PurchaseReviveToken : IPayload
{
    public string RpcName => RpcNames.PurchaseReviveToken;
}

public sealed class PurchaseReviveTokenResponse
{
    public bool Success;
}
