/*
 * Forwards log lines to GameLog under the General category, and breadcrumbs and crash reports to
 * the BacktraceManager; without that manager, those two do nothing.
 */
using Orvane.Data;

namespace Orvane.Managers;

/// <summary>How the hosted and the platform services tell of what they do.</summary>
static class ServiceLog
{
    public static void Debug(string message) => GameLog.Debug(GameLogCategory.General).Log(message);

    public static void Warning(string message) => GameLog.Warning(GameLogCategory.General).Log(message);

    public static void Error(string message) => GameLog.Error(GameLogCategory.General).Log(message);

    public static void Exception(Exception failure) => GameLog.Exception(GameLogCategory.General, failure);

    public static void Breadcrumb(string message) => Manager.Get<BacktraceManager>()?.LogBreadcrumbs(message);

    /// <summary>Sends a crash report.</summary>
    public static void Report(string message) => Report(new Exception(message));

    /// <summary>
    /// A report made from text arrives as an exception that was never thrown, so it has no stack
    /// trace of its own.
    /// </summary>
    public static void Report(Exception failure) => Manager.Get<BacktraceManager>()?.LogException(failure);
}
