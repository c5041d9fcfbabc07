using Orvane.Controllers;
using Orvane.Data;
using Orvane.Managers;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>A first boot, and the prompts of the platform services.</summary>
internal sealed class Services : IRoute
{
    public void Play(Guide guide)
    {
        NewPlayer(guide);
        Prompts(guide);
    }

    static void NewPlayer(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.New);
        guide.Stop("first-boot-age");
        game.ChooseAge(27);
        guide.Stop("first-boot-age-chosen");
        game.Tap("common_continue");
        guide.Stop("first-boot-consent");
        game.Tap("consent_choose");
        game.Tap(nameof(DidomiPurposes.analytics_tracking));
        guide.Stop("first-boot-preferences");
        game.Tap("consent_save");
        guide.Stop("first-boot-notifications");
        game.Tap("notifications_yes");
        guide.Stop("first-boot-login");
    }

    static void Prompts(Guide guide)
    {
        using var game = guide.Boot();
        Application.SetFocus(false);
        game.Clock.Advance(TimeSpan.FromHours(7));
        Application.SetFocus(true);
        guide.Stop("services-notification");
        game.Tap("Notification");

        game.Do(game.Get<RateTheAppManager>().RequestReview);
        guide.Stop("services-review");
        game.Tap("review_no");

        game.Do(() => game.Get<ShowAdController>().ShowRewarded(AdPlacements.rv_revive, "reviveScreen", _ => { }));
        guide.Stop("services-ad", after: 1.5f);
        guide.Stop("services-ad-watched", after: 4);
        game.Tap("ad_collect");

        game.Tap("Settings");
        game.Tap("settings_help");
        guide.Stop("services-faq", after: 1);
    }
}
