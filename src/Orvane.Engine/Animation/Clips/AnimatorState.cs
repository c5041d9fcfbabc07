namespace Orvane.Engine.Animation;

/// <summary>A clip, and the ways out of it. Of several that apply, the one written first wins.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(Clip clip, float speed) => (Clip, Speed) = (clip, speed);

    public Clip Clip { get; }

    internal float Speed { get; }
    internal List<Transition> Exits { get; } = [];

    public AnimatorState On(string trigger, AnimatorState next, float fade = Transition.DefaultFade) =>
        Add(new Transition(next, fade, Trigger: trigger));

    public AnimatorState When(
        Func<Animator, bool> condition,
        AnimatorState next,
        float fade = Transition.DefaultFade
    ) => Add(new Transition(next, fade, Condition: condition));

    /// <summary>Goes on once the clip has played through, if the condition, when given, holds.</summary>
    public AnimatorState Then(
        AnimatorState next,
        float fade = Transition.DefaultFade,
        Func<Animator, bool>? when = null
    ) => Add(new Transition(next, fade, Condition: when, AtEnd: true));

    AnimatorState Add(Transition exit)
    {
        Exits.Add(exit);
        return this;
    }
}
