namespace Orvane.Engine.Text;

/// <summary>A character of a font. The advance is a fraction of the font size.</summary>
readonly record struct Glyph(Font Font, ushort Id, float Advance);
