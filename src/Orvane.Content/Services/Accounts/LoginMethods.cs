/*
 * Keeps the tables that give each sign-in provider and each login status its localization key and
 * picture, for the rows of the account screen to draw from. Each table is made through World.Once,
 * and Logo looks a provider up in the first of them.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Orvane.Content.Services;

/// <summary>How each way of signing in is shown: its logo, its name, and the row's look in each status.</summary>
public static class LoginMethods
{
    /// <summary>
    /// Apple's entry has no logo, so whatever draws these entries has to cope with null.
    /// </summary>
    public static LoginMethodData Data =>
        World.Once(static () =>
            new LoginMethodData
            {
                Entries =
                [
                    new(ProviderList.Device, "login_guest", Pictures.Get("services/sign_in_guest")),
                    new(ProviderList.Quillon, "login_provider_quillon", Pictures.Get("services/sign_in_orvane")),
                    new(ProviderList.Google, "login_provider_google", Pictures.Get("services/sign_in_google")),
                    new(ProviderList.Facebook, "login_provider_facebook", Pictures.Get("services/sign_in_facebook")),
                    new(ProviderList.Apple, "login_provider_apple", null),
                ],
            }
        );

    /// <summary>
    /// The cast gives the collection expression a type, without which the lambda's return type
    /// could not be inferred.
    /// </summary>
    public static IReadOnlyList<LoginStatusConfig> Statuses =>
        World.Once(static () =>
            (IReadOnlyList<LoginStatusConfig>)
                [
                    new(LoginStatus.Connecting, "login_status_connecting", Pictures.Get("kit/cog")),
                    new(LoginStatus.Connected, "login_status_connected", Icons.Check),
                    new(LoginStatus.NoConnected, "login_status_not_linked", Pictures.Get("icons/chevron")),
                ]
        );

    /// <summary>The guest's row, which only ever connects, says before that what a guest keeps.</summary>
    public static IReadOnlyList<LoginStatusConfig> GuestStatuses =>
        World.Once(static () =>
            (IReadOnlyList<LoginStatusConfig>)
                [new(LoginStatus.Connecting, "login_status_connecting", Pictures.Get("icons/play"))]
        );

    /// <summary>
    /// Null means an entry without a logo; a provider with no entry at all makes First throw, so a
    /// new provider needs its entry in Data before it is asked for here.
    /// </summary>
    public static Sprite? Logo(ProviderList provider) => Data.Entries.First(each => each.Provider == provider).Logo;
}
