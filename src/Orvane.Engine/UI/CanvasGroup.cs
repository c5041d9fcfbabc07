namespace Orvane.Engine.UI;

/// <summary>Fades or locks an object together with everything beneath it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the controls in the group still stop the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through the group.</summary>
    public bool BlocksPointer { get; set; } = true;
}
