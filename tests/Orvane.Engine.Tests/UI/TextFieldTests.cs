/*
 * Exercises a text field through fed keystrokes and pointer strokes: focus, caret, selection,
 * scrolling and password display. Field builds the scene parts that a text field works on and
 * hands them over, after which the tests read its text and editing state. Keystrokes wait for the
 * next step, which Press takes itself and Type leaves to the caller.
 */
using System.Text;
using Orvane.Engine.UI;

namespace Orvane.Engine.Tests.UI;

public class TextFieldTests : UiTest
{
    const float Width = 400;

    [Fact]
    public void The_focused_field_takes_the_typing_and_the_games_keys_and_hands_on_with_tab()
    {
        var (first, second) = (Field(y: 100), Field(y: -100));
        List<string> changes = [],
            submitted = [];
        first.Changed += changes.Add;
        first.Submitted += submitted.Add;
        LetArrive();

        // The stroke lands on the upper field and gives it the focus, without which the typing
        // would go nowhere.
        Stroke(new Vector2(0, 100));
        Type("hi");
        PlayerInput.Current.FeedKey(Key.W);
        Step();
        Assert.True(first.IsFocused);
        Assert.Equal(("hi", ""), (first.Text, second.Text));
        Assert.Equal(["h", "hi"], changes);
        // While a field has the focus, the W key is kept from the game. The same key does reach it
        // at the end, once the focus is gone.
        Assert.False(PlayerInput.Current.WasPressed(Key.W));
        Assert.True(first.Caret!.Enabled);
        // The caret blinks, and 36 frames later it is in its hidden phase.
        Step(36);
        Assert.False(first.Caret.Enabled);

        Press(TextKey.Tab);
        Type("x");
        Step();
        Assert.Equal(("hi", "x"), (first.Text, second.Text));
        Press(TextKey.Tab, KeyModifiers.Shift);
        Press(TextKey.Enter);
        Assert.True(first.IsFocused);
        Assert.Equal(["hi"], submitted);

        // A press away from both fields drops the focus.
        Stroke(new Vector2(0, 500));
        Assert.Null(TextField.Focused);
        PlayerInput.Current.FeedKey(Key.W);
        Step();
        Assert.True(PlayerInput.Current.WasPressed(Key.W));
    }

    [Fact]
    public void The_pointer_places_the_caret_drags_a_selection_and_double_presses_a_word()
    {
        var field = Field();
        field.Text = "hello world";
        var (left, right) = (-Width / 2 + 2, Width / 2 - 2);
        LetArrive();

        // A press beyond the last letter puts the caret at the end, 11 being the length of the
        // text.
        Stroke(new Vector2(right, 0));
        Assert.Equal((11, false), (field.Editing.Caret, field.Editing.HasSelection));
        Stroke(new Vector2(left, 0));
        Assert.Equal(0, field.Editing.Caret);

        // The anchor stays where the press began and the caret follows the finger, so a drag to
        // the right gives 0 and 11.
        Stroke(new Vector2(left, 0), new Vector2(left + 60, 0), new Vector2(right, 0));
        Assert.Equal((0, 11), (field.Editing.Anchor, field.Editing.Caret));
        Assert.True(field.Selection!.Enabled);

        // Index 8 falls inside "world", which starts at 6. Two strokes in a row at that point
        // select the word.
        var inWorld = new Vector2(-Width / 2 + field.XOf(8), 0);
        Stroke(inWorld);
        Stroke(inWorld);
        Assert.Equal("world", field.Editing.SelectedText);
    }

    [Fact]
    public void A_long_text_scrolls_to_keep_the_caret_in_sight_and_a_password_shows_only_dots()
    {
        var field = Field();
        field.Text = string.Concat(Enumerable.Repeat("villainy ", 8));
        field.Focus();
        Step();
        var viewport = field.Viewport.WorldRect;
        // The text has 72 characters, so the line must move left by more than the field's width to
        // show its end.
        Assert.True(field.Line.AnchoredPosition.X < -Width, "the end of the text is in sight");
        Assert.InRange(field.Caret!.RectTransform.WorldRect.Max.X, viewport.X, viewport.Max.X + 0.01f);

        Press(TextKey.Home);
        Assert.Equal(0, field.Line.AnchoredPosition.X);

        field.ContentType = TextContent.Password;
        // The emoji takes two UTF-16 units but is one character to the reader, so there are six
        // dots and not seven. Position 6 is then the end of the shown text.
        field.Text = "crown😀";
        Step();
        Assert.Equal("••••••", field.Shown.Text);
        Assert.Equal(field.Shown.PreferredWidth, field.XOf(6), 0.01f);
    }

    TextField Field(float y = 0)
    {
        var shown = new Label
        {
            Alignment = Anchor.Left,
            Wraps = false,
            IsPlain = true,
        };
        var caret = OnLine(new Image(), new Vector2(4, 0));
        var selection = OnLine(new Image(), Vector2.Zero);
        // The order of the children puts the selection beneath the text and the caret above it.
        var line = new SceneObject(
            "Line",
            selection.Object,
            new SceneObject("Text").With(shown).Inset(),
            caret.Object
        ).Rect();
        (line.AnchorMin, line.AnchorMax, line.Pivot) = (Vector2.Zero, Vector2.UnitY, Anchor.Left);
        var viewport = new SceneObject("Viewport", line.Object).With(new ClipMask()).Inset();
        var box = Root.AddChild(Box(Width, 100).Anchored(Anchor.Center, 0, y));
        box.AddChild(viewport);
        return box.Add(
            new TextField
            {
                Shown = shown,
                Line = line,
                Viewport = viewport.Rect(),
                Caret = caret,
                Selection = selection,
            }
        );
    }

    static Image OnLine(Image image, Vector2 size)
    {
        // Anchored to the left edge from bottom to top, the mark is as high as its line, and the
        // size adds just a width.
        var rect = new SceneObject("Mark").With(image).Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (Vector2.Zero, Vector2.UnitY, Anchor.Left, size);
        return image;
    }

    static void Type(string text)
    {
        // Going by runes makes a character outside the basic plane one keystroke and not two
        // halves.
        foreach (var rune in text.EnumerateRunes())
            PlayerInput.Current.FeedKeystroke(Keystroke.Typed(rune));
    }

    void Press(TextKey key, KeyModifiers modifiers = KeyModifiers.None)
    {
        PlayerInput.Current.FeedKeystroke(new Keystroke(key, modifiers));
        Step();
    }
}
