namespace Orvane.Generic;

/// <summary>Spawns one of several templates where it stands, in place of the one it spawned before.</summary>
public sealed class RandomSpawner : Component
{
    public Template[] Pool = [];
    public float Probability = 1;
    public bool SpawnOnStart = true;
    public bool SpawnOnEnable;
    public bool SpawnOnDestroy;
    public bool SpawnOnDisable;
    public Transform? Parent;

    SceneObject? _spawn;

    /// <param name="upHierarchy">Spawns one level further up, for when the spawner's own object is going away.</param>
    public void Spawn(bool upHierarchy)
    {
        if (_spawn.IsAlive())
            _spawn.Destroy();
        if (Rng.Value > Probability || Pool.Length == 0)
            return;
        var parent = Parent?.Object ?? Object;
        _spawn = World.Instantiate(Rng.Pick(Pool), upHierarchy ? parent.Parent : parent);
        _spawn.Transform.Position = Transform.Position;
        _spawn.Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void OnFirstFrame() => SpawnIf(SpawnOnStart, upHierarchy: false);

    protected override void OnEnable() => SpawnIf(SpawnOnEnable, upHierarchy: false);

    protected override void OnDisable() => SpawnIf(SpawnOnDisable, upHierarchy: true);

    protected override void OnDestroy() => SpawnIf(SpawnOnDestroy, upHierarchy: true);

    void SpawnIf(bool condition, bool upHierarchy)
    {
        if (condition)
            Spawn(upHierarchy);
    }
}
