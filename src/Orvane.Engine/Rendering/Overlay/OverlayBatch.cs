namespace Orvane.Engine.Rendering;

/// <summary>One draw call: a run of the overlay's indices that share a texture and a clip rectangle.</summary>
public readonly record struct OverlayBatch(Texture Texture, Rect? Clip, int FirstIndex, int IndexCount);
