namespace Orvane.Engine;

[Flags]
public enum KeyModifiers
{
    None = 0,

    /// <summary>Extends the selection, or goes backwards through the fields.</summary>
    Shift = 1,

    /// <summary>Moves or deletes by whole words.</summary>
    Word = 2,
}
