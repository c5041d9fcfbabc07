/*
 * Opens only while its feature flag is on, and otherwise dismisses itself without showing or
 * reporting anything. Both answers end in the same close method, which tells them apart by a flag
 * that only the agreeing path sets.
 */
using Orvane.Data;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>Asks the player to rate the game, and reports the answer.</summary>
public sealed class RateTheAppPopup : GameScreen
{
    bool _requestedReview;

    public override void Open()
    {
        if (!Manager.Require<GameManager>().IsFeatureFlagEnabled(FeatureFlagTypes.Rate_The_App))
        {
            Dismiss();
            return;
        }
        RateTheAppManager.RequestedThisSession = true;
        base.Open();
        SendScreenViewedEvent();
    }

    public void RequestReviewPerPlatform()
    {
        // Must be set before the close call below, which would otherwise report a decline and
        // clear the session mark.
        _requestedReview = true;
        Manager.Require<RateTheAppManager>().RequestReview();
        CloseWithUIManager();
    }

    /// <summary>A player who declines may be asked again at a later threshold.</summary>
    public void CloseWithUIManager()
    {
        if (!_requestedReview)
            RateTheAppManager.RequestedThisSession = false;
        TrackRateTheAppResponse(_requestedReview ? "rateTheAppAgree" : "rateTheAppDecline");
        Dismiss();
    }

    public void TrackRateTheAppResponse(string eventName) => Track(eventName, "1");

    public void SendScreenViewedEvent() => Track(AnalyticsEventCatalog.Events.ScreenViewed, "rateTheApp");

    /// <summary>
    /// Without a Satori manager the whole chain is skipped and the event is dropped.
    /// </summary>
    static void Track(string eventName, string value) =>
        Manager.Get<SatoriManager>()?.SendSatoriEvent(eventName, value, "events").Forget();

    static void Dismiss() => Manager.Require<UIManager>().SetPopupActive(GamePopupType.RateTheAppPopup, false);
}
