namespace Orvane.Engine.UI;

public sealed partial class RectTransform
{
    bool _dirty = true;
    bool _isLayingOut;
    Rect _screen;
    float? _contentWidth;
    (float Width, float Height)? _contentHeight;

    internal bool TakesRoomInGroup => Object.IsActive && !IgnoresLayout;

    ILayoutContent? Content => Object.Get<ILayoutContent>();

    /// <summary>Notes that this rectangle's content, and so perhaps that of its ancestors, needs another size.</summary>
    public void MarkDirty()
    {
        for (var rect = this; rect is not null; rect = rect.Parent)
            (rect._dirty, rect._contentWidth, rect._contentHeight) = (true, null, null);
    }

    /// <summary>Lays out at once whatever has changed in this rectangle's tree. Otherwise that waits for the drawing.</summary>
    public void UpdateLayout()
    {
        var root = this;
        while (root.Parent is { } parent)
            root = parent;
        if (root._isLayingOut || (!root._dirty && root._screen == Canvas.Screen))
            return;
        root._isLayingOut = true;
        root._screen = Canvas.Screen;
        root.PlaceByAnchors(root._screen);
        root._isLayingOut = false;
    }

    /// <summary>The width that a group should give: the fixed one, else the content's.</summary>
    internal float WantedWidth => Limited(Axis.Horizontal, IsFixed(Axis.Horizontal) ? SizeDelta.X : ContentWidth);

    internal float WantedHeight(float width) =>
        Limited(Axis.Vertical, IsFixed(Axis.Vertical) ? SizeDelta.Y : ContentHeight(width));

    /// <summary>Whether a group may stretch the rectangle along an axis.</summary>
    internal bool IsElastic(Axis axis) => !IsFixed(axis) && FitterFor(axis) is null;

    /// <summary>Takes an area of the parent's space, and lays the children out if that changes anything for them.</summary>
    internal void Place(Rect area)
    {
        var origin = area.Min + Pivot * area.Size;
        Transform.LocalPosition += new Vector3(origin - _origin, 0);
        _origin = origin;
        if (!_dirty && area.Size == _size)
            return;
        (_size, _dirty) = (area.Size, false);
        PlaceChildren();
    }

    float ContentWidth => _contentWidth ??= Content?.PreferredWidth ?? 0;

    float ContentHeight(float width)
    {
        if (_contentHeight?.Width != width)
            _contentHeight = (width, Content?.PreferredHeight(width) ?? 0);
        return _contentHeight.Value.Height;
    }

    bool IsFixed(Axis axis) => SizeDelta[(int)axis] > 0 && FitterFor(axis) is null;

    SizeFitter? FitterFor(Axis axis) => Object.Get<SizeFitter>() is { } fitter && fitter.Fits(axis) ? fitter : null;

    float Limited(Axis axis, float size) => FitterFor(axis)?.Limit(axis, size) ?? size;

    bool SizesItself(Axis axis) => AnchorMin[(int)axis] == AnchorMax[(int)axis] || FitterFor(axis) is not null;

    void PlaceByAnchors(Rect parent)
    {
        var span = parent.Size * (AnchorMax - AnchorMin);
        var size = Vector2.Max(span + SizeDelta, Vector2.Zero);
        if (SizesItself(Axis.Horizontal))
            size.X = WantedWidth;
        if (SizesItself(Axis.Vertical))
            size.Y = WantedHeight(size.X);
        Place(new Rect(parent.Min + parent.Size * AnchorMin + (span - size) * Pivot, size));
    }

    void PlaceChildren()
    {
        var group = Object.Get<LayoutGroup>();
        group?.Arrange(LaidOut);
        for (var i = 0; i < Object.Children.Count; i++)
            if (Object.Children[i].Get<RectTransform>() is { } child && (group is null || child.IgnoresLayout))
                child.PlaceByAnchors(LaidOut);
    }
}
