using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;

namespace Orvane.Camera;

// Turning the whole view when the track asks for it.
public sealed partial class RunnerCameraController
{
    /// <summary>Swinging round the runner covers ground far faster than running does.</summary>
    const float TurningZSpeed = 999;

    /// <summary>The downward tilt under a turned view. Only its value at creation counts.</summary>
    internal float _pitch;

    float _currentPitch;
    Vector3 _additiveRotation;
    Routine? _turning;

    public ForcedRotation TriggerZoneRotation { get; } = new();
    public ForcedRotation TemporaryZoneRotation { get; } = new();

    float CatchUpSpeed => _turning is { IsDone: false } ? TurningZSpeed : _zSpeed;

    /// <param name="rotationCurve">The share of the turn over time. Without one the view turns at once.</param>
    public void SetCameraParameters(
        Vector2 xClamp,
        float bias,
        Vector3 targetRotation,
        Curve? rotationCurve,
        Vector3 offset,
        float fov,
        float pitch,
        float nearClipDistance,
        float farClipDistance
    )
    {
        (_xClamp, _horizontalBiasFactor, _followOffset, _foV, _pitch) = (xClamp, bias, offset, fov, pitch);
        (_nearClipDistance, _farClipDistance) = (nearClipDistance, farClipDistance);
        if (Vector3.DistanceSquared(targetRotation, _additiveRotation) < 1e-10f)
            return;
        _turning?.Stop();
        _turning = StartRoutine(Turn(targetRotation, rotationCurve ?? Curve.Constant(1)));
    }

    IEnumerator<Wait> Turn(Vector3 target, Curve curve)
    {
        var (start, timer) = (_additiveRotation, 0f);
        do
        {
            timer += GameTime.Delta;
            SetView(Maths.Lerp(start, target, curve.Evaluate(timer)));
            yield return Wait.NextFrame;
        } while (timer < curve.Duration);
    }

    /// <summary>The sun turns along, so that the runner is lit the same from every side that he is seen from.</summary>
    void SetView(Vector3 degrees)
    {
        var view = Rotations.Euler(degrees);
        var change = view * Quaternion.Conjugate(Rotations.Euler(_additiveRotation));
        Lighting.Current.SunDirection = change.Rotate(Lighting.Current.SunDirection);
        Transform.Rotation = view * Rotations.Euler(_currentPitch, 0, 0);
        _additiveRotation = degrees;

        var looksBack = Math.Abs(degrees.Y) > 90;
        _runnerController?.SwipeInverted = looksBack;
        _runnerController?.SetBackFogState(looksBack);
    }
}
