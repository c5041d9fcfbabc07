using Orvane.Camera;
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;
using Orvane.Generic;

namespace Orvane.Game.Tests.Run;

public class RunCameraTests
{
    readonly TestTrack _track = new(speed: 23);

    RunnerCameraController Controller => _track.Rig.Camera;
    static Transform Eye => SceneCamera.Main!.Transform;

    /// <summary>Anything nearer than this to the camera fills a corner of the flight's wide lens.</summary>
    const float WideLensClearance = 0.75f;
    const float MaxRisePerFrame = 0.25f;

    const float CoinWidth = 0.8f;

    /// <summary>A coin close enough to take up more of the picture's height than this hides him.</summary>
    const float MaxCoinInView = 0.25f;

    static ConvexShape Lens(Vector3 eye) => ConvexShape.Sphere(eye, RunCameraRig.NearClip);

    [Fact]
    public void He_stays_in_view_through_lanes_jumps_a_drop_and_a_flight()
    {
        _track.Slope(60, 12, 0, 5);
        _track.Block(Layers.Ground, 72, 20, 0, 5);
        _track.Watch = () =>
        {
            var place =
                SceneCamera.Main!.WorldToScreen(_track.Runner.Transform.Position).XY / SceneCamera.Main.PixelSize;
            Assert.InRange(place.X, 0.25f, 0.75f);
            Assert.InRange(place.Y, 0.08f, 0.45f);
        };

        foreach (var key in new[] { Key.Left, Key.Up, Key.Right, Key.Right, Key.Up, Key.Left })
        {
            _track.Press(key);
            _track.Run(0.3f);
        }
        _track.RunTo(120);
        _track.Runner.ReviveFlyForDuration(2);
        _track.Run(4);
    }

    [Fact]
    public void A_turned_view_mirrors_the_swipes_and_takes_the_sun_along()
    {
        var sun = Lighting.Current.SunDirection;
        var offset = RunCameraRig.Offset;
        Controller.SetCameraParameters(
            new(90, 110),
            0,
            new(0, 180, 0),
            Curve.Linear((0, 0), (0.5f, 1)),
            offset,
            60,
            15,
            0.1f,
            250
        );
        _track.Run(1);
        _track.Press(Key.Right);

        Assert.Equal(1, _track.Runner.CurrentRunnerLane);
        Assert.Equal(6, Eye.Position.Z - _track.Runner.Transform.Position.Z, 0.01f);
        Assert.True(Eye.Forward.Z < -0.9f && _track.Runner._backFogEffects!.IsActive);
        Assert.True(Vector3.Distance(sun * new Vector3(-1, 1, -1), Lighting.Current.SunDirection) < 0.001f);
    }

    [Fact]
    public void Through_a_high_jump_the_camera_rises_only_as_its_band_lifts_it_and_comes_back_down_with_it()
    {
        _track.Run(1);
        var (held, highest, lowest) = (Controller.Transform.Position.Y, 0f, float.MaxValue);
        _track.Runner.Jump(2.5f);
        _track.Watch = () =>
        {
            var eye = Controller.Transform.Position.Y;
            if (_track.Runner.ShouldUpdateCameraY)
                return;
            Assert.True(eye > held - 0.01f);
            highest = Math.Max(highest, eye);
            if (highest > held + 0.5f)
                lowest = Math.Min(lowest, eye);
        };
        _track.Run(2);

        Assert.InRange(lowest, held, held + 0.3f);
    }

    [Fact]
    public void A_ceiling_pulls_the_camera_down()
    {
        _track.Block(Layers.CameraBlocker, -20, 200, 4.4f, 5, width: 20);
        _track.Run(1);
        Assert.Equal(4.4f - RunCameraRig.CeilingReach, Eye.Position.Y, 0.01f);
    }

