namespace Orvane.Engine;

/// <summary>One owner's hold on an asset, which stays loaded until all of its handles are released.</summary>
public sealed class AssetHandle<T>
    where T : class
{
    Action? _release;

    internal AssetHandle(Task<T> loading, Action release) => (Loading, _release) = (loading, release);

    public Task<T> Loading { get; }

    /// <summary>The asset, once it has loaded and until the handle is released.</summary>
    public T? Asset => IsHeld && Loading.IsCompletedSuccessfully ? Loading.Result : null;

    public bool IsHeld => _release is not null;

    /// <summary>Later calls do nothing.</summary>
    public void Release()
    {
        _release?.Invoke();
        _release = null;
    }
}
