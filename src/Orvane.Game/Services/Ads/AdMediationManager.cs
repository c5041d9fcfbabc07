/*
 * Starts the advertisement service and holds the state that both types of advertisement share.
 * OnCreate subscribes to the live-operations properties and launches InitializeAdsAsync, which
 * waits for the backend and the player's consent, passes the consent on, starts the service and
 * only then creates and loads both units. Accepted requests of both types meet in Show. OnDisable
 * disposes the units, and OnDestroy drops the subscription.
 */
using Orvane.Clients.Ads;
using Orvane.Managers;

namespace Orvane.Data.Managers;

/// <summary>The game's one client of the advertisement service. It keeps an advertisement of each type loaded.</summary>
public sealed partial class AdMediationManager : Manager
{
    const string MEDIATION_PLATFORM = HouseAds.Name;
    const string AD_NETWORK = HouseAds.Network;

    public required IAdService _service;

    readonly AdSlot _interstitial = new();
    readonly AdSlot _rewarded = new();
    SatoriManager? _satoriManager;
    /// <summary>
    /// Keeps CanShowAd at false until the service has started.
    /// </summary>
    bool _isInitialized;

    public bool IsRewardedLoaded => _rewarded.IsLoaded;

    /// <summary>An interstitial is on screen, or on its way there: it covers the whole game until it is closed.</summary>
    public bool IsShowingInterstitial => _interstitial.Requester is not null;

    /// <summary>Tells the service what the player's consent and age allow.</summary>
    public void SetConsentConfiguration()
    {
        // Runs before the service starts, and again from HandleConsent when a consent changes
        // later, so each value is overwritten, not added.
        var (privacy, consent) = (_service.Privacy, Require<DidomiManager>().AdsConsent);
        privacy.HasConsent = consent;
        foreach (var network in (string[])[MEDIATION_PLATFORM, "AdMob", "Facebook"])
            privacy.NetworkConsents[network] = consent;
        privacy.DoNotSell = !consent;
        privacy.IsChildDirected = AgeRules.IsChild;

        // A stored age of 0, not given yet, counts as a child and yields true, true and the G
        // rating. Age 15 yields false, true and T; age 20 yields false, false and MA.
        privacy.Metadata["AdMob_TFCD"] = AgeRules.IsChild ? "true" : "false";
        privacy.Metadata["AdMob_TFUA"] = AgeRules.IsAdult ? "false" : "true";
        privacy.Metadata["AdMob_MaxContentRating"] =
            AgeRules.IsAdult ? "MAX_AD_CONTENT_RATING_MA"
            : AgeRules.IsChild ? "MAX_AD_CONTENT_RATING_G"
            : "MAX_AD_CONTENT_RATING_T";
        privacy.Metadata["Meta_IS_CacheFlag"] = "ALL";
        privacy.Metadata["META_Mixed_Audience"] = "true";
        privacy.Metadata[$"{MEDIATION_PLATFORM}_COPPA"] = privacy.Metadata["AdMob_TFCD"];
    }

    protected override void OnCreate()
    {
        _satoriManager = Require<SatoriManager>();
        _satoriManager.OnSatoriProperties += ReadSettings;
        InitializeAdsAsync().Forget();
    }

    protected override void OnDisable()
    {
        _interstitial.Release();
        if (_rewarded.Release())
            ServiceLog.Breadcrumb("Rewarded ad destroyed");
    }

    protected override void OnDestroy() => _satoriManager?.OnSatoriProperties -= ReadSettings;

    async Task InitializeAdsAsync()
    {
        var (nakama, didomi) = (Require<NakamaManager>(), Require<DidomiManager>());
        // The consent must be applied first, as SetConsentConfiguration reads AdsConsent, which is
        // false until then.
        await MainLoop.Until(() => nakama.IsNakamaInitialized && didomi.IsConsented, Destroyed);
        SetConsentConfiguration();
        try
        {
            await _service.StartAsync(Info.AdMediationId, Info.NakamaUserId);
        }
        catch (Exception failure)
        {
            ServiceLog.Debug($"[ADS_LOGS] The service cannot start: {failure.Message}");
            ServiceLog.Breadcrumb("Ads SDK failed to initialize");
            ServiceLog.Report(failure);
            // No units exist after this: CanShowAd stays false, and a direct request is answered
            // NoAd.
            return;
        }
        // The manager may have stopped during the await; units created then would miss the Release
        // in OnDisable.
        if (IsRunning)
            CreateUnits();
    }

    void CreateUnits()
    {
        _isInitialized = true;
        ServiceLog.Debug($"[ADS_LOGS] {MEDIATION_PLATFORM} has started");
        // The units go into their slots before the loads below, since AdSlot.Load loads nothing
        // without one.
        _interstitial.Unit = CreateInterstitialUnit();
        ServiceLog.Breadcrumb("Rewarded ad created");
        _rewarded.Unit = CreateRewardedUnit();
        LoadInterstitial();
        LoadRewardedVideo();
        ServiceLog.Breadcrumb("Ads SDK initialized successfully");
    }

    void Show(AdTypes type, IAdUnit unit, string placement, string featureSource)
    {
        SendPlacementStarted(type, placement, featureSource);
        _adShowTime = LocalTimeText;
        unit.Show(placement);
    }

    /// <summary>
    /// Falls back to 1 when there is no settings manager, and does nothing without an audio
    /// manager.
    /// </summary>
    static void RestoreVolume() => Get<AudioManager>()?.MasterVolume(Get<SettingsManager>()?.MasterVolume ?? 1);
}
