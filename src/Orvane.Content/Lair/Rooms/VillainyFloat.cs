using Orvane.Content.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Content.Lair;

/// <summary>
/// "+10 villainy" that comes up as a floor is built or raised, climbs and fades: what raises the villainy is seen as it
/// happens. It rises over a stretch of picture given to it, never over words.
/// </summary>
static class VillainyFloat
{
    public const float Width = 360;
    const float Height = 64;
    const float Seconds = 1.6f;

    /// <summary>
    /// A float anchored at <paramref name="anchor"/> of its parent that climbs from <paramref name="fromY"/> to
    /// <paramref name="toY"/> at <paramref name="x"/>; <paramref name="shown"/> runs as it starts.
    /// </summary>
    public static (SceneObject Root, Action<long> Show) Build(
        Vector2 anchor,
        float x,
        float fromY,
        float toY,
        Action? shown = null
    )
    {
        var words = new LocalizedString("duskspire_villainy_gain");
        var label = Ui.Heading(size: 48).Tinted(Theme.Gold).Outlined().Sized(Width, Height);
        var root = Ui.Group(label.Object.Anchored(Anchor.Center))
            .Named("Villainy gain")
            .Sized(Width, Height)
            .Anchored(anchor, x, fromY)
            .Hidden();
        var place = root.Rect();
        var play = root.Cue(Seconds, t =>
        {
            place.AnchoredPosition = new Vector2(x, float.Lerp(fromY, toY, Ease.OutQuad(t)));
            label.Alpha = t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f;
            if (t >= 1)
                root.SetActive(false);
        });
        return (root, rise =>
        {
            label.Text = words.Get($"{rise:N0}");
            root.SetActive(true);
            play();
            shown?.Invoke();
        });
    }
}
