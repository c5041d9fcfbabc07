using Orvane.Data;

namespace Orvane.Generic;

/// <summary>Lets a button or an animation raise an event asset.</summary>
public sealed class TriggerGameEvents : Component
{
    public void TriggerGameEvent(GameEvent? gameEvent) => gameEvent?.Raise();
}
