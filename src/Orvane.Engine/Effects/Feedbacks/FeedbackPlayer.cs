namespace Orvane.Engine.Effects;

/// <summary>Plays a sequence of effects. Steps start together, up to the next wait or pause.</summary>
/// <example><code>
/// new FeedbackPlayer(
///     Feedback.Animate(chest, Motions.Wiggle(new(0, 0, 12)), 0.5f),
///     Feedback.Pause(),
///     Feedback.Particles(confetti),
///     Feedback.Wait(0.3f),
///     Feedback.Show(prize))
/// </code></example>
public sealed class FeedbackPlayer(params Feedback[] feedbacks) : Component
{
    int _next;
    float _waitLeft;

    public IReadOnlyList<Feedback> Feedbacks => feedbacks;
    public bool Unscaled { get; init; }
    public bool PlayOnEnable { get; init; }

    /// <summary>Steps are still to start, also while it is paused.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Stops, and has the next play look at its targets afresh. A first play needs none.</summary>
    public void Initialize()
    {
        Stop();
        foreach (var feedback in feedbacks)
            feedback.Initialize();
    }

    /// <summary>Starts from the first step. A player that is switched off stays silent.</summary>
    public void Play()
    {
        if (!IsRunning)
            return;
        (IsPlaying, IsPaused, _next, _waitLeft) = (true, false, 0, 0);
        StartDueSteps();
    }

    /// <summary>Goes on from a pause step.</summary>
    public void Resume()
    {
        IsPaused = false;
        StartDueSteps();
    }

    /// <summary>Cuts the wait under way short, so that the steps after it start now, as a tap that hurries one on.</summary>
    public void SkipWait()
    {
        if (!IsPlaying || IsPaused || _waitLeft <= 0)
            return;
        _waitLeft = 0;
        StartDueSteps();
    }

    /// <summary>Ends the steps under way and drops those still to come.</summary>
    public void Stop()
    {
        (IsPlaying, IsPaused) = (false, false);
        foreach (var feedback in feedbacks)
            feedback.Stop();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || IsPaused)
            return;
        _waitLeft -= Unscaled ? GameTime.UnscaledDelta : GameTime.Delta;
        StartDueSteps();
    }

    protected override void OnDisable() => Stop();

    void StartDueSteps()
    {
        while (IsPlaying && !IsPaused && _waitLeft <= 0)
        {
            if (_next == feedbacks.Length)
                IsPlaying = false;
            else
                Start(feedbacks[_next++]);
        }
    }

    void Start(Feedback step)
    {
        if (step is not Feedback.Gap gap)
            step.Play(this);
        else if (gap.Seconds is { } seconds)
            _waitLeft += seconds;
        else
            IsPaused = true;
    }
}
