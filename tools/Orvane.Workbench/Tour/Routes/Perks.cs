/*
 * Takes pictures of perks and pickups by playing scripted levels to a chosen moment. Play boots a
 * fresh game for each trial, which supplies the level, the perk and the point to play to, and then
 * calls two helpers that boot games of their own. Each game is disposed before the next one boots,
 * so a trial doesn't start with the perk of the one before.
 */
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>Each perk at work, the pickups, and the perk choice as the track leads to it.</summary>
internal sealed class Perks : IRoute
{
    public void Play(Guide guide)
    {
        foreach (var trial in PerkTrial.All)
        {
            using var game = guide.Boot();
            game.StartRun(trial.Level);
            game.GrantPerk(trial.Perk);
            trial.PlayTo(game, trial.AtWork);
            guide.Stop($"perk-{trial.Perk}".ToLowerInvariant(), after: 0);
        }
        ShowPickups(guide);
        ShowOnTheBeetle(guide, PerkTrial.Of(PerkTypes.FlyOver));
    }

    static void ShowOnTheBeetle(Guide guide, PerkTrial trial)
    {
        using var game = guide.Boot();
        game.StartRun(trial.Level);
        // The mode is raised once the run exists and before the perk is granted, so the trial
        // plays with both in force.
        game.Do(HeroEvents.SetKessrinMode.Raise);
        game.GrantPerk(trial.Perk);
        trial.PlayTo(game, trial.AtWork);
        guide.Stop("perk-on-the-beetle", after: 0);
    }

    static void ShowPickups(Guide guide)
    {
        using var game = guide.Boot();
        game.StartRun(
            FixtureLevels.Level(
                "Pickups",
                () =>
                    Track
                        .Draw("Pickups", ". . .\n1 2 3\n. . .\n. . .")
                        .Put('1', PerkPickups.Of(PerkTypes.ObstacleDestroyer))
                        .Put('2', PerkPickups.Of(PerkTypes.JumpStack))
                        .Put('3', PerkPickups.TimeBonus()),
                StockSegments.PerkChoice
            )
        );
        game.RunTo(44);
        guide.Stop("perk-pickups", after: 0);
        // The same run carries on past the pickups into the perk choice segment, with 30 seconds
        // allowed for reaching it.
        game.WaitFor(GameStates.PCM, seconds: 30);
        guide.Stop("perk-gate", after: 1);
    }
}
