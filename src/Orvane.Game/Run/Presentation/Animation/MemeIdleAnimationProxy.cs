namespace Orvane.Animation;

/// <summary>
/// Takes the cues of the idle animations on a model that plays them without choosing among them, so that they have a
/// receiver there too. It does nothing with them.
/// </summary>
public sealed class MemeIdleAnimationProxy : Component
{
    public void AnimationStarted() { }

    public void AnimationFinished() { }
}