    /// <summary>
    /// The choice stops him a line short of the arch, and the camera comes back from close by his shoulder. Under the
    /// lintel it keeps over his head, so that he is seen from above and behind, as all through the run.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_flight_through_the_perk_gate_glides_under_its_sign_and_never_into_a_solid(int side)
    {
        using var game = GameDriver.Boot();
        var track = new TestTrack(game);
        game.ChangeState(GameStates.MemeTransition);
        track.Run(0.6f);
        game.ChangeState(GameStates.StartRunning);
        track.Rig.Camera.Init(track.Runner);
        track.Run(1);
        track.Runner.AttemptChangeLane(side);
        var gateZ = track.Position.Z + 60;
        World.Spawn(ChoiceGate.Build().At(RunnerTuning.TrackX, 0, gateZ));

        var (inSolids, crowded, throughSolids, facingTheSign, approaching) = (0, 0, 0, 0, 0);
        var (steepestRise, lowestOverHim) = (0f, float.MaxValue);
        var before = Eye.Position;
        track.Watch = () =>
        {
            var eye = Eye.Position;
            inSolids += Probe.IsOccupied(Lens(eye), LayerMask.All, Triggers.Ignore) ? 1 : 0;
            crowded += Probe.IsOccupied(ConvexShape.Sphere(eye, WideLensClearance), LayerMask.All, Triggers.Ignore)
                ? 1
                : 0;
            var (path, length) = (eye - before, Vector3.Distance(eye, before));
            var crosses =
                length > 1e-4f
                && Probe.Sweep(Lens(before), path / length, length, LayerMask.All, out _, Triggers.Ignore);
            steepestRise = Math.Max(steepestRise, eye.Y - before.Y);
            (throughSolids, before) = (throughSolids + (crosses ? 1 : 0), eye);
            if (track.Runner.IsInFlyMode)
                lowestOverHim = Math.Min(lowestOverHim, eye.Y - track.Runner.Transform.Position.Y);

            // Close in front of the lintel and its cards, they would fill the picture.
            if (eye.Z < gateZ - 3 || eye.Z > gateZ + 0.4f)
                return;
            approaching++;
            facingTheSign += eye.Y > PerkArt.ChoiceGateOpening ? 1 : 0;
        };

        track.Runner.ReviveFlyForDuration(6);
        track.RunTo(gateZ - 1.5f * Track.LineLength);
        GameTime.Scale = 0;
        game.Manager.OnStateChange!(GameStates.PCM);
        track.Run(1);
        GameTime.Scale = 1;
        game.ChangeState(GameStates.Running);
        track.RunTo(gateZ + 20);

        Assert.True(track.Runner.IsInFlyMode && approaching > 0);
        Assert.Equal((0, 0, 0, 0), (inSolids, crowded, throughSolids, facingTheSign));
        Assert.InRange(lowestOverHim, RunCameraRig.Headroom - 0.1f, float.MaxValue);
        // Out from under the lintel it rises back to its height, and does not leap there in a frame.
        Assert.InRange(steepestRise, 0, MaxRisePerFrame);
    }

