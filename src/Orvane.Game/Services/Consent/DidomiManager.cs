/*
 * Starts the consent service and steers the player's decisions to HandleConsent. InitAsync waits
 * for the backends, starts the service, listens to its events and applies a stored consent. When
 * ConsentScreen continues, it calls InitUIAsync for an adult, which asks with a notice or agrees
 * by default, or DisagreeToAll for anyone younger. The outcome arrives through OnConsentEvent or
 * directly from PostHandleConsent, and both post HandleConsent to the main thread.
 */
using Orvane.Clients.Privacy;
using Orvane.Data;
using Orvane.Utilities;

namespace Orvane.Managers;

/// <summary>Obtains the player's consent, applies it, and starts the services that had to wait for it.</summary>
public sealed partial class DidomiManager : Manager
{
    const string TDPSA_DEFAULT_APPLIED = "tdpsa_default_applied";
    const string UNDEFINED = "UNDEFINED";
    const string ConsentLog = "[CONSENT_FLOW]";
    const string Tag = "[CONSENT]";

    /// <summary>The regulation under which an adult consents by default, and is shown no notice.</summary>
    const string OptOutRegulation = "tdpsa";

    public required IConsentService _service;

    /// <summary>The first decision of a first boot has been applied.</summary>
    public event Action? OnConsentEnd;

    public DidomiStatus DidomiStatus { get; private set; }
    public bool HasAppliedTdpsaDefault => DeviceSettings.GetInt(TDPSA_DEFAULT_APPLIED) == 1;

    /// <summary>
    /// Also false while either manager does not exist, so it can be polled at any time.
    /// </summary>
    internal static bool AreBackendsReady =>
        Get<NakamaManager>() is { IsNakamaInitialized: true } && Get<SatoriManager>() is { SatoriInitialized: true };

    static string SDK_PATH => $"{Info.ContentOrigin}/consent";
    static string API_PATH => $"{SDK_PATH}/api";

    /// <summary>
    /// A missing or empty regulation becomes UNDEFINED, which differs from the opt-out one, so such
    /// a player takes the notice path.
    /// </summary>
    string Regulation => GetDidomiConsent()?.Regulation is { Length: > 0 } id ? id : UNDEFINED;

    public ConsentStatus? GetDidomiConsent() => _service.Status;

    public void ShowPreferences() => _service.ShowPreferences();

    /// <summary>Asks an adult for consent, in the way that their regulation wants.</summary>
    public async Task InitUIAsync()
    {
        // InitAsync runs on its own and sets the status on success as on failure, so this wait
        // ends either way.
        await MainLoop.Until(() => DidomiStatus != DidomiStatus.STANDBY, Destroyed);
        if (DidomiStatus == DidomiStatus.FAIL_INITIALIZED)
        {
            // A service that did not start cannot ask, so the player counts as refusing. This
            // still leads to OnConsentEnd, and the first boot goes on.
            DisagreeToAll("not initialized");
            return;
        }

        Require<SatoriManager>()
            .UpdateCustomPropertiesAsync(null, new() { [AnalyticsEventCatalog.Metadata.DidomiRegulation] = Regulation })
            .Forget();
        if (Regulation != OptOutRegulation)
        {
            // Nothing is applied here: the player's choice comes back as an event, and
            // OnConsentEvent applies it.
            _service.Reset();
            _service.ShowNoticeIfNeeded();
        }
        else if (!ApplyTdpsaDefaultConsent())
            PostHandleConsent();
    }

    /// <returns>Whether the consent changed, which the service then announces.</returns>
    public bool ApplyTdpsaDefaultConsent()
    {
        LogConsent($"ApplyTdpsaDefaultConsent START | HasApplied={HasAppliedTdpsaDefault}");
        // Agreeing a second time would override a refusal that the player has made since.
        if (HasAppliedTdpsaDefault)
        {
            LogConsent("Default consent already applied; skipping");
            return false;
        }

        LogConsent("Calling SetUserAgreeToAll");
        var changed = _service.AgreeToAll();
        LogConsent($"SetUserAgreeToAll returned | ConsentChanged={changed}");
        DeviceSettings.SaveInt(TDPSA_DEFAULT_APPLIED, 1);
        LogConsent("TDPSA default flag saved");
        // False tells InitUIAsync that no ConsentChanged event will come, so it posts
        // HandleConsent itself; otherwise the first boot would wait without end.
        return changed;
    }

    /// <param name="reason">Names the case in a crash report.</param>
    public void DisagreeToAll(string reason)
    {
        try
        {
            _service.DisagreeToAll();
        }
        catch (Exception failure)
        {
            ServiceLog.Report($"{Tag} Cant disagree all on {reason} due {failure.Message}");
        }
        // Stands outside the try, so that after a failed call the consent is still handled as it
        // then stands, and the caller's flow does not stall.
        PostHandleConsent();
    }

    public void LogConsent(string message) =>
        ServiceLog.Debug($"{ConsentLog} frame={GameTime.Frame} time={GameTime.RealNow:F3} | {message}");

    protected override void OnCreate() => InitAsync().Forget();

    /// <summary>
    /// Does nothing if InitAsync never subscribed, since removing an absent handler has no effect.
    /// </summary>
    protected override void OnDisable() => _service.Happened -= OnConsentEvent;

    async Task InitAsync()
    {
        await MainLoop.Until(() => AreBackendsReady, Destroyed);
        try
        {
            await _service.StartAsync(new ConsentAccount(Info.DidomiKey, Info.NoticeId, SDK_PATH, API_PATH));
        }
        catch (Exception failure)
        {
            DidomiStatus = DidomiStatus.FAIL_INITIALIZED;
            ServiceLog.Report(new Exception($"{Tag} fails to initialize", failure));
            return;
        }

        DidomiStatus = DidomiStatus.INITIALIZED;
        ServiceLog.Debug($"{Tag} The service is initialised");
        _service.Happened += OnConsentEvent;
        // With a stored consent nobody is asked: the flags are read and the waiting services
        // started right away.
        if (DeviceSettings.GetInt(Info.USER_TRAKING_CONSENT) == 1)
            await ApplyStoredConsentAsync();
    }

    void OnConsentEvent(ConsentEvent what)
    {
        ServiceLog.Debug($"{Tag} {what}");
        // One click can bring both its own event and ConsentChanged, and so two runs of
        // HandleConsent.
        switch (what)
        {
            case ConsentEvent.NoticeAgreeClicked
            or ConsentEvent.PreferencesAgreeToAllClicked
            or ConsentEvent.PreferencesDisagreeToAllClicked:
                PostHandleConsent();
                break;
            case ConsentEvent.ConsentChanged:
                LogConsent("ConsentChanged RECEIVED");
                MainThreadUtil.RunOnMainThreadAsync(OnConsentChanged).Forget();
                break;
            // Only clears, by the OnlyEssentials in force when it runs; applying the changed
            // choices is left to ConsentChanged.
            case ConsentEvent.PreferencesSaveChoicesClicked:
                MainThreadUtil.RunOnMainThreadAsync(ClearWhatIsNotEssential).Forget();
                break;
        }
    }

    void OnConsentChanged()
    {
        LogConsent("ConsentChanged running on main thread");
        LogConsent("Calling HandleConsent from ConsentChanged");
        HandleConsent().Forget();
    }

    void PostHandleConsent() => MainThreadUtil.RunOnMainThreadAsync(() => HandleConsent().Forget()).Forget();
}
