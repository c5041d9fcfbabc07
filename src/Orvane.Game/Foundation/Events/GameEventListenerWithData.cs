using Orvane.Data;

namespace Orvane.Generic;

/// <summary>A <see cref="GameEventListener"/> for an event that carries a value.</summary>
public abstract class GameEventListenerWithData<T> : Component, IGameEventListenerData<T>
{
    internal GameEventWithData<T>? _event;
    internal Action<T>? _response;

    public virtual void OnEventRaised(T value) => _response?.Invoke(value);

    protected override void OnEnable() => _event?.Register(this);

    protected override void OnDisable() => _event?.Unregister(this);
}
