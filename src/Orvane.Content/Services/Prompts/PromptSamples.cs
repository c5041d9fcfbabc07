/*
 * Makes sample prompts that together reach every view PromptViews.Draw can build, and draws them
 * through that same method. A new kind of prompt needs an entry in the array to be seen among
 * them.
 */
using Orvane.Clients.Accounts;
using Orvane.Clients.Ads;
using Orvane.Clients.Feedback;
using Orvane.Clients.Notifications;
using Orvane.Clients.Privacy;
using Orvane.Clients.Prompts;
using Orvane.Clients.Store;
using Orvane.Data;

namespace Orvane.Content.Services;

/// <summary>One of each prompt, to look at with the workbench.</summary>
public static class PromptSamples
{
    /// <summary>
    /// The prompts are made at the call, but each view is drawn only as the sequence is enumerated;
    /// going through it twice draws a second set of views for the same prompts.
    /// </summary>
    public static IEnumerable<SceneObject> All() => Prompts().Select(PromptViews.Draw);

    /// <summary>
    /// The advertisement appears twice because its texts differ with and without a reward.
    /// </summary>
    static Prompt[] Prompts() =>
        [
            new ConsentNoticePrompt(),
            new ConsentPreferencesPrompt(Enum.GetNames<DidomiPurposes>().ToDictionary(id => id, id => id == "social")),
            new NotificationPermissionPrompt(),
            new NotificationBannerPrompt(
                new Notification(
                    1,
                    "",
                    "Duskspire misses you",
                    "The heroes have started to relax. Come and put a stop to it.",
                    default,
                    ""
                )
            ),
            new ReviewPrompt(),
            new FaqPrompt($"{Guid.Empty}"),
            new HouseAdPrompt(isRewarded: true),
            new HouseAdPrompt(isRewarded: false),
            new LocalIdentityPrompt(
                "Google",
                [new("0a1b2c3d4e5f60718293", "Morwen the Dreadful"), new("a0b1c2d3e4f506172839", "Test player")]
            ),
            new CheckoutPrompt(
                new Product("coins_medium", "Sack of Coins", true, 2.99m, LocalStore.PriceText(2.99m, "EUR"), "EUR")
            ),
        ];
}
