namespace Orvane.Engine.UI;

/// <summary>A component that works on its object's rectangle, and adds one if the object has none.</summary>
public abstract class UiElement : Component
{
    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>Whether a press on the rectangle stops here instead of reaching what lies behind it.</summary>
    public bool BlocksPointer { get; set; }

    internal override void OnAttach()
    {
        RectTransform = Object.Get<RectTransform>() ?? Object.Add(new RectTransform());
        RectTransform.MarkDirty();
    }

    /// <summary>Sets a field that the layout depends on. Returns whether the value was a new one.</summary>
    protected bool Relayout<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return false;
        current = value;
        RectTransform?.MarkDirty();
        return true;
    }
}
