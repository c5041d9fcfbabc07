/*
 * Starts the attribution service once the player has decided on consent, the first boot is over,
 * and either the game server or a push token is there. Initialize starts the StartUp routine,
 * which polls for those conditions, sets the global properties and then calls StartService and
 * ReportLaunch. StartService writes the privacy settings before the service runs and then raises
 * OnSingularInit, on which CheckEvents sends the events that were queued. A login reported by
 * ReportLaunch therefore follows that queue. OnDisable takes back the subscriptions to the user id
 * and the villainy.
 */
using Orvane.Clients.Measurement;
using Orvane.Data;
using Orvane.Data.Managers;

namespace Orvane.Managers;

public sealed partial class SingularManager
{
    const float SecondsBetweenChecks = 2;

    NakamaManager? _nakamaManager;
    bool _isInitialized;

    /// <summary>The service is running.</summary>
    public event Action? OnSingularInit;

    /// <summary>Records that the player has decided on consent, and starts the service once the first boot is over.</summary>
    public void Initialize()
    {
        ServiceLog.Debug($"{Tag} Initialize");
        // A repeated call before the start has nothing to add, because StartService reads the
        // consent afresh just before it starts the service.
        if (_isInitialized)
        {
            // The player has changed their mind, which must not wait for the next launch.
            if (_service.IsStarted)
                InitializePrivateSettings();
            return;
        }

        _isInitialized = true;
        DeviceSettings.SaveInt(Info.USER_TRAKING_CONSENT, 1);
        StartRoutine(StartUp());
    }

    public async Task SetGlobalAttributesAsync()
    {
        // The id is awaited before the first property is set, so a failure here leaves all five
        // unset. StartUp logs it and starts the service all the same.
        var instanceId = await Require<FirebaseManager>().GetAppInstanceId();
        SetGlobalProperty(GlobalProperties.app_version, Info.Version);
        SetGlobalProperty(GlobalProperties.content_level, $"{Require<NakamaManager>().Villainy:N0}");
        SetGlobalProperty(GlobalProperties.payer_status, GetPlayerPayerStatus());
        SetGlobalProperty(GlobalProperties.app_instance_id, instanceId);
        SetGlobalProperty(GlobalProperties.ab_map, "TBI");
    }

    protected override void OnCreate() => OnSingularInit += CheckEvents;

    protected override void OnFirstFrame() => _nakamaManager = Get<NakamaManager>();

    protected override void OnDisable()
    {
        Info.OnNakamaUserId -= ChangeUserId;
        _nakamaManager?.OnVillainyUpdated -= ContentLevelChanged;
    }

    IEnumerator<Wait> StartUp()
    {
        if (_service.IsStarted)
        {
            ServiceLog.Debug($"{Tag} The service is already running");
            OnSingularInit?.Invoke();
            yield break;
        }

        // An absent setting reads as 1, so a fresh installation waits here until another value has
        // been stored.
        while (DeviceSettings.GetInt(Info.FIRST_TIME, 1) == 1)
            yield return Wait.Seconds(SecondsBetweenChecks);
        while (_nakamaManager is null || !(_nakamaManager.IsNakamaInitialized || _tokenIsRegistered))
            yield return Wait.Seconds(SecondsBetweenChecks);
        // The villainy comes with the stats, a moment after the server; without a server it is passed on when it comes.
        var nakama = _nakamaManager;
        yield return Wait.Until(() => !IsVillainyComing(nakama));
        nakama.OnVillainyUpdated -= ContentLevelChanged;
        nakama.OnVillainyUpdated += ContentLevelChanged;

        var attributes = SetGlobalAttributesAsync();
        yield return Wait.For(attributes);
        if (attributes.Exception is { } failure)
            ServiceLog.Error($"{Tag} The global properties could not be set: {failure}");
        StartService();
        ReportLaunch();
    }

    void StartService()
    {
        InitializePrivateSettings();
        _service.Start();
        // ChangeUserId ignores ids while the service is not running, so this has to come after
        // Start. Ids that arrive later come through the subscription.
        ChangeUserId(Info.NakamaUserId);
        Info.OnNakamaUserId += ChangeUserId;
        ServiceLog.Debug($"{Tag} Started with {Require<DidomiManager>().Summary}");
        OnSingularInit?.Invoke();
    }

    /// <summary>
    /// An IsServerAvailable of null still counts as coming, while false ends the wait. If a push
    /// token alone let StartUp through, IsNakamaInitialized is false and there is no wait.
    /// </summary>
    static bool IsVillainyComing(NakamaManager nakama) =>
        nakama is { IsNakamaInitialized: true, AreStatsKnown: false, IsServerAvailable: not false };

    void InitializePrivateSettings()
    {
        var consent = Require<DidomiManager>();
        _service.Privacy = new AttributionPrivacy(
            IsTrackingAllowed: consent.AnalyticsConsent,
            LimitsDataSharing: !consent.AdsConsent,
            LimitsAdvertisingIds: !consent.AdsConsent,
            IsUnder13: AgeRules.IsChild
        );
        Get<AdMediationManager>()?._service.Privacy.HasConsent = IsUserOver13() && consent.AdsConsent;
    }

    /// <summary>The first start after the installation is not a login.</summary>
    void ReportLaunch()
    {
        // An absent setting reads as 1: the first start stores 0 and sends nothing, and later ones
        // find 0 and report a login.
        if (DeviceSettings.GetInt(Info.RECENTLY_CREATED_ACCOUNT, 1) != 1)
        {
            SendLoginEvents();
            return;
        }
        DeviceSettings.SaveInt(Info.RECENTLY_CREATED_ACCOUNT, 0);
    }
}
