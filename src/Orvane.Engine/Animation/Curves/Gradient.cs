/*
 * Mixes the first key later than the given place with the one before it, and holds the last colour
 * from the last key on.
 */
namespace Orvane.Engine.Animation;

/// <summary>A colour keyed from 0 to 1, the keys in order.</summary>
public sealed class Gradient(params (float At, Color Color)[] keys)
{
    public static implicit operator Gradient(Color color) => new((0, color));

    /// <summary>Spreads the colours evenly.</summary>
    public static Gradient Through(params Color[] colors) =>
        new([.. colors.Select((color, i) => (i / Math.Max(1f, colors.Length - 1), color))]);

    public Color Evaluate(float at)
    {
        for (var i = 1; i < keys.Length; i++)
            if (at < keys[i].At)
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, Maths.InverseLerp(keys[i - 1].At, keys[i].At, at));
        // A single key skips the loop and gives its colour everywhere.
        return keys[^1].Color;
    }
}
