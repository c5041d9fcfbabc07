using Orvane.Engine.UI;

namespace Orvane.Data;

/// <summary>
/// A screen or popup. It comes to life when it opens, from a copy built ahead where its record says so, and its whole
/// tree is destroyed when it closes.
/// </summary>
public class GameScreen : Component
{
    /// <summary>The child that holds everything visible.</summary>
    public required SceneObject _root;

    public virtual void Open() => _root.SetActive(true);

    /// <summary>Shown, and no longer fading in, as a screen does that comes in with the world behind it.</summary>
    public bool IsInFullView => _root.IsActiveInHierarchy && _root.Get<CanvasGroup>() is not { Alpha: < 1 };

    /// <summary>
    /// Called on a copy built ahead, before it comes to life: it may do there what its opening would otherwise do in the
    /// frame of the tap, from what the game holds now. The opening must still check that this holds.
    /// </summary>
    public virtual void PrepareAhead() { }

    /// <summary>
    /// Called on a copy built ahead each time its graphics are made ready, at a rest: it names the pictures that its
    /// opening will give it from the game's state, at the sizes at which it shows them (<c>RasterStock.Sketch</c>).
    /// </summary>
    public virtual void SketchAhead() { }

    public virtual void Close() => _root.SetActive(false);

    protected override void OnCreate() => _root.SetActive(false);
}
