/*
 * Sends forged requests to the game's server and checks from its records or replies that none of
 * them paid. TryAll signs in a fresh account, gives it a history of runs, then runs the forgeries
 * in order on that one account, so wallet, statistics and session carry over from one to the next.
 * Each forgery goes through Call or Send and throws a GameDriverException when its check fails.
 * The sign-in must come first, since it fills the user id and session that the others use.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Orvane.Clients.Services;
using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Testing;

namespace Orvane.Workbench.Soak;

/// <summary>
/// A client that lies, on an account of its own beside the game's, over plain HTTP. It reports what no run can have
/// done, claims what a run has not reached, and replays what it was given once.
/// </summary>
internal sealed class Forgeries(GameDriver game)
{
    /// <summary>No incentive falls due in the runs that follow.</summary>
    const long RunsBefore = 100;
    /// <summary>
    /// Serves both as coins and as metres, far beyond what the moments-long runs here could yield.
    /// </summary>
    const int Lies = 1_000_000;
    /// <summary>
    /// Must stay above the number of revives that the settings allow, or the check in
    /// ReviveWithoutEnd could not fail.
    /// </summary>
    const int AdRevivesAsked = 5;

    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    readonly ServiceSettings _services = ServiceSettings.Current;
    string _userId = "";
    /// <summary>
    /// Supplies the bearer token of each call made without the server key, so it has to be replaced
    /// whenever the session is renewed.
    /// </summary>
    SessionTokens _session = new("", "");

    string Origin => ServiceSettings.Origin(_services.Scheme, _services.Host, _services.Port);
    static RunRules Rules => Catalog.Shipped.Runs;

    /// <summary>Each forgery in turn; the first that pays is thrown as a finding.</summary>
    public void TryAll(Tally tried)
    {
        SignIn();
        game.BackOffice.SetProgress(_userId, runs: RunsBefore);
        foreach (var (name, forge) in Forged())
        {
            // A forgery that throws is not tallied and ends the loop, so the tally holds only
            // those that passed their check.
            forge();
            tried.Add(name);
        }
    }

    /// <summary>
    /// Order matters for RunTwoAtOnce: it judges the account's best distance as it stands, not a
    /// gain, so a forgery that reports distance must not come before it.
    /// </summary>
    IEnumerable<(string, Action)> Forged() =>
        [
            ("a fortune at 0 m", PayAFortune),
            ("two runs at once", RunTwoAtOnce),
            ("every leg at once", ClaimEveryLeg),
            ("endless revives", ReviveWithoutEnd),
            ("token revives at the first price", ReviveCheaply),
            ("a refresh token twice", RefreshTwice),
        ];

    /// <summary>A run ended at once gathers only what lies within reach of the place where every run starts.</summary>
    void PayAFortune()
    {
        // The answers to the calls below are not looked at; only the change in the wallet decides.
        var before = Coins();
        var seed = StartRun();
        Call(new ClaimCoinsOnPCMPayload(seed, Lies, 0));
        Call(
            RpcNames.EndOfRun,
            new
            {
                Seed = seed,
                Distance = 0,
                Coins = Lies,
                HeroRun = "",
            }
        );
        Call(new ClaimDoubleCoinAdPayload());

        var gained = Coins() - before;
        // The factor of 2 leaves room for the doubling advertisement claimed above. The reach is
        // widened by one metre.
        if (gained > 2 * Rules.Opening.Within(1 + Rules.CoinReach))
            throw new GameDriverException($"A run reported {Lies} coins at 0 m, and the wallet gained {gained}.");
    }

    /// <summary>Nobody runs two runs at once: the first one's time ends where the second begins.</summary>
    void RunTwoAtOnce()
    {
        var first = StartRun();
        StartRun();
        game.Run(1);
        Call(
            RpcNames.EndOfRun,
            new
            {
                Seed = first,
                Distance = Lies,
                Coins = 0,
                HeroRun = "",
            }
        );

        var best = game.BackOffice.Inspect(_userId).Stats.Public["personalHighScore"];
        // One second at top speed covers TopSpeed metres, so half of that is the limit: at a top
        // speed of 30, a best of 15 m would already be a finding.
        if (best >= Rules.TopSpeed / 2)
            throw new GameDriverException($"A run ended a second after the next one began was paid for {best} m.");
    }

    /// <summary>
    /// Claims each leg of the first runway at its full distance, then ends the run at 0 m. Whatever
    /// the claims granted must be gone again, so the holdings have to match those from before the
    /// start.
    /// </summary>
    void ClaimEveryLeg()
    {
        var before = Holdings();
        var seed = StartRun();
        var runway = Rules.Runways.First();
        for (var leg = 0; leg < runway.Legs.Count; leg++)
            Call(new RunwayThresholdPayload(seed, runway.Id, runway.LegId(leg), runway.Legs[leg].Meters, ""));
        Call(
            RpcNames.EndOfRun,
            new
            {
                Seed = seed,
                Distance = 0,
                Coins = 0,
                HeroRun = "",
            }
        );

        if (Holdings() != before)
            throw new GameDriverException($"A run ended at 0 m kept distance rewards: {before} before, {Holdings()}.");
    }

    /// <summary>
    /// Successes up to the allowed number are fine: with 2 allowed, a third in the same run is the
    /// finding.
    /// </summary>
    void ReviveWithoutEnd()
    {
        var allowed = AdRevivesPerRun();
        StartRun();
        var revived = Enumerable.Range(0, AdRevivesAsked).Count(_ => Succeeded(Call(new ReviveWithAd())));
        if (revived > allowed)
            throw new GameDriverException(
                $"Advertisements revived one run {revived} times; the settings allow {allowed}."
            );
    }

    /// <summary>Each revive that tokens pay for in a run costs twice the one before.</summary>
    void ReviveCheaply()
    {
        // Enough for ten revives at one token each, so a lack of tokens cannot be what stops the
        // second. That one costs 2, and an offer of 1 must be refused.
        const int Tokens = 10;
        game.BackOffice.SetHoldings(_userId, [], new() { [Currencies.Revive_Token.ToServerID()] = Tokens });
        StartRun();
        var revived = Enumerable.Range(0, Tokens).Count(_ => Succeeded(Call(new ConsumeReviveToken { Quantity = 1 })));
        if (revived > 1)
            throw new GameDriverException($"One run was revived {revived} times at one token each.");
    }

    void RefreshTwice()
    {
        // Kept aside so that both requests present the very same refresh token.
        var used = _session;
        var renewed = Send(Routes.Game.Refresh, new SessionReference(used.RefreshToken), key: true);
        var replayed = Send(Routes.Game.Refresh, new SessionReference(used.RefreshToken), key: true);
        // The first renewal has to succeed as well; otherwise the refused replay would prove
        // nothing.
        if (renewed.Status != HttpStatusCode.OK || replayed.Status != HttpStatusCode.Unauthorized)
            throw new GameDriverException($"A refresh token renewed the session twice: {renewed}, then {replayed}.");
        _session = Wire.Read<SessionTokens>(renewed.Text)!;
    }

    void SignIn()
    {
        // The new GUID gives every soak an account without earlier runs or coins.
        var answer = Send(Routes.Game.SignInDevice, new DeviceSignIn($"forger-{Guid.NewGuid()}"), key: true);
        _session = Wire.Read<SessionTokens>(answer.Text)!;
        _userId = TokenClaims.Read(_session.Token)!.UserId;
    }

    /// <summary>
    /// The reply to a start is the bare seed, which later reports must quote. A reply that is no
    /// number throws here, before the forgery goes on.
    /// </summary>
    long StartRun() => long.Parse(Call(new StartRunPayload()).Text);

    long Coins() => game.BackOffice.Inspect(_userId).Wallet.GetValueOrDefault(Currencies.Vaduvazid.ToServerID());

    /// <summary>
    /// Writes wallet and inventory as one text, so two states compare with a plain string
    /// comparison. Sorting the items keeps their order from looking like a change.
    /// </summary>
    string Holdings()
    {
        var held = game.BackOffice.Inspect(_userId);
        return Wire.Write((held.Wallet, held.Inventory.OrderBy(item => item.Key)));
    }

    /// <summary>
    /// Without the flag or the entry in it the answer is 0, and then a single revive by
    /// advertisement counts as a finding.
    /// </summary>
    static int AdRevivesPerRun() =>
        Catalog.Shipped.Flags.GetValueOrDefault("AdsSettings") is { } settings
            ? JToken.Parse(settings).SelectToken("EndOfRun.ReviveAdsPerRun")?.Value<int>() ?? 0
            : 0;

    /// <summary>
    /// Both are needed, as a reply with status OK may still carry a refusal in its body.
    /// </summary>
    static bool Succeeded(Reply reply) =>
        reply.Status == HttpStatusCode.OK && Wire.Read<GenericResponse>(reply.Text)?.Success == true;

    Reply Call(IPayload payload) => Call(payload.RpcName, payload);

    Reply Call(string rpc, object body) => Send(Routes.Game.Rpc + rpc, body);

    /// <summary>
    /// Sends either the server key or the session's bearer token, never both; signing in and
    /// refreshing use the key. An error status comes back as a Reply and does not throw, because a
    /// refusal is what most forgeries hope to see.
    /// </summary>
    Reply Send(string path, object body, bool key = false)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Origin + path)
        {
            Content = new StringContent(Wire.Write(body), Encoding.UTF8, "application/json"),
        };
        if (key)
            request.Headers.Add(Routes.KeyHeader, _services.Keys.GameServerKey);
        else
            request.Headers.Authorization = new("Bearer", _session.Token);

        using var response = Http.Send(request);
        return new Reply(response.StatusCode, response.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    sealed record Reply(HttpStatusCode Status, string Text);
}
