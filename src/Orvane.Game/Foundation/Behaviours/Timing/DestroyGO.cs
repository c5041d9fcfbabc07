namespace Orvane.Data.Managers.Controllers.Behaviors.Generic;

/// <summary>Destroys its object after a wait. Every request starts a wait of its own.</summary>
public sealed class DestroyGO : Component
{
    internal float _destroyAfterTime = 0;

    public event Action? OnGameObjectDestroy;

    public void DestroyObject(float time) => DestroyThisObject(time, null);

    public void DestroyAfterFixedTime() => DestroyObject(_destroyAfterTime);

    public void DestroyThisObject(float time, Action? callback) => StartRoutine(DestroyAfter(time, callback));

    IEnumerator<Wait> DestroyAfter(float time, Action? callback)
    {
        yield return Wait.Seconds(time);
        callback?.Invoke();
        OnGameObjectDestroy?.Invoke();
        Object.Destroy();
    }
}
