using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

public static partial class Ui
{
    /// <summary>Raised by a click on any of the kit's controls. The click's sound listens here.</summary>
    public static GameEvent ControlClicked => World.Once(static () => new GameEvent());

    /// <summary>A slab with a text and perhaps an icon. Its object is named after the text's key.</summary>
    public static Button Button(
        LocalizedString? text,
        ButtonLook look = ButtonLook.Secondary,
        Sprite? icon = null,
        float height = Theme.ButtonHeight
    )
    {
        var label = Heading(text, MathF.Round(height * 0.37f));
        var content = icon is null ? Row(label) : Row(Icon(icon, height * 0.56f), label).Spaced(14);
        return ButtonAround(content.Padded(new Insets(height * 0.26f, 0)), look, height).Named(text?.Key ?? "Button");
    }

    public static Button SmallButton(
        LocalizedString? text,
        ButtonLook look = ButtonLook.Secondary,
        Sprite? icon = null
    ) => Button(text, look, icon, Theme.SmallButtonHeight);

    /// <summary>A chip that names a key, such as Enter, as a row shows it beside what the key does.</summary>
    public static SceneObject KeyName(LocalizedString key) => Tag(key, Theme.Raised).Named("Key");

    /// <summary>
    /// Names the key that takes a button at the end of the words on its face, in line with them, so that every button
    /// with a key says so in the same way and the name never stands over the button's rim or words, however narrow.
    /// </summary>
    /// <returns>The key's name, for a screen that fades or hides it.</returns>
    public static SceneObject KeyNameOn(Button button, LocalizedString key)
    {
        var name = KeyName(key);
        var face = button.Object.Require<ButtonSkin>()._content.Object;
        if (face.Get<RowLayout>() is { } row)
        {
            // The key's name stands nearer the rim than the words would, to leave them the more room.
            row.Padding = row.Padding with { Right = Math.Min(row.Padding.Right, KeyInset) };
            face.AddChild(name);
        }
        else
        {
            // A face that is not a row keeps its words clear of the key's room at its right end.
            if (face.Get<LayoutGroup>() is { } group)
                group.Padding = group.Padding with { Right = group.Padding.Right + KeyRoom };
            face.Parent!.AddChild(name.Anchored(Anchor.Right, -KeyInset, 0));
        }
        return name;
    }

    const float KeyRoom = 150;
    const float KeyInset = 20;

    /// <summary>A square slab, named after its picture.</summary>
    public static Button IconButton(Sprite icon, ButtonLook look = ButtonLook.Secondary, float size = 128) =>
        ButtonAround(Row(Icon(icon, size * 0.6f)), look, size).Sized(size, size).Named(icon.Name);

    /// <summary>A full screen's way back, first in its top bar: named as a dialog's cross is, and pressed by the back key.</summary>
    public static Button BackButton() => IconButton(Icons.Back).Named("Close").GoingBack();

    /// <summary>A slab with any row or column on its face.</summary>
    public static Button ButtonAround(SceneObject content, ButtonLook look, float height = Theme.ButtonHeight)
    {
        const float Rim = Theme.OutlineWidth;
        // Built in its look's surfaces, so that a screen sketched ahead has them made before it is first shown.
        var color = ButtonSkin.ColorOf(look);
        var (body, top) = (
            Surface("Body", Surfaces.ButtonBody(color)).Inset(),
            Surface("Top", Surfaces.ButtonFace(color)).Inset()
        );
        var glow = Surface("Glow", Surfaces.Rounded(Color.White)).Inset();
        var face = Row(body, top, glow, content.Growing()).Named("Face").Growing();
        var root = Row(face).Named("Button").Padded(new Insets(Rim, Rim, Rim, Rim + ButtonSkin.Depth)).Sized(0, height);
        var button = Clickable(root);
        root.Add(
            new ButtonSkin
            {
                Look = look,
                _button = button,
                _face = face.Rect(),
                _body = body,
                _top = top,
                _glow = glow,
                _content = content.Add(new CanvasGroup()),
            }
        );
        return button;
    }

    /// <summary>Makes a card or a picture a button that swells under the pointer and dips when pressed.</summary>
    public static Button Tappable(Widget target)
    {
        var button = Clickable(target.Object);
        target.Object.Add(new PressSquash { _control = button });
        return button;
    }

    /// <summary>An unseen button over the whole of its parent, for "tap to continue".</summary>
    public static Button TapArea(string name) => Clickable(Node(name).Inset());

    static Button Clickable(SceneObject target)
    {
        var button = target.Add(new Button());
        button.Clicked += ControlClicked.Raise;
        return button;
    }
}
