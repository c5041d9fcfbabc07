namespace Orvane.Engine.Physics;

/// <summary>Grows with the largest of its object's three scales.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius
    {
        get;
        set => Resize(ref field, value);
    } = 0.5f;

    private protected override ConvexShape BuildShape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        ConvexShape.Sphere(center, Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
}
