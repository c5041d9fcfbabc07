/*
 * Culls world boxes against six clip planes, which Set must take from the camera's matrix before
 * Touches is asked.
 */
namespace Orvane.Engine.Rendering;

/// <summary>The space that a camera sees.</summary>
internal sealed class Frustum
{
    readonly Vector4[] _planes = new Vector4[6];

    public void Set(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        var (x, y, z, w) = (columns.X, columns.Y, columns.Z, columns.W);
        // Depth runs from 0 to 1, so the near plane is z alone, not w + z.
        ReadOnlySpan<Vector4> planes = [z, w - z, w + x, w - x, w + y, w - y];
        planes.CopyTo(_planes);
    }

    public bool Touches(in Bounds box)
    {
        // Tests the corner furthest inside each plane, so a box just outside the frustum's edges
        // may still pass.
        var (center, extents) = (new Vector4(box.Center, 1), new Vector4(box.Extents, 0));
        foreach (var plane in _planes)
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0)
                return false;
        return true;
    }
}
