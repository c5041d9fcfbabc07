/*
 * Plays the tutorial in two games. The first takes a new player through age, consent and guest
 * entry to the menu, then hands one driver to Run and on to Lair, which relies on Run having left
 * the results. The second, in Dust, boots a returning player and sets the Dust lesson by hand.
 * Overlay gives the waits the tutorial's current state, so that taps follow the lesson on show.
 */
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Managers;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>
/// A new player's tutorial: the first run's lessons, the way into the lair, and the first room; then the Dust lesson,
/// for a player who stands at it.
/// </summary>
internal sealed class FirstRun : IRoute
{
    public void Play(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.New);
        game.GiveAge(27);
        game.Tap("consent_agree");
        game.EnterAsGuest();
        game.WaitFor(GameStates.MainMenu);
        guide.Stop("tutorial-menu", after: 1);

        Run(guide, game);
        Lair(guide, game);
        Dust(guide);
    }

    static void Dust(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { TutorialStep = FTUEStep.None, Dust = 500 });
        // The step is set before the change of state, so the menu is entered with the Dust lesson
        // already current.
        game.Do(() => game.Manager.CurrentFTUEStep = FTUEStep.DustTutorial);
        game.ChangeState(GameStates.MainMenu);
        foreach (
            var (step, name, tap) in new[]
            {
                (FTUEStep.DustTutorial, "vault", "duskspire_view_vault"),
                (FTUEStep.DustOpenDust, "dust-store", "duskspire_view_dust"),
                (FTUEStep.DustPurchasePack, "pack", "Buy Large"),
            }
        )
        {
            // Checking the step as well as IsShowing keeps an overlay left from the row before
            // from passing the wait. The second row, for example, waits for DustOpenDust, stops at
            // tutorial-dust-dust-store and then taps duskspire_view_dust.
            game.WaitUntil(() => Overlay(game) is { IsShowing: true } overlay && overlay.Step == step, what: $"{step}");
            guide.Stop($"tutorial-dust-{name}", after: 0.8f);
            game.Tap(tap);
        }
        game.WaitFor(GameStates.PackOpeningSequence);
        guide.Stop("tutorial-dust-opening", after: 1.5f);
    }

    static void Run(Guide guide, GameDriver game)
    {
        // PlayFirstRun drives the run and calls back with each lesson's name, which becomes part
        // of the stop's name; the perk choice is given longer before its stop than the others.
        game.PlayFirstRun(lesson => guide.Stop($"tutorial-{lesson}", after: lesson == "perk-choice" ? 1.5f : 0.8f));
        guide.Stop("tutorial-results", after: 2);
        game.Tap("results_menu");
    }

    static void Lair(Guide guide, GameDriver game)
    {
        game.WaitUntil(() => Overlay(game) is { IsShowing: true }, what: "the way to the lair");
        guide.Stop("tutorial-lair-door");
        game.Tap("Duskspire");

        game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        guide.Stop("tutorial-lair-tip");
        game.Tap("tip_close");
        game.WaitUntil(
            () => Overlay(game) is { IsShowing: true, Step: FTUEStep.UnlockVillain1 },
            what: "the first room"
        );
        guide.Stop("tutorial-first-room");
        game.Tap("Next floor");

        game.WaitFor(GamePopupType.RoomUnlockedPopup);
        guide.Stop("tutorial-room-unlocked", after: 3);
        game.Tap("Continue");
        game.WaitFor(GamePopupType.ContextualFTUEPerk);
        guide.Stop("tutorial-perk-tip");
        game.Tap("tip_close");
        game.WaitUntil(
            () => Overlay(game) is { IsShowing: true, Step: FTUEStep.UnlockVillain1Outro },
            what: "the way out of the lair"
        );
        guide.Stop("tutorial-leave-lair");
        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        guide.Stop("tutorial-done", after: 1.5f);
        // The news of the day comes once the lessons are over, and the player reads it through.
        var page = 0;
        // The number of pages is not fixed here: the loop goes on until a tap has closed the
        // popup, and takes no page stop if none is open. The short run after each tap gives the
        // popup time to change before it is checked again.
        while (game.IsOpen(GamePopupType.NewsOfTheDayPopup))
        {
            guide.Stop($"tutorial-news-{++page}", after: 0.6f);
            game.Tap("news_ui_next");
            game.Run(0.3f);
        }
        guide.Stop("tutorial-news-read", after: 1);

        game.Tap("Play");
        game.WaitFor(GameStates.Running);
        guide.Stop("tutorial-perk-run", after: 4);
        game.EndRun();
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        // The weekly event's tip greets the first return to the menu.
        game.Run(1);
        // Checked for rather than waited for, so the route goes on to the lair whether or not the
        // tip has opened.
        if (game.IsOpen(GamePopupType.ContextualFTUEGameEvent))
            game.Tap("tip_close");
        game.Tap("Duskspire");
        game.WaitUntil(() => World.Find<UI.DuskspireController>() is { CanInteract: true }, what: "the lair");
        guide.Stop("tutorial-lair-after", after: 1);
    }

    /// <summary>
    /// Null while the UI has no tutorial controller. The callers' property patterns fail on null,
    /// so their waits simply go on polling until one is there.
    /// </summary>
    static UI.FTUE.FTUEController? Overlay(GameDriver game) => game.UI._ftueController?.Get<UI.FTUE.FTUEController>();
}
