/*
 * Fades an image in and back out as a routine: each leg runs to its end before its callback is
 * invoked, and the image is switched off last if asked.
 */
using Orvane.Engine.UI;

namespace Orvane.Managers;

public sealed partial class UIManager
{
    /// <summary>A routine that fades an image in and out again, in scaled time.</summary>
    public IEnumerator<Wait> FadeInOut(
        Image image,
        float fadeInDuration,
        float fadeOutDuration,
        Action? onFadeInEnd,
        Action? onFadeOutEnd,
        bool disableAfter
    )
    {
        image.Object.SetActive(true);
        var color = image.Color;
        yield return Wait.For(Fade(0, 1, fadeInDuration));
        onFadeInEnd?.Invoke();
        yield return Wait.For(Fade(1, 0, fadeOutDuration));
        onFadeOutEnd?.Invoke();
        if (disableAfter)
            image.Object.SetActive(false);

        IEnumerator<Wait> Fade(float from, float to, float duration)
        {
            // A duration of zero or less skips the loop, so the alpha stays as it was and nothing
            // divides by zero.
            for (var elapsed = 0f; elapsed < duration; )
            {
                elapsed += GameTime.Delta;
                image.Color = color.WithAlpha(Maths.Lerp(from, to, elapsed / duration));
                yield return Wait.NextFrame;
            }
        }
    }
}
