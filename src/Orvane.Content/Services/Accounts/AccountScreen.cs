/*
 * Assembles the account screen for first boot and for the profile's popup, both around a
 * UILoginAccount told apart by _screenType. In each, the panels are made first and handed to the
 * controller, Wire then points them back at it, and the provider rows come last because LoginRows
 * needs the controller. A completed sign-in reaches both through OnLogin, but only first boot goes
 * on into the app.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.UI;
using Orvane.Utilities;

namespace Orvane.Content.Services;

/// <summary>
/// The account screen, in its two occasions: the last step of an adult's first boot, where a sign-in or the guest's
/// way leads into the game, and the account popup of the profile, where providers are linked, logged out of, and the
/// account deleted.
/// </summary>
public static class AccountScreen
{
    public static UILoginAccount FirstBoot()
    {
        var help = Ui.Link("login_help");
        var version = Ui.Caption().Showing($"v{Info.Version}");
        var picture = Ui.Group(Ui.Rays(Theme.Ember.WithAlpha(0.5f), 900), Ui.Icon(Pictures.Get("services/login"), 0))
            .Sized(0, 520);
        // Holds only the body text for now; the sign-in rows and the help link are added once the
        // controller exists.
        var slab = Ui.Slab(Theme.Panel.Lit(0.03f), Ui.Body("login_body")).Spaced(22).Padded(new Insets(48, 44, 48, 48));
        var page = Ui.Column(Ui.Title("login_title"), picture, slab);
        var (chooser, logOut) = (AccountPanels.ChooseAccount(), AccountPanels.LogOut());
        // The two panels come after the page among the children, so that they draw over it when
        // shown.
        var screen = Ui.Screen(
            "Login",
            Ui.Backdrop(),
            page.Spaced(30).Sized(Theme.DialogWidth, 0).Anchored(Anchor.Center).SpringingIn(),
            version.Sized(0, 80).Docked(Anchor.Bottom),
            chooser.Object,
            logOut.Object
        );

        var login = screen.Add(
            new UILoginAccount
            {
                _root = screen.Root,
                _screenType = "loginFlow",
                _chooseAccount = chooser,
                _logOut = logOut,
                _version = version,
            }
        );
        Wire(login);
        slab.Containing(LoginRows.Providers(login), LoginRows.Guest(login), help);
        help.Object.Require<Button>().Clicked += login.OpenHelp;
        login.OnLogin += login.SendLinkEvent;
        // Added after SendLinkEvent, and handlers run in the order they were added, so the link
        // event is sent before the app continues.
        login.OnLogin += _ => login.ContinueWithApp();
        return login;
    }

    public static UILoginAccount Popup()
    {
        var help = Ui.Link("login_help");
        var delete = Ui.Link("account_delete").Tinted(Theme.Crimson);
        var version = Ui.Caption().Showing($"v{Info.Version}");
        var links = Ui.Row(help, Ui.Spacer(), delete).Named("Links");
        var intro = Ui.Body("account_body").Wrapping();
        var dialog = Ui.Dialog("account_title", intro);
        // Deletion stays null at this point because its panel needs the controller, which is only
        // created next.
        var (chooser, logOut, deletion) = (
            AccountPanels.ChooseAccount(),
            AccountPanels.LogOut(),
            default(UIDeleteAccount)
        );
        var login = dialog.Add(
            new UILoginAccount
            {
                _root = dialog.Root,
                _screenType = "settings",
                _chooseAccount = chooser,
                _logOut = logOut,
                _version = version,
                _intro = intro.Localized(),
                _introLinked = "account_body_linked",
            }
        );
        deletion = AccountPanels.DeleteAccount(login);
        login._deleteAccount = deletion;
        Wire(login);
        dialog.Panel.Containing(LoginRows.Providers(login), links, version);
        // The panels go under the root, not into the dialog's panel, so that they lie over the
        // dialog instead of taking a place in its column.
        dialog.Root.Containing(chooser.Object, logOut.Object, deletion.Object);
        dialog.AddCloseButton().Clicked += login.CloseSessionPanel;
        help.Object.Require<Button>().Clicked += login.OpenHelp;
        delete.Object.Require<Button>().Clicked += login.OpenDeleteAccount;
        // Nothing continues into the app here, as the popup opens from within it.
        login.OnLogin += login.SendLinkEvent;
        return login;
    }

    /// <summary>
    /// Reads the panels through the controller's own fields, so _logOut and _chooseAccount must be
    /// set before this call. Both cards of the choice need the link separately.
    /// </summary>
    static void Wire(UILoginAccount login)
    {
        login._logOut._loginAccount = login;
        login._chooseAccount._guestAccount._loginAccount = login;
        login._chooseAccount._linkedAccount._loginAccount = login;
    }
}
