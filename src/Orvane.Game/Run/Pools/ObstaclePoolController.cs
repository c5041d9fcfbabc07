using Orvane.Data;
using Orvane.Managers;

namespace Orvane.Controllers;

/// <summary>Lets go of its idle obstacles and scenery while the game stands still for a perk choice.</summary>
public sealed class ObstaclePoolController : PoolController
{
    internal GameEvent? _onPCMTriggeredEvent = null;

    protected override void OnCreate()
    {
        base.OnCreate();
        _onPCMTriggeredEvent?.Subscribe(HandlePerkChoice);
    }

    protected override void OnDestroy()
    {
        _onPCMTriggeredEvent?.Unsubscribe(HandlePerkChoice);
        base.OnDestroy();
    }

    void HandlePerkChoice() => ClearByType(PoolManager.PoolType.RecurrentAsset);
}
