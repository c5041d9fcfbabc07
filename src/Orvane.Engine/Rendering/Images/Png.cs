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

    /// <summary>None when the bytes are not a whole picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes)
    {
        using var file = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(file);
        if (codec?.Info is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size)
            return null;
        using var decoded = new SKBitmap(Texture.LayoutOf(size.Width, size.Height));
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) != SKCodecResult.Success)
            return null;

        var texture = new Texture(size.Width, size.Height);
        texture.Write(0, 0, size.Width, size.Height, MemoryMarshal.Cast<byte, Rgba>(decoded.GetPixelSpan()));
        return texture;
    }
}
