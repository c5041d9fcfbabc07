namespace Orvane.Animation;

/// <summary>Takes the idle clips' cues on a model that has no <see cref="MemeIdleAnimationRandomSelect"/>.</summary>
public sealed class MemeIdleAnimationProxy : Component
{
    public void AnimationStarted() { }

    public void AnimationFinished() { }
}
