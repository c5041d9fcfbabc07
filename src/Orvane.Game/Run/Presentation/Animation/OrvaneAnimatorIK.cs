/*
 * Keeps one blend for how strongly the head follows its target, and applies it in one of two ways.
 * For a humanoid animator, AimAnimator answers the Looking event with a Gaze; for any other model,
 * OnLateFrame turns the head bone itself. LookAt, LookAtCamera and StopLookAt fade the blend
 * through EnableLookAt, while OnFrame adopts the main camera when the target is missing and that
 * is allowed. Talk moves the jaw by a tween of its own, independent of the blend.
 */
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;

namespace Orvane.Animation;

/// <summary>Turns a character's head towards a target, the camera by default, and works its jaw.</summary>
public sealed class OrvaneAnimatorIK : Component
{
    /// <summary>
    /// The square of 0.01 units, to compare with LengthSquared. Any nearer, the direction is too
    /// short to aim by.
    /// </summary>
    const float NearestTargetSquared = 1e-4f;

    internal Transform? headBoneTransform;

    /// <summary>Turned about its own x axis to open the mouth.</summary>
    internal Transform? skullJaw;

    /// <summary>How far one word opens the jaw, in degrees, and how long it takes to open and close, in seconds.</summary>
    internal Vector2 talkOpenAngleRange = new(10, 25);
    internal Vector2 talkDurationRange = new(0.08f, 0.16f);
    internal float lookAtWeight = 1;
    internal float bodyWeight = 0;
    internal float headWeight = 0.9f;
    internal float eyesWeight = 1;
    internal float clampWeight = 0.5f;
    internal float defaultFade = 0.25f;
    internal Animator? _animator;
    internal Transform? _lookTarget;
    internal bool _flipForward = false;
    internal bool _autoAssignMainCamera = true;

    float _runtimeBlend;
    Tween? _blendTween;
    Tween? _jawTalkTween;

    public bool AnimatorSupportsIK => _animator is { IsHumanoid: true };

    public Transform? ResolveTarget() =>
        _lookTarget.IsAlive() ? _lookTarget
        : _autoAssignMainCamera ? SceneCamera.Main?.Transform
        : null;

    /// <param name="fadeDuration">In unscaled seconds; the default fade when negative, here and below.</param>
    public void EnableLookAt(bool enable, float fadeDuration = -1)
    {
        // The start is read before the running fade is killed, so a reversal continues from where
        // the blend is: stopped at 0.4, it fades from 0.4 to 0.
        var (from, to) = (_runtimeBlend, enable ? lookAtWeight : 0);
        var fade = fadeDuration < 0 ? defaultFade : fadeDuration;
        SetBlendImmediate(fade > 0 ? from : to);
        if (fade > 0)
            _blendTween = new Tween(Object, fade, t => _runtimeBlend = float.Lerp(from, to, t))
            {
                Unscaled = true,
            }.Play();
    }

    public void SetBlendImmediate(float value)
    {
        _blendTween?.Kill();
        _runtimeBlend = Maths.Clamp01(value);
    }

    public void LookAt(Transform target, float fadeDuration = -1)
    {
        _lookTarget = target;
        EnableLookAt(true, fadeDuration);
    }

    /// <summary>The main camera when none is given. Without any camera the head turns back.</summary>
    public void LookAtCamera(SceneCamera? camera = null, float fadeDuration = -1)
    {
        _lookTarget = (camera ?? SceneCamera.Main)?.Transform;
        EnableLookAt(_lookTarget is not null, fadeDuration);
    }

    public void StopLookAt(float fadeDuration = -1) => EnableLookAt(false, fadeDuration);

    /// <summary>Opens the jaw and closes it again. A movement still under way is first finished at once.</summary>
    public void Talk()
    {
        if (skullJaw is not { } jaw)
            return;
        // Completing ends the movement with the jaw closed, so the rotation read next is the true
        // rest. Read midway, it would make a partly open jaw the new rest.
        _jawTalkTween?.Complete();
        _jawTalkTween?.Kill();
        var (rest, angle) = (jaw.LocalRotation, Rng.Range(talkOpenAngleRange.X, talkOpenAngleRange.Y));
        // One loop opens and the second closes, so each takes half: a word of 0.12 s opens for
        // 0.06 s and closes for 0.06 s.
        var half = Rng.Range(talkDurationRange.X, talkDurationRange.Y) / 2;
        _jawTalkTween = new Tween(Object, half, t => jaw.LocalRotation = rest * Rotations.Euler(angle * t, 0, 0))
        {
            Ease = Ease.OutQuad,
            Loops = 2,
            PingPong = true,
        }.Play();
    }

    protected override void OnCreate()
    {
        _animator ??= Object.Get<Animator>();
        headBoneTransform ??= _animator?.Head;
    }

    protected override void OnEnable()
    {
        _animator?.Looking += AimAnimator;
        if (ResolveTarget() is null)
            SetBlendImmediate(0);
        else
            EnableLookAt(true);
    }

    protected override void OnDisable()
    {
        _animator?.Looking -= AimAnimator;
        // Clears the last gaze, since AimAnimator, just unsubscribed, can no longer do so.
        _animator?.Gaze = null;
        SetBlendImmediate(0);
    }

    protected override void OnFrame()
    {
        if (_lookTarget.IsAlive() || ResolveTarget() is not { } camera)
            return;
        _lookTarget = camera;
        // A blend above 0 is left as it is, so when a target is destroyed the head carries on
        // towards the camera without a new fade.
        if (_runtimeBlend <= 0)
            EnableLookAt(true);
    }

    protected override void OnLateFrame()
    {
        if (
            AnimatorSupportsIK
            || _runtimeBlend <= 0
            || headBoneTransform is not { } head
            || ResolveTarget() is not { } target
        )
            return;
        var toTarget = target.Position - head.Position;
        if (toTarget.LengthSquared() <= NearestTargetSquared)
            return;
        // The look rotation is built in the character's own space, and multiplying by the
        // character's rotation brings it back to the world. Flipped, the head faces directly away
        // from the target.
        var inOwnSpace = Transform.InverseTransformDirection(_flipForward ? -toTarget : toTarget);
        head.Rotation = Quaternion.Slerp(
            head.Rotation,
            Transform.Rotation * Rotations.LookAlong(inOwnSpace),
            _runtimeBlend
        );
    }

    void AimAnimator()
    {
        var blend = Maths.Clamp01(_runtimeBlend);
        // The blend scales the weights: at 0.5, the default head weight of 0.9 becomes 0.45. With
        // no blend or no target, the gaze is cleared.
        _animator?.Gaze =
            blend > 0 && ResolveTarget() is { } target
                ? new Gaze(
                    target.Position,
                    blend,
                    blend * bodyWeight,
                    blend * headWeight,
                    blend * eyesWeight,
                    clampWeight
                )
                : null;
    }
}
