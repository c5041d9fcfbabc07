namespace Orvane.Data;

/// <summary>A loaded asset with its handle. Whoever asked for it releases it.</summary>
public sealed class AddressableLoadedObject<T> : IDisposable
    where T : class
{
    readonly AssetHandle<T> _handle;

    internal AddressableLoadedObject(AssetHandle<T> handle) => _handle = handle;

    /// <summary>None after the release.</summary>
    public T? Object => _handle.Asset;

    public void Release() => _handle.Release();

    public void Dispose() => Release();
}
