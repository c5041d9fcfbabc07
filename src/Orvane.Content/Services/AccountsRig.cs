/*
 * Puts the sign-in managers together on one "Accounts" object and gives AccountManager the table
 * of each provider's text and icon.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Content.Services;

/// <summary>The managers through which the player signs in and binds the game to an account.</summary>
public static class AccountsRig
{
    public static SceneObject Build() =>
        new SceneObject("Accounts").With(
            new QuillonManager(),
            new GoogleManager { _service = ServiceLayers.GoogleAccounts },
            new AppleManager(),
            new AccountManager { _loginMethodData = LoginMethods }
        );

    /// <summary>
    /// The table is separate from the managers above: Facebook and Device have an entry here but no
    /// manager of their own in Build. A row's provider is matched by its ProviderList value, so a
    /// new provider needs its entry, text and picture added here.
    /// </summary>
    static LoginMethodData LoginMethods =>
        World.Once(static () =>
            new LoginMethodData
            {
                Entries =
                [
                    new(ProviderList.Quillon, "login_method_quillon", Pictures.Get("icons/login_quillon")),
                    new(ProviderList.Google, "login_method_google", Pictures.Get("icons/login_google")),
                    new(ProviderList.Facebook, "login_method_facebook", Pictures.Get("icons/login_facebook")),
                    new(ProviderList.Apple, "login_method_apple", Pictures.Get("icons/login_apple")),
                    new(ProviderList.Device, "login_method_device", Pictures.Get("icons/login_device")),
                ],
            }
        );
}
