/*
 * Presses Escape in a booted game and checks which layer it closes. On the menu and in a run, help
 * and credits go before the settings beneath them, while the language regions go together with the
 * settings. The tests open most layers by tapping as a player would, and wait for a control to
 * take taps before pressing the key.
 */
using Orvane.Data;

namespace Orvane.Game.Tests.Shell;

public sealed class BackKeyTests
{
    [Fact]
    public void Outside_a_run_the_back_key_closes_what_is_on_top_one_step_at_a_time_and_never_quits()
    {
        using var game = GameDriver.Boot();
        // With nothing open the key changes nothing: no popup appears, the state stays and no quit
        // is asked for.
        game.Press(Key.Escape);
        Assert.Equal((GameStates.MainMenu, false), (game.State, Application.IsQuitRequested));
        Assert.DoesNotContain(Enum.GetValues<GamePopupType>(), game.IsOpen);

        game.Tap("Settings");
        game.Tap("settings_help");
        // Help needs time to come up; pressed sooner, the key could reach the settings instead.
        game.WaitUntil(() => game.CanTap("faq_revive"));
        game.Press(Key.Escape);
        Assert.Equal((false, true), (game.CanTap("faq_revive"), game.IsOpen(GamePopupType.Settings)));

        game.Tap("settings_credits");
        game.Press(Key.Escape);
        Assert.Equal((false, true), (game.IsOpen(GamePopupType.Credits), game.IsOpen(GamePopupType.Settings)));
        game.Press(Key.Escape);
        Assert.False(game.IsOpen(GamePopupType.Settings));

        foreach (var popup in new[] { GamePopupType.RateTheAppPopup, GamePopupType.DownloadAddressablesAsk })
        {
            // These popups are opened through the UI directly, so the test needs none of the
            // conditions that bring them up in play.
            game.Do(() => game.UI.SetPopupActive(popup, true));
            game.Press(Key.Escape);
            Assert.False(game.IsOpen(popup), $"{popup}");
        }

        // This popup is the exception: the key neither closes it nor quits the game.
        game.Do(() => game.UI.SetPopupActive(GamePopupType.NoInternet, true));
        game.Press(Key.Escape);
        Assert.Equal((true, false), (game.IsOpen(GamePopupType.NoInternet), Application.IsQuitRequested));
    }

    [Fact]
    public void In_a_run_the_back_key_still_pauses_and_resumes()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Clear);
        // Pressed at once, the key would still be the comic's, which has only just gone.
        game.Run(1);
        game.Press(Key.Escape);
        Assert.True(game.IsOpen(GamePopupType.Settings));

        game.Tap("settings_help");
        game.WaitUntil(() => game.CanTap("faq_revive"));
        game.Press(Key.Escape);
        Assert.Equal((false, true), (game.CanTap("faq_revive"), game.IsOpen(GamePopupType.Settings)));
        game.Press(Key.Escape);
        Assert.False(game.IsOpen(GamePopupType.Settings));
        // Time does not have to run again the moment the menu closes, so the test waits for it.
        game.WaitUntil(() => GameTime.Scale == 1);
    }

    [Fact]
    public void Over_the_pause_menu_the_regions_offered_in_it_by_name_go_with_it_at_the_back_key()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Clear);
        // Pressed at once, the key would still be the comic's, which has only just gone.
        game.Run(1);
        game.Press(Key.Escape);
        // Choosing English last offers its regions, which must read as names and not as codes such
        // as EN-GB.
        game.Tap("Español");
        game.Tap("English");
        Assert.True(game.Shows("Jokes in the comic"));
        Assert.Equal((true, true, false), (game.Shows("American"), game.Shows("British"), game.Shows("EN-GB")));

        // One press takes both regions and settings, where help needs a press of its own.
        game.Press(Key.Escape);
        Assert.Equal((false, false), (game.Shows("British"), game.IsOpen(GamePopupType.Settings)));
        game.WaitUntil(() => GameTime.Scale == 1);
    }

    [Fact]
    public void On_the_revive_offer_the_back_key_turns_it_down_as_its_cross_does()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.WallAhead);
        game.WaitFor(GameStates.ReviveAsk);
        game.Run(0.5f);
        // The key must decline the offer, which leads to GameOver, and not open the settings as it
        // does in a run.
        game.Press(Key.Escape);
        game.Run(0.5f);
        Assert.Equal((GameStates.GameOver, false), (game.State, game.IsOpen(GamePopupType.Settings)));
    }
}
