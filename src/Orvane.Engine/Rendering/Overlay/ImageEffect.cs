namespace Orvane.Engine.Rendering;

/// <summary>
/// A way of drawing an interface picture other than plainly: one of the renderer's <see cref="Shaders"/>, with named
/// values that may change from frame to frame. An image that sets values of its own takes a <see cref="Copy"/>. The
/// renderer reads the values when it plays the frame, so whatever is set before the draw phase shows in that frame.
/// </summary>
public sealed class ImageEffect
{
    /// <summary>The shaders that the renderer has, each with its values and their first settings.</summary>
    static readonly Dictionary<string, Property[]> Declared = new(StringComparer.Ordinal)
    {
        [GreyShader] = [],
        [CellsShader] =
        [
            new("_GridX", PropertyKind.Int, 0, 1) { Initial = [1] },
            new("_GridY", PropertyKind.Int, 1, 1) { Initial = [1] },
            new("_SelectedCount", PropertyKind.Int, 2, 1) { Initial = [0] },
            new("_SelectedIndices", PropertyKind.FloatArray, 3, MaxCells)
            {
                Initial = [.. Enumerable.Repeat(-1f, MaxCells)],
            },
            new("_ShowDividers", PropertyKind.Float, 3 + MaxCells, 1) { Initial = [0] },
        ],
    };

    const string GreyShader = "grey";
    const string CellsShader = "cells";

    /// <summary>How many cells the cells shader can light at once.</summary>
    public const int MaxCells = 64;

    readonly Dictionary<string, Property> _properties;
    readonly float[] _values;

    ImageEffect(string shader, Dictionary<string, Property> properties, float[] values) =>
        (Shader, _properties, _values) = (shader, properties, values);

    public static IEnumerable<string> Shaders => Declared.Keys;

    /// <summary>The picture in greys, by its brightness: for what is locked or out of reach. It has no values.</summary>
    public static ImageEffect Grey { get; } = Of(GreyShader);

    /// <summary>
    /// A new effect that treats the picture as <c>_GridX</c> × <c>_GridY</c> equal cells, numbered along each row from
    /// the bottom left: the first <c>_SelectedCount</c> numbers of <c>_SelectedIndices</c> keep their colour, the rest
    /// of the picture is grey and dim, and where <c>_ShowDividers</c> is 1 thin dark lines part the cells.
    /// </summary>
    public static ImageEffect Cells() => Of(CellsShader);

    /// <summary>The name of the renderer's shader.</summary>
    public string Shader { get; }

    /// <summary>Its values as the renderer sends them: where each lies in <see cref="Values"/>, and how long it is.</summary>
    public IReadOnlyList<Property> Layout => Declared[Shader];

    /// <summary>All values, one after another, in the order of <see cref="Layout"/>.</summary>
    public ReadOnlySpan<float> Values => _values;

    /// <summary>A copy with the same shader and values, which changes apart from this one.</summary>
    public ImageEffect Copy() => new(Shader, _properties, [.. _values]);

    public bool Has(string name) => _properties.ContainsKey(name);

    public int GetInt(string name) => (int)Slot(name, PropertyKind.Int, 1)[0];

    public float GetFloat(string name) => Slot(name, PropertyKind.Float, 1)[0];

    public ReadOnlySpan<float> GetFloatArray(string name) => Slot(name, PropertyKind.FloatArray, -1);

    public void SetInt(string name, int value) => Slot(name, PropertyKind.Int, 1)[0] = value;

    public void SetFloat(string name, float value) => Slot(name, PropertyKind.Float, 1)[0] = value;

    /// <summary>Writes the values into the start of the array; one that is longer than the array is cut short.</summary>
    public void SetFloatArray(string name, ReadOnlySpan<float> values)
    {
        var slot = Slot(name, PropertyKind.FloatArray, -1);
        values[..Math.Min(values.Length, slot.Length)].CopyTo(slot);
    }

    public override string ToString() => Shader;

    static ImageEffect Of(string shader)
    {
        var properties = Declared[shader];
        var values = properties.SelectMany(property => property.Initial).ToArray();
        return new(shader, properties.ToDictionary(property => property.Name, StringComparer.Ordinal), values);
    }

    Span<float> Slot(string name, PropertyKind kind, int length)
    {
        if (!_properties.TryGetValue(name, out var property))
            throw new ArgumentException($"The {Shader} shader has no value {name}.", nameof(name));
        if (property.Kind != kind || (length >= 0 && property.Length != length))
            throw new ArgumentException($"{name} of the {Shader} shader is a {property.Kind}.", nameof(name));
        return _values.AsSpan(property.Offset, property.Length);
    }

    /// <summary>One named value of a shader, at <see cref="Offset"/> in <see cref="Values"/>.</summary>
    public sealed record Property(string Name, PropertyKind Kind, int Offset, int Length)
    {
        internal float[] Initial { get; init; } = [];
    }
}

public enum PropertyKind
{
    Int,
    Float,
    FloatArray,
}
