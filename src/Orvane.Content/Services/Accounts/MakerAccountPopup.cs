/*
 * Builds the account dialog, whose log-in, sign-up and reset pages share one panel. Each page
 * method returns the page together with the controller component that sits on it and holds its
 * fields and buttons. Build makes the pages first, since UIQuillonMethod is given the three
 * controllers, and only then hands the popup back to the log-in and sign-up controllers and wires
 * the links between pages. Failure texts are shared by log-in and sign-up through Texts.
 */
using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Services;

/// <summary>The game's own account: log in, sign up and confirm the address, or have a new password sent.</summary>
public static class MakerAccountPopup
{
    /// <summary>
    /// The email fields of all three pages take this same limit, so an address that fits at sign-up
    /// can also be typed at log-in and reset.
    /// </summary>
    const int AddressLength = 254;
    /// <summary>
    /// Log-in and sign-up must keep the same limit, or a password chosen on one page might not fit
    /// in the field of the other.
    /// </summary>
    const int PasswordLength = 128;

    /// <summary>The failures of the account service that have a text of their own; any other is shown as it came.</summary>
    static readonly string[] Failures =
    [
        "quillon_auth_invalid_email",
        "quillon_auth_invalid_password_empty",
        "quillon_auth_login_invalid_credentials",
        "quillon_auth_login_invalid_request",
        "quillon_auth_login_access_denied",
        "quillon_auth_login_server_error",
        "quillon_auth_login_no_tokens",
        "quillon_auth_not_authenticated",
        "quillon_auth_error_generic",
        "quillon_auth_unreachable",
        "quillon_auth_unknown_error",
        "quillon_auth_unknown_signup_error",
        "quillon_auth_signup_user_exists",
        "quillon_auth_signup_password_strength",
        "quillon_auth_signup_invalid_data",
        "quillon_auth_signup_invalid_connection",
        "quillon_auth_signup_generic",
        "quillon_auth_signup_parse_failed",
    ];

    /// <summary>
    /// Each key is passed twice, as the failure to match and as the text to show, so a new failure
    /// needs one entry in Failures and a text under that same key.
    /// </summary>
    static IReadOnlyList<ServerItemLocalization> Texts =>
        World.Once(static () =>
            (IReadOnlyList<ServerItemLocalization>)[.. Failures.Select(key => new ServerItemLocalization(key, key))]
        );

    /// <summary>
    /// Returns the popup component rather than the dialog, which stays reachable through its _root.
    /// The _titles dictionary is keyed by the controller instances themselves, so it must hold the
    /// very objects given as _login, _signup and _forgotPassword.
    /// </summary>
    public static UIQuillonMethod Build()
    {
        var dialog = Ui.Dialog("quillon_login_title");
        var (loginPage, login) = LogInPage();
        var (signUpPage, signUp) = SignUpPage();
        var (resetPage, reset) = ResetPage();
        dialog.Panel.Containing(loginPage, signUpPage, resetPage);
        var popup = dialog.Add(
            new UIQuillonMethod
            {
                _root = dialog.Root,
                _login = login,
                _signup = signUp,
                _forgotPassword = reset,
                _title = dialog.Title,
                _titles = new Dictionary<Component, LocalizedString>
                {
                    [login] = "quillon_login_title",
                    [signUp] = "quillon_signup_title",
                    [reset] = "quillon_reset_title",
                },
            }
        );
        // These references run in a circle: the popup needs the controllers when it is made, so
        // they can learn of the popup only now.
        login._uiQuillonLogin = popup;
        signUp._quillonLogin = popup;
        // The links are looked up by their text key, which must stay the same here and in the page
        // that makes them; a key changed in one place only makes Find throw while the dialog is
        // built.
        Find(loginPage, "quillon_to_signup").Clicked += popup.OpenSignUp;
        Find(signUpPage, "quillon_to_login").Clicked += popup.OpenLogin;
        Find(resetPage, "quillon_reset_back").Clicked += popup.OpenLogin;
        dialog.AddCloseButton().Clicked += popup.Close;
        return popup;
    }

