/*
 * Plays whole runs through the booted game, with its real manager and states, and checks how the
 * runner, camera and score answer to entering, dying, reviving, pausing and quitting. The
 * constructor boots the game, puts a TestTrack on it and turns revives on; Dispose shuts the game
 * down after the test. A test first lays its obstacles and sets its config, then calls Enter to go
 * through the opening states, and from there alternates state changes with stretches of track
 * time. Track.Watch adds a check that runs as time passes, for things that must hold throughout
 * and not just at the end.
 */
using Orvane.Camera;
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Managers;
using Orvane.Player;
using static Orvane.Data.GameStates;
using DeathReason = Orvane.Managers.GameManager.LastRoundDeathReasonEnum;

namespace Orvane.Game.Tests.Run;

/// <summary>The runner's answers to the real state machine.</summary>
public sealed class RunnerLifeTests : IDisposable
{
    readonly GameDriver _game = GameDriver.Boot();
    readonly TestTrack _track;

    public RunnerLifeTests()
    {
        _track = new TestTrack(_game);
        Manager.IsReviveActive = true;
    }

    GameManager Manager => _game.Manager;
    List<SkinAndPropsController> Figures => _track.Runner.Object.GetAllInChildren<SkinAndPropsController>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void He_glides_in_then_gathers_speed_and_keeps_it_through_a_pause()
    {
        // With a linear curve over 4 s the runner is halfway up it after 2 s. Rising evenly from
        // 17 to 20 m/s gives an average of 18.5, hence the 37 m expected below.
        _track.Config.SecondsToReachMaxSpeed = 4;
        _track.Config.AnimationCurveSpeedOverTime = Curve.Linear((0, 0), (1, 1));
        // Pressed before the run exists, this jump must be neither obeyed nor remembered; the last
        // assertion counts it.
        _track.Press(Key.Up);
        Enter();
        Assert.Equal(new Vector3(100, 0, 0), _track.Position);
        Assert.Equal(0, Assert.Single(Figures).Animator.GetLayerWeight(2));

        _track.Run(2);
        // A second in this state must add neither distance nor time: he is still near 37 m and the
        // run's clock still reads about 2 s.
        _game.ChangeState(HeroIntro);
        _track.Run(1);
        Assert.Equal(37, _track.Position.Z, 0.6f);
        _game.ChangeState(Running);
        _track.Step();

        Assert.Equal(20, Manager.LatestRunnerSpeed, 0.1f);
        Assert.Equal(2, Manager.RunProgress.Time, 0.05f);
        Assert.Equal(_track.Position.Z, Manager.RunProgress.Distance, 1.5f);
        Assert.Equal(0, _track.Raised("OnJumpPerformed"));
    }

    [Fact]
    public void He_hears_the_player_only_while_the_run_is_under_way()
    {
        Enter();
        _game.ChangeState(Running);
        _track.Run(1);
        foreach (var state in new[] { HeroIntro, PCM, ReviveAsk })
        {
            _game.ChangeState(state);
            _track.Press(Key.Up);
            _track.Press(Key.Left);
            _track.Run(0.2f);
        }
        Assert.Equal((0, 0), (_track.Raised("OnJumpPerformed"), _track.Raised("OnLaneChangeLeft")));

        // Exactly one jump after the return to Running also proves that the presses made in the
        // other states were not stored up.
        _game.ChangeState(Running);
        _track.Press(Key.Up);
        Assert.Equal(1, _track.Raised("OnJumpPerformed"));
    }

    [Fact]
    public void A_death_asks_for_a_revive_which_flies_him_out_and_each_death_has_its_own_reason()
    {
        // The trigger at 10 m kills him by a fall, and the tower at 300 m later by collision, so
        // the second death shows that the reason is set anew. The tower from 12 to 32 m stands
        // just past the first death, where the revive has to carry him over it.
        _track.Block(Layers.InstaDeath, 10, 1, 0, 2).IsTrigger = true;
        _track.Tower(12, 20, 4);
        _track.Tower(300, 5, 4);
        Enter();

        _track.RunTo(20);
        // RunUntil returns the seconds that passed, so this checks the delay between the death and
        // the revive question.
        Assert.Equal(1.5f, _track.RunUntil(() => _game.State == ReviveAsk), 0.04f);
        Assert.Equal(DeathReason.Fall, Manager.LastRoundDeathReason);
        // The camera has drawn back from him to show where he went.
        var usualReach = RunCameraRig.Offset.Length();
        Assert.True(CameraReach() > usualReach + 1, $"The camera stayed {CameraReach()} m from him.");

        _game.ChangeState(Running);
        _track.Run(2);
        Assert.Equal(6, _track.Position.Y, 0.05f);
        Assert.True(Manager.IsRunnerReviving && Figures[0].Object.FindDescendant("Twirling staff")!.IsActive);

        // Entering Running again in mid-flight must not start a second revive; the height stays at
        // 6 m, and the counts of one below confirm it.
        _game.ChangeState(Running);
        Assert.Equal(6, _track.Position.Y, 0.05f);

        _track.RunUntil(() => _track.Raised("OnLandAfterFlyMode") == 1);
        Assert.False(Manager.IsRunnerReviving || _track.Runner.IsInvincible);
        Assert.Equal((1, 1), (_track.Raised("OnRevive"), _track.Raised("OnReviveEnd")));
        _track.Run(1.5f);
        Assert.Equal(usualReach, CameraReach(), 0.3f);

        _track.RunTo(310);
        Assert.Equal((true, DeathReason.Obstacle), (_track.Runner.IsDead, Manager.LastRoundDeathReason));
    }

