namespace Orvane.Engine.Animation;

/// <summary>One state machine of a controller. It starts in its first state.</summary>
public sealed class AnimatorLayer
{
    internal AnimatorLayer(string name, float weight, bool additive) =>
        (Name, StartWeight, IsAdditive) = (name, weight, additive);

    public string Name { get; }

    internal float StartWeight { get; }
    internal bool IsAdditive { get; }
    internal List<AnimatorState> States { get; } = [];
    internal List<Transition> FromAnyState { get; } = [];

    public AnimatorState State(Clip clip, float speed = 1)
    {
        var state = new AnimatorState(clip, speed);
        States.Add(state);
        return state;
    }

    /// <summary>The trigger leads to that state from every state without a rule of its own for it.</summary>
    public AnimatorLayer On(string trigger, AnimatorState next, float fade = Transition.DefaultFade)
    {
        FromAnyState.Add(new Transition(next, fade, Trigger: trigger));
        return this;
    }
}
