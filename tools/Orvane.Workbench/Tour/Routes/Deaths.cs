using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>Each way that a run ends in a death, from the blow to the offer of a revive.</summary>
internal sealed class Deaths : IRoute
{
    public void Play(Guide guide)
    {
        foreach (var (name, ground) in new[] { ("wall", ""), ("pit", "_"), ("lava", "~") })
        {
            using var game = guide.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
            game.StartRun(ground == "" ? FixtureLevels.WallAhead : Ahead(ground));
            game.WaitUntil(() => game.Runner.IsDead, what: "the death");
            guide.Stop($"death-{name}-0", after: 0.05f);
            guide.Stop($"death-{name}-1", after: 0.15f);
            guide.Stop($"death-{name}-2", after: 0.3f);
            guide.Stop($"death-{name}-3", after: 0.5f);
            guide.Stop($"death-{name}-4", after: 0.35f);
            game.WaitFor(GameStates.ReviveAsk);
            guide.Stop($"death-{name}-offer", after: 1);
            if (ground != "~")
                continue;
            game.Tap("Revive");
            guide.Stop("death-lava-revive-0", after: 0.4f);
            guide.Stop("death-lava-revive-1", after: 1.6f);
            guide.Stop("death-lava-revive-2", after: 0.6f);
        }
        PastTheFirstReward(guide);
    }

    /// <summary>The results of a run that earned a distance reward, as the coins fly to the wallet.</summary>
    static void PastTheFirstReward(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Runs = 4, Coins = 500 });
        game.StartRun(FixtureLevels.Clear);
        game.WaitUntil(() => game.Manager.RunProgress.Distance > 260, what: "the first distance reward");
        game.Do(game.Runner.Death);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("revive_decline");
        game.WaitFor(GameStates.ResultScreen);
        guide.Stop("death-results-0", after: 1.0f);
        guide.Stop("death-results-1", after: 0.25f);
        guide.Stop("death-results-2", after: 0.25f);
        guide.Stop("death-results-3", after: 2);
    }

    static EndlessLevel Ahead(string ground) =>
        FixtureLevels.Level(ground, () =>
            Track.Draw(
                ground,
                string.Join("\n", Enumerable.Repeat(".  .  .", 2).Concat(Enumerable.Repeat($".  {ground}  .", 6)))
            )
        );
}
