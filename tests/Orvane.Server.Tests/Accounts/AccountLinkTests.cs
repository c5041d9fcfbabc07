/*
 * Checks over a test server how players link, unlink and switch provider accounts, and what
 * deleting an account takes along. xUnit makes a new instance for each test, so each starts with
 * an empty server of its own. A test signs up a maker account or makes a local social identity,
 * hands the resulting token to a player's call, and then often signs in through the provider to
 * see whether the link really exists. In these sign-ins NOT_FOUND means a good token without a
 * link, while PERMISSION_DENIED means that the proof itself was refused.
 */
using Microsoft.IdentityModel.JsonWebTokens;

namespace Orvane.Server.Tests;

public sealed class AccountLinkTests : IDisposable
{
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_link_takes_only_an_unexpired_identity_token_of_this_installation_for_the_provider_and_its_sub()
    {
        var account = await MakerAccount.SignUp(_server);
        var idToken = (await account.LogIn()).id_token;
        var social = await SocialToken("google", "Gina");
        // A second server signs up the same kind of account, so its token is well formed and
        // differs only in the installation that issued it.
        using var elsewhere = new TestServer();
        var foreign = (await (await MakerAccount.SignUp(elsewhere)).LogIn()).id_token;
        var parts = idToken.Split('.');
        // One character added to the payload is enough: the signature no longer fits the text that
        // it signed.
        var tampered = $"{parts[0]}.{parts[1]}x.{parts[2]}";
        var player = await _server.NewPlayer();

        // Quillon takes the subject as credential with the identity token beside it, while Google
        // and Facebook take the token itself as credential. The rows break one thing or another:
        // the token is absent, the subject is wrong or empty, the token is foreign, altered or of
        // another provider, or the provider does not go with what is sent.
        var forged = new (string Provider, string? Credential, string? IdToken)[]
        {
            ("Quillon", account.Subject, null),
            ("Quillon", "DNE", idToken),
            ("Quillon", "", idToken),
            ("Quillon", "quillon|somebody-else", idToken),
            ("Quillon", account.Subject, foreign),
            ("Quillon", account.Subject, tampered),
            ("Quillon", account.Subject, social.IdToken),
            ("Facebook", social.IdToken, null),
            ("Device", account.Subject, idToken),
            ("Apple", account.Subject, idToken),
        };
        foreach (var (provider, credential, token) in forged)
        {
            var answer = await player.Call(new LinkAccount(provider, credential, token)).As<GenericResponse>();
            Assert.False(answer.Success, $"{provider} {credential}");
            Assert.Contains(
                answer.Error!.code,
                new[] { ResponseCodes.INVALID_ARGUMENT, ResponseCodes.PERMISSION_DENIED }
            );
        }
        // The pairs sent after the eleven hours match their providers, so only the age of the
        // tokens is left to refuse them.
        await player.ComeBackAfter(TimeSpan.FromHours(11));
        Assert.False(await player.Call(new LinkAccount("Quillon", account.Subject, idToken)).Succeeded());
        Assert.False(await player.Call(new LinkAccount("Google", social.IdToken)).Succeeded());
        // A fresh token passes the proof, so NOT_FOUND shows that none of the refused calls above
        // left a link behind.
        await SignInWith("Quillon", account.Subject, (await account.LogIn()).id_token).Refused(ResponseCodes.NOT_FOUND);
    }

