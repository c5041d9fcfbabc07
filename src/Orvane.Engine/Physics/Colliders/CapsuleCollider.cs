/*
 * Supplies a capsule whose height and radius scale separately.
 */
namespace Orvane.Engine.Physics;

/// <summary>Stands along its object's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius
    {
        get;
        set => Resize(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Resize(ref field, value);
    } = 2;

    /// <summary>
    /// At scale (1, 1, 3) the defaults give height 2 and radius 1.5, which leaves a sphere 3
    /// across.
    /// </summary>
    private protected override ConvexShape BuildShape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        ConvexShape.Capsule(center, rotation, Height * scale.Y, Radius * Math.Max(scale.X, scale.Z));
}
