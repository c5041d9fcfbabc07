/*
 * Maps the ping and the calls that open, renew and end a game session. The two sign-ins find out
 * which account the caller may open and then leave the tokens to Sessions, for the game service.
 * Only the device sign-in can create an account.
 */
using Microsoft.AspNetCore.Http;

namespace Orvane.Server;

static class SessionEndpoints
{
    /// <summary>
    /// Both bounds are allowed: 10 and 128 characters pass, while 9, 129 and a null id are refused.
    /// </summary>
    const int ShortestDeviceId = 10;
    const int LongestDeviceId = 128;

    public static void Map(Api api)
    {
        api.MapRaw(HttpMethods.Get, Routes.Game.Ping, _ => Api.Done);
        api.PostWithKey<DeviceSignIn>(Routes.Game.SignInDevice, SignInDevice);
        api.PostWithKey<ProviderSignIn>(Routes.Game.SignInProvider, SignInProvider);
        api.PostWithKey<SessionReference>(Routes.Game.Refresh, (call, session) =>
            Sessions.Refresh(call, Service.Game, session.RefreshToken)
        );
        api.PostWithKey(
            Routes.Game.LogOut,
            Api.WithEmptyAnswer<SessionReference>(
                (call, session) => Sessions.End(call, Service.Game, session.RefreshToken)
            )
        );
    }

    /// <summary>Never creates an account: the provider account must be linked to one already.</summary>
    static SessionTokens SignInProvider(Call call, ProviderSignIn signIn)
    {
        // The link is looked up by the verified subject, since the credential may be the whole
        // token.
        var (provider, subject) = ProviderProof.Verify(call, signIn.Provider, signIn.Credential, signIn.IdToken);
        return AccountLinks.OwnerOf(call.Sql, provider, subject) is { } userId
            ? Sessions.Start(call, Service.Game, userId)
            : throw Refusal.NotFound("No account is linked to this credential.");
    }

    static SessionTokens SignInDevice(Call call, DeviceSignIn signIn)
    {
        if (signIn.DeviceId is not { Length: >= ShortestDeviceId and <= LongestDeviceId })
            throw Refusal.Invalid($"A device id has {ShortestDeviceId} to {LongestDeviceId} characters.");

        if (AccountStore.FindByDevice(call.Sql, signIn.DeviceId) is { } userId)
            return Sessions.Start(call, Service.Game, userId);
        // Checked before Create is looked at, so asking for a new account does not help a device
        // whose account was deleted. A device that opens an account now has already returned
        // above.
        if (AccountStore.IsClosed(call.Sql, signIn.DeviceId))
            throw Refusal.Deleted("The account of this device was deleted.");
        if (!signIn.Create)
            throw Refusal.NotFound("This device has no account.");

        var start = call.Catalog.Economy.NewAccount;
        var player = new Player
        {
            CreatedAt = call.Now,
            FtueStep = start.FtueStep,
            Runs = start.Runs,
        };
        // The account is stored without its gift. The call takes on the new id first, so that the
        // gift and the session below go to this account.
        call.ActAs(AccountStore.Create(call.Sql, signIn.DeviceId, player));
        Rewards.Grant(call, start.Gift);
        return Sessions.Start(call, Service.Game, call.UserId) with { Created = true };
    }
}
