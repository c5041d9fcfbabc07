using Orvane.Data;
using Orvane.Generic;

namespace Orvane.Content.Kit;

/// <summary>Ties objects to event assets.</summary>
static class Wiring
{
    /// <summary>Responds to the event while the object is active.</summary>
    public static SceneObject On(this SceneObject target, GameEvent raised, Action response) =>
        target.With(new GameEventListener { _event = raised, _response = response });

    /// <summary>Raises the event each time the object is switched on.</summary>
    public static SceneObject Announcing(this SceneObject target, GameEvent shown) =>
        target.With(new OnEnableResponse { OnEnableEvent = shown.Raise });
}
