using Orvane.Data;

namespace Orvane.Game.Tests.Shell;

public sealed class BackKeyTests
{
    [Fact]
    public void Outside_a_run_the_back_key_closes_what_is_on_top_one_step_at_a_time_and_never_quits()
    {
        using var game = GameDriver.Boot();
        game.Press(Key.Escape);
        Assert.Equal((GameStates.MainMenu, false), (game.State, Application.IsQuitRequested));
        Assert.DoesNotContain(Enum.GetValues<GamePopupType>(), game.IsOpen);

        game.Tap("Settings");
        game.Tap("settings_help");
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
            game.Do(() => game.UI.SetPopupActive(popup, true));
            game.Press(Key.Escape);
            Assert.False(game.IsOpen(popup), $"{popup}");
        }

        game.Do(() => game.UI.SetPopupActive(GamePopupType.NoInternet, true));
        game.Press(Key.Escape);
        Assert.Equal((true, false), (game.IsOpen(GamePopupType.NoInternet), Application.IsQuitRequested));
    }

    [Fact]
    public void In_a_run_the_back_key_still_pauses_and_resumes()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Clear);
        game.Press(Key.Escape);
        Assert.True(game.IsOpen(GamePopupType.Settings));

        game.Tap("settings_help");
        game.WaitUntil(() => game.CanTap("faq_revive"));
        game.Press(Key.Escape);
        Assert.Equal((false, true), (game.CanTap("faq_revive"), game.IsOpen(GamePopupType.Settings)));
        game.Press(Key.Escape);
        Assert.False(game.IsOpen(GamePopupType.Settings));
        game.WaitUntil(() => GameTime.Scale == 1);
    }
}
