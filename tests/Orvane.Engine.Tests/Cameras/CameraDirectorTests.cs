/*
 * Checks where a CameraDirector puts the scene camera for the virtual cameras in the world. The
 * constructor spawns camera and director on one object and a target at (100, 0, 50). Each test
 * spawns virtual cameras, ticks the world and reads the position, projection or field of view of
 * the one real camera.
 */
using Orvane.Engine.Cameras;
using Orvane.Engine.Rendering;

namespace Orvane.Engine.Tests.Cameras;

public class CameraDirectorTests
{
    readonly SceneCamera _camera = new();
    readonly SceneObject _target = new();

    public CameraDirectorTests()
    {
        World.Reset();
        World.Spawn(new SceneObject().With(_camera, new CameraDirector { Camera = _camera }));
        World.Spawn(_target.At(100, 0, 50));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, -0.3f)]
    [InlineData(0.25f, 0)]
    public void The_target_is_framed_where_it_is_asked_for(float x, float y)
    {
        Spawn(
            new()
            {
                Follow = _target.Transform,
                FollowOffset = new(3, 1, 6),
                LookAt = _target.Transform,
                LookOffset = Vector3.Up,
                ScreenPosition = new(x, y),
            }
        );
        World.Tick(0.02f);

        var place = _camera.WorldToScreen(new(100, 1, 50)).XY / _camera.PixelSize;
        Assert.Equal(new Vector3(103, 1, 56), _camera.Transform.Position);
        // ScreenPosition is an offset from the centre in fractions of the screen, so (0, -0.3)
        // must land at (0.5, 0.2).
        Assert.True(Vector2.Distance(new(0.5f + x, 0.5f + y), place) < 0.001f, $"Framed at {place}.");
    }

    [Fact]
    public void Damping_lags_on_its_own_axes_until_it_is_cancelled()
    {
        var follower = Spawn(new() { Follow = _target.Transform, FollowDamping = new(0, 0, 0.2f) });
        // The first tick puts the camera on the target without lag, which makes the gap after the
        // move exactly 10.
        World.Tick(0.1f);
        _target.At(110, 0, 60);

        World.Tick(0.1f);
        Assert.Equal(110, _camera.Transform.Position.X);
        // Half the damping time of 0.2 has passed and a tenth of the gap is left: 60 - 10 * 0.1 =
        // 59. X has no damping and arrives at once.
        Assert.Equal(59, _camera.Transform.Position.Z, 0.001f);

        follower.CancelDamping();
        World.Tick(0.001f);
        Assert.Equal(60, _camera.Transform.Position.Z);
    }

    [Fact]
    public void The_view_blends_to_the_newest_camera_and_back_while_time_stands_still()
    {
        Spawn(new() { FieldOfView = 40 });
        World.Tick(0.1f);
        GameTime.Scale = 0;
        var second = Spawn(
            new()
            {
                Follow = _target.Transform,
                FieldOfView = 80,
                BlendSeconds = 0.2f,
            }
        );

        World.Tick(0.1f);
        // Half of the 0.2 second blend has run, although game time stands still: X is midway from
        // 0 to 100 and the field of view midway from 40 to 80.
        Assert.Equal((50, 60), (_camera.Transform.Position.X, _camera.FieldOfView));
        World.Tick(0.1f);
        Assert.Equal((100, 80), (_camera.Transform.Position.X, _camera.FieldOfView));

        second.Enabled = false;
        World.Tick(0.1f);
        // The way back does not use the 0.2 seconds of the camera being left; that would still
        // show 50 and 60 here.
        Assert.Equal((0, 40), (_camera.Transform.Position.X, _camera.FieldOfView));
    }

    static VirtualCamera Spawn(VirtualCamera camera) => World.Spawn(new SceneObject()).Add(camera);
}
