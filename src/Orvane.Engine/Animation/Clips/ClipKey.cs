namespace Orvane.Engine.Animation;

/// <summary>
/// A clip's key, written <c>(at, x, y, z)</c>, or <c>(at, x)</c> when only x matters. <paramref name="At"/> is a
/// fraction of the clip's length.
/// </summary>
public readonly record struct ClipKey(float At, Vector3 Value)
{
    public static implicit operator ClipKey((float At, float X, float Y, float Z) key) =>
        new(key.At, new Vector3(key.X, key.Y, key.Z));

    public static implicit operator ClipKey((float At, float X) key) => new(key.At, new Vector3(key.X, 0, 0));
}
