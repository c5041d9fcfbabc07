namespace Orvane.Content.Run;

/// <summary>Camera zones for a stretch of a segment. Each gives the usual view back at its end, but for the saddle's.</summary>
public static class Views
{
    /// <summary>Over before the next segment's zone, even in flight, or that one would keep the half-way view.</summary>
    const float BlendSeconds = 0.7f;

    /// <summary>From above, where what matters is the holes in the floor.</summary>
    public static TemporaryCameraZone Overhead() => Zone(new(0, 6.6f, -6.2f), pitch: 23, fieldOfView: 64);

    /// <summary>From further back, to take in a height or a drop.</summary>
    public static TemporaryCameraZone Vista() => Zone(new(0, 5.8f, -7.6f), pitch: 18, fieldOfView: 64);

    /// <summary>Close and wide, so that walls race by. It is no lower than usual, so it hides nothing.</summary>
    public static TemporaryCameraZone Rush() => Zone(new(0, 4.8f, -4.8f), pitch: 18, fieldOfView: 72);

    /// <summary>
    /// Kept for the rest of the run: higher and further back by about the height of the saddle, so that the rider on
    /// his beetle hides no more of the road ahead than he does on foot.
    /// </summary>
    public static CameraZoneTrigger Saddle() =>
        new()
        {
            targetFollowOffset = RunCameraRig.Offset + new Vector3(0, 0.7f, -0.6f),
            targetRotation = new Vector3(RunCameraRig.Pitch + 1.5f, 0, 0),
            targetFOV = RunCameraRig.FieldOfView,
            targetMaxYClamp = RunCameraRig.Offset.Y + 0.7f + RunCameraRig.DropLag,
            transitionDuration = 1.2f,
        };

    static TemporaryCameraZone Zone(Vector3 offset, float pitch, float fieldOfView) =>
        new()
        {
            targetFollowOffset = offset,
            targetRotation = new Vector3(pitch, 0, 0),
            targetFOV = fieldOfView,
            targetMaxYClamp = offset.Y + RunCameraRig.DropLag,
            transitionDuration = BlendSeconds,
        };
}
