/*
 * Starts the load of an asset reference, awaits it and wraps the handle for the caller to release.
 * When the load throws, is cancelled or yields null, the handle is released before the exception
 * leaves.
 */
namespace Orvane.Data;

public static class AddressableExtensions
{
    /// <summary>Gives none for a reference without an asset. A failed load leaves nothing to release.</summary>
    public static async Task<AddressableLoadedObject<T>?> LoadAsync<T>(this AssetReference<T>? assetReference)
        where T : class
    {
        // A null reference throws, whereas one that is not set returns null.
        ArgumentNullException.ThrowIfNull(assetReference);
        if (!assetReference.IsSet)
            return null;

        var handle = assetReference.Load();
        try
        {
            return await handle.Loading is null
                ? throw new InvalidOperationException(
                    $"Addressable asset loaded successfully but returned null: {assetReference.Key}"
                )
                : new AddressableLoadedObject<T>(handle);
        }
        catch (Exception failure)
        {
            handle.Release();
            // Cancellation is turned into an ordinary failure, so callers do not take it for a
            // cancellation of their own.
            if (failure is OperationCanceledException)
                throw new InvalidOperationException($"Failed to load Addressable asset: {assetReference.Key}");
            throw;
        }
    }
}
