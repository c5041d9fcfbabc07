/*
 * Covers the life of a login: renewal, rejection by the server, logout, start-up failures and loss
 * of connection. The tests move the driver's clock to let tokens run out, or make chosen routes
 * fail, and then compare three things: the session the client holds, the tokens in protected
 * storage, and the number of sign-in and refresh requests. Held and stored tokens have to agree
 * after each renewal, since a relaunched game starts from the stored ones. Expected failures are
 * announced with AllowError before they occur.
 */
using System.Net;
using Orvane.Clients.Http;
using Orvane.Clients.Services;
using Orvane.Data;
using Orvane.Protocol;

namespace Orvane.Game.Tests.Backend;

public sealed class SessionTests
{
    /// <summary>
    /// Read from storage at every use, so a value kept in a local variable can be compared with the
    /// current one later.
    /// </summary>
    static string? StoredToken => ProtectedStorage.Get(Info.PLAYER_PREF_NAKAMA_AUTH_TOKEN);

    /// <summary>
    /// After half an hour nothing is renewed, and after 3 hours a refresh is enough. At 1439.5
    /// hours, half an hour short of 60 days, the device signs in without trying a refresh. The
    /// forced check after 30 days goes straight to a sign-in as well.
    /// </summary>
    [Theory]
    [InlineData(0.5, false, 0, 0)]
    [InlineData(3, false, 1, 0)]
    [InlineData(24 * 60 - 0.5, false, 0, 1)]
    [InlineData(24 * 30, true, 0, 1)]
    public void The_session_check_renews_what_has_run_out_in_the_held_session_and_in_storage(
        double hoursLater,
        bool force,
        int refreshes,
        int signIns
    )
    {
        using var game = BackendOnly.Boot(TestPlayer.New);
        game.Clock.Advance(TimeSpan.FromHours(hoursLater));

        game.Await(() => game.Nakama.RefreshSessionAsync(force));

        var held = game.Nakama.NakamaSystem!.Session;
        Assert.False(held.HasExpired(game.Clock.GetUtcNow()));
        Assert.Equal(held.Token, StoredToken);
        // Matching tokens alone would not show that the server accepts them, so a real call is
        // made with the session.
        Assert.True(game.OpenRunOnServer() > 0);
        Assert.Equal(refreshes, game.CountRequests(Routes.Game.Refresh));
        // The 1 is the sign-in made while booting the new device.
        Assert.Equal(1 + signIns, game.CountRequests(Routes.Game.SignInDevice));
    }

    /// <summary>The server takes each refresh token once.</summary>
    [Fact]
    public void Each_renewal_goes_out_with_the_refresh_token_that_came_with_the_last()
    {
        using var game = BackendOnly.Boot(TestPlayer.New);
        // Had the second round sent the first refresh token again, the server would have refused
        // it and the client would have had to sign in. The counts of 3 refreshes and 1 sign-in
        // rule that out.
        for (var renewal = 0; renewal < 3; renewal++)
        {
            game.Clock.Advance(TimeSpan.FromHours(3));
            game.Await(() => game.Nakama.RefreshSessionAsync(false));
        }

        Assert.True(game.OpenRunOnServer() > 0);
        Assert.Equal((3, 1), (game.CountRequests(Routes.Game.Refresh), game.CountRequests(Routes.Game.SignInDevice)));
        Assert.Equal(
            game.Nakama.NakamaSystem!.Session.RefreshToken,
            ProtectedStorage.Get(Info.PLAYER_PREF_NAKAMA_REFRESH_TOKEN)
        );
    }

    [Fact]
    public void Calls_without_a_session_check_renew_an_expired_session_once_between_them()
    {
        using var game = BackendOnly.Boot();
        game.Clock.Advance(TimeSpan.FromHours(3));

        // Both calls meet the expired session at the same moment and have to share one renewal: a
        // second one would present a refresh token that is already spent. The Satori event
        // afterwards must use the renewed session too.
        game.Await(() =>
            Task.WhenAll(game.Nakama.EconomySystem!.RefreshAsync(), game.Nakama.InventorySystem!.RefreshAsync())
        );
        game.Await(() => game.Satori.SendSatoriEvent("roundStarted", "", "events"));

        Assert.Equal(1, game.CountRequests(Routes.Game.Refresh));
        Assert.Equal(game.Nakama.NakamaSystem!.Session.Token, StoredToken);
        Assert.Single(game.Events("roundStarted"));
    }

    [Fact]
    public void Stored_tokens_that_the_server_rejects_are_dropped_and_the_device_signs_in()
    {
        using var game = BackendOnly.Boot(TestPlayer.Returning with { Coins = 75 });
        var revoked = StoredToken;
        var held = game.Nakama.NakamaSystem!.Session;
        // Logs out through the client directly, so the server revokes the session while the tokens
        // stay in storage for the relaunched game to find.
        game.Await(() => game.Nakama.NakamaSystem!.Client.LogOutAsync(held));

        game.AllowError("401");
        game.Relaunch();
        game.Connect();

        Assert.True(game.Nakama.IsServerAvailable);
        // The coins prove that the new sign-in led back to the same account.
        Assert.Equal(75, game.Nakama.Vaduvazid);
        Assert.NotEqual(revoked, StoredToken);
    }

