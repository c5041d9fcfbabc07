/*
 * Checks three things that a level can put on its track beyond what its letters draw: pads that
 * force a move, a stock rest whose pads throw the runner into jumps, and a guard who may hunt. The
 * first test steps a runner on a LevelBench; the other two boot the game through GameDriver and
 * start a run on a fixture level. Marked draws the floor that the first and last tests share, and
 * they fill its mark '1' with their own zone or foe.
 */
using Orvane.Content.Run;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Endless;
using Orvane.Generic;
using Orvane.LevelGeneration;
using Orvane.LevelGeneration.Obstacles;

namespace Orvane.Game.Tests.Run;

/// <summary>What a level can add to its drawing, beyond the letters.</summary>
public class TrackBehaviourTests
{
    [Theory]
    [InlineData(PlayerActionType.Jump, 2, 5)]
    [InlineData(PlayerActionType.GoLeft, 1, 0)]
    public void A_pad_makes_the_runner_act(PlayerActionType action, int lane, float peak)
    {
        // The same jump force of 5 goes to both cases, so a peak of 0 after GoLeft shows that the
        // force counts for a jump alone.
        var bench = new LevelBench([
            () =>
                Marked()
                    .Zone(
                        '1',
                        new ForcePlayerAction
                        {
                            _action = action,
                            _mask = LayerMask.Of(Layers.Player),
                            _onTrigger = true,
                            _jumpOverride = true,
                            _jumpForce = 5,
                        }
                    ),
        ]);

        var highest = 0f;
        // The stop condition doubles as the sampler: the height is noted whenever it is asked, and
        // the run ends past 75 m, well beyond the pad.
        bench.RunUntil(() =>
        {
            highest = Math.Max(highest, bench.Position.Y);
            return bench.Position.Z > 75;
        });

        // Lanes are counted from the left and 2 is the middle, so GoLeft ends in 1 and a jump
        // leaves him in 2.
        Assert.Equal(lane, bench.Runner.CurrentRunnerLane);
        Assert.Equal(peak, highest, 0.3f);
    }

    /// <summary>The middle lane of that rest has two pads, each below an arc of coins.</summary>
    [Fact]
    public void A_pressure_pad_throws_a_runner_who_keeps_to_his_lane_into_an_ordinary_jump()
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Level("Pads", RestSegments.Leapfrog));
        // The watch ends 18 lines into the second piece of the track.
        var end = game.Get<LevelGenerator>().Track[1].StartZ + 18 * Track.LineLength;
        var (peaks, ground, wasUp) = (new List<float>(), game.Runner.Transform.Position.Y, false);

        game.WaitUntil(() =>
        {
            // Heights are taken from the ground he started on. Crossing 1 m upwards opens a new
            // peak, and later samples above 1 m only raise it: 0.5, 1.4, 2.1, 0.8 gives one peak
            // of 2.1.
            var height = game.Runner.Transform.Position.Y - ground;
            if (height > 1 && !wasUp)
                peaks.Add(height);
            if (height > 1)
                peaks[^1] = Math.Max(peaks[^1], height);
            // This must come after both checks, which need the state of the sample before.
            wasUp = height > 1;
            return game.Runner.Transform.Position.Z > end;
        });

        Assert.False(game.Runner.IsDead);
        Assert.Equal(2, peaks.Count);
        Assert.All(peaks, peak => Assert.InRange(peak, RunnerTuning.Config.JumpHeight - 0.3f, 4));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_hunting_guard_follows_the_runner_into_another_lane(bool hunts)
    {
        using var game = GameDriver.Boot();
        game.StartRun(FixtureLevels.Level("Guarded", () => Marked().Put('1', Guard)));
        game.Press(Key.Right);

        game.Run(5.5f);

        Assert.Equal(hunts, game.Runner.IsDead);

        SceneObject Guard()
        {
            // Both cases get the same lane speed, so the facing flag alone decides whether the
            // guard reaches a runner who has left the middle lane.
            var guard = Foes.Guard();
            var melee = guard.GetInChildren<MeleeObstacle>()!;
            (melee._alwaysFacePlayer, melee._laneChangeSpeed) = (hunts, 4);
            return guard;
        }
    }

    /// <summary>Clear floor, with the mark '1' in the middle lane after 30 m.</summary>
    static SegmentDrawing Marked(string name = "Marked")
    {
        // A drawing is read from its bottom line up, so the six clear lines written last come
        // first: 6 x 5 m puts the mark at 30 m.
        var clear = string.Concat(Enumerable.Repeat(". . .\n", 6));
        return Track.Draw(name, $"{clear}. . .\n. 1 .\n{clear}");
    }
}
