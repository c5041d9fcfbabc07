using Orvane.Clients.Http;
using Orvane.Clients.Services;
using Orvane.Data;

namespace Orvane.Managers;

public sealed partial class NakamaManager
{
    const float ForcedRefreshHours = 999;

    /// <summary>Makes sure that the next call goes out with a usable session, also after a long time in the background.</summary>
    /// <param name="force">Also replaces a refresh token that still has weeks to live.</param>
    public async Task RefreshSessionAsync(bool force)
    {
        if (NakamaSystem is not { IsInitialized: true, Session: var held, Client: var client })
            return;

        var hours = force ? ForcedRefreshHours : Info.TOKEN_REFRESH_VALIDATION_HOURS;
        var now = GameTime.Clock.GetUtcNow();
        if (!held.HasRefreshExpired(now.AddHours(hours)) && !held.HasExpired(now))
            return;

        if (await RefreshTokenAsync(StoredLogin.RestoreSession(), hours) is not { } renewed)
            return;
        held.Update(renewed.Token, renewed.RefreshToken);
        if (held.HasExpired(now))
            await client.RefreshSessionAsync(held);
    }

    /// <summary>Gives the same session, unless its refresh token runs out within the given hours.</summary>
    public async Task<Session?> RefreshTokenAsync(Session? session, float hours) =>
        session?.HasRefreshExpired(GameTime.Clock.GetUtcNow().AddHours(hours)) == true
            ? await AuthenticateWithDeviceAsync()
            : session;

    public Task<Session> AuthenticateWithDeviceAsync() => StoredLogin.SignInDeviceAsync(Server.Client);

    /// <summary>
    /// Raised once when the server ends the session because another device deleted the account. The device has
    /// forgotten the account by then, and the call under way fails.
    /// </summary>
    public event Action? OnAccountDeletedElsewhere;

    /// <summary>Never creates an account: the game would go on with what it has cached of the old one.</summary>
    async Task<Session> ReplaceRevokedSessionAsync()
    {
        try
        {
            return await Server.Client.AuthenticateDeviceAsync(StoredLogin.DeviceId, create: false);
        }
        catch (WebRequestException failure)
            when (StoredLogin.IsGone(failure) && !_deletedHere && !StoredLogin.IsAccountGone)
        {
            StoredLogin.NoteAccountGone();
            OnAccountDeletedElsewhere?.Invoke();
            throw;
        }
    }
}
