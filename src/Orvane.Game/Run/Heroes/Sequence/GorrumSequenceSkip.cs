using Orvane.Engine.Physics;

namespace Orvane.Generic;

/// <summary>A trigger that cuts short the step of the scripted hero who runs into it.</summary>
public sealed class GorrumSequenceSkip : Component, ITriggerListener
{
    /// <summary>When false, it takes back a skip that is pending.</summary>
    internal bool _sequenceSkip = true;
    internal bool _animatorTrigger = false;
    internal string _animatorTriggerName = "";

    public void OnTriggerEntered(Collider other)
    {
        if (other.Object.Get<GorrumSequence>() is not { } sequence)
            return;
        sequence.SkipSequence = _sequenceSkip;
        if (_animatorTrigger)
            sequence.Animator?.SetTrigger(_animatorTriggerName);
    }
}
