using Orvane.Engine.Animation;
using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>
/// Takes its object away gently, also while the game stands still: it lets go of every press at once, then fades out
/// while its panel settles back, and is destroyed at the end.
/// </summary>
public sealed class Departure : Component
{
    const float Duration = 0.2f;

    public required CanvasGroup _group;

    /// <summary>Where given, what shrinks a little as it goes, such as a dialog's panel over a backdrop that only fades.</summary>
    internal SceneObject? _panel;

    public void Leave()
    {
        _group.Interactable = false;
        _group.BlocksPointer = false;
        // With the pointer passing through it, a dialog inside would find the one under it on top and step aside.
        foreach (var layer in Object.GetAllInChildren<DialogLayer>())
            layer.Enabled = false;
        new Tween(Object, Duration, Fade)
        {
            Ease = Ease.InQuad,
            Unscaled = true,
            Completed = Object.Destroy,
        }.Play();
    }

    void Fade(float progress)
    {
        _group.Alpha = 1 - progress;
        _panel?.Scaled(float.Lerp(1, 0.9f, progress));
    }
}
