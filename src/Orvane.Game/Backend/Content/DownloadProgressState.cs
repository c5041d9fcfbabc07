namespace Orvane.Data;

/// <summary>How far the download of remote content has come.</summary>
/// <param name="Progress">From 0 to 1.</param>
/// <param name="Error">Empty unless the download has failed.</param>
public readonly record struct DownloadProgressState(
    DownloadPhase Phase,
    float Progress,
    long TotalBytes,
    long DownloadedBytes,
    string Error
);
