/*
 * Reports each stage of an advertisement to analytics, from placement start to failure, success or
 * impression. Every stage goes through one shared method that builds the Satori metadata; success
 * also goes to Firebase, and an impression to Singular. The feature source stored when a placement
 * starts labels the later events too, so a placement has to be announced before its other stages.
 */
using Orvane.Clients.Ads;
using Orvane.Managers;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.Data.Managers;

public sealed partial class AdMediationManager
{
    string _currentFeatureSourceForAd = "";
    string _adShowTime = "";

    /// <summary>The currency of advertising revenue.</summary>
    public enum Currency
    {
        USD = 0,
    }

    static string LocalTimeText => $"{GameTime.LocalNow:yyyy-MM-dd HH:mm:ss.fff}";

    void SendPlacementStarted(AdTypes type, string placement, string featureSource)
    {
        // Stored before the send below, which already reads it for the feature source entry.
        _currentFeatureSourceForAd = featureSource;
        var unitId = type == AdTypes.Rewarded ? Info.RewardedAdUnit : Info.InterstitialAdUnit;
        var unknown = new AdInfo(
            placement,
            type.ToString().ToLowerInvariant(),
            AD_NETWORK,
            unitId,
            "",
            "NA",
            "NA",
            Revenue: null
        );
        // No show time belongs to this placement yet, so the event carries the present moment
        // instead of the stored one.
        Send(Events.AdPlacementStarted, "", unknown, [], LocalTimeText);
    }

    void SendAdStarted(AdInfo ad) => Send(Events.AdStarted, "", ad, [], _adShowTime);

    /// <summary>
    /// The null time leaves the impression time key out of the metadata altogether.
    /// </summary>
    void SendPlacementFailed(AdInfo ad) => Send(Events.AdPlacementFailed, "", ad, [], impressionTime: null);

    void SendPlacementSucceeded(AdInfo ad)
    {
        Send(Events.AdPlacementSucceeded, "", ad, [(Keys.MaxRetries, "false"), .. Earnings(ad)], _adShowTime);
        Get<FirebaseManager>()
            ?.SendFirebaseEvent(
                Events.FirebaseAdImpression,
                [
                    new(Keys.FirebaseAdPlatform, MEDIATION_PLATFORM),
                    new(Keys.FirebaseAdSource, ad.Network),
                    new(Keys.FirebaseAdUnitName, ad.InstanceName),
                    new(Keys.FirebaseAdFormat, ad.Format),
                    new(Keys.FirebaseAdCurrency, nameof(Currency.USD)),
                    new(Keys.FirebaseAdValue, ad.Revenue ?? 0),
                ]
            );
    }

    void SendImpression(AdInfo ad)
    {
        Send(Events.AdImpression, null, ad, Earnings(ad), _adShowTime);
        Get<SingularManager>()?.ReportAdRevenue(ad);
    }

    /// <summary>
    /// Missing revenue becomes an empty amount here, while the Firebase event sends 0 for it.
    /// </summary>
    static (string, string)[] Earnings(AdInfo ad) =>
        [(Keys.CurrencyReal, nameof(Currency.USD)), (Keys.Amount, $"{ad.Revenue}"), (Keys.Test, "false")];

    void Send(string eventName, string? value, AdInfo ad, (string, string)[] details, string? impressionTime)
    {
        var satori = Require<SatoriManager>();
        (string Key, string Value)[] entries =
        [
            (Keys.PlacementId, ad.Placement),
            .. details,
            (Keys.FeatureID, satori.Optional("ads")),
            (Keys.FeatureSource, satori.Optional(_currentFeatureSourceForAd)),
            (Keys.AdFormat, ad.Format),
            (Keys.AdNetwork, ad.Network),
            (Keys.AdMediationPlatform, MEDIATION_PLATFORM),
            (Keys.AdUnitId, ad.UnitId),
            (Keys.AdNetworkPlacementId, ad.Placement),
            (Keys.AdImpressionId, ad.AdId ?? ""),
            (Keys.AdCreativeId, ad.CreativeId ?? ""),
        ];
        // A repeated key makes this throw, so the details passed in must not reuse a key from the
        // fixed entries.
        var metadata = entries.ToDictionary();
        if (impressionTime is not null)
            metadata[Keys.ClientImpressionTime] = impressionTime;
        satori.SendSatoriEvent(eventName, value, "ads", metadata).Forget();
    }
}
