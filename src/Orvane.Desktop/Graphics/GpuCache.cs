using System.Runtime.InteropServices;

namespace Orvane.Desktop.Graphics;

/// <summary>
/// Keeps the graphics card's copy of each thing that is drawn, and frees it once it goes unused for a sweep, unless it
/// is the only copy that is kept.
/// </summary>
internal sealed class GpuCache<TSource, TCopy>(
    int framesPerSweep,
    Func<TSource, TCopy> upload,
    Func<TCopy, bool>? isOnlyCopy = null
)
    where TSource : notnull
    where TCopy : IDisposable
{
    readonly Dictionary<TSource, (TCopy Copy, int LastUsed)> _entries = [];
    int _frame;

    public TCopy this[TSource source]
    {
        get
        {
            if (!_entries.ContainsKey(source))
                _entries[source] = (upload(source), _frame);
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, source);
            entry.LastUsed = _frame;
            return entry.Copy;
        }
    }

    /// <summary>Frees the copies of those sources that will not be drawn again.</summary>
    public void Forget(Func<TSource, bool> isGone) => Forget((source, _) => isGone(source));

    /// <summary>Frees the copies for which <paramref name="isGone"/> says so; it may read them first.</summary>
    public void Forget(Func<TSource, TCopy, bool> isGone)
    {
        foreach (var (source, (copy, _)) in _entries)
            if (isGone(source, copy))
            {
                copy.Dispose();
                _entries.Remove(source);
            }
    }

    public void EndFrame()
    {
        if (++_frame % framesPerSweep != 0)
            return;
        foreach (var (source, (copy, lastUsed)) in _entries)
        {
            if (_frame - lastUsed < framesPerSweep || isOnlyCopy?.Invoke(copy) == true)
                continue;
            copy.Dispose();
            _entries.Remove(source);
        }
    }
}
