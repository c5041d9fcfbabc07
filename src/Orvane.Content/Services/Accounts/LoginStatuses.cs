using Orvane.Content.Kit;
using Orvane.Data;

namespace Orvane.Content.Services;

/// <summary>How a sign-in row looks in each status: its words, and the mark at its end.</summary>
public static class LoginStatuses
{
    public static IReadOnlyList<LoginStatusConfig> Statuses =>
        World.Once(static () =>
            (IReadOnlyList<LoginStatusConfig>)
                [
                    new(LoginStatus.Connecting, "login_status_connecting", Pictures.Get("kit/cog")),
                    new(LoginStatus.Connected, "login_status_connected", Icons.Check),
                    new(LoginStatus.NoConnected, "login_status_not_linked", Pictures.Get("icons/chevron")),
                ]
        );

    /// <summary>The guest's row, which only ever connects, says before that what a guest keeps.</summary>
    public static IReadOnlyList<LoginStatusConfig> GuestStatuses =>
        World.Once(static () =>
            (IReadOnlyList<LoginStatusConfig>)
                [new(LoginStatus.Connecting, "login_status_connecting", Pictures.Get("icons/play"))]
        );
}