    /// <summary>
    /// A revive just before the perk gate lifts the camera in place, behind him, to the height of the coins that a
    /// flight hangs along the track; then the choice stops the flight under the arch.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void No_coin_of_a_flight_comes_close_enough_to_fill_the_picture(int side)
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1, Rooms = ["pinzak", "myrrow"] });
        game.StartRun(FixtureLevels.Level("Gate first", StockSegments.PerkChoice, HeightSegments.Sidings));
        game.Do(game.Runner.Death);
        game.WaitFor(GameStates.ReviveAsk);
        game.Tap("Revive");
        game.WaitFor(GameStates.Running);
        game.Do(() => game.Runner.AttemptChangeLane(side));
        var largest = 0f;
        game.Stepping += () => largest = Math.Max(largest, LargestCoinInView());

        game.WaitFor(GameStates.PCM);
        game.Tap("Perk 1");
        game.WaitFor(GameStates.Running);
        game.Run(3);

        Assert.True(game.Runner.IsInFlyMode);
        Assert.InRange(largest, 0.02f, MaxCoinInView);
    }

    /// <summary>
    /// An arc of coins over a pit passes between the camera and a runner who drops and tumbles in it, and hangs over
    /// him large where it does not hide him. While the revive lifts him, the camera climbs after him, and a coin that it comes up
    /// against keeps out of the way too, though its middle lies outside the picture.
    /// </summary>
    [Fact]
    public void Coins_make_way_for_a_tumble_and_its_revive_and_come_back_as_he_comes_down()
    {
        using var game = GameDriver.Boot(TestPlayer.Returning with { ReviveTokens = 1 });
        game.StartRun(FixtureLevels.Level("Pit", () => Track.Draw(
                    "Pit",
                    """
                    .  .  .
                    .  .  .
                    .  _  .
                    .  _% .
                    .  .  .
                    .  .  .
                    .  .  .
                    .  .  .
                    """
                )));
        // They are given a moment to shrink away. Those that the camera runs into as he drops into the pit, before he
        // is dead, keep off the lens all the same.
        var (hidden, fell, largest) = (0, float.MaxValue, 0f);
        game.Stepping += () =>
        {
            largest = Math.Max(largest, LargestCoinInView());
            if (game.Runner.IsDead)
                fell = Math.Min(fell, GameTime.UnscaledNow);
            if (GameTime.UnscaledNow > fell + 0.3f && game.State != GameStates.ReviveAsk)
                hidden = Math.Max(hidden, CoinsBeforeHim(game));
        };
        game.WaitFor(GameStates.ReviveAsk);
        var away = World.FindAll<Currency>().Where(coin => coin.Transform.LocalScale.X == 0).ToList();

        Assert.Equal(0, hidden);
        Assert.InRange(largest, 0, MaxCoinInView);
        Assert.NotEmpty(away);
        game.Tap("Revive");
        game.WaitFor(GameStates.Running);
        game.Run(0.3f);
        var atLens = World
            .FindAll<Currency>()
            .First(coin =>
                coin.Transform.LocalScale.X == 1 && coin._visibleLevel.Any(look => look.IsActiveInHierarchy)
            );
        var place = World.FindAll<CoinSpawner>().First(each => each.Transform.Position == atLens.Transform.Position);
        // Held beside the lens as the camera climbs, out of the picture but for its rim.
        void HoldAtLens() => place.Transform.Position = Eye.Position + new Vector3(1.2f, 0, 0.2f);
        game.Stepping += HoldAtLens;
        game.Run(0.3f);
        game.Stepping -= HoldAtLens;
        Assert.Equal(0, atLens.Transform.LocalScale.X);

        game.WaitUntil(() => !game.Runner.IsInFlyModeReviving, what: "the revive to end");
        game.Run(0.5f);
        // Those that he has left far behind have gone back to the pool with their segment, and are made anew there.
        Assert.All(World.FindAll<Currency>(), coin => Assert.Equal(1, coin.Transform.LocalScale.X));
    }

    /// <summary>The coins in the picture that are nearer the camera than his figure, where they loom large over him.</summary>
    static int CoinsBeforeHim(GameDriver game)
    {
        var camera = SceneCamera.Main!;
        var figure = game.Runner.Object.GetAllInChildren<Animator>().First().Object;
        var depth = figure.GetAllInChildren<MeshRenderer>().Min(part => camera.WorldToScreen(part.Bounds.Center).Z);
        return World
            .FindAll<Currency>()
            .Where(coin => coin._visibleLevel.Any(look => look.IsActiveInHierarchy) && coin.Transform.LocalScale.X > 0)
            .Select(coin => camera.WorldToScreen(coin.Transform.Position))
            .Count(seen =>
                seen.Z > camera.NearClip
                && seen.Z < depth
                && seen.X >= 0
                && seen.X <= camera.PixelSize.X
                && seen.Y >= 0
                && seen.Y <= camera.PixelSize.Y
            );
    }

    /// <summary>The share of the picture's height that the largest coin in sight takes up, as it is scaled.</summary>
    static float LargestCoinInView()
    {
        var camera = SceneCamera.Main!;
        var largest = 0f;
        foreach (var coin in World.FindAll<Currency>())
        {
            if (!coin._visibleLevel.Any(look => look.IsActiveInHierarchy))
                continue;
            var seen = camera.WorldToScreen(coin.Transform.Position);
            var inPicture =
                seen.Z > camera.NearClip
                && seen.X is > 0 and var x
                && x < camera.PixelSize.X
                && seen.Y > 0
                && seen.Y < camera.PixelSize.Y;
            if (inPicture)
                largest = Math.Max(largest, CoinWidth * coin.Transform.LocalScale.X / seen.Z / (2 * camera.Spread.Y));
        }
        return largest;
    }

    /// <summary>
    /// A gate that he slides beneath is nearly as tall as the camera is high: in full view while it lies ahead of him, it
    /// has faded away by the time the camera comes close enough for it to fill the picture.
    /// </summary>
    [Fact]
    public void A_gate_that_he_slides_under_fades_out_before_the_camera_reaches_it()
    {
        const float gate = 60;
        var looks = BiomeArt.Of(BiomeType.Duskspire_Base).Obstacles[ObstacleType.SlideOnly1Lane_2hx4x2][1].Build();
        _track.Pieces.AddChild(
            ObstacleBodies.Around(ObstacleType.SlideOnly1Lane_2hx4x2, looks).At(RunnerTuning.TrackX, 0, gate)
        );
        var parts = looks.GetAllInChildren<MeshRenderer>();
        var (seenAhead, seenClose) = (1f, 0f);
        _track.Watch = () =>
        {
            var shown = parts.Max(part => part.Tint.A);
            if (_track.Position.Z < gate)
                seenAhead = Math.Min(seenAhead, shown);
            else if (gate - Eye.Position.Z < 2.5f)
                seenClose = Math.Max(seenClose, shown);
        };

        _track.RunTo(gate - 8);
        _track.Press(Key.Down);
        _track.RunTo(gate + 12);

        Assert.False(_track.Runner.IsDead);
        Assert.Equal((1, 0), (seenAhead, seenClose));
    }

    [Fact]
    public void The_perk_gate_keeps_the_camera_out_of_all_that_is_drawn_of_it()
    {
        var place = new Vector3(RunnerTuning.TrackX, 0, 60);
        World.Spawn(ChoiceGate.Build().At(place));
        _track.Step();

        // Its outlines stand a little proud of its faces.
        var bare = PerkArt
            .ChoiceGateCards.Prepend(PerkArt.ChoiceGate)
            .SelectMany(model => model.Rig.Flattened.Faces)
            .Select(face => face.Center + place)
            .Where(point =>
                !Probe.IsOccupied(ConvexShape.Sphere(point, 0.06f), LayerMask.Of(Layers.CameraBlocker), Triggers.Ignore)
            )
            .ToList();
        Assert.Empty(bare);
    }

    [Fact]
    public void An_extra_target_shares_the_view_until_it_is_gone()
    {
        var hero = World.Spawn(new SceneObject().At(104, 0, 0));
        RunnerEvents.AddCameraTarget.Raise(hero.Transform);
        _track.Run(2);
        Assert.Equal(101.5f, Eye.Position.X, 0.01f);

        hero.Destroy();
        _track.Run(0.5f);
        Assert.Equal(100, Eye.Position.X, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_zone_blends_the_view_the_short_way_and_only_a_temporary_one_gives_it_back(bool temporary)
    {
        CameraZone zone = temporary ? new TemporaryCameraZone() : new CameraZoneTrigger();
        (zone.targetFOV, zone.targetFollowOffset, zone.transitionDuration) = (80, new(0, 6, -9), 0.5f);
        zone.targetRotation = new(350, 0, 0);
        var volume = _track.Block(Layers.Default, 10, 30, 0, 9);
        volume.IsTrigger = true;
        volume.Object.Add(zone);
        _track.Watch = () => Assert.InRange(Eye.Euler.X, -10.01f, 15.51f);

        _track.RunTo(35);
        Assert.Equal(
            (80, new Vector3(0, 6, -9), 20),
            (Controller.FoV, Controller.FollowOffset, Controller.MinMaxVerticalClamp.Y)
        );
        Assert.Equal(-10, Eye.Euler.X, 0.01f);

        _track.RunTo(90);
        Assert.Equal(temporary ? 60 : 80, SceneCamera.Main!.FieldOfView, 0.1f);
        Assert.Equal(temporary ? RunCameraRig.Pitch : -10, Eye.Euler.X, 0.01f);
    }
}
