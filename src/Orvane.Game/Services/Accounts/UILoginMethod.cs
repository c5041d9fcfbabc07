using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.ExtensionMethods;
using Orvane.Managers;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>
/// One provider's row of the account screen: whether it is linked on this device, and a button that signs in with it
/// or logs out of it. A row whose provider is not offered raises <see cref="OnNotOS"/>.
/// </summary>
public sealed class UILoginMethod : Component
{
    /// <summary>How long the guest's row shows that it is connecting before the game goes on.</summary>
    const float GuestDelaySeconds = 0.2f;

    public required ProviderList _provider;
    public required Button _btn;
    public required Image _buttonImage;
    public required Label _infoText;
    public required Label _providerName;
    public required Image _providerLogo;
    public required UILoginAccount _loginAccount;
    public required IReadOnlyList<LoginStatusConfig> _loginStatusTranslations;

    bool _auth;
    LoginTypes? _loginTypes;
    AccountManager _accountManager = null!;
    QuillonManager _quillonManager = null!;
    GoogleManager _googleManager = null!;
    FacebookManager _facebookManager = null!;

    public event Action? OnNotOS;

    public bool IsLinked => _auth;

    protected override void OnCreate()
    {
        _quillonManager = Manager.Require<QuillonManager>();
        if (_provider == ProviderList.Apple)
            OnNotOS?.Invoke();
        _accountManager = Manager.Require<AccountManager>();
        _facebookManager = Manager.Require<FacebookManager>();
        _googleManager = Manager.Require<GoogleManager>();
        _accountManager.OnLoginUpdate += DisplayMessage;
        if (_provider == ProviderList.Quillon)
        {
            _quillonManager.SessionLogged += OnMakerAccountResult;
            _quillonManager.SessionSignUp += OnMakerAccountResult;
        }
        _btn.AddListener(OpenMenu);
        SetConfig(_provider);
        OfferAsync().Forget();
    }

    protected override void OnDestroy()
    {
        // A row whose screen never opened was never set up.
        if (_accountManager is null)
            return;
        _accountManager.OnLoginUpdate -= DisplayMessage;
        _quillonManager.SessionLogged -= OnMakerAccountResult;
        _quillonManager.SessionSignUp -= OnMakerAccountResult;
        _btn.RemoveListener(OpenMenu);
    }

    protected override void OnEnable()
    {
        if (_provider != ProviderList.Device)
            DisplayMessage();
    }

    public void OpenMenu()
    {
        if (_auth)
        {
            GameLog.Debug(GameLogCategory.UI).Log("Log out");
            _loginAccount.LogOut(_provider, OnLoginOperationEnd);
        }
        else if (_provider == ProviderList.Quillon)
            Manager.Require<UIManager>().SetPopupActive(GamePopupType.QuillonLogin, true);
        else
        {
            ChangeStatus(LoginStatus.Connecting);
            InitializeLogin();
        }
    }

    /// <summary>Shows the stored link marker's state again. Sign-in callbacks may come from another thread.</summary>
    public void DisplayMessage() =>
        MainThreadUtil
            .RunOnMainThreadAsync(() =>
            {
                if (!this.IsAlive())
                    return;
                _auth = !string.IsNullOrEmpty(DeviceSettings.GetString(AccountManager.GetPrefId(_provider)));
                ChangeStatus(_auth ? LoginStatus.Connected : LoginStatus.NoConnected);
                _loginAccount.ShowIntro();
            })
            .Forget();

    public void ChangeStatus(LoginStatus status)
    {
        if (_loginStatusTranslations.FirstOrDefault(each => each.Status == status) is not { } config)
            return;
        _buttonImage.Sprite = config.Button;
        var text = config.LocalizedString.IsEmpty ? "" : config.LocalizedString.Get();
        // A maker account says which address is signed in, so that the player knows whom a log-out is for, and
        // whether it is confirmed. The server's word holds on every device of the account, and is the later one.
        if (
            status == LoginStatus.Connected
            && _provider == ProviderList.Quillon
            && MakerAddress() is var (email, confirmed)
        )
            text = string.Format(Localization.Find(confirmed ? ConfirmedKey : UnconfirmedKey) ?? "{0}", email);
        _infoText.Text = string.IsNullOrEmpty(text) ? status.ToString() : text;
    }

    (string, bool)? MakerAddress() =>
        _accountManager.LinkedMakerAddress is { } known ? known
        : _quillonManager.GetEmail() is { Length: > 0 } email
            ? (email, _quillonManager.GetProfileData()?.EmailVerified == true)
        : null;

    const string ConfirmedKey = "login_status_connected_as";
    const string UnconfirmedKey = "login_status_connected_unconfirmed";

    public void InitializeLogin()
    {
        switch (_provider)
        {
            case ProviderList.Device:
                GameLog.Debug(GameLogCategory.UI).Log("DEVICE!!!!");
                this.Invoke(_loginAccount.LoginAsGuest, GuestDelaySeconds);
                break;
            case ProviderList.Facebook:
                ChangeStatus(LoginStatus.Connecting);
                _facebookManager.AuthCall(OnLoginOperationEnd);
                break;
            case ProviderList.Google:
                _googleManager.OnSignIn(OnLoginOperationEnd);
                break;
        }
    }

    public void OnLoginOperationEnd() => DisplayMessage();

    public void SetConfig(ProviderList provider)
    {
        if (_accountManager.GetLoginMethodData(provider) is not { } data)
            return;
        GameLog.Debug(GameLogCategory.UI).Log($"Login method {provider}: {data.Name}");
        _providerName.Text = Localization.Find(data.Name) ?? data.Name;
        _providerLogo.Sprite = data.Logo;
    }

    public async Task GetFlags() => _loginTypes = await Manager.Require<SatoriManager>().GetLoginTypesAsync();

    /// <summary>Without a readable flag no provider is offered; the guest's row stands apart from the flag.</summary>
    public bool ShowThisLogin() =>
        _provider switch
        {
            // Without an identity service the maker account could not be used: a row would do nothing.
            ProviderList.Quillon => _loginTypes?.Quillon == true
                && DeviceSettings.GetInt(Info.USER_AGE) > 17
                && _quillonManager.IsQuillonLoginEnabled,
            ProviderList.Google => _loginTypes?.Google == true,
            ProviderList.Facebook => _loginTypes?.Facebook == true,
            ProviderList.Apple => _loginTypes?.Apple == true,
            _ => false,
        };

    async Task OfferAsync()
    {
        await GetFlags();
        if (this.IsAlive() && !ShowThisLogin())
            OnNotOS?.Invoke();
    }

    void OnMakerAccountResult(AuthMessage _) => DisplayMessage();
}
