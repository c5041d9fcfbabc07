namespace Orvane.Clients.Crashes;

/// <summary>One failure, with what was known about the game when it happened.</summary>
public sealed record CrashReport(
    DateTime Time,
    string Type,
    string Message,
    string Details,
    Dictionary<string, string> Attributes,
    IReadOnlyList<string> AttachmentPaths,
    IReadOnlyList<Breadcrumb> Breadcrumbs
);

public sealed record Breadcrumb(DateTime Time, string Message);
