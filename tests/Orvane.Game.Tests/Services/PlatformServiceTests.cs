/*
 * Checks the services around the game: reminders and their banner, the push token, the help pages,
 * the store review, crash reports, launch links and the event log. Most tests boot a GameDriver
 * and steer two things by hand, the clock and the focus of the application; losing the focus
 * schedules reminders and regaining it calls them off. Schedules, crash reports and logs are files
 * in the data folder, which the tests read back to see what would outlast the program. Settle or
 * Run has to come between an action and its check wherever the work goes on in the background.
 */
using Newtonsoft.Json.Linq;
using Orvane.Clients.Crashes;
using Orvane.Clients.Measurement;
using Orvane.Clients.Notifications;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;

namespace Orvane.Game.Tests.Services;

public sealed class PlatformServiceTests
{
    /// <summary>
    /// The numbers are written out because an ID must be the same in every process: a reminder set
    /// in one session is called off by its ID in a later one. The hash code that .NET gives a
    /// string differs from process to process and would break that. Empty text gives 0.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("a", 810)]
    [InlineData("return_soon", 1482623603)]
    public void A_notification_id_is_a_stable_positive_number(string text, int id) =>
        Assert.Equal(id, NotificationManager.ConvertToAndroidNotificationId(text));

    /// <summary>
    /// One hour is too short an absence and seven are enough, but just with permission, so the
    /// first two cases each miss one of the two conditions.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(7, false, false)]
    [InlineData(7, true, true)]
    public void A_banner_greets_a_player_who_allowed_it_and_stayed_away_long_enough(
        int hours,
        bool isAllowed,
        bool isShown
    )
    {
        using var game = GameDriver.Boot();
        DeviceSettings.SetInt(LocalNotificationCentre.PermissionKey, isAllowed ? 1 : 0);
        // The order matters: leaving sets the reminders, the clock then passes their time, and
        // coming back is the moment at which a due one may turn into a banner.
        Application.SetFocus(false);
        game.Clock.Advance(TimeSpan.FromHours(hours));
        Application.SetFocus(true);
        game.Run(0.5f);
        Assert.Equal(isShown, game.CanTap("Notification"));

        // Left alone, a banner goes away by itself and reports its dismissal. Where none was
        // shown, no dismissal may be reported either, hence the comparison with isShown.
        game.Clock.Advance(TimeSpan.FromDays(30));
        game.Run(7);
        game.Settle();
        Assert.False(game.CanTap("Notification"));
        Assert.Equal(isShown, game.Server.Events.Any(each => each.Name == "notificationDismissed"));
    }

    [Fact]
    public void The_last_reminder_comes_back_until_the_player_does_and_one_can_be_called_off_alone()
    {
        using var game = GameDriver.Boot();
        Application.SetFocus(false);
        var pending = Pending();
        // Sorted by the time they fire, the first two reminders come once and the last repeats
        // every three days, so a player who stays away keeps being reminded.
        Assert.Equal(
            [null, null, TimeSpan.FromDays(3)],
            pending.OrderBy(each => each.FireTime).Select(each => each.RepeatInterval)
        );

        game.Do(() => game.Get<NotificationManager>().CancelNotification("return_tomorrow"));
        // Both sides are sorted because the order of the entries in the file does not matter here,
        // just which IDs are left.
        var left = new[] { "return_soon", "return_later" }.Select(NotificationManager.ConvertToAndroidNotificationId);
        Assert.Equal(left.Order(), Pending().Select(each => each.Id).Order());

        // Reads the file anew at each call, so the list taken before the cancellation does not
        // change with it.
        static List<Notification> Pending() =>
            Wire.Read<List<Notification>>(
                File.ReadAllText(Path.Combine(Application.DataFolder, LocalNotificationCentre.FileName))
            )!;
    }

    [Fact]
    public void Coming_back_calls_off_every_reminder_that_leaving_set()
    {
        using var game = GameDriver.Boot();
        Application.SetFocus(false);
        // Proves that leaving did set reminders; without it the empty schedule at the end would
        // say nothing.
        Assert.NotEmpty(PendingIds());
        Application.SetFocus(true);
        game.Settle();
        Assert.Empty(PendingIds());
    }

