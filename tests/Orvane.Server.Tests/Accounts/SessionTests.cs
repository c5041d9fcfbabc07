/*
 * Checks how a test server opens, renews and ends player sessions, and what a session may read or
 * change. A device id signs in with the service key and gets a short-lived token for calls and a
 * refresh token for renewal. TestPlayer keeps the latest pair in Session and replaces it at each
 * sign-in, so tests that need an older pair copy it first. SendSession presents a pair's refresh
 * token to the refresh and log-out routes, while the other calls go out under the session token.
 */
namespace Orvane.Server.Tests;

public sealed class SessionTests : IDisposable
{
    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task A_device_gets_one_account_with_its_record_a_revive_token_some_dust_and_the_first_of_the_wardrobe()
    {
        var player = new TestPlayer(_server, Guid.NewGuid().ToString());
        await player.SignIn();
        // Taken before the second sign-in overwrites Session, so that both the Created flag and
        // the user id of the first can be compared.
        var first = (player.Session.Created, player.UserId);
        await player.SignIn();

        Assert.Equal((true, player.UserId), first);
        Assert.False(player.Session.Created);
        Assert.Equal(0, (await ReadProgress(player)).FTUEStep);
        var items = await player.Send(Routes.Game.Inventory).As<InventoryItemDto[]>();
        Assert.Equal(
            [
                ("revive_token", 1, "token", true),
                ("skin_default", 1, "skin", false),
                ("skin_frostbite", 1, "skin", false),
                ("prop_rod_of_ruin", 1, "prop", false),
                ("prop_grimoire", 1, "prop", false),
            ],
            items.Select(item => (item.Id, item.Count, item.Category, item.Stackable))
        );
        var economy = await player.Send(Routes.Game.Economy).As<EconomyList>();
        // Currencies with nothing in them are listed as 0 rather than left out, and the dictionary
        // must match as a whole, so a new currency has to be added here.
        Assert.Equal(
            new()
            {
                ["vaduvazid"] = 0,
                ["dust"] = 30,
                ["dere_rade_xp"] = 0,
                ["proteinld_token"] = 0,
                ["frostld_token"] = 0,
            },
            economy.Wallet
        );
    }

    [Fact]
    public async Task Signing_in_needs_the_service_key_and_a_usable_device_id()
    {
        var device = new DeviceSignIn("a-long-enough-device-id");
        Task<Answer> SignIn(DeviceSignIn body, string? key) => _server.Send(Routes.Game.SignInDevice, body, key: key);

        await SignIn(device, null).Refused(ResponseCodes.UNAUTHENTICATED);
        // A real key of the same server that is meant for another service must not do either.
        await SignIn(device, _server.Keys.LiveOpsKey).Refused(ResponseCodes.UNAUTHENTICATED);
        await SignIn(new("short"), _server.Keys.GameServerKey).Refused(ResponseCodes.INVALID_ARGUMENT);
        // With Create false an unknown device is reported instead of getting an account, which the
        // empty user list below confirms.
        await SignIn(device with { Create = false }, _server.Keys.GameServerKey).Refused(ResponseCodes.NOT_FOUND);
        Assert.Empty(_server.BackOffice.UserIds);
    }

    [Fact]
    public async Task Only_a_current_game_token_of_this_installation_is_accepted()
    {
        var (player, other) = (await _server.NewPlayer(), await _server.NewPlayer());
        using var elsewhere = new TestServer();
        var parts = player.Session.Token.Split('.');
        // In order: no token, unreadable text, another player's payload under this signature, a
        // replaced header with an empty signature, the refresh token, a token for live ops, and a
        // game token of another server.
        string?[] tokens =
        [
            null,
            "not.a.token",
            $"{parts[0]}.{other.Session.Token.Split('.')[1]}.{parts[2]}",
            $"eyJhbGciOiJub25lIn0.{parts[1]}.",
            player.Session.RefreshToken,
            await player.SignInToLiveOps(),
            (await elsewhere.NewPlayer()).Session.Token,
        ];

        foreach (var token in tokens)
        {
            await _server
                .Send(Routes.Game.Rpc + RpcNames.ConsumeReviveToken, new ConsumeReviveToken { Quantity = 1 }, token)
                .Refused(ResponseCodes.UNAUTHENTICATED);
        }
        // The refused call would have used up a revive token, so the count of 1 shows that none of
        // the attempts took effect.
        Assert.All([player, other], owner => Assert.Equal(1, owner.State.Inventory["revive_token"]));
    }

