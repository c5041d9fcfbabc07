/*
 * Plays a new player's first start through the running game, from the age gate over the consent
 * notice and the question on reminders to the sign-in and the menu, and checks what was stored,
 * sent and logged on the way. The tests start a GameDriver of their own, tap or press their way
 * through the gates, and then read shared static state such as Info, AgeRules, DeviceSettings and
 * ServiceLayers, so the driver has to be alive while they assert. Relaunch plays the restart, and
 * FinishLoading must follow it before the menu is examined. Events for attribution and analytics
 * land as JSON lines in the data folder, where LoggedNames and ContentLevelAt read them back.
 */
using Orvane.Clients.Measurement;
using Orvane.Clients.Privacy;
using Orvane.Content.Services;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.Managers;

namespace Orvane.Game.Tests.Services;

public sealed class FirstBootTests
{
    /// <summary>Longer than attribution takes to notice that the first boot is over.</summary>
    const float AttributionSeconds = 2.5f;

    /// <summary>What the age gate says while continue waits for an age.</summary>
    const string WhyContinueWaits = "Give your age first";

    [Fact]
    public void An_adult_who_agrees_reaches_the_menu_as_a_guest_and_is_never_asked_again()
    {
        using var game = AnAdultWhoAgreedAtTheLoginScreen();
        game.Run(AttributionSeconds);
        // Running past the attribution time at the login screen proves that the wait hangs on the
        // sign-in and not on the clock.
        Assert.False(ServiceLayers.Attribution.IsStarted);

        game.SignInAsGuest();
        game.Run(AttributionSeconds);
        Assert.Equal(GameStates.MainMenu, game.State);
        Assert.Equal(
            (1, 1, 1, 1),
            (Info.eulaConsent, Info.AdsConsentFlag, Info.SocailConsentFlag, Info.AnalyticsConsentFlag)
        );
        var properties = game.Server.Properties;
        Assert.Equal(("30", "gdpr"), (properties.Custom["ageCategory"], properties.Custom["didomiRegulation"]));
        Assert.NotEmpty(properties.Custom["deviceID"]);
        Assert.NotEmpty(properties.Default["pushTokenAndroid"]);
        // The round-started event needs a run, and Settle lets what is still under way reach the
        // server and the logs before they are read.
        game.StartRun();
        game.Settle();
        Assert.Contains(game.Server.Events, each => each.Name == AnalyticsEventCatalog.Events.RoundStarted);
        // The names are compared as whole lists, so an extra event, a missing one or a changed
        // order fails as well.
        Assert.Equal(["app_open", "sign_up", "login"], LoggedNames(game, LocalAnalytics.FileName));
        Assert.Equal(["start", "sng_complete_registration", "sng_login"], LoggedNames(game, LocalAttribution.FileName));

        // The visited states are cleared so that the check below looks at the second launch alone;
        // the first one did pass the consent screen.
        game.States.Clear();
        game.Relaunch();
        game.FinishLoading();
        game.Run(AttributionSeconds);
        Assert.DoesNotContain(GameStates.ConsentScreen, game.States);
        Assert.True(game.CanTap("Play"));
        Assert.True(game.Get<DidomiManager>() is { IsConsented: true, AnalyticsConsent: true, AdsConsent: true });
        // The log goes on across launches, so the last two names belong to the second one: a start
        // and a login with no further registration between them.
        Assert.Equal(["start", "sng_login"], LoggedNames(game, LocalAttribution.FileName)[^2..]);
    }

