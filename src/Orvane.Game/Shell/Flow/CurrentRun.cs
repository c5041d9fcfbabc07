namespace Orvane.Data;

/// <summary>The revive counters of the run in progress.</summary>
public sealed class CurrentRun
{
    int _timesRevivedWithAds;

    /// <summary>The number of the current life, from 1.</summary>
    public int Attempt { get; private set; } = 1;
    public int TimesRevivedWithTokens { get; private set; }

    public void IncreaseAttempt() => Attempt++;

    public void IncreaseTimeRevivedWithAds() => _timesRevivedWithAds++;

    public void IncreaseTimeRevivedWithTokens() => TimesRevivedWithTokens++;

    public bool CanReviveWithAds() => _timesRevivedWithAds < Info.MAX_REVIVE_ADS_PER_RUN;

    /// <summary>Whether an advertisement has already brought him back in this run.</summary>
    public bool HasRevivedWithAds => _timesRevivedWithAds > 0;

    public void ResetValues() => (Attempt, _timesRevivedWithAds, TimesRevivedWithTokens) = (1, 0, 0);
}
