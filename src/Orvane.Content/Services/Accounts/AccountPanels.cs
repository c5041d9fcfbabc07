/*
 * Builds the dialogs for logging out, choosing between two accounts and deleting one. Each public
 * method lays out its widgets, passes them to Panel, which hides the dialog, and returns the
 * controller it added there with its fields filled. The log-out and choice controllers come back
 * without their link to the account screen, which AccountScreen.Wire sets afterwards.
 * DeleteAccount instead takes the screen as an argument, so the screen has to exist before it is
 * called.
 */
using Orvane.Content.Kit;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Services;

/// <summary>The panels that the account screen shows over itself: log-out, the choice of two accounts, deletion.</summary>
static class AccountPanels
{
    /// <summary>
    /// Holds two stages in one dialog, a plain warning and a second one about signing in again, and
    /// gives the controller both columns along with the localization keys of their texts.
    /// </summary>
    public static LogOutScript LogOut()
    {
        var message = Ui.Body().Wrapping().Named("Log-out message");
        var confirm = Ui.Button("logout_confirm", ButtonLook.Danger);
        var cancel = Ui.Button("common_cancel", ButtonLook.Quiet).GoingBack();
        var warn = Ui.Column(message, confirm, cancel).Named("Log-out warning").Spaced(24);

        var reAuthText = Ui.Body().Wrapping().Named("Sign-in warning");
        var reAuthConfirm = Ui.Button("logout_reauth_confirm", ButtonLook.Danger);
        var reAuthCancel = Ui.Button("common_cancel", ButtonLook.Quiet).GoingBack();
        // Starts hidden, so that the dialog opens on the first warning alone; with both columns
        // active, two confirm and two cancel buttons would stand together.
        var reAuth = Ui.Column(reAuthText, reAuthConfirm, reAuthCancel).Named("Sign-in again").Spaced(24).Hidden();

        var root = Panel("logout_title", "icons/account", warn, reAuth);
        var panel = root.Add(
            new LogOutScript
            {
                _logOutMessage = message,
                _reAuthWarnText = reAuthText,
                _reAuthWarn = reAuth,
                _logOutWarn = warn,
                _warnMessageLocalized = "logout_message",
                _reAuthMshLocalized = "logout_reauth_message",
            }
        );
        // The two confirm buttons lead to different calls, LogOut for the first stage and
        // UnlinkAndClose for the second, while both cancel buttons end in the same CloseLogout.
        confirm.Clicked += panel.LogOut;
        reAuthConfirm.Clicked += panel.UnlinkAndClose;
        cancel.Clicked += panel.CloseLogout;
        reAuthCancel.Clicked += panel.CloseLogout;
        return panel;
    }

    /// <summary>
    /// No click is wired here: each card's button goes to the card's own UIFillChooseAccount as
    /// _selectBtn.
    /// </summary>
    public static UIChooseAccount ChooseAccount()
    {
        // Keeping this device's account is also the way back out of the choice.
        var (guestCard, guest) = Card("choose_current", "choose_keep", ButtonLook.Secondary, goesBack: true);
        var (linkedCard, linked) = Card("choose_linked", "choose_switch", ButtonLook.Primary);
        var cards = Ui.Row(guestCard.Growing(), linkedCard.Growing()).Spaced(20);
        var root = Panel("choose_title", "services/two_crowns", Ui.Body("choose_body").Wrapping(), cards);
        // Two cards side by side want more room than one column of buttons.
        root.Panel.Sized(1020, 0);
        return root.Add(new UIChooseAccount { _guestAccount = guest, _linkedAccount = linked });
    }

    public static UIDeleteAccount DeleteAccount(UILoginAccount screen)
    {
        var confirm = Ui.Button("delete_confirm", ButtonLook.Danger);
        var keep = Ui.Button("delete_keep", ButtonLook.Quiet).GoingBack();
        // Starts on the account's text; the controller gets this label's localized component and
        // the keys of both wordings, so that a guest can be shown another.
        var body = Ui.Body("delete_body").Wrapping();
        var root = Panel("delete_title", "services/broken_crown", body, confirm, keep);
        var panel = root.Add(
            new UIDeleteAccount
            {
                _failedText = "delete_failed",
                _body = body.Localized(),
                _accountBody = "delete_body",
                _guestBody = "delete_body_guest",
            }
        );
        confirm.Clicked += panel.DeleteAccount;
        // Keeping the account closes through the screen that owns the panel, whereas confirming
        // goes to the panel's own controller.
        keep.Clicked += screen.CloseDeleteAccount;
        return panel;
    }

    /// <summary>One account of the choice: who, how villainous, how rich, and since when.</summary>
    static (SceneObject Card, UIFillChooseAccount Fill) Card(
        string heading,
        string choose,
        ButtonLook look,
        bool goesBack = false
    )
    {
        // Name, figures and dates are made without a text, since they belong to an account known
        // only later; the fill component receives the labels to write to.
        var name = Ui.Heading(size: 46).Tinted(Theme.Gold).Named("User name");
        var villainy = Figure(out var villainyText, "vorgath/smug");
        var coins = Figure(out var coinsText, "icons/coin");
        var played = Ui.Caption().Wrapping().Named("Last played");
        var created = Ui.Caption().Wrapping().Named("Created");
        // Only one card of the pair should pass goesBack, since going back can stand for just one
        // of the two choices.
        var select = goesBack ? Ui.SmallButton(choose, look).GoingBack() : Ui.SmallButton(choose, look);
        var card = Ui.Slab(
                Theme.Raised,
                Ui.Heading(heading, 40).Wrapping(),
                name,
                villainy,
                coins,
                Dated("choose_last_played", played),
                Dated("choose_created", created),
                select
            )
            .Spaced(16)
            // Clear of the slab's lit top edge and its foot, so that the heading does not sit against the rim.
            .Padded(new Insets(22, 38));
        var fill = card.Add(
            new UIFillChooseAccount
            {
                _username = name,
                _villanyScore = villainyText,
                _coins = coinsText,
                _lastTimePlayed = played,
                _createAccount = created,
                _selectBtn = select,
                _switchFailedText = "choose_failed",
            }
        );
        // The caller needs both halves: the card to place in the row, and the fill for the
        // choice's controller.
        return (card, fill);
    }

    /// <summary>
    /// Returns the row for the layout and hands out the label inside it, so that the caller can
    /// pass that label on to be filled.
    /// </summary>
    static SceneObject Figure(out Label figure, string icon)
    {
        figure = Ui.Heading(size: 44).Aligned(Anchor.Left);
        return Ui.Row(Ui.Icon(Pictures.Get(icon), 64), figure.Object.Growing()).Spaced(14);
    }

    /// <summary>
    /// The first argument is the key of a fixed caption, the second the caller's own label, which
    /// Card also gives to the fill component.
    /// </summary>
    static SceneObject Dated(string what, Label when) =>
        Ui.Column(Ui.Caption(what).Tinted(Theme.MutedText), when.Tinted(Theme.Text)).Spaced(4);

    /// <summary>The kit's dialog, with a picture over its content, hidden until the screen shows it.</summary>
    static UiDialog Panel(string title, string icon, params ReadOnlySpan<Widget> content)
    {
        // The picture is put ahead of the caller's widgets: for LogOut the order is picture, first
        // warning, second warning.
        var dialog = Ui.Dialog(title, [Ui.Icon(Pictures.Get(icon), 160), .. content]);
        dialog.Object.Hidden();
        return dialog;
    }
}
