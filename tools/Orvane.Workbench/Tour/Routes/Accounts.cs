using Orvane.Data;
using Orvane.Managers;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The account screen at the end of an adult's first boot, and as the profile's popup: its rows, the maker account's
/// pages, the log-out warnings and the deletion.
/// </summary>
internal sealed class Accounts : IRoute
{
    public void Play(Guide guide)
    {
        FirstBoot(guide);
        using var game = guide.Boot(TestPlayer.Returning);
        game.Tap("Profile");
        game.WaitFor(GameStates.ProfileScreen);
        game.Tap("Account");
        game.WaitFor(GamePopupType.LoginPopup);
        guide.Stop("accounts-popup", after: 1);

        MakerAccount(guide, game);
        LogOut(guide, game);

        game.Tap("account_delete");
        guide.Stop("accounts-delete", after: 0.8f);
        game.Tap("delete_keep");
    }

    static void FirstBoot(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.New);
        game.GiveAge(27);
        game.Tap("consent_agree");
        game.Tap("notifications_yes");
        game.WaitFor(GameStates.LoginScreen);
        guide.Stop("accounts-first-boot", after: 1);
    }

    static void MakerAccount(Guide guide, GameDriver game)
    {
        game.Tap("Quillon row");
        game.WaitFor(GamePopupType.QuillonLogin);
        guide.Stop("accounts-maker-login", after: 0.8f);
        game.Type("common_email_hint", "vorgath@duskspire.example");
        game.Type("common_password_hint", "Crown-two-sizes");
        guide.Stop("accounts-maker-login-typed");
        game.Tap("quillon_login_button");
        game.WaitFor(GamePopupType.QuillonWarnPopup);
        guide.Stop("accounts-maker-warning", after: 0.8f);
        game.Tap("common_ok");

        game.Tap("quillon_to_signup");
        game.Type("common_email_hint", "vorgath@duskspire.example");
        game.Type("common_password_hint", "Crown-two-sizes");
        game.Tap("Privacy terms");
        guide.Stop("accounts-maker-signup");
        game.Tap("quillon_signup_button");
        guide.Stop("accounts-maker-confirmation");
        game.Tap("quillon_continue");

        game.Tap("quillon_forgot");
        game.Type("common_email_hint", "vorgath@duskspire.example");
        guide.Stop("accounts-maker-reset");
        game.Tap("Close");
    }

    static void LogOut(Guide guide, GameDriver game)
    {
        game.Tap("Close");
        game.Do(() => DeviceSettings.SaveString(AccountManager.GetPrefId(ProviderList.Google), "google|local-1"));
        game.Tap("Account");
        guide.Stop("accounts-popup-linked", after: 1);
        game.Tap("Google row");
        guide.Stop("accounts-logout", after: 0.8f);
        game.Tap("logout_confirm");
        guide.Stop("accounts-logout-again", after: 0.5f);
        game.Tap("common_cancel");
    }
}
