using Orvane.Data;

namespace Orvane.Generic;

/// <summary>Forwards an event asset's raises to a response, for as long as it is enabled.</summary>
public sealed class GameEventListener : Component, IGameEventListener
{
    internal GameEvent? _event;
    internal Action? _response;

    public void OnEventRaised() => _response?.Invoke();

    protected override void OnEnable() => _event?.Register(this);

    protected override void OnDisable() => _event?.Unregister(this);
}
