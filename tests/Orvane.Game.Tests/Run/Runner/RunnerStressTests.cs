/*
 * Drives the runner with random keys over a course of ramps and ledges and checks, as time passes,
 * that he is not stuck in the ground, below it or far behind the lane runner. HarmlessCourse
 * builds the track and puts both bodies at the start; the test then presses keys until he is 300 m
 * further on. Seeds are fixed and named in the failure message, so a failing run can be repeated.
 */
using Orvane.Data;
using Orvane.Engine.Physics;

namespace Orvane.Game.Tests.Run;

public class RunnerStressTests
{
    static readonly Key[] Moves = [Key.Left, Key.Right, Key.Up, Key.Down];

    /// <summary>At 2100 m, just before an origin shift, positions are at their coarsest.</summary>
    [Theory]
    [InlineData(0, 17)]
    [InlineData(2100, 23)]
    public void Random_inputs_among_ramps_and_ledges_never_leave_him_inside_the_ground_or_behind(
        float start,
        float speed
    )
    {
        for (var seed = 0; seed < 12; seed++)
        {
            var track = HarmlessCourse(start, speed);
            var dice = new Random(seed);
            track.Watch = () =>
            {
                // A capsule slimmed to 0.3 m, so that merely touching a wall does not count as
                // being inside it.
                var slimmed = track.Runner.GetWorldCapsule(track.Position) with { Radius = 0.3f };
                var lag = track.Rig.LaneRunner.Transform.Position.Z - track.Position.Z;
                var isFree = !Probe.IsOccupied(slimmed, track.Config.GroundLayer);
                Assert.True(
                    isFree && lag < 6.5f && track.Position.Y > -0.01f,
                    $"Seed {seed}: at {track.Position}, {lag} m behind."
                );
            };

            while (track.Position.Z < start + 300)
            {
                track.Press(Moves[dice.Next(Moves.Length)]);
                track.Run(dice.NextSingle() * 0.3f);
            }
        }
    }

    static TestTrack HarmlessCourse(float start, float speed)
    {
        var track = new TestTrack(speed, hasFloor: false);
        track.Floor(start - 10, start + 330);
        // Lays the same 70 m pattern four times, the last from start + 225, well inside the floor
        // that ends at start + 330.
        for (var z = start + 15; z < start + 280; z += 70)
        {
            track.Slope(z, 5, 0, 2);
            track.Block(Layers.Ground, z + 5, 20, 0, 2, width: 2.5f);
            track.Slope(z + 25, 10, 2, 0);
            track.Block(Layers.Ground, z + 10, 30, 0, 2, lane: 1, width: 2.5f);
            track.Block(Layers.Ground, z + 35, 20, 0, 1, lane: 3);
        }
        track.Rig.LaneRunner.Transform.Position += Vector3.Forward * start;
        // The body has to follow the lane runner to the start; left behind, it would fail the lag
        // check at once when start is 2100.
        track.Runner._rb.Teleport(track.Rig.LaneRunner.Transform.Position);
        return track;
    }
}
