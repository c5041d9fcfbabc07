/*
 * Blends a camera's offset, field of view, clamps and angles from their present values to a target
 * over transitionDuration seconds. A derived zone finds the camera, calls BlendIn or BlendOut, and
 * picks through RotationOf which ForcedRotation the zone writes to. Angles go into that object,
 * which the camera applies to its transform late in the frame; the rest is set on the camera
 * directly.
 */
using Orvane.Camera;
using Orvane.Data;
using Orvane.Engine.Physics;

/// <summary>A trigger volume that blends the run camera to another view when the runner enters it.</summary>
public abstract class CameraZone : Component
{
    internal bool changeOffset = true;
    internal Vector3 targetFollowOffset;
    internal bool forceRotationX = true;
    internal bool forceRotationY;
    internal bool forceRotationZ;
    internal Vector3 targetRotation = new(15, 0, 0);
    internal bool changeFOV = true;
    internal float targetFOV = 60;
    internal bool changeVerticalClamp = true;
    internal float targetMaxYClamp = 20;
    internal float transitionDuration = 1.5f;

    /// <summary>When left empty, the run camera of the loaded scenes.</summary>
    internal RunnerCameraController? cameraController;

    Routine? _transition;

    protected Axes ForcedAxes =>
        (forceRotationX ? Axes.X : Axes.None)
        | (forceRotationY ? Axes.Y : Axes.None)
        | (forceRotationZ ? Axes.Z : Axes.None);

    /// <summary>
    /// While this is false the X clamp is still blended within the view, but Show does not write it
    /// to the camera.
    /// </summary>
    protected virtual bool ChangesXClamp => false;

    protected static bool IsPlayer(Collider other) => other.Object.Tag == Tags.Player;

    protected abstract ForcedRotation RotationOf(RunnerCameraController camera);

    /// <summary>
    /// Keeps the camera it finds and searches again only once that one is no longer alive. The
    /// result is null when there is none.
    /// </summary>
    protected RunnerCameraController? FindCamera() =>
        cameraController.IsAlive() ? cameraController : cameraController = World.Find<RunnerCameraController>();

    protected View ViewOf(RunnerCameraController camera) =>
        new(
            camera.FollowOffset,
            camera.FoV,
            camera.MinMaxVerticalClamp,
            camera.XClamp,
            RotationOf(camera).Over(camera.Transform.LocalEuler)
        );

    protected void BlendIn(RunnerCameraController camera, Vector2 xClamp)
    {
        // Read before the axes are forced below: afterwards a newly forced axis would give the
        // angle left in the ForcedRotation instead of the camera's own, and the blend would start
        // with a jump.
        var start = ViewOf(camera);
        var end = new View(
            targetFollowOffset,
            targetFOV,
            start.VerticalClamp with
            {
                Y = targetMaxYClamp,
            },
            xClamp,
            targetRotation
        );
        RotationOf(camera).Forced = ForcedAxes;
        Begin(camera, Blend(camera, start, end, freed: Axes.None));
    }

    /// <summary>Frees the axes that the zone forces, once the view is back.</summary>
    protected void BlendOut(RunnerCameraController camera, View end) =>
        Begin(camera, Blend(camera, ViewOf(camera), end, freed: ForcedAxes));

    /// <summary>On the camera, because the zone's segment may be put away before the blend has ended.</summary>
    void Begin(RunnerCameraController camera, IEnumerator<Wait> blend)
    {
        // Two blends of this zone would write the same values in each frame. Stopping the old one
        // also keeps it from freeing axes that a new BlendIn has just forced.
        _transition?.Stop();
        _transition = camera.StartRoutine(blend);
    }

    IEnumerator<Wait> Blend(RunnerCameraController camera, View start, View end, Axes freed)
    {
        // With a duration of 1.5 and frames of 0.5 seconds, this shows shares 0, 1/3 and 2/3, and
        // the line after the loop shows the exact end. A duration of 0 skips the loop, and so the
        // division.
        for (var elapsed = 0f; elapsed < transitionDuration; elapsed += GameTime.Delta)
        {
            Show(camera, start.Toward(end, elapsed / transitionDuration));
            yield return Wait.NextFrame;
        }
        Show(camera, end);
        // Must come before the axes are freed, because ApplyTo writes only forced axes and the
        // last angles would otherwise not reach the transform.
        RotationOf(camera).ApplyTo(camera.Transform);
        RotationOf(camera).Forced &= ~freed;
    }

    void Show(RunnerCameraController camera, View view)
    {
        if (changeOffset)
            camera.FollowOffset = view.Offset;
        if (changeFOV)
            camera.FoV = view.FieldOfView;
        if (changeVerticalClamp)
            camera.MinMaxVerticalClamp = view.VerticalClamp;
        if (ChangesXClamp)
            camera.XClamp = view.XClamp;
        // Needs no flag of its own, since angles on axes that are not forced have no effect.
        RotationOf(camera).Angles = view.Angles;
    }

    protected readonly record struct View(
        Vector3 Offset,
        float FieldOfView,
        Vector2 VerticalClamp,
        Vector2 XClamp,
        Vector3 Angles
    )
    {
        /// <summary>
        /// Keeps the start's lower vertical limit and blends only the upper one. Angles need
        /// LerpAngle, as a plain lerp from 350 to 10 would swing through 180.
        /// </summary>
        public View Toward(View end, float t) =>
            new(
                Vector3.Lerp(Offset, end.Offset, t),
                float.Lerp(FieldOfView, end.FieldOfView, t),
                VerticalClamp with
                {
                    Y = float.Lerp(VerticalClamp.Y, end.VerticalClamp.Y, t),
                },
                Vector2.Lerp(XClamp, end.XClamp, t),
                new Vector3(
                    Maths.LerpAngle(Angles.X, end.Angles.X, t),
                    Maths.LerpAngle(Angles.Y, end.Angles.Y, t),
                    Maths.LerpAngle(Angles.Z, end.Angles.Z, t)
                )
            );
    }
}
