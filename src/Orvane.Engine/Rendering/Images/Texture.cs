using System.Buffers;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine.Rendering;

/// <summary>A picture: rows from the top, alpha premultiplied. Texture coordinates run from its top left corner.</summary>
public sealed class Texture
{
    /// <summary>
    /// The pixels of pictures that are copied once and let go, such as the atlas's inlays, are lent: painted anew
    /// whenever a page of the atlas has made room, they left the collector large arrays enough for full collections in
    /// the frames of a screen's opening.
    /// </summary>
    static readonly ArrayPool<Rgba> Lent = ArrayPool<Rgba>.Create(maxArrayLength: 1 << 21, maxArraysPerBucket: 2);

    readonly Action<Span<Rgba>>? _recipe;
    readonly bool _isLent;
    Lazy<Rgba[]> _pixels;
    bool _isWritten;
    bool _isLetGo;

    /// <summary>A clear texture. <paramref name="fill"/> runs when the pixels are first needed, on any thread.</summary>
    public Texture(int width, int height, Action<Span<Rgba>>? fill = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, _recipe) = (width, height, fill);
        _pixels = Making();
    }

    public static Texture White { get; } = new(1, 1, static pixels => pixels.Fill(Rgba.From(Color.White)));

    /// <summary>A white disc that fades toward its edge: the stuff of shadows, glows and smoke.</summary>
    Texture(int width, int height, Action<Span<Rgba>> fill, bool isLent)
        : this(width, height, fill) => _isLent = isLent;

    public static Texture SoftDisc { get; } =
        Computed(64, 64, static uv =>
            Color.White.WithAlpha(Maths.SmoothStep(1.5f - 3.1f * Vector2.Distance(uv, new Vector2(0.5f))))
        );

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Keeps the picture smooth when drawn small. Switch it off for atlases, which are drawn pixel for pixel.</summary>
    public bool HasMipmaps { get; init; } = true;

    /// <summary>Nothing has given it pixels, so none need be made to draw it.</summary>
    public bool IsBlank => _recipe is null && !_pixels.IsValueCreated;

    /// <summary>Its pixels come from its recipe alone, so that they can be let go of and made again.</summary>
    public bool CanRemake => _recipe is not null && !_isWritten;

    /// <summary>What is drawn over its pixels. More may be added at any time, but none reaches its mipmaps.</summary>
    public List<Inlay> Inlays => field ??= [];

    public ReadOnlySpan<Rgba> Pixels => new(_pixels.Value, 0, Width * Height);

    public Rgba this[int x, int y] => Pixels[y * Width + x];

    /// <summary>A texture that is painted when it is first needed; a game with no window never paints it.</summary>
    public static Texture Painted(int width, int height, Action<SKCanvas> paint) =>
        new(width, height, pixels => Paint(width, height, paint, pixels));

    /// <summary>Like <see cref="Painted"/>, for a picture that is copied once: <see cref="GiveBack"/> lends its pixels on.</summary>
    public static Texture PaintedOnce(int width, int height, Action<SKCanvas> paint) =>
        new(width, height, pixels => Paint(width, height, paint, pixels), isLent: true);

    static void Paint(int width, int height, Action<SKCanvas> paint, Span<Rgba> pixels)
    {
        using var bitmap = new SKBitmap(LayoutOf(width, height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        bitmap.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(pixels));
    }

    /// <summary>
    /// For the only holder of a picture painted once, when its pixels have been copied: they are lent to the next such
    /// picture, and this one is not to be read again.
    /// </summary>
    public void GiveBack()
    {
        if (!_isLent || !_pixels.IsValueCreated)
            return;
        var pixels = _pixels.Value;
        _pixels = Making();
        Lent.Return(pixels);
    }

    /// <summary>A texture from a function of the texture coordinate, computed when it is first needed.</summary>
    public static Texture Computed(int width, int height, Func<Vector2, Color> colorAt) => new(width, height, pixels =>
        {
            for (var i = 0; i < pixels.Length; i++)
            {
                var uv = new Vector2((i % width + 0.5f) / width, (i / width + 0.5f) / height);
                pixels[i] = Rgba.Premultiplied(colorAt(uv));
            }
        });

    /// <summary>Makes the pixels now, so that no frame has to wait for them. Safe on any thread.</summary>
    public void Prepare() => _ = _pixels.Value;

    /// <summary>Its recipe has been painted: its pixels are at hand, or a copy of its own holds them.</summary>
    public bool IsPainted => _recipe is null || _pixels.IsValueCreated || _isLetGo;

    /// <summary>Drops pixels that can be made again, for a holder of a copy of its own; asking for them remakes them.</summary>
    public void LetGo()
    {
        if (CanRemake && _pixels.IsValueCreated)
            (_pixels, _isLetGo) = (Making(), true);
    }

    /// <summary>Replaces a block of pixels, given row by row. Only before the texture is first drawn.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<Rgba> block)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentException("The block lies outside the texture.");
        _isWritten = true;
        for (var row = 0; row < height; row++)
            block.Slice(row * width, width).CopyTo(_pixels.Value.AsSpan((y + row) * Width + x));
    }

    Lazy<Rgba[]> Making() =>
        new(() =>
        {
            FirstUse.Report($"a texture of {Width} x {Height}");
            var pixels = _isLent ? Lent.Rent(Width * Height) : new Rgba[Width * Height];
            _recipe?.Invoke(pixels.AsSpan(0, Width * Height));
            return pixels;
        });

    internal static SKImageInfo LayoutOf(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
