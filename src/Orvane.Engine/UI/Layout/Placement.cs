namespace Orvane.Engine.UI;

/// <summary>Ways to place an interface object while building a tree. Each returns the object, or its component.</summary>
public static class Placement
{
    /// <summary>The object's rectangle, added if it has none.</summary>
    public static RectTransform Rect(this SceneObject target) =>
        target.Get<RectTransform>() ?? target.Add(new RectTransform());

    /// <summary>Fixes the size. An axis given as 0 is left to the anchors, the group or the content.</summary>
    public static SceneObject Sized(this SceneObject target, float width, float height)
    {
        var rect = target.Rect();
        var (min, max, size) = (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta);
        if (width > 0)
            (min.X, max.X, size.X) = ((min.X + max.X) / 2, (min.X + max.X) / 2, width);
        if (height > 0)
            (min.Y, max.Y, size.Y) = ((min.Y + max.Y) / 2, (min.Y + max.Y) / 2, height);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (min, max, size);
        return target;
    }

    /// <summary>
    /// Pins a point of the object, such as <see cref="Anchor.TopLeft"/>, to the same point of its parent, then moves
    /// it right and up. Without a size it takes its content's. It leaves any layout group that it is in.
    /// </summary>
    public static SceneObject Anchored(this SceneObject target, Vector2 anchor, float x = 0, float y = 0)
    {
        var rect = target.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (anchor, anchor, anchor);
        (rect.AnchoredPosition, rect.IgnoresLayout) = (new Vector2(x, y), true);
        return target;
    }

    /// <summary>Lays the object along the whole of a side of its parent, as thick as its size or its content.</summary>
    public static SceneObject Docked(this SceneObject target, Vector2 side, Insets margin = default)
    {
        var rect = target.Rect();
        var along = side.X == Anchor.Center.X ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (side * across, side * across + along, side);
        rect.SizeDelta = rect.SizeDelta * across - margin.Total * along;
        return Offset(rect, margin);
    }

    /// <summary>Fills the parent but for a margin, which may be negative. It leaves any layout group that it is in.</summary>
    public static SceneObject Inset(this SceneObject target, Insets margin = default)
    {
        var rect = target.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, -margin.Total);
        return Offset(rect, margin);
    }

    /// <summary>In a row or a column, takes a share of the room that the others leave.</summary>
    public static SceneObject Growing(this SceneObject target, float share = 1)
    {
        target.Rect().Grow = share;
        return target;
    }

    /// <summary>Keeps to the content's size where a row or a column would stretch it.</summary>
    public static SceneObject Hugging(this SceneObject target, bool width = true, bool height = true) =>
        target.With(new SizeFitter { FitsWidth = width, FitsHeight = height });

    public static T Sized<T>(this T target, float width, float height)
        where T : Component => Keep(target, target.Object.Sized(width, height));

    public static T Anchored<T>(this T target, Vector2 anchor, float x = 0, float y = 0)
        where T : Component => Keep(target, target.Object.Anchored(anchor, x, y));

    public static T Docked<T>(this T target, Vector2 side, Insets margin = default)
        where T : Component => Keep(target, target.Object.Docked(side, margin));

    public static T Inset<T>(this T target, Insets margin = default)
        where T : Component => Keep(target, target.Object.Inset(margin));

    public static T Growing<T>(this T target, float share = 1)
        where T : Component => Keep(target, target.Object.Growing(share));

    public static T Hugging<T>(this T target, bool width = true, bool height = true)
        where T : Component => Keep(target, target.Object.Hugging(width, height));

    static T Keep<T>(T component, SceneObject _) => component;

    static SceneObject Offset(RectTransform rect, Insets margin)
    {
        rect.AnchoredPosition = new Vector2(margin.Left, margin.Bottom) - margin.Total * rect.Pivot;
        rect.IgnoresLayout = true;
        return rect.Object;
    }
}
