using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Engine.Endless;
using Orvane.LevelGeneration;

namespace Orvane.Testing;

/// <summary>
/// Has the autopilot run a segment in the real game, with every obstacle place filled, from each lane and at the
/// starting and the top speed. It gets the controls only as the runner enters the segment.
/// </summary>
public sealed class SegmentTrial(Template<Segment> segment, string biome, bool isRidden = false)
{
    const string RunUp = "Run-up";
    const int Lanes = 3;

    /// <summary>A runner who has jumped or fallen out of the segment must also survive this much of what follows.</summary>
    const float RunOut = 12;

    /// <summary>In seconds. A runner who takes longer is stuck.</summary>
    const float Patience = 90;

    /// <summary>One line for each entry from which the runner did not get through.</summary>
    public List<string> FindFailures()
    {
        List<string> failures = [];
        Queue<(bool AtTopSpeed, int Lane)> entries = new(
            from atTopSpeed in new[] { false, true }
            from lane in Enumerable.Range(1, Lanes)
            select (atTopSpeed, lane)
        );
        while (entries.Count > 0)
            PlayOneRun(entries, failures);
        return failures;
    }

    static Segment BareFloor() => Track.Draw(RunUp, string.Join('\n', Enumerable.Repeat(". . .", 6)));

    static bool IsAsHeStarted(GameDriver game) =>
        game.Runner is { IsDead: false, IsInFlyMode: false, CurrentRunnerLaneCount: Lanes } runner
        && !runner._perksController._allAvailablePerks.Exists(perk => perk.IsPerkActive);

    /// <summary>Entries share a run, to save booting, for as long as the last one has left no mark on the runner.</summary>
    void PlayOneRun(Queue<(bool AtTopSpeed, int Lane)> entries, List<string> failures)
    {
        using var game = Start();
        using var pilot = new Autopilot(game) { Steers = false };
        var (starting, top) = (RunnerTuning.Config.RunningSpeed, game.Runner.Config.MaxRunningSpeedToIncreaseOverTime);
        do
        {
            var (atTopSpeed, lane) = entries.Dequeue();
            var speed = atTopSpeed ? top : starting;
            RunnerTuning.Config.RunningSpeed = game.Runner.Config.MaxRunningSpeedToIncreaseOverTime = speed;
            game.Runner._laneRunner.FollowSpeed = speed;
            game.Runner.HardSetLane(lane);
            if (Attempt(game, pilot) is not { } failure)
                continue;
            failures.Add($"from lane {lane} at {speed} m/s: {failure}");
            return;
        } while (entries.Count > 0 && IsAsHeStarted(game));
    }

    GameDriver Start()
    {
        var game = GameDriver.Launch();
        GameConfig.GameData._biomes = [biome];
        game.FinishLoading();
        game.Manager.PCMLevel = game.Get<OrchestratorController>()._pcmSegment = null;
        game.StartRun(new EndlessLevel("Trial") { Loop = [SegmentSequence.InOrder("Trial", Filled, BareFloor)] });
        if (isRidden)
            game.Do(HeroEvents.SetKessrinMode.Raise);
        game.Do(LearnEveryMove);
        return game;
    }

    /// <summary>
    /// A trial's runner has had a first run's lessons in moving, so that a lesson's mark holds him no more and each
    /// move is his. What is left to answer at a hold is the autopilot's.
    /// </summary>
    static void LearnEveryMove()
    {
        foreach (var move in new[] { TutorialEvents.WentLeft, TutorialEvents.Jumped, TutorialEvents.Slid })
        {
            TutorialEvents.NextMovement.Raise();
            move.Raise();
        }
    }

    Segment Filled()
    {
        var built = segment();
        built.Object.Require<SegmentController>()._difficultyCurve = 1;
        return built;
    }

    static string? Attempt(GameDriver game, Autopilot pilot)
    {
        var (runner, generator) = (game.Runner, game.Get<LevelGenerator>());
        var laid = generator.Track.First(each => each.StartZ > runner._rb.Position.Z);
        for (var waited = 0f; Progress() < laid.Length + RunOut; waited += GameDriver.FrameSeconds)
        {
            pilot.Steers = Progress() >= 0;
            game.Step();
            if (runner.IsDead || waited > Patience)
                return $"{(runner.IsDead ? "died" : "stuck")} in lane {runner.CurrentRunnerLane} "
                    + $"on line {MathF.Floor(Progress() / Track.LineLength) + 1}";
        }
        return null;

        float Progress() => runner._rb.Position.Z - laid.StartZ;
    }
}
