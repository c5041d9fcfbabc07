using SkiaSharp;

namespace Orvane.Engine.UI;

/// <summary>
/// The recorded drawing of a vector picture, held only while it is being painted once its recording is on the disk:
/// the drawings of the game's pictures took some 27 MB of native memory, kept for the whole launch though each is
/// painted only now and then, and reading one back takes a small part of the time of painting it.
/// </summary>
sealed class RecordedDrawing(Func<string> source, Func<string, SKPicture> parse)
{
    readonly Lock _holding = new();
    SKPicture? _held;
    int _painters;

    /// <summary>The name of its recording on the disk, once one has been kept or found.</summary>
    string? _recording;

    /// <summary>Parses the SVG, or finds its recording, so that a painting need not. Safe on any thread.</summary>
    public void Prepare()
    {
        if (Volatile.Read(ref _recording) is not null)
            return;
        Hold();
        Release();
    }

    /// <summary>Safe on any thread, and on several at once.</summary>
    public void Paint(SKCanvas canvas, Vector2 size)
    {
        var drawing = Hold();
        try
        {
            canvas.Scale(size.X / drawing.CullRect.Width, size.Y / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        }
        finally
        {
            Release();
        }
    }

    SKPicture Hold()
    {
        lock (_holding)
        {
            _held ??= Load();
            _painters++;
            return _held;
        }
    }

    /// <summary>A recording that has gone from the disk since is parsed and kept again.</summary>
    SKPicture Load()
    {
        if (_recording is { } name && Recordings.ReadBack(name) is { } drawing)
            return drawing;
        (drawing, _recording) = Recordings.Of(source(), parse);
        return drawing;
    }

    void Release()
    {
        lock (_holding)
        {
            if (--_painters > 0 || _recording is null || _held is not { } drawing)
                return;
            _held = null;
            drawing.Dispose();
        }
    }
}
