namespace Orvane.Clients.Http;

/// <summary>How far a download has come. The download writes it on its own thread; the main loop polls it.</summary>
public sealed class DownloadProgress
{
    long _received;
    long _total;

    public long ReceivedBytes => Volatile.Read(ref _received);

    /// <summary>0 until the server has told the size.</summary>
    public long TotalBytes => Volatile.Read(ref _total);

    public float Fraction => TotalBytes > 0 ? Math.Min(1, (float)ReceivedBytes / TotalBytes) : 0;

    internal void Report(long received, long total)
    {
        Volatile.Write(ref _total, total);
        Volatile.Write(ref _received, received);
    }
}
