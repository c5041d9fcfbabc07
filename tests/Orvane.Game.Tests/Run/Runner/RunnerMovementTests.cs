/*
 * Checks the runner's motion on small tracks built for each case: steady running, jumps, slides,
 * lane changes, ramps, walls, surface modifiers and a shift of the world's origin. A test lays
 * pieces, presses a key or calls the runner directly, then lets time pass with Run, RunTo or
 * RunUntil and compares position, lane and event counts. Two bodies matter throughout: the lane
 * runner, which sets the pace along the track, and the visible runner, which has to keep up with
 * it. Several tests set Watch to check the motion as it happens and not just where it ends.
 */
using Orvane.Content.Run;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Animation;
using Orvane.Engine.Endless;
using Orvane.Engine.Rendering;

namespace Orvane.Game.Tests.Run;

public class RunnerMovementTests
{
    [Fact]
    public void He_is_drawn_moving_evenly_over_level_ground_without_allocating()
    {
        var track = new TestTrack(speed: 23);
        track.Run(1);
        // Work still going on in the background could disturb the allocation count taken at the
        // end, so it is finished first.
        Assert.True(
            MainLoop.FinishBackgroundWork(TimeSpan.FromSeconds(30)),
            "His footstep's clip is still being made."
        );
        var last = track.Runner.Transform.Position;
        track.Watch = () =>
        {
            var drawn = track.Runner.Transform.Position;
            // At 23 m/s a frame should move him 23 times its length straight ahead; 4 mm of
            // tolerance leaves no room for visible jitter.
            Assert.True(
                Vector3.Distance(last + Vector3.Forward * 23 * TestTrack.Frame, drawn) < 0.004f,
                $"{last} to {drawn}"
            );
            last = drawn;
        };
        track.Run(4);
        // On level ground he should not lose contact, so a landing here would mean that he had
        // briefly left it.
        Assert.Equal(0, track.Raised("OnPlayerLanded"));
        Assert.InRange(track.Raised("OnPlayerStep"), 24, 27);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the world directly and not through track.Run, because the Watch above builds a
        // message string at every call, which would count as an allocation.
        TestWorld.Step(120, TestTrack.Frame);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(false, 2.6f, 0.85f)]
    [InlineData(true, 5, 1.19f)]
    public void A_jump_reaches_its_height_and_lands_firmly(bool forced, float height, float seconds)
    {
        var track = new TestTrack();
        var peak = 0f;
        // Keeps the highest point seen, since the peak falls somewhere between the press and the
        // landing.
        track.Watch = () => peak = Math.Max(peak, track.Position.Y);

        if (forced)
            track.Runner.ForcedAction(PlayerActionType.Jump, jumpOverride: true, height);
        else
            track.Press(Key.Up);
        var airtime = track.RunUntil(() => track.Raised("OnPlayerLanded") > 0);

        Assert.Equal(height, peak, 0.01f);
        Assert.Equal(seconds, airtime, 0.04f);
        Assert.Equal(0, track.Position.Y, 0.01f);
    }

    /// <summary>A jump leaves room to take off late or early: the distances are to the middle of the barrier.</summary>
    [Theory]
    [InlineData(23, 3.5f)]
    [InlineData(23, 16)]
    [InlineData(17, 3)]
    [InlineData(17, 11.5f)]
    public void A_jump_clears_a_barrier_from_early_or_late(float speed, float metres)
    {
        const float barrier = 60;
        var track = new TestTrack(speed);
        // The barrier's body is derived from the art that the biome really uses, so a change to
        // that model can make this test fail.
        var looks = BiomeArt.Of(BiomeType.Duskspire_Base).Obstacles[ObstacleType.Jump1Lane_2hx2x2][0].Build();
        var body = ObstacleBodies.Around(ObstacleType.Jump1Lane_2hx2x2, looks);
        track.Pieces.AddChild(body.At(RunnerTuning.TrackX, 0, barrier));

        track.RunTo(barrier - metres);
        track.Press(Key.Up);
        track.RunTo(barrier + 5);

        Assert.False(track.Runner.IsDead);
    }

