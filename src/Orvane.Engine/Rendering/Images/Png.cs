using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine.Rendering;

public static class Png
{
    /// <summary>A small file can claim to be a picture that would fill the memory.</summary>
    const int LongestSide = 8192;

    public static byte[] Encode(Texture texture)
    {
        var layout = Texture.LayoutOf(texture.Width, texture.Height);
        using var image = SKImage.FromPixelCopy(layout, MemoryMarshal.AsBytes(texture.Pixels));
        using var file = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return file.ToArray();
    }

    /// <summary>
    /// None when the bytes are not a whole picture. The picture keeps the file, not a second copy of its pixels: once
    /// the renderer has its own, they are let go of, and decoded again should they be asked for.
    /// </summary>
    /// <param name="hasMipmaps">
    /// Not for a picture that is only ever shown about as large as it is, such as one that fills the window: its mipmaps
    /// would add a third to what the renderer keeps of it.
    /// </param>
    public static Texture? Decode(ReadOnlySpan<byte> bytes, bool hasMipmaps = true)
    {
        var file = bytes.ToArray();
        if (SizeOf(file) is not { } size)
            return null;
        var isWhole = true;
        var texture = new Texture(size.Width, size.Height, pixels => isWhole &= TryDecode(file, pixels))
        {
            HasMipmaps = hasMipmaps,
        };
        texture.Prepare();
        return isWhole ? texture : null;
    }

    static (int Width, int Height)? SizeOf(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec?.Info is { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size
            ? (size.Width, size.Height)
            : null;
    }

    static bool TryDecode(byte[] file, Span<Rgba> into)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return false;
        using var decoded = new SKBitmap(Texture.LayoutOf(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) != SKCodecResult.Success)
            return false;
        decoded.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(into));
        return true;
    }
}
