using Orvane.Content.Run;
using Orvane.Content.Run.Events;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Generic;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>Each way that a run ends in a death, from the blow to the offer of a revive.</summary>
internal sealed class Deaths : IRoute
{
    /// <summary>Each way to die, drawn as the track that leads into it, and the worlds in which it is seen.</summary>
    static readonly (string Name, string Row, string[] Biomes)[] Ways =
    [
        ("wall", "", ["Base"]),
        ("low", "J  J  J", ["Base"]),
        ("pit", ".  _  .", ["Base", "Cliff", ProteinldEvent.LevelKey, FrostldEvent.LevelKey]),
        ("depths", ".  _  .  | bridge", ["Base", "Cliff"]),
        ("lava", ".  ~  .", ["Base", "Cliff", ProteinldEvent.LevelKey, FrostldEvent.LevelKey]),
    ];

    public void Play(Guide guide)
    {
        foreach (var (name, row, biomes) in Ways)
        foreach (var biome in biomes)
        {
            using var game = guide.Launch(TestPlayer.Returning with { ReviveTokens = 1 });
            GameConfig.GameData._biomes = [biome];
            game.FinishLoading();
            game.StartRun(row == "" ? FixtureLevels.WallAhead : Ahead(name, row));
            if (name == "low")
                JumpShort(game);
            game.WaitUntil(() => game.Runner.IsDead, what: "the death");
            var stop = biome == "Base" ? $"death-{name}" : $"death-{name}-{biome.ToLowerInvariant()}";
            ShowTheDeath(guide, stop);
            game.WaitFor(GameStates.ReviveAsk);
            if (biome != "Base")
                continue;
            guide.Stop($"{stop}-offer", after: 1);
            if (name != "lava")
                continue;
            game.Tap("Revive");
            guide.Stop("death-lava-revive-0", after: 0.4f);
            guide.Stop("death-lava-revive-1", after: 1.6f);
            guide.Stop("death-lava-revive-2", after: 0.6f);
        }
        CaughtByAHero(guide);
        PastTheFirstReward(guide);
    }

    /// <summary>Brannoc's blast lands on a runner who stays in its lane, and he celebrates.</summary>
    static void CaughtByAHero(Guide guide)
    {
        using var game = guide.Launch(TestPlayer.Returning with { ReviveTokens = 1 });
        GameConfig.GameData._biomes = ["Base"];
        game.FinishLoading();
        game.StartHeroRun("brannoc", FixtureLevels.Level("Tour", BrannocSegments.Joust));
        game.LeaveReveal();
        var brannoc = game.WaitFor<BrannocRunner>();
        brannoc._laneBlastChance = 1;
        game.WaitUntil(() => game.Runner.IsDead, what: "the blast");
        ShowTheDeath(guide, "death-caught");
        game.WaitFor(GameStates.ReviveAsk);
        guide.Stop("death-caught-offer", after: 1);
    }

    static void ShowTheDeath(Guide guide, string stop)
    {
        for (var i = 0; i < 18; i++)
            guide.Stop($"{stop}-{i:00}", after: i == 0 ? 0.05f : 0.1f);
    }

    /// <summary>Jumps a little early, to come down on top of the row of barriers instead of clearing it.</summary>
    static void JumpShort(GameDriver game)
    {
        game.WaitUntil(() => game.Runner.Transform.Position.Z > 34, what: "the take-off");
        game.Do(() => game.Runner.Jump(1));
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

    static EndlessLevel Ahead(string name, string row) =>
        FixtureLevels.Level(name, () =>
            Track.Draw(name, string.Join("\n", Enumerable.Repeat(".  .  .", 2).Concat(Enumerable.Repeat(row, 6))))
        );
}
