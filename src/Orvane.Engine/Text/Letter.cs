namespace Orvane.Engine.Text;

/// <summary>A character with its style, and its place on the baseline once the text is laid out.</summary>
record struct Letter(int CodePoint, Glyph Glyph, float Size, Color? Color)
{
    public Vector2 Position;

    public readonly float Advance => CodePoint == '\n' ? 0 : Glyph.Advance * Size;
    public readonly bool IsBlank => CodePoint is ' ' or '\n';
}
