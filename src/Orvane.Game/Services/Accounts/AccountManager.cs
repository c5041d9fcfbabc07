using Orvane.Data;
using Orvane.Utilities;
using Events = AnalyticsEventCatalog.Events;

namespace Orvane.Managers;

/// <summary>
/// Binds every sign-in provider to the player's game account: links and unlinks it on the server, remembers on the
/// device which providers are linked, hands a conflict with another account to the account screen, logs a provider
/// out, deletes the account, and restarts the game once the player has moved to another account.
/// </summary>
public sealed partial class AccountManager : Manager
{
    const string MarkerPrefix = "AuthMethod ";
    const string EventCategory = "events";
    const string LinkSourceKey = "linkSource";

    public required LoginMethodData _loginMethodData;

    NakamaManager? _nakamaManager;
    SceneLoadingManager? _sceneLoadingManager;
    QuillonManager? _quillonManager;
    FacebookManager? _facebookManager;
    GoogleManager? _googleManager;
    SingularManager? _singularManager;

    public event Action<ProviderList>? OnLinkAccount;
    public event Action<MultipleLinkEvent>? OnMultipleAccounts;

    /// <summary>The stored link markers have changed.</summary>
    public event Action? OnLoginUpdate;

    /// <summary>True while the account screen is open.</summary>
    public bool SettingsMenuIsOpen { get; set; }

    NakamaManager Nakama => _nakamaManager ??= Require<NakamaManager>();

    /// <summary>"settings" once the first login is behind the player, else "loginFlow".</summary>
    public static string LinkSource() => DeviceSettings.GetInt(Info.FIRST_TIME) != 0 ? "settings" : "loginFlow";

    public static string GetPrefId(ProviderList provider) => MarkerPrefix + provider;

    /// <summary>The provider's id on this device ("DNE" until it has signed in); none for the device itself.</summary>
    public static string? GetIdByProvider(ProviderList provider) =>
        provider switch
        {
            ProviderList.Quillon => Info.QuillonId,
            ProviderList.Google => Info.GoogleId,
            ProviderList.Facebook => Info.FacebookId,
            ProviderList.Apple => Info.AppleId,
            _ => null,
        };

    /// <summary>Whether the provider is linked on this device, as its marker says.</summary>
    public static bool IsLinked(ProviderList provider) => DeviceSettings.GetString(GetPrefId(provider)).Length > 0;

    /// <summary>Whether any sign-in provider is linked on this device; a guest has none.</summary>
    public static bool IsAnyProviderLinked() =>
        Enum.GetValues<ProviderList>().Any(provider => provider != ProviderList.Device && IsLinked(provider));

    public LoginMethodDataEntity? GetLoginMethodData(ProviderList provider) =>
        _loginMethodData.Entries.FirstOrDefault(entry => entry.Provider == provider);

    protected override void OnCreate()
    {
        _nakamaManager = Get<NakamaManager>();
        _sceneLoadingManager = Get<SceneLoadingManager>();
        _quillonManager = Get<QuillonManager>();
        _facebookManager = Get<FacebookManager>();
        _googleManager = Get<GoogleManager>();
        _singularManager = Get<SingularManager>();
    }

    /// <summary>Writes the provider's marker on the main loop, then tells the rows.</summary>
    public Task SaveCredential(ProviderList provider) =>
        MainThreadUtil.RunOnMainThreadAsync(() =>
        {
            SaveCredentialFromChooseAccount(provider);
            OnLoginUpdate?.Invoke();
        });

    /// <summary>Writes the provider's marker at once, and tells nobody.</summary>
    public void SaveCredentialFromChooseAccount(ProviderList provider) =>
        DeviceSettings.SaveString(GetPrefId(provider), MarkerValue(provider));

    /// <summary>
    /// Forgets the cached progress and boots the game again, once a switch of accounts has stored the new account's
    /// tokens: otherwise the boot could sign in with the deleted guest's.
    /// </summary>
    public void RestartApp() => RestartAfterSwitchAsync().Forget();

    async Task RestartAfterSwitchAsync()
    {
        var nakama = Get<NakamaManager>();
        if (nakama is not null)
            await nakama.SessionSwitchStored;
        nakama?.ResetNakamaManager();
        (_sceneLoadingManager ?? Require<SceneLoadingManager>()).RestartApp();
    }

    /// <summary>Only ids go into the settings: a marker never holds a token.</summary>
    static string MarkerValue(ProviderList provider) =>
        GetIdByProvider(provider) is { } id && id != Info.NoIdentity ? id : "";

    void Send(string name, string? value, Dictionary<string, string>? metadata = null) =>
        Get<SatoriManager>()?.SendSatoriEvent(name, value, EventCategory, metadata).Forget();

    static Dictionary<string, string> Source(string linkSource) => new() { [LinkSourceKey] = linkSource };
}
