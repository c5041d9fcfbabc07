using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

public static partial class Ui
{
    /// <summary>A screen through which the game shows, unless its first child is a <see cref="Backdrop"/>.</summary>
    public static UiScreen Screen(string name, params ReadOnlySpan<Widget> children) =>
        new(name, Group(children).Named("Root"));

    /// <summary>A popup that springs in. Its children are laid out in a column.</summary>
    public static UiDialog Dialog(LocalizedString? title, params ReadOnlySpan<Widget> children)
    {
        var ribbon = Ribbon(title).Anchored(Anchor.Top, 0, UiDialog.RibbonRise);
        var trim = Surface("Trim", Pictures.Get("kit/trim")).Inset(new Insets(0, 0, 0, Surfaces.SlabShadow));
        var panel = Slab(Theme.Panel.Lit(0.03f), [trim, .. children, ribbon])
            .Named("Panel")
            .Padded(new Insets(64, 124, 64, 76))
            .Spaced(32)
            .Sized(Theme.DialogWidth, 0)
            .Anchored(Anchor.Center)
            .SpringingIn();
        var root = Group(Dimmer().Object.FadingIn(), panel).Named("Root").With(new DialogLayer(panel));
        return new UiDialog(title?.Key ?? "Dialog", root, panel, ribbon.Label());
    }

    /// <summary>A row on a beam across the top of a screen, as for a back button, a title and counters.</summary>
    public static SceneObject TopBar(params ReadOnlySpan<Widget> children) =>
        Beam(Anchor.Top, "kit/beam_top", children);

    /// <summary>A row on a beam across the bottom of a screen, as for tabs.</summary>
    public static SceneObject BottomBar(params ReadOnlySpan<Widget> children) =>
        Beam(Anchor.Bottom, "kit/beam_bottom", children);

    static SceneObject Beam(Vector2 side, string picture, ReadOnlySpan<Widget> children)
    {
        const float Edge = 28;
        var padding = side == Anchor.Top ? new Insets(28, 0, 28, Edge) : new Insets(28, Edge, 28, 0);
        return Row(children)
            .Named("Bar")
            .Padded(padding)
            .With(new Image { Sprite = Pictures.Get(picture), BlocksPointer = true })
            .Sized(0, Theme.BarHeight)
            .Docked(side);
    }
}
