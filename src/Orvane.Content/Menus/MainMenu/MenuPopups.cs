/*
 * Builds two menu dialogs, the credits and the request for a rating. Each public method lays out
 * its dialog, adds a popup component that is given the dialog's root, and only then ties the
 * buttons to that component's methods. The caller gets the component back, and the class itself
 * keeps no state between calls.
 */
using Orvane.Content.Kit;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Menus;

public static class MenuPopups
{
    public static UICredits Credits()
    {
        var loot = Ui.Heading(size: 48).Tinted(Theme.Gold);
        // The heading is made without words; this component, set to COINS, sits on the same object
        // as the label.
        loot.Object.Add(new UIFillValues { _values = UIFillValues.ValuesTypeSupported.COINS });
        var back = Ui.Button("common_back", ButtonLook.Primary).TakingEnter();
        var dialog = Ui.Dialog(
            "settings_credits",
            Ui.Icon(Pictures.Get("menus/logo")).Sized(520, 180),
            LocalizedPictures.Image(LocalizedPictures.Tagline).Sized(560, 133),
            Credit("star"),
            Credit("team"),
            Credit("libraries"),
            Credit("thanks"),
            Ui.Row(Ui.Icon(Icons.Coin, 64), loot).Spaced(12),
            back
        );
        var credits = dialog.Add(new UICredits { _root = dialog.Root });
        // The button and the dialog's cross share one handler, so both ways out close alike.
        back.Clicked += credits.RequestClose;
        dialog.AddCloseButton().Clicked += credits.RequestClose;
        return credits;
    }

    public static RateTheAppPopup RateTheApp()
    {
        var (accept, decline) = (
            // The rating comes by itself over the menu, under a player who may still be pressing Enter on from the
            // results towards Play.
            Ui.Button("rate_accept", ButtonLook.Primary).TakingEnterOnceRested(),
            Ui.Button("rate_decline", ButtonLook.Quiet).GoingBack().NamingEscape()
        );
        var picture = Ui.Icon(Pictures.Get("services/review")).Sized(360, 300);
        var dialog = Ui.Dialog("rate_title", picture, Ui.Body("rate_body"), accept, decline);
        var popup = dialog.Add(new RateTheAppPopup { _root = dialog.Root });
        accept.Clicked += popup.RequestReviewPerPlatform;
        decline.Clicked += popup.CloseWithUIManager;
        return popup;
    }

    /// <summary>
    /// One name yields two text keys: "star" reads credits_star_title for the heading and
    /// credits_star for the body, so a new credit needs both.
    /// </summary>
    static SceneObject Credit(string name) =>
        Ui.Column(Ui.Section($"credits_{name}_title"), Ui.Body($"credits_{name}", 36)).Spaced(8);
}
