using Orvane.Engine.Animation;

namespace Orvane.Generic;

/// <summary>Sets a trigger on its object's animator now and then: a blink, a fidget.</summary>
public sealed class RandomAnimationTrigger : Component
{
    internal float minDelay = 1;
    internal float maxDelay = 5;
    internal string animatorString = "";

    Animator? animator;

    protected override void OnCreate() => animator = Object.Get<Animator>();

    protected override void OnFirstFrame() => StartRoutine(TriggerNowAndThen());

    IEnumerator<Wait> TriggerNowAndThen()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(minDelay, maxDelay));
            animator?.SetTrigger(animatorString);
        }
    }
}
