namespace Orvane.Engine.UI;

/// <summary>Holds a rectangle at its content's size, whatever its anchors or its group would make of it.</summary>
public class SizeFitter : UiElement
{
    public bool FitsWidth
    {
        get;
        set => Relayout(ref field, value);
    }

    public bool FitsHeight
    {
        get;
        set => Relayout(ref field, value);
    }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitsWidth : FitsHeight;

    /// <summary>The size to take on a fitted axis, given the content's.</summary>
    protected internal virtual float Limit(Axis axis, float size) => size;
}