    [Fact]
    public void The_settings_let_an_adult_change_their_mind_on_reminders_and_a_renewed_token_is_handed_on()
    {
        using var game = GameDriver.Boot();
        var manager = game.Get<NotificationManager>();
        game.Tap("Settings");
        game.Tap("settings_notifications");
        game.Tap("notifications_no");
        game.Settle();
        Assert.False(manager.IsNotificationSystemEnabled);
        // A refusal is stored as 1, while a later permission removes the key altogether, as the
        // check with Has below shows.
        Assert.Equal(1, DeviceSettings.GetInt("android_notifications_denied"));

        // The old token is read before its key is deleted. The deletion makes the next permission
        // produce a new one, which must then differ from the old and arrive at the server.
        var registered = game.Server.Properties.Default["pushTokenAndroid"];
        DeviceSettings.Delete(LocalPushToken.Key);
        game.Tap("settings_notifications");
        game.Tap("notifications_yes");
        game.Settle();
        Assert.True(manager.IsNotificationSystemEnabled);
        Assert.False(DeviceSettings.Has("android_notifications_denied"));
        Assert.NotEqual(registered, LocalPushToken.Current);
        Assert.Equal(LocalPushToken.Current, game.Server.Properties.Default["pushTokenAndroid"]);
    }

    /// <summary>
    /// The file is read at the call and the IDs are picked out when the result is enumerated, so
    /// the result shows the schedule as it stood at the call.
    /// </summary>
    static IEnumerable<int> PendingIds() =>
        Wire.Read<List<Notification>>(
                    File.ReadAllText(Path.Combine(Application.DataFolder, LocalNotificationCentre.FileName))
                )!
            .Select(each => each.Id);

    [Fact]
    public void The_schedule_outlasts_the_program_and_a_tap_is_reported_once()
    {
        using var game = GameDriver.Boot();
        game.Relaunch();
        // The clock moves on between the relaunch and the end of the loading, as if the program
        // had been closed for 25 hours. The banner can thus come just from what the earlier
        // session left in the file.
        game.Clock.Advance(TimeSpan.FromHours(25));
        game.FinishLoading();
        Assert.True(game.Shows("The heroes are getting smug"));

        game.Tap("Notification");
        // Leaving and returning once more gives the game a second chance to report the same tap;
        // Single throws if it takes it.
        Application.SetFocus(false);
        Application.SetFocus(true);
        game.Settle();
        Assert.Contains(
            "GameManager",
            game.Server.Events.Single(each => each.Name == "notificationClicked").Metadata!["notification"]
        );
    }

    [Fact]
    public void A_reminder_that_is_not_yet_due_at_the_launch_does_not_interrupt_the_game_later()
    {
        using var game = GameDriver.Boot();
        game.Relaunch();
        game.Clock.Advance(TimeSpan.FromHours(5.9));
        game.FinishLoading();

        // The loading ends at 5.9 hours and this step leads to 6.1, so the reminder falls due
        // while the player is already in the game, where it must not interrupt.
        game.Clock.Advance(TimeSpan.FromHours(0.2));
        game.Run(0.5f);

        Assert.False(game.CanTap("Notification"));
    }

    [Fact]
    public void The_questions_open_from_the_pause_menu_in_the_chosen_language_and_keep_the_keys()
    {
        using var game = GameDriver.Boot();
        game.Tap("Settings");
        // The language is changed before the run starts, so the Spanish answer shows that the
        // pause menu follows the setting too.
        game.Tap("Español");
        game.Tap("settings_done");
        game.StartRun(FixtureLevels.Clear);
        game.Do(game.Manager.PauseAsync);
        game.Tap("settings_help");
        game.Tap("faq_revive");
        Assert.Contains("si te das prisa", string.Concat(game.Texts));
        Assert.True(game.Shows(Info.NakamaUserId));

        // Esc must close the questions alone: the pause menu beneath is there again, and the keys
        // are no longer held back from the game.
        game.Press(Key.Escape);
        Assert.True(game.CanTap("settings_resume"));
        Assert.False(PlayerInput.Current.IgnoresKeys);
    }

