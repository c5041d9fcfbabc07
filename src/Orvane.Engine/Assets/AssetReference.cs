namespace Orvane.Engine;

/// <summary>Names an asset without loading it. References with the same key share one loaded copy.</summary>
public class AssetReference<T>(string key, Func<Task<T>> load)
    where T : class
{
    /// <summary>An asset that is made on the main thread, when it is first asked for.</summary>
    public AssetReference(string key, Func<T> make)
        : this(key, () => Task.FromResult(make())) { }

    public string Key => key;

    /// <summary>False for a reference to which no asset is assigned.</summary>
    public bool IsSet => key.Length > 0;

    /// <summary>The caller releases the handle, also when the load fails.</summary>
    public AssetHandle<T> Load() => AssetLibrary.Current.Acquire(key, load);
}
