using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;

namespace Orvane.Content.Kit.Modelling;

/// <summary>
/// A rigid part of a rig, and the parts that hang from it. Pivots and shapes are all given in the space of the whole
/// model, so a figure is drawn in one piece and then cut at its joints. Each joint with a shape costs a draw call.
/// </summary>
public sealed class Joint(string name, Vector3 pivot, Shape shape, params Joint[] children)
{
    public string Name => name;
    public Vector3 Pivot => pivot;
    public Shape Shape => shape;
    public IReadOnlyList<Joint> Children => children;
    public Loop? Loop { get; private init; }

    /// <summary>The material of this part, where it differs from the model's.</summary>
    public Material? Material { get; init; }

    /// <summary>Every shape of the rig in its rest pose, for statues and for measuring.</summary>
    public Shape Flattened => Shape.Merge([shape, .. children.Select(child => child.Flattened)]);

    bool IsFixed => name == "" && Loop is null && Material is null;

    public static implicit operator Joint(Shape shape) => new("", Vector3.Zero, shape);

    public static Joint operator +(Joint a, Joint b) => Group(a, b);

    /// <summary>Merges whatever is fixed into one mesh, and keeps named and moving parts as its children.</summary>
    public static Joint Group(params Joint[] parts) =>
        new(
            "",
            Vector3.Zero,
            Shape.Merge(parts.Where(part => part.IsFixed).Select(part => part.Shape)),
            [.. parts.SelectMany(part => part.IsFixed ? part.Children : [part])]
        );

    /// <summary>The name of the same joint on the other side.</summary>
    public static string Opposite(string name) =>
        name.Contains("Right") ? name.Replace("Right", "Left") : name.Replace("Left", "Right");

    /// <summary>Repeats a motion about the pivot for ever, with no need for an animator.</summary>
    public Joint Moving(Loop loop) => new(name, pivot, shape, children) { Loop = loop, Material = Material };

    public Joint At(float x, float y, float z) =>
        Reshaped(each => each.At(x, y, z), point => point + new Vector3(x, y, z));

    public Joint Scaled(float factor) => Reshaped(each => each.Scaled(factor), point => point * factor);

    /// <summary>Swaps left and right, in the names as well: "ArmRight" becomes "ArmLeft".</summary>
    public Joint Flipped() =>
        new(
            Opposite(name),
            pivot with
            {
                X = -pivot.X,
            },
            shape.Flipped(),
            [.. children.Select(child => child.Flipped())]
        )
        {
            Loop = Loop,
            Material = Material,
        };

    /// <summary>Changes the shape of every joint, and its pivot if a way to is given.</summary>
    public Joint Reshaped(Func<Shape, Shape> change, Func<Vector3, Vector3>? move = null) =>
        new(
            name,
            move?.Invoke(pivot) ?? pivot,
            change(shape),
            [.. children.Select(child => child.Reshaped(change, move))]
        )
        {
            Loop = Loop,
            Material = Material,
        };
}
