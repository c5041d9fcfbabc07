/*
 * Places and scales a background quad from a framing captured earlier in the camera's own space.
 * On each frame OnFrame picks the reference for the current orientation, scales it by how much
 * taller the view has become, spreads it sideways by the change of aspect, and adds a shift for
 * the camera's turn. The height ratio is smoothed from frame to frame; enabling the component or
 * capturing a reference clears it, so the next frame starts at its target. Both OnFrame and the
 * captures go through Resolve, which fills in a missing camera or quad.
 */
using Orvane.Data;
using Orvane.Engine.Rendering;

namespace Orvane.Controllers;

/// <summary>Keeps the background quad framed as it was captured, whatever the camera's aspect and field of view.</summary>
public sealed class SkyboxFramingController : Component
{
    const float MINIMUM_FIELD_OF_VIEW = 0.01f;
    const float MINIMUM_ASPECT_RATIO = 0.01f;

    internal SceneCamera? _camera;
    internal Transform? _backgroundQuad;
    internal float _fieldOfViewCorrectionMultiplier = 1;
    internal float _fieldOfViewCorrectionSpeed = 8;

    /// <summary>How far the quad slides against a turn of the camera.</summary>
    internal Vector2 _cameraRotationOffsetMultiplier = default;
    internal FramingReference? _portraitReference;
    internal FramingReference? _landscapeReference;
    internal List<MaterialPositionOverride> _materialPositionOverrides = [];

    float? _smoothedVerticalRatio;
    Renderer? _backgroundQuadRenderer;

    /// <summary>Takes the framing as it stands now, for windows taller than they are wide.</summary>
    public void CapturePortraitReference() => _portraitReference = Capture(landscape: false) ?? _portraitReference;

    /// <summary>Takes the framing as it stands now, for windows wider than they are tall.</summary>
    public void CaptureLandscapeReference() => _landscapeReference = Capture(landscape: true) ?? _landscapeReference;

    protected override void OnEnable() => _smoothedVerticalRatio = null;

    protected override void OnFrame()
    {
        if (Resolve() is not var (camera, quad))
            return;
        // A square window, at exactly 1, counts as landscape.
        var landscape = camera.Aspect >= 1;
        // With only one reference captured, it serves both orientations; with none, the quad is
        // left where it is.
        if (
            (landscape ? _landscapeReference ?? _portraitReference : _portraitReference ?? _landscapeReference)
            is not { } reference
        )
            return;

        var ratio = SmoothVerticalRatio(camera, reference);
        // A reference taken at aspect 1.6 and shown at 2 gives 1.25, so a quad 4 to the side moves
        // to 5 while the ratio is 1. The lower limits keep the divisor above zero.
        var widening =
            Math.Max(camera.Aspect, MINIMUM_ASPECT_RATIO) / Math.Max(reference.AspectRatio, MINIMUM_ASPECT_RATIO);
        var place = OverriddenPosition(landscape) ?? reference.CameraRelativePosition;
        var across = place.XY * new Vector2(widening * ratio, ratio) + TurnCorrection(camera, reference);
        quad.Position = camera.Transform.TransformPoint(new Vector3(across, place.Z));
        // Widening moves the quad but does not stretch it; only the height ratio changes its
        // scale.
        quad.LocalScale = reference.LocalScale * ratio;
    }

    static string Orientation(bool landscape) => landscape ? "landscape" : "portrait";

    /// <summary>
    /// Half the height of the view at distance 1. The least field of view keeps this above zero,
    /// since SmoothVerticalRatio divides by it.
    /// </summary>
    static float HalfHeight(float fieldOfView) =>
        MathF.Tan(Math.Max(fieldOfView, MINIMUM_FIELD_OF_VIEW) * Maths.ToRadians / 2);

    (SceneCamera Camera, Transform Quad)? Resolve()
    {
        // What is found is kept, while a missing camera is looked for again on the next call.
        _camera ??= Object.GetInParents<SceneCamera>();
        _backgroundQuad ??= Transform;
        _backgroundQuadRenderer ??= _backgroundQuad.Object.Get<Renderer>();
        return _camera is null ? null : (_camera, _backgroundQuad);
    }

    /// <summary>
    /// Returns null when there is no camera, and the callers then keep the reference they had.
    /// </summary>
    FramingReference? Capture(bool landscape)
    {
        var warning = GameLog.Warning(GameLogCategory.General);
        if (Resolve() is not var (camera, quad))
        {
            warning.Log(
                "[SkyboxFramingController] A Camera and background quad are required before capturing a reference."
            );
            return null;
        }

        // Only warns: the reference is still taken and stored under the orientation that was asked
        // for.
        if (camera.Aspect >= 1 != landscape)
            warning.Log(
                $"[SkyboxFramingController] Captured the {Orientation(landscape)} reference at aspect ratio "
                    + $"{camera.Aspect:0.###}, which is currently {Orientation(!landscape)}."
            );
        _smoothedVerticalRatio = null;
        // The position is stored relative to the camera, and OnFrame turns it back with
        // TransformPoint.
        var eye = camera.Transform;
        return new FramingReference(
            camera.FieldOfView,
            camera.Aspect,
            eye.InverseTransformPoint(quad.Position),
            quad.LocalScale,
            eye.Forward
        );
    }

    float SmoothVerticalRatio(SceneCamera camera, FramingReference reference)
    {
        // From 60 to 90 degrees the half heights go from 0.577 to 1, a ratio of 1.732. A
        // multiplier of 0.5 takes half of the change, 1.366, and 0 always gives 1.
        var target =
            _fieldOfViewCorrectionMultiplier * (HalfHeight(camera.FieldOfView) / HalfHeight(reference.FieldOfView) - 1)
            + 1;
        // The share of the gap closed in this frame. At speed 8, 0.1 seconds close about 55
        // percent, whether in one frame or in two of 0.05. A speed of zero or less closes it at
        // once.
        var closed =
            _fieldOfViewCorrectionSpeed > 0 ? 1 - MathF.Exp(-_fieldOfViewCorrectionSpeed * GameTime.UnscaledDelta) : 1;
        _smoothedVerticalRatio = float.Lerp(_smoothedVerticalRatio ?? target, target, closed);
        return _smoothedVerticalRatio.Value;
    }

    Vector3? OverriddenPosition(bool landscape)
    {
        // The same material instance is needed, not an equal one, and the first match in the list
        // wins.
        foreach (var entry in _materialPositionOverrides)
            if (ReferenceEquals(entry.Material, _backgroundQuadRenderer?.Material))
                return landscape ? entry.LandscapeCameraRelativePosition : entry.PortraitCameraRelativePosition;
        return null;
    }

    /// <summary>Only x and y count, so a camera that looks backwards is framed like one that looks ahead.</summary>
    Vector2 TurnCorrection(SceneCamera camera, FramingReference reference) =>
        reference.CameraForwardDirection == Vector3.Zero
            ? Vector2.Zero
            : _cameraRotationOffsetMultiplier
                * (reference.CameraForwardDirection.Normalized - camera.Transform.Forward).XY;

    public sealed record FramingReference(
        float FieldOfView,
        float AspectRatio,
        Vector3 CameraRelativePosition,
        Vector3 LocalScale,
        Vector3 CameraForwardDirection
    );

    public sealed record MaterialPositionOverride(
        Material Material,
        Vector3 PortraitCameraRelativePosition,
        Vector3 LandscapeCameraRelativePosition
    );
}
