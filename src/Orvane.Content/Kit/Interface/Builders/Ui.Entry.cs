using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

public static partial class Ui
{
    const float EntryHeight = 116;
    const float EntryTextSize = 44;

    /// <summary>
    /// A recess to type a line into, with a hint while it is empty and a gold ring while it has the keyboard. Its
    /// object is named after the hint's key.
    /// </summary>
    public static TextField TextEntry(
        LocalizedString placeholder,
        TextContent content = TextContent.Standard,
        int maxLength = 0
    )
    {
        var hint = Body(placeholder, EntryTextSize)
            .Tinted(Theme.MutedText.WithAlpha(0.75f))
            .Aligned(Anchor.Left)
            .Inset();
        hint.Wraps = false;
        var shown = Node("Text")
            .Add(
                new Label
                {
                    Size = EntryTextSize,
                    Color = Theme.Text,
                    Alignment = Anchor.Left,
                    Wraps = false,
                    IsPlain = true,
                }
            )
            .Inset();
        var selection = OnLine(
            Surface("Selection", Surfaces.Rounded(Color.White)).Tinted(Theme.Magic.WithAlpha(0.45f)),
            new(0, -6)
        );
        var caret = OnLine(Block(Theme.Gold), new(5, -14));
        var line = Node("Line").Containing(selection, shown, caret).Rect();
        (line.AnchorMin, line.AnchorMax, line.Pivot) = (Vector2.Zero, Vector2.UnitY, Anchor.Left);
        var viewport = Node("Viewport").With(new ClipMask()).Containing(hint, line.Object).Inset(new Insets(36, 12));
        var ring = Surface("FocusRing", Surfaces.FocusRing(Theme.Gold)).Inset(-11).Object;
        var root = Surface("TextEntry", Surfaces.Entry(Theme.Panel))
            .Containing(viewport, ring)
            .Object.Named(placeholder.Key)
            .Sized(0, EntryHeight);
        return root.Add(
            new TextField
            {
                Shown = shown,
                Line = line,
                Viewport = viewport.Rect(),
                Placeholder = hint,
                Caret = caret,
                Selection = selection,
                FocusRing = ring,
                ContentType = content,
                MaxLength = maxLength,
            }
        );
    }

    /// <summary>Fields over their main button: Enter in any of them presses it.</summary>
    public static SceneObject Form(Button submit, params ReadOnlySpan<TextField> fields)
    {
        var form = Column().Named("Form");
        foreach (var field in fields)
        {
            form.Containing(field);
            field.Submitted += _ => submit.Click();
        }
        return form.Containing(submit);
    }

    /// <summary>Places an image at the left of the line, as tall as it less a margin; the text field moves it along.</summary>
    static Image OnLine(Image image, Vector2 sizeDelta)
    {
        var rect = image.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (
            Vector2.Zero,
            Vector2.UnitY,
            Anchor.Left,
            sizeDelta
        );
        return image;
    }
}
