using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;
using Orvane.Utilities;
using Events = AnalyticsEventCatalog.Events;

namespace Orvane.UI;

/// <summary>
/// Where the player links sign-in providers to the game's account: a row for each provider, and the panels that
/// confirm a log-out, choose between two accounts and delete the account. It ends an adult's first boot, and opens as
/// the account popup from the profile.
/// </summary>
public sealed class UILoginAccount : GameScreen
{
    /// <summary>The link source that this screen's events name.</summary>
    public required string _screenType;
    public required UIChooseAccount _chooseAccount;
    public required LogOutScript _logOut;
    internal UIDeleteAccount? _deleteAccount;
    internal SceneObject? _languageButton;
    internal Label? _version;

    /// <summary>Over the rows: why to link while nothing is, and what a link keeps once one is.</summary>
    internal LocalizedTMPText? _intro;
    internal LocalizedString? _introLinked;

    GameManager _gameManager = null!;
    AccountManager _accountManager = null!;
    UIManager _uiManager = null!;

    /// <summary>Raised on the main loop with the provider that was linked, or Device for a guest.</summary>
    public event Action<ProviderList>? OnLogin;

    protected override void OnCreate()
    {
        base.OnCreate();
        _gameManager = Manager.Require<GameManager>();
        _accountManager = Manager.Require<AccountManager>();
        _uiManager = Manager.Require<UIManager>();
        _gameManager.OnFeatureFlagUpdated += OnFeatureFlagUpdated;
        _accountManager.OnMultipleAccounts += OpenChooseSession;
        _languageButton?.SetActive(_gameManager.IsFeatureFlagEnabled(FeatureFlagTypes.Localization));
    }

    /// <summary>Called by the rows as each shows its state, so that the words over them agree with them.</summary>
    public void ShowIntro()
    {
        if (_intro?.LocalizedString is not { } shown || _introLinked is null)
            return;
        _unlinkedIntro ??= shown;
        var wanted = AccountManager.IsAnyProviderLinked() ? _introLinked : _unlinkedIntro;
        if (!ReferenceEquals(shown, wanted))
            _intro.UpdateLocalizedString(wanted);
    }

    LocalizedString? _unlinkedIntro;

    protected override void OnDestroy()
    {
        _gameManager.OnFeatureFlagUpdated -= OnFeatureFlagUpdated;
        _accountManager.OnMultipleAccounts -= OpenChooseSession;
        _accountManager.OnLinkAccount -= InvokeOnLogin;
    }

    public override void Open()
    {
        base.Open();
        _accountManager.OnLinkAccount += InvokeOnLogin;
        _accountManager.SettingsMenuIsOpen = true;
        SendScreenEvent(Events.LinkScreenEntered);
        _accountManager.FollowLinksOfTheAccountAsync().Forget();
    }

    public override void Close()
    {
        base.Close();
        _accountManager.OnLinkAccount -= InvokeOnLogin;
        _accountManager.SettingsMenuIsOpen = false;
        SendScreenEvent(Events.LinkScreenCanceled);
    }

    /// <summary>A link may be told from a thread of the sign-in's own.</summary>
    public void InvokeOnLogin(ProviderList provider) =>
        MainThreadUtil.RunOnMainThreadAsync(() => OnLogin?.Invoke(provider)).Forget();

    public void LogOut(ProviderList provider, Action? callback)
    {
        if (provider == ProviderList.Device)
            return;
        _logOut.Object.SetActive(true);
        _logOut.DisplayLogOutMessage(provider, callback);
    }

    public void OpenChooseSession(MultipleLinkEvent multipleLink)
    {
        var sessions = multipleLink.Sessions;
        if (
            sessions.Count > 1
            && sessions.TryGetValue(NakamaManager.ACTUAL_SESSION, out var actual)
            && sessions.TryGetValue(NakamaManager.LINKED_SESSION, out var linked)
        )
        {
            _chooseAccount.Object.SetActive(true);
            _chooseAccount.SetAccounts(actual, linked, multipleLink.Provider, multipleLink.Token);
        }
        else
            GameLog.Error(GameLogCategory.UI).Log("UILoginAccount - Not enough accounts");
    }

    public void CloseChooseSession() => _chooseAccount.Object.SetActive(false);

    public void CloseLogOut() => _logOut.Object.SetActive(false);

    public void CloseSessionPanel() => _uiManager.SetPopupActive(GamePopupType.LoginPopup, false);

    public void OpenHelp() => UINotice.OpenPage(Info.CustomerCareURL);

    public void OpenDeleteAccount()
    {
        if (_deleteAccount is null)
            return;
        _deleteAccount.Object.SetActive(true);
        SendDeletionEvent(Events.AccountDeleteScreenEntered);
    }

    public void CloseDeleteAccount()
    {
        if (_deleteAccount is null)
            return;
        _deleteAccount.Object.SetActive(false);
        SendDeletionEvent(Events.AccountDeleteScreenCanceled);
    }

    /// <summary>Forgets everything this game keeps on the device, the protected entries too.</summary>
    public void DeleteAll() => DeviceSettings.DeleteAll();

    public void LoginAsGuest() => OnLogin?.Invoke(ProviderList.Device);

    public void ContinueWithApp()
    {
        _gameManager.SetSuccessfulLogin(true);
        _gameManager.StartGameAsync().Forget();
    }

    /// <summary>Reports the first login of this installation, and no later one.</summary>
    public void SendLinkEvent(ProviderList provider)
    {
        if (DeviceSettings.GetInt(Info.ACCOUNT_LINKED) == 1)
            return;
        DeviceSettings.SetInt(Info.ACCOUNT_LINKED, 1);
        var method = provider == ProviderList.Device ? "guest" : provider.ToString().ToLowerInvariant();
        var singular = Manager.Require<SingularManager>();
        singular.SendNewEvent(
            Events.SingularCompleteRegistration,
            new() { [AnalyticsEventCatalog.Metadata.SngAttRegistration] = method }
        );
        Manager.Require<FirebaseManager>().SendFirebaseEvent(Events.FirebaseSignUp, [new("method", method)]);
        singular.SendLoginEvents();
    }

    public void OnFeatureFlagUpdated(string id, bool enabled)
    {
        if (id == FeatureFlagTypes.Localization.ToLower())
            _languageButton?.SetActive(_gameManager.IsFeatureFlagEnabled(FeatureFlagTypes.Localization));
    }

    void SendScreenEvent(string name) =>
        Manager
            .Get<SatoriManager>()
            ?.SendSatoriEvent(name, "NA", "events", new() { ["linkSource"] = _screenType })
            .Forget();

    static void SendDeletionEvent(string name) =>
        Manager.Get<SatoriManager>()?.SendSatoriEvent(name, "", "events").Forget();
}
