using Orvane.Engine.Physics;

namespace Orvane.Camera;

/// <summary>View angles that a camera zone holds, on the axes that it forces.</summary>
public sealed class ForcedRotation
{
    public Vector3 Angles { get; set; }
    public Axes Forced { get; set; }

    /// <summary>The given angles, with those of the forced axes replaced.</summary>
    public Vector3 Over(Vector3 angles) =>
        new(
            (Forced & Axes.X) == 0 ? angles.X : Angles.X,
            (Forced & Axes.Y) == 0 ? angles.Y : Angles.Y,
            (Forced & Axes.Z) == 0 ? angles.Z : Angles.Z
        );

    public void ApplyTo(Transform camera)
    {
        if (Forced != Axes.None)
            camera.LocalEuler = Over(camera.LocalEuler);
    }
}
