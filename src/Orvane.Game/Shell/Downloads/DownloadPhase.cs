/*
 * Names the steps of a content download, which normally ends in NotNeeded, Completed or Failed.
 */
namespace Orvane.Data;

public enum DownloadPhase
{
    Idle = 0,
    Checking = 1,
    NotNeeded = 2,
    Downloading = 3,
    Completed = 4,
    Failed = 5,
}
