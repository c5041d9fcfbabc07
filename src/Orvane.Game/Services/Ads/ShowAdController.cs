using Orvane.Data;
using Orvane.Data.Managers;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>Where a screen asks for an advertisement. Every request is answered once.</summary>
public sealed class ShowAdController : Component
{
    /// <summary>When a request was last passed on, in Unix seconds; 0 before the first.</summary>
    public long WatchAdTime { get; private set; }

    static AdMediationManager Mediation => Manager.Require<AdMediationManager>();

    /// <param name="featureID">Names the screen that asks.</param>
    public void ShowInterstitial(AdPlacements placement, string featureID, Action<AdCallbackStates>? callback)
    {
        if (!Admit(AdTypes.Interstitial, callback))
            return;
        ServiceLog.Debug("[ADS_LOGS] SHOWING INTERSTITIALS!");
        Mediation.ShowInterstitialAd(placement.ToString(), featureID, callback);
    }

    /// <inheritdoc cref="ShowInterstitial"/>
    public void ShowRewarded(AdPlacements placement, string featureID, Action<AdCallbackStates>? callback)
    {
        if (Admit(AdTypes.Rewarded, callback))
            Mediation.ShowRewardAd(placement.ToString(), featureID, callback);
    }

    bool Admit(AdTypes type, Action<AdCallbackStates>? callback)
    {
        var isAllowed = Mediation.CanShowAd(type);
        if (isAllowed)
            WatchAdTime = GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
        else
            callback?.Invoke(AdCallbackStates.NoAd);
        return isAllowed;
    }
}
