namespace Orvane.Engine;

/// <summary>The platform log.</summary>
public static class EngineLog
{
    static EngineLog() => StaticState.OnReset(Reset);

    /// <summary>Raised for every error and exception, even while the log is off: crash reports and tests listen.</summary>
    public static event Action<LogEntry>? Faulted;

    /// <summary>Where the lines that pass the filter go.</summary>
    public static Action<LogEntry>? Output { get; set; }

    public static bool Enabled { get; set; } = true;
    public static LogKind MinimumKind { get; set; }
    public static StackTraceMode StackTraces { get; set; }

    public static void Info(string message, object? context = null) => Log(new(LogKind.Info, message, context));

    public static void Warning(string message, object? context = null) => Log(new(LogKind.Warning, message, context));

    public static void Error(string message, object? context = null) => Log(new(LogKind.Error, message, context));

    public static void Exception(Exception failure, object? context = null) =>
        Log(new(LogKind.Exception, failure.Message, context, failure));

    /// <summary>For a logger with a filter of its own, which decides whether the entry is shown.</summary>
    public static void Write(LogEntry entry, bool isShown)
    {
        if (isShown)
            Output?.Invoke(entry);
        if (entry.Kind >= LogKind.Error)
            Faulted?.Invoke(entry);
    }

    static void Log(LogEntry entry) => Write(entry, Enabled && entry.Kind >= MinimumKind);

    static void Reset()
    {
        (Faulted, Output) = (null, null);
        (Enabled, MinimumKind, StackTraces) = (true, LogKind.Info, StackTraceMode.Full);
    }
}
