using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Managers;

namespace Orvane.Game.Tests.Run;

public class RunnerDangerTests
{
    const float HazardZ = 30;
    const float BenchJumpLead = 2;

    /// <summary>
    /// What killed him shows at the blow and after it: a face knocks chips off and sends him tumbling, a hero's blow
    /// lands in his colours, coming down on a barrier sprawls him, and lava flares up and leaves him hopping with his
    /// seat smoking. He is seen whole from the blow on: the flash that tells a knock taken by a shield is not his.
    /// </summary>
    [Theory]
    [InlineData("low", "crash", "Death", false)]
    [InlineData("tower", "crash", "Death", false)]
    [InlineData("bench", "trip", "Sprawl", false)]
    [InlineData("hero", "caught", "Death", false)]
    [InlineData("lava", "burn", "Smoulder", true)]
    public void A_death_shows_what_killed_him(string hazard, string blow, string clip, bool smokes)
    {
        var track = TrackWith(hazard, 17);
        if (hazard == "bench")
        {
            // Too early a jump, which comes down on top of it.
            track.RunTo(HazardZ - BenchJumpLead);
            track.Runner.Jump(1);
        }
        track.RunTo(HazardZ + 20);
        var shown = BlowShown(track.Runner);
        track.Run(0.05f);
        var flashed = track
            .Runner._visualsParent.GetAllInChildren<MeshRenderer>()
            .Count(part => part.Emission.A >= 0.5f);
        track.Run(1.15f);

        Assert.True(track.Runner.IsDead);
        Assert.Equal((blow, clip, smokes, 0), (shown, ClipOf(track.Runner), IsSmoking(track.Runner), flashed));
    }

    /// <summary>
    /// A pit of the town burns below its rim: he is caught by its flames as by lava, and sits there smoking. A gap in a
    /// bridge has nothing to hit, and he drops out of sight.
    /// </summary>
    [Fact]
    public void A_fall_into_a_pit_of_fire_burns_him_and_a_fall_into_the_depths_drops_him()
    {
        foreach (
            var (setting, blow, clip, smokes) in new[]
            {
                ("", "burn", "Smoulder", true),
                ("bridge", "drop", "Plummet", false),
            }
        )
        {
            using var game = GameDriver.Boot(TestPlayer.Returning);
            var rows = Enumerable.Repeat(".  .  .", 2).Concat(Enumerable.Repeat(".  _  .", 6));
            var drawing = string.Join("\n", rows.Select(row => setting == "" ? row : $"{row} | {setting}"));
            game.StartRun(FixtureLevels.Level("pit", () => Track.Draw("pit", drawing)));
            game.WaitUntil(() => game.Runner.IsDead, what: "the fall");
            var shown = BlowShown(game.Runner);
            var crown = game.Runner.Object.FindDescendant("Crown")!.Transform;
            var (rest, highest) = (crown.LocalPosition.Y, crown.LocalPosition.Y);
            game.Stepping += () => highest = MathF.Max(highest, crown.LocalPosition.Y);
            game.Run(1.2f);
            Assert.Equal(
                (blow, clip, smokes, GameManager.LastRoundDeathReasonEnum.Fall),
                (shown, ClipOf(game.Runner), IsSmoking(game.Runner), game.Manager.LastRoundDeathReason)
            );
            // The flames blow his crown off his head, as a crash knocks it off; the depths take it down with him.
            if (blow == "burn")
                Assert.InRange(highest - rest, 1, 2);
        }
    }

    /// <summary>The effect, found only in the answer to one kind of death, that is in the air.</summary>
    static string? BlowShown(Controllers.RunnerController runner)
    {
        var signatures = new Dictionary<Engine.Effects.ParticleStyle, string>
        {
            [RunnerParticles.Chips] = "crash",
            [RunnerParticles.TripDust] = "trip",
            [RunnerParticles.BrinkCrumbs] = "drop",
            [RunnerParticles.Flare] = "burn",
            [RunnerParticles.HeroClout] = "caught",
        };
        var shown = Effects(runner).Where(effect => effect.Count > 0 && signatures.ContainsKey(effect.Style));
        return string.Join(" ", shown.Select(effect => signatures[effect.Style]).Distinct()) is { Length: > 0 } names
            ? names
            : null;
    }

