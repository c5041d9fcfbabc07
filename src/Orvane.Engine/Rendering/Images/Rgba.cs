/*
 * Packs float colours into bytes and back; both factories go through Pack, which clamps each
 * channel.
 */
namespace Orvane.Engine.Rendering;

/// <summary>A colour packed into four bytes, as textures and vertices hold it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static Rgba From(Color color) => Pack(color.ToVector());

    public static Rgba Premultiplied(Color color) => Pack(color.Shaded(Maths.Clamp01(color.A)).ToVector());

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    static Rgba Pack(Vector4 channels)
    {
        // Adding 0.5 makes the truncating casts round to nearest: 0.5 becomes 128, and 1 gives
        // 255.5, still 255.
        var bytes = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return new Rgba((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }
}
