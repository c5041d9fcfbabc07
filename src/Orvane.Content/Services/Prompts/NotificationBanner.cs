using Orvane.Clients.Notifications;
using Orvane.Content.Kit;
using Orvane.Engine.UI;

namespace Orvane.Content.Services;

/// <summary>A notification at the top of the screen. It goes when it is tapped, or by itself.</summary>
static class NotificationBanner
{
    const float Seconds = 7;

    public static SceneObject Build(NotificationBannerPrompt prompt)
    {
        var words = Ui.Column(
            Ui.Heading(size: 44).Showing(prompt.Notification.Title).Tinted(Theme.Gold).Aligned(Anchor.Left),
            Ui.Body(size: 36).Showing(prompt.Notification.Text).Aligned(Anchor.Left)
        );
        var banner = Ui.Slab(
                Theme.SkyTop.Lit(0.1f),
                Ui.Row(Ui.Icon(Pictures.Get("services/notifications"), 140), words.Spaced(4).Growing())
            )
            .Named("Notification");
        Ui.Tappable(banner).Answering(prompt, true);
        var screen = Ui.Screen("Banner", Ui.Column(banner).Sized(1020, 0).Anchored(Anchor.Top, 0, -30).SpringingIn());
        screen.Add(new RealCountdown(Seconds)).Ended += () => prompt.Answer(false);
        return screen;
    }
}
