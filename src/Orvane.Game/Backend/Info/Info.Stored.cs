/*
 * Names the keys under which values outlive a run, and wraps some of them as properties. The
 * properties keep no copy: each read and write goes straight to DeviceSettings, so Reset leaves
 * them alone and a DeviceSettings.DeleteAll shows at the next read. StoredLogin uses the keys of
 * the protected storage through ProtectedStorage instead. Changing a key's text cuts the game off
 * from what devices have already stored under it.
 */
namespace Orvane.Data;

public static partial class Info
{
    // Keys of the device settings.
    public const string PLAYER_PREF_ONLY_ESSENTIALS = "consent.onlyEssentials";
    public const string PLAYER_PREF_LOADING_SCREEN_ID = "loading_screen_id";
    public const string PLAYER_PREF_PENDING_EVENT_REWARDS = "activeEvents.PendingRewards";
    public const string PLAYER_PREF_RATE_THE_APP = "user.alreadyRatedApp";
    public const string USER_LANGUAGE_SELECTION = "user_language_selection";
    public const string USER_MEME_REGION_SELECTION_PREFIX = "user_meme_region_selection_";
    public const string USER_TRAKING_CONSENT = "user_tracking_consent";
    public const string ACTIVE_EVENT_RUNS_COUNT = "user.active.event.runs.count";
    public const string USER_RUN_LAST_SHOWN_RATE_APP = "user.runs.last.seen";
    public const string USER_EVENT_RUN_LAST_SHOWN_RATE_APP = "user.active.event.runs.last.seen";
    public const string USER_AGE = "user_age";
    public const string PLAYER_IS_PAYER = "player_is_payer";
    public const string FIRST_TIME = "first_time";
    public const string HAS_ADDRESSABLE = "has_addressable";
    public const string RECENTLY_CREATED_ACCOUNT = "created_recently";
    public const string D1_ANALITYC = "d1_analityc";
    public const string D7_ANALITYC = "d7_analityc";
    public const string ACCOUNT_LINKED = "accountLinked";
    /// <summary>
    /// Holds the confirmed user's id, not a flag. StoredLogin takes any text here as proof that the
    /// device has had a player, and then signs in with create set to false, so clearing it lets a
    /// new account be made.
    /// </summary>
    public const string CONFIRMED_PLAYER = "confirmedPlayer";
    public const string ADS_LIMIT = "ads_limit";
    public const string SHOW_LOGS_ON_QA_PROD = "show_logs_on_qa_prod";

    // Keys of the protected storage.
    public const string PLAYER_PREF_NAKAMA_AUTH_TOKEN = "nakama.AuthToken";
    /// <summary>
    /// Written and deleted together with the auth token, as Session.Restore is given both.
    /// </summary>
    public const string PLAYER_PREF_NAKAMA_REFRESH_TOKEN = "nakama.RefreshToken";
    /// <summary>
    /// The login secret itself, 64 hex digits. StoredLogin.DropTokens leaves it in place, so the
    /// device can still sign in to the same account.
    /// </summary>
    public const string PLAYER_PREF_DEVICE_ID = "nakama.DeviceId";

    public static int AdsConsentFlag
    {
        get => DeviceSettings.GetInt("AdsConsentFlag");
        set => DeviceSettings.SaveInt("AdsConsentFlag", value);
    }

    public static int AnalyticsConsentFlag
    {
        get => DeviceSettings.GetInt("AnalyticsConsentFlag");
        set => DeviceSettings.SaveInt("AnalyticsConsentFlag", value);
    }

    public static int SocailConsentFlag
    {
        // The key repeats the property's spelling as a literal, so renaming the property alone
        // keeps the stored value.
        get => DeviceSettings.GetInt("SocailConsentFlag");
        set => DeviceSettings.SaveInt("SocailConsentFlag", value);
    }

    /// <summary>
    /// Also sent as text with analytics events, in the metadata that SatoriManager.WithCommon adds.
    /// </summary>
    public static int eulaConsent
    {
        get => DeviceSettings.GetInt("eulaConsent");
        set => DeviceSettings.SaveInt("eulaConsent", value);
    }

    public static int LoginTypeQuillonFlag
    {
        get => DeviceSettings.GetInt("LoginTypeQuillonFlag");
        set => DeviceSettings.SaveInt("LoginTypeQuillonFlag", value);
    }

    public static int LoginTypeGoogleFlag
    {
        get => DeviceSettings.GetInt("LoginTypeGoogleFlag");
        set => DeviceSettings.SaveInt("LoginTypeGoogleFlag", value);
    }

    public static int LoginTypeAppleFlag
    {
        get => DeviceSettings.GetInt("LoginTypeAppleFlag");
        set => DeviceSettings.SaveInt("LoginTypeAppleFlag", value);
    }

    public static int LoginTypeFacebookFlag
    {
        get => DeviceSettings.GetInt("LoginTypeFacebookFlag");
        set => DeviceSettings.SaveInt("LoginTypeFacebookFlag", value);
    }

    /// <summary>The id of the seasonal loading picture that is kept on the device.</summary>
    public static string LoadingScreen
    {
        get => DeviceSettings.GetString(PLAYER_PREF_LOADING_SCREEN_ID);
        set => DeviceSettings.SaveString(PLAYER_PREF_LOADING_SCREEN_ID, value);
    }
}
