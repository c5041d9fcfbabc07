using Orvane.Data.Payload;
using Orvane.Protocol;

namespace Orvane.Managers;

public sealed partial class NakamaManager
{
    public const string META_PROGRESS_STORAGE_COLLECTION = ProgressStorage.Collection;
    public const string META_PROGRESS_STORAGE_KEY = ProgressStorage.Key;

    /// <summary>The record may have changed on the server since it was cached.</summary>
    bool _isProgressStorageUpdated = true;

    /// <summary>The progress record as it was last read.</summary>
    public ProgressStorage? ProgressStorageCache { get; private set; }

    public long GetRunCount() => ProgressStorageCache?.Runs ?? 0;

    /// <summary>Asks the server only when the cache is stale. A failure is reported, and gives the cached record.</summary>
    public async Task<ProgressStorage?> GetProgressStorageAsync(bool force)
    {
        if (!IsNakamaInitialized)
            return ProgressStorageCache;

        try
        {
            await SystemInitilizationCheckAsync(NakamaSystem);
            _isProgressStorageUpdated |= force;
            if (!_isProgressStorageUpdated)
                return ProgressStorageCache;

            var id = new StorageObjectId(META_PROGRESS_STORAGE_COLLECTION, META_PROGRESS_STORAGE_KEY, Server.UserId);
            if (await Server.Client.ReadStorageAsync(Server.Session, id) is not [var stored, ..])
                return null;
            ProgressStorageCache = Deserialize<ProgressStorage>(stored.Value);
            _isProgressStorageUpdated = false;
        }
        catch (Exception failure)
        {
            _isProgressStorageUpdated = true;
            ServiceLog.Report(failure);
        }
        return ProgressStorageCache;
    }

    /// <summary>Forgets the progress record, which belongs to an account that is being left.</summary>
    public void ResetNakamaManager()
    {
        ProgressStorageCache = null;
        _isProgressStorageUpdated = true;
    }
}