    static string? ClipOf(Controllers.RunnerController runner) =>
        runner.Object.GetAllInChildren<Orvane.Player.SkinAndPropsController>()[0].Animator.CurrentClip()?.Name;

    static bool IsSmoking(Controllers.RunnerController runner) =>
        Effects(runner).Any(effect => effect.Style == RunnerParticles.SeatSmoke && effect.IsEmitting);

    static IEnumerable<Engine.Effects.ParticleEffect> Effects(Controllers.RunnerController runner) =>
        runner.Object.GetAllInChildren<Engine.Effects.ParticleEffect>();

    /// <summary>The answer to each hazard, and the seconds before reaching it in which that answer must work.</summary>
    [Theory]
    [InlineData("low", Key.Up, 0.14f, 0.44f)]
    [InlineData("hanging", Key.Down, 0.08f, 0.62f)]
    [InlineData("tower", Key.Left, 0.14f, 0.8f)]
    [InlineData("pit", Key.Up, 0.04f, 0.24f)]
    [InlineData("lava", Key.Up, 0.06f, 0.36f)]
    public void Each_hazard_kills_an_idle_runner_and_leaves_a_fair_window_for_its_answer(
        string hazard,
        Key answer,
        float latest,
        float earliest
    )
    {
        foreach (var speed in new[] { 17f, 23f })
        {
            var idle = TrackWith(hazard, speed);
            idle.RunTo(HazardZ + 20);
            Assert.True(idle.Runner.IsDead, $"Survived at {speed} m/s.");
            // A face that he runs into bounces him back to tumble in front of it.
            Assert.InRange(idle.Position.Z, HazardZ - 1.4f, hazard is "pit" or "lava" ? HazardZ + 8 : HazardZ - 1.1f);

            for (var lead = latest; lead <= earliest; lead += 0.04f)
            {
                var track = TrackWith(hazard, speed);
                track.RunTo(HazardZ - lead * speed);
                track.Press(answer);
                track.RunTo(HazardZ + 20);
                Assert.False(track.Runner.IsDead, $"Died at {track.Position}, {lead} s ahead at {speed} m/s.");
            }
        }
    }

    [Theory]
    [InlineData("low", Key.Down)]
    [InlineData("hanging", Key.Up)]
    [InlineData("tower", Key.Up)]
    public void The_wrong_answer_kills(string hazard, Key answer)
    {
        var track = TrackWith(hazard, 20);
        track.RunTo(HazardZ - 6);
        track.Press(answer);
        track.RunTo(HazardZ + 20);
        Assert.True(track.Runner.IsDead);
    }

    [Fact]
    public void He_stays_down_for_as_long_as_something_hangs_over_him()
    {
        var track = new TestTrack();
        track.Block(Layers.Obstacles, 5, 30, 1.15f, 3.2f);
        track.Press(Key.S);

        track.RunUntil(() => !track.Runner.IsSliding);

        Assert.InRange(track.Position.Z, 35.3f, 36.2f);
        Assert.False(track.Runner.IsDead);
    }

    [Fact]
    public void A_shield_carries_him_through_obstacles_at_full_speed_but_not_over_a_pit()
    {
        var track = TrackWith("pit", 17, PerkTypes.Shield);
        track.Block(Layers.Obstacles, 8, 2, 0, 3);
        track.Block(Layers.Obstacles, 14, 2, 0, 1);
        track.Watch = () => Assert.InRange(track.Rig.LaneRunner.Transform.Position.Z - track.Position.Z, -0.01f, 0.5f);

        track.RunTo(HazardZ - 1);
        Assert.Equal((false, 1), (track.Runner.IsDead, track.Raised("OnCollideWithObstacle")));
        track.RunUntil(() => track.Runner.IsDead);
    }

