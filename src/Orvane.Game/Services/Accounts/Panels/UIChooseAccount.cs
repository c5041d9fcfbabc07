using Orvane.Clients.Services;
using Orvane.Data;

namespace Orvane.UI;

/// <summary>
/// Shown when a provider that was just signed in with belongs to another account: the device's account and that one
/// side by side, each with a button to keep it.
/// </summary>
public sealed class UIChooseAccount : Component
{
    public required UIFillChooseAccount _guestAccount;
    public required UIFillChooseAccount _linkedAccount;

    public void SetAccounts(Session guestAccount, Session linkedAccount, ProviderList provider, string token)
    {
        _guestAccount.FillDataAsync(guestAccount, linkedAccount, false, provider, token).Forget();
        _linkedAccount.FillDataAsync(guestAccount, linkedAccount, true, provider, token).Forget();
    }
}