    [Fact]
    public async Task A_linked_provider_signs_in_to_its_account_and_another_player_is_told_that_it_is_taken()
    {
        var account = await MakerAccount.SignUp(_server);
        var idToken = (await account.LogIn()).id_token;
        var social = await SocialToken("facebook", "Fay");
        var (player, other) = (await _server.NewPlayer(), await _server.NewPlayer());

        // Signing in through an unlinked provider makes no account, unlike a device's first
        // sign-in; the count of two users at the end relies on it.
        await SignInWith("Quillon", account.Subject, idToken).Refused(ResponseCodes.NOT_FOUND);
        await SignInWith("Facebook", social.IdToken, null).Refused(ResponseCodes.NOT_FOUND);
        Assert.True(await player.Call(new LinkAccount("Quillon", account.Subject, idToken)).Succeeded());
        // Linking the same identity again to the same player succeeds, so a repeated call does no
        // harm.
        Assert.True(await player.Call(new LinkAccount("Quillon", account.Subject, idToken)).Succeeded());
        Assert.True(await player.Call(new LinkAccount("Facebook", social.IdToken)).Succeeded());

        var taken = await other.Call(new LinkAccount("Quillon", account.Subject, idToken)).As<GenericResponse>();
        Assert.Equal((false, ResponseCodes.ALREADY_EXISTS), (taken.Success, taken.Error!.code));
        var second = (await SocialToken("facebook", "Fred")).IdToken;
        // The second identity is free, but this player already has a Facebook link, and a link is
        // not replaced silently. Hence a code other than the one for an identity that is taken.
        Assert.Equal(
            ResponseCodes.FAILED_PRECONDITION,
            (await player.Call(new LinkAccount("Facebook", second)).As<GenericResponse>()).Error!.code
        );

        foreach (
            var (provider, credential, token) in new[]
            {
                ("Quillon", account.Subject, idToken),
                ("Facebook", social.IdToken, null),
            }
        )
        {
            var session = await SignInWith(provider, credential, token).As<SessionTokens>();
            Assert.Equal(player.UserId, TokenClaims.Read(session.Token)!.UserId);
        }
        // The subject is no secret: even for a linked account it opens nothing without the
        // identity token.
        await SignInWith("Quillon", account.Subject, null).Refused(ResponseCodes.PERMISSION_DENIED);
        Assert.Equal(2, _server.BackOffice.UserIds.Count);
    }

    [Fact]
    public async Task An_unlink_removes_only_the_session_players_own_link()
    {
        var social = await SocialToken("google", "Gina");
        var (player, other) = (await _server.NewPlayer(), await _server.NewPlayer());
        await player.Call(new LinkAccount("Google", social.IdToken)).Ok();

        // The payload names the linked player but the session belongs to the other one, and the
        // session decides.
        var foreign = await other.Call(new UnlinkAccount(player.UserId, "Google", "")).As<GenericResponse>();
        Assert.Equal(ResponseCodes.PERMISSION_DENIED, foreign.Error!.code);
        // With their own id the other player passes that check and is told that there is no such
        // link.
        Assert.Equal(
            ResponseCodes.NOT_FOUND,
            (await other.Call(new UnlinkAccount(other.UserId, "Google", "")).As<GenericResponse>()).Error!.code
        );
        // This has to come before the real unlink: it proves that both refusals left the link in
        // place.
        await SignInWith("Google", social.IdToken, null).Ok();

        Assert.True(await player.Call(new UnlinkAccount(player.UserId, "Google", "")).Succeeded());
        // Unlike linking, unlinking twice is an error, since the second call finds nothing to
        // remove.
        Assert.Equal(
            ResponseCodes.NOT_FOUND,
            (await player.Call(new UnlinkAccount(player.UserId, "Google", "")).As<GenericResponse>()).Error!.code
        );
        await SignInWith("Google", social.IdToken, null).Refused(ResponseCodes.NOT_FOUND);
    }

