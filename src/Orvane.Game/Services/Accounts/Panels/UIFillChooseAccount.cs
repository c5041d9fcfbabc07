using Orvane.Clients.Services;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>
/// One account of the choice: its name, villainy, coins and dates, and a button that keeps it. The card of the other
/// account moves the device to it, deleting the guest, and restarts the game.
/// </summary>
public sealed class UIFillChooseAccount : Component
{
    public required Label _username;
    public required Label _villanyScore;
    public required Label _coins;
    public required Label _lastTimePlayed;
    public required Label _createAccount;
    public required Button _selectBtn;

    /// <summary>Shown when the server did not make the switch: the choice stays open for another try.</summary>
    public required LocalizedString _switchFailedText;

    /// <summary>Wired once the screen that holds the panel exists.</summary>
    internal UILoginAccount _loginAccount = null!;

    NakamaManager _nakamaManager = null!;
    AccountManager _accountManager = null!;
    Session? _accountSession;
    Session? _otherSession;
    ProviderList _provider;
    string _token = "";
    bool _isLinked;

    protected override void OnCreate() =>
        (_nakamaManager, _accountManager) = (Manager.Require<NakamaManager>(), Manager.Require<AccountManager>());

    protected override void OnDisable() => _selectBtn.RemoveAllListeners();

    public async Task FillDataAsync(
        Session guest,
        Session linkedAccount,
        bool linked,
        ProviderList provider,
        string token
    )
    {
        (_token, _provider, _isLinked) = (token, provider, linked);
        (_accountSession, _otherSession) = linked ? (linkedAccount, guest) : (guest, linkedAccount);
        _selectBtn.RemoveAllListeners();
        // Keeping this device's account changes nothing, so it stays the way out of the choice even when the accounts
        // cannot be read; moving to the other account waits, grey, until the player has seen what it holds.
        _selectBtn.Interactable = !linked;
        if (!linked)
            _selectBtn.AddListener(Select);
        var account = await _nakamaManager.GetAccountAsync(_accountSession);
        if (!this.IsAlive() || account is not { UpdateTime: { } updated, CreateTime: { } made })
            return;
        string lastPlayed,
            created;
        try
        {
            (lastPlayed, created) = (TimeUtils.ParseAndFormatTimeAgo(updated), TimeUtils.ParseAndFormatTimeAgo(made));
        }
        catch (FormatException)
        {
            return;
        }
        _username.Text = account.Username;
        _villanyScore.Text = account.Metadata.Villainy.ToString("N0");
        _coins.Text = account.Wallet.Vaduvazid.ToString("N0");
        _lastTimePlayed.Text = lastPlayed;
        _createAccount.Text = created;
        if (linked)
            _selectBtn.AddListener(Select);
        _selectBtn.Interactable = true;
    }

    void Select() => SelectOptionAsync().Forget();

    public async Task SelectOptionAsync()
    {
        if (!_isLinked)
        {
            // Nothing changes, which the player would otherwise take for a sign-in that silently failed.
            _loginAccount.CloseChooseSession();
            _accountManager.SayAboutAccount("choose_kept_title", "choose_kept_body", _accountManager.NameOf(_provider));
            return;
        }
        var (guest, linked) = (_otherSession!, _accountSession!);
        var ui = Manager.Require<UIManager>();
        ui.ConnectionBlockerSetActive(true);
        bool result;
        try
        {
            result = await _nakamaManager.DeleteGuestAndLinkToAccountAsync(
                guest.UserId,
                linked.UserId,
                _token,
                _provider
            );
        }
        finally
        {
            ui.ConnectionBlockerSetActive(false);
        }
        GameLog.Debug(GameLogCategory.UI).Log($"[CHOOSE ACCOUNT] result: {result}");
        if (!result)
        {
            // Otherwise the button would seem to have done nothing at all.
            Manager.Get<UINotice>()?.Show(_switchFailedText);
            return;
        }
        GameLog.Debug(GameLogCategory.UI).Log("[SWITCH ACCOUNT] INIT. Old id: " + guest.UserId);
        Info.NakamaUserId = linked.UserId;
        _accountManager.SaveCredentialFromChooseAccount(_provider);
        // The restart waits until the new session's tokens are stored, so that it cannot bring back the guest's.
        _nakamaManager.ChangeSessionAfterLinkToNewOneAsync().Forget();
        _accountManager.RestartApp();
    }
}
