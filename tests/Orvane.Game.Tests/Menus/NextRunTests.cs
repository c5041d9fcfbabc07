/*
 * Plays one booted game through a hero run offer, a villain's perk run and back, checking at each
 * return to the main menu which start button can be tapped. The steps build on each other: the
 * first run fills the hero meter, the perk raised in the lair puts its own run in front, and
 * ending that run brings the hero offer back.
 */
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Engine.Text;

namespace Orvane.Game.Tests.Menus;

public sealed class NextRunTests
{
    [Fact]
    public void The_menu_offers_the_run_that_comes_next_whichever_screen_it_returns_from()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Clear);
        // The meter fills in 3 and the run is driven for 4, so a hero run is due when the results
        // close.
        GameConfig.GameData.TimeToFillHeroRunMeter = 3;
        game.Run(4);
        game.EndRun();
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        Assert.Equal(Offered.HeroRun, Offer(game));

        // A floor built in the lair brings its villain's perk run first, and the hero waits for the run after it,
        // through the lair, a relaunch and the perk run's results alike.
        game.Tap("Duskspire");
        game.WaitFor(GameStates.Duskspire);
        game.Settle();
        game.Do(() => RunEvents.PerkUnlocked.Raise(Cast.VillainOf(PerkTypes.CoinMagnet)));
        game.Press(Key.Escape);
        game.WaitFor(GameStates.MainMenu);
        Assert.Equal(Offered.Play, Offer(game));
        game.Relaunch();
        game.WaitFor(GameStates.MainMenu);
        Assert.Equal(Offered.Play, Offer(game));

        game.Tap("Play");
        game.WaitFor(GameStates.Running, 30);
        // Play looks the same for any run, so the villain's own forever level in first place is
        // what proves the perk run started.
        Assert.Equal(Cast.VillainOf(PerkTypes.CoinMagnet).ForeverLevelReference, game.Get<LevelGenerator>().Levels[0]);
        game.EndRun();
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        Assert.Equal(Offered.HeroRun, Offer(game));

        game.Tap("menu_hero_run");
        game.WaitFor(GameStates.HeroIntro, 30);
    }

    enum Offered
    {
        Play,
        HeroRun,
        Both,
    }

    static Offered Offer(GameDriver game)
    {
        game.Settle();
        // Neither button being tappable also ends up as Both, so a menu without an offer fails the
        // checks just as one with two offers does.
        return (game.CanTap("Play"), game.CanTap("menu_hero_run")) switch
        {
            (true, false) => Offered.Play,
            (false, true) => Offered.HeroRun,
            _ => Offered.Both,
        };
    }
}
