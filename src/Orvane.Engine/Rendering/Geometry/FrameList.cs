namespace Orvane.Engine.Rendering;

/// <summary>A list of values that is refilled every frame and handed to the renderer as a span.</summary>
internal sealed class FrameList<T>
    where T : struct
{
    T[] _items = new T[16];

    public int Count { get; private set; }
    public Span<T> Items => _items.AsSpan(0, Count);

    public void Add(in T item) => Extend(1)[0] = item;

    /// <summary>Makes room at the end, for the caller to fill.</summary>
    public Span<T> Extend(int count)
    {
        if (Count + count > _items.Length)
            Array.Resize(ref _items, Math.Max(Count + count, _items.Length * 2));
        Count += count;
        return _items.AsSpan(Count - count, count);
    }

    public void Clear() => Count = 0;
}
