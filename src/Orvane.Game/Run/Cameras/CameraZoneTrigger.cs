using Orvane.Camera;
using Orvane.Engine.Physics;

/// <summary>A camera zone whose view stays until another zone changes it.</summary>
public sealed class CameraZoneTrigger : CameraZone, ITriggerListener
{
    public void OnTriggerEntered(Collider other)
    {
        if (IsPlayer(other) && FindCamera() is { } camera)
            BlendIn(camera, camera.XClamp);
    }

    protected override ForcedRotation RotationOf(RunnerCameraController camera) => camera.TriggerZoneRotation;
}
