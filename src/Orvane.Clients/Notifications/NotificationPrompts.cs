using Orvane.Clients.Prompts;

namespace Orvane.Clients.Notifications;

/// <summary>Answered with whether notifications are allowed.</summary>
public sealed class NotificationPermissionPrompt : Prompt<bool>;

/// <summary>Answered with whether it was tapped before it went away.</summary>
public sealed class NotificationBannerPrompt(Notification notification) : Prompt<bool>
{
    public Notification Notification => notification;

    public override bool IsModal => false;
}
