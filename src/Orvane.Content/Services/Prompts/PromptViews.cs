/*
 * Turns a prompt into its view and takes that view away again; ServiceLayers hands Draw and
 * Dismiss to the overlay as its two callbacks. Draw picks a builder by the prompt's type, and the
 * builders wire their buttons back to the prompt, mostly through Answering. Plain yes-or-no
 * prompts share the Question dialog.
 */
using Orvane.Clients.Accounts;
using Orvane.Clients.Ads;
using Orvane.Clients.Feedback;
using Orvane.Clients.Notifications;
using Orvane.Clients.Privacy;
using Orvane.Clients.Prompts;
using Orvane.Clients.Store;
using Orvane.Content.Kit;
using Orvane.Engine.UI;

namespace Orvane.Content.Services;

/// <summary>What each prompt of the desktop layers looks like.</summary>
public static class PromptViews
{
    /// <summary>
    /// A prompt type without an arm here throws, so each new type needs one. For the Question arms
    /// the topic fixes the picture and the text keys: "review" leads to services/review,
    /// review_title and review_yes.
    /// </summary>
    public static SceneObject Draw(Prompt prompt) =>
        prompt switch
        {
            ConsentNoticePrompt notice => ConsentDialogs.Notice(notice),
            ConsentPreferencesPrompt preferences => ConsentDialogs.Preferences(preferences),
            NotificationPermissionPrompt permission => Question(permission, "notifications"),
            NotificationBannerPrompt banner => NotificationBanner.Build(banner),
            ReviewPrompt review => Question(review, "review"),
            FaqPrompt faq => FaqPage.Build(faq),
            HouseAdPrompt ad => HouseAdCard.Build(ad),
            CheckoutPrompt checkout => CheckoutDialog.Build(checkout),
            LocalIdentityPrompt identities => LocalIdentityDialog.Build(identities),
            _ => throw new ArgumentException($"{prompt.GetType().Name} has no view.", nameof(prompt)),
        };

    /// <summary>An answered prompt's view goes at once, unless it has a way of its own to leave.</summary>
    public static void Dismiss(SceneObject view)
    {
        if (view.Get<Departure>() is { } departure)
        {
            // The view must not be destroyed here as well, or its departure would be cut short.
            departure.Leave();
            return;
        }
        // Hidden first, so that it is out of sight whenever the destruction takes effect.
        view.SetActive(false);
        view.Destroy();
    }

    /// <summary>The picture at the head of a dialog.</summary>
    internal static SceneObject Emblem(string name) =>
        Ui.Group(Ui.Glow(Theme.Ember.WithAlpha(0.35f), 440), Ui.Icon(Pictures.Get($"services/{name}"), 0))
            .Sized(0, 300);

    /// <summary>
    /// The answer is evaluated when the button is wired, not when it is clicked, so this suits
    /// fixed answers only. Returns the button so that calls can be chained.
    /// </summary>
    internal static Button Answering<TAnswer>(this Button button, Prompt<TAnswer> prompt, TAnswer answer)
    {
        button.Clicked += () => prompt.Answer(answer);
        return button;
    }

    /// <param name="topic">Names the picture, and begins the keys of the texts.</param>
    static SceneObject Question(Prompt<bool> prompt, string topic) =>
        Ui.Dialog(
            $"{topic}_title",
            Emblem(topic),
            Ui.Body($"{topic}_body"),
            Ui.Caption($"{topic}_note"),
            Ui.Button($"{topic}_yes", ButtonLook.Primary).TakingEnter(inPrompt: true).Answering(prompt, true),
            Ui.SmallButton($"{topic}_no", ButtonLook.Quiet).GoingBack().NamingEscape().Answering(prompt, false)
        );
}
