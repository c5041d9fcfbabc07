namespace Orvane.Engine;

/// <summary>Rotations in degrees. Euler angles apply about z, then x, then y; <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.ToRadians, x * Maths.ToRadians, z * Maths.ToRadians);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.ToRadians);

    /// <summary>Turns by at most that many degrees, the short way round.</summary>
    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float degrees)
    {
        var apart = 2 * MathF.Acos(Math.Min(1, Math.Abs(Quaternion.Dot(from, to)))) * Maths.ToDegrees;
        return apart <= degrees ? to : Quaternion.Slerp(from, to, degrees / apart);
    }

    /// <summary>Points +z along the direction without any roll; no rotation for a zero direction.</summary>
    public static Quaternion LookAlong(Vector3 direction)
    {
        var level = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        return Quaternion.CreateFromYawPitchRoll(
            level == 0 ? 0 : MathF.Atan2(direction.X, direction.Z),
            MathF.Atan2(-direction.Y, level),
            0
        );
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>Each angle lies between -180 and 180.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var pitch = MathF.Atan2(-m.M32, level);
        // Looking straight up or down, yaw and roll turn about the same axis: call all of it yaw.
        var radians =
            level < 1e-4f
                ? new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0)
                : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        return radians * Maths.ToDegrees;
    }
}
