namespace Orvane.Engine.UI;

/// <summary>A glyph or a picture in the atlas, at one size in pixels.</summary>
/// <param name="Bounds">A glyph's place around the pen, y up.</param>
readonly record struct Raster(int Size, Patch Patch, Rect Bounds = default);
