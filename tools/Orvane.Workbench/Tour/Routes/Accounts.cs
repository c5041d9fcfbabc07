/*
 * Takes one returning player through the account screen in a single game, with a picture at each
 * state. Play opens the popup, then MakerAccount and SocialSignIn run on the same GameDriver, each
 * cancelling its log-out so that the next step finds the popup still open. After a relaunch as
 * another device, LogIn uses the same Email and Password that MakerAccount signed up with, which
 * brings up the choice of accounts.
 */
using Orvane.Data;
using Orvane.Engine;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The account screen as the profile's popup and at the end of an adult's first boot: its rows, the maker account's
/// pages, the social sign-in, the log-out warnings, the deletion, and the choice that a second device meets, with
/// what it says when that device keeps its own account.
/// </summary>
internal sealed class Accounts : IRoute
{
    const string Email = "vorgath@duskspire.example";
    const string Password = "Crown-two-sizes1";

    public void Play(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Coins = 4200 });
        game.Tap("Profile");
        game.WaitFor(GameStates.ProfileScreen);
        game.Tap("Account");
        game.WaitFor(GamePopupType.LoginPopup);
        guide.Stop("accounts-popup", after: 1);

        MakerAccount(guide, game);
        SocialSignIn(guide, game);
        game.Tap("account_delete");
        guide.Stop("accounts-delete", after: 0.8f);
        game.Tap("delete_keep");

        // The driver stays the same object, so game is still valid here. Only the language is
        // carried over, which is why age, consent and notifications are answered again before the
        // log-in screen.
        guide.RelaunchAsNewDevice();
        game.GiveAge(27);
        game.Tap("consent_agree");
        game.Tap("notifications_yes");
        game.WaitFor(GameStates.LoginScreen);
        guide.Stop("accounts-first-boot", after: 1);
        game.Tap("Quillon row");
        LogIn(game, Password);
        game.WaitUntil(() => game.CanTap("choose_switch"), what: "the choice of accounts");
        guide.Stop("accounts-choose", after: 1.5f);
        game.Tap("choose_keep");
        game.WaitFor(GamePopupType.AccountNotice);
        guide.Stop("accounts-kept", after: 0.8f);
    }

    /// <summary>
    /// Logs in once before signing up, to meet the warning. The reset is only asked for, so the
    /// unchanged password still logs in at the end.
    /// </summary>
    static void MakerAccount(Guide guide, GameDriver game)
    {
        game.Tap("Quillon row");
        game.WaitFor(GamePopupType.QuillonLogin);
        guide.Stop("accounts-maker-login", after: 0.8f);
        LogIn(game, Password);
        game.WaitFor(GamePopupType.QuillonWarnPopup);
        guide.Stop("accounts-maker-warning", after: 0.8f);
        game.Tap("common_ok");

        game.Tap("quillon_to_signup");
        game.Type("common_email_hint", Email);
        game.Type("common_password_hint", Password);
        game.Tap("Privacy terms");
        guide.Stop("accounts-maker-signup");
        game.Tap("quillon_signup_button");
        game.WaitUntil(() => game.CanTap("quillon_continue"), what: "the confirmation page");
        guide.Stop("accounts-maker-confirmation");
        game.Tap("quillon_continue");

        game.Tap("quillon_forgot");
        game.Type("common_email_hint", Email);
        guide.Stop("accounts-maker-reset");
        game.Tap("quillon_reset_send");
        game.Settle();
        guide.Stop("accounts-maker-reset-asked");
        game.Tap("quillon_reset_back");
        LogIn(game, Password);
        game.WaitUntil(() => !game.IsOpen(GamePopupType.QuillonLogin), what: "the log-in");
        guide.Stop("accounts-popup-linked", after: 1);

        game.Tap("Quillon row");
        guide.Stop("accounts-logout", after: 0.8f);
        game.Tap("common_cancel");
    }

    static void SocialSignIn(Guide guide, GameDriver game)
    {
        game.Tap("Google row");
        game.Type("local_sign_in_name_hint", "Brannoc");
        guide.Stop("accounts-social-chooser", after: 0.5f);
        game.Tap("local_sign_in_create");
        // The text alone could end the wait while the chooser is still up, so its create button
        // must be gone too.
        game.WaitUntil(() => game.Shows("Google") && !game.CanTap("local_sign_in_create"), what: "the link");
        game.Run(1);
        game.Tap("Google row");
        // Confirming here leads to one more warning, and cancelling that one ends the visit.
        game.Tap("logout_confirm");
        guide.Stop("accounts-logout-again", after: 0.5f);
        game.Tap("common_cancel");
    }

    /// <summary>
    /// Fills the page that is open and submits it with Enter. It does not wait, because each caller
    /// expects another outcome: the warning, the closed popup or the choice of accounts.
    /// </summary>
    static void LogIn(GameDriver game, string password)
    {
        game.Type("common_email_hint", Email);
        game.Type("common_password_hint", password);
        game.Press(TextKey.Enter);
    }
}
