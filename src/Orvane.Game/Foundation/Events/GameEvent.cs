namespace Orvane.Data;

/// <summary>A named signal. Whoever raises it and whoever reacts share nothing but this asset.</summary>
public sealed class GameEvent
{
    readonly ListenerList<IGameEventListener> _componentListeners = new();
    Action? _delegates;

    /// <summary>Calls the listeners, newest first, and then the subscribers, oldest first.</summary>
    public void Raise()
    {
        _componentListeners.Notify(this, static (listener, _) => listener.OnEventRaised());
        _delegates?.Invoke();
    }

    public void Register(IGameEventListener listener) => _componentListeners.Add(listener);

    public void Unregister(IGameEventListener listener) => _componentListeners.Remove(listener);

    public void Subscribe(Action callback) => _delegates += callback;

    public void Unsubscribe(Action callback) => _delegates -= callback;
}
