using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Managers;
using Events = AnalyticsEventCatalog.Events;

namespace Orvane.UI;

/// <summary>
/// Deletes the player's account for good, and then quits. A deletion that the server did not carry out keeps
/// everything on the device and the game open, and says so.
/// </summary>
public sealed class UIDeleteAccount : Component
{
    public required LocalizedString _failedText;

    /// <summary>What goes: the account on every device, or for a guest, whose progress lives here alone, this device's.</summary>
    public required LocalizedTMPText _body;
    public required LocalizedString _accountBody;
    public required LocalizedString _guestBody;

    AccountManager _accountManager = null!;
    bool _deleting;

    protected override void OnCreate()
    {
        _accountManager = Manager.Require<AccountManager>();
        SendEvent(Events.AccountDeleteScreenEntered);
    }

    protected override void OnEnable() =>
        _body.UpdateLocalizedString(AccountManager.IsAnyProviderLinked() ? _accountBody : _guestBody);

    public void DeleteAccount()
    {
        SendEvent(Events.AccountDeleteAttempted);
        DeleteAsync().Forget();
    }

    async Task DeleteAsync()
    {
        if (_deleting)
            return;
        _deleting = true;
        var ui = Manager.Require<UIManager>();
        ui.ConnectionBlockerSetActive(true);
        var deleted = false;
        try
        {
            deleted = await _accountManager.DeleteAccountAsync();
        }
        finally
        {
            ui.ConnectionBlockerSetActive(false);
            // The account is gone and the game quits: a tap meanwhile would ask for a deletion that can only fail.
            _deleting = deleted;
        }
        if (!deleted)
        {
            Manager.Get<UINotice>()?.Show(_failedText);
            return;
        }
        Manager.Require<HelpshiftManager>().LogOut();
        Application.Quit();
    }

    static void SendEvent(string name) => Manager.Get<SatoriManager>()?.SendSatoriEvent(name, "", "events").Forget();
}
