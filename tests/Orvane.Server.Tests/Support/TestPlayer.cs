/*
 * Stands in for a game client: SignIn obtains session tokens for the device, and later requests
 * carry the session token. Actions go over the wire, while State and Give reach past it into the
 * server's back office, so tests can check or arrange what is stored.
 */
namespace Orvane.Server.Tests;

/// <summary>One device, speaking the wire protocol directly.</summary>
sealed class TestPlayer(TestServer server, string deviceId)
{
    public string DeviceId => deviceId;
    public SessionTokens Session { get; set; } = new("", "");
    /// <summary>
    /// The user id is read from the session token, so UserId, and with it State, Coins and Give,
    /// work only after SignIn.
    /// </summary>
    public string UserId => TokenClaims.Read(Session.Token)!.UserId;
    public PlayerSnapshot State => server.BackOffice.Inspect(UserId);
    public long Coins => State.Wallet[Ids.Coins];

    public async Task SignIn() =>
        Session = await server
            .Send(Routes.Game.SignInDevice, new DeviceSignIn(deviceId), key: server.Keys.GameServerKey)
            .As<SessionTokens>();

    public async Task<string> SignInToLiveOps() =>
        (
            await server
                .Send(Routes.LiveOps.SignIn, new LiveSignIn(UserId, Session.Token), key: server.Keys.LiveOpsKey)
                .As<SessionTokens>()
        ).Token;

    /// <summary>
    /// The clock moves first, so the new session is issued at the later time.
    /// </summary>
    public async Task ComeBackAfter(TimeSpan absence)
    {
        server.Time.Advance(absence);
        await SignIn();
    }

    public void Give(Reward reward) => server.BackOffice.Grant(UserId, reward);

    public void Give(string itemId, long count = 1) => Give(new Reward { Items = { [itemId] = count } });

    public Task<Answer> Send(string path, object? body = null) => server.Send(path, body, Session.Token);

    public Task<Answer> Call(IPayload payload) => Send(Routes.Game.Rpc + payload.RpcName, payload);

    public Task<Answer> Buy(string itemId) => Send(Routes.Game.Purchase, new PurchaseRequest(itemId));

    public Task<ClaimAck> Claim(params string[] ids) => Send(Routes.Game.Claim, new ClaimRequest(ids)).As<ClaimAck>();

    /// <summary>
    /// The answer is the bare seed, which identifies the run in later bankings, leg claims and its
    /// end report.
    /// </summary>
    public async Task<long> StartRun() => long.Parse(await Call(new StartRunPayload()).Ok());

    public Task<bool> Bank(long seed, int coins, int meters) =>
        Call(new ClaimCoinsOnPCMPayload(seed, coins, meters)).Succeeded();

    public Task<Answer> EndRun(long seed, int distance = 0, int coins = 0, string hero = "") =>
        Send(Routes.Game.Rpc + RpcNames.EndOfRun, new RunReport(seed, distance, coins, hero));

    /// <summary>A whole run, which takes as long as its distance needs.</summary>
    public async Task<ProgressResult> Run(int distance = 0, int coins = 0)
    {
        var seed = await StartRun();
        // Time has to pass between start and end, because the server cuts a distance that the
        // elapsed time does not allow.
        server.LetRun(distance);
        return await EndRun(seed, distance, coins).As<ProgressResult>();
    }

    public async Task<Achievement> Achievement(string idEnding)
    {
        var list = await Send(Routes.Game.Achievements).As<AchievementList>();
        // Single throws unless exactly one achievement in the two lists has that ending, so the
        // ending must be specific enough.
        return list.Achievements.Concat(list.RepeatAchievements).Single(found => found.Id.EndsWith(idEnding));
    }
}