    /// <summary>
    /// Each gate of a first boot names its keys, and a player who keeps his hands on the keyboard passes them all. No key
    /// gives consent: Enter on the notice agrees to nothing, and Esc refuses.
    /// </summary>
    [Fact]
    public void The_keys_named_on_each_gate_of_the_first_boot_answer_it()
    {
        using var game = GameDriver.Boot(TestPlayer.New);
        game.WaitFor<Slider>();
        // Enter on the untouched slider must not pass the gate, although the slider already stands
        // at a number.
        game.Press(Key.Enter);
        game.Run(0.5f);
        Assert.True(game.Shows(WhyContinueWaits));
        // The slider starts at 16, so two steps up make 18, the age that is found stored after
        // Enter.
        game.Press(Key.Up);
        game.Press(Key.Up);
        Pass(Key.Enter, "consent_agree");
        Assert.Equal(18, AgeRules.StoredAge);
        Assert.True(game.Shows("Esc"));
        // Half a second gives a wrongly accepted Enter time to close the notice; the agree button
        // still being there shows that it did not.
        game.Press(Key.Enter);
        game.Run(0.5f);
        Assert.True(game.CanTap("consent_agree"));
        Pass(Key.Escape, "notifications_yes");
        Assert.Equal(0, Info.AnalyticsConsentFlag);
        Assert.True(game.Shows("Enter") && game.Shows("Esc"));
        Pass(Key.Escape, "login_guest");
        Assert.True(game.Shows("Enter"));
        game.Press(Key.Enter);
        game.WaitFor(GameStates.MainMenu);

        // Presses one key and then waits until a control of the next gate can be tapped. Without
        // the wait the following key could arrive while the old gate is still closing, and a key
        // that does nothing shows up as a wait that fails under the name of the missing control.
        void Pass(Key key, string next)
        {
            game.Press(key);
            game.WaitUntil(() => game.CanTap(next), what: next);
        }
    }

    /// <summary>The question on reminders comes alone: the sign-in waits for its answer rather than open under it.</summary>
    [Fact]
    public void The_sign_in_waits_for_the_answer_on_reminders()
    {
        using var game = GameDriver.Boot(TestPlayer.New);
        game.GiveAge(30);
        game.Tap("consent_agree");
        game.WaitUntil(() => game.CanTap("notifications_no"), what: "the question on reminders");
        // Three seconds leave the sign-in ample time to open wrongly. The list of visited states
        // is checked besides the current one, so a login screen that came and went would be caught
        // too.
        game.Run(3);
        Assert.Equal(GameStates.ConsentScreen, game.State);
        Assert.DoesNotContain(GameStates.LoginScreen, game.States);

        game.AnswerReminders(allows: false);
        Assert.True(game.CanTap("login_guest"));
    }

    /// <summary>
    /// The ages lie around the two borders that count. At 12 the category is "under13", both child
    /// flags are set and the ad rating is G; 13 and 17 report their own number, leave the flags
    /// unset and get T. All three skip the login screen, which an adult has to pass.
    /// </summary>
    [Theory]
    [InlineData(12, "under13")]
    [InlineData(13, "13")]
    [InlineData(17, "17")]
    public void A_minor_goes_straight_in_with_everything_refused(int age, string category)
    {
        using var game = GameDriver.Boot(TestPlayer.New);
        game.GiveAge(age);
        game.WaitFor(GameStates.Loading);
        game.FinishLoading();
        game.Run(AttributionSeconds);

        Assert.True(game.CanTap("Play"));
        Assert.DoesNotContain(GameStates.LoginScreen, game.States);
        Assert.Equal(category, game.Server.Events.Single(each => each.Name == "ageVerificationConfirmed").Value);
        Assert.Equal(
            (age < 13, age < 13),
            (ServiceLayers.Ads.Privacy.IsChildDirected, ServiceLayers.Attribution.Privacy.IsUnder13)
        );
        Assert.Equal(
            age < 13 ? "MAX_AD_CONTENT_RATING_G" : "MAX_AD_CONTENT_RATING_T",
            ServiceLayers.Ads.Privacy.Metadata["AdMob_MaxContentRating"]
        );
        // Must come last, as it starts a run and so leaves the menu that the checks above look at.
        AssertOnlyEssentialsWereKept(game);
    }