    /// <summary>
    /// The submit button and the forgot link get no click handler here or in Build: both are handed
    /// to QuillonLogIn, and only the sign-up button is wired from outside.
    /// </summary>
    static (SceneObject, QuillonLogIn) LogInPage()
    {
        var email = Ui.TextEntry("common_email_hint", TextContent.EmailAddress, AddressLength);
        var password = Ui.TextEntry("common_password_hint", TextContent.Password, PasswordLength);
        var submit = Ui.Button("quillon_login_button", ButtonLook.Primary).GreyingAtOnce();
        // The same label is placed under the form and, through Localized, given to the controller,
        // so what the controller writes appears right below the submit button.
        var missing = MissingNote();
        var forgot = Ui.Link("quillon_forgot");
        var page = Ui.Column(
                Ui.Body("quillon_login_body").Wrapping(),
                Ui.Column(Ui.Form(submit, email, password).Spaced(22), missing.Object).Spaced(12),
                Ui.Row(forgot).Aligned(Anchor.Center),
                Ui.Divider().Sized(0, 4),
                Ui.Row(
                        Ui.Body("quillon_no_account").Aligned(Anchor.Left).Growing(),
                        Ui.SmallButton("quillon_to_signup", ButtonLook.Secondary)
                    )
                    .Spaced(18)
            )
            .Named("Log in")
            .Spaced(26);
        var login = page.Add(
            new QuillonLogIn
            {
                _emailInput = email,
                _passwordInput = password,
                _loginBtn = submit,
                _forgotPasswordBtn = forgot.Object.Require<Button>(),
                _warnPopupTitle = "quillon_warn_title",
                _warnPopupOkButton = "common_ok",
                _serverItemLocalizations = Texts,
                _missingNote = missing.Localized(),
            }
        );
        return (page, login);
    }

    /// <summary>
    /// One page holds two blocks, the form and the confirmation. The confirmation starts hidden,
    /// and SignUP receives both objects so that it can swap them.
    /// </summary>
    static (SceneObject, SignUP) SignUpPage()
    {
        var email = Ui.TextEntry("common_email_hint", TextContent.EmailAddress, AddressLength);
        var password = Ui.TextEntry("common_password_hint", TextContent.Password, PasswordLength);
        // Grey until the form is complete, as a press before then does nothing.
        var submit = Ui.Button("quillon_signup_button", ButtonLook.Primary).GreyingAtOnce();
        var privacy = Ui.Toggle().Named("Privacy terms");
        var marketing = Ui.Toggle().Named("News by mail");
        var missing = MissingNote();
        var form = Ui.Column(
                Ui.Form(submit, email, password).Spaced(22),
                Ui.Caption("quillon_password_rule").Wrapping(),
                Choice(privacy, "quillon_privacy", LegalLinks.To("quillon_privacy_read", Info.PrivacyGeneralPolicy)),
                Choice(marketing, "quillon_marketing"),
                Ui.Row(Ui.Link("quillon_to_login")).Aligned(Anchor.Center)
            )
            .Named("Sign-up form")
            .Spaced(22);
        // The submit button belongs below the choices, where a player looks for it last, with what it still lacks.
        var submitting = Ui.Column(missing).Spaced(12);
        // The parent must change before the index is worked out. The form has five children and
        // this makes six, so Count - 2 is 4: after the marketing choice at 3 and before the log-in
        // link, which moves to 5. Counted beforehand, it would give 3 and land above the marketing
        // choice. Another row added after the link would shift this too.
        submitting.SetParent(form, keepWorldPose: false);
        submitting.SiblingIndex = form.Children.Count - 2;
        // Ui.Form was given this button, so it is taken out of there and put in the new column;
        // index 0 sets it above the missing note, which was in the column first.
        submit.Object.SetParent(submitting, keepWorldPose: false);
        submit.Object.SiblingIndex = 0;

        var resend = Ui.SmallButton("quillon_resend", ButtonLook.Secondary).GreyingAtOnce();
        // Starts without words, as its text comes later through _resendWaitNote; resendAsked has a
        // fixed text and is handed over as a plain label.
        var resendWait = Ui.Caption().Wrapping();
        resendWait.Object.Named("Resend wait");
        var resendAsked = Ui.Caption("quillon_resend_asked").Wrapping();
        var toLogIn = Ui.Button("quillon_continue", ButtonLook.Primary);
        // As typed, on one line: a long address shrinks rather than breaking where it should not.
        var sentTo = Ui.Heading(size: Theme.BodySize).Named("Sent to");
        (sentTo.IsPlain, sentTo.Wraps) = (true, false);
        var confirmation = Ui.Column(
                Ui.Icon(Pictures.Get("services/mail"), 200),
                Ui.Heading("quillon_confirm_title").Tinted(Theme.Gold),
                sentTo,
                Ui.Body("quillon_confirm_body").Wrapping(),
                resend,
                // The wait note stands over the room that the longer note keeps, so that no gap shows below it.
                Ui.Column(resendAsked, resendWait.Object.Inset()).Spaced(0),
                toLogIn
            )
            .Named("Confirmation")
            .Spaced(26)
            .Hidden();

        // Both blocks sit in the same column, so whichever is showing takes the place at the top
        // of the page.
        var page = Ui.Column(form, confirmation).Named("Sign up");
        var signUp = page.Add(
            new SignUP
            {
                _signUpObj = form,
                _emailInput = email,
                _passwordInput = password,
                _privacyToggle = privacy,
                _emailToggle = marketing,
                _signUpBtn = submit,
                _confirmationEmailObj = confirmation,
                _sentToText = sentTo,
                _resendBtn = resend,
                _resendWaitNote = resendWait.Localized(),
                _resendAskedNote = resendAsked,
                _warnPopupTitle = "quillon_warn_title",
                _warnPopupOkButton = "common_ok",
                _serverItemLocalizations = Texts,
                _missingNote = missing.Localized(),
            }
        );
        // These handlers are methods of signUp, so they can be attached only once it exists. The
        // submit button is left to the controller, which holds it as _signUpBtn.
        resend.Clicked += signUp.ResendEmail;
        toLogIn.Clicked += signUp.ContinueToLogin;
        return (page, signUp);
    }

