namespace Orvane.UI.DereRade.Data;

/// <summary>How far a step's reward or a mission has come.</summary>
public enum EntryState
{
    InCompleted = 0,

    /// <summary>Reached, and waiting to be claimed.</summary>
    Completed = 1,
    Claimed = 2,

    /// <summary>A premium step, for a player without the premium pass.</summary>
    Locked = 3,
}
