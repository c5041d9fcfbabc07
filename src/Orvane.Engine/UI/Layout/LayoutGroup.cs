/*
 * Turns a subclass's measuring and placing rules into sizes and positions for a whole object.
 * RectTransform reads the preferred sizes when the content decides its size, and calls Arrange
 * once that size is settled. Each of these gathers the members afresh, and padding is handled
 * here, so subclasses never see it. A changed setting marks the layout dirty through Relayout.
 */
namespace Orvane.Engine.UI;

/// <summary>Places the active children of its object, and is as large as they need.</summary>
public abstract class LayoutGroup : UiElement, ILayoutContent
{
    readonly List<RectTransform> _members = [];

    public Insets Padding
    {
        get;
        set => Relayout(ref field, value);
    }

    public float Spacing
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Where the children gather when they leave room over.</summary>
    public Vector2 Alignment
    {
        get;
        set => Relayout(ref field, value);
    } = Anchor.Center;

    public float PreferredWidth => MeasureWidth(Members()) + Padding.Total.X;

    public float PreferredHeight(float width) => MeasureHeight(Members(), width - Padding.Total.X) + Padding.Total.Y;

    internal void Arrange(Rect area) => Arrange(Members(), Padding.Shrink(area));

    private protected abstract float MeasureWidth(List<RectTransform> members);

    private protected abstract float MeasureHeight(List<RectTransform> members, float width);

    private protected abstract void Arrange(List<RectTransform> members, Rect area);

    /// <summary>
    /// Three members with a spacing of 10 need 20. The Max keeps an empty group at 0 instead of
    /// -10.
    /// </summary>
    private protected float Gaps(int count) => Math.Max(0, count - 1) * Spacing;

    /// <summary>
    /// Refills and returns one shared list, so a result holds only until the next call.
    /// </summary>
    List<RectTransform> Members()
    {
        _members.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
            if (Object.Children[i].Get<RectTransform>() is { TakesRoomInGroup: true } child)
                _members.Add(child);
        return _members;
    }
}