    /// <summary>
    /// At 18 the player is already an adult, so the notice and the login screen both appear and the
    /// refusal is the player's own choice, not one made for a minor. The restart shows that the
    /// refusal is read back from storage.
    /// </summary>
    [Fact]
    public void A_refusal_keeps_all_but_the_essentials_off_the_server_also_after_a_restart()
    {
        using var game = GameDriver.Boot(TestPlayer.New);
        game.GiveAge(18);
        game.Tap("consent_disagree");
        game.EnterAsGuest(allowsNotifications: false);
        Assert.False(game.Get<NotificationManager>().IsNotificationSystemEnabled);

        game.Relaunch();
        game.FinishLoading();
        game.Run(AttributionSeconds);
        Assert.True(game.CanTap("Play"));
        AssertOnlyEssentialsWereKept(game);
    }

    [Fact]
    public void Closing_the_preferences_returns_to_the_notice_and_single_choices_count()
    {
        using var game = GameDriver.Boot(TestPlayer.New);
        game.GiveAge(40);
        game.Tap("consent_choose");
        // This choice is made and then dropped by Close. On the second visit only analytics is
        // switched and saved, so the final (1, 0, 0) also proves that the advertising choice did
        // not survive from the closed visit.
        game.Tap("advertising");
        game.Tap("Close");
        Assert.False(game.Get<DidomiManager>().IsConsented);

        game.Tap("consent_choose");
        game.Tap("analytics_tracking");
        game.Tap("consent_save");
        game.AnswerReminders();
        Assert.Equal((1, 0, 0), (Info.AnalyticsConsentFlag, Info.AdsConsentFlag, Info.SocailConsentFlag));
    }

    [Fact]
    public void The_age_gate_follows_the_slider_back_to_no_age_and_links_to_the_policy_for_the_age()
    {
        using var game = GameDriver.Boot(TestPlayer.New);
        game.Run(0.5f);
        Assert.False(game.CanTap("common_continue"));
        // From the starting 16 this steps to 17, still a minor, so the first link is the policy
        // for minors. ChooseAge(18) then gives the general one, and Younger goes back to 17 and
        // the minors' policy, which makes the three expected pages in their order.
        game.Tap("Older");
        game.Tap("age_privacy_policy");
        game.ChooseAge(18);
        game.Tap("age_privacy_policy");
        game.Tap("Younger");
        game.Tap("age_privacy_policy");
        Assert.Equal(
            [Info.PrivacyMinorPolicy, Info.PrivacyGeneralPolicy, Info.PrivacyMinorPolicy],
            game.OpenedPages.Select(page => page.AbsoluteUri)
        );

        // Zero stands for no age given, so continue is blocked again and its reason returns, even
        // though a valid age had been chosen before.
        game.ChooseAge(0);
        Assert.False(game.CanTap("common_continue"));
        Assert.True(game.Shows(WhyContinueWaits));
    }

    [Fact]
    public void The_age_gate_starts_short_of_adulthood_and_a_held_button_or_the_arrow_keys_move_it_quickly()
    {
        using var game = GameDriver.Boot(TestPlayer.New);
        game.Run(0.5f);
        var slider = game.WaitFor<Slider>();
        Assert.Equal(16, slider.Value);
        Assert.False(game.CanTap("common_continue"));
        Assert.True(game.Shows(WhyContinueWaits));

        // Single steps from 16 would be slow, so a held button has to repeat: 1.5 seconds must
        // bring at least nine steps, yet not run off to the far end. The range is wide because the
        // exact count depends on the timing of the frames.
        game.Hold("Older", 1.5f);
        Assert.InRange(slider.Value, 25, 40);
        // Kept because the value after holding is not fixed. One tap up and two presses to the
        // left then give one less: from 30 over 31 to 29.
        var held = slider.Value;
        game.Tap("Older");
        game.Press(Key.Left);
        game.Press(Key.Left);
        Assert.Equal(held - 1, slider.Value);

        Assert.False(game.Shows(WhyContinueWaits));
        game.Tap("common_continue");
        Assert.Equal((int)held - 1, AgeRules.StoredAge);
    }

