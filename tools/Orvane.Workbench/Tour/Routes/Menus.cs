/*
 * Plays the main menu through a series of scripted games and has the guide stop at each screen
 * worth showing. Play runs the scenes in turn; each starts its own game and disposes of it on
 * return, so no scene continues another's session. Scenes that must change something before the
 * menu appears use Launch and call FinishLoading themselves, while the others use Boot.
 */
using Orvane.Data;
using Orvane.Engine;
using Orvane.Engine.Text;
using Orvane.Managers;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>The main menu and what opens over it.</summary>
internal sealed class Menus : IRoute
{
    static readonly TestPlayer Veteran = TestPlayer.Returning with
    {
        Coins = 12480,
        Dust = 350,
        ReviveTokens = 3,
        HighScore = 8215,
    };

    public void Play(Guide guide)
    {
        Settings(guide);
        LanguageChange(guide);
        RatingAndOffline(guide);
        DeveloperTools(guide);
    }

    static void Settings(Guide guide)
    {
        using var game = guide.Launch(Veteran);
        // Set while the game is still loading, so the effect is already pending when the menu
        // appears; the first stop comes 0.7 seconds in and the next 2 seconds later.
        game.WaitFor<GameManager>().SetPendingNewHighScoreFx(true);
        game.FinishLoading();
        guide.Stop("menu-new-high-score", after: 0.7f);
        guide.Stop("menu", after: 2);
        game.Tap("Settings");
        guide.Stop("menu-settings");
        game.Tap("settings_credits");
        guide.Stop("menu-credits");
        game.Tap("common_back");
        // Going to Spanish and back makes English a fresh choice, which brings up the question of
        // region for the stop.
        game.Tap("Español");
        game.Tap("English");
        guide.Stop("menu-meme-region");
    }

    /// <summary>The menu just after the other language is chosen: every word and figure on it follows at once.</summary>
    static void LanguageChange(Guide guide)
    {
        using var game = guide.Boot(Veteran with { Coins = 4233 });
        game.Settle();
        game.Tap("Settings");
        // Picks whichever language is not selected: from "es" it taps English and answers the
        // region question, from anything else it taps Español and has no question to answer.
        var toEnglish = Localization.Selected.Code.StartsWith("es", StringComparison.Ordinal);
        game.Tap(toEnglish ? "English" : "Español");
        // English asks first which region's jokes the comic should tell.
        if (toEnglish)
            game.Tap("American");
        game.Tap("settings_done");
        guide.Stop("menu-language-changed", after: 1);
    }

    static void RatingAndOffline(Guide guide)
    {
        using var game = guide.Boot(Veteran with { Runs = 25 }, server =>
            server.WithFeature(FeatureFlagTypes.Rate_The_App)
        );
        game.WaitFor(GamePopupType.RateTheAppPopup);
        guide.Stop("menu-rate");
        // The rating popup is declined before the connection drops, so that it does not cover the
        // offline stop.
        game.Tap("rate_decline");
        game.LoseConnection();
        guide.Stop("menu-offline");
    }

    static void DeveloperTools(Guide guide)
    {
        DevelopmentBuild(guide);
        using var game = guide.Boot(server: server => server.WithFlag("DebugMenu", "true"));
        game.Tap("Tools");
        game.Tap("Figures");
        guide.Stop("menu-developer");
        game.Tap("Log");
        guide.Stop("menu-developer-log");
        game.Tap("Log");
        game.Tap("Features");
        guide.Stop("menu-developer-features");
    }

    /// <summary>The development build's full column of tools beside every button that the menu can show.</summary>
    static void DevelopmentBuild(Guide guide)
    {
        using var game = guide.Launch(server: server => server.WithFeature(FeatureFlagTypes.Limited_Bundles));
        // Must come between Launch and FinishLoading, so that the menu is built with the flag
        // already on.
        Application.IsDevelopmentBuild = true;
        game.FinishLoading();
        game.Settle();
        guide.Stop("menu-development-build", after: 3);
        game.Tap("Tools");
        guide.Stop("menu-development-build-tools");
    }
}
