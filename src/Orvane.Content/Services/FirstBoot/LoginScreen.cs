/*
 * Lays out the login screen with a guest button, a help link and the version, then puts
 * UILoginAccount on it and wires the presses. A guest press goes to LoginAsGuest, and OnLogin
 * leads on to the app.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.UI;
using Orvane.Utilities;

namespace Orvane.Content.Services;

/// <summary>The last screen of an adult's first boot.</summary>
public static class LoginScreen
{
    public static UILoginAccount Build()
    {
        var guest = Ui.Button("login_guest", ButtonLook.Primary);
        var help = Ui.Link("login_help");
        var version = Ui.Caption().Showing($"v{Info.Version}");
        var picture = Ui.Group(Ui.Rays(Theme.Ember.WithAlpha(0.5f), 1100), Ui.Icon(Pictures.Get("services/login"), 0))
            .Sized(0, 760);
        var page = Ui.Column(
            Ui.Title("login_title"),
            picture,
            Ui.Slab(Theme.Panel.Lit(0.03f), Ui.Body("login_body"), guest, Ui.Caption("login_guest_note"), help)
                .Padded(new Insets(56, 48, 56, 56))
        );
        var screen = Ui.Screen(
            "Login",
            Ui.Backdrop(),
            page.Spaced(36).Sized(Theme.DialogWidth, 0).Anchored(Anchor.Center).SpringingIn(),
            version.Sized(0, 80).Docked(Anchor.Bottom)
        );

        var login = screen.Add(
            new UILoginAccount
            {
                _root = screen.Root,
                _screenType = "loginFlow",
                _version = version,
            }
        );
        var antiSpam = guest.Object.Add(new ButtonAntiSpam { _button = guest });
        // Handlers run in the order they are added, so the button is already disabled when
        // LoginAsGuest starts and a quick second press does not start another login.
        guest.Clicked += () => antiSpam.DisableButtonTemporarily(2);
        guest.Clicked += login.LoginAsGuest;
        help.Object.Require<Button>().Clicked += login.OpenHelp;
        login.OnLogin += login.SendLinkEvent;
        // Added after SendLinkEvent so that the event is sent before the app moves on. The lambda
        // drops the login's argument, which ContinueWithApp does not take.
        login.OnLogin += _ => login.ContinueWithApp();
        return login;
    }
}
