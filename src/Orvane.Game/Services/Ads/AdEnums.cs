namespace Orvane.Data;

public enum AdTypes
{
    Rewarded = 0,
    Interstitial = 1,
}

/// <summary>The answer to a request for an advertisement.</summary>
public enum AdCallbackStates
{
    /// <summary>It was watched: grant the reward.</summary>
    Success = 0,
    Failed = 1,

    /// <summary>There is none, or none is allowed now.</summary>
    NoAd = 2,
}

/// <summary>Where an advertisement is offered. The names are those that analytics are sent.</summary>
public enum AdPlacements
{
    inter_endrun = 0,
    rv_revive = 1,
    rv_coinMultiplier = 2,
    rv_storeReward = 3,
}
