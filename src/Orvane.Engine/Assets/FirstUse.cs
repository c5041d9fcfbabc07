namespace Orvane.Engine;

/// <summary>
/// Meshes, pictures, glyphs and sounds are made when they are first used, which can take longer than a frame. Each
/// reports here, so that a stretch of play can be checked for any that were not prepared.
/// </summary>
public static class FirstUse
{
    static readonly Lock Gate = new();
    static Action<string>? _watcher;

    /// <summary>Tells the watcher what is made on any thread, one thing at a time, until the result is disposed.</summary>
    public static IDisposable Watch(Action<string> watcher)
    {
        _watcher = watcher;
        return new Watching();
    }

    internal static void Report(string thing)
    {
        lock (Gate)
            _watcher?.Invoke(thing);
    }

    sealed class Watching : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
                _watcher = null;
        }
    }
}
