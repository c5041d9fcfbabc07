namespace Orvane.Engine.Rendering;

/// <summary>A region of a texture, in pixels from the texture's top left corner.</summary>
public class Sprite(Texture texture, Rect region)
{
    public Sprite(Texture texture)
        : this(texture, new Rect(Vector2.Zero, texture.Size)) { }

    public static Sprite White { get; } = new(Texture.White) { Name = nameof(White) };

    public string Name { get; init; } = "";
    public Texture Texture { get; } = texture;
    public Rect Region { get; } = region;

    /// <summary>The margins, in pixels, that keep their size when the sprite is stretched as nine slices.</summary>
    public SliceBorder Border { get; init; }

    /// <summary>The natural size: a canvas unit for each pixel.</summary>
    public Vector2 Size => Region.Size;

    /// <summary>The region in texture coordinates; its lowest corner is the picture's top left.</summary>
    public Rect Uv => new(Region.Min / Texture.Size, Region.Size / Texture.Size);

    /// <summary>A copy of the region as a texture of its own.</summary>
    public Texture ToTexture()
    {
        var (left, top, width, height) = ((int)Region.X, (int)Region.Y, (int)Region.Width, (int)Region.Height);
        return new Texture(width, height, pixels =>
        {
            for (var row = 0; row < height; row++)
                Texture.Pixels.Slice((top + row) * Texture.Width + left, width).CopyTo(pixels[(row * width)..]);
        });
    }

    public override string ToString() => Name;
}
