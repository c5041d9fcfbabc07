/*
 * Gathers pictures with their captions and writes them as one PNG file. Save encodes a lone
 * picture without its caption, and otherwise has Compose lay out and paint a page. LayOut yields
 * one place per entry in the order of _entries, which lets Compose pair the two by position.
 */
using SkiaSharp;

namespace Orvane.Workbench;

/// <summary>Captioned pictures, laid out in rows on one page.</summary>
internal sealed class ContactSheet
{
    const int Gap = 4;
    const int CaptionHeight = 20;

    readonly List<(string Caption, Texture Picture)> _entries = [];

    public int PageWidth { get; init; } = 2000;
    public int Count => _entries.Count;

    public void Add(string caption, Texture picture) => _entries.Add((caption, picture));

    /// <summary>A single picture is saved as it is.</summary>
    public void Save(string path) =>
        AtomicFile.Write(Path.GetFullPath(path), Png.Encode(_entries is [var only] ? only.Picture : Compose()));

    Texture Compose()
    {
        var places = LayOut().ToArray();
        // The page is as large as the furthest edges of the places. Max throws on an empty
        // sequence, so a page needs at least one entry.
        return Texture.Painted(places.Max(place => place.Right), places.Max(place => place.Bottom), canvas =>
        {
            canvas.Clear(0xFF1B1420);
            foreach (var (entry, place) in _entries.Zip(places))
                Paint(canvas, entry.Caption, entry.Picture, place);
        });
    }

    IEnumerable<SKRectI> LayOut()
    {
        var (x, y, rowHeight) = (0, 0, 0);
        foreach (var (_, picture) in _entries)
        {
            // At a PageWidth of 2000, pictures 490 wide start at 0, 494, 988 and 1482, and the
            // fifth wraps. Because x must be above 0, a picture wider than the page gets a row to
            // itself.
            if (x > 0 && x + picture.Width > PageWidth)
                (x, y, rowHeight) = (0, y + rowHeight + Gap, 0);
            yield return SKRectI.Create(x, y, picture.Width, picture.Height + CaptionHeight);
            x += picture.Width + Gap;
            rowHeight = Math.Max(rowHeight, picture.Height + CaptionHeight);
        }
    }

    static void Paint(SKCanvas canvas, string caption, Texture picture, SKRectI place)
    {
        using var image = SKImage.FromEncodedData(Png.Encode(picture));
        using var font = new SKFont { Size = 13 };
        using var ink = new SKPaint { Color = 0xFFFFF3DC, IsAntialias = true };
        // Letters go from the front, so the end of a long caption survives.
        while (font.MeasureText(caption) > place.Width)
            caption = caption[1..];
        canvas.DrawImage(image, place.Left, place.Top, SKSamplingOptions.Default);
        canvas.DrawText(caption, place.Left + 2, place.Bottom - 5, SKTextAlign.Left, font, ink);
    }
}
