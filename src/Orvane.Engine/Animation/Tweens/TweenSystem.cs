/*
 * Keeps one list of tweens and advances each in the frame phase that its Timing names. Tweens join
 * through Add and leave at the end of the late phase if they are no longer playing. IsListed
 * mirrors membership, so a tween resumed before then is not listed, and advanced, twice.
 */
namespace Orvane.Engine.Animation;

/// <summary>Advances the tweens that are playing.</summary>
public sealed class TweenSystem : WorldSystem
{
    readonly List<Tween> _tweens = [];

    /// <summary>Includes the tweens that stopped during this frame.</summary>
    public int ActiveCount => _tweens.Count;

    public int PlayingCount => _tweens.Count(static tween => tween.IsPlaying);

    /// <summary>After the animators, so that a tween wins over a clip on the same joint.</summary>
    protected internal override int Order => 1;

    public void Reserve(int tweens) => _tweens.EnsureCapacity(tweens);

    internal void Add(Tween tween)
    {
        if (!tween.IsListed)
            _tweens.Add(tween);
        tween.IsListed = true;
    }

    protected internal override void Run(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.Physics:
                Advance(TweenTiming.Fixed, GameTime.PhysicsStep);
                break;
            case FramePhase.Animation:
                Advance(TweenTiming.Normal, GameTime.UnscaledDelta);
                break;
            case FramePhase.Late:
                Advance(TweenTiming.Late, GameTime.UnscaledDelta);
                // Assigns IsListed while it filters, so that a dropped tween can be added again.
                _tweens.RemoveAll(static tween => !(tween.IsListed = tween.IsPlaying));
                break;
        }
    }

    void Advance(TweenTiming timing, float unscaledDelta)
    {
        // The count is fixed beforehand, so a tween added during this pass is not reached by it.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Timing != timing)
                continue;
            try
            {
                tween.Advance(tween.Unscaled ? unscaledDelta : GameTime.Delta);
            }
            catch (Exception failure)
            {
                // Killed so that it does not fail again next frame, while the remaining tweens
                // still advance.
                tween.Kill();
                EngineLog.Exception(failure);
            }
        }
    }
}
