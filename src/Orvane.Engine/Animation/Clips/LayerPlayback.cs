/*
 * Plays one state's clip at a time and mixes it into the pose it is handed. Advance takes due
 * exits, moves the shown weight and the clip's progress, and raises cues. BlendInto then samples
 * the clip into _pose and fades it in from _fadingFrom, which Enter copied from _pose at the last
 * change of state.
 */
namespace Orvane.Engine.Animation;

/// <summary>One animator's progress through one layer of its controller.</summary>
internal sealed class LayerPlayback(AnimatorLayer layer, Animator animator, Skeleton skeleton)
{
    /// <summary>How long a change of the layer's weight takes to show fully.</summary>
    const float WeightFade = 0.2f;

    readonly JointPose[] _pose = skeleton.NewPose();

    /// <summary>The pose as it was shown when the state changed, so that a fade can interrupt another.</summary>
    readonly JointPose[] _fadingFrom = skeleton.NewPose();

    /// <summary>
    /// Counted in lengths of the clip, not seconds: 2.5 is halfway through a looping clip's third
    /// pass.
    /// </summary>
    float _played;
    float _fadeLength;
    float _fadeLeft;
    float? _shownWeight;

    public AnimatorState? State { get; private set; } = layer.States.FirstOrDefault();
    public float Weight { get; set; } = layer.StartWeight;
    public float ShownWeight => _shownWeight ?? Weight;

    public void Answer(string trigger)
    {
        if (State is not null && (Matching(State.Exits, trigger) ?? Matching(layer.FromAnyState, trigger)) is { } exit)
            Enter(exit.Next, exit.Fade);
    }

    public void Enter(AnimatorState state, float fade)
    {
        _pose.CopyTo(_fadingFrom, 0);
        State = state;
        _played = 0;
        // Before the first Advance a state starts without a fade. BlendInto then finds no fade
        // left and skips the division by _fadeLength.
        _fadeLength = _fadeLeft = _shownWeight is null ? 0 : fade;
    }

    public void Advance(float seconds)
    {
        if (State is not null && (Matching(layer.FromAnyState, null) ?? Matching(State.Exits, null)) is { } exit)
            Enter(exit.Next, exit.Fade);
        _shownWeight = Maths.MoveTowards(ShownWeight, Weight, seconds / WeightFade);
        if (State is null)
            return;

        var before = _played;
        _played += seconds * State.Speed / State.Clip.Seconds;
        _fadeLeft -= seconds;
        if (Weight > 0)
            RaiseCues(State.Clip, before, _played);
    }

    public void BlendInto(JointPose[] pose, float weight)
    {
        if (State is null || weight <= 0)
            return;
        skeleton.Sample(State.Clip, State.Clip.Loops ? _played % 1 : Math.Min(_played, 1), _pose);
        var arrived = _fadeLeft > 0 ? Ease.OutQuad(1 - _fadeLeft / _fadeLength) : 1;
        for (var i = 0; i < pose.Length; i++)
        {
            _pose[i] = JointPose.Blend(_fadingFrom[i], _pose[i], arrived);
            pose[i] = JointPose.Blend(pose[i], layer.IsAdditive ? pose[i].Plus(_pose[i]) : _pose[i], weight);
        }
    }

    Transition? Matching(List<Transition> exits, string? trigger)
    {
        foreach (var exit in exits)
        {
            if (exit.Trigger != trigger)
                continue;
            // Without a trigger, an AtEnd exit waits until the clip has played through once.
            // Others are due at once unless they lead to the current state, which would restart at
            // each step.
            var isDue = trigger is not null || (exit.AtEnd ? _played >= 1 : exit.Next != State);
            if (isDue && (exit.Condition?.Invoke(animator) ?? true))
                return exit;
        }
        return null;
    }

    /// <summary>
    /// A cue on the boundary of two steps is raised only in the later one, as the range excludes
    /// its end. In a looping clip, a step from 1.9 to 2.3 moves a cue at 0.25 to 0.25 + 2 = 2.25
    /// and raises it.
    /// </summary>
    void RaiseCues(Clip clip, float from, float to)
    {
        for (var i = 0; i < clip.Cues.Count; i++)
        {
            var (at, name) = clip.Cues[i];
            // The very end of a clip is passed in the step that finishes it, before any exit is taken.
            var due = clip.Loops ? at + Math.Max(0, MathF.Ceiling(from - at)) : Math.Min(at, MathF.BitDecrement(1));
            if (due >= from && due < to)
                animator.RaiseCue(name);
        }
    }
}