    /// <summary>
    /// A zone's blend under way at the death goes on to its own view, and the death's framing stands over it; the revive
    /// leaves the zone's view as it is.
    /// </summary>
    [Fact]
    public void A_death_s_framing_stands_over_the_view_that_a_zone_is_blending_to()
    {
        // The offset is about 9.4 m long (the root of 25 + 64), so the death's framing has to
        // reach beyond 10.4 m to pass.
        var view = new Vector3(0, 5, -8);
        var zone = new CameraZoneTrigger
        {
            targetFOV = 70,
            targetFollowOffset = view,
            transitionDuration = 1,
        };
        // The volume starts 5 m before the deadly trigger, which he covers in about 0.3 s, so the
        // one-second blend is still running when he dies. Its top at 9 m keeps the 6 m revive
        // flight inside it.
        var volume = _track.Block(Layers.Default, 5, 200, 0, 9);
        volume.IsTrigger = true;
        volume.Object.Add(zone);
        _track.Block(Layers.InstaDeath, 10, 1, 0, 2).IsTrigger = true;
        _track.Tower(12, 20, 4);
        Enter();

        _track.RunTo(20);
        _track.RunUntil(() => _game.State == ReviveAsk);
        Assert.True(CameraReach() > view.Length() + 1, $"The camera stayed {CameraReach()} m from him.");

        _game.ChangeState(Running);
        _track.Run(0.05f);
        // Exact equality: the blend finished while he lay dead, and the revive must not have
        // touched its result.
        Assert.Equal(view, _track.Rig.Camera.FollowOffset);
        _track.RunUntil(() => _track.Raised("OnLandAfterFlyMode") == 1);
        _track.Run(1.5f);
        Assert.Equal(view.Length(), CameraReach(), 0.5f);
    }

    /// <summary>
    /// Straight-line distance from the camera to the runner, so it grows whether the camera draws
    /// back, rises or moves aside.
    /// </summary>
    float CameraReach() => Vector3.Distance(SceneCamera.Main!.Transform.Position, _track.Position);