    /// <summary>
    /// Unlike the other two pages, this one gets no failure texts, warning title or missing note:
    /// its controller has only the field, the button and the note to speak through.
    /// </summary>
    static (SceneObject, UIForgotPassword) ResetPage()
    {
        var email = Ui.TextEntry("common_email_hint", TextContent.EmailAddress, AddressLength);
        var send = Ui.Button("quillon_reset_send", ButtonLook.Primary).GreyingAtOnce();
        var asked = Ui.Body(size: Theme.CaptionSize).Tinted(Theme.Gold).Wrapping().Named("Link asked");
        // Plain, like the sent-to heading of the sign-up page, but left to wrap, as this is a note
        // and not a single address.
        asked.IsPlain = true;
        var page = Ui.Column(
                Ui.Body("quillon_reset_body").Wrapping(),
                Ui.Form(send, email).Spaced(22),
                asked,
                Ui.Caption("quillon_reset_note").Wrapping(),
                Ui.Row(Ui.Link("quillon_reset_back")).Aligned(Anchor.Center)
            )
            .Named("Reset")
            .Spaced(26);
        var reset = new UIForgotPassword
        {
            _emailInput = email,
            _sendMailBtn = send,
            _askedNote = asked.Localized(),
        };
        // Add returns the component it attaches, so one call both puts the controller on the page
        // and fills the second half of the pair.
        return (page, page.Add(reset));
    }

    /// <summary>
    /// Makes a new label on each call, since log-in and sign-up each place one in their own layout.
    /// It has no text until a controller sets one.
    /// </summary>
    static Label MissingNote() => Ui.Caption().Tinted(Theme.Gold).Wrapping().Named("Missing");

    /// <summary>
    /// The optional link goes into the column of the words, so it lines up with the text rather
    /// than with the toggle. With null, as for the marketing choice, only the text stands there.
    /// </summary>
    static SceneObject Choice(Toggle toggle, string text, Widget? more = null)
    {
        var words = Ui.Column(Ui.Body(text, 36).Wrapping().Aligned(Anchor.Left)).Spaced(0);
        if (more is { } link)
            words.Containing(Ui.Row(link).Aligned(Anchor.Left));
        return Ui.Row(toggle, words.Growing()).Spaced(22);
    }

    /// <summary>
    /// Throws both when no descendant has the name and when the one found carries no Button, so a
    /// broken link shows up at building time rather than as a press that does nothing.
    /// </summary>
    static Button Find(SceneObject page, string name) =>
        page.FindDescendant(name)?.Get<Button>() ?? throw new InvalidOperationException($"No {name} on {page.Name}");
}
