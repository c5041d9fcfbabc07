namespace Orvane.Data;

/// <summary>The value of the live-operations flag "AdsSettings".</summary>
public sealed class AdsSettings
{
    public EndOfRunAdsSettings? EndOfRun;
    public AdTypeLimits? Interstitial;
    public AdTypeLimits? Rewarded;

    /// <summary>No end-of-run interstitial before this Unix time. It comes from the player's properties.</summary>
    public long NoAdTimestamp;
}

public sealed class EndOfRunAdsSettings
{
    public bool Show;

    /// <summary>The runs that a player makes before their first interstitial.</summary>
    public int AfterRuns;

    /// <summary>The runs between two interstitials.</summary>
    public int Interval;
    public int ReviveAdsPerRun;
}

public sealed class AdTypeLimits
{
    public int PerDay;
    public int CooldownInSeconds;

    /// <summary>Grants the reward <see cref="TimeBeforeGrant"/> seconds after the close, watched or not.</summary>
    public bool AndroidRewardOnClose;
    public bool IosRewardOnClose;
    public int TimeBeforeGrant;
}
