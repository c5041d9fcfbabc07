using System.Globalization;
using System.Text.RegularExpressions;
using Orvane.Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Engine.UI;

/// <summary>
/// A sprite drawn from SVG. The interface rasterises it at the size shown; its <see cref="Sprite.Texture"/> has one
/// pixel for each unit of the view box. Nothing is parsed or painted before it is needed.
/// </summary>
public sealed partial class VectorSprite : Sprite
{
    static readonly Lock Parser = new();

    /// <summary>Parses that a caller is waiting for. A preparation ahead of need gives way to them.</summary>
    static int _awaited;

    [ThreadStatic]
    static bool _isPreparing;

    readonly Lazy<SKPicture> _drawing;

    public VectorSprite(string svg)
        : this(new Lazy<SKPicture>(() => Recordings.Of(svg, Parse)), ViewBoxOf(svg)) { }

    VectorSprite(Lazy<SKPicture> drawing, Vector2 size)
        : base(Texture.Painted((int)size.X, (int)size.Y, canvas => Paint(drawing.Value, canvas, size))) =>
        _drawing = drawing;

    /// <summary>The greatest height, in pixels, at which it fits into the atlas.</summary>
    internal int LargestRaster => (int)(Atlas.LargestItem * Size.Y / Math.Max(Size.X, Size.Y));

    /// <summary>
    /// Does the slow part of a first drawing ahead of time. Safe on any thread. A drawing that is needed now is parsed
    /// first, so that a frame never waits for one that is only being made ready.
    /// </summary>
    public void Prepare()
    {
        _isPreparing = true;
        try
        {
            _ = _drawing.Value;
        }
        finally
        {
            _isPreparing = false;
        }
    }

    internal void Paint(SKCanvas canvas, Vector2 size) => Paint(_drawing.Value, canvas, size);

    static void Paint(SKPicture picture, SKCanvas canvas, Vector2 size)
    {
        canvas.Scale(size.X / picture.CullRect.Width, size.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    }

    /// <summary>Only the recorded drawing is kept: the parsed document is hundreds of times larger.</summary>
    static SKPicture Parse(string svg)
    {
        if (_isPreparing)
        {
            while (Volatile.Read(ref _awaited) > 0)
                Thread.Sleep(1);
            return ParseAlone(svg);
        }
        Interlocked.Increment(ref _awaited);
        try
        {
            return ParseAlone(svg);
        }
        finally
        {
            Interlocked.Decrement(ref _awaited);
        }
    }

    static SKPicture ParseAlone(string svg)
    {
        lock (Parser)
            return SKSvg.CreateFromSvg(svg).Picture ?? throw new InvalidDataException("The SVG holds no picture.");
    }

    static Vector2 ViewBoxOf(string svg) =>
        ViewBox().Match(svg) is { Success: true, Groups: var size }
            ? new Vector2(
                float.Parse(size[1].ValueSpan, CultureInfo.InvariantCulture),
                float.Parse(size[2].ValueSpan, CultureInfo.InvariantCulture)
            )
            : throw new InvalidDataException("The SVG has no view box.");

    [GeneratedRegex("""viewBox=["']\S+ \S+ ([\d.]+) ([\d.]+)["']""")]
    private static partial Regex ViewBox();
}