    [Fact]
    public void A_session_revoked_in_mid_game_is_replaced_once_but_not_after_the_player_has_logged_out()
    {
        using var game = BackendOnly.Boot(TestPlayer.Returning);
        var nakama = game.Nakama;
        var seed = game.OpenRunOnServer();
        var held = nakama.NakamaSystem!.Session;
        var signIns = game.CountRequests(Routes.Game.SignInDevice);
        // The logout is given a restored copy, so the server revokes the tokens while the session
        // object that the game holds knows nothing of it. To the game this looks like a revocation
        // from outside.
        game.Await(() => nakama.NakamaSystem.Client.LogOutAsync(Session.Restore(held.Token, held.RefreshToken)!));

        var bankings = game.Await(() =>
            Task.WhenAll(nakama.ClaimCoinsOnPCM(seed, 5, 0), nakama.ClaimCoinsOnPCM(seed, 5, 0))
        );
        Assert.Equal([true, true], bankings);
        // The held object itself has been updated with the new tokens, so code that keeps a
        // reference to it goes on working.
        Assert.Equal(held.Token, StoredToken);

        // This time the held session is the one logged out. The next call must fail as
        // unauthorized and not quietly sign the player in again, so the total stays at one extra
        // sign-in.
        game.Await(() => nakama.NakamaSystem.Client.LogOutAsync(held));
        Assert.True(Assert.Throws<WebRequestException>(() => game.OpenRunOnServer()).IsUnauthorized);
        Assert.Equal(signIns + 1, game.CountRequests(Routes.Game.SignInDevice));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Start_up_is_tried_twice_and_announced_once(bool recovers)
    {
        using var game = BackendOnly.Launch(TestPlayer.New);
        List<bool> announced = [];
        Info.OnNakamaInitialized += announced.Add;
        game.AllowError("503");
        game.Network.Fail(Routes.Game.Stats, HttpStatusCode.ServiceUnavailable);
        if (recovers)
        {
            // The first attempt has to meet the failure before the network is restored; otherwise
            // start-up would succeed at once and nothing would be tried twice.
            PlayUntilTheSystemsAreAnswered(game);
            game.Network.Restore();
        }

        game.Connect();

        Assert.Equal([recovers], announced);
        Assert.Equal((recovers, recovers), (game.Nakama.IsServerAvailable, game.Satori.SatoriInitialized));
        Assert.Equal(2, game.CountRequests(Routes.Game.Stats));
        // Each failed attempt logs one error: one if the second try works, two if it does not.
        Assert.Equal(recovers ? 1 : 2, game.Errors.Count);
    }

    [Fact]
    public void A_set_up_that_fails_after_the_systems_are_ready_leaves_the_server_unavailable()
    {
        using var game = BackendOnly.Launch(TestPlayer.New);
        var ready = false;
        game.Nakama.OnSystemsInitialized += () => ready = true;
        game.AllowError("500");
        game.Network.Fail(Routes.Game.Refresh);

        // The token runs out while the systems' answers are on their way.
        PlayUntilTheSystemsAreAnswered(game);
        // At this point the set-up still has work to do, but its token has expired and the refresh
        // route fails. The systems count as initialized, yet the server stays unavailable and the
        // ready event is not raised.
        game.Clock.Advance(TimeSpan.FromHours(3));
        game.Connect();

        Assert.Equal((true, false, false), (game.Nakama.IsNakamaInitialized, game.Nakama.IsServerAvailable, ready));
    }

    [Fact]
    public void One_lost_request_is_not_an_outage_but_a_silent_server_is_until_it_answers_again()
    {
        using var game = BackendOnly.Boot();
        List<bool> changes = [];
        game.Nakama.OnConnectivityChanged += changes.Add;

        // Only this route is cut. Other requests are still answered, so the client must not
        // announce an outage.
        game.Network.Cut(Routes.Game.Rpc);
        Assert.Throws<WebRequestException>(() => game.OpenRunOnServer());
        game.Run(2);
        Assert.Empty(changes);

        game.Network.Cut();
        Assert.Throws<WebRequestException>(() => game.OpenRunOnServer());
        game.Run(2);
        Assert.Equal((false, false), (game.Nakama.IsServerAvailable, Reachability.IsReachable));

        // The client has to notice by itself that the server is back, as the test makes no further
        // call. The two start_run requests counted below show that the failed ones were not
        // repeated.
        game.Network.Restore();
        game.Run(4);
        Assert.Equal([false, true], changes);
        Assert.Equal(2, game.CountRequests("start_run"));
    }

    [Fact]
    public void The_login_secrets_are_not_logged_reported_or_stored_in_the_clear()
    {
        using var game = BackendOnly.Launch(TestPlayer.New);
        List<string> exposed = [];
        // Logging is opened fully and consent is given, so that as much text as possible is
        // produced for the search below.
        GameLog.Configure(true, GameLogCategory.All, GameLogPriority.Verbose);
        EngineLog.Output = entry => exposed.Add(entry.ToString());
        DeviceSettings.SetInt(Info.PLAYER_PREF_ONLY_ESSENTIALS, 0);

        game.Connect().Do(game.Satori.AddCustomPropertiesIfPlayerConsents);
        game.Settle();

        // Shows that the log really is being captured; without it, an empty list would pass the
        // final check.
        Assert.Contains(exposed, line => line.Contains($"New user account '{Info.NakamaUserId}' created."));
        Assert.Equal(StoredLogin.PublicDeviceId, game.Server.Properties.Custom["deviceID"]);
        // The server's state and every file in the data folder are searched along with the log, so
        // a secret stored or sent in plain text is found as well.
        exposed.Add(Wire.Write(game.Server));
        exposed.AddRange(Directory.GetFiles(game.DataFolder).Select(File.ReadAllText));
        Assert.DoesNotContain(exposed, text => text.Contains(StoredLogin.DeviceId) || text.Contains(StoredToken!));
    }

    /// <summary>The server has answered the systems' first reads, and the game has not yet seen the answers.</summary>
    static void PlayUntilTheSystemsAreAnswered(GameDriver game) =>
        game.WaitUntil(() =>
            MainLoop.FinishBackgroundWork(TimeSpan.FromMinutes(1)) && game.CountRequests(Routes.Game.Stats) == 1
        );
}
