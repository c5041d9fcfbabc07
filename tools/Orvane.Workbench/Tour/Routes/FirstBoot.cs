/*
 * Takes a new player from the age question to the main menu as a guest, tapping each screen's own
 * way on once its stop is taken.
 */
using Orvane.Data;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>A new adult's way to the menu.</summary>
internal sealed class FirstBoot : IRoute
{
    public void Play(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.New);
        guide.Stop("first-boot-age");
        game.ChooseAge(27);
        guide.Stop("first-boot-age-chosen");
        game.Tap("common_continue");
        guide.Stop("first-boot-consent");
        game.Tap("consent_choose");
        // The member's name doubles as the label to tap, so renaming it changes what this step
        // looks for.
        game.Tap(nameof(DidomiPurposes.analytics_tracking));
        guide.Stop("first-boot-preferences");
        game.Tap("consent_save");
        guide.Stop("first-boot-notifications");
        game.Tap("notifications_yes");
        guide.Stop("first-boot-login");
        game.Tap("login_guest");
        game.WaitFor(GameStates.MainMenu);
        guide.Stop("first-boot-menu", after: 1);
    }
}
