using Orvane.Data.Enums;
using Orvane.Engine.Physics;
using Orvane.Engine.Text;
using Orvane.Managers;

namespace Orvane.Generic;

/// <summary>A zone that has the tutorial prompt the player for a gesture.</summary>
public sealed class TriggerFtueActionMessage : Component, ITriggerListener
{
    public required LayerMask _layerToCollide;
    public required LocalizedString _localizedTextToShow;
    public required FtueGesturesTypes _ftueGestureTypeToPerform;

    public void OnTriggerEntered(Collider other)
    {
        if (_layerToCollide.Contains(other.Object.Layer))
            Manager
                .Get<GameManager>()
                ?.OnFtueMessageStart?.Invoke(_localizedTextToShow.Get(), _ftueGestureTypeToPerform);
    }

    protected override void OnCreate() => Object.Require<BoxCollider>().IsTrigger = true;
}
