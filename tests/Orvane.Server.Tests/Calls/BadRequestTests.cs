/*
 * Sends broken, oversized and oddly typed bodies to the routes that take one, and checks that the
 * server answers without failing and that the player gains nothing. RoutesWithBodies groups the
 * paths by the credential they need, and Senders turns each path into a function from body to
 * answer, so the test loops need not know how a route is authenticated. A new route or call is
 * covered only once it is added to these lists.
 */
namespace Orvane.Server.Tests;

public sealed class BadRequestTests : IDisposable
{
    static readonly string[] CallsWithBodies =
    [
        RpcNames.StartRun,
        RpcNames.EndOfRun,
        RpcNames.ClaimCoinsOnPcm,
        RpcNames.RunwayClaim,
        RpcNames.ConsumeReviveToken,
        RpcNames.ConsumeCardPack,
        RpcNames.PlaceItem,
        RpcNames.UpgradeItem,
        RpcNames.UpgradeRoom,
        RpcNames.StoreAchievementUpdate,
        RpcNames.ClaimBattlePassMission,
        RpcNames.FtueStep,
    ];

    readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task Malformed_and_oversized_bodies_are_refused_on_every_route()
    {
        var player = await _server.NewPlayer(coins: 5000);
        var routes = await RoutesWithBodies(player);
        // Taken after the routes are built, so whatever the live-ops sign-in changes is not
        // mistaken for an effect of the bad bodies.
        var before = Wire.Write(player.State);

        foreach (var send in routes)
        {
            // In turn: no text, a JSON null, a cut-off object, an array, a bare number, two
            // documents in one body, and 5000 unclosed brackets that would strain a recursive
            // parser.
            foreach (
                var body in new[] { "", "null", "{\"Qty\":", "[1]", "12", "{} {}", "{\"a\":" + new string('[', 5000) }
            )
                await send(body).Refused(ResponseCodes.INVALID_ARGUMENT);
            // This body is well-formed JSON, so its size alone can be the reason for refusal, and
            // the code differs from that of the malformed ones.
            await send($"{{\"a\":\"{new string('x', 300_000)}\"}}").Refused(ResponseCodes.RESOURCE_EXHAUSTED);
        }

        Assert.Equal(before, Wire.Write(player.State));
    }

    [Fact]
    public async Task No_value_in_any_member_breaks_the_server_or_pays_anything()
    {
        var player = await _server.NewPlayer(coins: 5000);
        var routes = await RoutesWithBodies(player);
        // Only wallet and inventory are compared here, since some of these bodies may be accepted
        // and change other state.
        var before = Wire.Write((player.State.Wallet, player.State.Inventory));
        var members =
            "Seed RunId Qty Quantity Coins Slot id ids Items ItemId roomId Room AchievementId ActiveEvent DeviceId RefreshToken GameToken Custom Metadata Name FtueStep".Split(
                ' '
            );
        // Numbers beyond 64 bits, a lone surrogate, negative amounts, nulls inside containers and
        // plain wrong types. With 21 members and 10 values, each route gets 210 requests at once.
        string[] values =
        [
            "null",
            "-1",
            "1e40",
            "99999999999999999999999",
            "false",
            "\"\\ud800'--\"",
            "[null]",
            "[{}]",
            "{\"revive_token\":-1}",
            "{\"a\":null}",
        ];

        foreach (var send in routes)
        {
            var answers = await Task.WhenAll(
                from member in members
                from value in values
                select send($"{{\"{member}\":{value}}}")
            );
            // Success and refusal both pass; only a status of 500 or above counts as the server
            // breaking.
            Assert.All(answers, answer => Assert.True((int)answer.Status < 500, $"{answer}"));
        }

        Assert.Equal(before, Wire.Write((player.State.Wallet, player.State.Inventory)));
    }

    [Fact]
    public async Task A_client_names_neither_grants_nor_calls_of_its_own()
    {
        var player = await _server.NewPlayer();

        // The grant route exists but is closed to players, while an unknown call name is simply
        // not found, hence the two different codes.
        await player.Send(Routes.Game.Grant, Rewards.Of(Ids.Coins, 100)).Refused(ResponseCodes.PERMISSION_DENIED);
        await player.Send(Routes.Game.Rpc + "custom_rpc_make_me_rich", "{}").Refused(ResponseCodes.NOT_FOUND);
        Assert.Equal(0, player.Coins);
    }

    async Task<List<Func<string, Task<Answer>>>> RoutesWithBodies(TestPlayer player)
    {
        var liveToken = await player.SignInToLiveOps();
        string[] game = [Routes.Game.Storage, Routes.Game.Purchase, Routes.Game.Consume, Routes.Game.Claim];
        string[] sessions = [Routes.Game.SignInDevice, Routes.Game.Refresh, Routes.Game.LogOut];
        // Game routes and calls carry the player's session token, and sign-in routes carry a
        // service key instead. With the wrong credential a request could be refused before its
        // body is ever read, and the tests would prove nothing.
        return
        [
            .. Senders(game.Concat(CallsWithBodies.Select(id => Routes.Game.Rpc + id)), token: player.Session.Token),
            .. Senders(sessions, key: _server.Keys.GameServerKey),
            .. Senders([Routes.LiveOps.SignIn, Routes.LiveOps.Refresh], key: _server.Keys.LiveOpsKey),
            .. Senders([Routes.LiveOps.Properties, Routes.LiveOps.Events], token: liveToken),
        ];
    }

    /// <summary>
    /// Each returned function can be called many times, as only the body varies; a credential left
    /// out is passed on as null.
    /// </summary>
    IEnumerable<Func<string, Task<Answer>>> Senders(
        IEnumerable<string> paths,
        string? token = null,
        string? key = null
    ) => paths.Select(path => new Func<string, Task<Answer>>(body => _server.Send(path, body, token, key)));
}
