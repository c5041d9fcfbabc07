using Orvane.Engine.Rendering;

namespace Orvane.Engine.UI;

/// <summary>A part of a texture, in texture coordinates.</summary>
readonly record struct Patch(Texture Texture, Rect Uv)
{
    /// <summary>The part between two fractions of this one, counted from its top left corner.</summary>
    public Patch Part(Vector2 from, Vector2 to) =>
        this with
        {
            Uv = new Rect(Uv.Min + Uv.Size * from, Uv.Size * (to - from)),
        };
}