    [Fact]
    public async Task A_switch_needs_the_sessions_own_guest_and_device_and_a_token_that_proves_the_target()
    {
        var account = await MakerAccount.SignUp(_server);
        var idToken = (await account.LogIn()).id_token;
        // The 500 coins mark the owner's account, so that the last assertion can tell whose
        // progress the device ended up with.
        var (owner, guest, bystander) = (
            await _server.NewPlayer(coins: 500),
            await _server.NewPlayer(),
            await _server.NewPlayer()
        );
        await owner.Call(new LinkAccount("Quillon", account.Subject, idToken)).Ok();
        var stranger = await SocialToken("google", "Gina");
        await bystander.Call(new LinkAccount("Google", stranger.IdToken)).Ok();

        // The credential is fixed to the maker account's subject here, so the Google row below has
        // to call the constructor itself.
        ChangeAccountLink Change(
            string? user,
            string? device,
            string? target,
            string? token,
            string provider = "Quillon"
        ) => new(user, device, target, account.Subject, provider, token);
        // Each row spoils one part of the good request sent later: another player's user id,
        // another's device, an empty device, a target that the token does not prove, no token, and
        // a Google token that proves the bystander instead of the owner.
        var refused = new[]
        {
            Change(bystander.UserId, guest.DeviceId, owner.UserId, idToken),
            Change(guest.UserId, bystander.DeviceId, owner.UserId, idToken),
            Change(guest.UserId, "", owner.UserId, idToken),
            Change(guest.UserId, guest.DeviceId, bystander.UserId, idToken),
            Change(guest.UserId, guest.DeviceId, owner.UserId, null),
            new(guest.UserId, guest.DeviceId, owner.UserId, stranger.IdToken, "Google"),
        };
        foreach (var change in refused)
            Assert.False((await guest.Call(change).As<ChangeAccountLinkResponse>()).Success);
        // A switch deletes the guest, so three remaining users show that no refused one got that
        // far.
        Assert.Equal(3, _server.BackOffice.UserIds.Count);

        var done = await guest
            .Call(Change(guest.UserId, guest.DeviceId, owner.UserId, idToken))
            .As<ChangeAccountLinkResponse>();
        Assert.True(done.Success);
        Assert.DoesNotContain(guest.UserId, _server.BackOffice.UserIds);
        // The guest's session ends with its account, so the player has to sign in anew before any
        // further call.
        await guest.Send(Routes.Game.Account).Refused(ResponseCodes.UNAUTHENTICATED);
        // The same device id now leads to the owner's account, and this sign-in puts the owner's
        // user id into guest, which is why the two ids are equal below.
        await guest.SignIn();
        Assert.Equal((owner.UserId, 500), (guest.UserId, guest.Coins));
    }