    [Fact]
    public async Task An_expired_token_is_renewed_for_as_long_as_the_refresh_token_lives()
    {
        var player = await _server.NewPlayer();
        // Found good once, the token is refused all the same once its life is over.
        await player.Send(Routes.Game.Stats).Ok();
        _server.Time.Advance(TimeSpan.FromDays(45));
        // Makes sure that 45 days really outlast the token, so that the refusal on the next line
        // is about its age.
        Assert.True(TokenClaims.Read(player.Session.Token)!.HasExpired(_server.Time.GetUtcNow()));
        await player.Send(Routes.Game.Stats).Refused(ResponseCodes.UNAUTHENTICATED);

        player.Session = await SendSession(Routes.Game.Refresh, player.Session).As<SessionTokens>();
        await player.Send(Routes.Game.Stats).Ok();

        // The renewed refresh token gets a life of its own from the renewal on, so the clock moves
        // by a full life from there.
        _server.Time.Advance(Sessions.RefreshTokenLife);
        await SendSession(Routes.Game.Refresh, player.Session).Refused(ResponseCodes.UNAUTHENTICATED);
    }

    [Fact]
    public async Task A_refresh_token_renews_a_session_once()
    {
        var player = await _server.NewPlayer();
        var first = player.Session;

        var second = await SendSession(Routes.Game.Refresh, first).As<SessionTokens>();
        // A spent refresh token can neither renew nor log out, and trying it does not end the
        // session: the second one still renews right after.
        await SendSession(Routes.Game.Refresh, first).Refused(ResponseCodes.UNAUTHENTICATED);
        await SendSession(Routes.Game.LogOut, first).Refused(ResponseCodes.UNAUTHENTICATED);
        var third = await SendSession(Routes.Game.Refresh, second).As<SessionTokens>();

        // Renewing leaves the session as it was, so the tokens of its calls under way stay good.
        await _server.Send(Routes.Game.Stats, token: first.Token).Ok();
        await SendSession(Routes.Game.Refresh, second).Refused(ResponseCodes.UNAUTHENTICATED);
        await SendSession(Routes.Game.LogOut, third).Ok();
        // Log-out ends the session itself, so its token fails at once although it has not expired.
        await _server.Send(Routes.Game.Stats, token: third.Token).Refused(ResponseCodes.UNAUTHENTICATED);
    }

    [Fact]
    public async Task Logging_out_revokes_every_token_of_that_session_only()
    {
        var player = await _server.NewPlayer();
        // The sign-in below opens a second session for the same device, and the old one has to be
        // held here to be logged out alone.
        var ended = player.Session;
        await player.SignIn();

        await SendSession(Routes.Game.LogOut, ended).Ok();

        await _server.Send(Routes.Game.Stats, token: ended.Token).Refused(ResponseCodes.UNAUTHENTICATED);
        await SendSession(Routes.Game.Refresh, ended).Refused(ResponseCodes.UNAUTHENTICATED);
        await player.Send(Routes.Game.Stats).Ok();
    }

    [Fact]
    public async Task Storage_is_read_by_its_owner_only()
    {
        var (player, other) = (await _server.NewPlayer(), await _server.NewPlayer());

        await player.Send(Routes.Game.Storage, Progress(other)).Refused(ResponseCodes.PERMISSION_DENIED);
        // For the owner, an object that does not exist is an empty list and not an error.
        Assert.Equal(
            "[]",
            await player.Send(Routes.Game.Storage, new StorageRead([new("collection", "other", player.UserId)])).Ok()
        );
    }

    [Fact]
    public async Task The_tutorial_step_never_goes_back()
    {
        var player = await _server.NewPlayer();
        // Starts from a known step, so that the final 2 can only come from the calls below.
        _server.BackOffice.SetProgress(player.UserId, ftueStep: 0);

        // Repeating 2 and going back to 1 are both answered with success, but the stored step
        // stays at 2. A late or repeated call is therefore harmless to the client.
        foreach (var step in new[] { 2, 2, 1 })
            await player.Call(new FTUEStepPayload(step)).Ok();
        await player.Call(new FTUEStepPayload(15)).Refused(ResponseCodes.INVALID_ARGUMENT);

        Assert.Equal(2, (await ReadProgress(player)).FTUEStep);
    }

    static StorageRead Progress(TestPlayer owner) => new([new("collection", "progress", owner.UserId)]);

    /// <summary>
    /// Fails unless exactly one object comes back, then parses its Value, which is JSON text inside
    /// the JSON answer.
    /// </summary>
    static async Task<ProgressStorage> ReadProgress(TestPlayer player) =>
        Wire.Read<ProgressStorage>(
            Assert.Single(await player.Send(Routes.Game.Storage, Progress(player)).As<StorageObject[]>()).Value
        )!;

    /// <summary>
    /// Only the refresh token travels, under the service key, so these routes work even when the
    /// session token has expired.
    /// </summary>
    Task<Answer> SendSession(string path, SessionTokens session) =>
        _server.Send(path, new SessionReference(session.RefreshToken), key: _server.Keys.GameServerKey);
}
