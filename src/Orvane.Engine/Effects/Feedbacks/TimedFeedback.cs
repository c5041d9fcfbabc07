using Orvane.Engine.Animation;

namespace Orvane.Engine.Effects;

/// <summary>A feedback that takes a while. Stopping it jumps to its end.</summary>
public abstract class TimedFeedback : Feedback
{
    Tween? _tween;

    public float Seconds { get; init; } = 0.25f;
    public Func<float, float> Ease { get; init; } = Animation.Ease.Linear;

    protected virtual void Begin() { }

    /// <summary>Called with a progress from 0 to 1, and last of all with 1.</summary>
    protected abstract void Apply(float progress);

    protected internal override void Play(FeedbackPlayer player)
    {
        Stop();
        Begin();
        _tween ??= new Tween(player.Object, Seconds, Apply) { Ease = Ease, Unscaled = player.Unscaled };
        _tween.Restart();
    }

    protected internal override void Stop() => _tween?.Complete();
}
