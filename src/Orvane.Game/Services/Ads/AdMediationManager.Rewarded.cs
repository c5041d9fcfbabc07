/*
 * Runs a rewarded advertisement from request to answer. ShowRewardAd stores the callback in
 * _rewarded, and the unit's events answer it. RewardsOnClose picks between two paths: when it is
 * false, OnRewarded answers Success and the close that follows finds nobody waiting; when it is
 * true, OnRewarded only reports the impression, and the close grants after a delay. Answer empties
 * Requester, so the first answer is the one that counts.
 */
using Orvane.Clients.Ads;
using Orvane.Managers;

namespace Orvane.Data.Managers;

public sealed partial class AdMediationManager
{
    /// <summary>
    /// False while the settings are absent, so the reward then depends on the unit's Rewarded
    /// event.
    /// </summary>
    bool RewardsOnClose => AdsSettings?.Rewarded?.AndroidRewardOnClose == true;

    public void LoadRewardedVideo() => _rewarded.Load();

    /// <summary>The game is silent while the advertisement shows.</summary>
    public void ShowRewardAd(string? placement, string featureSource, Action<AdCallbackStates>? callback)
    {
        ServiceLog.Breadcrumb("Show rewarded ad");
        ServiceLog.Debug(
            $"[ADS_LOGS] SHOWING REWARDED WITH {placement} and from {featureSource} and has callback? {callback is not null}"
        );
        if (string.IsNullOrEmpty(placement) || callback is null)
            callback?.Invoke(AdCallbackStates.Failed);
        else if (_rewarded.Unit is { IsReady: true } unit)
        {
            // Whatever ends the show must undo this: EndRewarded and OnRewardedClosed both call
            // RestoreVolume.
            Get<AudioManager>()?.MasterVolume(0);
            _rewarded.Requester = callback;
            ServiceLog.Debug("[ADS_LOGS] SENDING REWARDED");
            Show(AdTypes.Rewarded, unit, placement, featureSource);
        }
        else
        {
            ServiceLog.Debug("[ADS_LOGS] Rewarded is not ready!");
            LoadRewardedVideo();
            callback(AdCallbackStates.NoAd);
        }
    }

    IAdUnit CreateRewardedUnit()
    {
        var unit = _service.CreateUnit(Info.RewardedAdUnit, isRewarded: true);
        unit.Loaded += () => _rewarded.NoteLoad(succeeded: true);
        unit.LoadFailed += OnRewardedLoadFailed;
        unit.Displayed += OnRewardedDisplayed;
        unit.DisplayFailed += OnRewardedDisplayFailed;
        unit.Rewarded += OnRewarded;
        unit.Closed += OnRewardedClosed;
        return unit;
    }

    void OnRewardedLoadFailed(AdError error)
    {
        _rewarded.NoteLoad(succeeded: false);
        ServiceLog.Report(
            $"[ADS_LOGS] RewardedOnAdLoadFailedEvent with {error.Code} {error.Message} AdUnit: {error.UnitId} Ad id: {error.AdId}"
        );
    }

    void OnRewardedDisplayed(AdInfo ad)
    {
        // This advertisement is used up, so CanShowAd refuses until Loaded reports the next one.
        _rewarded.IsLoaded = false;
        SendPlacementSucceeded(ad);
        SendAdStarted(ad);
        IncreaseAdCount(AdTypes.Rewarded);
    }

    void OnRewardedDisplayFailed(AdInfo ad, AdError error)
    {
        // No close follows, so this too must count as a load to try again.
        _rewarded.NoteLoad(succeeded: false);
        ServiceLog.Report(
            $"[ADS_LOGS] RewardeAdDisplayFailedEvent with {error.Code} {error.Message} AdUnit: {error.UnitId} Ad id: {error.AdId}"
        );
        SendPlacementFailed(ad);
        EndRewarded(AdCallbackStates.Failed);
    }

    void OnRewarded(AdInfo ad)
    {
        SendImpression(ad);
        if (!RewardsOnClose)
            EndRewarded(AdCallbackStates.Success);
    }

    void OnRewardedClosed(AdInfo ad)
    {
        // Cleared before the load starts; the other way round, a Loaded event raised during Load
        // would be overwritten.
        _rewarded.IsLoaded = false;
        LoadRewardedVideo();
        RestoreVolume();
        if (RewardsOnClose)
            GrantAfterDelayAsync(ad).Forget();
        else // Whoever has not been rewarded by now closed it early.
            _rewarded.Answer(AdCallbackStates.Failed);
    }

    async Task GrantAfterDelayAsync(AdInfo ad)
    {
        // The requester stays in the slot during the delay and is answered after it. Without
        // settings, or without their Rewarded part, the delay is 0.
        await MainLoop.Delay(AdsSettings?.Rewarded?.TimeBeforeGrant ?? 0, Destroyed);
        EndRewarded(AdCallbackStates.Success);
        SendImpression(ad);
    }

    void EndRewarded(AdCallbackStates answer)
    {
        RestoreVolume();
        _rewarded.Answer(answer);
    }
}
