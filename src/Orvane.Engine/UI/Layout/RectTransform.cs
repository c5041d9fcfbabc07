namespace Orvane.Engine.UI;

/// <summary>
/// A rectangle anchored in its parent's, which it fills unless told otherwise. It keeps the object's transform at its
/// pivot, so moving, turning and scaling the transform all work as they do for any object.
/// </summary>
public sealed partial class RectTransform : Component
{
    Vector2 _size;

    /// <summary>The point of the parent's space from which <see cref="AnchoredPosition"/> counts.</summary>
    Vector2 _origin;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    /// <summary>
    /// What is added to the span between the anchors. Where that span is nothing, and in a layout group, it is the
    /// size itself, and 0 leaves the size to the content or the group.
    /// </summary>
    public Vector2 SizeDelta
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>In a stack, this rectangle's share of the room that the others leave.</summary>
    public float Grow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Keeps to its anchors even inside a layout group, as a background or a badge does.</summary>
    public bool IgnoresLayout
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The pivot's offset from the anchors or, in a layout group, from the place that the group gives it.</summary>
    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition.AsVector2() - _origin;
        set => Transform.LocalPosition = new Vector3(_origin + value, Transform.LocalPosition.Z);
    }

    /// <summary>The rectangle in the object's own space. Reading it brings the layout up to date.</summary>
    public Rect Rect
    {
        get
        {
            UpdateLayout();
            return LaidOut;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>The smallest upright rectangle of interface space around this one.</summary>
    public Rect WorldRect
    {
        get
        {
            UpdateLayout();
            return WorldBounds;
        }
    }

    public RectTransform? Parent => Object.Parent?.Get<RectTransform>();

    /// <summary>The rectangle as of the last layout.</summary>
    internal Rect LaidOut => new(-Pivot * _size, _size);

    internal Rect WorldBounds
    {
        get
        {
            ref readonly var matrix = ref Transform.Matrix;
            var reach =
                Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * _size.X
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * _size.Y;
            return new Rect(Vector2.Transform(LaidOut.Center, matrix) - reach / 2, reach);
        }
    }

    /// <summary>Whether a point of interface space lies inside, however the rectangle is turned or scaled.</summary>
    public bool Contains(Vector2 point) => WorldBounds.Contains(point) && LaidOut.Contains(ToLocal(point));

    public Vector2 ToLocal(Vector2 point) => Transform.InverseTransformPoint(new Vector3(point, 0)).AsVector2();

    internal override void OnAttach()
    {
        Object.ChildrenChanged += MarkDirty;
        MarkDirty();
    }

    /// <summary>So that the other components' creation callbacks find the transform in its place.</summary>
    protected override void OnCreate() => UpdateLayout();

    void Change<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;
        current = value;
        if (Object is not null)
            MarkDirty();
    }
}
