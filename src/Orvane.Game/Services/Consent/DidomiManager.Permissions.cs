/*
 * Turns the consent service's answer into the game's own flags and passes them to the services
 * that depend on them. HandleConsent runs after a decision; ApplyStoredConsentAsync is the shorter
 * path for a stored consent, with no permission request and no OnConsentEnd. Both go through
 * SetPermissions, which reads the purposes, and then StartDependentServices. IsConsented tells the
 * first decision from later changes, and the start of the advertisements waits for it.
 */
using Orvane.Data;
using Orvane.Data.Managers;

namespace Orvane.Managers;

public sealed partial class DidomiManager
{
    /// <summary>A consent, be it a refusal, has been applied.</summary>
    public bool IsConsented { get; private set; }

    /// <summary>
    /// False until ReadPurposes first runs. The setter also mirrors the value as 1 or 0 in Info.
    /// </summary>
    public bool AdsConsent
    {
        get;
        private set => Info.AdsConsentFlag = (field = value) ? 1 : 0;
    }

    public bool SocialConsent
    {
        get;
        private set => Info.SocailConsentFlag = (field = value) ? 1 : 0;
    }

    public bool AnalyticsConsent
    {
        get;
        private set => Info.AnalyticsConsentFlag = (field = value) ? 1 : 0;
    }

    internal string Summary => $"Ads={AdsConsent}, Social={SocialConsent}, Analytics={AnalyticsConsent}";

    /// <summary>Whatever the service does not know counts as refused.</summary>
    public bool IsPurposeActive(DidomiPurposes purpose) =>
        GetDidomiConsent()?.Purposes?.GetValueOrDefault(purpose.ToString()) == true;

    /// <summary>Applies the service's current consent. One click may run it several times, which does no harm.</summary>
    public async Task HandleConsent()
    {
        LogConsent("HandleConsent START");
        InitializePermissions();
        if (AgeRules.IsAdult)
        {
            LogConsent("Requesting notification permission");
            Require<NotificationManager>().RequestPermission();
        }

        LogConsent("SetPermissions START");
        // SetPermissions returns a completed task, so this await does not yield. Two runs posted
        // to the main thread therefore follow one another, and the second finds IsConsented
        // already true.
        await SetPermissions();
        LogConsent($"SetPermissions END | {Summary}");
        // Only for a later change: at the first decision InitializeAdsAsync is still waiting for
        // IsConsented, and then passes the consent on itself.
        if (IsConsented)
            Get<AdMediationManager>()?.SetConsentConfiguration();
        StartDependentServices();
        // IsConsented must be set after this test, or the first decision would not be announced
        // and ConsentScreen would stay open.
        if (!IsConsented)
            OnConsentEnd?.Invoke();
        IsConsented = true;
        // Relies on the OnlyEssentials that SetPermissions has just written.
        ClearWhatIsNotEssential();
        LogConsent($"HandleConsent END | OnlyEssentials={Require<SatoriManager>().OnlyEssentials}");
    }

    public void InitializePermissions()
    {
        LogConsent("InitializePermissions START");
        ReadPurposes();
        LogConsent($"InitializePermissions END | {Summary}");
    }

    /// <summary>Writes the consent flags, and tells live operations how much they may be sent.</summary>
    public Task SetPermissions()
    {
        var satori = Require<SatoriManager>();
        try
        {
            // If a read throws, the flags not yet reached keep their former values, and the method
            // goes on with them.
            ReadPurposes();
        }
        catch (Exception failure)
        {
            ServiceLog.Report(
                $"Some permission cannot be setted. ads-{AdsConsent} social-{SocialConsent} analytic-{AnalyticsConsent} "
                    + $"user-{Info.NakamaUserId} consent-{Regulation} due error: {failure}"
            );
        }

        DeviceSettings.SaveInt(Info.PLAYER_PREF_ONLY_ESSENTIALS, AnalyticsConsent ? 0 : 1);
        satori.OnlyEssentials = !AnalyticsConsent;
        // Only now: live operations read the stored switch, and would drop these properties while it is on.
        if (AnalyticsConsent)
            satori.AddCustomPropertiesIfPlayerConsents();
        satori.SendEventsRelatedAnalytics().Forget();
        return Task.CompletedTask;
    }

    async Task ApplyStoredConsentAsync()
    {
        await SetPermissions();
        IsConsented = true;
        StartDependentServices();
    }

    void ReadPurposes()
    {
        // Without a status or a purpose list, all three become false.
        AdsConsent = IsPurposeActive(DidomiPurposes.advertising);
        SocialConsent = IsPurposeActive(DidomiPurposes.social);
        AnalyticsConsent = IsPurposeActive(DidomiPurposes.analytics_tracking);
    }

    void StartDependentServices()
    {
        Require<FirebaseManager>().SetConsentFromDidomi(AdsConsent);
        // Singular's Initialize is handed over as an argument, not called here, so its moment is
        // up to InitializeFacebook.
        Require<FacebookManager>().InitializeFacebook(Require<SingularManager>().Initialize);
    }

    static void ClearWhatIsNotEssential()
    {
        if (Require<SatoriManager>() is not { OnlyEssentials: true } satori)
            return;
        satori.ClearCustomPropertiesWhenUserRemovesConsent();
        satori.ClearMetadataPropertiesWhenUserRemovesConsent();
    }
}
