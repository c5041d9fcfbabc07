namespace Orvane.UI.DereRade.Data;

/// <summary>Where a pass step's reward or a pass mission stands.</summary>
public enum EntryState
{
    /// <summary>Its target is not reached yet.</summary>
    InCompleted = 0,

    /// <summary>Reached and waiting to be claimed.</summary>
    Completed = 1,
    Claimed = 2,

    /// <summary>A premium step while the premium pass is not owned.</summary>
    Locked = 3,
}