    [Fact]
    public void The_last_question_scrolls_wholly_clear_of_the_footer()
    {
        using var game = GameDriver.Boot();
        game.Tap("Settings");
        game.Tap("settings_help");
        game.WaitUntil(() => game.CanTap("faq_language"));
        // Of the scroll views in the world just the list of questions is longer than its frame.
        // Single makes the test fail if a second one becomes scrollable, instead of moving the
        // wrong one.
        var list = World.FindAll<ScrollView>().Single(view => view.MaxOffset > 0);
        game.Do(() => list.Offset = list.MaxOffset);
        game.Run(0.5f);

        var last = game.FindControl("faq_language")!.Object.Rect().WorldRect;
        // Several images bear the name Bar. The y axis points up, so the one with the lowest
        // bottom edge is the footer.
        var footer = World
            .FindAll<Image>()
            .Where(image => image.Object.Name == "Bar")
            .Select(image => image.Object.Rect().WorldRect)
            .MinBy(bar => bar.Min.Y);
        // The bottom edge of the question may touch the top edge of the footer but not go below
        // it: with a footer from 0 to 80, a question that ends at 80 passes and one at 79 fails.
        Assert.True(last.Min.Y >= footer.Max.Y, $"{last} runs under the footer at {footer}");
    }

    [Fact]
    public void The_last_question_opened_where_it_stands_scrolls_up_until_its_answer_is_clear_of_the_footer()
    {
        using var game = GameDriver.Boot();
        game.Tap("Settings");
        game.Tap("settings_help");
        game.WaitUntil(() => game.CanTap("faq_language"));
        // The test does not move the list after this tap, so the scrolling measured below is the
        // game's own answer to opening the question.
        game.Tap("faq_language");
        game.Run(0.2f);

        var answer = World.FindAll<Label>().Single(label => label.Text.StartsWith("Open Settings from the main menu"));
        var footer = World
            .FindAll<Image>()
            .Where(image => image.Object.Name == "Bar")
            .Select(image => image.Object.Rect().WorldRect)
            .MinBy(bar => bar.Min.Y);
        var shown = answer.Object.Rect().WorldRect;
        Assert.True(shown.Min.Y >= footer.Max.Y, $"{shown} runs under the footer at {footer}");
        // The question itself must stay within reach: scrolling so far that it left the view at
        // the top would clear the footer but fail here.
        Assert.True(game.CanTap("faq_language"));
    }

    [Fact]
    public void Support_is_told_how_long_a_player_has_played_and_that_they_have_not_paid()
    {
        using var game = GameDriver.Boot();
        game.Relaunch();
        game.FinishLoading();
        // 80 hours are three days and eight hours, and whole days are counted, which gives "3".
        game.Clock.Advance(TimeSpan.FromHours(80));

        var fields = game.Get<HelpshiftManager>()
            .GetMetadata()!
            .ToDictionary(each => each.Key, each => each.Value["value"]);
        Assert.Equal(
            ("3", "non payer", "0"),
            (fields["days_played"], fields["payer_vs_nonpayer"], fields["lifetime_value"])
        );
    }

    [Fact]
    public void A_review_waits_its_turn_outlives_a_reload_and_leads_to_the_store()
    {
        using var game = GameDriver.Boot();
        // The preferences are opened first so that the review finds the screen taken and has to
        // wait. Replacing the scenes then shows that the waiting request is not lost with the
        // objects of the old scene.
        game.Do(game.Get<DidomiManager>().ShowPreferences);
        game.Do(game.Get<RateTheAppManager>().RequestReview);
        game.Do(() => Scenes.ReplaceAll(SceneList.Preload));
        game.Step(2);
        game.FinishLoading();
        // The review is still held back after the reload, and appears when the preferences are
        // closed.
        Assert.False(game.CanTap("review_yes"));

        game.Tap("Close");
        game.Tap("review_yes");
        Assert.Equal([new Uri(Info.StoreURL)], game.OpenedPages);
        // With the session forgotten, the answer must come from what was stored for good.
        RateTheAppManager.ResetSession();
        Assert.True(game.Get<RateTheAppManager>().HasUserAlreadyRateTheApp());
    }

