/*
 * Checks the live-operations side of the client: feature flags, analytics events and properties,
 * player consent, live events and inbox messages. A test prepares the server's options or a fixed
 * network answer, calls the Satori client through the driver, and then looks at what the server
 * received or what the client kept. Tests that start with Launch act before the client is
 * connected, so their calls must wait for the start-up; those that start with Boot find it ready.
 * Consent is read from a device setting, which the tests write before the step that depends on it.
 */
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.Game.Tests.Backend;

public sealed class LiveOpsTests
{
    [Fact]
    public void Flags_asked_for_early_wait_for_the_start_up_read()
    {
        var flags = new Dictionary<string, string?>
        {
            ["StoreItems"] = null,
            ["storeitems"] = "wrong case",
            ["RunwaySettings"] = " as it is ",
            ["DebugMenu"] = "true",
            ["FTUEVersion"] = " 2 ",
            ["Numbers"] = "[1,2]",
        };
        using var game = BackendOnly.Launch(server: options => options with { Flags = flags });
        var satori = game.Satori;
        List<string> steps = [];
        satori.OnSatoriInitialized += () => steps.Add($"ready, reads {satori.SatoriInitialized}");
        satori.OnSatoriFeatureFlags += _ => steps.Add("flags");
        satori.OnSatoriProperties += () => steps.Add("properties");
        // The synchronous form does not wait: before the flags are read it simply answers false,
        // while the awaited calls below hold on until they are there.
        Assert.False(satori.TryGetFlags<int[]>("Numbers", out _));

        // Text flags come back untouched, spaces included, whereas the number in " 2 " is still
        // understood further down.
        Assert.Equal(" as it is ", game.Await(satori.GetRunwaySettings));
        // The flag exists with a null value and gives an empty text. The entry that differs only
        // in case must not stand in for it.
        Assert.Equal("", game.Await(satori.GetStoreItemsFlagAsync));
        Assert.Equal([1, 2], game.Await(() => satori.TryGetFlagsAsync<int[]>("Numbers"))!);
        Assert.Null(game.Await(() => satori.TryGetFlagsAsync<int[]>("Absent")));
        // None of the flags above contains this word, and the call still has to answer with a text
        // that does.
        Assert.Contains("Features", game.Await(satori.GetEnabledFeaturesFlagAsync));
        Assert.Equal(FTUEVersionTypes.OnlyFirstRun, game.Await(satori.GetFtueVersionFlagsAsync));

        Assert.True(satori.DebugMenuFlag);
        Assert.True(satori.TryGetFlags<int[]>("Numbers", out var numbers) && numbers is [1, 2]);
        // Listeners of the first event run while SatoriInitialized is still false; flags and
        // properties follow in that order. Code that hangs on these events depends on this
        // sequence.
        Assert.Equal(["ready, reads False", "flags", "properties"], steps);
        Assert.Equal(satori.GetProperty(SatoriProperties.Computed)!["activeSessionIdLast"], Info.SatoriSessionId);
    }

    [Fact]
    public void Only_the_exact_version_is_killed_and_a_malformed_one_is_reported()
    {
        using var game = BackendOnly.Boot();
        Assert.False(game.Await(game.Satori.CheckKillVersionFeatureFlagASync));

        // Only an identical version kills the client. One more component makes it a different
        // version, and "soon" is no version at all, so it kills nothing but is reported.
        foreach (var (version, killed) in new[] { (Info.Version, true), ($"{Info.Version}.0", false), ("soon", false) })
        {
            game.Network.Answer(Routes.LiveOps.Flags, Wire.Write(new FeatureFlag[] { new("KillVersion", version) }));
            // The flags are fetched again in each round so that the check sees the version just
            // set.
            game.Await(game.Satori.GetFeatureFlagsAsync);
            Assert.Equal(killed, game.Await(game.Satori.CheckKillVersionFeatureFlagASync));
        }
        // One report for three rounds: a version that is well formed but does not match is not an
        // error.
        Assert.Equal(1, game.Reports);
    }

