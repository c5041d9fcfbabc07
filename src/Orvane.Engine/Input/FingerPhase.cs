namespace Orvane.Engine;

public enum FingerPhase
{
    /// <summary>The pointer hovers.</summary>
    Up,
    Began,
    Held,
    Ended,

    /// <summary>Let go without meaning to, as when the window loses focus.</summary>
    Cancelled,
}
