using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Engine.Rendering;

/// <summary>
/// A picture: rows from the top, alpha premultiplied. Texture coordinates run from its top left corner. A texture of
/// coverage has a single byte a pixel, drawn as white of that strength.
/// </summary>
public sealed class Texture
{
    readonly Action<Span<Rgba>>? _recipe;

    /// <summary>
    /// For a picture that is copied once and let go, such as the atlas's inlays: painted anew whenever a page of the
    /// atlas has made room, their pixels left the collector large arrays enough for full collections in the frames of a
    /// screen's opening, and a pool of them held tens of megabytes between paintings. They are painted in place, outside
    /// the collector's heap, and freed as soon as they have been copied.
    /// </summary>
    readonly Action<SKCanvas>? _paintOnce;

    Lazy<Rgba[]> _pixels;
    Lazy<SKBitmap>? _paintedOnce;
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

    Texture(int width, int height, Action<SKCanvas> paintOnce, bool isCoverage)
        : this(width, height)
    {
        (_paintOnce, IsCoverage) = (paintOnce, isCoverage);
        _paintedOnce = PaintingOnce();
    }

    /// <summary>A white disc that fades toward its edge: the stuff of shadows, glows and smoke.</summary>
    public static Texture SoftDisc { get; } =
        Computed(64, 64, static uv =>
            Color.White.WithAlpha(Maths.SmoothStep(1.5f - 3.1f * Vector2.Distance(uv, new Vector2(0.5f))))
        );

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>Keeps the picture smooth when drawn small. Switch it off for atlases, which are drawn pixel for pixel.</summary>
    public bool HasMipmaps { get; init; } = true;

    /// <summary>
    /// A byte a pixel, how much of it is covered, for what is white and needs only that, such as letters: a quarter of
    /// the memory of full colour, which the software renderer keeps in the process's own. Only blank or painted once.
    /// </summary>
    public bool IsCoverage { get; init; }

    /// <summary>Nothing has given it pixels, so none need be made to draw it.</summary>
    public bool IsBlank => !HasRecipe && !IsMade;

    /// <summary>Its pixels come from its recipe alone, so that they can be let go of and made again.</summary>
    public bool CanRemake => HasRecipe && !_isWritten;

    bool HasRecipe => _recipe is not null || _paintOnce is not null;

    bool IsMade => _paintedOnce?.IsValueCreated ?? _pixels.IsValueCreated;

    /// <summary>What is drawn over its pixels. More may be added at any time, but none reaches its mipmaps.</summary>
    public List<Inlay> Inlays => field ??= [];

    public ReadOnlySpan<Rgba> Pixels =>
        IsCoverage ? throw new InvalidOperationException("A texture of coverage has no colours.") : Made;

    /// <summary>The pixels as they lie in memory, row by row: four bytes each, or one for coverage.</summary>
    public ReadOnlySpan<byte> Bytes =>
        _paintedOnce is { } painted ? painted.Value.GetPixelSpan() : MemoryMarshal.AsBytes(Pixels);

    Span<Rgba> Made =>
        _paintedOnce is { } painted
            ? MemoryMarshal.Cast<byte, Rgba>(painted.Value.GetPixelSpan())
            : _pixels.Value.AsSpan(0, Width * Height);

    public Rgba this[int x, int y] => Pixels[y * Width + x];

    /// <summary>A texture that is painted when it is first needed; a game with no window never paints it.</summary>
    public static Texture Painted(int width, int height, Action<SKCanvas> paint) =>
        new(width, height, pixels => Paint(width, height, paint, pixels));

    /// <summary>Like <see cref="Painted"/>, for a picture that is copied once: <see cref="GiveBack"/> frees its pixels.</summary>
    public static Texture PaintedOnce(int width, int height, Action<SKCanvas> paint, bool isCoverage = false) =>
        new(width, height, paint, isCoverage);

    static void Paint(int width, int height, Action<SKCanvas> paint, Span<Rgba> pixels)
    {
        using var bitmap = new SKBitmap(LayoutOf(width, height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        bitmap.GetPixelSpan().CopyTo(MemoryMarshal.AsBytes(pixels));
    }

    /// <summary>
    /// For the only holder of a picture painted once, when its pixels have been copied: they are freed, and asking for
    /// them again paints them again.
    /// </summary>
    public void GiveBack()
    {
        if (_paintedOnce is not { IsValueCreated: true } painted)
            return;
        _paintedOnce = PaintingOnce();
        painted.Value.Dispose();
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

    /// <summary>Its holder will draw it no more, so that a copy of it may go at once rather than when it has gone unused.</summary>
    public bool IsDiscarded { get; private set; }

    /// <summary>Goes up whenever a texture is discarded.</summary>
    public static int Discards { get; private set; }

    /// <summary>For the only holder, once it is done with the texture. Only on the main thread.</summary>
    public void Discard()
    {
        IsDiscarded = true;
        Discards++;
    }

    /// <summary>Makes the pixels now, so that no frame has to wait for them. Safe on any thread.</summary>
    public void Prepare() => _ = Bytes.Length;

    /// <summary>Its recipe has been painted: its pixels are at hand, or a copy of its own holds them.</summary>
    public bool IsPainted => !HasRecipe || IsMade || _isLetGo;

    /// <summary>Drops pixels that can be made again, for a holder of a copy of its own; asking for them remakes them.</summary>
    public void LetGo()
    {
        if (!CanRemake || !IsMade)
            return;
        GiveBack();
        (_pixels, _isLetGo) = (Making(), true);
    }

    /// <summary>Replaces a block of pixels, given row by row. Only before the texture is first drawn.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<Rgba> block)
    {
        if (x < 0 || y < 0 || x + width > Width || y + height > Height)
            throw new ArgumentException("The block lies outside the texture.");
        if (IsCoverage)
            throw new InvalidOperationException("A texture of coverage takes no colours.");
        _isWritten = true;
        for (var row = 0; row < height; row++)
            block.Slice(row * width, width).CopyTo(Made[((y + row) * Width + x)..]);
    }

    Lazy<Rgba[]> Making() =>
        new(() =>
        {
            FirstUse.Report($"a texture of {Width} x {Height}");
            var pixels = new Rgba[Width * Height];
            _recipe?.Invoke(pixels);
            return pixels;
        });

    Lazy<SKBitmap> PaintingOnce() =>
        new(() =>
        {
            FirstUse.Report($"a texture of {Width} x {Height}");
            var bitmap = new SKBitmap(
                IsCoverage
                    ? new SKImageInfo(Width, Height, SKColorType.Alpha8, SKAlphaType.Premul)
                    : LayoutOf(Width, Height)
            );
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            _paintOnce!(canvas);
            return bitmap;
        });

    internal static SKImageInfo LayoutOf(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
