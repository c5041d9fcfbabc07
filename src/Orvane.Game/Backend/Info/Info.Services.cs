using System.Runtime.CompilerServices;
using Orvane.Clients.Services;
using Orvane.Protocol;

namespace Orvane.Data;

public static partial class Info
{
    public static string NakamaScheme => Settings.Scheme;
    public static int NakamaPort => Settings.Port;
    public static string NakamaURL => Either(Overrides?.NakamaURL, Settings.Host);
    public static string NakamaSecret => Either(Overrides?.NakamaSecret, Settings.Keys.GameServerKey);
    public static string SatoriURL => Either(Overrides?.SatoriURL, Settings.LiveOpsHost ?? Settings.Host);
    public static string SatoriAPI => Either(Overrides?.SatoriAPI, Settings.Keys.LiveOpsKey);

    /// <summary>The content network's address, with no slash at the end.</summary>
    public static string ContentOrigin => Settings.ContentOrigin(URLStage);
    public static string CDNPublicKey => ServiceKeys.PublicKeyName;
    public static string CDNPublicSecret => Settings.Keys.PublicSigningSecret;

    /// <summary>Empty where no identity service is set up, which leaves the maker's log-in off.</summary>
    public static string QAuthClientId => Settings.Vendors.GetValueOrDefault(IdentityService.ClientIdSetting) ?? "";

    /// <summary>Host, port and path of the identity service, which answers beside the game server.</summary>
    public static string QAuthDomain =>
        Settings.Vendors.GetValueOrDefault(nameof(QAuthDomain)) ?? $"{NakamaURL}:{NakamaPort}{IdentityService.Root}";

    /// <summary>The identity service's scheme: https, but for a service on this machine.</summary>
    public static string QAuthScheme => Settings.Vendors.GetValueOrDefault(nameof(QAuthScheme)) ?? NakamaScheme;

    public static string QAuthAudience =>
        Settings.Vendors.GetValueOrDefault(nameof(QAuthAudience)) ?? $"{QAuthScheme}://{QAuthDomain}";

    public static string QAuthScope => "openid profile email offline_access";
    public static string QAuthCallbackUrl => "__Q_CALLBACK_URL__";
    public static string GoogleWebId => Vendor();

    public static string HelpShiftAppId => Vendor();
    public static string HelpshiftDomain => Vendor();
    public static string AdMediationId => Vendor();
    public static string InterstitialAdUnit => Vendor();
    public static string RewardedAdUnit => Vendor();
    public static string DidomiKey => Vendor();
    public static string NoticeId => Vendor();

    public static string CustomerCareURL => ContentOrigin + Routes.Pages.Help;
    public static string StoreURL => ContentOrigin + Routes.Pages.Store;
    public static string UserAgreementURL => ContentOrigin + Routes.Pages.UserAgreement;
    public static string ThirdPartyNoticeURL => ContentOrigin + Routes.Pages.ThirdPartyNotices;
    public static string PrivacyGeneralPolicy => ContentOrigin + Routes.Pages.Privacy;
    public static string PrivacyMinorPolicy => ContentOrigin + Routes.Pages.ChildrensPrivacy;
    public static string PlayPolicyUrl => ContentOrigin + Routes.Pages.PlayPolicy;

    /// <summary>The privacy notice for the player's age. A player whose age is not known counts as a minor.</summary>
    public static string PrivateNoticeURL => AgeRules.IsAdult ? PrivacyGeneralPolicy : PrivacyMinorPolicy;

    static ServiceSettings Settings => ServiceSettings.Current;

    /// <summary>The endpoints that the health document names for this version of the game.</summary>
    static OverrideHeroic? Overrides =>
        HealthCheckResponse?.OverrideHeroic is { Override: true, OverrideVersions: { } versions } overrides
        && versions.Contains(Version)
            ? overrides
            : null;

    static string Either(string? preferred, string builtIn) => string.IsNullOrEmpty(preferred) ? builtIn : preferred;

    static string Vendor([CallerMemberName] string name = "") =>
        Settings.Vendors.GetValueOrDefault(name) ?? $"local-{name}";
}
