using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

// Each takes a text key. A label whose text comes from code takes none.
public static partial class Ui
{
    /// <summary>One large gold line.</summary>
    public static Label Title(LocalizedString? text = null) => Heading(text, Theme.TitleSize).Tinted(Theme.Gold);

    /// <summary>One outlined line, which shrinks to fit. It is legible over anything.</summary>
    public static Label Heading(LocalizedString? text = null, float size = Theme.HeadingSize) =>
        Text(
                text,
                new Label
                {
                    Font = Font.Black,
                    Size = size,
                    Wraps = false,
                }
            )
            .Outlined();

    /// <summary>Wrapped text for a panel.</summary>
    public static Label Body(LocalizedString? text = null, float size = Theme.BodySize) =>
        Text(text, new Label { Size = size });

    public static Label Caption(LocalizedString? text = null, float size = Theme.CaptionSize) =>
        Body(text, size).Tinted(Theme.MutedText);

    /// <summary>A label that is also a button, both on one object.</summary>
    public static Label Link(LocalizedString? text = null)
    {
        var label = Body(text, 36).Tinted(Theme.Magic).Sized(0, 64).Hugging(height: false);
        label.Wraps = false;
        Tappable(label);
        return label.Containing(Block(Theme.Magic.WithAlpha(0.6f)).Sized(0, 3).Docked(Anchor.Bottom, new Insets(0, 9)));
    }

    /// <summary>A word or a number on a small coloured lozenge. Reach its label with <see cref="Styling.Label"/>.</summary>
    public static SceneObject Tag(LocalizedString? text, Color color) =>
        Row(Heading(text, Theme.CaptionSize)).Named("Tag").OnChip(color, new Insets(24, 11));

    /// <summary>A heading between two rules, to divide a list.</summary>
    public static SceneObject Section(LocalizedString? text = null) =>
        Row(Divider().Growing(), Heading(text, 44).Tinted(Theme.Gold), Divider().Growing());

    /// <summary>A name on the left and its control or value on the right.</summary>
    public static SceneObject Field(LocalizedString name, Widget control) =>
        Row(Body(name).Aligned(Anchor.Left).Growing(), control);

    static Label Text(LocalizedString? text, Label label)
    {
        (label.Color, label.MinSize) = (Theme.Text, Theme.SmallestText);
        Node(text?.Key ?? "Label").Add(label);
        if (text is not null)
            label.Localized().UpdateLocalizedString(text);
        return label;
    }
}
