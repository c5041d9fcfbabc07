/*
 * Turns full edge lengths, scaled per axis and halved, into a world-space box; resizing marks it
 * stale.
 */
namespace Orvane.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Size
    {
        get;
        set => Resize(ref field, value);
    } = Vector3.One;

    private protected override ConvexShape BuildShape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        ConvexShape.Box(center, Size * scale / 2, rotation);
}
