namespace Orvane.Data;

/// <summary>
/// An event asset's subscribers, oldest first. Pooled objects subscribe and leave by the thousand in a run, so the
/// list changes in place, where adding to a delegate or taking from it would copy the whole list each time; only a
/// callback that leaves while the subscribers are being called has the list copied, for the call to go on unchanged.
/// </summary>
internal sealed class SubscriberList<TCallback>
    where TCallback : Delegate
{
    TCallback[] _callbacks = [];
    int _count;
    int _calling;

    /// <summary>A callback that subscribes during a call is first called by the next one.</summary>
    public void Add(TCallback callback)
    {
        // A call under way reads only the places before this one, so it may go in place.
        if (_count == _callbacks.Length)
            Array.Resize(ref _callbacks, Math.Max(4, _count * 2));
        _callbacks[_count++] = callback;
    }

    /// <summary>Takes off the latest subscription of an equal callback. A call under way still calls it.</summary>
    public void Remove(TCallback callback)
    {
        var index = _count == 0 ? -1 : Array.LastIndexOf(_callbacks, callback, _count - 1, _count);
        if (index < 0)
            return;
        if (_calling > 0)
            _callbacks = [.. _callbacks];
        Array.Copy(_callbacks, index + 1, _callbacks, index, _count - index - 1);
        _callbacks[--_count] = null!;
    }

    /// <summary>Calls those subscribed at this moment, oldest first.</summary>
    public void Call<TValue>(TValue value, Action<TCallback, TValue> call)
    {
        var (callbacks, count) = (_callbacks, _count);
        _calling++;
        try
        {
            for (var i = 0; i < count; i++)
                call(callbacks[i], value);
        }
        finally
        {
            _calling--;
        }
    }
}
