namespace Orvane.Engine;

/// <summary>
/// Copies of templates made in frames to spare, which a later instantiation takes in place of making its own. A
/// template reads nothing of the game's state, so a copy made early is the one that would be made then; only its
/// coming to life waits for the instantiation. A copy left over never comes to life.
/// </summary>
public sealed class CopiesAhead
{
    readonly Dictionary<Delegate, Queue<Component>> _copies = [];

    public void Make<T>(Template<T> template, int count)
        where T : Component
    {
        if (count <= 0)
            return;
        if (!_copies.TryGetValue(template, out var copies))
            _copies[template] = copies = new Queue<Component>(count);
        for (var i = 0; i < count; i++)
            copies.Enqueue(template());
    }

    /// <summary>Like <see cref="World.Instantiate{T}(Template{T}, SceneObject?)"/>, from a copy made ahead while one is left.</summary>
    public T Instantiate<T>(Template<T> template, SceneObject parent)
        where T : Component
    {
        var copy =
            _copies.TryGetValue(template, out var copies) && copies.TryDequeue(out var made) ? (T)made : template();
        World.Spawn(copy.Object.Root, parent);
        return copy;
    }

    /// <summary>How many copies are made and not yet taken.</summary>
    public int Count => _copies.Values.Sum(copies => copies.Count);

    /// <summary>Lets the copies left over go.</summary>
    public void Clear() => _copies.Clear();
}
