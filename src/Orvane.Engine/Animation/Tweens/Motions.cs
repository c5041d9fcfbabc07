namespace Orvane.Engine.Animation;

/// <summary>The everyday motions, all in the target's local space.</summary>
public static class Motions
{
    public static Motion MoveBy(Vector3 offset) => Moving((start, t) => start + offset * t);

    /// <summary>Arrives where it stands from that far away.</summary>
    public static Motion MoveFrom(Vector3 offset) => Moving((start, t) => start + offset * (1 - t));

    /// <summary>Rattles and dies down.</summary>
    public static Motion Shake(Vector3 reach, float rattles = 10) =>
        Moving((start, t) => start + Noise.Wobble(t * rattles) * reach * (2 - 2 * t));

    public static Motion ScaleTo(Vector3 end) => Scaling((start, t) => Vector3.Lerp(start, end, t));

    public static Motion ScaleTo(float end) => ScaleTo(new Vector3(end));

    /// <summary>Grows or shrinks to its own size from that fraction of it.</summary>
    public static Motion ScaleFrom(float fraction) => Scaling((start, t) => start * float.Lerp(fraction, 1, t));

    /// <summary>Swells by that fraction of its size and wobbles back.</summary>
    public static Motion Punch(float amount, int swings = 2) =>
        Scaling((start, t) => start * (1 + amount * Ring(t, swings)));

    /// <summary>In degrees about the target's own axes; more than a full turn is fine.</summary>
    public static Motion TurnBy(Vector3 degrees) => Turning(t => degrees * t);

    public static Motion TurnFrom(Vector3 degrees) => Turning(t => degrees * (1 - t));

    /// <summary>Rocks to and fro and settles.</summary>
    public static Motion Wiggle(Vector3 degrees, int swings = 4) => Turning(t => degrees * Ring(t, swings));

    /// <summary>Plays a motion on the object, once and at once.</summary>
    public static Tween Animate(
        this SceneObject target,
        Motion motion,
        float duration,
        Func<float, float>? ease = null,
        bool unscaled = false
    ) => new Tween(target, duration, motion(target)) { Ease = ease ?? Ease.OutQuad, Unscaled = unscaled }.Restart();

    static float Ring(float t, int swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);

    static Motion Moving(Func<Vector3, float, Vector3> position) =>
        target =>
        {
            var start = target.Transform.LocalPosition;
            return t => target.Transform.LocalPosition = position(start, t);
        };

    static Motion Scaling(Func<Vector3, float, Vector3> scale) =>
        target =>
        {
            var start = target.Transform.LocalScale;
            return t => target.Transform.LocalScale = scale(start, t);
        };

    static Motion Turning(Func<float, Vector3> degrees) =>
        target =>
        {
            var start = target.Transform.LocalRotation;
            return t => target.Transform.LocalRotation = start * Rotations.Euler(degrees(t));
        };
}
