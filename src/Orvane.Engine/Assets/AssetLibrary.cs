/*
 * Shares one load among callers that ask for the same type and key. Acquire starts or joins the
 * load and raises its count; the handle's release action lowers it, and the last release drops the
 * entry. LoadGroup builds on this, putting the handles of a group's references of one type behind
 * a single handle.
 */
namespace Orvane.Engine;

/// <summary>Counts the handles on each loaded asset, and knows which assets are registered under a group key.</summary>
public sealed class AssetLibrary : WorldSystem
{
    readonly Dictionary<(Type, string), (Task Loading, int Handles)> _loaded = [];
    readonly Dictionary<string, List<object>> _groups = [];

    public static AssetLibrary Current => World.System<AssetLibrary>();

    public int OpenHandles => _loaded.Values.Sum(static entry => entry.Handles);

    public void Register<T>(string group, AssetReference<T> reference)
        where T : class
    {
        _groups.TryAdd(group, []);
        _groups[group].Add(reference);
    }

    /// <summary>Loads every asset of a group, in the order of registration. An unknown group fails the load.</summary>
    public AssetHandle<IReadOnlyList<T>> LoadGroup<T>(string group)
        where T : class
    {
        // The list is built at once, so that the handles released later are the same ones acquired
        // here.
        var handles = _groups
            .GetValueOrDefault(group)
            ?.OfType<AssetReference<T>>()
            .Select(each => each.Load())
            .ToList();
        return new AssetHandle<IReadOnlyList<T>>(LoadAll(), () => handles?.ForEach(handle => handle.Release()));

        // Being async, it reports an unknown group through the task instead of throwing at the
        // caller.
        async Task<IReadOnlyList<T>> LoadAll() =>
            handles is null
                ? throw new KeyNotFoundException($"No assets are registered under \"{group}\".")
                : await Task.WhenAll(handles.Select(handle => handle.Loading));
    }

    internal AssetHandle<T> Acquire<T>(string key, Func<Task<T>> load)
        where T : class
    {
        var id = (typeof(T), key);
        // A faulted load is retried, but its handles stay counted because their owners have yet to
        // release them.
        if (!_loaded.TryGetValue(id, out var entry) || entry.Loading.IsFaulted)
            entry.Loading = FailingAsTask(load);
        _loaded[id] = (entry.Loading, entry.Handles + 1);
        return new AssetHandle<T>((Task<T>)entry.Loading, () => Release(id));
    }

    /// <summary>
    /// Turns an exception thrown by load itself into a faulted task, so the caller still gets a
    /// handle.
    /// </summary>
    static async Task<T> FailingAsTask<T>(Func<Task<T>> load) => await load();

    void Release((Type, string) id)
    {
        var (loading, handles) = _loaded[id];
        if (handles == 1)
            _loaded.Remove(id);
        else
            _loaded[id] = (loading, handles - 1);
    }
}
