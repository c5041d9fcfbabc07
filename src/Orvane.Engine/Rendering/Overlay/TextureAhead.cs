namespace Orvane.Engine.Rendering;

/// <summary>A texture for the renderer to hold a copy of before it is first drawn.</summary>
/// <param name="IsTarget">A camera draws into it, so it needs somewhere to be drawn as well.</param>
public readonly record struct TextureAhead(Texture Texture, bool IsTarget);
