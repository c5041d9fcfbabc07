namespace Orvane.Data;

/// <summary>
/// A screen or popup. It comes to life when it opens, from a copy built ahead where its record says so, and is destroyed
/// when it closes.
/// </summary>
public class GameScreen : Component
{
    /// <summary>The child that holds everything visible.</summary>
    public required SceneObject _root;

    public virtual void Open() => _root.SetActive(true);

    public virtual void Close() => _root.SetActive(false);

    protected override void OnCreate() => _root.SetActive(false);
}