    [Fact]
    public void The_hazard_walk_crosses_lava()
    {
        var track = TrackWith("lava", 17, PerkTypes.HazardWalk);
        track.RunTo(HazardZ + 10);

        Assert.False(track.Runner.IsDead);
        Assert.Equal((1, 1), (track.Raised("OnEnterLava"), track.Raised("OnExitLava")));
        Assert.True(track.Raised("OnStartHazardWalk") > 0);
    }

    [Fact]
    public void An_obstacle_beneath_the_ground_is_harmless()
    {
        var track = new TestTrack();
        track.Block(Layers.Obstacles, 10, 5, -1, -0.01f);
        track.RunTo(20);
        Assert.Equal((false, 0), (track.Runner.IsDead, track.Raised("OnCollideWithObstacle")));
    }

    [Fact]
    public void A_flight_clears_the_track_and_comes_back_to_its_pace_even_when_the_speed_curve_ends_in_the_descent()
    {
        var track = new TestTrack(speed: 23);
        track.Config.SecondsToReachMaxSpeed = 3.3f;
        track.Tower(1, 5, 4);
        track.Tower(100, 5, 4);
        var animator = track.Runner.Object.GetInChildren<Animator>()!;

        track.Runner.ReviveFlyForDuration(3);
        track.Run(2.5f);
        Assert.Equal(6, track.Position.Y, 0.05f);
        Assert.Equal((46, 1), (track.Rig.LaneRunner.FollowSpeed, animator.GetLayerWeight(1)));
        Assert.Equal(track.Rig.LaneRunner.Transform.Position.Z, track.Position.Z, 0.01f);

        track.RunUntil(() => track.Raised("OnLandAfterFlyMode") == 1);
        track.Run(0.1f);
        Assert.Equal((23, 0), (track.Rig.LaneRunner.FollowSpeed, animator.GetLayerWeight(1)));
        Assert.Equal((false, true), (track.Runner.IsDead, track.Runner.IsGrounded));
    }

    [Fact]
    public void The_insta_kill_event_ends_a_flight_and_drops_him()
    {
        var track = new TestTrack();
        track.Runner.ReviveFlyForDuration(9);
        track.Run(1);

        RunnerEvents.InstaKill.Raise();
        track.Run(1);

        Assert.Equal((true, false), (track.Runner.IsDead, track.Runner.IsInFlyMode));
        Assert.Equal(0, track.Position.Y, 0.01f);
    }

    /// <summary>What kills him lies well below a pit's rim, and the camera does not follow him down to it.</summary>
    [Fact]
    public void A_pit_holds_him_just_under_its_rim_while_he_tumbles_and_a_kill_elsewhere_holds_him_where_he_is()
    {
        var track = TrackWith("pit", 20);
        track.RunTo(HazardZ + 20);
        var caughtAt = track.Position;
        track.Run(1.2f);
        Assert.True(track.Runner.IsDead);
        Assert.Equal(-0.5f, caughtAt.Y, 0.01f);
        Assert.Equal(caughtAt, track.Position);

        // Run into from the side, it is no pit, and lifts him nowhere.
        track = new TestTrack(20);
        track.Block(Layers.InstaDeath, 10, 1, 0, 2).IsTrigger = true;
        track.RunTo(20);
        track.Run(1.2f);
        Assert.True(track.Runner.IsDead);
        Assert.Equal(0, track.Position.Y, 0.01f);
    }

