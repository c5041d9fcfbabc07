using Orvane.Engine.Animation;

namespace Orvane.Engine.Effects;

/// <summary>One step of a <see cref="FeedbackPlayer"/>'s sequence.</summary>
public abstract class Feedback
{
    /// <summary>The steps after this one start that much later.</summary>
    public static Feedback Wait(float seconds) => new Gap(() => seconds);

    /// <summary>As <see cref="Wait(float)"/>, for as long as the function says when the step is reached.</summary>
    public static Feedback Wait(Func<float> seconds) => new Gap(seconds);

    /// <summary>The steps after this one start when the player is resumed.</summary>
    public static Feedback Pause() => new Gap(null);

    public static Feedback Call(Action action) => new Calling(action, null);

    public static Feedback Show(SceneObject target) => Call(() => target.SetActive(true));

    public static Feedback Hide(SceneObject target) => Call(() => target.SetActive(false));

    public static Feedback Particles(ParticleEffect effect) => new Calling(effect.Play, effect.Stop);

    /// <summary>Every play starts from how the target stood at the first, so repeated plays do not drift.</summary>
    public static Feedback Animate(SceneObject target, Motion motion, float seconds, Func<float, float>? ease = null) =>
        new Moving(target, motion) { Seconds = seconds, Ease = ease ?? Ease.OutQuad };

    /// <summary>Forgets what earlier plays have noted about the targets.</summary>
    protected internal virtual void Initialize() { }

    protected internal abstract void Play(FeedbackPlayer player);

    protected internal virtual void Stop() { }

    internal sealed class Gap(Func<float>? seconds) : Feedback
    {
        /// <summary>None for a pause.</summary>
        public float? Seconds => seconds?.Invoke();

        protected internal override void Play(FeedbackPlayer player) { }
    }

    sealed class Calling(Action play, Action? stop) : Feedback
    {
        protected internal override void Play(FeedbackPlayer player) => play();

        protected internal override void Stop() => stop?.Invoke();
    }

    sealed class Moving(SceneObject target, Motion motion) : TimedFeedback
    {
        Action<float>? _pose;

        protected internal override void Initialize() => _pose = null;

        protected override void Begin() => _pose ??= motion(target);

        protected override void Apply(float progress) => _pose!(progress);
    }
}
