/*
 * Opens the settings as a player does, from the menu or as the pause menu, and checks what is
 * kept, reported, opened and drawn. Each test boots its own game and disposes of it at the end, so
 * nothing is shared through fields. Controls are tapped by name; results are read from the open
 * popup, from the server's events, or from the pages and texts the driver has seen. A wait stands
 * before most checks, because popups and notices take time to come and go.
 */
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Game.Tests.Menus;

public sealed class SettingsTests
{
    [Fact]
    public void Changes_are_reported_once_and_are_still_there_after_a_restart()
    {
        using var game = GameDriver.Boot();
        game.Tap("Settings");
        // Done is the popup's one way on, which Enter presses as it does in the other popups.
        game.Press(Key.Enter);
        Assert.False(game.IsOpen(GamePopupType.Settings));
        game.Tap("Settings");

        // Two changes made in one visit must reach the server as a single event; the visit before,
        // closed with Enter, changed nothing and must have sent none.
        game.Tap("Music");
        game.Tap("Haptics");
        game.Tap("Close");
        game.Settle();
        Assert.Single(game.Server.Events, each => each.Name == "settingsUpdate");

        // The popup is not closed before the relaunch, so a change has to be stored as it is made;
        // stored on closing, the effects' volume would be lost.
        game.Tap("Settings");
        game.Tap("Effects");
        game.Relaunch();
        game.FinishLoading();
        game.Tap("Settings");
        var popup = game.WaitFor<UISettings>();
        // The master slider was never touched and stays full at 10, while one tap on each of the
        // other two left it at 5.
        Assert.Equal(10, popup._masterVolumeSlider.Value);
        Assert.Equal(5, popup._sfxVolumeSlider.Value);
        Assert.Equal(5, popup._musicVolumeSlider.Value);
        Assert.Equal(["10/10", "5/10", "5/10"], popup._sliderInfos.Select(info => info._infoText!.Text));
        // The switch's own slider is checked beside its value, as a popup opened with haptics off
        // must also look switched off.
        Assert.Equal((false, 0), (popup._hapticsToggle.IsOn, popup._hapticsToggle._slider.Value));
    }

    [Fact]
    public void As_the_pause_menu_it_works_while_time_stands_still()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Clear);
        game.Do(game.Manager.PauseAsync);
        Assert.True(game.Shows("Paused"));

        // The switch has to slide to its end within 0.3 seconds while the game is paused, so its
        // movement must not hang on the game's scaled time.
        game.Tap("Haptics");
        game.Run(0.3f);
        Assert.Equal(0, game.WaitFor<ToggleSwitch>()._slider.Value);

        // The credits run for five seconds over the pause, and neither opening nor playing them
        // may set time going again.
        game.Tap("settings_credits");
        game.Run(5);
        Assert.Equal(0, GameTime.Scale);
        game.Tap("common_back");
        game.Tap("settings_resume");
        // Waited for, not asserted at once, so that time may start again some moments after the
        // tap.
        game.WaitUntil(() => GameTime.Scale == 1);
    }

    [Fact]
    public void A_link_and_the_copy_of_the_player_id_say_what_they_did()
    {
        using var game = GameDriver.Boot();
        game.Tap("Settings");
        game.Tap("settings_user_agreement");
        game.Settle();
        Assert.True(game.Shows("The page is opening in your browser"));

        // From here the driver has no browser to offer, and the same kind of tap must lead to the
        // other message.
        game.HasBrowser = false;
        game.Tap("settings_privacy_notice");
        game.Settle();
        Assert.True(game.Shows("No browser could be opened for that page"));

        game.Tap("Player id");
        Assert.True(game.Shows("Player ID copied"));
        // The notice has gone by itself 3.5 seconds later, with nothing tapped to dismiss it.
        game.Run(3.5f);
        Assert.False(game.Shows("copied"));
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(12, false)]
    public void The_links_open_their_pages_and_a_minor_gets_another_notice_and_no_consent_entry(int age, bool isAdult)
    {
        // Age is the one thing that differs from the returning player: 30 and 12 lie on either
        // side of what the game takes for an adult.
        using var game = GameDriver.Boot(TestPlayer.Returning with { Age = age });
        string? copied = null;
        Clipboard.Copied += text => copied = text;
        game.Tap("Settings");

        foreach (var link in new[] { "user_agreement", "privacy_notice", "play_policy", "third_party" })
            game.Tap($"settings_{link}");
        game.Tap("Player id");

        var privacy = isAdult ? Info.PrivacyGeneralPolicy : Info.PrivacyMinorPolicy;
        // Pages are compared in the order of the taps above, so a link that opens nothing, opens
        // twice or opens its neighbour's page fails. Of the four, the privacy page alone depends
        // on age.
        Assert.Equal(
            [Info.UserAgreementURL, privacy, Info.PlayPolicyUrl, Info.ThirdPartyNoticeURL],
            game.OpenedPages.Select(page => page.AbsoluteUri)
        );
        Assert.Equal(Info.NakamaUserId, copied);
        // A minor is offered neither the consent entry nor the one for notifications.
        Assert.Equal((isAdult, isAdult), (game.CanTap("settings_consent"), game.CanTap("settings_notifications")));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_entries_under_the_controls_are_written_at_one_size_in_every_language(string language)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { Age = 30 });
        game.Do(() => Localization.Selected = new Locale(language));
        game.Tap("Settings");
        game.Settle();
        // Age 30 is needed above, because a minor's popup lacks two of these four entries.
        string[] entries = ["settings_help", "settings_consent", "settings_notifications", "settings_credits"];
        var labels = World.FindAll<Label>().Where(label => entries.Contains(label.Object.Name)).ToList();
        // Without the count, a missing entry would go unseen, as the labels left could still share
        // one size.
        Assert.Equal(entries.Length, labels.Count);
        Assert.Single(labels.Select(label => label.ShownSize).Distinct());
    }

    [Fact]
    public void A_notice_and_the_credits_cross_cover_no_text_or_button_of_the_screen()
    {
        using var game = GameDriver.Boot();
        game.Tap("Settings");
        game.Tap("Player id");
        game.Run(0.5f);
        var copied = Localization.Find("settings_id_copied");
        // The label's parent is taken as the notice, so its whole panel is measured and not the
        // text alone.
        var notice = World.FindAll<Label>().Single(label => label.Text == copied).Object.Parent!;
        // Collects the names of whatever the notice's rectangle touches: labels with text outside
        // the notice, and controls wherever they are. A failure therefore lists what is covered.
        var covered = World
            .FindAll<Label>()
            .Where(label => label.Text.Length > 0 && !label.Object.IsInside(notice))
            .Select(label => label.Object)
            .Concat(World.FindAll<Control>().Select(control => control.Object))
            .Where(other => !other.Rect().WorldRect.Intersect(notice.Rect().WorldRect).IsEmpty)
            .Select(other => other.Name);
        Assert.Empty(covered);

        game.Tap("settings_credits");
        game.Run(1);
        // The credits' cross is compared with the menu's gear, found by its object name, which
        // lies on the screen beneath.
        var cross = GameDriver.ControlWithinReach("Close")!.RectTransform.WorldRect;
        var gear = World.FindAll<Control>().Single(control => control.Object.Name == "Settings");
        Assert.True(cross.Intersect(gear.RectTransform.WorldRect).IsEmpty, $"{cross} lies on the gear");
    }
}
