using Orvane.Protocol;

namespace Orvane.Clients.Crashes;

/// <summary>
/// Crash reporting that stays on this machine: a JSON file for each report. While enabled, it also reports the
/// exceptions that nothing caught, each kind once, and a session that ended without closing, as a crash in native
/// code ends it, with the breadcrumbs that led there.
/// </summary>
public sealed class CrashClient : Component
{
    public const string FolderName = "crash_reports";

    /// <summary>Beside the reports' folder: it holds the running session's breadcrumbs until the game closes.</summary>
    public const string SessionFileName = "unfinished_session.json";

    const int MostBreadcrumbs = 64;
    const int MostReports = 50;

    readonly Queue<Breadcrumb> _breadcrumbs = [];
    readonly HashSet<(Type, string?)> _seenUncaught = [];

    /// <summary>The game is closing, or reporting is off: what happens now is no sign of a crash.</summary>
    bool _isSessionOver = true;

    /// <summary>It starts switched off, until it has been configured.</summary>
    public CrashClient() => Enabled = false;

    /// <summary>Raised with each report, before it is written.</summary>
    public event Action<CrashReport>? Sending;

    /// <summary>Failures that the game expects at the moment, which are no crash whether caught or not.</summary>
    public Func<Exception, bool> IsExpected { get; set; } = static _ => false;

    public Dictionary<string, string> Attributes { get; set; } = [];
    public bool RecordsBreadcrumbs { get; init; } = true;

    /// <summary>Where reports are submitted: a folder.</summary>
    public string Destination { get; set; } = "";

    public void AddBreadcrumb(string message)
    {
        if (_breadcrumbs.Count == MostBreadcrumbs)
            _breadcrumbs.Dequeue();
        _breadcrumbs.Enqueue(new Breadcrumb(GameTime.UtcNow, message));
        if (Enabled)
            KeepSession();
    }

    public CrashReport Describe(
        Exception failure,
        IReadOnlyDictionary<string, string>? attributes = null,
        IReadOnlyList<string>? attachmentPaths = null
    )
    {
        var merged = new Dictionary<string, string>(Attributes);
        foreach (var (key, value) in attributes ?? new Dictionary<string, string>())
            merged[key] = value;
        return new CrashReport(
            GameTime.UtcNow,
            failure.GetType().Name,
            failure.Message,
            failure.ToString(),
            merged,
            attachmentPaths ?? [],
            [.. _breadcrumbs]
        );
    }

    /// <summary>Keeps only the newest reports. A report that cannot be written is given up with a warning.</summary>
    public void Send(CrashReport report)
    {
        Sending?.Invoke(report);
        try
        {
            var name = $"{report.Time:yyyyMMdd-HHmmss-fff}-{Guid.NewGuid():N}.json";
            AtomicFile.Write(Path.Combine(Destination, name), Wire.WriteIndented(report));
            foreach (var old in Directory.GetFiles(Destination, "*.json").Order().SkipLast(MostReports))
                File.Delete(old);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"A crash report could not be written: {failure.Message}");
        }
    }

    protected override void OnEnable()
    {
        EngineLog.Faulted += ReportUncaught;
        ReportUnfinishedSession();
        _isSessionOver = false;
        KeepSession();
    }

    protected override void OnDisable()
    {
        EngineLog.Faulted -= ReportUncaught;
        EndSession();
    }

    protected override void OnApplicationQuit() => EndSession();

    string? SessionFile =>
        Destination.Length == 0
            ? null
            : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(Destination))!, SessionFileName);

    /// <summary>The session before this one neither closed the game nor switched reporting off: it died.</summary>
    void ReportUnfinishedSession()
    {
        if (SessionFile is not { } file || !File.Exists(file))
            return;
        try
        {
            var trail = Wire.Read<Breadcrumb[]>(File.ReadAllText(file)) ?? [];
            var report = new CrashReport(
                GameTime.UtcNow,
                "UnfinishedSession",
                "The last session ended without closing the game.",
                $"The last session ended without closing the game, after: {trail.LastOrDefault()?.Message}",
                new Dictionary<string, string>(Attributes),
                [],
                trail
            );
            EngineLog.Warning(report.Details);
            Send(report);
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            EngineLog.Warning($"The last session's breadcrumbs could not be read: {failure.Message}");
        }
    }

    void KeepSession()
    {
        if (_isSessionOver || SessionFile is not { } file)
            return;
        try
        {
            AtomicFile.Write(file, Wire.Write(_breadcrumbs.ToArray()));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The session's breadcrumbs could not be kept: {failure.Message}");
        }
    }

    void EndSession()
    {
        _isSessionOver = true;
        if (SessionFile is { } file)
            File.Delete(file);
    }

    void ReportUncaught(LogEntry entry)
    {
        if (
            entry.Failure is { } failure
            && !IsExpected(failure)
            && _seenUncaught.Add((failure.GetType(), failure.StackTrace))
        )
            Send(Describe(failure));
    }
}
