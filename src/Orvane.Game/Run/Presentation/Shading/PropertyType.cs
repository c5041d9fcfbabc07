namespace Orvane.VFX;

public enum PropertyType
{
    Float = 0,
    Color = 1,
    Vector = 2,
}

internal static class PropertyTypeExtensions
{
    /// <summary>The value of that type, in the form in which the shaders hold every global.</summary>
    public static Vector4 Choose(this PropertyType type, float number, Color color, Vector4 vector) =>
        type switch
        {
            PropertyType.Float => new Vector4(number, 0, 0, 0),
            PropertyType.Color => color.ToVector(),
            _ => vector,
        };
}
