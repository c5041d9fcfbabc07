using Orvane.Engine.Rendering;

namespace Orvane.Engine.Cameras;

/// <summary>
/// Gives its own object the pose, and a real camera the lens, of the live virtual camera. The real camera may sit on
/// a child, which is then free to shake.
/// </summary>
public sealed class CameraDirector : Component
{
    // A blend is kept as a shrinking difference from the live camera, so that it travels along with that camera.
    Vector3 _positionGap;
    Quaternion _rotationBefore;
    float _fieldOfViewBefore;
    float _blendLeft;

    public required SceneCamera Camera { get; init; }

    public VirtualCamera? Live { get; private set; }

    /// <summary>After everything that moves a virtual camera or its target.</summary>
    protected internal override int Order => int.MaxValue;

    protected override void OnLateFrame()
    {
        if (World.System<VirtualCameras>().Enabled is not [.., var live])
            return;
        live.Track(Camera.Aspect);
        if (live != Live)
            SwitchTo(live);

        _blendLeft = Math.Max(_blendLeft - GameTime.UnscaledDelta, 0);
        var before = _blendLeft > 0 ? Maths.SmoothStep(_blendLeft / live.BlendSeconds) : 0;
        Transform.Position = live.Transform.Position + _positionGap * before;
        Transform.Rotation = Quaternion.Slerp(live.Transform.Rotation, _rotationBefore, before);
        Camera.FieldOfView = float.Lerp(live.FieldOfView, _fieldOfViewBefore, before);
        (Camera.NearClip, Camera.FarClip) = (live.NearClip, live.FarClip);
    }

    protected override void OnDisable() => Live = null;

    void SwitchTo(VirtualCamera live)
    {
        _blendLeft = Live is null ? 0 : live.BlendSeconds;
        _positionGap = Transform.Position - live.Transform.Position;
        (_rotationBefore, _fieldOfViewBefore) = (Transform.Rotation, Camera.FieldOfView);
        Live = live;
    }
}
