using Orvane.Data;

namespace Orvane.Camera;

/// <summary>Covers a fixed share of the way to its target in each frame, also while time stands still.</summary>
public sealed class CameraSmoothFollow : Component
{
    public required CameraConfig _cameraConfig;
    internal Transform? _target;

    protected override void OnLateFrame()
    {
        if (!_target.IsAlive())
            return;
        var share = Vector3.Clamp(_cameraConfig.SmoothSpeed, Vector3.Zero, Vector3.One);
        Transform.Position = Vector3.Lerp(Transform.Position, _target.Position + _cameraConfig.TargetOffset, share);
    }
}
