/*
 * Exercises the LiveOps side of the server: sign-in, feature flags, properties, analytics events
 * and the inbox, plus the empty reply to a session start. A player first gets a LiveOps token
 * through SignInToLiveOps, and that token then goes with the requests sent through the server. The
 * server of each test is set up with flag overrides and three inbox messages, on which the flag
 * and inbox tests depend.
 */
namespace Orvane.Server.Tests;

public sealed class LiveOpsTests : IDisposable
{
    /// <summary>
    /// A null override takes the flag out of the list and a text sets it, while a flag not named
    /// here, such as MemesCDNVersion, is still served.
    /// </summary>
    readonly TestServer _server = new(options =>
        options with
        {
            Flags = new Dictionary<string, string?>
            {
                ["KillVersion"] = "1.0.0",
                ["DebugMenu"] = "true",
                ["StoreItems"] = null,
            },
            Inbox = [new("a", "first"), new("b", "second"), new("c", "third")],
        }
    );

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task Nobody_signs_in_as_another_user()
    {
        var (player, victim) = (await _server.NewPlayer(), await _server.NewPlayer());
        Task<Answer> SignIn(string token) =>
            _server.Send(Routes.LiveOps.SignIn, new LiveSignIn(victim.UserId, token), key: _server.Keys.LiveOpsKey);

        // The victim's id is sent with no token and then with another player's session token, and
        // the two have to fail with different codes.
        await SignIn("").Refused(ResponseCodes.UNAUTHENTICATED);
        await SignIn(player.Session.Token).Refused(ResponseCodes.PERMISSION_DENIED);
        await player.Send(Routes.LiveOps.Properties).Refused(ResponseCodes.UNAUTHENTICATED);
    }

    [Fact]
    public async Task Overrides_add_replace_and_remove_flags()
    {
        var token = await (await _server.NewPlayer()).SignInToLiveOps();

        var flags = (await _server.Send(Routes.LiveOps.Flags, token: token).As<FeatureFlag[]>()).ToDictionary(
            flag => flag.Name,
            flag => flag.Value
        );

        Assert.Equal(("1.0.0", "true", "1"), (flags["KillVersion"], flags["DebugMenu"], flags["MemesCDNVersion"]));
        Assert.DoesNotContain("StoreItems", flags.Keys);
    }

    [Fact]
    public async Task Properties_merge_within_their_bounds()
    {
        var token = await (await _server.NewPlayer()).SignInToLiveOps();
        Task<Answer> Update(Dictionary<string, string> custom) =>
            _server.Send(Routes.LiveOps.Properties, new PropertyUpdate(null, custom), token);

        await Update(new() { ["level"] = "1", ["deviceID"] = "abc" }).Ok();
        // This update leaves out level, which stays, and sends an empty deviceID, which is stored
        // as empty text and not removed. The 500 keys after it are refused as a whole, so none of
        // them is in the final set.
        await Update(new() { ["deviceID"] = "", ["tutorialId"] = "Done" }).Ok();
        await Update(Enumerable.Range(0, 500).ToDictionary(i => $"key{i}", _ => "x"))
            .Refused(ResponseCodes.INVALID_ARGUMENT);

        var properties = await _server.Send(Routes.LiveOps.Properties, token: token).As<PropertySets>();
        Assert.Equal(
            new()
            {
                ["level"] = "1",
                ["deviceID"] = "",
                ["tutorialId"] = "Done",
            },
            properties.Custom
        );
    }

    [Fact]
    public async Task Computed_properties_outlive_the_bounded_event_log()
    {
        var player = await _server.NewPlayer();
        await player.SignInToLiveOps();
        var firstSession = player.State.Properties.Computed["activeSessionIdLast"];
        var token = await player.SignInToLiveOps();
        var launchedAt = _server.Time.GetUtcNow().ToUnixTimeSeconds();
        Task<string> Send(string name, string amount = "") =>
            _server
                .Send(Routes.LiveOps.Events, new AnalyticsEvent(name, 0, "", new() { ["amount"] = amount }), token)
                .Ok();

        await Send("appLaunched");
        await Send("purchaseCompleted", "1.99");
        // Puts the second round 60 seconds after the first, which is the difference expected in
        // SeenLast, while appLaunchedSeenFirst must stay at the first.
        _server.Time.Advance(TimeSpan.FromMinutes(1));
        await Send("appLaunched");
        await Send("purchaseCompleted", "4.99");
        // As many fillers as the log keeps push out the events before them, so the computed
        // figures can no longer come from the log. The sum must still be 1.99 + 4.99 = 6.98.
        for (var i = 0; i < EventLog.EventsKept; i++)
            await Send($"filler{i}");

        var state = player.State;
        var computed = state.Properties.Computed;
        Assert.Equal((EventLog.EventsKept, "filler0"), (state.Events.Count, state.Events[0].Name));
        Assert.NotEqual(firstSession, computed["activeSessionIdLast"]);
        Assert.Equal(("2", $"{launchedAt}"), (computed["_sessionStartCount"], computed["appLaunchedSeenFirst"]));
        Assert.Equal(
            ["2", "6.98", "4.99", $"{launchedAt + 60}"],
            new[] { "Count", "ValueSum", "ValueLast", "SeenLast" }.Select(figure =>
                computed["purchaseCompleted" + figure]
            )
        );
    }

    [Fact]
    public async Task Each_player_marks_and_deletes_their_own_inbox()
    {
        var mine = await (await _server.NewPlayer()).SignInToLiveOps();
        var theirs = await (await _server.NewPlayer()).SignInToLiveOps();
        Task<InboxMessage[]> FirstTwo(string token) =>
            _server.Send(Routes.LiveOps.Inbox + "?limit=2", token: token).As<InboxMessage[]>();

        await _server.Send(Routes.LiveOps.Inbox + "/a", token: mine, method: HttpMethod.Delete).Ok();
        await _server.Send(Routes.LiveOps.Inbox + "/b", new InboxUpdate(5, 6), mine).Ok();
        // The zero leaves the stored 6 alone while 7 replaces 5, hence the 7 and 6 expected below.
        await _server.Send(Routes.LiveOps.Inbox + "/b", new InboxUpdate(7, 0), mine).Ok();
        await _server.Send(Routes.LiveOps.Inbox + "/z", new InboxUpdate(5, 6), mine).Refused(ResponseCodes.NOT_FOUND);

        // A deleted message does not use up the limit of two, so "c" moves up. The other player's
        // list is untouched by both the deletion and the marks.
        Assert.Equal([new("b", "second", 7, 6), new("c", "third")], await FirstTwo(mine));
        Assert.Equal([new("a", "first"), new("b", "second")], await FirstTwo(theirs));
    }

    [Fact]
    public async Task Nothing_pending_is_empty_text()
    {
        var player = await _server.NewPlayer();
        Assert.Equal("", await player.Call(new InitSessionPayload()).Ok());
        // Asking again must give empty text too: the first call leaves nothing pending for the
        // second.
        Assert.Equal("", await player.Call(new InitSessionPayload()).Ok());
    }
}
