namespace Orvane.Engine;

/// <summary>How much of an exception's stack the log shows.</summary>
public enum StackTraceMode
{
    Full,

    /// <summary>Without the frames of the runtime's own libraries.</summary>
    ScriptOnly,
    None,
}
