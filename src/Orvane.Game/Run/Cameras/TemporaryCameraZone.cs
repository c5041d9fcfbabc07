using Orvane.Camera;
using Orvane.Engine.Physics;

/// <summary>A camera zone that, whenever the runner leaves it, brings back the view that it found the first time.</summary>
public sealed class TemporaryCameraZone : CameraZone, ITriggerListener
{
    internal bool changeXClamp;
    internal Vector2 targetXClamp;

    View? _saved;
    bool _isPlayerInside;

    protected override bool ChangesXClamp => changeXClamp;

    public void OnTriggerEntered(Collider other)
    {
        if (!IsPlayer(other) || _isPlayerInside)
            return;
        _isPlayerInside = true;
        if (FindCamera() is not { } camera)
            return;
        _saved ??= ViewOf(camera);
        BlendIn(camera, targetXClamp);
    }

    public void OnTriggerExited(Collider other)
    {
        if (IsPlayer(other))
            Leave();
    }

    protected override ForcedRotation RotationOf(RunnerCameraController camera) => camera.TemporaryZoneRotation;

    /// <summary>A runner who dies inside and is revived above the zone is never seen to leave it.</summary>
    protected override void OnDisable() => Leave();

    void Leave()
    {
        if (!_isPlayerInside)
            return;
        _isPlayerInside = false;
        if (_saved is { } saved && cameraController is { Object.IsActiveInHierarchy: true } camera)
            BlendOut(camera, saved);
    }
}
