using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Content.Kit;

/// <summary>Adjustments to a widget that has just been built. Each returns the widget, unless it names a part of it.</summary>
public static class Styling
{
    public static SceneObject Named(this SceneObject target, string name)
    {
        target.Name = name;
        return target;
    }

    public static T Named<T>(this T target, string name)
        where T : Component
    {
        target.Object.Name = name;
        return target;
    }

    public static SceneObject Containing(this SceneObject parent, params ReadOnlySpan<Widget> children)
    {
        foreach (var child in children)
            parent.AddChild(child.Object);
        return parent;
    }

    public static T Containing<T>(this T parent, params ReadOnlySpan<Widget> children)
        where T : Component
    {
        parent.Object.Containing(children);
        return parent;
    }

    /// <summary>
    /// Shrinks a built widget to the scale, and keeps each of its words, those hidden for now too, at no less than
    /// the smallest text that the interface allows once scaled.
    /// </summary>
    public static SceneObject ScaledReadably(this SceneObject target, float scale)
    {
        target.Transform.LocalScale = new Vector3(scale);
        var smallest = Theme.SmallestText / scale;
        foreach (var label in target.GetAllInChildren<Label>(includeInactive: true))
        {
            label.Size = Math.Max(label.Size, smallest);
            label.MinSize = Math.Max(label.MinSize ?? label.Size, smallest);
        }
        return target;
    }

    /// <summary>Switched off until code shows it.</summary>
    public static SceneObject Hidden(this SceneObject target)
    {
        target.SetActive(false);
        return target;
    }

    public static SceneObject Padded(this SceneObject group, Insets padding)
    {
        group.Require<LayoutGroup>().Padding = padding;
        return group;
    }

    /// <summary>Lays a row or column on a rounded chip of the colour, padded, at its content's size.</summary>
    public static SceneObject OnChip(this SceneObject group, Color color, Insets padding) =>
        group.Padded(padding).With(new Image { Sprite = Surfaces.Chip(color) }).Hugging();

    public static SceneObject Spaced(this SceneObject group, float spacing)
    {
        group.Require<LayoutGroup>().Spacing = spacing;
        return group;
    }

    public static SceneObject Aligned(this SceneObject group, Vector2 alignment)
    {
        group.Require<LayoutGroup>().Alignment = alignment;
        return group;
    }

    public static SceneObject SpringingIn(this SceneObject target, float delay = 0) =>
        target.With(
            new Entrance
            {
                _group = target.Add(new CanvasGroup()),
                _startScale = 0.72f,
                _delay = delay,
            }
        );

    public static SceneObject FadingIn(this SceneObject target, float delay = 0) =>
        target.With(new Entrance { _group = target.Add(new CanvasGroup()), _delay = delay });

    /// <summary>Lets the buttons under the object take no press for the first seconds after it is switched on.</summary>
    /// <param name="when">Asked as it is switched on; without it, every time.</param>
    /// <param name="otherwise">The seconds held instead where <paramref name="when"/> does not hold.</param>
    /// <param name="whileHeld">Holds them too for as long as it answers true, and a moment after.</param>
    /// <param name="after">That moment after; by default the time that a popup takes to arrive.</param>
    /// <param name="quietAfterPress">While held, the seconds without a press that must pass before the hold ends.</param>
    public static SceneObject HoldingPresses(
        this SceneObject target,
        float seconds,
        Func<bool>? when = null,
        float otherwise = 0,
        Func<bool>? whileHeld = null,
        float after = UiSystem.ArrivalSeconds,
        float quietAfterPress = 0
    ) =>
        target.With(
            new PressGuard
            {
                _group = target.Get<CanvasGroup>() ?? target.Add(new CanvasGroup()),
                _seconds = seconds,
                _when = when,
                _otherwise = otherwise,
                _while = whileHeld,
                _afterwards = after,
                _quietAfterPress = quietAfterPress,
            }
        );

    /// <summary>Makes the button its dialog's or page's way back, which the back key presses too.</summary>
    public static Button GoingBack(this Button button)
    {
        button.Object.Add(new BackControl { _button = button });
        return button;
    }