    /// <summary>Nothing cuts a revive's flight short, not even the kill that goes through every protection.</summary>
    [Fact]
    public void A_kill_during_a_revive_flight_leaves_him_aloft_and_the_next_revive_flies_on_to_one_landing()
    {
        _track.Tower(300, 5, 4);
        Enter();
        _track.RunTo(20);
        _track.Runner.Death();
        _track.RunUntil(() => _game.State == ReviveAsk);
        _game.ChangeState(Running);
        _track.Run(2);

        // The kill registers, as the revive question comes again after the usual 1.5 s, but he
        // stays at flying height and no descent begins.
        RunnerEvents.InstaKill.Raise();
        Assert.Equal(1.5f, _track.RunUntil(() => _game.State == ReviveAsk), 0.04f);
        Assert.True(_track.Runner.IsDead && _track.Runner.IsInFlyModeReviving);
        Assert.Equal(6, _track.Position.Y, 0.05f);
        Assert.Equal(0, _track.Raised("OnFlyModeStartDescent"));

        _game.ChangeState(Running);
        _track.RunUntil(() => _track.Raised("OnLandAfterFlyMode") == 1);
        _track.RunTo(250);
        Assert.False(_track.Runner.IsDead || Manager.IsRunnerReviving || _track.Runner.IsInFlyMode);
        // Two revives share one flight, so there are two starts but a single descent and a single
        // end.
        Assert.Equal(
            (2, 1, 1),
            (_track.Raised("OnRevive"), _track.Raised("OnReviveEnd"), _track.Raised("OnFlyModeStartDescent"))
        );
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 30)]
    public void A_revive_rises_in_sight_from_where_he_fell_before_flying_on(bool onTheRoof, float blockZ)
    {
        // From the lane runner's place at the level of the track, he would rise unseen inside the block.
        if (onTheRoof)
            _track.Slope(10, 10, 0, 4);
        // The block ends at 80 m in both cases. With the ramp he dies on its roof, 4 m up; without
        // it he meets its face at 30 m.
        _track.Tower(blockZ, 80 - blockZ, 4);
        Enter();
        _track.RunTo(35);
        _track.Runner.Death();
        _track.RunUntil(() => _game.State == ReviveAsk);

        _game.ChangeState(Running);
        // Set after the return to Running, so that it judges the rise and not the fall. Being
        // below the 4 m roof is allowed just while he is more than 0.3 m short of the block's
        // face.
        _track.Watch = () =>
            Assert.False(
                _track.Position.Y < 3.9f && _track.Position.Z + 0.3f > blockZ,
                $"He is inside the block at {_track.Position}."
            );
        _track.Run(2);
        Assert.Equal(6, _track.Position.Y, 0.05f);
        Assert.True(_track.Position.Z > 60, $"He is still at {_track.Position}.");
    }

    /// <summary>
    /// At 15 m he is still running towards the tower at 20 m; at 25 m he has reached it, and the
    /// pending revive question has to be dropped.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(25)]
    public void After_a_quit_he_neither_scores_nor_asks_for_a_revive(float quitAt)
    {
        _track.Tower(20, 5, 4);
        Enter();
        _track.RunTo(quitAt);
        var scored = (Manager.RunProgress.Distance, Manager.RunProgress.Time);

        _game.ChangeState(GameOver);
        _track.Watch = () => Assert.NotEqual(ReviveAsk, _game.State);
        // Three seconds outlast the 1.5 s that a death waits before asking, so a question left
        // pending would be caught by Watch.
        _track.Run(3);

        Assert.Equal(scored, (Manager.RunProgress.Distance, Manager.RunProgress.Time));
    }

    [Fact]
    public void Another_skin_enters_as_the_default_and_is_revealed_in_a_swap()
    {
        var skin = new Skin
        {
            Id = "other",
            _iconAssetReference = new("icon", () => Sprite.White),
            _prefabAssetReference = new("other", () => VorgathSkins.Playable(Vorgath.Model)),
        };
        _game.Await(skin.InitializeAsync);
        Manager.CurrentSelectedSkin = skin;

        Enter();
        // Taken before the swap and checked again after it, so the same renderers must go from all
        // hidden to all shown.
        var renderers = Figures[0].Object.GetAllInChildren<MeshRenderer>();
        Assert.Equal(2, Figures.Count);
        Assert.DoesNotContain(renderers, renderer => renderer.Enabled);

        _track.RunUntil(() => _track.Raised("OnFinishSwapSequence") == 1);
        Assert.Single(Figures);
        Assert.DoesNotContain(renderers, renderer => !renderer.Enabled);
    }

    [Fact]
    public void Every_input_is_reported_to_the_tutorial_even_when_its_action_is_forbidden()
    {
        // Collects gestures in the order they are reported, so a missing, repeated or misplaced
        // report fails the comparison.
        List<FtueGesturesTypes> gestures = [];
        Manager.OnPlayerGesturePerformed = gestures.Add;
        Enter();
        _track.Runner.CanJump = false;

        foreach (var key in new[] { Key.Up, Key.Space })
            _track.Press(key);
        foreach (var direction in new[] { -Vector2.UnitY, Vector2.UnitX })
            _game.Swipe(direction);

        Assert.Equal(
            [FtueGesturesTypes.Up, FtueGesturesTypes.DoubleTap, FtueGesturesTypes.Down, FtueGesturesTypes.Sides],
            gestures
        );
        Assert.Equal(0, _track.Raised("OnJumpPerformed"));
    }

    /// <summary>
    /// The 15 is 5 for the jump plus 5 for each of the two full seconds in 2.5 s of flight; the
    /// started third second pays nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 15)]
    [InlineData(false, 0)]
    public void Only_an_event_run_pays_for_jumps_and_for_each_second_of_flight(bool isEventRun, int experience)
    {
        (Manager.IsEventRunActive, Manager.XpPerEventAction) = (isEventRun, 5);
        Enter();

        _track.Press(Key.Up);
        // Nine seconds keep him flying well beyond the 2.5 s measured, so landing plays no part in
        // the sum.
        _track.Runner.ReviveFlyForDuration(9);
        _track.Run(2.5f);

        Assert.Equal(experience, Manager.RunProgress.EventXP);
    }

    [Fact]
    public void The_perk_choice_lowers_the_camera_behind_him_and_the_run_moves_it_back()
    {
        Enter();
        _track.Run(1);
        var eye = SceneCamera.Main!.Transform;

        // With game time stopped the camera must still reach its lower place, so its move cannot
        // depend on scaled time. The state callback is called directly here, without a change of
        // state through the driver.
        GameTime.Scale = 0;
        Manager.OnStateChange!(PCM);
        _track.Run(1);
        Assert.Equal(3, eye.Position.Y, 0.01f);

        _game.ChangeState(Running);
        _track.Run(1);
        Assert.Equal(RunCameraRig.Offset.Y, eye.Position.Y, 0.01f);
        Assert.Equal(RunCameraRig.Offset.Z, eye.Position.Z - _track.Runner.Transform.Position.Z, 0.01f);
    }

    /// <summary>
    /// Takes the game from the opening transition to StartRunning, then gives the camera its
    /// runner. Call it after laying obstacles and setting the config, and before any check that
    /// needs a run under way.
    /// </summary>
    void Enter()
    {
        _game.ChangeState(MemeTransition);
        _track.Run(0.6f);
        _game.ChangeState(StartRunning);
        _track.Rig.Camera.Init(_track.Runner);
    }
}
