namespace Orvane.Data;

/// <summary>A named signal. Whoever raises it and whoever reacts share nothing but this asset.</summary>
public sealed class GameEvent
{
    readonly ListenerList<IGameEventListener> _componentListeners = new();
    readonly SubscriberList<Action> _delegates = new();

    /// <summary>Calls the listeners, newest first, and then the subscribers, oldest first.</summary>
    public void Raise()
    {
        _componentListeners.Notify(this, static (listener, _) => listener.OnEventRaised());
        _delegates.Call(this, static (callback, _) => callback());
    }

    public void Register(IGameEventListener listener) => _componentListeners.Add(listener);

    public void Unregister(IGameEventListener listener) => _componentListeners.Remove(listener);

    public void Subscribe(Action callback) => _delegates.Add(callback);

    public void Unsubscribe(Action callback) => _delegates.Remove(callback);
}
