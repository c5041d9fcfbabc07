using Orvane.Data;
using Orvane.Engine.Physics;
using Orvane.Generic;

namespace Orvane.Content.Run;

/// <summary>The trigger that a pickup is collected by, a metre round its floating part, and the entries it shows.</summary>
public static class PickupBody
{
    public static SceneObject Around(SceneObject floating, Vector3 centre, params PickableType[] entries) =>
        new SceneObject("Pickup", floating) { Layer = Layers.Collectables }.With(
            new SphereCollider
            {
                Radius = 1,
                Center = centre,
                IsTrigger = true,
            },
            new PickableItem
            {
                _pickableType = entries,
                _playerMask = LayerMask.Of(Layers.Player, Layers.Default),
                _onRunTypeSet = RunEvents.RunType,
            }
        );
}
