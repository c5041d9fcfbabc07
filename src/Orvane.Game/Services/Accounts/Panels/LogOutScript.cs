using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.UI;

/// <summary>
/// Asks whether to unlink a provider, and for the social sign-ins, which the log-out also signs out of on this device,
/// warns that linking one again takes a new sign-in.
/// </summary>
public sealed class LogOutScript : Component
{
    public required Label _logOutMessage;
    public required Label _reAuthWarnText;
    public required SceneObject _reAuthWarn;
    public required SceneObject _logOutWarn;

    /// <summary>Each has one placeholder, the provider's name.</summary>
    public required LocalizedString _warnMessageLocalized;
    public required LocalizedString _reAuthMshLocalized;

    /// <summary>Wired once the screen that holds the panel exists.</summary>
    internal UILoginAccount _loginAccount = null!;

    AccountManager _accountManager = null!;
    ProviderList _provider;
    Action? _callback;

    protected override void OnCreate() => _accountManager = Manager.Require<AccountManager>();

    public void DisplayLogOutMessage(ProviderList provider, Action? callback)
    {
        _logOutWarn.SetActive(true);
        _reAuthWarn.SetActive(false);
        _logOutMessage.Text = _warnMessageLocalized.Get(NameOf(provider));
        (_provider, _callback) = (provider, callback);
    }

    public void LogOut() => VerifyLogOut();

    public void VerifyLogOut()
    {
        _logOutWarn.SetActive(false);
        if (_provider is ProviderList.Google or ProviderList.Facebook)
        {
            _reAuthWarnText.Text = _reAuthMshLocalized.Get(NameOf(_provider));
            _reAuthWarn.SetActive(true);
        }
        else
            UnlinkAndClose();
    }

    public void UnlinkAndClose()
    {
        _accountManager.LogOutAsync(_provider, _callback);
        _callback = null;
        CloseLogout();
    }

    public void CloseLogout()
    {
        _callback = null;
        _logOutWarn.SetActive(true);
        _reAuthWarn.SetActive(false);
        _loginAccount.CloseLogOut();
    }

    string NameOf(ProviderList provider) =>
        _accountManager.GetLoginMethodData(provider)?.Name is { } key ? Localization.Find(key) ?? key : $"{provider}";
}