    /// <summary>
    /// A plain jump lasts 0.85 s, so he is still rising at 0.15 s and falling at 0.55 s. Without an
    /// extra jump the early press is lost, while the late one is kept and acts on landing.
    /// </summary>
    [Theory]
    [InlineData(0.15f, false, 1)]
    [InlineData(0.55f, false, 2)]
    [InlineData(0.15f, true, 2)]
    public void A_second_jump_needs_an_extra_or_is_kept_for_the_landing_when_falling(float after, bool extra, int jumps)
    {
        var track = new TestTrack();
        track.Press(Key.W);
        track.Run(after);
        track.Runner.ForceExtraJump = extra;
        track.Press(Key.W);
        // Just after the press only the extra jump has happened; a kept one shows up in the second
        // count, after the landing.
        Assert.Equal(extra ? 2 : 1, track.Raised("OnJumpPerformed"));

        track.Run(2);
        Assert.Equal(jumps, track.Raised("OnJumpPerformed"));
    }

    [Fact]
    public void Swiping_down_in_the_air_dives_into_a_slide()
    {
        var track = new TestTrack();
        track.Press(Key.Up);
        track.Run(0.35f);
        track.Press(Key.Down);

        // Left alone, he would stay in the air for about another half second, so 0.12 s proves
        // that the press drives him down.
        Assert.InRange(track.RunUntil(() => track.Runner.IsSliding), 0, 0.12f);
        Assert.Equal(0, track.Position.Y, 0.01f);
        Assert.Equal(0.7f, track.RunUntil(() => !track.Runner.IsSliding), 0.04f);
    }

    [Fact]
    public void Lane_changes_are_quick_one_at_a_time_and_stop_at_the_edge()
    {
        var track = new TestTrack();
        track.Press(Key.Left);
        // Pressed while the move to the left is under way, so it must be dropped and not queued;
        // the zero count below proves that.
        track.Press(Key.Right);
        Assert.InRange(track.RunUntil(() => track.Raised("OnLaneSnap") == 1), 0.08f, 0.15f);
        // The middle lane is at 100 and lanes are 2.5 m apart, so lane 1 lies at 97.5.
        Assert.Equal(97.5f, track.Position.X, 0.001f);

        // He is already in the leftmost lane: the press must not even raise the event, so the
        // count stays at 1.
        track.Press(Key.A);
        Assert.Equal((1, 0), (track.Raised("OnLaneChangeLeft"), track.Raised("OnLaneChangeRight")));

        // A trigger on this layer over lane 2 forbids entering it, which holds him in lane 1.
        track.Block(Layers.LaneValidator, 0, 100, 0, 3, lane: 2).IsTrigger = true;
        track.Run(0.1f);
        track.Press(Key.D);
        Assert.Equal(1, track.Runner.CurrentRunnerLane);
    }

    [Theory]
    [InlineData(Key.Left, 1, 17)]
    [InlineData(Key.Right, 3, 23)]
    public void The_side_of_a_wall_bounces_him_back_unharmed(Key key, int wallLane, float speed)
    {
        var track = new TestTrack(speed);
        track.Tower(10, 40, 3, wallLane);
        // Less than a metre to either side of the lane's middle, so he never gets as far as the
        // 2.5 m to the next lane.
        track.Watch = () => Assert.InRange(track.Position.X, 99.04f, 100.96f);

        for (var attempt = 1; attempt <= 2; attempt++)
        {
            track.RunTo(11 * attempt);
            track.Press(key);
            track.Run(0.3f);
            Assert.Equal(attempt, track.Raised("OnWallBounce"));
            // The lane runner has to come back as well; left in the other lane, it would pull him
            // into the wall again.
            Assert.True(Vector3.Distance(track.Rig.LaneRunner.Transform.Position, track.Position) < 0.01f);
        }
        Assert.Equal((2, false), (track.Runner.CurrentRunnerLane, track.Runner.IsDead));
    }

