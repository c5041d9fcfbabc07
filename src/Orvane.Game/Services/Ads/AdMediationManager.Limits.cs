/*
 * Decides whether an advertisement may be shown, from the settings that live operations send and
 * the counts that the device keeps. ReadSettings runs on each properties event and fills
 * AdsSettings; CanShowAd compares its daily limits with Today(), and IncreaseAdCount adds to the
 * same object and saves it. The counts are reached through Today(), which reads them from the
 * device on first use and replaces them when their window has run out.
 */
using Newtonsoft.Json;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.Data.Managers;

public sealed partial class AdMediationManager
{
    const string NO_ADS_TIMESTAMP = "NoAdsTimestamp";

    AdsLimit? _adsLimit;

    /// <summary>Absent until live operations have sent them. Without them no advertisement is shown.</summary>
    public AdsSettings? AdsSettings { get; private set; }

    public int RunsAfterLastAd { get; private set; }

    public void IncreaseRunWithNoAd() => RunsAfterLastAd++;

    public void ResetRunsWithNoAds() => RunsAfterLastAd = 0;

    /// <summary>
    /// False while the settings or their end-of-run part are absent, because a comparison with null
    /// is false. With Interval 3, the third run since the last reset reaches it.
    /// </summary>
    public bool IsInterstitialThresholdReached() => RunsAfterLastAd >= AdsSettings?.EndOfRun?.Interval;

    /// <summary>Whether one is loaded and within the day's limit. Asking also retries a load that failed.</summary>
    public bool CanShowAd(AdTypes type)
    {
        ServiceLog.Debug($"[ADS_LOGS] Trying to show AD {type} and system is initialized: {_isInitialized}");
        var slot = type == AdTypes.Rewarded ? _rewarded : _interstitial;
        // Comes before the checks, so that even a refused question starts the load that a later
        // one needs.
        slot.RetryFailedLoad();
        if (!slot.IsLoaded || !_isInitialized || AdsSettings is null)
            return false;
        // With PerDay 3, counts 0 to 2 pass and 3 is refused; a missing limit compares as false
        // and refuses too.
        return type switch
        {
            AdTypes.Rewarded => Today().RewardedCount < AdsSettings.Rewarded?.PerDay,
            AdTypes.Interstitial => Today().InterstitialCount < AdsSettings.Interstitial?.PerDay,
            _ => false,
        };
    }

    public void IncreaseAdCount(AdTypes type)
    {
        if (type == AdTypes.Rewarded)
            Today().RewardedCount++;
        else
            Today().InterstitialCount++;
        SaveAdLimit();
    }

    public void SaveAdLimit() => DeviceSettings.SetString(Info.ADS_LIMIT, Wire.Write(Today()));

    AdsLimit Today()
    {
        _adsLimit ??= ReadStoredLimit() ?? new AdsLimit();
        // The window starts when the AdsLimit is made, not at midnight, and both counts go back to
        // 0 together.
        if (GameTime.Clock.GetUtcNow().ToUnixTimeSeconds() - _adsLimit.Timestamp > Info.DAY_SECONDS)
            _adsLimit = new AdsLimit();
        return _adsLimit;
    }

    static AdsLimit? ReadStoredLimit()
    {
        try
        {
            return Wire.Read<AdsLimit>(DeviceSettings.GetString(Info.ADS_LIMIT));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    void ReadSettings() => ReadSettingsAsync(Require<SatoriManager>()).Forget();

    async Task ReadSettingsAsync(SatoriManager satori)
    {
        ApplySettings(await satori.GetAdsSettingsFlagsAsync());
        ServiceLog.Debug(
            $"[ADS] Ads settings {AdsSettings is not null} with interstitial per day: {AdsSettings?.Interstitial?.PerDay} "
        );
        // Must follow ApplySettings, which replaces the whole object and with it the timestamp. A
        // missing or non-numeric property gives 0.
        var noAdsUntil = satori.GetProperty(SatoriProperties.Custom)?.GetValueOrDefault(NO_ADS_TIMESTAMP);
        AdsSettings?.NoAdTimestamp = long.TryParse(noAdsUntil, out var timestamp) ? timestamp : 0;
    }

    /// <summary>A text that cannot be read leaves the settings as they were.</summary>
    void ApplySettings(string flag)
    {
        ServiceLog.Debug($"SETTINGS {flag}");
        try
        {
            AdsSettings = Wire.Read<AdsSettings>(flag);
        }
        catch (JsonException failure)
        {
            ServiceLog.Debug($"[ADS] The settings cannot be read: {failure.Message}");
        }
        if (AdsSettings?.EndOfRun is { } endOfRun)
            Info.MAX_REVIVE_ADS_PER_RUN = endOfRun.ReviveAdsPerRun;
    }
}