    /// <summary>
    /// The stored age is one number for a whole range: 0-12 stores its upper end 12, 18-100 its
    /// lower end 18, and 15-16 stores 17.
    /// </summary>
    [Theory]
    [InlineData("0-12", 12)]
    [InlineData("15-16", 17)]
    [InlineData("18-100", 18)]
    public void An_age_signal_replaces_the_slider(string range, int storedAge)
    {
        // Launch leaves the loading to FinishLoading, so the range can be written to the settings
        // before the age gate is built from it.
        using var game = GameDriver.Launch(TestPlayer.New);
        DeviceSettings.SetString(LocalAgeSignal.RangeKey, range);
        game.FinishLoading();
        game.Run(0.5f);
        Assert.False(game.CanTap("Older") || game.Shows(WhyContinueWaits));

        game.Tap("common_continue");
        Assert.Equal(storedAge, AgeRules.StoredAge);
    }

    [Fact]
    public void Under_an_opt_out_regulation_an_adult_consents_without_a_notice()
    {
        using var game = GameDriver.Boot(TestPlayer.New);
        // The regulation is set before the age is given, since the answer to the age gate leads on
        // to the decision whether a notice is shown. No consent button is tapped afterwards:
        // AnswerReminders would wait in vain if the notice stood in between.
        DeviceSettings.SetString(LocalConsent.RegulationKey, "tdpsa");
        game.GiveAge(30);
        game.AnswerReminders();

        Assert.True(game.Get<DidomiManager>() is { HasAppliedTdpsaDefault: true, AnalyticsConsent: true });
        Assert.Single(game.States, GameStates.LoginScreen);
    }

    [Fact]
    public void Consent_withdrawn_in_the_settings_holds_at_once_and_after_a_restart()
    {
        using var game = GameDriver.Boot();
        game.Tap("Settings");
        game.Tap("settings_consent");
        game.Tap("consent_disagree_all");
        game.Settle();
        // Taken after the refusal has settled, so that whatever was logged before it is part of
        // the comparison. The login events sent next must leave the list exactly as it is.
        var logged = LoggedNames(game, LocalAttribution.FileName);

        game.Do(() => game.Get<SingularManager>().SendLoginEvents());
        Assert.Equal(logged, LoggedNames(game, LocalAttribution.FileName));
        Assert.True(ServiceLayers.Ads.Privacy is { HasConsent: false, DoNotSell: true });
        // The device ID is emptied on the server and not merely left out of later updates, as the
        // key must still exist for this lookup to succeed.
        Assert.Equal("", game.Server.Properties.Custom["deviceID"]);

        game.Relaunch();
        game.FinishLoading();
        Assert.True(game.Get<SatoriManager>().OnlyEssentials);
    }

    [Fact]
    public void A_consent_service_that_cannot_start_counts_as_a_refusal_and_has_no_entry_in_the_settings()
    {
        using var game = GameDriver.Launch(TestPlayer.New);
        game.AllowError("[CONSENT]");
        // The service is swapped while the age gate is still unanswered, so the whole consent flow
        // meets the broken one. The errors it causes are allowed beforehand and looked for at the
        // end.
        game.WaitFor<DidomiManager>()._service = new BrokenConsent();

        game.GiveAge(30);
        game.EnterAsGuest();
        game.FinishTutorial();
        game.Tap("Settings");
        // Waiting for the help entry proves that the settings are open; otherwise the missing
        // consent entry could just mean that nothing is shown yet.
        game.WaitUntil(() => game.CanTap("settings_help"));

        Assert.False(game.CanTap("settings_consent"));
        Assert.True(game.Get<SatoriManager>().OnlyEssentials);
        Assert.Contains(game.Errors, error => error.Contains("Cant disagree all on not initialized"));
    }

    [Fact]
    public void Agreeing_to_advertising_alone_logs_no_usage()
    {
        // Advertising stays agreed to while analytics is off, the mixed case in which one consent
        // could wrongly stand in for the other.
        using var game = GameDriver.Boot(TestPlayer.Returning with { AllowsAnalytics = false });
        game.Run(AttributionSeconds);

        Assert.True(game.Get<DidomiManager>().AdsConsent);
        AssertOnlyEssentialsWereKept(game);
    }