    /// <summary>
    /// With true the link is removed before the deletion, so the maker account must be found
    /// without it; the assertions are the same for both cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_deleted_account_takes_its_maker_account_along_and_nothing_signs_in_to_either_again(
        bool loggedOutFirst
    )
    {
        var account = await MakerAccount.SignUp(_server);
        var tokens = await account.LogIn();
        var player = await _server.NewPlayer(coins: 300);
        await player.Call(new LinkAccount("Quillon", account.Subject, tokens.id_token)).Ok();
        if (loggedOutFirst)
            await player.Call(new UnlinkAccount(player.UserId, "Quillon", account.Subject)).Ok();
        // Kept for the checks that follow, which present the old id, session and device once the
        // account is gone.
        var (deleted, session, device) = (player.UserId, player.Session, player.DeviceId);

        Assert.True(await player.Call(new DeleteAccount()).Succeeded());

        await player.Send(Routes.Game.Account).Refused(ResponseCodes.UNAUTHENTICATED);
        // The refresh token is tried apart from the session token above, since it could otherwise
        // bring the session back to life.
        await _server
            .Send(Routes.Game.Refresh, new SessionReference(session.RefreshToken), key: _server.Keys.GameServerKey)
            .Refused(ResponseCodes.UNAUTHENTICATED);
        // The device is told that its account is gone, not that its progress was lost.
        foreach (var create in new[] { false, true })
            Assert.Equal(
                HttpStatusCode.Gone,
                (
                    await _server.Send(
                        Routes.Game.SignInDevice,
                        new DeviceSignIn(device, create),
                        key: _server.Keys.GameServerKey
                    )
                ).Status
            );
        // The token has not expired, so the answer is about the maker account: a missing link
        // alone would have given NOT_FOUND.
        await SignInWith("Quillon", account.Subject, tokens.id_token).Refused(ResponseCodes.PERMISSION_DENIED);
        // Checked before the newcomer is made below, and after the device sign-ins above, so it
        // also shows that create: true made no new account.
        Assert.Empty(_server.BackOffice.UserIds);

        // The maker account is gone: its password, its refresh token and its unexpired identity token open nothing.
        Assert.Contains("invalid_grant", (await account.TryLogIn(account.Password)).Text);
        Assert.Contains("invalid_grant", (await account.Refresh(tokens.refresh_token)).Text);
        var newcomer = await _server.NewPlayer();
        Assert.NotEqual(deleted, newcomer.UserId);
        Assert.Equal(0, newcomer.Coins);
        // The newcomer has no links, so nothing but the dead maker account can be the cause of
        // this refusal.
        Assert.False(await newcomer.Call(new LinkAccount("Quillon", account.Subject, tokens.id_token)).Succeeded());

        // The address is free for a new maker account, which starts with nothing linked.
        var again = await MakerAccount.SignUp(_server);
        Assert.NotEqual(account.Subject, again.Subject);
        Assert.True(
            await newcomer.Call(new LinkAccount("Quillon", again.Subject, (await again.LogIn()).id_token)).Succeeded()
        );
    }

    [Fact]
    public async Task The_account_read_has_a_name_the_villainy_the_wallet_and_round_trip_utc_times()
    {
        var player = await _server.NewPlayer(coins: 42);
        var account = await player.Send(Routes.Game.Account).As<AccountRecord>();

        Assert.Equal(player.UserId, account.UserId);
        // Words and a number, never the id, and the same at every read.
        Assert.Matches(@"^[A-Z][a-z]+ [A-Z][a-z]+ [1-9][0-9]$", account.Username);
        Assert.Equal(account.Username, (await player.Send(Routes.Game.Account).As<AccountRecord>()).Username);
        // Metadata and Wallet arrive as JSON text inside the record, so they are searched as
        // strings.
        Assert.Contains("\"Villainy\"", account.Metadata);
        Assert.Contains("\"vaduvazid\":42", account.Wallet);
        // The round-trip format keeps all the fractional digits and the UTC mark. The exact
        // comparison works because the server's test clock has not moved since the player was
        // made.
        var created = DateTime.ParseExact(
            account.CreateTime,
            "o",
            null,
            System.Globalization.DateTimeStyles.RoundtripKind
        );
        Assert.Equal((DateTimeKind.Utc, _server.Time.GetUtcNow().UtcDateTime), (created.Kind, created));
    }

    /// <summary>
    /// Sends the service key and no session, as a device does before it has one. The Answer is
    /// handed back unchecked, so each caller states whether it expects success or a refusal.
    /// </summary>
    Task<Answer> SignInWith(string provider, string credential, string? idToken) =>
        _server.Send(
            Routes.Game.SignInProvider,
            new ProviderSignIn(provider, credential, idToken),
            key: _server.Keys.GameServerKey
        );

    /// <summary>
    /// Makes a new identity at each call and then trades its id for a token, so two calls for one
    /// provider give two different people. The provider is part of the path and is written in lower
    /// case here, unlike in the link calls.
    /// </summary>
    async Task<LocalToken> SocialToken(string provider, string name)
    {
        var root = IdentityService.Social + provider;
        var key = _server.Keys.GameServerKey;
        var identity = await _server
            .Send(root + IdentityService.SocialIdentities, new NewLocalIdentity(name), key: key)
            .As<LocalIdentity>();
        return await _server
            .Send(root + IdentityService.SocialToken, new LocalIdentityReference(identity.Id), key: key)
            .As<LocalToken>();
    }
}
