/*
 * Starts a run after a perk's villain is unlocked and checks that the pickup reaches a runner who
 * gets no input, exactly once, and that he is still alive.
 */
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Endless;

namespace Orvane.Game.Tests.Run;

public class PerkRunTests
{
    public static TheoryData<PerkTypes> Perks => [.. PerkTrial.All.Select(trial => trial.Perk)];

    [Theory]
    [MemberData(nameof(Perks))]
    public void A_perk_run_hands_its_perk_to_a_runner_who_does_nothing(PerkTypes perk)
    {
        using var game = GameDriver.Boot();
        var villain = Cast.VillainOf(perk);
        List<VillainConfig> pickedUp = [];
        PerkEvents.PickedUp.Subscribe(pickedUp.Add);
        game.Do(() => RunEvents.PerkUnlocked.Raise(villain));
        game.StartRun();

        // The goal lies six lines into the second segment.
        game.RunTo(game.Get<LevelGenerator>().Track[1].StartZ + 6 * Track.LineLength);

        Assert.False(game.Runner.IsDead);
        Assert.Equal([villain], pickedUp);
    }
}
