using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>A panel with a title on a ribbon, over a dimmed screen.</summary>
public sealed class UiDialog : UiScreen
{
    internal UiDialog(string name, SceneObject root, SceneObject panel, Label title)
        : base(name, root) => (Panel, Title) = (panel, title);

    /// <summary>A column, as tall as its content unless it is given a size.</summary>
    public SceneObject Panel { get; }

    public Label Title { get; }

    /// <summary>
    /// Puts a cross, named "Close", above the panel's corner beside the ribbon, clear of both and of the trim. It is
    /// the dialog's way back, which the back key takes too. The dialog is centred with its cross, so that a tall
    /// one keeps the cross off the top bar's icons.
    /// </summary>
    /// <param name="onLeft">
    /// Puts it above the left corner instead, for a dialog that opens over a screen with a control of its own at the top
    /// right, such as the run's pause button: a finger on its way to one must not land on the other.
    /// </param>
    public Button AddCloseButton(bool onLeft = false)
    {
        Panel.Rect().AnchoredPosition -= new Vector2(0, (CrossSize + CrossGap) / 2);
        var beyondRibbon = CrossSize - (Theme.DialogWidth - Ui.RibbonWidth) / 2 + CrossGap;
        var (corner, x) = onLeft ? (Anchor.TopLeft, -beyondRibbon) : (Anchor.TopRight, beyondRibbon);
        var close = Ui.IconButton(Icons.Close, ButtonLook.Danger, CrossSize)
            .Named("Close")
            .Anchored(corner, x, CrossSize + CrossGap)
            .GoingBack();
        Panel.AddChild(close.Object);
        return close;
    }

    const float CrossSize = 112;
    const float CrossGap = 10;

    /// <summary>How far the ribbon's top stands above the panel's top edge.</summary>
    internal const float RibbonRise = 72;
}
