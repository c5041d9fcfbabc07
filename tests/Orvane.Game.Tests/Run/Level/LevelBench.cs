/*
 * Builds a small test world from a runner rig and a level rig, lays a four-row run-up and then the
 * caller's looped segments, and steps it at 60 ticks a second. The constructor returns only once
 * the generator has a current segment, so callers can read it at once. RunTo and RunUntil advance
 * through Step, which fails the test as soon as a fault has been logged.
 */
using Orvane.Content.Run;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Endless;

namespace Orvane.Game.Tests.Run;

/// <summary>The real runner on the real level rig, without the rest of the game. The first segment starts at z = 0.</summary>
sealed class LevelBench
{
    readonly List<string> _faults = [];

    /// <param name="loop">Repeats for ever.</param>
    public LevelBench(Template<Segment>[] loop, float speed = 17, string biome = "Base", float filled = 1)
    {
        // Reset and seed come before anything is built, so that an earlier test's world does not
        // leak in and the random draws repeat.
        World.Reset();
        Rng.Seed(1);
        EngineLog.Faulted += fault => _faults.Add(fault.ToString());
        LevelEvents.CoinsCollected.Subscribe(worth => Coins += worth);
        (RunnerTuning.Config.RunningSpeed, RunnerTuning.Config.MaxRunningSpeedToIncreaseOverTime) = (speed, speed);

        var data = new GameData
        {
            _biomes = [biome],
            DifficultyCurve = filled,
            ReviveFlyModeDuration = 1,
        };
        Rig = new RunnerRig(data);
        Level = new LevelRig(data, Rig);
        Runner._isTestScene = true;
        // The runner stays inactive until the generator calls back from Begin.
        Runner.Object.SetActive(false);
        Rig.CameraObject.SetActive(true);
        Generator.Levels.Clear();
        Generator.Levels.Add(
            new EndlessLevel("Bench")
            {
                Opening = [SegmentSequence.InOrder("Run-up", RunUp)],
                Loop = [SegmentSequence.InOrder("Loop", loop)],
            }
        );
        World.Spawn(new SceneObject("Bench", Rig.Root, Level.Root));
        Generator.Begin(() => Runner.Object.SetActive(true));
        RunUntil(() => Generator.Current is not null);
    }

    public RunnerRig Rig { get; }
    public LevelRig Level { get; }
    public RunnerController Runner => Rig.Runner;
    public LevelGenerator Generator => Level.Generator;
    public Vector3 Position => Runner._rb.Position;
    public int Coins { get; private set; }

    /// <summary>A segment of the lines, written top down with "," between them, after six clear lines and before six more.</summary>
    public static Template<Segment> Stretch(string lines)
    {
        // The first argument keeps the lines unpadded, and OrchestratorTests expects that same
        // text back in DebugData.
        var clear = string.Concat(Enumerable.Repeat(". . .\n", 6));
        return () => Track.Draw(lines, clear + lines.Replace(',', '\n') + "\n" + clear);
    }

    public void Step()
    {
        // Finishing background work before the tick keeps the outcome independent of thread
        // timing.
        MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30));
        World.Tick(1f / 60);
        Assert.Empty(_faults);
    }

    /// <summary>Or until he dies.</summary>
    public void RunTo(float z) => RunUntil(() => Position.Z >= z || Runner.IsDead);

    public void RunUntil(Func<bool> condition)
    {
        // The condition is tested before the first step, so one that already holds costs no tick.
        for (var start = GameTime.RealNow; !condition(); Step())
            Assert.True(GameTime.RealNow - start < 90, $"Still waiting, with the runner at {Position}.");
    }

    static Segment RunUp() => Track.Draw("Run-up", ". . .\n. . .\n. . .\n. . .");
}
