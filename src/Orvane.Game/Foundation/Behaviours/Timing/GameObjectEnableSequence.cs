/*
 * Collects the object's children once at creation and later switches them on in order, in a
 * routine that pauses between them. A sequence starts from OnEnable when PlayOnEnable is set, or
 * from a direct call, and stops one still running. With FirstEnableOnStart, enabling before the
 * first frame does nothing and OnFirstFrame makes up for it.
 */
namespace Orvane.Generic;

/// <summary>Reveals its object's children one after another.</summary>
public sealed class GameObjectEnableSequence : Component
{
    /// <summary>Hides the children at creation and as each sequence starts.</summary>
    public bool StartDisabled = true;

    public bool StartDisabledOnEnable;
    public bool StartDisabledOnPlay;
    public bool FirstEnableOnStart = true;
    public bool OnlyActiveObjectsOnStart = true;
    public bool PlayOnEnable = true;
    public float StartDelay;
    public float SequenceDelay = 0.18f;
    public bool OneAtATime;

    readonly List<SceneObject> _children = [];
    bool _started;
    Routine? _enableCoroutine;

    public event Action? OnEnableSequenceFinished;

    public void PlayForwardEnableSequence() => PlayForwardEnableSequence(SequenceDelay);

    /// <param name="seqDelay">The wait between two children; <see cref="SequenceDelay"/> when negative.</param>
    public void PlayForwardEnableSequence(float seqDelay)
    {
        HideChildrenIf(StartDisabledOnPlay);
        _enableCoroutine?.Stop();
        _enableCoroutine = StartRoutine(Reveal(seqDelay < 0 ? SequenceDelay : seqDelay));
    }

    protected override void OnCreate()
    {
        // Must run before the hiding below, which would leave no active child to pick. Children
        // added later are not part of the sequence.
        _children.AddRange(Object.Children.Where(child => child.IsActive || !OnlyActiveObjectsOnStart));
        HideChildrenIf(StartDisabled);
    }

    protected override void OnFirstFrame()
    {
        // Set before the call to OnEnable, which would otherwise return early again.
        _started = true;
        if (FirstEnableOnStart)
            OnEnable();
    }

    protected override void OnEnable()
    {
        if (FirstEnableOnStart && !_started)
            return;
        HideChildrenIf(StartDisabledOnEnable);
        if (PlayOnEnable)
            PlayForwardEnableSequence();
    }

    IEnumerator<Wait> Reveal(float stepDelay)
    {
        // Comes before the start delay, so a replay hides the children at once and not when the
        // first is due.
        HideChildrenIf(StartDisabled);
        if (StartDelay > 0)
            yield return Wait.Seconds(StartDelay);
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].SetActive(true);
            // Hides the previous child once the next is on, so the last one stays visible.
            if (OneAtATime && i > 0)
                _children[i - 1].SetActive(false);
            if (SequenceDelay > 0)
                yield return Wait.Seconds(stepDelay);
        }
        // Cleared before the event, so that a listener can start a new sequence without losing its
        // routine here.
        _enableCoroutine = null;
        OnEnableSequenceFinished?.Invoke();
    }

    void HideChildrenIf(bool condition)
    {
        if (condition)
            _children.ForEach(static child => child.SetActive(false));
    }
}
