/*
 * Paints a tilted crown on a rounded square and hands the pixels to the window library, which
 * needs its window open by then.
 */
using Raylib_cs;
using SkiaSharp;

namespace Orvane.Desktop.Windowing;

/// <summary>Vorgath's crown, on his crimson.</summary>
internal static class WindowIcon
{
    const int Size = 128;
    const string Crown = "M28 94 18 42 44 62 64 26 84 62 110 42 100 94Z";

    /// <summary>
    /// The pixels stay pinned for the length of the call, since the library reads them through a
    /// raw pointer.
    /// </summary>
    public static unsafe void Apply()
    {
        fixed (Rgba* pixels = Texture.Painted(Size, Size, Paint).Pixels)
            Raylib.SetWindowIcon(
                new Image
                {
                    Data = pixels,
                    Width = Size,
                    Height = Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
    }

    static void Paint(SKCanvas canvas)
    {
        using var crown = SKPath.ParseSvgPathData(Crown);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = 7,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawRoundRect(2, 2, Size - 4, Size - 4, 26, 26, Filled(0xFFD9363E));
        // Turns what is drawn from here on about the centre; the background, already drawn, stays
        // upright.
        canvas.RotateDegrees(-8, Size / 2, Size / 2);
        canvas.DrawPath(crown, Filled(0xFFFFC83D));
        canvas.DrawCircle(64, 74, 9, Filled(0xFF35D6C0));
        (paint.Color, paint.IsStroke) = (0xFF1B1420, true);
        canvas.DrawPath(crown, paint);

        // Recolours the one shared paint and leaves its stroke setting alone, so the fills must
        // come before the outline switches IsStroke on.
        SKPaint Filled(uint color)
        {
            paint.Color = color;
            return paint;
        }
    }
}
