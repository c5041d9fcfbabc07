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

    /// <summary>
    /// What parses ahead may allocate before the C library is asked to hand back what they freed. A parse makes and drops
    /// a great many of the drawing library's native objects besides the managed ones, and the C library keeps their
    /// pages: a first launch, which parses every picture, grew by some 80 MB more than a later one, which reads the
    /// drawings back. The managed bytes go with the native ones, and are cheap to count.
    /// </summary>
    const long ChurnBeforeTrim = 32 << 20;

    static long _churned;

    readonly RecordedDrawing _drawing;

    public VectorSprite(string svg)
        : this(svg, () => svg) { }

    /// <summary>
    /// From the SVG's root element, for its view box; <paramref name="source"/> gives the whole SVG, should the drawing's
    /// recording be missing, so that the sprite need not hold the text.
    /// </summary>
    public VectorSprite(string root, Func<string> source)
        : this(new RecordedDrawing(source, Parse), ViewBoxOf(root)) { }

    VectorSprite(RecordedDrawing drawing, Vector2 size)
        : base(Texture.Painted((int)size.X, (int)size.Y, canvas => drawing.Paint(canvas, size))) => _drawing = drawing;

    /// <summary>
    /// Shown behind many screens at the one size, such as the wall behind them: its picture on a texture of its own never
    /// makes room, so that the screen that next shows it need not paint it again and hand it to the card in its first
    /// frame. A size that it is painted at later takes the place of the one before.
    /// </summary>
    public bool IsKept { get; set; }

    /// <summary>The greatest height, in pixels, at which it fits into the atlas.</summary>
    internal int LargestRaster => (int)(Atlas.LargestItem * Size.Y / Math.Max(Size.X, Size.Y));

    /// <summary>
    /// Does the slow part of a first drawing ahead of time: the SVG is parsed and its recording kept, unless one was
    /// kept already. Safe on any thread. A drawing that is needed now is parsed first, so that a frame never waits for
    /// one that is only being made ready.
    /// </summary>
    public void Prepare()
    {
        _isPreparing = true;
        try
        {
            _drawing.Prepare();
        }
        finally
        {
            _isPreparing = false;
        }
    }

    /// <summary>Safe on any thread, and on several at once.</summary>
    internal void Paint(SKCanvas canvas, Vector2 size) => _drawing.Paint(canvas, size);

    /// <summary>Only the recorded drawing is kept: the parsed document is hundreds of times larger.</summary>
    static SKPicture Parse(string svg)
    {
        if (_isPreparing)
        {
            while (Volatile.Read(ref _awaited) > 0)
                Thread.Sleep(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var picture = ParseAlone(svg);
            if (Interlocked.Add(ref _churned, GC.GetAllocatedBytesForCurrentThread() - before) >= ChurnBeforeTrim)
            {
                Interlocked.Exchange(ref _churned, 0);
                ProcessMemory.TrimNative();
            }
            return picture;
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
