using Orvane.Engine.Rendering;

namespace Orvane.Content.Kit.Modelling;

/// <summary>A named shape or rig, modelled on first use and kept. <see cref="Build"/> is its template.</summary>
public sealed class Model(string name, Func<Joint> sculpt)
{
    readonly Lazy<BakedJoint> _baked = new(() => BakedJoint.Of(Joint.Group(sculpt())));

    public string Name => name;

    /// <summary>Sculpted anew each time, for measuring or for use in another model.</summary>
    public Joint Rig => Joint.Group(sculpt());

    /// <summary><see cref="Material.Lit"/> unless set.</summary>
    public Material? Material { get; init; }

    /// <summary>Makes the meshes now, so that no frame has to wait for them. Safe on any thread.</summary>
    public void Prepare() => _ = _baked.Value;

    /// <summary>Looks only: no collider and no behaviour. The root is the caller's to move, turn and scale.</summary>
    public SceneObject Build()
    {
        var root = _baked.Value.Build(Material);
        root.Name = name;
        return root;
    }
}
