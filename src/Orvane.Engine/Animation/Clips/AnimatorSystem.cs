/*
 * Animators join the list through Add when enabled; each animation phase steps the running ones,
 * then drops those no longer running.
 */
namespace Orvane.Engine.Animation;

/// <summary>Steps the enabled animators, between the frame callbacks and the late ones.</summary>
internal sealed class AnimatorSystem : WorldSystem
{
    readonly List<Animator> _animators = [];

    public void Add(Animator animator)
    {
        if (!animator.IsListed)
            _animators.Add(animator);
        animator.IsListed = true;
    }

    protected internal override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Animation)
            return;
        // Goes by index because a cue's listener may enable another animator, and a list that
        // grows would break a foreach.
        for (var i = 0; i < _animators.Count; i++)
            if (_animators[i] is { IsRunning: true } animator)
                Step(animator);
        // The assignment also clears the mark of a dropped animator, without which Add would
        // ignore it when enabled again.
        _animators.RemoveAll(static animator => !(animator.IsListed = animator.IsRunning));
    }

    static void Step(Animator animator)
    {
        // Caught for each animator, so that one failing listener or condition doesn't keep the
        // rest from being stepped.
        try
        {
            animator.Step(GameTime.Delta);
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure, animator);
        }
    }
}
