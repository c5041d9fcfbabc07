using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>
/// The themed widgets that every screen is put together from. A builder returns the component that its caller wires,
/// on the widget's outermost object; <see cref="Placement"/> and <see cref="Styling"/> adjust the result.
/// </summary>
public static partial class Ui
{
    /// <summary>Children laid over one another, each by its own anchors. It has no size of its own.</summary>
    public static SceneObject Group(params ReadOnlySpan<Widget> children) => Node("Group").Containing(children);

    public static SceneObject Column(params ReadOnlySpan<Widget> children) =>
        Node("Column").With(new ColumnLayout { Spacing = Theme.Gap }).Containing(children);

    public static SceneObject Row(params ReadOnlySpan<Widget> children) =>
        Node("Row").With(new RowLayout { Spacing = Theme.Gap }).Containing(children);

    public static SceneObject Grid(int columns, Vector2 cellSize, params ReadOnlySpan<Widget> children) =>
        Node("Grid")
            .With(
                new GridLayout
                {
                    Columns = columns,
                    CellSize = cellSize,
                    Spacing = Theme.Gap,
                    Alignment = Anchor.Top,
                }
            )
            .Containing(children);

    /// <summary>Takes up whatever room a row or a column has left.</summary>
    public static SceneObject Spacer() => Node("Spacer").Growing();

    /// <summary>A column that scrolls. Give it a height or let it grow; rows go into its content.</summary>
    public static ScrollView List(params ReadOnlySpan<Widget> rows) =>
        Scroll(Column(rows).Padded(new Insets(Theme.Gap, 12)));

    /// <summary>A window on content that has a size of its own along the axis: a layout group, or one sized by code.</summary>
    public static ScrollView Scroll(SceneObject content, Axis axis = Axis.Vertical)
    {
        content.Docked(axis == Axis.Vertical ? Anchor.Top : Anchor.Left);
        var viewport = Node("Viewport").With(new ClipMask()).Containing(content);
        var view = Node("Scroll").Containing(viewport).Add(new ScrollView { Content = content.Rect(), Axis = axis });
        return view.Containing(ScrollBar(view));
    }

    /// <summary>Along the right of a column, and under a row, whose cards would otherwise hide that more lie beyond.</summary>
    static SceneObject ScrollBar(ScrollView list)
    {
        var thumb = Surface("Thumb", Surfaces.Rounded(Color.White)).Tinted(Theme.Text.WithAlpha(0.35f));
        var bar = Group(thumb).With(new ScrollThumb { _list = list, _thumb = thumb });
        return list.Axis == Axis.Vertical
            ? bar.Sized(10, 0).Docked(Anchor.Right, new Insets(6, 16))
            : bar.Sized(0, 10).Docked(Anchor.Bottom, new Insets(16, 0));
    }

    static SceneObject Node(string name) => new SceneObject(name).With(new RectTransform());
}
