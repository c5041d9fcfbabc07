using Orvane.Content.Shell;
using Orvane.Engine.Endless;
using Orvane.Testing;

namespace Orvane.Workbench.Tour;

/// <summary>
/// A normal run that cannot be lost, for the routes that film how runs go: the town on odd runs and the cliff on even
/// ones, dealt from the given seed, with the autopilot at the keys.
/// </summary>
internal sealed class UnhurtRun : IDisposable
{
    readonly Autopilot _pilot;

    public GameDriver Game { get; }
    public LevelGenerator Generator { get; }

    public UnhurtRun(Guide guide, int run, int seed)
    {
        Game = guide.Launch();
        GameConfig.GameData._biomes = [run % 2 == 1 ? "Base" : "Cliff"];
        // The driver seeds every game alike, and the track is dealt as the run's scene loads.
        Rng.Seed(seed);
        Game.FinishLoading();
        _pilot = new Autopilot(Game);
        Game.StartRun();
        Game.Runner._isInvincible = true;
        Generator = Game.Get<LevelGenerator>();
    }

    public void Dispose()
    {
        _pilot.Dispose();
        Game.Dispose();
    }
}