    [Theory]
    [InlineData(17, 12, 3)]
    [InlineData(23, 8.5f, 4)]
    [InlineData(23, 5, 3)]
    public void He_keeps_to_ramps_up_and_down_without_falling_behind(float speed, float length, float height)
    {
        var track = new TestTrack(speed);
        track.Slope(10, length, 0, height);
        // Floor takes the z where it ends, whereas Slope takes a length, so the deck joins the two
        // ramps at 10 + length and at 40.
        track.Floor(10 + length, 40, height);
        track.Slope(40, length, height, 0);
        track.Watch = () =>
        {
            var z = track.Position.Z;
            // Height of the track at z: the share climbed less the share descended. With a length
            // of 12 and a height of 3, z = 16 gives 3 × (0.5 - 0) = 1.5, and z = 46 gives 3 × (1 -
            // 0.5) = 1.5.
            var surface = height * (Maths.InverseLerp(10, 10 + length, z) - Maths.InverseLerp(40, 40 + length, z));
            Assert.InRange(track.Position.Y - surface, -0.02f, 0.36f);
            Assert.InRange(track.Rig.LaneRunner.Transform.Position.Z - z, -0.1f, 0.7f);
            Assert.True(track.Runner.IsGrounded, $"Lost the ground at {track.Position}.");
        };

        track.RunTo(60);
        Assert.False(track.Runner.IsDead);
    }

    [Fact]
    public void A_harmless_wall_holds_him_until_he_is_put_back_on_the_track()
    {
        var track = new TestTrack();
        track.Block(Layers.Ground, 10, 30, 0, 2);

        // The lane runner passes through the wall and goes on, while he is held 0.4 m short of its
        // face at 10 m.
        track.RunUntil(() => track.Rig.LaneRunner.Transform.Position.Z > 15);
        Assert.Equal(9.6f, track.Position.Z, 0.02f);

        track.Run(0.2f);
        Assert.Equal(track.Rig.LaneRunner.Transform.Position.Z, track.Position.Z, 0.01f);
        // The block still fills the track at this point, so he is put back on top of it, 2 m up.
        Assert.Equal(2, track.Position.Y, 0.01f);
    }

    /// <summary>
    /// A 6 m wall is too high to top, so he drops back to lane 2; from a 1.5 m wall he ends up
    /// standing on it in lane 3.
    /// </summary>
    [Theory]
    [InlineData(6, 2)]
    [InlineData(1.5f, 3)]
    public void A_wall_run_lifts_him_and_ends_back_in_his_lane_or_over_the_top(float wallHeight, int lane)
    {
        var track = new TestTrack();
        track.Config.CanWallRun = true;
        track.Block(Layers.Ground, 0, 200, 0, wallHeight, lane: 3);
        track.Run(0.2f);

        track.Press(Key.Right);
        track.Run(0.25f);
        Assert.InRange(track.Position.Y, 1, 3.2f);
        track.Run(2);

        Assert.Equal((1, lane), (track.Raised("OnWallRunStart"), track.Runner.CurrentRunnerLane));
        Assert.Equal(lane == 3 ? wallHeight : 0, track.Position.Y, 0.01f);
        // His figure must be upright again after the run, with no lean left over.
        Assert.Equal(0, track.Runner._stateComponents[0].Visible.Transform.LocalEuler.Z, 0.01f);
    }

    [Fact]
    public void Modifiers_are_averaged_and_removed_one_by_one()
    {
        var track = new TestTrack(speed: 20);
        var mud = new EnvironmentModifier(Speed: -0.5f);
        foreach (var modifier in new[] { mud, new EnvironmentModifier(), mud })
            track.Runner.ApplyEnvironmentModifiers(modifier);
        // The argument is an equal copy, so removal goes by value, and it must take away just one
        // of the two equal entries. What remains averages (-0.5 + 0) / 2 = -0.25, and 20 × 0.75 =
        // 15.
        track.Runner.RestoreEnvironmentModifiers(reset: false, mud with { }, unfreeze: false);
        track.Step();
        Assert.Equal(15, track.Rig.LaneRunner.FollowSpeed);
    }