    /// <summary>
    /// A player who has never chosen (null) is treated like one who allows essentials only (1).
    /// Only an explicit 0 lets the rest through.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void Without_consent_only_essential_events_keys_and_properties_leave_the_device(int? setting, bool allowed)
    {
        using var game = BackendOnly.Launch(TestPlayer.New);
        // Written before connecting, so that start-up already obeys it.
        if (setting is { } value)
            DeviceSettings.SetInt(Info.PLAYER_PREF_ONLY_ESSENTIALS, value);
        var satori = game.Connect().Satori;

        game.Await(() => satori.SendSatoriEvent("roundStarted", "", "events"));
        game.Await(() =>
            satori.SendSatoriEvent("purchaseCompleted", "1", "shop", new() { ["amount"] = "5", ["featureID"] = "x" })
        );
        game.Await(() =>
            satori.UpdateCustomPropertiesAsync(null, new() { ["tutorialId"] = "Done", ["adsConsentFlag"] = "9" })
        );

        var metadata = game.Events("purchaseCompleted").Single().Metadata!;
        // The purchase is sent in every case, but without consent it is stripped down to its
        // amount. With consent the event's own keys come first and the common ones follow, and the
        // comparison includes that order.
        Assert.Equal(
            allowed
                ? "amount featureID world eventType inventory multiplier roundID autoplayFlag eulaAccepted tutorial_id"
                : "amount",
            string.Join(' ', metadata.Keys)
        );
        // Without consent the key is missing and the expression is null; comparing with true turns
        // that into false.
        Assert.Equal(allowed, metadata.GetValueOrDefault("inventory")?.EndsWith("\"revive_tokens\":1}") == true);
        Assert.Equal(allowed, game.Events("roundStarted").Count == 1);
        Assert.Equal(allowed, game.Server.Properties.Custom.ContainsKey("tutorialId"));
        Assert.Equal(allowed, satori.UpdatedCustomProperties.Contains("tutorialId"));
        // The consent flag itself is essential and must arrive in all three cases.
        Assert.Equal("9", game.Server.Properties.Custom["adsConsentFlag"]);
    }

    [Fact]
    public void Withdrawing_consent_blanks_what_needed_it_and_nothing_else_even_after_a_restart()
    {
        using var game = BackendOnly.Boot();
        // With consent still given, the optional properties are sent first, so that there is
        // something to blank afterwards.
        game.Do(game.Satori.AddCustomPropertiesIfPlayerConsents);
        game.Await(() => game.Satori.UpdateCustomPropertiesAsync(null, new() { ["ageCategory"] = "30" }));
        DeviceSettings.SetInt(Info.PLAYER_PREF_ONLY_ESSENTIALS, 1);

        // The restart drops everything held in memory, so the clearing has to work from what was
        // stored. Both calls are made before Connect and must wait for the client.
        game.Relaunch();
        game.Do(game.Satori.ClearCustomPropertiesWhenUserRemovesConsent);
        game.Do(game.Satori.ClearMetadataPropertiesWhenUserRemovesConsent);
        game.Connect();

        var (defaults, custom, _) = game.Server.Properties;
        // Withdrawn properties are overwritten with an empty text and stay listed. Essential ones
        // such as ageCategory keep their value.
        Assert.Equal(
            ["collectorLevel", "deviceID", "installSource"],
            custom.Where(each => each.Value == "").Select(each => each.Key).Order()
        );
        Assert.Equal(("30", Info.BuildNumber), (custom["ageCategory"], defaults["buildNumber"]));
        Assert.Equal(
            AnalyticsEventCatalog.NonEssentialEventSpecificProperties,
            game.Events("clearNonEssentialMetadata").Single().Metadata!.Keys
        );
    }

