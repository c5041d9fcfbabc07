using Orvane.Camera;
using Orvane.Content.Run;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Physics;
using Orvane.Engine.Rendering;

namespace Orvane.Game.Tests.Run;

public class RunCameraTests
{
    readonly TestTrack _track = new(speed: 23);

    RunnerCameraController Controller => _track.Rig.Camera;
    static Transform Eye => SceneCamera.Main!.Transform;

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
    public void A_ceiling_pulls_the_camera_down()
    {
        _track.Block(Layers.CameraBlocker, -20, 200, 4.4f, 5, width: 20);
        _track.Run(1);
        Assert.Equal(3.9f, Eye.Position.Y, 0.01f);
    }

    [Fact]
    public void A_flight_through_the_perk_gate_glides_under_its_sign_and_never_into_a_solid()
    {
        const float gateZ = 60;
        World.Spawn(ChoiceGate.Build().At(RunnerTuning.TrackX, 0, gateZ));
        var (inSolids, facingTheSign, approaching) = (0, 0, 0);
        _track.Watch = () =>
        {
            var eye = Eye.Position;
            var lens = ConvexShape.Sphere(eye, RunCameraRig.NearClip);
            inSolids += Probe.IsOccupied(lens, LayerMask.All, Triggers.Ignore) ? 1 : 0;

            // Close in front of the lintel and its cards, they would fill the picture.
            if (eye.Z is < gateZ - 3 or > gateZ + 0.4f)
                return;
            approaching++;
            facingTheSign += eye.Y > PerkArt.ChoiceGateOpening ? 1 : 0;
        };

        _track.Runner.ReviveFlyForDuration(4);
        _track.RunTo(gateZ + 20);

        Assert.True(_track.Runner.IsInFlyMode && approaching > 0);
        Assert.Equal((0, 0), (inSolids, facingTheSign));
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
}
