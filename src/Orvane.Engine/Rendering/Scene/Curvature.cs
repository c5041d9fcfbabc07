namespace Orvane.Engine.Rendering;

/// <summary>The bend that the vertex shader gives the straight world: a parabola that begins at a z ahead of the eye.</summary>
public readonly record struct Curvature(Vector2 Amount, float StartZ)
{
    public Vector3 Bend(Vector3 point) => point + DriftAt(point.Z);

    /// <summary>A box around everything that the given box is bent into.</summary>
    public Bounds Bend(in Bounds box)
    {
        var (near, far) = (DriftAt(box.Min.Z), DriftAt(box.Max.Z));
        return new Bounds(box.Min + Vector3.Min(near, far), box.Max + Vector3.Max(near, far));
    }

    internal static Curvature SeenBy(SceneCamera camera)
    {
        if (camera.Stage is not null)
            return default;
        var amount = new Vector2(
            ShaderGlobals.GetFloat(ShaderGlobals.CurveX),
            ShaderGlobals.GetFloat(ShaderGlobals.CurveY)
        );
        return new Curvature(
            amount * (1 - ShaderGlobals.GetFloat(ShaderGlobals.Flatten)),
            camera.Transform.Position.Z + ShaderGlobals.GetFloat(ShaderGlobals.CurveStart)
        );
    }

    Vector3 DriftAt(float z)
    {
        var ahead = Math.Max(0, z - StartZ);
        return new Vector3(Amount * (ahead * ahead), 0);
    }
}
