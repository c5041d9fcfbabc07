using Orvane.Data;
using Orvane.Engine.Animation;

namespace Orvane.Animation;

/// <summary>Steps its object's animator only a few times a second, for a stop-motion look.</summary>
public sealed class AnimatorFrameRateQuantizer : Component
{
    /// <summary>Keeps frames that add up to exactly one step from falling a rounding error short of it.</summary>
    const float Tolerance = 1e-5f;

    internal float targetFPS = 12;
    internal float playbackSpeed = 1;
    internal bool quantize = true;
    internal bool useUnscaledTime = false;

    Animator? _animator;
    float _timer;

    protected override void OnCreate()
    {
        _animator = Object.Get<Animator>();
        if (_animator is not null)
            return;
        GameLog
            .Error(GameLogCategory.Performance)
            .Log("AnimatorFrameRateQuantizer requires an Animator component on the same GameObject.", this);
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (_animator is null)
            return;
        (_animator.Enabled, _animator.Speed) = (!quantize, playbackSpeed);
        if (!quantize)
            return;
        _timer += useUnscaledTime ? GameTime.UnscaledDelta : GameTime.Delta;
        if (_timer + Tolerance < 1 / targetFPS)
            return;
        _animator.Step(_timer);
        _timer = 0;
    }

    protected override void OnDisable()
    {
        _animator?.Speed = 1;
        _animator?.Enabled = true;
    }
}
