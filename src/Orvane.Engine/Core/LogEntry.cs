/*
 * Pairs a message with its optional context and exception, and formats them only on demand.
 */
namespace Orvane.Engine;

public readonly record struct LogEntry(LogKind Kind, string Message, object? Context = null, Exception? Failure = null)
{
    public override string ToString() => $"{Kind}: {Text()}{(Context is null ? "" : $" ({Context})")}";

    /// <summary>
    /// The trace mode is read at formatting time; without a failure only the message remains.
    /// </summary>
    string Text() =>
        (Failure, EngineLog.StackTraces) switch
        {
            (null, _) or (_, StackTraceMode.None) => Message,
            (_, StackTraceMode.Full) => Failure.ToString(),
            _ => string.Join('\n', Failure.ToString().Split('\n').Where(line => !line.StartsWith("   at System."))),
        };
}
