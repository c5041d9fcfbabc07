/*
 * Draws one mesh if the view sees its world box, which is kept until the transform moves or the
 * mesh is set.
 */
namespace Orvane.Engine.Rendering;

public sealed class MeshRenderer : Renderer
{
    Bounds _bounds;
    bool _moved = true;

    public MeshRenderer(Mesh? mesh = null, Material? material = null)
    {
        Mesh = mesh;
        Material = material ?? Material.Lit;
    }

    public Mesh? Mesh
    {
        get;
        set => (field, _moved) = (value, true);
    }

    /// <summary>In world space, before the world's bend.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_moved || !IsRunning)
                _bounds = (Mesh?.Bounds ?? default).Transformed(Transform.Matrix);
            // Stays set while the renderer is not running, so each read until then, and the first
            // one after, measures the box afresh.
            _moved = !IsRunning;
            return _bounds;
        }
    }

    protected override void OnCreate() => Transform.Moved += () => _moved = true;

    protected internal override void Draw(SceneView view)
    {
        var material = Wearing;
        // Culls with the material worn, not its own, because that one's fog and bend decide what
        // shows.
        if (Mesh is not null && view.Sees(Bounds, material))
            view.Add(Mesh, material, Transform.Matrix, Tint, Emission, Frame);
    }
}
