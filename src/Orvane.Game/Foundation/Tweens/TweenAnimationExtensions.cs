using Orvane.Engine.Animation;

namespace Orvane.ExtensionMethods;

public static class TweenAnimationExtensions
{
    /// <summary>Puts the old target back as it was, and plays the same motion on a new one.</summary>
    public static void ChangeTargetRuntime(this TweenPlayer player, SceneObject target)
    {
        player.Tween?.Rewind().Kill();
        if (!target.IsAlive())
            return;
        player.Target = target;
        player.CreateTween().Play();
    }

    public static Tween SetPlayFullPosition(this Tween tween, float position) => tween.Seek(position);

    public static Tween SetTimescale(this Tween tween, float scale)
    {
        tween.Speed = scale;
        return tween;
    }
}
