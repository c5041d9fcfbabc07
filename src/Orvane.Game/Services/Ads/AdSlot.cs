using Orvane.Clients.Ads;

namespace Orvane.Data.Managers;

/// <summary>One type of advertisement: its unit, how its last load went, and who waits for an answer.</summary>
sealed class AdSlot
{
    bool _hasLoadFailed;

    public IAdUnit? Unit { get; set; }
    public bool IsLoaded { get; set; }
    public Action<AdCallbackStates>? Requester { get; set; }

    public void NoteLoad(bool succeeded) => (IsLoaded, _hasLoadFailed) = (succeeded, !succeeded);

    public void Load()
    {
        _hasLoadFailed = false;
        Unit?.Load();
    }

    public void RetryFailedLoad()
    {
        if (_hasLoadFailed)
            Load();
    }

    /// <summary>Answers the requester, if one is still waiting.</summary>
    public void Answer(AdCallbackStates answer)
    {
        var requester = Requester;
        Requester = null;
        requester?.Invoke(answer);
    }

    /// <returns>Whether there was a unit.</returns>
    public bool Release()
    {
        var unit = Unit;
        (Unit, IsLoaded) = (null, false);
        unit?.Dispose();
        return unit is not null;
    }
}
