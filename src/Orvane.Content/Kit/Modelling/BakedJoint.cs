using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;

namespace Orvane.Content.Kit.Modelling;

/// <summary>A joint with a mesh in place of its shape: all that has to be kept of a model.</summary>
sealed record BakedJoint(string Name, Vector3 Pivot, Mesh? Mesh, Material? Material, Loop? Loop, BakedJoint[] Children)
{
    public static BakedJoint Of(Joint joint) =>
        new(
            joint.Name,
            joint.Pivot,
            joint.Shape.Faces.Count > 0 ? joint.Shape.At(-joint.Pivot).ToMesh() : null,
            joint.Material,
            joint.Loop,
            [.. joint.Children.Select(Of)]
        );

    /// <summary>A new object tree, which shares its meshes with every other one built from this joint.</summary>
    public SceneObject Build(Material? material)
    {
        var root = new SceneObject(Name).At(Pivot);
        if (Mesh is not null)
            root.Add(new MeshRenderer(Mesh, Material ?? material));
        if (Loop is not null)
            root.Add(new LoopingMotion(Loop));
        foreach (var child in Children)
            root.AddChild(child.Build(material)).At(child.Pivot - Pivot);
        return root;
    }
}
