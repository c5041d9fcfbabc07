using Orvane.Clients.Notifications;
using Orvane.Content.Kit;
using Orvane.Engine.UI;
using Orvane.Utilities;

namespace Orvane.Content.Services;

/// <summary>A notification at the top of the screen. It goes when it is tapped, or by itself.</summary>
static class NotificationBanner
{
    const float Seconds = 7;
    const float Width = 1020;

    /// <summary>A long message shrinks its letters rather than pull the banner down over the game.</summary>
    const float MostHeight = 360;

    public static SceneObject Build(NotificationBannerPrompt prompt)
    {
        var words = Ui.Column(
            Ui.Heading(size: 44).Showing(prompt.Notification.Title).Tinted(Theme.Gold).Aligned(Anchor.Left),
            Ui.Body(size: 36).Showing(prompt.Notification.Text).Aligned(Anchor.TopLeft).Growing()
        );
        var banner = Ui.Slab(
                Theme.SkyTop.Lit(0.1f),
                Ui.Row(Ui.Icon(Pictures.Get("services/notifications"), 140), words.Spaced(4).Growing()).Growing()
            )
            .Named("Notification")
            .With(new ClampedSizeFitter { FitsHeight = true, sizeMax = new(Width, MostHeight) });
        Ui.Tappable(banner).Answering(prompt, true);
        var screen = Ui.Screen("Banner", Ui.Column(banner).Sized(Width, 0).Anchored(Anchor.Top, 0, -30).SpringingIn());
        screen.Add(new RealCountdown(Seconds)).Ended += () => prompt.Answer(false);
        return screen;
    }
}
