namespace Orvane.Engine;

public readonly record struct LogEntry(LogKind Kind, string Message, object? Context = null, Exception? Failure = null)
{
    public override string ToString() =>
        $"{Kind}: {Failure?.ToString() ?? Message}{(Context is null ? "" : $" ({Context})")}";
}