    [Fact]
    public void A_crash_report_names_the_player_and_the_way_there_and_reporting_never_throws()
    {
        using var game = GameDriver.Boot();
        // The exception is logged on purpose twice in this test, so its message has to be allowed
        // before the first time.
        game.AllowError("Out of order.");
        var crashes = game.Get<BacktraceManager>();
        game.Do(() => crashes.LogException(new InvalidOperationException("Out of order.")));
        game.Settle();

        var file = Directory.GetFiles(Path.Combine(game.DataFolder, CrashClient.FolderName)).Single();
        var report = JObject.Parse(File.ReadAllText(file));
        Assert.Equal(Info.NakamaUserId, (string?)report["Attributes"]!["user_id"]);
        Assert.NotEqual(Info.NoIdentity, (string?)report["Attributes"]!["session_id"]);
        Assert.Equal(DeviceFacts.Current.Platform, (string?)report["Attributes"]!["platform"]);
        Assert.Contains(report["Breadcrumbs"]!, crumb => ((string)crumb["Message"]!).StartsWith("State Change to "));
        // The crash also goes to the game server as an error event; Single makes sure that one
        // exception is not mirrored twice.
        var mirrored = game.Server.Events.Single(each => each.Name == AnalyticsEventCatalog.Events.Error).Metadata!;
        Assert.Equal(("Out of order.", "N/A"), (mirrored["errors"], mirrored["category"]));

        // Now the sending itself fails. There is no assertion after it: an exception that escaped
        // from LogException would end the test.
        crashes.Client!.Sending += _ => throw new IOException("The disk is full.");
        game.Do(() => crashes.LogException(new InvalidOperationException("Out of order.")));
    }

    [Fact]
    public void A_session_that_dies_without_closing_the_game_is_reported_with_its_breadcrumbs_at_the_next_start()
    {
        using var game = GameDriver.Boot();
        var (reports, session) = (
            Path.Combine(game.DataFolder, CrashClient.FolderName),
            Path.Combine(game.DataFolder, CrashClient.SessionFileName)
        );
        // The trail is copied while the session is still open, because it is needed further down
        // as the remains of a session that did not end well.
        var trail = File.ReadAllText(session);
        Assert.Contains("State Change to MainMenu", trail);
        game.Relaunch();
        game.Settle();
        // An orderly relaunch must leave no report. The folder may be missing altogether, so its
        // existence is asked first, as GetFiles would throw.
        Assert.False(Directory.Exists(reports) && Directory.GetFiles(reports).Length > 0);

        // What a process that died in native code leaves behind.
        game.AllowError("The last session ended without closing the game");
        var client = game.Get<BacktraceManager>().Client!;
        game.Do(() =>
        {
            // The old trail is put in place while the client is off, since switching it on is what
            // makes it look for an unfinished session.
            client.Enabled = false;
            File.WriteAllText(session, trail);
            client.Enabled = true;
        });

        var report = JObject.Parse(File.ReadAllText(Directory.GetFiles(reports).Single()));
        Assert.Equal("UnfinishedSession", (string?)report["Type"]);
        Assert.Contains(report["Breadcrumbs"]!, crumb => (string?)crumb["Message"] == "State Change to MainMenu");
    }

    [Fact]
    public void A_launch_link_is_handed_over_once_when_a_handler_comes()
    {
        var attribution = new LocalAttribution();
        List<ResolvedLink?> links = [];
        attribution.Open(new Uri("orvane://lair/?passthrough=gift"));
        attribution.LinkHandler = links.Add;
        // The second assignment uses the same list, so a link handed over again would appear there
        // as a second entry. The link was opened before there was a handler, so it has to be kept
        // until the first one comes.
        attribution.LinkHandler = links.Add;
        Assert.Equal([new ResolvedLink("orvane://lair/?passthrough=gift", "gift", false)], links);
    }

    [Fact]
    public void An_event_log_stays_within_its_bound_and_keeps_its_newest_whole_lines()
    {
        using var game = GameDriver.Launch();
        var log = new EventLog("test.jsonl", mostBytes: 1000);
        for (var i = 1; i <= 100; i++)
            log.Append("tick", i);

        var path = Path.Combine(game.DataFolder, "test.jsonl");
        // A line cut in half by the trimming would make the parser throw, so this step also checks
        // that whole lines are kept.
        var kept = File.ReadLines(path).Select(line => (int)JObject.Parse(line)["values"]!).ToList();
        // The lower limit keeps the trimming from throwing away nearly everything whenever the log
        // is full.
        Assert.InRange(new FileInfo(path).Length, 400, 1000);
        // The kept numbers must run without a gap up to 100: with 20 lines left they are 81 to
        // 100.
        Assert.Equal(Enumerable.Range(101 - kept.Count, kept.Count), kept);
    }
}