    /// <summary>Lets Enter press the button, and names the key on it, for the one way on of a dialog.</summary>
    /// <param name="inPrompt">For a button of a modal prompt, while the game under it ignores the keys.</param>
    public static Button TakingEnter(this Button button, bool inPrompt = false)
    {
        button.Object.Add(new KeyShortcut(button, Key.Enter) { AnswersModal = inPrompt });
        Ui.KeyNameOn(button, "key_enter");
        return button;
    }

    /// <summary>
    /// Lets Enter press the button once the keys have rested a moment since it came, and names the key on it, for the
    /// one way on of what comes up under a player who may still be pressing on through what stood there before: a
    /// press made as it came, or one of a run of presses that brought it, was meant for that.
    /// </summary>
    /// <param name="seconds">How long the keys must rest; by default the time that a popup takes to arrive.</param>
    /// <param name="inPrompt">For a button of a modal prompt, while the game under it ignores the keys.</param>
    public static Button TakingEnterOnceRested(
        this Button button,
        float seconds = UiSystem.ArrivalSeconds,
        bool inPrompt = false
    )
    {
        var rested = button.Object.Add(new KeysRested { Seconds = seconds });
        button.Object.Add(
            new KeyShortcut(button, Key.Enter) { AnswersModal = inPrompt, WaitsFor = () => rested.HaveRested }
        );
        Ui.KeyNameOn(button, "key_enter");
        return button;
    }

    /// <summary>Names the back key on a way back, so that a player at the keyboard sees that Esc answers too.</summary>
    public static Button NamingEscape(this Button button)
    {
        Ui.KeyNameOn(button, "key_escape");
        return button;
    }

    /// <summary>Makes the button grey as soon as it locks, for a lock that is a wait, such as one counted down beside it.</summary>
    public static Button GreyingAtOnce(this Button button)
    {
        button.Object.Require<ButtonSkin>().GreysAtOnce = true;
        return button;
    }

    /// <summary>Wires a button where it is placed.</summary>
    public static Button Calling(this Button button, Action action)
    {
        button.Clicked += action;
        return button;
    }

    /// <summary>
    /// A picture of soft light, such as a glow, rays or a flash, looks the same stretched from a modest raster or shrunk
    /// from one twice as tall: it is drawn from one at most this tall, or half or a quarter of it, at whatever size it
    /// is shown, rather than take room on the atlas's pages for each.
    /// </summary>
    public static Image Soft(this Image image)
    {
        image.LargestPixels = SoftPicturePixels;
        return image;
    }

    const int SoftPicturePixels = 512;

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static Label Aligned(this Label label, Vector2 alignment)
    {
        label.Alignment = alignment;
        return label;
    }

    /// <summary>Gives a label a text that needs no translation.</summary>
    /// <exception cref="InvalidOperationException">The label is bound to a text key, whose translation would come back.</exception>
    public static Label Showing(this Label label, string text)
    {
        if (label.Object.Get<LocalizedTMPText>() is { LocalizedString: { } key } binding && binding.Text == label)
            throw new InvalidOperationException(
                $"{label.Object} shows the text \"{key.Key}\" and cannot be given another."
            );
        label.Text = text;
        return label;
    }

    public static Label Outlined(this Label label)
    {
        (label.Outline, label.Shadow, label.OutlineColor) = (0.1f, 0.07f, Theme.Ink);
        return label;
    }

    public static Label Wrapping(this Label label)
    {
        label.Wraps = true;
        return label;
    }

    /// <summary>Makes a label show a number that counts up.</summary>
    public static RollingNumber Rolling(this Label label) =>
        label
            .Showing("0")
            .Object.Add(new RollingNumber(label) { _onCountStarted = label.Object.AddSound(InterfaceSounds.CountUp) });

    /// <summary>The first label in a widget, such as a button's.</summary>
    public static Label Label(this SceneObject widget) =>
        widget.GetInChildren<Label>(includeInactive: true)
        ?? throw new InvalidOperationException($"{widget} has no label.");

    /// <summary>The label's binding to a text key, added if it has none.</summary>
    public static LocalizedTMPText Localized(this Label label)
    {
        TextTables.Install();
        return label.Object.Get<LocalizedTMPText>()
            ?? label.Object.Add(
                new LocalizedTMPText { _text = label, _fontFallbackSettings = TextTables.FontFallbacks }
            );
    }
}
