namespace Orvane.Data;

/// <summary>An event asset's listeners. Any of them may come and go while the others are being called.</summary>
internal sealed class ListenerList<TListener>
    where TListener : class
{
    TListener[] _listeners = [];

    public void Add(TListener listener)
    {
        if (!_listeners.Contains(listener))
            _listeners = [.. _listeners, listener];
    }

    public void Remove(TListener listener) => _listeners = Array.FindAll(_listeners, other => other != listener);

    /// <summary>Calls those registered at this moment, newest first, except any that has left before its turn.</summary>
    public void Notify<TValue>(TValue value, Action<TListener, TValue> call)
    {
        var snapshot = _listeners;
        for (var i = snapshot.Length - 1; i >= 0; i--)
            if (snapshot == _listeners || _listeners.Contains(snapshot[i]))
                call(snapshot[i], value);
    }
}
