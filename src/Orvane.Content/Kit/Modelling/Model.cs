using Orvane.Engine.Rendering;

namespace Orvane.Content.Kit.Modelling;

/// <summary>A named shape or rig, modelled on first use and kept. <see cref="Build"/> is its template.</summary>
public sealed class Model(string name, Func<Joint> sculpt)
{
    readonly Lazy<Joint> _rig = new(() => Joint.Group(sculpt()));

    public string Name => name;
    public Joint Rig => _rig.Value;

    /// <summary><see cref="Material.Lit"/> unless set.</summary>
    public Material? Material { get; init; }

    /// <summary>Looks only: no collider and no behaviour. The root is the caller's to move, turn and scale.</summary>
    public SceneObject Build()
    {
        var root = Rig.Build(Material);
        root.Name = name;
        return root;
    }
}
