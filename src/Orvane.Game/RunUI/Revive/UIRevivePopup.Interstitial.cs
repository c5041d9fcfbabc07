/*
 * Decides whether an interstitial is shown as the offer ends without a revive. Decline calls in
 * here just before it changes the state to GameOver. The feature flag, the settings, the run
 * counts and the times are checked in turn, and the first that fails ends the matter.
 */
using Orvane.Data;

namespace Orvane.UI;

public sealed partial class UIRevivePopup
{
    static void LogAds(string line) => GameLog.Debug(GameLogCategory.UI).Log(line);

    void ShowInterstitialIfRequired()
    {
        // Comes before the checks, so a run is counted even while the feature is off.
        _adMediationManager.IncreaseRunWithNoAd();
        var isEnabled = _featureFlagsData.IsFeatureEnabled(FeatureFlagTypes.Interstitials);
        LogAds($"[ADS_LOGS] feature flag enabled? {isEnabled} ");
        if (!isEnabled || _adMediationManager.AdsSettings is not { EndOfRun: { } endOfRun } settings)
            return;
        if (!HasRunEnough(endOfRun) || !HasWaitedEnough(settings))
            return;

        LogAds("[ADS_LOGS] SHOWING INTERSTITIAL!");
        // The count starts over before the advertisement is asked for, and the empty callback
        // ignores how it went.
        _adMediationManager.ResetRunsWithNoAds();
        _showAdController.ShowInterstitial(AdPlacements.inter_endrun, FeatureId, static _ => { });
    }

    bool HasRunEnough(EndOfRunAdsSettings rules)
    {
        var runs = _nakamaManager.GetRunCount();
        LogAds($"[ADS_LOGS] After runs: {rules.AfterRuns} and current run: {runs}");
        LogAds($"Run threshold? {runs >= rules.AfterRuns}");
        if (runs < rules.AfterRuns)
            return false;

        var isDue = _adMediationManager.IsInterstitialThresholdReached();
        LogAds(
            $"[ADS_LOGS] runs after last ad {_adMediationManager.RunsAfterLastAd} interval {rules.Interval} {isDue}"
        );
        return isDue;
    }

    bool HasWaitedEnough(AdsSettings settings)
    {
        var now = GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
        var (sinceLastAd, cooldown) = (now - _showAdController.WatchAdTime, settings.Interstitial?.CooldownInSeconds);
        // No cooldown set means no wait. Otherwise the wait must be exceeded: with 60 seconds, 60
        // is refused and 61 passes.
        var hasCooledDown = cooldown is null || sinceLastAd > cooldown;
        LogAds(
            $"[ADS_LOGS] current time of last ad: {sinceLastAd} seconds and can see? {hasCooledDown} due limit: {cooldown}"
        );
        if (!hasCooledDown)
            return false;

        var isAdFreeTimeOver = now >= settings.NoAdTimestamp;
        LogAds($"[ADS_LOGS] Timestamp from no ads? {isAdFreeTimeOver}");
        return isAdFreeTimeOver;
    }
}
