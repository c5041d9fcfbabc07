/*
 * Passes the playing tween's loop position to the base class each frame, which decides when
 * OnThreshold is raised.
 */
using Orvane.Engine.Animation;

namespace Orvane.Generic;

public sealed class TriggerOnEffectTweenerLoop : LoopWatcher
{
    TweenPlayer? _tweener;

    public Action? OnThreshold { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        _tweener = Object.Get<TweenPlayer>();
    }

    protected override void OnFrame()
    {
        // Without a playing tween the watch starts over, so the next play begins with a first
        // cycle.
        if (_tweener?.Tween is not { IsPlaying: true } tween)
            InitializeValues();
        else if (IsMoment(tween.LoopPosition))
            OnThreshold?.Invoke();
    }
}