    [Fact]
    public void What_waited_for_the_client_goes_out_in_order_past_a_failed_send_and_quitting_ends_the_session()
    {
        using var game = BackendOnly.Launch();
        game.AllowError("400");
        // All six sends start before there is a connection and nobody awaits them, so they queue
        // up. The unnamed pair fails with the 400 allowed above, and the ones behind it must still
        // go out.
        game.Do(() =>
        {
            // The server refuses an event or a property without a name.
            foreach (var name in new[] { "first", "", "last" })
            {
                game.Satori.SendSatoriEvent(name, "", "events").Forget();
                game.Satori.UpdateCustomPropertiesAsync(null, new() { [name] = "1" }).Forget();
            }
        });
        game.Connect();
        Assert.Equal(["first", "last"], game.Server.Events.Select(each => each.Name));
        Assert.Equal("1", game.Server.Properties.Custom["last"]);

        // Relaunching closes the running game first. Its farewell events have to reach the server,
        // and the end of the session exactly once.
        game.Relaunch();
        game.Connect();
        Assert.Single(game.Events("sessionEnd"));
        Assert.Equal("1", game.Events("appClosed").Single().Metadata!["vibrateFlag"]);
    }

    [Fact]
    public void A_live_event_is_reported_once_when_it_starts_and_once_when_it_is_no_longer_listed()
    {
        using var game = BackendOnly.Boot();
        // The stored list of known events is damaged on purpose: loading it must not stop the
        // reporting, which then starts from nothing.
        File.WriteAllText(PersistentStorage.GetFilePath(EventData.FileName), "{ damaged");
        DeviceSettings.SetInt("BattlePassCompletedStep", 4);

        // A and B start here; C is only upcoming and is not reported. The empty listing that
        // follows ends nothing, so a and b stay stored. In the last one b is terminated but still
        // listed and is kept, c starts, and a is missing and is therefore finished.
        Check(("a", LiveEventStatus.ACTIVE), ("b", LiveEventStatus.ACTIVE), ("c", LiveEventStatus.UPCOMING));
        Check();
        Assert.Equal(["a", "b"], EventData.Load().EventKeys);
        Check(("b", LiveEventStatus.TERMINATED), ("c", LiveEventStatus.ACTIVE));

        Assert.Equal(["b", "c"], EventData.Load().EventKeys);
        Assert.Equal(
            ["A", "B", "C"],
            game.Events("eventStarted").Select(each => each.Metadata!["liveEventName"]).Order()
        );
        // Only one event finished, and it carries the battle pass step stored above as its value.
        Assert.Equal("4", game.Events("eventFinished").Single().Value);

        void Check(params (string Id, LiveEventStatus Status)[] listed)
        {
            var events = listed.Select(each => new LiveEvent(
                each.Id,
                each.Id.ToUpperInvariant(),
                "",
                each.Status,
                0,
                0
            ));
            game.Network.Answer(Routes.LiveOps.LiveEvents, Wire.Write(events));
            game.Await(game.Satori.SendEventsRelatedAnalytics);
        }
    }

    [Fact]
    public void The_inbox_shows_each_readable_message_once_and_keeps_the_others()
    {
        InboxMessage[] inbox = [Message("One"), new("broken", "{ not json"), new("empty", ""), Message("Two")];
        using var game = GameDriver.Boot(server: options => options with { Inbox = inbox });

        foreach (var title in new[] { "One", "Two" })
        {
            // Both messages use the same kind of popup. The loop therefore waits until the first
            // text has gone before it looks for the next popup, or it could find the old one still
            // closing.
            game.WaitFor(GamePopupType.Maintenance);
            game.Run(0.5f);
            Assert.Contains($"About {title}", game.Texts);
            game.Tap($"Close {title}");
            game.WaitUntil(() => !game.Texts.Contains($"About {title}"));
        }
        game.Settle();

        var left = game.Await(game.Get<SatoriMessagesManager>().GetMessages);
        // Messages that were shown and closed leave the inbox. The two that cannot be read stay in
        // it and do not block those behind them.
        Assert.Equal(["broken", "empty"], left.Select(message => message.Id));

        static InboxMessage Message(string title) =>
            new(
                title,
                Wire.Write(
                    new SatoriMessageData
                    {
                        Title = title,
                        Body = $"About {title}",
                        ButtonText = $"Close {title}",
                    }
                )
            );
    }
}
