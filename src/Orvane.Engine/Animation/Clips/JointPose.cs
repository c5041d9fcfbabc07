/*
 * Blends joint poses and lays offsets over them, adding positions but multiplying rotations and
 * scales, which is why Neutral changes nothing as an offset.
 */
namespace Orvane.Engine.Animation;

/// <summary>A joint's local pose, or an offset from one.</summary>
internal readonly record struct JointPose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static JointPose Neutral => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>
    /// From 1 on, returns the target itself instead of interpolating.
    /// </summary>
    public static JointPose Blend(JointPose from, JointPose to, float t) =>
        t >= 1
            ? to
            : new JointPose(
                Vector3.Lerp(from.Position, to.Position, t),
                Quaternion.Slerp(from.Rotation, to.Rotation, t),
                Vector3.Lerp(from.Scale, to.Scale, t)
            );

    public JointPose Plus(JointPose offset) =>
        new(Position + offset.Position, Rotation * offset.Rotation, Scale * offset.Scale);
}
