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

    /// <summary>Puts a cross, named "Close", on the panel's corner.</summary>
    public Button AddCloseButton()
    {
        var close = Ui.IconButton(Icons.Close, ButtonLook.Danger, 112).Named("Close").Anchored(Anchor.TopRight, 22, 26);
        Panel.AddChild(close.Object);
        return close;
    }
}