    [Fact]
    public void Each_retention_proxy_is_reported_once_from_its_session_on()
    {
        using var game = GameDriver.Boot();
        List<(int Session, string Name)> reported = [];
        // Boot is session 1, so the loop starts at 2 and each Relaunch adds one. It ends at 15,
        // one session after the last expected report, so that a repetition there would show.
        for (var session = 2; session <= 15; session++)
        {
            game.Relaunch();
            game.FinishLoading();
            var proxies = LoggedNames(game, LocalAttribution.FileName).Where(name => name.StartsWith("retention"));
            // The log grows across sessions, so skipping as many names as were already collected
            // leaves those new in this session. With one name collected by session 3, session 14
            // skips it and adds the second.
            reported.AddRange([.. proxies.Skip(reported.Count).Select(name => (session, name))]);
        }

        Assert.Equal([(3, "retentionDayOneProxy"), (14, "retentionDaySevenProxy")], reported);
        Assert.Equal(
            ["d1_retention_proxy_ga4", "d7_retention_proxy_ga4"],
            LoggedNames(game, LocalAnalytics.FileName).Where(name => name.Contains("retention"))
        );
    }

    [Fact]
    public void A_connection_lost_at_the_login_screen_still_leads_to_a_menu_and_a_run()
    {
        using var game = AnAdultWhoAgreedAtTheLoginScreen();
        // The connection goes after the gates are passed but before the sign-in, so the guest
        // account itself has to be entered offline.
        game.LoseConnection();

        game.SignInAsGuest();
        game.WaitUntil(() => game.CanTap("menu_offline"));
        Assert.Empty(game.Network.RequestsTo("/memes-"));

        game.StartRun(FixtureLevels.Clear);
        Assert.NotNull(game.Runner.Object.GetInChildren<MeshRenderer>());
    }

    [Fact]
    public void An_adult_who_quits_at_the_login_screen_is_not_held_in_the_first_boot_for_ever()
    {
        using var game = AnAdultWhoAgreedAtTheLoginScreen();

        game.Relaunch();
        game.FinishLoading();
        game.Run(AttributionSeconds);
        Assert.True(game.CanTap("Play"));
        // The default of 1 is what a missing key would give, so 0 proves that the value was really
        // written although the player never signed in during the first launch.
        Assert.Equal(0, DeviceSettings.GetInt(Info.FIRST_TIME, 1));
        Assert.True(ServiceLayers.Attribution.IsStarted);
    }

