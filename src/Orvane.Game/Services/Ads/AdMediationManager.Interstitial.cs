/*
 * Runs an interstitial from request to answer. CreateInterstitialUnit wires the unit's events to
 * the handlers here, and ShowInterstitialAd either answers at once or leaves the callback in
 * _interstitial and hands over to Show. From then on the unit's events decide: a close answers
 * Success, a failed display answers Failed.
 */
using Orvane.Clients.Ads;
using Orvane.Managers;

namespace Orvane.Data.Managers;

public sealed partial class AdMediationManager
{
    public void LoadInterstitial() => _interstitial.Load();

    public void ShowInterstitialAd(string? placement, string featureSource, Action<AdCallbackStates>? callback)
    {
        ServiceLog.Breadcrumb("Show intertitial ad");
        ServiceLog.Debug(
            $"[ADS_LOGS] SHOWING INTERSTITIAL WITH {placement} and from {featureSource} and has callback? {callback is not null}"
        );
        // Without a placement the answer is Failed; without a callback nothing is shown, since
        // nobody could take the answer.
        if (string.IsNullOrEmpty(placement) || callback is null)
            callback?.Invoke(AdCallbackStates.Failed);
        else if (_interstitial.Unit is { IsReady: true } unit)
        {
            // Must be set before Show, whose events answer it. Until Answer clears it,
            // IsShowingInterstitial is true.
            _interstitial.Requester = callback;
            ServiceLog.Debug("[ADS_LOGS] SENDING INTERSTITIAL");
            Show(AdTypes.Interstitial, unit, placement, featureSource);
        }
        else
        {
            ServiceLog.Debug("[ADS_LOGS] interstitial is not ready!");
            LoadInterstitial();
            callback(AdCallbackStates.NoAd);
        }
    }

    IAdUnit CreateInterstitialUnit()
    {
        var unit = _service.CreateUnit(Info.InterstitialAdUnit, isRewarded: false);
        unit.Loaded += OnInterstitialLoaded;
        unit.LoadFailed += OnInterstitialLoadFailed;
        unit.Displayed += OnInterstitialDisplayed;
        unit.DisplayFailed += OnInterstitialDisplayFailed;
        unit.Closed += OnInterstitialClosed;
        return unit;
    }

    void OnInterstitialLoaded()
    {
        ServiceLog.Breadcrumb("Interstitial ad loaded");
        _interstitial.NoteLoad(succeeded: true);
    }

    void OnInterstitialLoadFailed(AdError error)
    {
        ServiceLog.Breadcrumb("Interstitial ad failed to load");
        // Marks the failure, which CanShowAd turns into a new load the next time it is asked.
        _interstitial.NoteLoad(succeeded: false);
        ServiceLog.Report(
            $"[ADS_LOGS] Interstitial load failed with {error.Code} {error.Message} AdUnit: {error.UnitId} Ad id:{error.AdId}"
        );
    }

    void OnInterstitialDisplayed(AdInfo ad)
    {
        ServiceLog.Breadcrumb("Interstitial ad displayed");
        SendAdStarted(ad);
        SendPlacementSucceeded(ad);
        // Counted when displayed, not when requested, so a failed display costs nothing of the
        // day's limit.
        IncreaseAdCount(AdTypes.Interstitial);
    }

    void OnInterstitialDisplayFailed(AdInfo ad, AdError error)
    {
        ServiceLog.Breadcrumb("Interstitial ad failed to display");
        ServiceLog.Report(
            $"[ADS_LOGS] Interstitial on ad displayed fail with {error.Code} {error.Message} AdUnit: {error.UnitId} Ad id:{error.AdId}"
        );
        SendPlacementFailed(ad);
        _interstitial.Answer(AdCallbackStates.Failed);
    }

    void OnInterstitialClosed(AdInfo ad)
    {
        LoadInterstitial();
        SendImpression(ad);
        // Answer empties Requester before it invokes the callback, so the callback already sees
        // IsShowingInterstitial as false.
        _interstitial.Answer(AdCallbackStates.Success);
        RestoreVolume();
    }
}