    /// <summary>He bounces off what he runs into and tumbles short of it: none of him sinks into its face.</summary>
    [Fact]
    public void A_crash_tumbles_in_front_of_the_face_that_he_hit()
    {
        var track = new TestTrack(23);
        track.Block(Layers.Obstacles, HazardZ, 1.5f, 0, 8);
        var figure = track.Runner.Object.GetAllInChildren<Animator>().First().Object;
        var deepest = float.MinValue;
        track.Watch = () =>
            deepest = Math.Max(deepest, figure.GetAllInChildren<MeshRenderer>().Max(part => part.Bounds.Center.Z));

        track.RunTo(HazardZ);
        track.Run(1.4f);

        Assert.True(track.Runner.IsDead);
        // The middle of a limb or of the cape, which is a hand's breadth from its surface.
        Assert.True(
            deepest < HazardZ - 0.2f,
            $"The middle of a part of him comes {HazardZ - deepest:0.00} m from the face."
        );
    }

    /// <summary>
    /// Whether he runs into it or comes down into it from a jump too short, he tumbles in front of what it looks like,
    /// spikes and all, which stands out past its colliders.
    /// </summary>
    /// <param name="rise">How much taller its looks stand than its collider: a little for a barrier whose top he can
    /// come down on, from behind whose lip the camera would see only his feet.</param>
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(0.8f, 0.6f)]
    [InlineData(0.9f, 0.6f)]
    [InlineData(0.8f, 0.1f)]
    public void A_death_on_an_obstacle_is_seen_in_front_of_its_looks(float jumpLead, float rise)
    {
        var track = new TestTrack(23);
        var hazard = track.Block(Layers.Obstacles, HazardZ, 1, 0, 1);
        const float LooksFront = HazardZ - 0.6f;
        // Its looks stand out 0.6 m in front of its collider.
        hazard.Object.AddChild(
            new SceneObject("Spikes").With(new MeshRenderer(Mesh.Cube)).At(0, rise / 2, 0).Scaled(2, 1 + rise, 2.2f)
        );
        var figure = track.Runner.Object.GetAllInChildren<Animator>().First().Object;
        if (jumpLead > 0)
        {
            track.RunTo(HazardZ - jumpLead * 23);
            track.Press(Key.Up);
        }
        track.RunUntil(() => track.Runner.IsDead || track.Position.Z > HazardZ + 5);
        Assert.True(track.Runner.IsDead, $"Cleared it with a jump {jumpLead} s ahead.");
        var deepest = float.MinValue;
        // The crown is knocked off and may fly on over it; he himself stays in front.
        track.Watch = () =>
            deepest = Math.Max(
                deepest,
                figure
                    .GetAllInChildren<MeshRenderer>()
                    .Where(part => part.Object.Name != "Crown")
                    .Max(part => part.Bounds.Center.Z)
            );
        track.Run(1.4f);

        Assert.True(
            deepest < LooksFront - 0.2f,
            $"The middle of a part of him comes {deepest - LooksFront:0.00} m behind its front, from {(track.Runner.WasHitFromAbove ? "above" : "ahead")}."
        );
    }

    static TestTrack TrackWith(string hazard, float speed, params PerkTypes[] perks)
    {
        var track = new TestTrack(speed, hasFloor: false, perks);
        var gap = hazard switch
        {
            "pit" => 8,
            "lava" => 5,
            _ => 0,
        };
        track.Floor(-10, HazardZ);
        track.Floor(HazardZ + gap, 100);
        if (hazard == "low")
            track.Block(Layers.Obstacles, HazardZ, 1, 0, 1);
        else if (hazard == "hero")
            track.Block(Layers.Obstacles, HazardZ, 1, 0, 3).Object.Add(new HeroStrike());
        else if (hazard == "bench")
            track.Block(Layers.Obstacles, HazardZ, 20, 0, 1);
        else if (hazard == "hanging")
            track.Block(Layers.Obstacles, HazardZ, 1, 1.15f, 3.2f);
        else if (hazard == "tower")
            track.Tower(HazardZ, 5, 3);
        else if (hazard == "pit")
            track.Block(Layers.InstaDeath, HazardZ, gap, -7.5f, -1.5f).IsTrigger = true;
        else
            track.Block(Layers.Obstacles, HazardZ, gap, -1, 0).Object.Tag = Tags.Lava;
        return track;
    }
}
