using Orvane.Engine.Animation;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>The views that a trick gives the camera. Each also sets three lanes, so those tricks need three.</summary>
static class HeroViews
{
    static readonly Curve Turn = Curve.Smooth((0, 0), (0.55f, 1));

    public static LaneRunnerSetParameter Usual() => View(RunCameraRig.Offset, RunCameraRig.FieldOfView);

    /// <summary>High and far enough to see past a hero who runs alongside.</summary>
    public static LaneRunnerSetParameter Wide() =>
        View(new(0, RunCameraRig.Offset.Y + RunCameraRig.DropLag, -8.2f), 72);

    public static LaneRunnerSetParameter Racing() => View(new(0, 4.8f, -5.4f), 72);

    /// <summary>From in front, looking back. Left and right stay as the player sees them.</summary>
    public static LaneRunnerSetParameter Backwards() => View(new(0, 4.8f, -7), 64, yaw: 180);

    static LaneRunnerSetParameter View(Vector3 offset, float fieldOfView, float yaw = 0) =>
        new()
        {
            _offset = offset,
            _fieldOfView = fieldOfView,
            _cameraBias = yaw == 0 ? RunCameraRig.Bias : -RunCameraRig.Bias,
            _cameraRotation = new Vector3(0, yaw, 0),
            _rotationCurve = Turn,
        };
}
