namespace Orvane.Engine.UI;

/// <summary>
/// An element that answers the pointer, on its own rectangle and on those of its descendants that stop the pointer.
/// Points are in interface space.
/// </summary>
public abstract class Control : UiElement
{
    protected Control() => BlocksPointer = true;

    public bool Interactable { get; set; } = true;

    /// <summary>Running and interactable, and in no group that is locked.</summary>
    public bool IsUsable => IsRunning && Interactable && !IsLocked(Object);

    public bool IsHovered { get; internal set; }

    /// <summary>True while a press that began on the control is held over it.</summary>
    public bool IsPressed { get; internal set; }

    protected internal virtual void OnPress(Vector2 point) { }

    /// <summary>The press ended over the control and never became a drag.</summary>
    protected internal virtual void OnClick() { }

    /// <summary>Whether the control takes a drag in this direction, from a press on itself or on a control inside it.</summary>
    protected internal virtual bool TakesDrag(Vector2 direction) => false;

    protected internal virtual void OnDragStart(Vector2 point) { }

    protected internal virtual void OnDrag(Vector2 point) { }

    protected internal virtual void OnDragEnd() { }

    /// <summary>Returns whether the turn of the wheel was used.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    static bool IsLocked(SceneObject? node) =>
        node is not null
        && (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false } || IsLocked(node.Parent));
}
