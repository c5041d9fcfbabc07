/*
 * Each frame starts a wiggle round if looping is on and none is running; the round plays the
 * slates' tweens, waits out the interval, then clears its handle so that the next frame can start
 * another. Falling ends the loop first, then hands each slate to its own flight.
 */
using Orvane.Animation;
using Orvane.ExtensionMethods;

namespace Orvane.UI;

/// <summary>Makes the rubble before a locked room wiggle every few seconds and, once the room is bought, fly apart.</summary>
public sealed class DSRubbleDynamics : Component
{
    public List<DSRubble> RubbleSlates = [];

    /// <summary>Seconds between wiggles; 0 wiggles once.</summary>
    public float LoopRubbleWiggleInterval = 2;

    readonly List<TweenGroupController> _slateTweens = [];
    Routine? _wiggle;
    bool _loop;

    public bool IsWiggling => _loop;

    public void PlayRubbleSlatesAnimation(float delayRange, float speedRange)
    {
        // Looping resumes here even after a stop, provided the interval is above 0.
        _loop = LoopRubbleWiggleInterval > 0;
        foreach (var tweens in _slateTweens)
        {
            var delay = Rng.Range(0, delayRange);
            // A speedRange of 0.1 gives speeds around 0.9 to 1.1, so the slates drift out of step.
            tweens.PlaybackSpeed = Rng.Range(1 - speedRange, 1 + speedRange);
            StartRoutine(CoroutineExtensions.ActionDelayed(delay, () => tweens.RestartAll()));
        }
    }

    public void PlayRubbleSlatesAnimationTest() => PlayRubbleSlatesAnimation(0.1f, 0.1f);

    public void StopAllRubbleAnimations()
    {
        // Were this left true, OnFrame would start a new round once the handle is cleared.
        _loop = false;
        this.StopAndClearCoroutine(ref _wiggle);
        foreach (var tweens in _slateTweens)
            tweens.RewindAll();
    }

    public void RubblesFall()
    {
        StopAllRubbleAnimations();
        foreach (var slate in RubbleSlates)
            slate.Fall();
    }

    protected override void OnCreate()
    {
        // A slate without a tween group never wiggles but still falls, since RubblesFall goes
        // through RubbleSlates.
        foreach (var slate in RubbleSlates)
            if (slate.Object.GetInChildren<TweenGroupController>(includeInactive: true) is { } tweens)
                _slateTweens.Add(tweens);
        _loop = LoopRubbleWiggleInterval > 0;
    }

    protected override void OnFrame()
    {
        if (_loop && _wiggle is null)
            _wiggle = StartRoutine(Wiggle());
    }

    /// <summary>A switched-off object drops its routines, so the next wiggle starts afresh.</summary>
    protected override void OnDisable() => this.StopAndClearCoroutine(ref _wiggle);

    IEnumerator<Wait> Wiggle()
    {
        PlayRubbleSlatesAnimation(0.1f, 0.1f);
        if (LoopRubbleWiggleInterval > 0)
            yield return Wait.Seconds(LoopRubbleWiggleInterval);
        _wiggle = null;
    }
}
