/*
 * Starts fetching in its constructor and runs the files in list order, while its progress can be
 * polled. If a fetch fails, Completion fails with it and the later files are not tried.
 */
using Orvane.Clients.Http;
using Orvane.Protocol;

namespace Orvane.Clients.Content;

/// <summary>A running download of several files, one after the other.</summary>
public sealed class ContentDownload
{
    DownloadProgress? _current;
    long _finishedBytes;

    internal ContentDownload(List<ContentFile> files, Func<ContentFile, DownloadProgress, Task> fetch)
    {
        TotalBytes = files.Sum(file => file.Size);
        Completion = RunAsync(files, fetch);
    }

    public Task Completion { get; }
    public long TotalBytes { get; }
    /// <summary>
    /// With files of 100 and 50 bytes, 20 bytes into the second gives 100 + 20 = 120, a Fraction of
    /// 0.8.
    /// </summary>
    public long DownloadedBytes => _finishedBytes + (_current?.ReceivedBytes ?? 0);
    public float Fraction => TotalBytes == 0 ? 1 : Maths.Clamp01((float)DownloadedBytes / TotalBytes);

    async Task RunAsync(List<ContentFile> files, Func<ContentFile, DownloadProgress, Task> fetch)
    {
        foreach (var file in files)
        {
            await fetch(file, _current = new DownloadProgress());
            _current = null;
            _finishedBytes += file.Size;
        }
    }
}
