/*
 * Boots two separate games in turn and lets the tips come up through ordinary play instead of
 * opening them directly. Each method sets up the player's counts and the marks of shown tips
 * before it starts the run, since those decide what may appear.
 */
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Managers;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>What comes up by itself: the boosters' tip after a regular's run, and a tip at a run's start beside the boosters.</summary>
internal sealed class Unasked : IRoute
{
    public void Play(Guide guide)
    {
        BoostersTip(guide);
        TipBesideBoosters(guide);
    }

    static void BoostersTip(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Runs = 5, HasSeenTips = false });
        // Two other tips are marked as shown first, which leaves the boosters' tip to come up.
        ContextualFTUEManager.MarkAsShown(ContextualFTUEId.GameEventRewardRunway);
        ContextualFTUEManager.MarkAsShown(ContextualFTUEId.GameEventWeeklyEvent);
        game.StartRun(FixtureLevels.Clear);
        game.EndRun();
        game.Run(7);
        game.Tap("results_menu");
        game.WaitFor(GameStates.MainMenu);
        guide.Stop("unasked-boosters-menu", after: 3);
        game.Tap("Play");
        game.WaitFor(GameStates.Running);
        guide.Stop("unasked-boosters-tip", after: 1);
    }

    static void TipBesideBoosters(Guide guide)
    {
        using var game = guide.Boot(
            TestPlayer.Returning with
            {
                Runs = 2,
                Items = new() { ["perk_grubnash"] = 3 },
            }
        );
        // The reverse of BoostersTip, which marks this same id: here the tip must be free to
        // appear.
        ContextualFTUEManager.ResetShown(ContextualFTUEId.GameEventRewardRunway);
        game.StartRun(FixtureLevels.Clear);
        guide.Stop("unasked-run-start", after: 1);
        guide.Stop("unasked-run-start-later", after: 2);
    }
}
