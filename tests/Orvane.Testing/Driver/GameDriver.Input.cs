using Orvane.Content.Kit;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Testing;

public sealed partial class GameDriver
{
    /// <summary>How long, in seconds, a control may take to appear and come within reach.</summary>
    const float TapPatience = 5;

    /// <summary>The text of every active label, covered or not.</summary>
    public IReadOnlyList<string> Texts =>
        [.. World.FindAll<Label>().Select(label => label.Text).Where(text => text.Length > 0)];

    public bool Shows(string fragment) => Texts.Any(text => text.Contains(fragment));

    /// <summary>Clicks a control through the real hit test, as soon as it is there, usable and not covered.</summary>
    /// <param name="name">The control's caption, the key of its caption, or the name of its object.</param>
    /// <summary>Scrolls the list as a player would, until the item stands whole in it with a little room, if it did not.</summary>
    public void ScrollIntoView(ScrollView list, Component item, int frames = 10)
    {
        var (view, rect) = (list.Viewport.WorldRect, item.Object.Get<RectTransform>()!.WorldRect);
        if (rect.Min.Y < view.Min.Y)
            list.Offset += view.Min.Y - rect.Min.Y + 20;
        else if (rect.Max.Y > view.Max.Y)
            list.Offset -= rect.Max.Y - view.Max.Y + 20;
        Step(frames);
    }

    public void Tap(string name) => TapFirstOf(() => ControlsNamed(name), $"\"{name}\"");

    public void Tap(Control control) => TapFirstOf(() => [control], control.ToString());

    /// <summary>Sits through the rewarded advertisement that is showing, and collects its reward.</summary>
    public void WatchAd()
    {
        WaitUntil(() => CanTap("ad_collect"), what: "the advertisement to end");
        Tap("ad_collect");
    }

    public bool CanTap(string name) => FindControl(name) is not null;

    /// <summary>The control that <see cref="Tap(string)"/> would click at this moment.</summary>
    public Control? FindControl(string name) => ControlWithinReach(name);

    /// <summary>The same, in a game that no driver runs.</summary>
    public static Control? ControlWithinReach(string name) => ControlsNamed(name).FirstOrDefault(IsWithinReach);

    /// <summary>Clicks at a point given as fractions of the screen, from its lower left corner.</summary>
    public void TapAt(float x, float y) => Click(new Vector2(x, y) * Application.ScreenSize);

    /// <summary>Flicks from the middle of the screen, a third of its width in the direction (y is up).</summary>
    public void Swipe(Vector2 direction)
    {
        var middle = Application.ScreenSize / 2;
        Drag(middle, middle + Vector2.Normalize(direction) * Application.ScreenSize.X / 3);
    }

    /// <summary>Drags between two places, in pixels.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        var input = PlayerInput.Current;
        input.FeedMove(from);
        input.FeedPress();
        Step();
        input.FeedMove(to);
        Step();
        input.FeedRelease();
        Step();
    }

    /// <summary>Presses on a control, holds it down for a while, and lets go over it.</summary>
    public void Hold(string name, float seconds)
    {
        var control = FindControl(name) ?? throw new InvalidOperationException($"\"{name}\" is not within reach");
        var input = PlayerInput.Current;
        input.FeedMove(MiddleOf(control));
        input.FeedPress();
        Run(seconds);
        input.FeedRelease();
        Step();
    }

    /// <summary>
    /// Presses a key as a player would, once what it presses can take it: a player does not hit a popup's key in the
    /// moment it springs up, nor that of what lies under a popup as it goes, and the game holds such a key back.
    /// </summary>
    public void Press(Key key)
    {
        WaitUntil(() => !IsKeyHeldBack(key), TapPatience, $"what {key} presses to take it");
        PlayerInput.Current.FeedKey(key);
        Step();
    }

    /// <summary>Whether something that the key presses has only just come up or been uncovered, and takes no key yet.</summary>
    public static bool IsKeyHeldBack(Key key)
    {
        var ui = UiSystem.Current;
        foreach (var target in World.FindAll<IKeyTarget>())
            if (
                target is Component { IsRunning: true }
                && target.Takes(key)
                && (IsHeldBack(target.Control) || ui.IsInReach(target.Control) && target.IsWaiting)
            )
                return true;
        return false;

        // Held by the layer that has just come or gone there, or by its screen, which holds its buttons as it comes in.
        bool IsHeldBack(Control control) =>
            ui.IsHeldBack(control)
            || ui.IsInReach(control) && control.Object.GetInParents<PressGuard>() is { IsHolding: true };
    }

    /// <summary>
    /// Taps a text field, by its hint's key or its name, and types over what it holds as the keyboard would, one
    /// character at a time.
    /// </summary>
    public void Type(string field, string text)
    {
        Tap(field);
        Press(TextKey.SelectAll);
        foreach (var character in text.EnumerateRunes())
            PlayerInput.Current.FeedKeystroke(Keystroke.Typed(character));
        Step();
    }

    /// <summary>An editing key for the field that has the keyboard, such as Tab or Enter.</summary>
    public void Press(TextKey key, KeyModifiers modifiers = KeyModifiers.None)
    {
        PlayerInput.Current.FeedKeystroke(new Keystroke(key, modifiers));
        Step();
    }

    /// <summary>The first control of a screen that could be clicked at this moment.</summary>
    internal static Control? FindControlIn<TScreen>()
        where TScreen : Component =>
        World.Find<TScreen>()?.Object.GetAllInChildren<Control>().FirstOrDefault(IsWithinReach);

    /// <summary>Runs no frames: the click is made in the next one.</summary>
    public static void FeedClick(Control control) => FeedClick(MiddleOf(control));

    static void FeedClick(Vector2 pixels)
    {
        PlayerInput.Current.FeedMove(pixels);
        PlayerInput.Current.FeedPress();
        PlayerInput.Current.FeedRelease();
    }

    static Vector2 MiddleOf(Control control) => Canvas.ToPixels(control.RectTransform.WorldRect.Center);

    internal static bool IsWithinReach(Control control) => UiSystem.Current.CanTap(control);

    static IEnumerable<Control> ControlsNamed(string name)
    {
        var caption = Localization.Find(name) ?? name;
        return World
            .FindAll<Control>()
            .Where(control =>
                control.Object.Name == name
                || control.Object.GetAllInChildren<Label>().Any(label => label.Text == caption)
            );
    }

    void TapFirstOf(Func<IEnumerable<Control>> candidates, string description)
    {
        // A control that is still sliding in would be gone from under the pointer by the time of the release.
        Vector2? place = null;
        WaitUntil(StandsStill, TapPatience, $"{description} to be tappable");
        Click(place!.Value);

        bool StandsStill()
        {
            var before = place;
            place = candidates().FirstOrDefault(IsWithinReach) is { } control ? MiddleOf(control) : null;
            return before is { } from && place is { } to && Vector2.Distance(from, to) < 2;
        }
    }

    void Click(Vector2 pixels)
    {
        FeedClick(pixels);
        Step(2);
    }
}