    [Fact]
    public void A_frozen_runner_stays_frozen_through_the_end_of_the_speed_curve()
    {
        var track = new TestTrack();
        track.Config.SecondsToReachMaxSpeed = 1;
        var animator = track.Runner.Object.GetInChildren<Animator>()!;
        track.Runner.ApplyEnvironmentModifiers(new EnvironmentModifier(-1, -1, 0, IsIceBlockTrap: true));
        track.Press(Key.Left);
        // Two seconds run past the end of the one-second speed curve, which must not give him back
        // his speed.
        track.Run(2);
        Assert.Equal(
            (0, 2, false),
            (track.Rig.LaneRunner.FollowSpeed, track.Runner.CurrentRunnerLane, animator.Enabled)
        );

        track.Runner.RestoreEnvironmentModifiers(reset: false, null, unfreeze: true);
        // Checked without a step in between: speed and animation return within the call itself.
        Assert.Equal((17, true), (track.Rig.LaneRunner.FollowSpeed, animator.Enabled));
    }

    [Fact]
    public void On_ice_he_skids_from_edge_to_edge()
    {
        var track = new TestTrack();
        List<int> arrivals = [];
        track.Runner._localEvents.OnLaneSnap += () => arrivals.Add(track.Runner.CurrentRunnerLane);
        track.Runner.ApplyEnvironmentModifiers(new EnvironmentModifier(Lane: 0.5f, IsSlipperySurface: true));

        track.Press(Key.Right);
        track.RunUntil(() => arrivals.Count == 5);

        // One press is enough: he slides on from the right edge to the left one and back, snapping
        // to each lane on the way.
        Assert.Equal([3, 2, 1, 2, 3], arrivals);
    }

    [Fact]
    public void Changing_the_number_of_lanes_leaves_him_where_he_is()
    {
        var track = new TestTrack();
        track.Press(Key.Right);
        track.Run(0.3f);

        // The width spans the first lane to the last, so both layouts have 2.5 m between lanes (10
        // / 4 and 5 / 2). The spot at 102.5 is lane 4 of five and lane 3 of three.
        foreach (var (count, width, lane) in new[] { (5, 10f, 4), (3, 5f, 3) })
        {
            track.Runner.SetLaneRunnerParameter(
                count,
                width,
                new(95, 105),
                0,
                default,
                null,
                new(0, 5, -6),
                60,
                15,
                0.1f,
                250,
                true
            );
            track.Step();
            Assert.Equal((lane, 102.5f), (track.Runner.CurrentRunnerLane, track.Position.X));
        }
    }

    [Fact]
    public void An_origin_shift_in_mid_jump_does_not_show_on_screen()
    {
        var track = new TestTrack(speed: 23);
        track.RunTo(300);
        track.Press(Key.Up);
        track.Run(0.2f);
        var offset = Vector3.Forward * 300;
        // The gap to the camera must stay at 6 m in every frame, so neither of them may be seen to
        // jump when the origin moves.
        track.Watch = () =>
            Assert.Equal(6, track.Runner.Transform.Position.Z - SceneCamera.Main!.Transform.Position.Z, 0.01f);

        // The pieces and the lane runner are moved by hand before the announcement, which leaves
        // the runner and the camera to correct themselves.
        track.Pieces.Transform.Position -= offset;
        track.Rig.LaneRunner.Transform.Position -= offset;
        using (MainLoop.Enter())
            WorldOrigin.Announce(offset);
        // He leaves the player layer for the moment of the shift and must be back on it once time
        // has passed.
        Assert.Equal(Layers.Default, track.Runner.Object.Layer);
        track.Run(1);

        Assert.Equal((Layers.Player, 1), (track.Runner.Object.Layer, track.Raised("OnPlayerLanded")));
        Assert.True(Vector3.Distance(track.Rig.LaneRunner.Transform.Position, track.Position) < 0.01f);
    }
}
