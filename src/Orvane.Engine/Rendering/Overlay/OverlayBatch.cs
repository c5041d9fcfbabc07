namespace Orvane.Engine.Rendering;

/// <summary>
/// One draw call: a run of the overlay's indices that share a texture, a clip rectangle and an effect. With an effect,
/// <see cref="Picture"/> is where the picture lies in the texture, for a shader that works across the picture itself.
/// Without one, it may draw from a page of <see cref="Letters"/> as well, for the vertices whose texture coordinates
/// lie <see cref="Overlay.LettersOffset"/> across.
/// </summary>
public readonly record struct OverlayBatch(
    Texture Texture,
    Rect? Clip,
    int FirstIndex,
    int IndexCount,
    ImageEffect? Effect = null,
    Rect Picture = default,
    Texture? Letters = null
);
