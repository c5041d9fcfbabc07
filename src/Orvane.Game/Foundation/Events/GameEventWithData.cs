namespace Orvane.Data;

/// <summary>A <see cref="GameEvent"/> that carries a value.</summary>
public abstract class GameEventWithData<T>
{
    readonly ListenerList<IGameEventListenerData<T>> _componentListeners = new();
    readonly SubscriberList<Action<T>> _delegates = new();

    /// <summary>For late readers. During a raise it still holds the value of the raise before.</summary>
    public T? LastValue { get; private set; }

    public void Raise(T value)
    {
        _componentListeners.Notify(value, static (listener, raised) => listener.OnEventRaised(raised));
        _delegates.Call(value, static (callback, raised) => callback(raised));
        LastValue = value;
    }

    public void Register(IGameEventListenerData<T> listener) => _componentListeners.Add(listener);

    public void Unregister(IGameEventListenerData<T> listener) => _componentListeners.Remove(listener);

    public void Subscribe(Action<T> callback) => _delegates.Add(callback);

    public void Unsubscribe(Action<T> callback) => _delegates.Remove(callback);
}