    [Fact]
    public void Attribution_starts_with_a_returning_players_villainy_and_is_told_of_its_changes()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning);
        // The configuration is held back while the game loads and runs on for 7.5 seconds, and
        // then released with 10 more to go. The start event must carry the villainy all the same,
        // so it may not be logged before that number is known.
        game.Network.Delay(Orvane.Data.Payload.RpcNames.GetConfig, 10);
        game.FinishLoading();
        game.Run(3 * AttributionSeconds);
        game.Network.Restore();
        game.Run(4 * AttributionSeconds);
        var nakama = game.Get<NakamaManager>();
        Assert.True(nakama.Villainy > 0);
        Assert.Equal($"{nakama.Villainy:N0}", ContentLevelAt(game, "start"));

        game.BackOffice.Grant(Info.NakamaUserId, new() { Items = { ["room_pinzak"] = 1 } });
        game.Await(nakama.RefreshAsync);
        // The globals are read from a logged line, so the changed villainy becomes visible only
        // with a new event. The refresh has to be awaited first, or the probe could carry the old
        // number.
        game.Do(() => game.Get<SingularManager>().SendNewEvent("probe", new() { ["at"] = 1 }));
        Assert.Equal($"{nakama.Villainy:N0}", ContentLevelAt(game, "probe"));
    }

    [Fact]
    public void Quitting_at_the_first_download_is_not_a_failure()
    {
        using var game = GameDriver.Boot(TestPlayer.New);
        // With the threshold at 1 the game asks before its first download. Age 15 avoids the login
        // screen, so the question comes straight after the age gate and is left unanswered by the
        // relaunch.
        game.Get<AddressablesDownloaderManager>()._askFromBytes = 1;
        game.GiveAge(15);
        game.WaitFor(GamePopupType.DownloadAddressablesAsk);
        game.Relaunch();
        game.FinishLoading();
        Assert.Equal(GameStates.MainMenu, game.State);
    }

    /// <summary>
    /// Leaves the game at the login screen with age, consent and reminders answered and the sign-in
    /// still open. The caller owns the returned driver and must dispose of it.
    /// </summary>
    static GameDriver AnAdultWhoAgreedAtTheLoginScreen()
    {
        var game = GameDriver.Boot(TestPlayer.New);
        game.GiveAge(30);
        game.Tap("consent_agree");
        game.AnswerReminders();
        return game;
    }

    /// <summary>
    /// Starts a run itself, so that there is play for the game to report, and therefore needs the
    /// menu to be open. A device ID that is missing counts the same as an empty one. One log file
    /// in the data folder fails the check, even an empty one, so it suits just those games in which
    /// usage was not logged at any time before.
    /// </summary>
    static void AssertOnlyEssentialsWereKept(GameDriver game)
    {
        game.StartRun();
        game.Settle();
        Assert.All(game.Server.Events, each => Assert.Contains(each.Name, AnalyticsEventCatalog.Events.Essentials));
        Assert.Equal("", game.Server.Properties.Custom.GetValueOrDefault("deviceID", ""));
        Assert.True(ServiceLayers.Attribution.IsStarted);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.jsonl"));
    }

    /// <summary>
    /// Takes the last line of that name, as earlier launches may have logged it too. A line
    /// {"name":"start","values":{"globals":{"content_level":"12,345"}}} gives "12,345"; missing
    /// values or globals give null, while a name that was not logged at all throws.
    /// </summary>
    static string? ContentLevelAt(GameDriver game, string name) =>
        File.ReadLines(Path.Combine(game.DataFolder, LocalAttribution.FileName))
            .Select(Newtonsoft.Json.Linq.JObject.Parse)
            .Last(line => (string?)line["name"] == name)["values"]
            ?["globals"]?["content_level"]?.ToString();

    /// <summary>
    /// Returns the names in the order they were written, across all launches. The file is read to
    /// its end before the return, so the array is a snapshot that later events do not change. A
    /// file that does not exist throws.
    /// </summary>
    static string[] LoggedNames(GameDriver game, string file) =>
        [
            .. File.ReadLines(Path.Combine(game.DataFolder, file))
                .Select(line => (string)Newtonsoft.Json.Linq.JObject.Parse(line)["name"]!),
        ];

    /// <summary>
    /// A consent service that is out of order from the first call: it has no status, its start
    /// fails through the returned task, and the other methods throw at once, so callers meet both
    /// kinds of failure.
    /// </summary>
    sealed class BrokenConsent : IConsentService
    {
        /// <summary>
        /// Handlers are accepted and dropped, so subscribing works but no consent event ever
        /// arrives.
        /// </summary>
        public event Action<ConsentEvent>? Happened
        {
            add { }
            remove { }
        }

        public ConsentStatus? Status => null;

        static Exception Failure => new InvalidOperationException("Out of order.");

        /// <summary>
        /// The failure travels in the task and reaches the caller when it awaits, not at the call
        /// itself.
        /// </summary>
        public Task StartAsync(ConsentAccount account) => Task.FromException(Failure);

        public bool AgreeToAll() => throw Failure;

        public void DisagreeToAll() => throw Failure;

        public void Reset() => throw Failure;

        public void ShowNoticeIfNeeded() => throw Failure;

        public void ShowPreferences() => throw Failure;
    }
}
