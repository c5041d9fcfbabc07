using Orvane.Data;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>A new adult's way to the menu, and the help and privacy pages.</summary>
internal sealed class FirstBoot : IRoute
{
    public void Play(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.New);
        guide.Stop("first-age");
        game.Tap("Age");
        guide.Stop("first-age-chosen");
        game.Tap("common_continue");
        guide.Stop("first-consent");
        game.Tap("consent_agree");
        guide.Stop("first-notifications");
        game.Tap("notifications_yes");
        game.WaitFor(GameStates.LoginScreen);
        guide.Stop("first-login");
        game.Tap("login_guest");
        game.Tap("download_start");
        game.WaitFor(GameStates.MainMenu);
        guide.Stop("first-menu", after: 1);

        game.Tap("Settings");
        game.Tap("settings_consent");
        guide.Stop("menu-consent-preferences");
        game.Tap("consent_save");
        game.Tap("settings_help");
        guide.Stop("menu-help", after: 1.5f);
    }
}
